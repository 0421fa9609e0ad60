using System.Numerics;
using Skyfarer.Content.Sounds;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Aircraft;

/// <summary>
/// The flight tunings the aircraft catalogue is written with: the trainer every aeroplane varies
/// by <c>with</c>, the jet, fighter and airliner families, and the helicopter's. The aircraft
/// builder calls <see cref="Equip"/> once the airframe, colliders and wheels are in place; it adds
/// the flight components and sets every flight value from the aircraft's tuning, so how an
/// aircraft flies is decided by its catalogue record alone. Engine power is the game's standard
/// 25: boosts raise it to 75–400 and resets bring it back.
/// </summary>
public static class FlightTuning
{
    static readonly WheelTuning LightGear = new(SpringPerMass: 160f, DamperPerMass: 22f, SuspensionDistance: 0.3f);
    static readonly WheelTuning HeavyGear = LightGear with { SpringPerMass = 130f, DamperPerMass = 20f };

    /// <summary>
    /// The trainer: forgiving, slow, stable. Every other aeroplane is a variation of it. The flight
    /// model turns an attitude error into a turn rate of effect ÷ (inertia × angular drag) per
    /// second, so the roll and pitch effects are what a held arrow feels like: here it banks the
    /// trainer about 40° and pitches it about 20° in a second, a tap only nudges it, and it stops
    /// turning within a few tenths of a second of letting go (<see cref="Pilot.HandlingProbe"/>).
    /// </summary>
    public static readonly AeroplaneTuning Trainer = new(
        Mass: 1f, InertiaPerMass: new Vector3(4f, 6f, 2.5f), Drag: 0.05f, AngularDrag: 0.05f, MaxEnginePower: 25f,
        Lift: 0.0026f, ZeroLiftSpeed: 300f,
        RollEffect: 0.11f, PitchEffect: 0.1f, YawEffect: 0.2f, BankedTurnEffect: 0.5f,
        AerodynamicEffect: 0.02f, AutoTurnPitch: 0.5f, AutoRollLevel: 0.2f, AutoPitchLevel: 0.2f,
        AirBrakesEffect: 3f, ThrottleChangeSpeed: 0.3f, DragIncreaseFactor: 0.001f,
        PitchCoefficent: 1f, RollCoefficent: 1f,
        MaxRollAngle: 80f, MaxPitchAngle: 80f,
        Wheels: LightGear,
        Engine: new EngineVoice(EngineKind.Propeller, 90f));

    // Lift is chosen for each lift-off speed: lift × v² × (1 − v / zero-lift speed) carries the weight.
    // Jets trade lift for low drag and a high zero-lift speed; airliners are heavy and sluggish.
    public static readonly AeroplaneTuning Jet = Trainer with
    {
        Drag = 0.035f, DragIncreaseFactor = 0.0008f, ZeroLiftSpeed = 350f, Lift = 0.0018f,
        Engine = new EngineVoice(EngineKind.Jet, 2400f),
    };
    public static readonly AeroplaneTuning Fighter = Jet with
    {
        Drag = 0.03f, DragIncreaseFactor = 0.0007f, ZeroLiftSpeed = 400f, InertiaPerMass = new Vector3(3.5f, 5f, 2f),
        RollEffect = 0.14f, PitchEffect = 0.12f, BankedTurnEffect = 0.7f,
    };
    public static readonly AeroplaneTuning Airliner = Trainer with
    {
        Mass = 1.4f, InertiaPerMass = new Vector3(6f, 9f, 4f), Drag = 0.04f, Lift = 0.0029f, AngularDrag = 0.06f,
        RollEffect = 0.19f, PitchEffect = 0.15f, BankedTurnEffect = 0.35f, MaxRollAngle = 60f,
        Wheels = HeavyGear, Engine = new EngineVoice(EngineKind.Jet, 1600f),
    };

    public static readonly HelicopterTuning Helicopter = new(
        Mass: 1f, Drag: 0.5f, AngularDrag: 2f,
        TurnForce: 3f, ForwardForce: 10f, ForwardTiltForce: 20f, TurnTiltForce: 30f,
        EffectiveHeight: 600f, TurnTiltForcePercent: 1.5f, TurnForcePercent: 1.3f,
        Wheels: LightGear);

    /// <summary>
    /// Gives a built airframe its flight: rigid-body values, wheel springs, and either the aeroplane
    /// components (flight model, input, sound) or the helicopter's (flight model, key panel, rotors).
    /// <paramref name="mainRotor"/> and <paramref name="tailRotor"/> are the helicopter's rotor objects.
    /// </summary>
    public static void Equip(AircraftDefinition aircraft, SceneObject root, RigidBody body, SceneObject? mainRotor = null, SceneObject? tailRotor = null)
    {
        if (aircraft.Tuning is HelicopterTuning helicopter)
        {
            EquipHelicopter(helicopter, root, body,
                mainRotor ?? throw new ArgumentException("the helicopter needs its main rotor object", nameof(mainRotor)),
                tailRotor ?? throw new ArgumentException("the helicopter needs its tail rotor object", nameof(tailRotor)));
            return;
        }
        var tuning = (AeroplaneTuning)aircraft.Tuning;
        TuneWheels(root, tuning.Mass, tuning.Wheels);
        var plane = root.Add<AeroplaneController>();
        var input = root.Add<AeroplaneUserControl4Axis>();
        tuning.ApplyTo(body, plane, input);
        root.Add<AeroplaneAudio>(a =>
        {
            a.m_EngineSound = AircraftSounds.Engine(tuning.Engine);
            a.m_WindSound = AircraftSounds.Wind;
        });
    }

    static void EquipHelicopter(HelicopterTuning t, SceneObject root, RigidBody body, SceneObject mainRotor, SceneObject tailRotor)
    {
        body.Mass = t.Mass;
        body.Drag = t.Drag;
        body.AngularDrag = t.AngularDrag;
        TuneWheels(root, t.Mass, t.Wheels);
        var panel = root.Add<ControlPanel>();
        var sound = root.Add<Engine.Audio.AudioSource>(s =>
        {
            s.Clip = AircraftSounds.Helicopter;
            s.Loop = true;
            s.SpatialBlend = 1f;
            s.MinDistance = 30f;
            s.MaxDistance = 800f;
            s.PlayOnEnable = true;
        });
        panel.MusicSound = sound;
        var main = mainRotor.Add<HeliRotorController>(r => r.RotateAxis = Axis.Y);
        var tail = tailRotor.Add<HeliRotorController>(r => r.RotateAxis = Axis.X);
        root.Add<HelicopterController>(h =>
        {
            h.HelicopterSound = sound;
            h.ControlPanel = panel;
            h.HelicopterModel = body;
            h.MainRotorController = main;
            h.SubRotorController = tail;
            h.TurnForce = t.TurnForce;
            h.ForwardForce = t.ForwardForce;
            h.ForwardTiltForce = t.ForwardTiltForce;
            h.TurnTiltForce = t.TurnTiltForce;
            h.EffectiveHeight = t.EffectiveHeight;
            h.turnTiltForcePercent = t.TurnTiltForcePercent;
            h.turnForcePercent = t.TurnForcePercent;
        });
    }

    static void TuneWheels(SceneObject root, float mass, WheelTuning tuning)
    {
        var wheels = root.FindAllInChildren<WheelCollider>(includeInactive: true);
        // The springs share the weight: each wheel's spring is sized for its share of the mass.
        float share = mass / Math.Max(1, wheels.Count);
        foreach (var wheel in wheels)
        {
            wheel.Spring = tuning.SpringPerMass * share;
            wheel.Damper = tuning.DamperPerMass * share;
            wheel.SuspensionDistance = tuning.SuspensionDistance;
        }
    }
}
