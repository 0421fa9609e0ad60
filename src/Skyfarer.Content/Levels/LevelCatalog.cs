namespace Skyfarer.Content.Levels;

/// <summary>
/// Every level of every mode, built and validated once on first use. The same records feed the
/// mission scenes (through <see cref="LevelSet"/>), the HUD's level descriptions and the menu's
/// level buttons. A broken record stops the game at load with a message naming mode, level and problem.
/// </summary>
public static class LevelCatalog
{
    static readonly Lazy<IReadOnlyList<LevelRecord>[]> lists = new(Load);

    public static IReadOnlyList<LevelRecord> Easy => lists.Value[(int)LevelMode.Easy];
    public static IReadOnlyList<LevelRecord> Hard => lists.Value[(int)LevelMode.Hard];
    public static IReadOnlyList<LevelRecord> Simulation => lists.Value[(int)LevelMode.Simulation];
    public static IReadOnlyList<LevelRecord> Racing => lists.Value[(int)LevelMode.Racing];

    public static IReadOnlyList<LevelRecord> For(LevelMode mode) => lists.Value[(int)mode];

    /// <summary>The mode's records without validation (for tools and tests that report the problems themselves).</summary>
    internal static LevelRecord[] Unchecked(LevelMode mode) => mode switch
    {
        LevelMode.Easy => EasyLevels.Build(),
        LevelMode.Hard => HardLevels.Build(),
        LevelMode.Simulation => SimulationLevels.Build(),
        LevelMode.Racing => RacingLevels.Build(),
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "not a play mode"),
    };

    static IReadOnlyList<LevelRecord>[] Load()
    {
        var modes = Enum.GetValues<LevelMode>();
        var loaded = new IReadOnlyList<LevelRecord>[modes.Length];
        var problems = new List<string>();
        foreach (var mode in modes)
        {
            var levels = Unchecked(mode);
            problems.AddRange(LevelValidator.Check(mode, levels));
            loaded[(int)mode] = levels;
        }
        if (problems.Count > 0) throw new LevelDataException(problems);
        return loaded;
    }
}
