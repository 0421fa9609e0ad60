using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Services;

/// <summary>Names of the events sent through <see cref="AnalyticsManager.BeaconClicks"/>.</summary>
public static class AnalyticsClicks
{
    /// <summary>A mission's HUD has started.</summary>
    public const string GamePlayUserCount = "GamePlay_UserCount";

    /// <summary>A level of the mode was skipped with a rewarded video.</summary>
    public static string SkipLevel(GameMode mode) => mode switch
    {
        GameMode.Easy => "RewardedSkipLevelEasyMode",
        GameMode.Hard => "RewardedSkipLevelHardMode",
        GameMode.Racing => "RewardedSkipLevelRaceMode",
        GameMode.Simulation => "RewardedSkipLevelSimulationMode",
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "not a play mode"),
    };
}
