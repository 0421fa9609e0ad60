namespace Skyfarer.Engine;

internal enum WaitKind : byte { Frame, PhysicsStep, ScaledSeconds, RealSeconds, Routine }

/// <summary>What a routine waits for before its next step. Yield these from an iterator.</summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Duration;
    internal readonly Routine? Other;

    Wait(WaitKind kind, float seconds, Routine? other)
    {
        Kind = kind;
        Duration = seconds;
        Other = other;
    }

    /// <summary>Resume next frame, after <c>OnFrame</c>.</summary>
    public static Wait Frame => new(WaitKind.Frame, 0f, null);
    /// <summary>Resume in the next physics step, after <c>OnPhysicsStep</c>.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep, 0f, null);
    /// <summary>Resume after this many seconds of scaled game time.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.ScaledSeconds, seconds, null);
    /// <summary>Resume after this many real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null);
    /// <summary>Resume once another routine has finished.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, 0f, routine);
}

/// <summary>A running iterator owned by a component; it ends when its object is destroyed or deactivated.</summary>
public sealed class Routine
{
    readonly Func<IEnumerator<Wait>>? factory;
    IEnumerator<Wait>? steps;
    internal readonly Component Owner;
    internal Wait Current;
    internal double ResumeAt;
    internal long WaitSetFrame, WaitSetPhysicsStep;

    internal Routine(Component owner, IEnumerator<Wait> steps, Func<IEnumerator<Wait>>? factory)
    {
        Owner = owner;
        this.steps = steps;
        this.factory = factory;
    }

    public bool IsRunning { get; private set; }

    /// <summary>Stops the routine; it can be restarted if it was started from a factory.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Owner.Owner.Runtime?.RemoveRoutine(this);
    }

    /// <summary>Stops and starts the routine again from its first step.</summary>
    public void Restart()
    {
        if (factory is null) throw new InvalidOperationException("only a routine started from a factory can be restarted");
        Stop();
        steps = factory();
        Owner.Runtime.StartRoutine(this);
    }

    internal void MarkStarted() => IsRunning = true;
    internal void MarkEnded() => IsRunning = false;

    /// <summary>Runs the next step; false when the iterator is done.</summary>
    internal bool Step()
    {
        if (steps is null || !steps.MoveNext()) return false;
        Current = steps.Current;
        return true;
    }
}

public abstract partial class Component
{
    /// <summary>Starts a routine; its first step runs at once, before this returns.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Runtime.StartRoutine(new Routine(this, steps, null));

    /// <summary>Starts a restartable routine from a factory of iterators.</summary>
    public Routine StartRoutine(Func<IEnumerator<Wait>> factory) => Runtime.StartRoutine(new Routine(this, factory(), factory));

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Owner.Runtime?.StopRoutinesOf(this);
}

public sealed partial class Runtime
{
    readonly List<Routine> routines = new();
    readonly List<Routine> routineScratch = new();
    long physicsStepCount;

    internal Routine StartRoutine(Routine r)
    {
        r.MarkStarted();
        routines.Add(r);
        Advance(r);
        return r;
    }

    internal void RemoveRoutine(Routine r) => routines.Remove(r);

    internal void StopRoutinesOf(Component c)
    {
        for (int i = routines.Count - 1; i >= 0; i--)
            if (routines[i].Owner == c) { routines[i].MarkEnded(); routines.RemoveAt(i); }
    }

    /// <summary>Runs one step of a routine and records what it waits for next.</summary>
    void Advance(Routine r)
    {
        bool more;
        try { more = r.Step(); }
        catch (Exception e) when (ErrorHandler is not null)
        {
            ErrorHandler(r.Owner, e);
            more = false;
        }
        if (!more)
        {
            if (r.IsRunning) { r.MarkEnded(); routines.Remove(r); }
            return;
        }
        r.WaitSetFrame = Time.FrameCount;
        r.WaitSetPhysicsStep = physicsStepCount;
        r.ResumeAt = r.Current.Kind switch
        {
            WaitKind.ScaledSeconds => Time.Now + r.Current.Duration,
            WaitKind.RealSeconds => Time.RealNow + r.Current.Duration,
            _ => 0,
        };
    }

    /// <summary>Resumes the routines whose wait is over. Physics-step waits resume in physics steps; all others after <c>OnFrame</c>.</summary>
    void ResumeRoutines(WaitKind phase)
    {
        if (routines.Count == 0) return;
        routineScratch.Clear();
        routineScratch.AddRange(routines);
        foreach (var r in routineScratch)
        {
            if (!r.IsRunning || r.Owner.IsDestroyed) continue;
            var w = r.Current;
            bool ready = phase == WaitKind.PhysicsStep
                ? w.Kind == WaitKind.PhysicsStep && physicsStepCount > r.WaitSetPhysicsStep
                : w.Kind switch
                {
                    WaitKind.Frame => Time.FrameCount > r.WaitSetFrame,
                    WaitKind.ScaledSeconds => Time.Now + 1e-9 >= r.ResumeAt,
                    WaitKind.RealSeconds => Time.RealNow + 1e-9 >= r.ResumeAt,
                    WaitKind.Routine => w.Other is null || !w.Other.IsRunning,
                    _ => false,
                };
            if (ready) Advance(r);
        }
    }
}
