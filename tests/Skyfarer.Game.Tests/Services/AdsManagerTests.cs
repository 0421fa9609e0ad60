/*
 * Checks how the video manager answers a request with and without a video available. Run builds a
 * HUD and manager in a new host and steps one frame; the tests then call ShowRewardedVideo and
 * look at the notice or at what the service recorded.
 */
using Skyfarer.Engine;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Services;

namespace Skyfarer.Game.Tests.Services;

public class AdsManagerTests
{
    /// <summary>
    /// Reports each placement as ready and records what it is asked to show.
    /// </summary>
    sealed class ReadyService : IRewardedVideoService
    {
        public readonly List<string> Shown = new();
        public bool IsReady(string placement) => true;
        public void Show(string placement) => Shown.Add(placement);
        /// <summary>
        /// Empty accessors satisfy the interface without keeping handlers, so no video ever
        /// finishes here.
        /// </summary>
        public event Action<string, VideoResult>? Finished { add { } remove { } }
    }

    /// <summary>A mission HUD with its no-video notice, and the video manager, after one frame.</summary>
    internal static (HeadlessHost Host, AdsManager Ads, SceneObject Notice) Run()
    {
        var host = new HeadlessHost();
        var ads = new SceneObject("Ads").Add<AdsManager>();
        var hud = new SceneObject("HUD");
        var notice = new SceneObject("No video", hud);
        // Hidden at the start, so a visible notice later can only mean that the request showed it.
        notice.Hide();
        hud.Add<UIHandler>(h => h.rewardedAdUnavailable = notice);
        host.Runtime.Add(ads.Owner);
        host.Runtime.Add(hud);
        host.RunFrame();
        return (host, ads, notice);
    }

    [Fact]
    public void WithTheLocalServiceThereIsNoVideoAndTheHudSaysSo()
    {
        var (_, ads, notice) = Run();
        Assert.IsType<NoVideoService>(AdsManager.Service);
        Assert.Same(ads, AdsManager.Instance);

        ads.ShowRewardedVideo();
        Assert.True(notice.Active);
    }

    [Fact]
    public void AServiceWithAVideoReadyShowsTheRewardedPlacementAndTheManagerSurvivesSceneLoads()
    {
        var (host, ads, notice) = Run();
        var service = new ReadyService();
        // Replaces the service after the manager has started, so the request below must use the
        // new one.
        AdsManager.Use(host.Runtime, service);

        ads.ShowRewardedVideo();
        Assert.Equal(new[] { AdsManager.RewardedPlacement }, service.Shown);
        Assert.False(notice.Active);
        Assert.Same(host.Runtime.PersistentScene, ads.Owner.Scene);
    }
}
