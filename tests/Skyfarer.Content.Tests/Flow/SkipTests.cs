/*
 * Checks the level skip earned by watching a video after a failed mission. Pressing a skip button
 * arms the static flag UIHandler.skipLevel; the end of the video, raised by hand through
 * TestVideos.End, then clears it and, only if the video was watched whole, moves to the next
 * level. FailedMission sets up the shared start: Easy level 9, also the furthest reached, with the
 * fail event already raised.
 */
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;

namespace Skyfarer.Content.Tests.Flow;

/// <summary>The fail panel's rewarded level skip, against a video service that ends as told.</summary>
public sealed class SkipTests
{
    /// <summary>
    /// Show only counts and plays nothing, so a video lasts until the test calls End, which reports
    /// for the rewarded placement whatever Show was given.
    /// </summary>
    sealed class TestVideos(bool ready) : IRewardedVideoService
    {
        public int Shown;
        public bool IsReady(string placement) => ready;
        public void Show(string placement) => Shown++;
        public void End(VideoResult result) => Finished?.Invoke(AdsManager.RewardedPlacement, result);
        public event Action<string, VideoResult>? Finished;
    }

    static (Scenes.MissionRun Run, TestVideos Videos) FailedMission(bool ready = true)
    {
        var run = FlowRun.Start(GameMode.Easy, 9, aircraft: 0);
        run.Runtime.Store.SetInt(StoreKeys.LastLevelPlayed, 9);
        var videos = new TestVideos(ready);
        // The service is registered before the AdsManager joins the scene, so it is in place
        // whenever the component first asks for it.
        AdsManager.Use(run.Runtime, videos);
        run.Runtime.Add(new Engine.SceneObject("Video manager").Add<AdsManager>().Owner);
        FlowRun.Hud.OnFail.Invoke();
        return (run, videos);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWholeVideoFromEitherSkipButtonSkipsTheLevelWithoutPay(bool secondButton)
    {
        var (run, videos) = FailedMission();
        int coins = run.Runtime.Store.GetInt(StoreKeys.TotalScore);
        var h = FlowRun.Hud;

        if (secondButton) h.watcVideoTo_Skiplevel();
        else h.WatchVidlevelsSkip();
        Assert.True(UIHandler.skipLevel);
        videos.End(VideoResult.Finished);

        Assert.False(UIHandler.skipLevel);
        // Level and furthest both go from 9 to 10, since the skipped level was the furthest.
        Assert.Equal((10, 10), (run.Runtime.Store.GetInt(StoreKeys.LevelID), run.Runtime.Store.GetInt(StoreKeys.LastLevelPlayed)));
        Assert.Equal("MainSceneCM", run.SceneAfterExit());
        Assert.Equal(10, Game.Mission.MissionContext.Current!.LevelIndex);
        Assert.Equal(coins, run.Runtime.Store.GetInt(StoreKeys.TotalScore));
    }

    [Theory]
    [InlineData(VideoResult.Skipped)]
    [InlineData(VideoResult.Failed)]
    public void AVideoNotWatchedToTheEndSkipsNothingNowOrLater(VideoResult result)
    {
        var (run, videos) = FailedMission();
        var h = FlowRun.Hud;

        h.WatchVidlevelsSkip();
        videos.End(result);
        Assert.False(UIHandler.skipLevel);
        // Had the flag stayed armed after the broken-off video, this one would skip the level.
        videos.End(VideoResult.Finished); // a later video, for something else

        Assert.Equal(9, run.Runtime.Store.GetInt(StoreKeys.LevelID));
        Assert.Null(run.Runtime.Loader.Pending);
    }

    [Fact]
    public void WithNoVideoReadyThePlayerIsToldAndNothingIsArmed()
    {
        var (run, videos) = FailedMission(ready: false);
        var h = FlowRun.Hud;

        h.WatchVidlevelsSkip();
        run.Host.RunSeconds(LoadingAD.Wait + 0.5); // the waiting panel gives the service its time

        Assert.False(UIHandler.skipLevel);
        Assert.Equal(0, videos.Shown);
        Assert.True(h.rewardedAdUnavailable!.ActiveInHierarchy);
    }

    [Fact]
    public void SkippingALevelBelowTheFurthestLeavesTheFurthestAndLoadsTheNext()
    {
        var (run, _) = FailedMission();
        // With 12 as the furthest, skipping level 9 moves the current level to 10 and must not
        // pull the furthest down to it.
        run.Runtime.Store.SetInt(StoreKeys.LastLevelPlayed, 12);

        // Called directly, with no video, to test the skip itself.
        FlowRun.Hud.SkipLevel();

        Assert.Equal((10, 12), (run.Runtime.Store.GetInt(StoreKeys.LevelID), run.Runtime.Store.GetInt(StoreKeys.LastLevelPlayed)));
        Assert.Equal("MainSceneCM", run.SceneAfterExit());
    }
}
