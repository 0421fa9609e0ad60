namespace Skyfarer.Game;

/// <summary>
/// Every tag text the game's rules test: the player aircraft, the ground, solid obstacles and
/// the trigger volumes the aircraft controller reacts to. Scenes and rules use these and nothing else.
/// </summary>
public static class Tags
{
    public const string Player = "Player";
    /// <summary>The altitude reference.</summary>
    public const string Ground = "ground";
    /// <summary>Solid: touching it ends the flight.</summary>
    public const string FailPoint = "failpoint";
    /// <summary>A propeller or rotor.</summary>
    public const string Fan = "Fan";
    /// <summary>Sound sources the sound switch and the pause mute.</summary>
    public const string WaterFall = "waterFall";
    /// <summary>Breakable objects whose colliders the aircraft controller can switch off.</summary>
    public const string Break = "break";
    /// <summary>Removes an enemy missile that hits it.</summary>
    public const string DestroyRocket = "DestroyRocket";
    /// <summary>What the menu's cameras follow.</summary>
    public const string CameraFollowObject = "CameraFollowObject";

    public const string Checkpoint = "checkpoint";
    public const string EngineFire = "Fire";
    public const string Spray = "spray";
    public const string WaterButton = "waterBtn";
    public const string TiltUp = "tiltup";
    public const string DownButton = "downBtn";
    public const string Orbit = "orbit";
    public const string TiltX = "tiltx";
    public const string Shake = "Shake";
    public const string DisableClouds = "DisableClouds";
    public const string PortalEntry = "MagicEffect";
    public const string PortalExit = "MagicEffectExit";
    public const string Shield = "shield";
    public const string WheelsUp = "tireoff";
    public const string AutoLand = "autoLand";
    public const string WheelsDown = "wheelopen";
    public const string SlowSpeed = "slowSpeed";
    public const string Drop = "Drop";
    public const string Climb = "climb";
    public const string Balloon = "balloon";
    public const string ReleaseControls = "enableSidewaysMovement";
    public const string Clouds = "clouds";
    public const string SpeedBoost = "speedBoost";
    public const string SpeedRings = "speedRings";
    public const string Dinero = "dinero";
    public const string Win = "win";
    public const string EasyCheckpoint = "easyLevelCP";
    public const string FightCheckpoint = "fightLevelCP";
    public const string Runway = "runway";
    public const string Refill = "Refill";
    public const string LowAltitude = "LowAltitudeTrigger";
    public const string Opponent = "AiPlane";
    public const string WrongWayRight = "wrongwayRight";
    public const string WrongWayLeft = "wrongwayLeft";
    public const string WrongWay = "wrongway";
    public const string TunnelRespawn = "TunnelRespawn";
    /// <summary>A missile target; touching it ends the flight too.</summary>
    public const string Target = "target";

    /// <summary>Every tag a level's trigger volume may carry.</summary>
    public static readonly IReadOnlySet<string> VolumeTags = new HashSet<string>
    {
        EngineFire, Spray, WaterButton, TiltUp, DownButton, Orbit, TiltX, Shake, DisableClouds, Shield, WheelsUp,
        AutoLand, WheelsDown, SlowSpeed, Drop, Climb, Balloon, ReleaseControls, Clouds, SpeedBoost, SpeedRings, Dinero,
        Win, EasyCheckpoint, FightCheckpoint, Runway, Refill, LowAltitude, WrongWayRight, WrongWayLeft, WrongWay,
    };
}
