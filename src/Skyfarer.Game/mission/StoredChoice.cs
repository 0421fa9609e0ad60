using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Storage;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Mission;

/// <summary>
/// The level and aircraft a mission scene plays, read from the store. The menu keeps them in
/// range; a value that is not (an edited or damaged save) plays index 0 instead, with one warning
/// per key and value, and the stored value is left as it is.
/// </summary>
public static class StoredChoice
{
    static readonly HashSet<(string Key, int Value)> warned = new();

    /// <summary>The mode's current level index, within 0 .. <paramref name="levelCount"/> − 1.</summary>
    public static int Level(IKeyValueStore store, GameMode mode, int levelCount) => InRange(store, GameModes.CurrentLevelKey(mode), levelCount, "level");

    /// <summary>The selected aircraft index, within 0 .. <paramref name="aircraftCount"/> − 1.</summary>
    public static int Aircraft(IKeyValueStore store, int aircraftCount) => InRange(store, StoreKeys.PlayerID, aircraftCount, "aircraft");

    static int InRange(IKeyValueStore store, string key, int count, string what)
    {
        if (count <= 0) throw new InvalidOperationException($"the mission scene has no {what} to play");
        int value = store.GetInt(key);
        if ((uint)value < (uint)count) return value;
        if (warned.Add((key, value)))
            Log.Warning($"saved \"{key}\" is {value}, but only {what} 0 to {count - 1} exist; playing {what} 0 (the saved value is kept)");
        return 0;
    }
}
