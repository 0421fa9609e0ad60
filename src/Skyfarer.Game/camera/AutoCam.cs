using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Game.Camera;

/// <summary>When an <see cref="AutoCam"/> follows its target.</summary>
public enum AutoCamUpdate
{
    /// <summary>Every physics step.</summary>
    PhysicsStep = 0,
    /// <summary>Every frame, after all updates (smooth behind a body that interpolates).</summary>
    LateFrame = 1,
    /// <summary>Only when <see cref="AutoCam.UpdateNow"/> is called.</summary>
    OnRequest = 2,
    /// <summary>Every frame.</summary>
    Frame = 3,
}

/// <summary>
/// An automatic follow camera: a rig (with the camera under it, set back from it) that glides to
/// its target's position and turns towards where the target points, or where it goes with
/// <see cref="m_FollowVelocity"/>, and stops turning with a target that spins too fast.
/// </summary>
public sealed class AutoCam : Component
{
    /// <summary>The most recently started follow camera.</summary>
    public static AutoCam? ins { get => ClassWide.Get<AutoCam>(); set => ClassWide.Set(value); }

    public SceneObject? m_Target;
    /// <summary>Follows the object tagged "Player" whenever the target is missing or hidden.</summary>
    public bool m_AutoTargetPlayer = true;
    public AutoCamUpdate m_UpdateType = AutoCamUpdate.PhysicsStep;
    /// <summary>Position follow rate.</summary>
    public float m_MoveSpeed = 3f;
    /// <summary>Rotation follow rate.</summary>
    public float m_TurnSpeed = 1f;
    /// <summary>Rate at which the rig's up direction follows the target's.</summary>
    public float m_RollSpeed = 0.2f;
    /// <summary>Aims along the target's velocity instead of its nose.</summary>
    public bool m_FollowVelocity;
    /// <summary>Keeps the target's climb angle in the aim.</summary>
    public bool m_FollowTilt = true;
    /// <summary>Target turn rate, degrees per second, above which the rig stops turning with it.</summary>
    public float m_SpinTurnLimit = 90f;
    /// <summary>Speed below which the velocity aim falls back to the nose.</summary>
    public float m_TargetVelocityLowerLimit = 4f;
    /// <summary>Smoothing time of the turn amount with the velocity aim, seconds.</summary>
    public float m_SmoothTurnTime = 0.2f;
    /// <summary>With the velocity aim, the rig first takes the target's z coordinate.</summary>
    public bool useLerp;
    public float m_LastFlatAngle, m_CurrentTurnAmount, m_TurnSpeedVelocityChange;
    /// <summary>The rig's current up direction.</summary>
    public Vector3 m_RollUp = Vector3.UnitY;

    /// <summary>Smoothing times of the turn amount when the target spins faster (falling) and slows again (rising).</summary>
    public const float TurnFallSeconds = 0.1f, TurnRiseSeconds = 1f;

    /// <summary>
    /// How often a rig that has no player to follow looks for one again, seconds of real time. The
    /// search walks the whole scene: once a won mission hides the aircraft, doing it every step
    /// cost a headless run more than a tenth of its time, and a player who comes back is picked up
    /// within a few frames either way.
    /// </summary>
    public const double PlayerSearchSeconds = 0.1;
    double nextPlayerSearch = double.NegativeInfinity;

    RigidBody? targetRigidbody;
    SceneObject? capturedFor;

    /// <summary>The followed object's body, taken whenever the target changes (null when it has none).</summary>
    public RigidBody? TargetRigidbody => targetRigidbody;

    protected override void OnStart() => ins = this;

    protected override void OnPhysicsStep()
    {
        if (m_UpdateType == AutoCamUpdate.PhysicsStep) UpdateNow(Time.Delta);
    }

    protected override void OnLateFrame()
    {
        if (m_UpdateType == AutoCamUpdate.LateFrame) UpdateNow(Time.Delta);
    }

    protected override void OnFrame()
    {
        if (m_UpdateType == AutoCamUpdate.Frame) UpdateNow(Time.Delta);
    }

    public void SetTarget(SceneObject? target) => m_Target = target;

    /// <summary>Finds the player if the target is gone, then follows it for <paramref name="deltaTime"/> seconds.</summary>
    public void UpdateNow(float deltaTime)
    {
        if (m_AutoTargetPlayer && m_Target is not { IsAlive: true, ActiveInHierarchy: true }) FindPlayer();
        if (m_Target != capturedFor)
        {
            // The velocity aim needs the body of whatever is followed now.
            capturedFor = m_Target;
            targetRigidbody = m_Target?.Get<RigidBody>();
        }
        Follow(deltaTime);
    }

    void FindPlayer()
    {
        if (m_Target is null && Time.RealNow < nextPlayerSearch) return;
        m_Target = Runtime.FindByTag(Tags.Player);
        nextPlayerSearch = m_Target is null ? Time.RealNow + PlayerSearchSeconds : double.NegativeInfinity;
    }

    void Follow(float dt)
    {
        if (!(dt > 0f) || m_Target is not { IsAlive: true } target) return;
        var aim = target.Transform;
        var forward = aim.Forward;
        var up = aim.Up;
        if (!m_FollowVelocity)
        {
            float flat = MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
            if (m_SpinTurnLimit > 0f)
            {
                float spin = MathF.Abs(Euler.Wrap180(flat - m_LastFlatAngle)) / dt;
                float desired = Math.Clamp((spin - m_SpinTurnLimit) / (0.75f * m_SpinTurnLimit - m_SpinTurnLimit), 0f, 1f);
                float time = m_CurrentTurnAmount > desired ? TurnFallSeconds : TurnRiseSeconds;
                m_CurrentTurnAmount = SmoothDamp(m_CurrentTurnAmount, desired, ref m_TurnSpeedVelocityChange, time, dt);
            }
            else m_CurrentTurnAmount = 1f;
            m_LastFlatAngle = flat;
        }
        else
        {
            if (useLerp) Transform.Position = Transform.Position with { Z = aim.Position.Z };
            if (targetRigidbody is { IsDestroyed: false } body && body.Velocity.Length() > m_TargetVelocityLowerLimit)
                forward = Vector3.Normalize(body.Velocity);
            up = Vector3.UnitY;
            m_CurrentTurnAmount = SmoothDamp(m_CurrentTurnAmount, 1f, ref m_TurnSpeedVelocityChange, m_SmoothTurnTime, dt);
        }

        Transform.Position = Vector3.Lerp(Transform.Position, aim.Position, Math.Clamp(dt * m_MoveSpeed, 0f, 1f));
        if (!m_FollowTilt)
        {
            forward.Y = 0f;
            if (forward.LengthSquared() < 1e-8f) forward = Transform.Forward;
        }
        var wanted = Engine.Transform.LookRotation(forward, m_RollUp);
        m_RollUp = m_RollSpeed > 0f ? SlerpDirection(m_RollUp, up, m_RollSpeed * dt) : Vector3.UnitY;
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, wanted, Math.Clamp(m_TurnSpeed * m_CurrentTurnAmount * dt, 0f, 1f));
    }

    /// <summary>
    /// Critically damped approach of <paramref name="current"/> to <paramref name="target"/> within
    /// about <paramref name="smoothTime"/> seconds, never overshooting; <paramref name="velocity"/> carries between calls.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(1e-4f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float next = target + (change + temp) * decay;
        // Arriving is not passing: stop on the target rather than swing past it.
        if (target - current > 0f == next > target)
        {
            next = target;
            velocity = 0f;
        }
        return next;
    }

    /// <summary>Turns direction <paramref name="from"/> towards <paramref name="to"/> by the share <paramref name="t"/> of the angle between them.</summary>
    static Vector3 SlerpDirection(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        float angle = MathF.Acos(dot);
        if (angle < 1e-5f) return b;
        var axis = Vector3.Cross(a, b);
        // Opposite directions: any axis across them will do.
        if (axis.LengthSquared() < 1e-10f) axis = Vector3.Cross(a, MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        return Vector3.Transform(a, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t));
    }
}
