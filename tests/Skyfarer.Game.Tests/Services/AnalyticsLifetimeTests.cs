/*
 * Checks that both analytics components outlive a scene change, and that the dependency check
 * decides whether the mobile service is set up. The tests start from a fresh runtime, because the
 * components are reached through static accessors, then step frames by hand and read the events
 * gathered by the in-memory sink.
 */
using Skyfarer.Engine;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Scenes;
using Skyfarer.Game.Services;
using Skyfarer.Game.Tests.Mission;

namespace Skyfarer.Game.Tests.Services;

public class AnalyticsLifetimeTests
{
    /// <summary>Two scenes that each hold both analytics components.</summary>
    static (HeadlessHost Host, MemoryAnalyticsSink Events) TwoScenes()
    {
        var catalogue = new SceneCatalogue();
        foreach (var name in new[] { "First", "Second" })
            catalogue.Register(name, scene =>
            {
                var o = scene.Create("Analytics " + name);
                o.Add<AnalyticsManager>();
                o.Add<OwnAnalytics>();
            });
        return TestRuntime.Fresh(new Runtime(catalogue));
    }

    [Fact]
    public void BothSurviveSceneLoadsAndALaterCopyOfTheEngineServiceRemovesItself()
    {
        var (host, events) = TwoScenes();
        host.Runtime.Loader.Load("First");
        host.RunFrame();
        var first = OwnAnalytics.instance;
        var manager = AnalyticsManager.Instance;
        Assert.NotNull(manager);

        // This scene creates its own pair of components, so for a while there are two candidates
        // for the static accessors; the frames that follow let the duplicates go.
        host.Runtime.Loader.Load("Second");
        host.RunFrames(2);

        Assert.Same(first, OwnAnalytics.instance);
        Assert.Same(manager, AnalyticsManager.Instance);
        Assert.True(first!.Owner.IsAlive && manager!.Owner.IsAlive);
        Assert.DoesNotContain(host.Runtime.ActiveScene.Roots, o => o.Get<OwnAnalytics>() is not null);
        // The version event is counted across both scenes, so a duplicate that announced itself
        // before leaving would make this two.
        Assert.Single(events.Events, e => e.Name == AppVersion.Text);
    }

    [Fact]
    public void TheAccessorFindsNothingInASceneWithoutTheComponent()
    {
        TestRuntime.Fresh();
        Assert.Null(AnalyticsManager.Instance);
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailablePermission)]
    public void TheDependencyCheckAnswersOnTheMainThreadAndOnlyAvailableInitialises(DependencyStatus status)
    {
        var (host, events) = TestRuntime.Fresh();
        events.Status = status;
        using var log = Log.Capture();
        var o = new SceneObject("Analytics");
        var manager = o.Add<AnalyticsManager>();
        host.Runtime.Add(o);

        // The answer comes in a later frame, so frames must run before any result is read; 600 is
        // the limit on that wait.
        Assert.True(host.RunUntil(() => manager.IsCheckAnswered, maxSeconds: 600));
        manager.LevelStart();

        bool available = status == DependencyStatus.Available;
        var service = AnalyticsServices.Mobile;
        Assert.Equal(status, manager.dependencyStatus);
        Assert.Equal(available, service.CollectionEnabled);
        // When the service is unavailable the expected value is false, which a missing property
        // satisfies without its value being compared.
        Assert.Equal(available, service.UserProperties.TryGetValue(AnalyticsManager.SignUpMethodProperty, out var method) && method == "Google");
        Assert.Equal(TimeSpan.FromMinutes(30), service.SessionTimeout);
        Assert.Equal(available ? 0 : 1, log.AtLeast(LogLevel.Error).Count(l => l.Contains(status.ToString())));
        Assert.Single(events.Events, e => e.Name == "level_start_1"); // events go out either way
    }
}
