using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
namespace Skyfarer.Content.Levels;

/// <summary>
/// Every level of every mode, built and validated once on first use. The same records feed the
/// mission scenes (through <see cref="LevelSet"/>), the HUD's level descriptions and the menu's
/// level buttons. A broken record stops the game at load with a message naming mode, level and problem.
/// </summary>
public static class LevelCatalog
{
    static readonly Lazy<IReadOnlyList<LevelDefinition>[]> lists = new(Load);

    public static IReadOnlyList<LevelDefinition> Easy => lists.Value[(int)GameMode.Easy];
    public static IReadOnlyList<LevelDefinition> Hard => lists.Value[(int)GameMode.Hard];
    public static IReadOnlyList<LevelDefinition> Simulation => lists.Value[(int)GameMode.Simulation];
    public static IReadOnlyList<LevelDefinition> Racing => lists.Value[(int)GameMode.Racing];

    public static IReadOnlyList<LevelDefinition> For(GameMode mode) => lists.Value[(int)mode];

    /// <summary>The mode's records without validation (for tools and tests that report the problems themselves).</summary>
    internal static LevelDefinition[] Unchecked(GameMode mode)
    {
        var levels = mode switch
        {
            GameMode.Easy => EasyLevels.Build(),
            GameMode.Hard => HardLevels.Build(),
            GameMode.Simulation => SimulationLevels.Build(),
            GameMode.Racing => RacingLevels.Build(),
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "not a play mode"),
        };
        return levels.Select(l => l with { Mode = mode }).ToArray();
    }

    static IReadOnlyList<LevelDefinition>[] Load()
    {
        var modes = Enum.GetValues<GameMode>();
        var loaded = new IReadOnlyList<LevelDefinition>[modes.Length];
        var problems = new List<string>();
        foreach (var mode in modes)
        {
            var levels = Unchecked(mode);
            problems.AddRange(LevelValidator.Check(mode, levels, Aircraft.AircraftCatalog.All));
            loaded[(int)mode] = levels;
        }
        if (problems.Count > 0) throw new ContentDataException("Level data", problems);
        return loaded;
    }
}
