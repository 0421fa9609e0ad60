using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;

namespace Skyfarer.Game.Hud;

// The rewarded level skip of the fail panel: a whole video skips the level, anything less skips nothing.
public sealed partial class UIHandler
{
    IRewardedVideoService? skipVideo;

    /// <summary>
    /// Arms the skip and asks for a video. With no video ready the skip is not left armed: the
    /// player is told there is none, and a later video for something else skips nothing.
    /// </summary>
    public void WatchVidlevelsSkip()
    {
        var service = AdsManager.Service;
        if (!service.IsReady(AdsManager.RewardedPlacement))
        {
            skipLevel = false;
            if (AdsManager.Instance is { } none) none.NoVideoAvailble();
            else rewardedAdUnavailable?.Show();
            return;
        }
        skipLevel = true;
        if (skipVideo is null)
        {
            skipVideo = service;
            service.Finished += SkipVideoEnded;
        }
        service.Show(AdsManager.RewardedPlacement);
    }

    /// <summary>The fail panel's second skip button: the same skip as the first.</summary>
    public void watcVideoTo_Skiplevel() => WatchVidlevelsSkip();

    /// <summary>A skip video ended: only a finished one skips, and either way the skip is no longer armed.</summary>
    void SkipVideoEnded(string placement, VideoResult result)
    {
        if (skipVideo is { } service) service.Finished -= SkipVideoEnded;
        skipVideo = null;
        if (!skipLevel) return;
        skipLevel = false;
        if (result == VideoResult.Finished && !IsDestroyed) SkipLevel();
    }

    /// <summary>
    /// Skips the level as if it were won, but pays nothing: the next level is unlocked when this
    /// was the furthest one, and the mode's flow goes on to it.
    /// </summary>
    public void SkipLevel()
    {
        var mission = MissionContext.Require(nameof(UIHandler));
        UnlockNextLevel(Runtime.Store, mission.Mode, mission.LevelIndex);
        ModeFlow.For(mission.Mode)?.NextLevel();
        AnalyticsManager.Instance?.BeaconClicks(AnalyticsClicks.SkipLevel(mission.Mode));
    }
}
