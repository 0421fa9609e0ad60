/*
 * Checks that HeadlessHost turns a requested time into whole fixed-length frames, and that
 * quitting or a met condition ends a run early.
 */
namespace Skyfarer.Engine.Tests.Core;

public class HeadlessHostTests
{
    [Theory]
    [InlineData(1f / 60f, 2.0, 120)]
    [InlineData(0.05f, 1.0, 20)]
    public void RunsWholeFixedFramesForTheAskedTime(float frameTime, double seconds, int frames)
    {
        var host = new HeadlessHost(frameTime: frameTime);
        host.RunSeconds(seconds);
        Assert.Equal(frames, host.Runtime.Time.FrameCount);
        Assert.Equal(seconds, host.Runtime.Time.RealNow, 4);
    }

    [Fact]
    public void RunsStopOnceTheGameQuits()
    {
        var host = new HeadlessHost();
        var quitter = new SceneObject("quit menu");
        // FrameCount already includes the current frame inside OnFrame, so the quit falls in the
        // tenth frame. That frame is still counted, and the later RunSeconds and RunFrames calls
        // add none.
        quitter.Add<Probe>(p => p.Frame = x => { if (x.Time.FrameCount == 10) x.Runtime.Platform.App.Quit(); });
        host.Runtime.Add(quitter);

        Assert.False(host.RunUntil(() => false, 60));
        host.RunSeconds(60);
        host.RunFrames(100);
        Assert.Equal(10, host.Runtime.Time.FrameCount);
    }

    [Fact]
    public void ConditionMetBeforeTimeIsUpReportsTrue()
    {
        var host = new HeadlessHost();
        // Frame 30 comes at 0.5 s, well inside the 1 s limit.
        Assert.True(host.RunUntil(() => host.Runtime.Time.FrameCount == 30, 1));
        Assert.Equal(30, host.Runtime.Time.FrameCount);
        Assert.False(host.RunUntil(() => false, 0.5));
    }
}
