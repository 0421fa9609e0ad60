/*
 * Checks when routines advance, which clock their waits follow, and how they end, stop and
 * restart. Runner components start iterators that yield Wait values and append to Steps at each
 * stage, so the list shows how far a routine has got. The host then advances time in fixed frames,
 * by default 1/60 s, and the tests compare the list and IsRunning with what should have happened
 * by then.
 */
namespace Skyfarer.Engine.Tests.Core;

public class RoutineTests
{
    sealed class Runner : Component
    {
        public readonly List<string> Steps = new();
    }

    readonly HeadlessHost host = new();

    /// <summary>
    /// Only a parentless runner is added to the runtime here. A parent passed in has to be there
    /// already, or the runner would stay detached.
    /// </summary>
    Runner Make(SceneObject? parent = null)
    {
        var o = parent is null ? new SceneObject("runner") : new SceneObject("runner", parent);
        var r = o.Add<Runner>();
        if (parent is null) host.Runtime.Add(o);
        return r;
    }

    /// <summary>
    /// One entry in Steps means the routine is still waiting, two mean that the wait has ended.
    /// </summary>
    static IEnumerator<Wait> Sequence(Runner r, Wait wait)
    {
        r.Steps.Add("first");
        yield return wait;
        r.Steps.Add("second");
    }

    [Fact]
    public void FirstStepRunsBeforeStartReturns()
    {
        var r = Make();
        var routine = r.StartRoutine(Sequence(r, Wait.Frame));
        Assert.Equal(new[] { "first" }, r.Steps);
        Assert.True(routine.IsRunning);
        host.RunFrame();
        Assert.Equal(new[] { "first", "second" }, r.Steps);
        Assert.False(routine.IsRunning);
    }

    /// <summary>Real seconds that pass before each kind of wait of 0.5 s ends, at each time scale.</summary>
    [Theory]
    [InlineData(1f, false, 0.5)]
    [InlineData(0.35f, false, 0.5 / 0.35)]
    [InlineData(0.35f, true, 0.5)]
    [InlineData(0.00001f, true, 0.5)]
    public void WaitsCountScaledOrRealSeconds(float scale, bool realTime, double realSecondsToWait)
    {
        var r = Make();
        host.Runtime.Time.Scale = scale;
        r.StartRoutine(Sequence(r, realTime ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f)));
        // Brackets the end of the wait by 0.05 s on each side. At scale 0.35 a scaled wait ends
        // after 0.5 / 0.35 = 1.429 real seconds, so it must still be pending at 1.379 and be over
        // by 1.479.
        host.RunSeconds(realSecondsToWait - 0.05);
        Assert.Single(r.Steps);
        host.RunSeconds(0.1);
        Assert.Equal(2, r.Steps.Count);
    }

    [Fact]
    public void ScaledWaitAtTheTinyPauseScaleDoesNotEndInAnyReasonableTime()
    {
        var r = Make();
        host.Runtime.Time.Scale = 0.00001f;
        r.StartRoutine(Sequence(r, Wait.Seconds(0.5f)));
        // The wait would need 0.5 / 0.00001 = 50,000 real seconds, and a minute yields just 0.0006
        // scaled ones.
        host.RunSeconds(60);
        Assert.Single(r.Steps);
    }

    [Fact]
    public void PhysicsStepWaitResumesInTheNextPhysicsStep()
    {
        var r = Make();
        host.FrameTime = 0.05f; // 2 or 3 physics steps a frame
        r.StartRoutine(Counting());
        host.RunFrames(4);
        // Every physics step of the 0.2 s resumes it once: 10 steps.
        Assert.Equal(10, r.Steps.Count);
        Assert.All(r.Steps, s => Assert.Equal("in step", s));

        IEnumerator<Wait> Counting()
        {
            // Never ends by itself, so the number of entries equals the number of resumptions.
            // Each entry also records whether the clock was in a physics step at that moment.
            while (true)
            {
                yield return Wait.PhysicsStep;
                r.Steps.Add(r.Time.InPhysicsStep ? "in step" : "outside");
            }
        }
    }

    [Fact]
    public void WaitForAnotherRoutineResumesAfterItEnds()
    {
        var r = Make();
        var inner = r.StartRoutine(Sequence(r, Wait.Seconds(0.3f)));
        r.StartRoutine(Outer());
        host.RunSeconds(1);
        Assert.Equal(new[] { "first", "second", "after inner" }, r.Steps);

        IEnumerator<Wait> Outer()
        {
            // The inner routine ends after about 0.3 s, and its "second" must be in the list
            // before this wait lets go.
            yield return Wait.For(inner);
            r.Steps.Add("after inner");
        }
    }

    [Fact]
    public void RoutinesEndWithTheirObjectAndCanBeStoppedAndRestarted()
    {
        var holder = new SceneObject("holder");
        host.Runtime.Add(holder);
        var r = Make(holder);
        // Passing a function instead of an iterator gives Restart a way to obtain a fresh
        // iterator, since one made with yield cannot be rewound.
        var restartable = r.StartRoutine(() => Sequence(r, Wait.Seconds(0.2f)));
        restartable.Stop();
        host.RunSeconds(0.5);
        Assert.Equal(new[] { "first" }, r.Steps);

        restartable.Restart();
        host.RunSeconds(0.5);
        Assert.Equal(new[] { "first", "first", "second" }, r.Steps);

        var ended = r.StartRoutine(Sequence(r, Wait.Seconds(0.2f)));
        // Hiding the parent is enough to end the routine. The last entry stays "first" because its
        // wait was cut off before "second".
        holder.Hide();
        host.RunSeconds(0.5);
        Assert.False(ended.IsRunning);
        Assert.Equal("first", r.Steps.Last());
    }

    [Fact]
    public void RestartFromInsideItsOwnStepBeginsCleanly()
    {
        var r = Make();
        int runs = 0;
        // Still null while the first step runs inside StartRoutine. The iterator reads it only
        // after its first wait, when the assignment has been made.
        Routine? self = null;
        self = r.StartRoutine(() => Restarting());
        host.RunFrames(5);
        Assert.Equal(new[] { "run 1", "restart", "run 2", "done" }, r.Steps);

        IEnumerator<Wait> Restarting()
        {
            runs++;
            r.Steps.Add($"run {runs}");
            yield return Wait.Frame;
            if (runs == 1)
            {
                r.Steps.Add("restart");
                // Restart runs the new iterator's first step before it returns, so "run 2" is
                // logged while this old one is still on the stack.
                self!.Restart();
                yield return Wait.Frame; // must never resume: the routine was replaced
                r.Steps.Add("old iterator resumed");
            }
            else r.Steps.Add("done");
        }
    }
}
