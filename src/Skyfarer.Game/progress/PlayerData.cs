using Skyfarer.Engine;
using Skyfarer.Engine.Storage;

namespace Skyfarer.Game.Progress;

/// <summary>
/// Class-wide accessor over the progress keys. It keeps no state of its own: every property reads
/// or writes its key in the store of the current runtime (<see cref="Runtime.Current"/>) at once,
/// so a value written anywhere is seen by the next read.
/// </summary>
public static class PlayerData
{
    /// <summary>The store of the current runtime (whichever store the host has set on it).</summary>
    public static IKeyValueStore Store =>
        Runtime.Current?.Store ?? throw new InvalidOperationException("no game runtime has run on this thread, so there is no store for the progress keys");

    public static int LevelID { get => Get(StoreKeys.LevelID); set => Set(StoreKeys.LevelID, value); }
    public static int HardLevelID { get => Get(StoreKeys.LevelIDHard); set => Set(StoreKeys.LevelIDHard, value); }
    public static int SimulationLevelID { get => Get(StoreKeys.SimulationLevelID); set => Set(StoreKeys.SimulationLevelID, value); }
    public static int RacingLevelID { get => Get(StoreKeys.RacingLevelID); set => Set(StoreKeys.RacingLevelID, value); }
    public static int HighestLevelPlayed { get => Get(StoreKeys.LastLevelPlayed); set => Set(StoreKeys.LastLevelPlayed, value); }
    public static int HighestHardLevelPlayed { get => Get(StoreKeys.LastHardLevelPlayed); set => Set(StoreKeys.LastHardLevelPlayed, value); }
    public static int HighestSimulationLevelPlayed { get => Get(StoreKeys.LastSimulationLevelPlayed); set => Set(StoreKeys.LastSimulationLevelPlayed, value); }
    public static int HighestRacingLevelPlayed { get => Get(StoreKeys.LastRacingLevelPlayed); set => Set(StoreKeys.LastRacingLevelPlayed, value); }
    public static int PlayerID { get => Get(StoreKeys.PlayerID); set => Set(StoreKeys.PlayerID, value); }
    public static int TotalScore { get => Get(StoreKeys.TotalScore); set => Set(StoreKeys.TotalScore, value); }
    public static int TotalDinero { get => Get(StoreKeys.TotalDinero); set => Set(StoreKeys.TotalDinero, value); }
    public static int GameQualitySettings { get => Get(StoreKeys.QualitySettings); set => Set(StoreKeys.QualitySettings, value); }
    public static int GameResolutionScale { get => Get(StoreKeys.ResolutionScale); set => Set(StoreKeys.ResolutionScale, value); }
    public static int LevelDependency { get => Get(StoreKeys.LevelDependency); set => Set(StoreKeys.LevelDependency, value); }

    /// <summary>Adds to the coins; a negative amount spends. No clamp: overspending leaves a negative balance.</summary>
    public static void AddScore(int scoreToAdd) => TotalScore = unchecked(TotalScore + scoreToAdd);

    /// <summary>Adds to the Dinero; a negative amount spends. No clamp.</summary>
    public static void AddDiner(int scoreToAdd) => TotalDinero = unchecked(TotalDinero + scoreToAdd);

    /// <summary>Stars shown for a level on the level-selection screen; nothing writes them, so 3 unless set.</summary>
    public static int GetStarsForLevel(int levelIndex) => Store.GetInt(StoreKeys.Stars(levelIndex), StoreKeys.StarsDefault);

    static int Get(string key) => Store.GetInt(key);
    static void Set(string key, int value) => Store.SetInt(key, value);
}
