/*
 * Launches a Hard mission with an in-memory sink and checks the start events each analytics
 * service records, then reloads the scene and checks that the manager survives. The sink is
 * installed before Start so that it receives the events the start raises.
 */
using Skyfarer.Content.Launch;
using Skyfarer.Engine;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;

namespace Skyfarer.Content.Tests.Launch;

public class RunAnalyticsTests
{
    [Fact]
    public void AMissionStartedThroughTheLaunchRecordsItsStartWithBothServicesAndKeepsThemAcrossTheNextLoad()
    {
        var options = new LaunchOptions { Headless = true, Mission = new MissionStart(GameMode.Hard, 3, 0) };
        var runtime = GameLaunch.CreateRuntime(options);
        var events = new MemoryAnalyticsSink();
        AnalyticsServices.Use(runtime, events);

        GameLaunch.Start(runtime, options);
        var host = new HeadlessHost(runtime);
        host.RunFrames(3);

        // Level index 3 appears as 4 in both names. The patterns also fix the boxed types: a long
        // 3 here, an int 4 below.
        Assert.Contains(events.Events, e => e is { Service: AnalyticsService.Mobile, Name: "level_start_hardmode4" } && e["level"] is 3L);
        Assert.Contains(events.Events, e => e is { Service: AnalyticsService.Engine, Name: "hardlevel_start_VC_63" } && e["hardlevel_index"] is 4);
        Assert.Contains(events.Events, e => e is { Service: AnalyticsService.Engine, Name: var version } && version == AppVersion.Text);

        // A restart reloads the scene; the services stay, and the new start is recorded once more.
        var manager = AnalyticsManager.Instance;
        runtime.Loader.Load(GameModes.SceneName(GameMode.Hard));
        host.RunFrames(2);
        Assert.Same(manager, AnalyticsManager.Instance);
        // One start from the launch and one from the reload make two.
        Assert.Equal(2, events.Events.Count(e => e.Name == "level_start_hardmode4"));
    }
}
