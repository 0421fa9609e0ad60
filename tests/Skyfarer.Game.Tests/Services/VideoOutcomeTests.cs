/*
 * Checks how the end of a rewarded video settles a pending level-skip request. Mission puts a
 * scripted video service into a running mission and collects paid skips in a list; a test then
 * sets the static skipLevel flag, asks for a video and ends it by hand. The flag must be cleared
 * whatever the outcome, or a later video would pay for an old request.
 */
using Skyfarer.Engine;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Services;

namespace Skyfarer.Game.Tests.Services;

/// <summary>What a rewarded video's end does to a level-skip request on the mission HUD.</summary>
public class VideoOutcomeTests
{
    /// <summary>A service whose video ends as the test says, when the test says.</summary>
    sealed class ScriptedService : IRewardedVideoService
    {
        public bool Ready = true;
        public bool IsReady(string placement) => Ready;
        /// <summary>
        /// Showing does nothing, so the video stays open until the test calls End, which raises
        /// Finished synchronously.
        /// </summary>
        public void Show(string placement) { }
        public void End(VideoResult result) => Finished?.Invoke(AdsManager.RewardedPlacement, result);
        public event Action<string, VideoResult>? Finished;
    }

    static (AdsManager Ads, ScriptedService Service, SceneObject Notice, List<UIHandler> Skips) Mission()
    {
        var (host, ads, notice) = AdsManagerTests.Run();
        var service = new ScriptedService();
        AdsManager.Use(host.Runtime, service);
        var skips = new List<UIHandler>();
        // LevelSkip is static, so each call to Mission points it at a new list.
        AdsManager.LevelSkip = skips.Add;
        return (ads, service, notice, skips);
    }

    public enum Outcome { Finished, Skipped, Failed, NoVideo }

    [Theory]
    [InlineData(Outcome.Finished, 1, false)]
    [InlineData(Outcome.Skipped, 0, false)]
    [InlineData(Outcome.Failed, 0, false)]
    [InlineData(Outcome.NoVideo, 0, true)]
    public void ASkipRequestIsPaidOnlyByItsOwnFinishedVideoAndEveryOtherEndCancelsIt(Outcome outcome, int paid, bool notice)
    {
        var (ads, service, noticeObject, skips) = Mission();
        // With no video ready, End is never called below, so ShowRewardedVideo itself has to
        // cancel the request and show the notice.
        service.Ready = outcome != Outcome.NoVideo;
        UIHandler.skipLevel = true;
        ads.ShowRewardedVideo();
        if (outcome == Outcome.Finished) service.End(VideoResult.Finished);
        if (outcome == Outcome.Skipped) service.End(VideoResult.Skipped);
        if (outcome == Outcome.Failed) service.End(VideoResult.Failed);

        Assert.Equal(paid, skips.Count);
        Assert.False(UIHandler.skipLevel);
        Assert.Equal(notice, noticeObject.Active);

        // A later video asked for nothing pays nothing: no request is left over.
        service.Ready = true;
        ads.ShowRewardedVideo();
        service.End(VideoResult.Finished);
        Assert.Equal(paid, skips.Count);
    }

    [Fact]
    public void AFailedVideoLogsItsWarning()
    {
        var (ads, service, _, _) = Mission();
        using var log = Engine.Logging.Log.Capture();
        ads.ShowRewardedVideo();
        service.End(VideoResult.Failed);
        Assert.Contains(log.Lines, l => l.Message == AdsManager.FailedWarning);
    }
}
