namespace Skyfarer.Game.Services;

/// <summary>Names of the events sent through <see cref="AnalyticsManager.BeaconClicks"/>.</summary>
public static class AnalyticsClicks
{
    /// <summary>A mission's HUD has started.</summary>
    public const string GamePlayUserCount = "GamePlay_UserCount";
}
