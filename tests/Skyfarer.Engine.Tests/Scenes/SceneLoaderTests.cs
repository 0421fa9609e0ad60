/*
 * Drives the runtime's scene loader through a headless host, using small registered scenes whose
 * Probe components write "id:event" lines into one shared list. A test loads scenes, steps frames
 * by hand and compares the recorded order with the state of the runtime. Load takes effect within
 * the call, while LoadInBackground needs frames to run before the scenes swap.
 */
using Skyfarer.Engine.Tests.Core;

namespace Skyfarer.Engine.Tests.Scenes;

public class SceneLoaderTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so host, registrations and event list
    /// start fresh every time.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly List<string> events = new();

    public SceneLoaderTests()
    {
        foreach (var name in new[] { "MainMenu", "MainSceneCM" })
            host.Runtime.Catalogue.Register(name, scene =>
            {
                var o = scene.Create(name + "Root");
                o.Add<Probe>(p => { p.Events = events; p.Id = name; });
            });
    }

    [Fact]
    public void BackgroundLoadHoldsAtNineTenthsUntilAllowedThenActivatesInALaterFrame()
    {
        host.Runtime.Loader.Load("MainMenu");
        var op = host.Runtime.Loader.LoadInBackground("MainSceneCM");
        // Set before any frame runs, as the load could otherwise activate during the frames below.
        op.AllowActivation = false;

        host.RunFrames(30);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("MainMenu", host.Runtime.ActiveScene.Name);
        Assert.DoesNotContain("MainSceneCM:create", events); // built, but nothing called yet

        op.AllowActivation = true;
        // Allowing activation only lifts the hold: the swap waits for the next frame.
        Assert.Equal("MainMenu", host.Runtime.ActiveScene.Name);
        host.RunFrame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("MainSceneCM", host.Runtime.ActiveScene.Name);
        // Skips what MainMenu recorded while it ran. The old scene must be torn down fully before
        // the new one gets its first call.
        Assert.Equal(new[] { "MainMenu:disable", "MainMenu:destroy", "MainSceneCM:create", "MainSceneCM:enable", "MainSceneCM:start" },
            events.SkipWhile(e => e != "MainMenu:disable").Take(5));
    }

    [Fact]
    public void SurvivingObjectsOutliveLoadsWhetherMarkedLiveOrByTheBuilder()
    {
        host.Runtime.Catalogue.Register("Boot", scene =>
        {
            var ads = scene.Create("AdsManager");
            ads.Add<Probe>(p => { p.Events = events; p.Id = "ads"; });
            // Marked while the builder is still running, whereas the analytics object below is
            // marked when already live.
            ads.SurviveSceneLoads();
            scene.Create("BootOnly");
        });
        host.Runtime.Loader.Load("Boot");
        var analytics = host.Runtime.Add(new SceneObject("AnalyticsManager"));
        analytics.SurviveSceneLoads();
        var bootOnly = host.Runtime.ActiveScene.Roots.Single(r => r.Name == "BootOnly");

        host.Runtime.Loader.Load("MainMenu");
        host.Runtime.Loader.LoadInBackground("MainSceneCM");
        host.RunFrames(3);

        Assert.False(bootOnly.IsAlive);
        Assert.True(analytics.IsAlive);
        var ads = host.Runtime.PersistentScene.Roots.Single(r => r.Name == "AdsManager");
        Assert.True(ads.Get<Probe>()!.IsActiveAndEnabled);
        // One create and no destroy across two later loads show that the object was carried over
        // and not rebuilt.
        Assert.Equal(1, events.Count(e => e == "ads:create"));
        Assert.DoesNotContain("ads:destroy", events);
        Assert.Contains(events, e => e == "ads:frame");
        Assert.NotNull(host.Runtime.FindFirst<Probe>()); // found across both scenes
    }

    sealed class SceneHooks : IRuntimeSystem
    {
        public readonly List<string> Seen = new();
        public void SceneChanging(string from, string to) => Seen.Add($"changing {from}->{to}");
        public void SceneChanged(string name) => Seen.Add($"changed {name}");
    }

    [Fact]
    public void SceneChangeHooksRunAroundTheSwap()
    {
        var hooks = new SceneHooks();
        host.Runtime.AddSystem(hooks);
        // Handler and system write to the same list, so its order shows the event coming before
        // the system's hook, with the old scene still active.
        host.Runtime.Loader.SceneChanging += (from, _) => hooks.Seen.Add($"event, active still {host.Runtime.ActiveScene.Name}");
        host.Runtime.Loader.Load("MainMenu");
        host.Runtime.Loader.LoadInBackground("MainSceneCM");
        host.RunFrames(3);

        Assert.Equal(new[]
        {
            "event, active still (empty)", "changing (empty)->MainMenu", "changed MainMenu",
            "event, active still MainMenu", "changing MainMenu->MainSceneCM", "changed MainSceneCM",
        }, hooks.Seen);
    }

    [Fact]
    public void UnknownSceneNameIsRefusedAtOnce()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => host.Runtime.Loader.LoadInBackground("MainSceneXX"));
        Assert.Contains("MainSceneXX", e.Message);
        // The refusal comes from the call itself, not from a later frame, and leaves no load
        // pending.
        Assert.Null(host.Runtime.Loader.Pending);
    }
}
