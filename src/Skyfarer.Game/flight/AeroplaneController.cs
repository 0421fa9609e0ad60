using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Game.Flight;

/// <summary>
/// Flight physics of an aeroplane. Once per physics step the input component hands it the pilot's
/// inputs; it turns them into a torque and a force on the rigid body, bends velocity and nose
/// towards each other, sets the drag, winds the throttle and keeps the flight state the rest of
/// the game reads. Angles are in radians; all directions are the aircraft's own axes.
/// </summary>
public sealed class AeroplaneController : Component
{
    /// <summary>The most recently set-up controller: in a mission, the player's aircraft.</summary>
    public static AeroplaneController? ins { get => ClassWide.Get<AeroplaneController>(); set => ClassWide.Set(value); }

    /// <summary>Engine power at full throttle; boosts, speed rings and resets rewrite it.</summary>
    public float m_MaxEnginePower = 40f;
    public float m_Lift = 0.002f;
    public float m_ZeroLiftSpeed = 300f;
    public float m_RollEffect = 1f;
    public float m_PitchEffect = 1f;
    public float m_YawEffect = 0.2f;
    public float m_BankedTurnEffect;
    public float m_AerodynamicEffect = 0.02f;
    public float m_AutoTurnPitch = 0.5f;
    public float m_AutoRollLevel = 0.2f;
    public float m_AutoPitchLevel = 0.2f;
    public float m_AirBrakesEffect = 3f;
    public float m_ThrottleChangeSpeed = 0.3f;
    public float m_DragIncreaseFactor = 0.001f;
    /// <summary>Scales how fast the velocity turns towards the nose (0 switches it off).</summary>
    public float pitchCoefficent;
    /// <summary>Scales how fast the nose turns towards the velocity (0 switches it off).</summary>
    public float rollCoefficent;
    /// <summary>While true, gameplay steers: no auto-level, no control torque, forward speed frozen.</summary>
    public bool stopControls;

    /// <summary>Motor torque given to the wheels so the aircraft creeps when released.</summary>
    public const float WheelMotorTorque = 0.18f;

    /// <summary>The altitude ray starts this far below the aircraft.</summary>
    const float AltitudeRayOffset = 10f;
    /// <summary>
    /// How far below sea level the altitude ray still looks: no ground lies deeper, so the bound
    /// changes no reading, and the ray stops walking the physics tree once past anything it could hit.
    /// </summary>
    const float AltitudeRayDepth = 500f;

    float m_OriginalDrag;
    float m_OriginalAngularDrag;
    float m_AeroFactor;
    bool m_Immobilized;
    float m_BankedTurnAmount;
    RigidBody m_Rigidbody = null!;

    public float Altitude { get; private set; }
    public float Throttle { get; private set; }
    public bool AirBrakes { get; private set; }
    /// <summary>Speed along the nose, never negative.</summary>
    public float ForwardSpeed { get; set; }
    public float EnginePower { get; private set; }
    public float MaxEnginePower => m_MaxEnginePower;
    /// <summary>Positive while the right wing is below the horizon.</summary>
    public float RollAngle { get; private set; }
    /// <summary>Positive while the nose is below the horizon.</summary>
    public float PitchAngle { get; private set; }
    public float RollInput { get; private set; }
    public float PitchInput { get; private set; }
    public float YawInput { get; private set; }
    public float ThrottleInput { get; private set; }

    /// <summary>How well the nose points along the velocity (0 to 1), from the last moving step.</summary>
    public float AeroFactor => m_AeroFactor;
    public bool IsImmobilized => m_Immobilized;

    protected override void OnStart()
    {
        ins = this;
        m_Rigidbody = Owner.Get<RigidBody>()
            ?? throw new InvalidOperationException($"aircraft '{Owner.Name}' has no rigid body next to its flight model");
        m_OriginalDrag = m_Rigidbody.Drag;
        m_OriginalAngularDrag = m_Rigidbody.AngularDrag;

        var wheels = new List<WheelCollider>();
        foreach (var child in Transform.Children)
        {
            wheels.Clear();
            child.Owner.FindAllInChildren(wheels);
            foreach (var wheel in wheels)
                if (wheel.Enabled) wheel.MotorTorque = WheelMotorTorque;
        }
    }

    /// <summary>Winds the throttle down whatever the input, until <see cref="Reset"/>.</summary>
    public void Immobilize() => m_Immobilized = true;

    public void Reset() => m_Immobilized = false;

    /// <summary>One physics step of flight. Inputs are not clamped until after the control torque.</summary>
    public void Move(float rollInput, float pitchInput, float yawInput, float throttleInput, bool airBrakes)
    {
        RollInput = rollInput;
        PitchInput = pitchInput;
        YawInput = yawInput;
        AirBrakes = airBrakes;
        ThrottleInput = throttleInput;

        if (!stopControls)
        {
            AutoLevel();
            CalculateTorque();
            CalculateForwardSpeed();
        }
        CalculateLinearForces();
        CalculateRollAndPitchAngles();
        ClampInputs();
        ControlThrottle();
        CalculateDrag();
        CaluclateAerodynamicEffect();
        CalculateAltitude();
    }

    void AutoLevel()
    {
        m_BankedTurnAmount = MathF.Sin(RollAngle);
        // Exactly zero only: any deliberate input, however small, switches levelling off for that axis.
        if (RollInput == 0f) RollInput = -RollAngle * m_AutoRollLevel;
        if (PitchInput == 0f)
            PitchInput = -PitchAngle * m_AutoPitchLevel - MathF.Abs(m_BankedTurnAmount * m_BankedTurnAmount * m_AutoTurnPitch);
    }

    void CalculateTorque()
    {
        var rotation = m_Rigidbody.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var torque = right * (PitchInput * m_PitchEffect)
            + up * (YawInput * m_YawEffect)
            + forward * (-RollInput * m_RollEffect)
            + up * (m_BankedTurnAmount * m_BankedTurnEffect);
        // Control surfaces need air flowing over them along the nose.
        m_Rigidbody.AddTorque(torque * ForwardSpeed * m_AeroFactor, ForceMode.Force);
    }

    void CalculateForwardSpeed()
    {
        var local = Vector3.Transform(m_Rigidbody.Velocity, Quaternion.Conjugate(m_Rigidbody.Rotation));
        ForwardSpeed = MathF.Max(0f, local.Z);
    }

    void CalculateLinearForces()
    {
        var rotation = m_Rigidbody.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var thrust = forward * EnginePower;

        var liftDirection = SafeNormalize(Vector3.Cross(m_Rigidbody.Velocity, right));
        float zeroLiftFactor = m_ZeroLiftSpeed == 0f ? 0f : Math.Clamp((m_ZeroLiftSpeed - ForwardSpeed) / m_ZeroLiftSpeed, 0f, 1f);
        float liftPower = ForwardSpeed * ForwardSpeed * m_Lift * zeroLiftFactor * m_AeroFactor;
        m_Rigidbody.AddForce(thrust + liftDirection * liftPower, ForceMode.Force);
    }

    void CalculateRollAndPitchAngles()
    {
        var rotation = m_Rigidbody.Rotation;
        var flatForward = Vector3.Transform(Vector3.UnitZ, rotation);
        flatForward.Y = 0f;
        // Nose straight up or down: no heading to measure against, keep last step's angles.
        if (!(flatForward.LengthSquared() > 0f)) return;
        flatForward = Vector3.Normalize(flatForward);
        var inverse = Quaternion.Conjugate(rotation);
        var localFlatForward = Vector3.Transform(flatForward, inverse);
        PitchAngle = MathF.Atan2(localFlatForward.Y, localFlatForward.Z);
        var flatRight = Vector3.Cross(Vector3.UnitY, flatForward);
        var localFlatRight = Vector3.Transform(flatRight, inverse);
        RollAngle = MathF.Atan2(localFlatRight.Y, localFlatRight.X);
    }

    void ClampInputs()
    {
        RollInput = Math.Clamp(RollInput, -1f, 1f);
        PitchInput = Math.Clamp(PitchInput, -1f, 1f);
        YawInput = Math.Clamp(YawInput, -1f, 1f);
        ThrottleInput = Math.Clamp(ThrottleInput, -1f, 1f);
    }

    void ControlThrottle()
    {
        if (m_Immobilized) ThrottleInput = -0.5f;
        Throttle = Math.Clamp(Throttle + ThrottleInput * Time.PhysicsStep * m_ThrottleChangeSpeed, 0f, 1f);
        EnginePower = Throttle * m_MaxEnginePower;
    }

    void CalculateDrag()
    {
        float extraDrag = m_Rigidbody.Velocity.Length() * m_DragIncreaseFactor;
        m_Rigidbody.Drag = AirBrakes ? (m_OriginalDrag + extraDrag) * m_AirBrakesEffect : m_OriginalDrag + extraDrag;
        // A slow aircraft turns freely; a fast one is damped.
        m_Rigidbody.AngularDrag = m_OriginalAngularDrag * ForwardSpeed;
    }

    void CaluclateAerodynamicEffect()
    {
        var velocity = m_Rigidbody.Velocity;
        if (!(velocity.LengthSquared() > 0f)) return;
        float dt = Time.PhysicsStep;
        var rotation = m_Rigidbody.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);

        float alignment = Vector3.Dot(forward, Vector3.Normalize(velocity));
        m_AeroFactor = alignment * alignment;

        float velocityBend = Math.Clamp(m_AeroFactor * ForwardSpeed * m_AerodynamicEffect * dt * pitchCoefficent, 0f, 1f);
        var newVelocity = Vector3.Lerp(velocity, forward * ForwardSpeed, velocityBend);
        m_Rigidbody.Velocity = newVelocity;

        if (!(newVelocity.LengthSquared() > 0f)) return;
        float noseBend = Math.Clamp(m_AerodynamicEffect * dt * rollCoefficent, 0f, 1f);
        if (noseBend == 0f) return;
        var target = Transform.LookRotation(newVelocity, up);
        m_Rigidbody.MoveRotation(Quaternion.Slerp(rotation, target, noseBend));
    }

    void CalculateAltitude()
    {
        var position = m_Rigidbody.Position;
        // Starting under the aircraft keeps its own colliders (and its wheels' ground) out of the ray.
        var origin = position - new Vector3(0f, AltitudeRayOffset, 0f);
        Altitude = Runtime.Physics.Raycast(origin, -Vector3.UnitY, MathF.Max(origin.Y, 0f) + AltitudeRayDepth, out var hit)
            ? hit.Distance + AltitudeRayOffset
            : position.Y;
    }

    static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
