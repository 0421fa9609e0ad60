using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Levels;

/// <summary>What a level has to contain for the rules that recognise it by its index.</summary>
[Flags]
public enum LevelNeeds
{
    None = 0,
    AirborneStart = 1 << 0,
    Landing = 1 << 1,
    AutoLand = 1 << 2,
    Race = 1 << 3,
    Fight = 1 << 4,
    BalloonGoal = 1 << 5,
    Drop = 1 << 6,
    WaterDrop = 1 << 7,
    Rescue = 1 << 8,
    Refuel = 1 << 9,
    Spray = 1 << 10,
    EngineFire = 1 << 11,
    Storm = 1 << 12,
    Canyon = 1 << 13,
    Portal = 1 << 14,
    LowAltitude = 1 << 15,
    WheelTriggers = 1 << 16,
    Tutorial = 1 << 17,
    DelayedControls = 1 << 18,
    SpeedRings = 1 << 19,
    Dinero = 1 << 20,
    /// <summary>Balloons to fly through that the level does not count.</summary>
    DecoyBalloons = 1 << 21,
}

/// <summary>The role of one level index: what it needs and which aircraft it is flown with.</summary>
public readonly record struct LevelRole(LevelNeeds Needs, int? Aircraft = null, int? AutoLandPoint = null)
{
    public bool Has(LevelNeeds need) => (Needs & need) == need;

    /// <summary>The level is won by something other than its last checkpoint or a landing.</summary>
    public bool EndsByTask => (Needs & (LevelNeeds.Race | LevelNeeds.Fight | LevelNeeds.BalloonGoal | LevelNeeds.Drop | LevelNeeds.WaterDrop | LevelNeeds.Rescue | LevelNeeds.Refuel)) != 0;
}

/// <summary>The role every level index of every mode plays, as the game's rules recognise them.</summary>
public static class LevelRoleTable
{
    public const int Airliner = 1, Helicopter = GameModes.HelicopterIndex, Fighter = 7, WideBody = 9, WaterBomber = 13;

    /// <summary>Aircraft that may not fly a race.</summary>
    public static readonly int[] BarredFromRaces = { Airliner, Helicopter, WideBody };

    public static LevelRole For(GameMode mode, int index) => mode switch
    {
        GameMode.Easy => Easy(index),
        GameMode.Hard => Hard(index),
        GameMode.Simulation => Simulation(index),
        GameMode.Racing => new LevelRole(LevelNeeds.Race | LevelNeeds.SpeedRings),
        _ => new LevelRole(LevelNeeds.None),
    };

    /// <summary>
    /// Easy roles. The sets the mission rules test (airborne starts, fights, balloons, auto-landing
    /// points) come from <see cref="LevelRoles"/>, so the content cannot drift from the rules.
    /// </summary>
    static LevelRole Easy(int index) => Shared(GameMode.Easy, index, index switch
    {
        0 => new(LevelNeeds.Tutorial | LevelNeeds.Landing),
        1 => new(LevelNeeds.AirborneStart | LevelNeeds.Tutorial | LevelNeeds.AutoLand, AutoLandPoint: 3),
        2 => new(LevelNeeds.Race),
        3 => new(LevelNeeds.WheelTriggers | LevelNeeds.DelayedControls | LevelNeeds.Landing, Airliner),
        4 => new(LevelNeeds.Fight, Fighter),
        5 => new(LevelNeeds.AirborneStart | LevelNeeds.Refuel),
        6 => new(LevelNeeds.SpeedRings | LevelNeeds.Dinero | LevelNeeds.Landing),
        7 => new(LevelNeeds.Rescue, Helicopter),
        8 => new(LevelNeeds.Race),
        9 => new(LevelNeeds.DecoyBalloons | LevelNeeds.AutoLand, AutoLandPoint: 0),
        10 => new(LevelNeeds.AutoLand, AutoLandPoint: 1),
        11 => new(LevelNeeds.Fight | LevelNeeds.Landing),
        12 => new(LevelNeeds.Spray | LevelNeeds.Landing),
        13 => new(LevelNeeds.Fight),
        14 or 15 or 23 => new(LevelNeeds.Drop),
        16 => new(LevelNeeds.EngineFire | LevelNeeds.Landing),
        17 => new(LevelNeeds.Storm | LevelNeeds.AutoLand, AutoLandPoint: 2),
        18 => new(LevelNeeds.Fight, Fighter),
        19 => new(LevelNeeds.AirborneStart | LevelNeeds.Canyon),
        20 => new(LevelNeeds.Portal | LevelNeeds.Landing),
        21 => new(LevelNeeds.LowAltitude | LevelNeeds.Landing),
        22 => new(LevelNeeds.BalloonGoal),
        24 => new(LevelNeeds.AirborneStart | LevelNeeds.Fight),
        25 or 26 => new(LevelNeeds.AirborneStart | LevelNeeds.Landing),
        27 or 29 => new(LevelNeeds.WaterDrop, WaterBomber),
        28 => new(LevelNeeds.WaterDrop, Helicopter),
        _ => new(LevelNeeds.None),
    });

    static LevelRole Hard(int index) => Shared(GameMode.Hard, index, index switch
    {
        2 or 8 => new(LevelNeeds.Race),
        4 or 14 or 16 or 21 => new(LevelNeeds.Fight),
        5 => new(LevelNeeds.BalloonGoal),
        7 or 13 => new(LevelNeeds.WaterDrop, WaterBomber),
        12 => new(LevelNeeds.WaterDrop, Helicopter),
        9 => new(LevelNeeds.DecoyBalloons),
        17 or 18 => new(LevelNeeds.Drop),
        22 => new(LevelNeeds.AirborneStart),
        3 or 19 => new(LevelNeeds.Canyon),
        10 => new(LevelNeeds.Storm),
        _ => new(LevelNeeds.None),
    });

    /// <summary>Adds the needs the mission rules fix by index; the table above must agree with them.</summary>
    static LevelRole Shared(GameMode mode, int index, LevelRole own)
    {
        var needs = own.Needs;
        if (LevelRoles.IsAirborneStart(mode, index)) needs |= LevelNeeds.AirborneStart;
        var fights = mode == GameMode.Easy ? LevelRoles.EasyFightLevels : LevelRoles.HardFightLevels;
        if (Array.IndexOf(fights, index) >= 0) needs |= LevelNeeds.Fight;
        if (index == (mode == GameMode.Easy ? LevelRoles.EasyBalloonLevel : LevelRoles.HardBalloonLevel)) needs |= LevelNeeds.BalloonGoal;
        int? autoLand = own.AutoLandPoint;
        if (mode == GameMode.Easy)
            foreach (var (level, point) in LevelRoles.EasyAutoLanding)
                if (level == index) { needs |= LevelNeeds.AutoLand; autoLand = point; }
        return own with { Needs = needs, AutoLandPoint = autoLand };
    }

    static LevelRole Simulation(int index) => index switch
    {
        2 => new(LevelNeeds.Drop),
        4 => new(LevelNeeds.Rescue | LevelNeeds.DelayedControls, Helicopter),
        _ => new(LevelNeeds.Landing),
    };
}

