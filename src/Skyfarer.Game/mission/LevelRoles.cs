using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Mission;

/// <summary>What a level index stands for: the rules that recognise it, and what its content must hold for them.</summary>
[Flags]
public enum LevelNeeds
{
    None = 0,
    /// <summary>Starts in the air at full throttle: the aircraft is not frozen at start.</summary>
    AirborneStart = 1 << 0,
    Landing = 1 << 1,
    /// <summary>Ends with the auto-landing onto the role's <see cref="LevelRole.AutoLandPoint"/>.</summary>
    AutoLand = 1 << 2,
    Race = 1 << 3,
    /// <summary>Targets to destroy with missiles; the counter shows destroyed targets.</summary>
    Fight = 1 << 4,
    /// <summary>Four counted balloons end the level; the counter shows balloons.</summary>
    BalloonGoal = 1 << 5,
    Drop = 1 << 6,
    WaterDrop = 1 << 7,
    Rescue = 1 << 8,
    /// <summary>Air-to-air refuelling: a respawn goes to the fuel plane, the fuel bar is shown.</summary>
    Refuel = 1 << 9,
    Spray = 1 << 10,
    EngineFire = 1 << 11,
    Storm = 1 << 12,
    Canyon = 1 << 13,
    Portal = 1 << 14,
    LowAltitude = 1 << 15,
    WheelTriggers = 1 << 16,
    Tutorial = 1 << 17,
    /// <summary>The controls appear only after the level's delay.</summary>
    DelayedControls = 1 << 18,
    SpeedRings = 1 << 19,
    Dinero = 1 << 20,
    /// <summary>Balloons to fly through that the level does not count.</summary>
    DecoyBalloons = 1 << 21,
    /// <summary>The checkpoint/balloon counter stays hidden when the controls are released.</summary>
    HiddenCounter = 1 << 22,
    /// <summary>The landing sound cue stops the effect sound.</summary>
    LandingCueStopsEffect = 1 << 23,
    /// <summary>The first take-off: the throttle-slider and arrow-button tutorials; the side and down arrows wait.</summary>
    TakeOffTutorial = 1 << 24,
    /// <summary>The tilt-roll and down-button tutorials; the side and down arrows wait.</summary>
    RollAndDiveTutorial = 1 << 25,
    /// <summary>A countdown starts the level.</summary>
    Countdown = 1 << 26,
    /// <summary>Flown in the desert's haze (<see cref="LevelRoles.DesertFog"/>).</summary>
    DesertFog = 1 << 27,
}

/// <summary>The role of one level index: what it needs, which aircraft it requires and where it auto-lands.</summary>
public readonly record struct LevelRole(LevelNeeds Needs, int? Aircraft = null, int? AutoLandPoint = null)
{
    public bool Has(LevelNeeds need) => (Needs & need) == need;

    /// <summary>The level is won by something other than its last checkpoint or a landing.</summary>
    public bool EndsByTask => (Needs & (LevelNeeds.Race | LevelNeeds.Fight | LevelNeeds.BalloonGoal | LevelNeeds.Drop | LevelNeeds.WaterDrop | LevelNeeds.Rescue | LevelNeeds.Refuel)) != 0;
}

/// <summary>The aircraft indices the level roles require (the garage order fixes them).</summary>
public static class Fleet
{
    public const int Airliner = 1, Helicopter = 5, Fighter = 7, WaterBomber = 13;
}

/// <summary>
/// The role of every level index of every mode. Levels with special rules are recognised by
/// their index within the mode, and this is the one table that says which: the mission, HUD and
/// combat rules ask it, and the content is checked against it.
/// </summary>
public static class LevelRoles
{
    /// <summary>The fog colour of a <see cref="LevelNeeds.DesertFog"/> level, as the HUD's level extras parse it.</summary>
    public const string DesertFog = "#CCA065";

    public static LevelRole For(GameMode mode, int index) => mode switch
    {
        GameMode.Easy => Easy(index),
        GameMode.Hard => Hard(index),
        GameMode.Simulation => Simulation(index),
        GameMode.Racing => new(LevelNeeds.Race | LevelNeeds.SpeedRings | LevelNeeds.Countdown),
        _ => new(LevelNeeds.None),
    };

    static LevelRole Easy(int index) => index switch
    {
        0 => new(LevelNeeds.Tutorial | LevelNeeds.TakeOffTutorial | LevelNeeds.Landing),
        1 => new(LevelNeeds.AirborneStart | LevelNeeds.Tutorial | LevelNeeds.RollAndDiveTutorial | LevelNeeds.AutoLand, AutoLandPoint: 3),
        2 => new(LevelNeeds.Race | LevelNeeds.Countdown),
        3 => new(LevelNeeds.WheelTriggers | LevelNeeds.DelayedControls | LevelNeeds.Landing | LevelNeeds.LandingCueStopsEffect, Fleet.Airliner),
        4 => new(LevelNeeds.Fight | LevelNeeds.DesertFog, Fleet.Fighter),
        5 => new(LevelNeeds.AirborneStart | LevelNeeds.Refuel),
        6 => new(LevelNeeds.SpeedRings | LevelNeeds.Dinero | LevelNeeds.Landing),
        7 => new(LevelNeeds.Rescue | LevelNeeds.Countdown, Fleet.Helicopter),
        8 => new(LevelNeeds.Race),
        9 => new(LevelNeeds.DecoyBalloons | LevelNeeds.AutoLand, AutoLandPoint: 0),
        10 => new(LevelNeeds.AutoLand | LevelNeeds.LandingCueStopsEffect, AutoLandPoint: 1),
        11 => new(LevelNeeds.Fight | LevelNeeds.Landing | LevelNeeds.LandingCueStopsEffect),
        12 => new(LevelNeeds.Spray | LevelNeeds.Landing),
        13 => new(LevelNeeds.Fight),
        14 or 15 => new(LevelNeeds.Drop | LevelNeeds.HiddenCounter),
        16 => new(LevelNeeds.EngineFire | LevelNeeds.Landing),
        17 => new(LevelNeeds.Storm | LevelNeeds.AutoLand, AutoLandPoint: 2),
        18 => new(LevelNeeds.Fight, Fleet.Fighter),
        19 => new(LevelNeeds.AirborneStart | LevelNeeds.Canyon),
        20 => new(LevelNeeds.Portal | LevelNeeds.Landing),
        21 => new(LevelNeeds.LowAltitude | LevelNeeds.Landing),
        22 => new(LevelNeeds.BalloonGoal),
        23 => new(LevelNeeds.Drop),
        24 => new(LevelNeeds.AirborneStart | LevelNeeds.Fight | LevelNeeds.HiddenCounter),
        25 or 26 => new(LevelNeeds.AirborneStart | LevelNeeds.Landing),
        27 or 29 => new(LevelNeeds.WaterDrop, Fleet.WaterBomber),
        28 => new(LevelNeeds.WaterDrop, Fleet.Helicopter),
        _ => new(LevelNeeds.None),
    };

    static LevelRole Hard(int index) => index switch
    {
        2 or 8 => new(LevelNeeds.Race | LevelNeeds.Countdown),
        4 or 14 or 16 or 21 => new(LevelNeeds.Fight),
        5 => new(LevelNeeds.BalloonGoal),
        7 or 13 => new(LevelNeeds.WaterDrop, Fleet.WaterBomber),
        12 => new(LevelNeeds.WaterDrop, Fleet.Helicopter),
        9 => new(LevelNeeds.DecoyBalloons),
        17 or 18 => new(LevelNeeds.Drop),
        22 => new(LevelNeeds.AirborneStart),
        3 or 19 => new(LevelNeeds.Canyon),
        10 => new(LevelNeeds.Storm),
        _ => new(LevelNeeds.None),
    };

    static LevelRole Simulation(int index) => index switch
    {
        2 => new(LevelNeeds.Drop),
        4 => new(LevelNeeds.Rescue | LevelNeeds.DelayedControls, Fleet.Helicopter),
        _ => new(LevelNeeds.Landing),
    };
}
