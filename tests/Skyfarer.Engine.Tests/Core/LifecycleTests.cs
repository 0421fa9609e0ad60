/*
 * Pins down the order in which components receive lifecycle callbacks, and what adding, hiding,
 * disabling or destroying objects does to that order. Probes write "id:event" into the shared
 * events list as the host runs frames, and the tests compare the list with the expected sequence.
 * Many tests clear the list between phases, so that later assertions see only what the last change
 * caused.
 */
namespace Skyfarer.Engine.Tests.Core;

public class LifecycleTests
{
    readonly HeadlessHost host = new(frameTime: 0.02f); // one physics step per frame
    readonly List<string> events = new();

    [Fact]
    public void FirstFramesRunInTheFrameOrder()
    {
        Probe.Spawn(host, events, "a");
        Assert.Equal(new[] { "a:create", "a:enable" }, events);

        // Create and enable came from Spawn itself, while start waits for the first frame and
        // comes ahead of that frame's physics step. The second frame has no start.
        host.RunFrames(2);
        Assert.Equal(new[] { "a:create", "a:enable", "a:start", "a:step", "a:frame", "a:late", "a:step", "a:frame", "a:late" }, events);
    }

    [Theory]
    [InlineData("step")]
    [InlineData("frame")]
    [InlineData("late")]
    public void ComponentAddedDuringAFrameIsCreatedAtOnceAndStartedBeforeItsFirstCallback(string addDuring)
    {
        host.RunFrame();
        bool added = false;
        // The callback fires in each of the three frames, so the flag limits it to one child. The
        // "added" marker is written before the child is built, which lets the list show that
        // create and enable happen inside the Add call.
        void AddChild(Probe p)
        {
            if (added) return;
            added = true;
            events.Add("added");
            var child = new SceneObject("b", p.Owner);
            child.Add<Probe>(c => { c.Events = events; c.Id = "b"; });
        }
        Probe.Spawn(host, events, "a", p =>
        {
            if (addDuring == "step") p.PhysicsStep = AddChild;
            if (addDuring == "frame") p.Frame = AddChild;
            if (addDuring == "late") p.LateFrame = AddChild;
        });
        host.RunFrames(3);

        // The parent's own events are filtered out, because they interleave with the child's in a
        // way that depends on the phase being tested.
        var b = events.Where(e => e.StartsWith("b:") || e == "added").ToList();
        Assert.Equal(new[] { "added", "b:create", "b:enable", "b:start" }, b.Take(4));
        Assert.True(b.Count > 4, "the added component never got a callback");
        Assert.True(events.IndexOf("b:start") < events.FindIndex(e => e is "b:step" or "b:frame" or "b:late"));
    }

    [Fact]
    public void ObjectsDestroyedDuringIterationAreSkippedSafely()
    {
        // The killer's callback captures these variables before they are assigned, as the killer
        // has to be spawned first for its frame callback to run ahead of the other two. It may use
        // them only once strike is set.
        Probe? victim = null, killerDestroysNow = null;
        bool strike = false;
        var first = Probe.Spawn(host, events, "killer", p => p.Frame = _ =>
        {
            if (!strike) return;
            strike = false;
            victim!.Owner.Destroy();               // deferred to frame end: still gets this frame's callbacks
            killerDestroysNow!.Owner.DestroyNow(); // gone at once: skipped for the rest of the frame
        });
        victim = Probe.Spawn(host, events, "victim");
        killerDestroysNow = Probe.Spawn(host, events, "now");
        // This frame gets every start out of the way, so the strike frame holds only regular
        // callbacks and the effects of destruction.
        host.RunFrame();
        events.Clear();

        strike = true;
        host.RunFrame();
        Assert.Contains("victim:late", events);
        Assert.DoesNotContain("now:frame", events);
        Assert.DoesNotContain("now:late", events);
        // The step is there because physics runs before the frame callbacks. Disable and destroy
        // then follow from within the killer's callback.
        Assert.Equal(new[] { "now:step", "now:disable", "now:destroy" }, events.Where(e => e.StartsWith("now:")));
        Assert.False(victim.Owner.IsAlive);
        Assert.EndsWith("victim:destroy", events.Last(e => e.StartsWith("victim:")));

        events.Clear();
        host.RunFrame();
        Assert.All(events, e => Assert.StartsWith("killer:", e));
        Assert.True(first.Owner.IsAlive);
    }

    [Fact]
    public void DeactivatingAnObjectDisablesItsSubtreeAndStopsCallbacks()
    {
        var root = Probe.Spawn(host, events, "root");
        var child = new SceneObject("child", root.Owner).Add<Probe>(p => { p.Events = events; p.Id = "child"; });
        var hiddenGrandchild = new SceneObject("hidden", child.Owner);
        // The object is hidden before its component is added, so even create is held back until it
        // is first shown.
        hiddenGrandchild.Hide();
        var hidden = hiddenGrandchild.Add<Probe>(p => { p.Events = events; p.Id = "hidden"; });
        host.RunFrame();
        Assert.DoesNotContain("hidden:create", events);

        events.Clear();
        root.Owner.Hide();
        Assert.Equal(new[] { "root:disable", "child:disable" }, events);
        Assert.False(child.IsActiveAndEnabled);
        host.RunFrames(2);
        // Still just the two disable events: neither hidden probe received a callback in those two
        // frames.
        Assert.Equal(2, events.Count);

        events.Clear();
        // Showing the root brings back only what its hiding had disabled. The grandchild has its
        // own hidden flag and needs its own Show, which creates and enables it at once, with start
        // left to the next frame.
        root.Owner.Show();
        hiddenGrandchild.Show();
        host.RunFrame();
        Assert.Equal(new[] { "root:enable", "child:enable", "hidden:create", "hidden:enable", "hidden:start" }, events.Take(5));
        Assert.Single(events, "root:frame"); // started once only, never twice
        Assert.DoesNotContain("root:start", events);
        Assert.True(hidden.IsActiveAndEnabled);
    }

    [Fact]
    public void DisabledComponentGetsNoFrameCallbacksButKeepsItsObjectRunning()
    {
        var a = Probe.Spawn(host, events, "a");
        host.RunFrame();
        events.Clear();
        // Disabling is noted at once and enabling resumes without a second create or start, unlike
        // the first activation.
        a.Enabled = false;
        host.RunFrames(2);
        Assert.Equal(new[] { "a:disable" }, events.Take(1));
        Assert.Single(events);
        a.Enabled = true;
        host.RunFrame();
        Assert.Equal(new[] { "a:disable", "a:enable", "a:step", "a:frame", "a:late" }, events);
    }

    [Fact]
    public void DelayedDestroyWaitsForScaledTime()
    {
        var a = Probe.Spawn(host, events, "a");
        a.Owner.Destroy(0.5f);
        host.RunSeconds(0.4);
        Assert.True(a.Owner.IsAlive);
        // At scale zero the 5 s add nothing to the 0.4 s already counted. The last 0.2 s brings
        // the total to 0.6 s, past the 0.5 s delay.
        host.Runtime.Time.Scale = 0f;
        host.RunSeconds(5);
        Assert.True(a.Owner.IsAlive);
        host.Runtime.Time.Scale = 1f;
        host.RunSeconds(0.2);
        Assert.False(a.Owner.IsAlive);
        Assert.Equal("a:destroy", events.Last());
    }

    [Fact]
    public void ObjectsBuiltDetachedGetNoCallbacksUntilAdded()
    {
        var o = new SceneObject("detached");
        // Id is left at its default, which is why the expected events start with "p:".
        var p = o.Add<Probe>(x => x.Events = events);
        new SceneObject("kid", o).Add<Probe>(x => { x.Events = events; x.Id = "kid"; });
        host.RunFrames(3);
        Assert.Empty(events);

        host.Runtime.Add(o);
        // Adding the root brings its whole subtree to life in one call, with the parent created
        // and enabled before its child.
        Assert.Equal(new[] { "p:create", "p:enable", "kid:create", "kid:enable" }, events);
        Assert.True(p.IsActiveAndEnabled);
    }

    [Fact]
    public void CallbackTableListsExactlyTheOverriddenCallbacks()
    {
        Assert.Equal(ComponentCallbacks.None, ComponentCallbackTable.For(typeof(Inert)));
        Assert.Equal(
            ComponentCallbacks.Create | ComponentCallbacks.Enable | ComponentCallbacks.Disable | ComponentCallbacks.Start | ComponentCallbacks.SceneReady |
            ComponentCallbacks.PhysicsStep | ComponentCallbacks.Frame | ComponentCallbacks.LateFrame | ComponentCallbacks.Destroy,
            ComponentCallbackTable.For(typeof(Probe)));
    }
}
