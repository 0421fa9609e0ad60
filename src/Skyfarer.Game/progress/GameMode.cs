using Skyfarer.Engine.Storage;
namespace Skyfarer.Game.Progress;

/// <summary>The four play modes. Never stored as one value: see <see cref="GameModes"/>.</summary>
public enum GameMode
{
    Easy,
    Hard,
    Simulation,
    Racing,
}

/// <summary>
/// The mode flags and the per-mode keys, level counts and scenes. The chosen mode is four integer
/// keys of which exactly one is 1; readers test each against 1 in the order Easy, Hard, Simulation,
/// Racing, so the first flag that reads 1 wins.
/// </summary>
public static class GameModes
{
    /// <summary>Every mode in the order the flags are tested.</summary>
    public static readonly GameMode[] ReadingOrder = { GameMode.Easy, GameMode.Hard, GameMode.Simulation, GameMode.Racing };

    public static string FlagKey(GameMode mode) => mode switch
    {
        GameMode.Easy => StoreKeys.EasyMode,
        GameMode.Hard => StoreKeys.HardMode,
        GameMode.Simulation => StoreKeys.SimulationMode,
        GameMode.Racing => StoreKeys.RacingMode,
        _ => throw Unknown(mode),
    };

    /// <summary>The key of the level the mode's mission scene plays.</summary>
    public static string CurrentLevelKey(GameMode mode) => mode switch
    {
        GameMode.Easy => StoreKeys.LevelID,
        GameMode.Hard => StoreKeys.LevelIDHard,
        GameMode.Simulation => StoreKeys.SimulationLevelID,
        GameMode.Racing => StoreKeys.RacingLevelID,
        _ => throw Unknown(mode),
    };

    /// <summary>The key of the furthest level the player may start in the mode.</summary>
    public static string HighestLevelKey(GameMode mode) => mode switch
    {
        GameMode.Easy => StoreKeys.LastLevelPlayed,
        GameMode.Hard => StoreKeys.LastHardLevelPlayed,
        GameMode.Simulation => StoreKeys.LastSimulationLevelPlayed,
        GameMode.Racing => StoreKeys.LastRacingLevelPlayed,
        _ => throw Unknown(mode),
    };

    public static int LevelCount(GameMode mode) => mode switch
    {
        GameMode.Easy => 30,
        GameMode.Hard => 25,
        GameMode.Simulation => 20,
        GameMode.Racing => 20,
        _ => throw Unknown(mode),
    };

    public static string SceneName(GameMode mode) => mode switch
    {
        GameMode.Easy => "MainSceneCM",
        GameMode.Hard => "MainSceneHM",
        GameMode.Simulation => "MainSceneSM",
        GameMode.Racing => "MainSceneRM",
        _ => throw Unknown(mode),
    };

    /// <summary>True when the mode's flag reads 1 (each flag is tested on its own).</summary>
    public static bool IsOn(IKeyValueStore store, GameMode mode) => store.GetInt(FlagKey(mode)) == 1;

    /// <summary>The first mode whose flag is 1, in <see cref="ReadingOrder"/>; null before any mode was chosen.</summary>
    public static GameMode? Active(IKeyValueStore store)
    {
        foreach (var mode in ReadingOrder)
            if (IsOn(store, mode)) return mode;
        return null;
    }

    /// <summary>Writes all four flags, as the mode buttons do: 1 for <paramref name="chosen"/>, 0 for the rest.</summary>
    public static void Choose(IKeyValueStore store, GameMode chosen)
    {
        foreach (var mode in ReadingOrder)
            store.SetInt(FlagKey(mode), mode == chosen ? 1 : 0);
    }

    /// <summary>The stored current level index of the mode (unchecked, as the mission scenes read it).</summary>
    public static int CurrentLevel(IKeyValueStore store, GameMode mode) => store.GetInt(CurrentLevelKey(mode));

    static ArgumentOutOfRangeException Unknown(GameMode mode) => new(nameof(mode), mode, "not a play mode");
}
