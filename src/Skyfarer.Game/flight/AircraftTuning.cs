using System.Numerics;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Game.Flight;

/// <summary>How an aircraft flies: an aeroplane's tuning or the helicopter's.</summary>
public abstract record AircraftTuning;

/// <summary>Spring and damper of an aircraft's wheels, per unit of mass so they suit light and heavy airframes alike.</summary>
public sealed record WheelTuning(float SpringPerMass, float DamperPerMass, float SuspensionDistance);

/// <summary>
/// Everything that makes one aeroplane fly the way it does: its rigid body, the flight model's
/// fields, the input's attitude limits, the wheels and the sound of its engine. The inertia (about
/// the pitch, yaw and roll axes) is given by hand, so the handling does not hang on how big the
/// model's colliders happen to be.
/// </summary>
public sealed record AeroplaneTuning(
    float Mass,
    Vector3 InertiaPerMass,
    float Drag,
    float AngularDrag,
    float MaxEnginePower,
    float Lift,
    float ZeroLiftSpeed,
    float RollEffect,
    float PitchEffect,
    float YawEffect,
    float BankedTurnEffect,
    float AerodynamicEffect,
    float AutoTurnPitch,
    float AutoRollLevel,
    float AutoPitchLevel,
    float AirBrakesEffect,
    float ThrottleChangeSpeed,
    float DragIncreaseFactor,
    float PitchCoefficent,
    float RollCoefficent,
    float MaxRollAngle,
    float MaxPitchAngle,
    WheelTuning Wheels,
    EngineVoice Engine) : AircraftTuning
{
    /// <summary>Copies the values onto the components the aircraft carries.</summary>
    public void ApplyTo(RigidBody body, AeroplaneController plane, AeroplaneUserControl4Axis input)
    {
        body.Mass = Mass;
        body.InertiaTensor = InertiaPerMass * Mass;
        body.Drag = Drag;
        body.AngularDrag = AngularDrag;
        plane.m_MaxEnginePower = MaxEnginePower;
        plane.m_Lift = Lift;
        plane.m_ZeroLiftSpeed = ZeroLiftSpeed;
        plane.m_RollEffect = RollEffect;
        plane.m_PitchEffect = PitchEffect;
        plane.m_YawEffect = YawEffect;
        plane.m_BankedTurnEffect = BankedTurnEffect;
        plane.m_AerodynamicEffect = AerodynamicEffect;
        plane.m_AutoTurnPitch = AutoTurnPitch;
        plane.m_AutoRollLevel = AutoRollLevel;
        plane.m_AutoPitchLevel = AutoPitchLevel;
        plane.m_AirBrakesEffect = AirBrakesEffect;
        plane.m_ThrottleChangeSpeed = ThrottleChangeSpeed;
        plane.m_DragIncreaseFactor = DragIncreaseFactor;
        plane.pitchCoefficent = PitchCoefficent;
        plane.rollCoefficent = RollCoefficent;
        input.maxRollAngle = MaxRollAngle;
        input.maxPitchAngle = MaxPitchAngle;
    }
}

/// <summary>The helicopter's rigid body and flight-model fields.</summary>
public sealed record HelicopterTuning(
    float Mass,
    float Drag,
    float AngularDrag,
    float TurnForce,
    float ForwardForce,
    float ForwardTiltForce,
    float TurnTiltForce,
    float EffectiveHeight,
    float TurnTiltForcePercent,
    float TurnForcePercent,
    WheelTuning Wheels) : AircraftTuning;
