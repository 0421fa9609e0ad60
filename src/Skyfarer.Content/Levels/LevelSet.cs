using Skyfarer.Engine;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Levels;

/// <summary>The entry point of the mission scenes: the levels of a mode, built under one parent.</summary>
public static class LevelSet
{
    /// <summary>
    /// Every level of <paramref name="mode"/>, index = level index, each with its record. The
    /// objects (all hidden) are built under <paramref name="levelsRoot"/> for every level, or, when
    /// <paramref name="only"/> is given, for that one alone: a mission flies one level, and the
    /// others would only lengthen its load.
    /// </summary>
    public static BuiltLevel[] Build(GameMode mode, SceneObject levelsRoot, int? only = null)
    {
        var levels = LevelCatalog.For(mode);
        var built = new BuiltLevel[levels.Count];
        for (int i = 0; i < levels.Count; i++)
            built[i] = only is null || only == i
                ? LevelBuilder.Build(mode, levels[i], levelsRoot)
                : new BuiltLevel(levels[i], new LevelData { Definition = levels[i] }, null, null);
        return built;
    }

    /// <summary>True when the level's objects were built (<see cref="Build"/> leaves the others as records).</summary>
    public static bool IsBuilt(this LevelData level) => level.levelItem is not null;

    /// <summary>The mode manager's level array.</summary>
    public static LevelData[] Data(this BuiltLevel[] levels) => levels.Select(l => l.Data).ToArray();
}
