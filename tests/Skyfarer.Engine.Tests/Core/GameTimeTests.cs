/*
 * Checks how the runtime's clock turns real time into scaled time, physics steps and per-frame
 * deltas. A StepCounter attached by Make counts its physics steps and records Time.Delta in both
 * callbacks, and the tests then compare those records with the values on host.Runtime.Time. The
 * clock must be set before the host runs, since each run uses the scale and step length in force.
 */
namespace Skyfarer.Engine.Tests.Core;

public class GameTimeTests
{
    sealed class StepCounter : Component
    {
        public int Steps;
        public float DeltaInStep, DeltaInFrame;
        protected override void OnPhysicsStep() { Steps++; DeltaInStep = Time.Delta; }
        protected override void OnFrame() => DeltaInFrame = Time.Delta;
    }

    readonly HeadlessHost host = new();

    StepCounter Make()
    {
        var o = new SceneObject("counter");
        var c = o.Add<StepCounter>();
        host.Runtime.Add(o);
        return c;
    }

    /// <summary>
    /// The step count is scaled time divided by step length, rounded down: 1 s at scale 0.35 gives
    /// 0.35 / 0.02 = 17.5, so 17. One step fewer is accepted because float sums may fall just short
    /// of the last boundary.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 1.0, 50)]
    [InlineData(0.35f, 0.02f, 1.0, 17)]
    [InlineData(1f, 0.01f, 1.0, 100)]
    [InlineData(0f, 0.02f, 1.0, 0)]
    [InlineData(0.00001f, 0.02f, 60.0, 0)]
    public void PhysicsStepsFollowScaledTime(float scale, float step, double seconds, int expectedSteps)
    {
        var c = Make();
        host.Runtime.Time.Scale = scale;
        host.Runtime.Time.PhysicsStep = step;
        host.RunSeconds(seconds);
        Assert.InRange(c.Steps, expectedSteps - 1, expectedSteps);
        if (expectedSteps > 0) Assert.Equal(step, c.DeltaInStep);
        Assert.Equal(scale / 60f, c.DeltaInFrame, 6);
        Assert.Equal(seconds * scale, host.Runtime.Time.Now, 3);
        Assert.Equal(seconds, host.Runtime.Time.RealNow, 3);
    }

    [Fact]
    public void PhysicsStepLengthCanChangeWhileRunning()
    {
        var c = Make();
        host.RunSeconds(0.5);
        int before = c.Steps;
        host.Runtime.Time.PhysicsStep = 0.005f;
        host.RunSeconds(0.5);
        Assert.InRange(c.Steps - before, 99, 101);
        Assert.Equal(0.005f, c.DeltaInStep);
    }

    /// <summary>
    /// The excess of the 5 s is dropped, not carried over: RealNow also advances by MaxFrameDelta
    /// alone.
    /// </summary>
    [Fact]
    public void ALongFrameIsClampedSoItCannotReleaseABurstOfSteps()
    {
        var c = Make();
        host.Runtime.RunFrame(5f);
        var t = host.Runtime.Time;
        Assert.Equal(t.MaxFrameDelta, t.UnscaledDelta);
        Assert.Equal((int)(t.MaxFrameDelta / t.PhysicsStep), c.Steps);
        Assert.Equal(t.MaxFrameDelta, t.RealNow, 5);
        Assert.Equal(1, t.FrameCount);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void InvalidScaleIsRefused(float scale)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Runtime.Time.Scale = scale);
        Assert.Equal(1f, host.Runtime.Time.Scale);
    }
}
