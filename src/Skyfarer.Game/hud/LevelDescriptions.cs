using Skyfarer.Game.Mission;

namespace Skyfarer.Game.Hud;

/// <summary>
/// One level's HUD and reward record in a mode flow component (list index = level index): the
/// level definition's facts as the HUD and flows read them, and the figures a mission fills in as
/// it is flown. Each scene holds its own copies, so what a mission writes into them (the Easy
/// flow switches off the airliner's delay for other aircraft) stays in that scene.
/// </summary>
public sealed class LevelDescriptions
{
    public string levelName = "";
    /// <summary>Mission coins.</summary>
    public int levelScore;
    /// <summary>Bonus coins.</summary>
    public int bonusScore;
    /// <summary>Dinero paid for the level.</summary>
    public int noRetryScore;
    /// <summary>Level number shown (index + 1).</summary>
    public int levelno;
    public int specificPlaneID;
    /// <summary>Dinero paid for the air time.</summary>
    public int AirTimeDinero;
    /// <summary>Dinero pick-ups collected (run-time).</summary>
    public int dineroCount;
    /// <summary>Dinero from pick-ups (run-time).</summary>
    public int DineroAmount;
    /// <summary>Not used at run time.</summary>
    public int totalDinero;
    public float controlsDelayAmount;
    /// <summary>The race clock in seconds: the time allowed, counting down once the race starts.</summary>
    public float currentTimer;
    public float distance_Calculate, speed_Calculate, airtime;
    public bool isPlaneDependent, respawnRequired, controlsDelayRequired, isRacingLevel, isLand_Heli;

    /// <summary>A fresh record of <paramref name="level"/>.</summary>
    public static LevelDescriptions From(LevelDefinition level) => new()
    {
        levelName = level.Name,
        levelScore = level.Coins,
        bonusScore = level.BonusCoins,
        noRetryScore = level.Dinero,
        levelno = level.LevelNumber,
        specificPlaneID = level.specificPlaneID,
        AirTimeDinero = level.AirTimeDinero,
        controlsDelayAmount = level.controlsDelayAmount,
        currentTimer = level.RaceTime,
        isPlaneDependent = level.isPlaneDependent,
        respawnRequired = level.respawnRequired,
        controlsDelayRequired = level.controlsDelayRequired,
        isRacingLevel = level.isRacingLevel,
        isLand_Heli = level.isLand_Heli,
    };

    /// <summary>Fresh records of every level of a mode, index = level index.</summary>
    public static LevelDescriptions[] For(IReadOnlyList<LevelDefinition> levels) => levels.Select(From).ToArray();
}
