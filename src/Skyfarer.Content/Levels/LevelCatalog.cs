using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
namespace Skyfarer.Content.Levels;

/// <summary>
/// Every level of every mode, each mode built and validated once, on its first use (a run that
/// flies one mode makes only that one; the menu asks for all four as it starts). The same records feed the
/// mission scenes (through <see cref="LevelSet"/>), the HUD's level descriptions and the menu's
/// level buttons. A broken record stops the game at load with a message naming mode, level and problem.
/// </summary>
public static class LevelCatalog
{
    static readonly Lazy<IReadOnlyList<LevelDefinition>>[] lists = Lists();

    // A plain loop over the modes: enumerating the enum through LINQ had the framework's code for
    // its values compiled as every run started, about 7 ms; the loop is precompiled.
    static Lazy<IReadOnlyList<LevelDefinition>>[] Lists()
    {
        var lists = new Lazy<IReadOnlyList<LevelDefinition>>[GameModes.ReadingOrder.Length];
        foreach (var mode in GameModes.ReadingOrder) lists[(int)mode] = new(() => Load(mode));
        return lists;
    }

    public static IReadOnlyList<LevelDefinition> Easy => For(GameMode.Easy);
    public static IReadOnlyList<LevelDefinition> Hard => For(GameMode.Hard);
    public static IReadOnlyList<LevelDefinition> Simulation => For(GameMode.Simulation);
    public static IReadOnlyList<LevelDefinition> Racing => For(GameMode.Racing);

    public static IReadOnlyList<LevelDefinition> For(GameMode mode) => lists[(int)mode].Value;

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

    static IReadOnlyList<LevelDefinition> Load(GameMode mode)
    {
        var levels = Unchecked(mode);
        var problems = LevelValidator.Check(mode, levels, Aircraft.AircraftCatalog.All);
        if (problems.Count > 0) throw new ContentDataException("Level data", problems);
        return levels;
    }
}
