/*
 * Checks where the ready callback falls for a loaded scene: after the components have started and
 * before the first physics step. Host registers a build action under the name "Scene", the loader
 * runs it, and probes made by Add log to the shared events list. Components that arrive after the
 * scene became ready must start without a ready callback.
 */
using Skyfarer.Engine.Scenes;

namespace Skyfarer.Engine.Tests.Core;

public class SceneReadyTests
{
    readonly List<string> events = new();

    HeadlessHost Host(Action<Scene> build)
    {
        var catalogue = new SceneCatalogue();
        catalogue.Register("Scene", build);
        return new HeadlessHost(new Runtime(catalogue), frameTime: 0.02f);
    }

    Probe Add(SceneObject parent, string id, Action<Probe>? init = null) =>
        parent.Add<Probe>(p => { p.Events = events; p.Id = id; init?.Invoke(p); });

    /// <summary>
    /// Both creation orders are tried, so the result cannot rest on one object happening to be
    /// built first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryComponentOfTheSceneIsCreatedAndStartedBeforeAnyReadyStep(bool reversed)
    {
        var host = Host(scene =>
        {
            var ids = reversed ? new[] { "b", "a" } : new[] { "a", "b" };
            foreach (var id in ids) Add(scene.Create(id), id);
        });
        host.Runtime.Loader.Load("Scene");
        host.RunFrames(2);

        // The later start is compared with the earlier ready. A missing ready gives index -1 and
        // fails the check as well.
        int lastStart = Math.Max(events.IndexOf("a:start"), events.IndexOf("b:start"));
        int firstReady = Math.Min(events.IndexOf("a:ready"), events.IndexOf("b:ready"));
        Assert.True(lastStart < firstReady, string.Join(", ", events));
        Assert.True(Math.Max(events.IndexOf("a:ready"), events.IndexOf("b:ready")) < events.FindIndex(e => e.EndsWith(":step")));
        Assert.Equal(2, events.Count(e => e.EndsWith(":ready")));
    }

    [Fact]
    public void ABackgroundLoadIsReadyBeforeItsFirstStepAndLaterArrivalsAreNot()
    {
        SceneObject? root = null;
        var host = Host(scene => { root = scene.Create("root"); Add(root, "a"); });
        host.RunFrame();
        host.Runtime.Loader.LoadInBackground("Scene");
        host.RunFrames(3);
        Assert.Equal(new[] { "a:create", "a:enable", "a:start", "a:ready", "a:step", "a:frame", "a:late" }, events.Take(7));

        // Spawned or shown later, a component starts but has no ready step: the scene was ready long ago.
        var hidden = new SceneObject("hidden", root!);
        // Hidden before the probe is added, so its create and start come only after Show, long
        // after the scene's ready step.
        hidden.Hide();
        Add(hidden, "shown");
        Add(new SceneObject("spawned", root!), "spawned");
        hidden.Show();
        host.RunFrame();
        Assert.Contains("spawned:start", events);
        Assert.Contains("shown:start", events);
        Assert.DoesNotContain("spawned:ready", events);
        Assert.DoesNotContain("shown:ready", events);
    }

    [Fact]
    public void ComponentsAReadyStepBringsToLifeStartBeforeTheFirstStep()
    {
        // The child is born inside the ready callback, after the scene's regular starts, so the
        // runtime has to start newcomers again before it goes on to physics.
        var host = Host(scene => Add(scene.Create("a"), "a", p => p.Ready = a => Add(new SceneObject("b", a.Owner), "b")));
        host.Runtime.Loader.Load("Scene");
        host.RunFrame();
        Assert.True(events.IndexOf("b:start") < events.IndexOf("a:step"), string.Join(", ", events));
    }
}
