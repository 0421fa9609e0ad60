namespace Skyfarer.Game.Menu;

/// <summary>The analytics events the menu sends (by name, without parameters).</summary>
public static class MenuEvents
{
    public const string UserCount = "MainMenu_UserCount";
    public const string RewardedUnlockAirplane = "RewardedUnlockAirplane";
    public const string RewardedUnlockHardMode = "RewardedUnlockHardMode";
    public const string RewardedUnlockSimulationMode = "RewardedUnlockSimulationMode";
    public const string RewardedUnlockRaceMode = "RewardedUnlockRaceMode";
}
