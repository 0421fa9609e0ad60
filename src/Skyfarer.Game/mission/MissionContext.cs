using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Storage;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Mission;

/// <summary>
/// The mission being flown: its mode, level and aircraft with their definitions, resolved once
/// when a mission scene starts (<see cref="Resolve"/>, after one check of what the save holds),
/// and how it came out. Mission components read these instead of the store: the store keeps the
/// player's choice between runs, it does not carry it from one component to another.
/// </summary>
public sealed class MissionContext
{
    MissionContext(GameMode mode, LevelDefinition level, AircraftDefinition aircraft)
    {
        Mode = mode;
        Level = level;
        Aircraft = aircraft;
    }

    public GameMode Mode { get; }
    public LevelDefinition Level { get; }
    public AircraftDefinition Aircraft { get; }
    public MissionOutcome Outcome { get; } = new();

    public int LevelIndex => Level.Index;
    public int AircraftIndex => Aircraft.Index;
    /// <summary>What the level's index makes it (airborne start, fight, race, …).</summary>
    public LevelRole Role => Level.Role;

    /// <summary>The current runtime's mission, or null outside a mission scene.</summary>
    public static MissionContext? Current => ClassWide.Get<MissionContext>();

    /// <summary>The current mission; for components that only ever run in a mission scene.</summary>
    public static MissionContext Require(string who) =>
        Current ?? throw new InvalidOperationException($"{who} runs only in a mission scene, and no mission has started");

    /// <summary>
    /// The mission of a <paramref name="mode"/> scene from what the save holds: that mode's current
    /// level and the selected aircraft. The menu keeps both in range; a value that is not (an edited
    /// or damaged save) plays index 0 instead, with one warning that names every such value, and
    /// nothing is written: the save stays as it was.
    /// </summary>
    public static MissionContext Resolve(IKeyValueStore store, GameMode mode, GameDefinitions definitions)
    {
        var levels = definitions.Levels(mode);
        if (levels.Count == 0 || definitions.Aircraft.Count == 0)
            throw new InvalidOperationException($"there is no {(levels.Count == 0 ? $"{mode} level" : "aircraft")} to fly");
        var problems = new List<string>(2);
        int level = InRange(store, GameModes.CurrentLevelKey(mode), levels.Count, $"{mode} has levels", problems);
        int aircraft = InRange(store, StoreKeys.PlayerID, definitions.Aircraft.Count, "the aircraft are", problems);
        if (problems.Count > 0)
            Log.Warning($"{string.Join("; ", problems)}: playing {mode} level {level} with aircraft {aircraft} (the save is left as it is)");
        return new MissionContext(mode, levels[level], definitions.Aircraft[aircraft]);
    }

    /// <summary>
    /// The level index <see cref="Resolve"/> will fly for <paramref name="mode"/>, read without a
    /// warning: a mission scene builds that level's objects only.
    /// </summary>
    public static int LevelIndexIn(IKeyValueStore store, GameMode mode, int levelCount) =>
        InRange(store, GameModes.CurrentLevelKey(mode), levelCount, "", new List<string>(1));

    static int InRange(IKeyValueStore store, string key, int count, string what, List<string> problems)
    {
        int value = store.GetInt(key);
        if ((uint)value < (uint)count) return value;
        problems.Add($"saved \"{key}\" is {value}, but {what} 0 to {count - 1}");
        return 0;
    }
}
