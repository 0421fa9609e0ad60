/*
 * Checks calls scheduled by name on a component: their delay in scaled time, toggling, repeating,
 * cancelling and their end with the component. Caller registers "Go" when it is created and
 * records the scaled time of each firing. Make therefore adds the object to the runtime before
 * returning it, so that the name is known when a test schedules it.
 */
namespace Skyfarer.Engine.Tests.Core;

public class TimedCallTests
{
    sealed class Caller : Component
    {
        public readonly List<double> Fired = new();
        public Action? Inside;

        /// <summary>
        /// The time is recorded before Inside runs, so a handler that looks at Fired.Count already
        /// sees the current firing.
        /// </summary>
        protected override void OnCreate() => RegisterCall("Go", () => { Fired.Add(Time.Now); Inside?.Invoke(); });
    }

    readonly HeadlessHost host = new();

    Caller Make()
    {
        var o = new SceneObject("caller");
        var c = o.Add<Caller>();
        host.Runtime.Add(o);
        return c;
    }

    [Theory]
    [InlineData(1f, 0.5f, 0.49, 0.52)]
    [InlineData(0.35f, 0.5f, 1.40, 1.45)]
    [InlineData(2f, 0.5f, 0.24, 0.27)]
    public void ScheduledCallFiresAfterScaledTime(float scale, float delay, double notBeforeReal, double byReal)
    {
        // The due time in real seconds is delay / scale: 0.5 / 0.35 = 1.429 lies between 1.40 and
        // 1.45, and 0.5 / 2 = 0.25 between 0.24 and 0.27.
        var c = Make();
        host.Runtime.Time.Scale = scale;
        c.Schedule("Go", delay);
        host.RunSeconds(notBeforeReal);
        Assert.Empty(c.Fired);
        host.RunSeconds(byReal - notBeforeReal);
        Assert.Single(c.Fired);
        Assert.False(c.IsPending("Go"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void AtScaleZeroNothingFiresUntilTheScaleIsNonZero(float delay)
    {
        var c = Make();
        host.Runtime.Time.Scale = 0f;
        // Even a delay of zero must stay pending here, although it is due already by the clock.
        c.Schedule("Go", delay);
        host.RunSeconds(10);
        Assert.Empty(c.Fired);
        Assert.True(c.IsPending("Go"));

        host.Runtime.Time.Scale = 1f;
        // The extra 0.05 s is three frames, leaving room for the call to fire in the first frame
        // that reaches its due time.
        host.RunSeconds(delay + 0.05);
        Assert.Single(c.Fired);
    }

    [Fact]
    public void AtTheTinyPauseScaleCallsRunAHundredThousandTimesSlower()
    {
        var c = Make();
        host.Runtime.Time.Scale = 0.00001f;
        c.Schedule("Go", 0.00002f); // 2 real seconds at this scale
        host.RunSeconds(1.9);
        Assert.Empty(c.Fired);
        host.RunSeconds(0.2);
        Assert.Single(c.Fired);
    }

    [Fact]
    public void ToggleScheduleTwiceCancelsAndThriceSchedulesAgain()
    {
        var c = Make();
        c.ToggleSchedule("Go", 0.2f);
        Assert.True(c.IsPending("Go"));
        c.ToggleSchedule("Go", 0.2f);
        Assert.False(c.IsPending("Go"));
        host.RunSeconds(1);
        Assert.Empty(c.Fired);

        c.ToggleSchedule("Go", 0.2f);
        host.RunSeconds(1);
        Assert.Single(c.Fired);
    }

    [Fact]
    public void RepeatingCallKeepsItsRhythmUntilCancelled()
    {
        var c = Make();
        c.ScheduleRepeating("Go", 0.1f, 0.25f);
        // Stops short of the fifth firing, due at 0.1 + 4 * 0.25 = 1.1 s.
        host.RunSeconds(1.01);
        var due = new[] { 0.1, 0.35, 0.6, 0.85 };
        Assert.Equal(due.Length, c.Fired.Count);
        // Each fires in the first frame that reaches its due time (frames are 1/60 s).
        for (int i = 0; i < due.Length; i++) Assert.InRange(c.Fired[i], due[i] - 1e-6, due[i] + 1 / 60.0 + 1e-6);
        Assert.True(c.IsPending("Go"));
        c.CancelAll();
        host.RunSeconds(1);
        Assert.Equal(4, c.Fired.Count);
    }

    [Fact]
    public void CallsEndWithTheirComponentAndRescheduleFromInsideWorks()
    {
        var c = Make();
        // Each firing schedules the next until the third, which sees a count of 3 and lets the
        // chain end at about 0.3 s.
        c.Inside = () => { if (c.Fired.Count < 3) c.Schedule("Go", 0.1f); };
        c.Schedule("Go", 0.1f);
        host.RunSeconds(1);
        Assert.Equal(3, c.Fired.Count);

        var d = Make();
        d.Schedule("Go", 0.1f);
        // Destroyed well before the 0.1 s are up, so the pending call must be dropped with its
        // component.
        d.Owner.Destroy();
        host.RunSeconds(1);
        Assert.Empty(d.Fired);
    }

    [Fact]
    public void UnregisteredNameIsAClearError()
    {
        var c = Make();
        // The error comes from Schedule itself, not when the call would be due, and names the
        // missing call.
        var e = Assert.Throws<InvalidOperationException>(() => c.Schedule("Missing", 1f));
        Assert.Contains("Missing", e.Message);
    }
}
