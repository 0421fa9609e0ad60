namespace Skyfarer.Engine;

/// <summary>
/// The clock every component reads. Scaled time drives gameplay (timed calls, routines,
/// physics); real time keeps running while the game is paused at a tiny scale.
/// </summary>
public sealed class GameTime
{
    /// <summary>Longest frame the simulation accepts; a stall (debugger, window drag) would otherwise
    /// release a burst of physics steps.</summary>
    public float MaxFrameDelta { get; set; } = 1f / 3f;

    /// <summary>Multiplier of game time: 1 in play, 0 frozen, 0.00001 paused, 0.35 slow motion.</summary>
    public float Scale
    {
        get => scale;
        set => scale = value < 0f || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be zero or positive") : value;
    }

    /// <summary>Scaled length of the current frame; inside a physics step, the step length.</summary>
    public float Delta => InPhysicsStep ? PhysicsStep : frameDelta;

    /// <summary>Unscaled length of the current frame (after the long-frame clamp).</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Length of one physics step in scaled seconds (0.02 by default).</summary>
    public float PhysicsStep
    {
        get => physicsStep;
        set => physicsStep = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "physics step must be positive");
    }

    /// <summary>Scaled seconds since the runtime started; advances by the physics step inside physics steps.</summary>
    public double Now { get; private set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public double RealNow { get; private set; }

    /// <summary>Frames begun so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while physics-step callbacks and the world step run.</summary>
    public bool InPhysicsStep { get; private set; }

    /// <summary>
    /// How far the clock stands between the last physics step and the next, 0 to 1: the share of
    /// a step the frame has run beyond the last one. What is drawn between steps blends by it.
    /// </summary>
    public float PhysicsStepFraction => (float)Math.Clamp(PhysicsAccumulator / physicsStep, 0.0, 1.0);

    /// <summary>Scaled time of the frame not yet consumed by physics steps.</summary>
    internal double PhysicsAccumulator;

    /// <summary>Scaled time at which the physics clock stands (multiples of the step).</summary>
    internal double PhysicsNow;

    float scale = 1f;
    float physicsStep = 0.02f;
    float frameDelta;
    double frameStartNow;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        UnscaledDelta = MathF.Min(realDelta, MaxFrameDelta);
        frameDelta = UnscaledDelta * scale;
        RealNow += UnscaledDelta;
        FrameCount++;
        PhysicsAccumulator += frameDelta;
        frameStartNow = Now;
    }

    internal void EnterPhysicsStep()
    {
        InPhysicsStep = true;
        PhysicsNow += physicsStep;
        PhysicsAccumulator -= physicsStep;
        // Scaled time seen by physics callbacks follows the steps, never running ahead of the frame end.
        Now = Math.Max(Now, PhysicsNow);
    }

    internal void LeavePhysicsStep() => InPhysicsStep = false;

    /// <summary>After the physics steps the frame's clock stands at its end.</summary>
    internal void FinishFrameClock() => Now = Math.Max(Now, frameStartNow + frameDelta);
}
