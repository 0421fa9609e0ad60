using Skyfarer.Engine.Storage;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Mission;

/// <summary>
/// Levels with special rules, recognised by their index within the mode (the level records carry
/// no kind). Mission, HUD and combat code all test these same sets.
/// </summary>
public static class LevelRoles
{
    /// <summary>Easy levels that start in the air: the aircraft is not frozen at start.</summary>
    public static readonly int[] EasyAirborneStart = { 1, 5, 19, 24, 25, 26 };
    public static readonly int[] HardAirborneStart = { 22 };

    /// <summary>The Easy refuelling level: respawns go to the fuel plane.</summary>
    public const int EasyRefuelLevel = 5;

    public static readonly int[] EasyFightLevels = { 4, 11, 13, 18, 24 };
    public static readonly int[] HardFightLevels = { 4, 14, 16, 21 };

    public const int EasyBalloonLevel = 22;
    public const int HardBalloonLevel = 5;
    /// <summary>Balloons touched in this level (Easy and Hard) do not count.</summary>
    public const int UncountedBalloonLevel = 9;

    /// <summary>Easy levels whose checkpoint/balloon counter stays hidden.</summary>
    public static readonly int[] EasyHiddenCounter = { 14, 15, 24 };

    /// <summary>Easy auto-landing levels and the <c>autoLandPoint</c> each targets.</summary>
    public static readonly (int Level, int AutoLandPoint)[] EasyAutoLanding = { (1, 3), (9, 0), (10, 1), (17, 2) };

    /// <summary>Easy levels whose effect sound stops at the landing cue.</summary>
    public static readonly int[] EasyLandingCueStopsEffect = { 3, 10, 11 };

    /// <summary>Aircraft with retractable wheels.</summary>
    public static readonly int[] RetractableWheelAircraft = { 1, 9 };
    /// <summary>Aircraft that reset the destroyed-target count at mission start.</summary>
    public static readonly int[] TargetCountResetAircraft = { 2, 10 };

    /// <summary>True when the level at <paramref name="levelIndex"/> of <paramref name="mode"/> starts airborne.</summary>
    public static bool IsAirborneStart(GameMode mode, int levelIndex) => mode switch
    {
        GameMode.Easy => Array.IndexOf(EasyAirborneStart, levelIndex) >= 0,
        GameMode.Hard => Array.IndexOf(HardAirborneStart, levelIndex) >= 0,
        _ => false,
    };

    /// <summary>The stored choice starts airborne: Easy flag with an Easy airborne index, or Hard flag with a Hard one.</summary>
    public static bool IsAirborneStart(IKeyValueStore store) =>
        (GameModes.IsOn(store, GameMode.Easy) && IsAirborneStart(GameMode.Easy, GameModes.CurrentLevel(store, GameMode.Easy)))
        || (GameModes.IsOn(store, GameMode.Hard) && IsAirborneStart(GameMode.Hard, GameModes.CurrentLevel(store, GameMode.Hard)));

    /// <summary>Easy mode at the refuelling level.</summary>
    public static bool IsEasyRefuelLevel(IKeyValueStore store) =>
        GameModes.IsOn(store, GameMode.Easy) && GameModes.CurrentLevel(store, GameMode.Easy) == EasyRefuelLevel;
}
