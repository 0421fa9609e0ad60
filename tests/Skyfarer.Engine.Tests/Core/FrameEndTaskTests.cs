/*
 * Checks when work queued with AtFrameEnd runs, using probes that write their callbacks to one
 * shared list of events. The order of that list is the result under test.
 */
namespace Skyfarer.Engine.Tests.Core;

public class FrameEndTaskTests
{
    readonly HeadlessHost host = new(frameTime: 0.02f);
    readonly List<string> events = new();

    [Fact]
    public void ATaskRunsAfterEveryLateFrameAndBeforeTheDeferredDestroys()
    {
        var doomed = Probe.Spawn(host, events, "doomed");
        Probe.Spawn(host, events, "a", p => p.Frame = a =>
        {
            // The callback runs every frame; this lets it queue its work only once.
            if (events.Contains("task")) return;
            doomed.Owner.Destroy();
            a.AtFrameEnd(() =>
            {
                events.Add($"task sees doomed alive: {doomed.Owner.IsAlive}");
                // Queued while tasks are already running, it must still run in this frame, before
                // the destroys.
                a.AtFrameEnd(() => events.Add("queued by a task"));
                events.Add("task");
            });
        });
        Probe.Spawn(host, events, "b");
        host.RunFrames(2);

        // Drops the start-up events and whatever came before a's first frame.
        var frame = events.SkipWhile(e => e != "a:frame").ToList();
        Assert.Equal(new[] { "a:frame", "b:frame", "doomed:late", "a:late", "b:late", "task sees doomed alive: True", "task", "queued by a task", "doomed:disable", "doomed:destroy" },
            frame.Take(10).Where(e => e != "doomed:frame"));
    }

    [Fact]
    public void ATaskOfAComponentDestroyedFirstIsDropped()
    {
        var a = Probe.Spawn(host, events, "a");
        host.RunFrame();
        a.AtFrameEnd(() => events.Add("task"));
        // The owner goes before any frame end could run the task.
        a.Owner.DestroyNow();
        host.RunFrame();
        Assert.DoesNotContain("task", events);
    }
}
