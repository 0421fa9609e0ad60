using Skyfarer.Engine.Storage;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Mission;

/// <summary>
/// Starts a mission "as the menu would": the command line names a mode, a level and an aircraft,
/// and this writes the same store keys the menu's mode, level and aircraft choices write (all four
/// mode flags, that mode's current-level key, "PlayerID") and names the scene to load.
/// </summary>
public static class MissionChoice
{
    /// <summary>The mode names the command line accepts, lower case.</summary>
    public static readonly string[] ModeNames = { "easy", "hard", "simulation", "racing" };

    /// <summary>Reads a mode name ("easy", "hard", "simulation", "racing"; any letter case).</summary>
    public static bool TryParseMode(string? text, out GameMode mode)
    {
        int i = Array.FindIndex(ModeNames, n => string.Equals(n, text?.Trim(), StringComparison.OrdinalIgnoreCase));
        mode = i >= 0 ? GameModes.ReadingOrder[i] : default;
        return i >= 0;
    }

    /// <summary>Null when the choice can be played; otherwise a message saying what is wrong and what is allowed.</summary>
    public static string? Validate(GameDefinitions definitions, GameMode mode, int level, int aircraft)
    {
        if (!Enum.IsDefined(mode)) return $"unknown mode {mode}; use one of {string.Join(", ", ModeNames)}";
        int levels = definitions.Levels(mode).Count;
        if (level < 0 || level >= levels)
            return $"level {level} does not exist in {ModeNames[(int)mode]} mode; use 0 to {levels - 1}";
        int fleet = definitions.Aircraft.Count;
        if (aircraft < 0 || aircraft >= fleet)
            return $"aircraft {aircraft} does not exist; use 0 to {fleet - 1}";
        return null;
    }

    /// <summary>Writes the choice and returns the mission scene to load; throws with <see cref="Validate"/>'s message when it cannot be played.</summary>
    public static string Write(IKeyValueStore store, GameDefinitions definitions, GameMode mode, int level, int aircraft)
    {
        if (Validate(definitions, mode, level, aircraft) is { } problem) throw new ArgumentOutOfRangeException(nameof(level), problem);
        GameModes.Choose(store, mode);
        store.SetInt(GameModes.CurrentLevelKey(mode), level);
        store.SetInt(StoreKeys.PlayerID, aircraft);
        return GameModes.SceneName(mode);
    }
}
