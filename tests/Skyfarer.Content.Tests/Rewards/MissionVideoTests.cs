/*
 * Plays an Easy mission without a window and asks for a level skip, once with the sponsor card run
 * to its end and once with a service that has no video. Mission starts the game and puts a list in
 * the place of AdsManager.LevelSkip, so a granted skip is recorded there. AskForASkip raises the
 * static skipLevel flag before it asks for the video, and both endings must leave that flag down.
 */
using Skyfarer.Content.Launch;
using Skyfarer.Engine;
using Skyfarer.Game;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;

namespace Skyfarer.Content.Tests.Rewards;

/// <summary>A level skip asked for in a mission, through the sponsor screen or with no video to be had.</summary>
public class MissionVideoTests
{
    static (HeadlessHost Host, List<UIHandler> Skips) Mission()
    {
        var options = new LaunchOptions { Headless = true, Mission = new MissionStart(GameMode.Easy, 0, 0) };
        var runtime = GameLaunch.CreateRuntime(options);
        GameLaunch.Start(runtime, options);
        var host = new HeadlessHost(runtime);
        host.RunFrames(3);
        var skips = new List<UIHandler>();
        AdsManager.LevelSkip = skips.Add;
        return (host, skips);
    }

    static void AskForASkip()
    {
        UIHandler.skipLevel = true;
        AdsManager.Instance!.ShowRewardedVideo();
    }

    [Fact]
    public void AWatchedSponsorCardSkipsTheLevelOnce()
    {
        var (host, skips) = Mission();
        AskForASkip();
        Assert.True(((SponsorScreen)AdsManager.Service).IsShowing);
        // Half a second more than the card lasts, turned into frames at 60 a second.
        host.RunFrames((int)((SponsorScreen.Duration + 0.5f) * 60));
        Assert.Single(skips);
        Assert.False(UIHandler.skipLevel);
    }

    [Fact]
    public void WithNoVideoTheHudWaitsOnItsPanelThenSaysSoAndTheSkipIsCancelled()
    {
        var (host, skips) = Mission();
        // Replaced before the request, so that AskForASkip already meets the service without a
        // video.
        AdsManager.Use(host.Runtime, new NoVideoService());
        AskForASkip();
        var hud = ClassWide.Live<UIHandler>()!;
        host.RunFrame();
        Assert.True(hud.loadingAD!.Active);
        host.RunFrames((int)((LoadingAD.Wait + 0.5f) * 60));
        Assert.False(hud.loadingAD.Active);
        Assert.True(hud.rewardedAdUnavailable!.Active);
        Assert.Empty(skips);
        Assert.False(UIHandler.skipLevel);
    }
}
