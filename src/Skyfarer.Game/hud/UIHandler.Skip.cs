using Skyfarer.Game.Mission;
using Skyfarer.Game.Services;

namespace Skyfarer.Game.Hud;

// The rewarded level skip of the fail panel: a reward request like the menu's, so the one video
// manager pays it, and only for a video watched to the end.
public sealed partial class UIHandler
{
    /// <summary>
    /// Arms the skip and asks the video manager for a video. A video that is skipped, fails or never
    /// comes cancels the request, so a later video for something else skips nothing.
    /// </summary>
    public void WatchVidlevelsSkip()
    {
        if (AdsManager.Instance is not { } ads)
        {
            skipLevel = false;
            rewardedAdUnavailable?.Show();
            return;
        }
        AdsManager.LevelSkip = hud => hud.SkipLevel();
        skipLevel = true;
        ads.ShowRewardedVideo();
    }

    /// <summary>The fail panel's second skip button: the same skip as the first.</summary>
    public void watcVideoTo_Skiplevel() => WatchVidlevelsSkip();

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
