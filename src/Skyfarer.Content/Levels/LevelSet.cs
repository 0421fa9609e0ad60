using Skyfarer.Engine;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Levels;

/// <summary>The entry point of the mission scenes: every level of a mode, built under one parent.</summary>
public static class LevelSet
{
    /// <summary>Builds every level of <paramref name="mode"/> under <paramref name="levelsRoot"/> (all hidden), index = level index.</summary>
    public static BuiltLevel[] Build(GameMode mode, SceneObject levelsRoot)
    {
        var levels = LevelCatalog.For(mode);
        var built = new BuiltLevel[levels.Count];
        for (int i = 0; i < levels.Count; i++) built[i] = LevelBuilder.Build(mode, levels[i], levelsRoot);
        return built;
    }

    /// <summary>The mode manager's level array.</summary>
    public static LevelData[] Data(this BuiltLevel[] levels) => levels.Select(l => l.Data).ToArray();
}
