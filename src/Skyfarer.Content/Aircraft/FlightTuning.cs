using System.Numerics;
using Skyfarer.Content.Sounds;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Flight;

namespace Skyfarer.Content.Aircraft;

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
    EngineVoice Engine)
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
    WheelTuning Wheels);

/// <summary>
/// Per-aircraft flight tuning, index = garage order. The world's aircraft builder calls
/// <see cref="Equip"/> once the airframe, colliders and wheels are in place; it adds the flight
/// components and sets every flight value, so how an aircraft flies is decided here alone.
/// Engine power is the game's standard 25: boosts raise it to 75–400 and resets bring it back.
/// </summary>
public static class FlightTuning
{
    public const int HelicopterIndex = 5;

    static readonly WheelTuning LightGear = new(SpringPerMass: 160f, DamperPerMass: 22f, SuspensionDistance: 0.3f);
    static readonly WheelTuning HeavyGear = LightGear with { SpringPerMass = 130f, DamperPerMass = 20f };

    /// <summary>The trainer: forgiving, slow, stable. Every other aeroplane is a variation of it.</summary>
    static readonly AeroplaneTuning Trainer = new(
        Mass: 1f, InertiaPerMass: new Vector3(4f, 6f, 2.5f), Drag: 0.05f, AngularDrag: 0.05f, MaxEnginePower: 25f,
        Lift: 0.0026f, ZeroLiftSpeed: 300f,
        RollEffect: 1f, PitchEffect: 1f, YawEffect: 0.2f, BankedTurnEffect: 0.5f,
        AerodynamicEffect: 0.02f, AutoTurnPitch: 0.5f, AutoRollLevel: 0.2f, AutoPitchLevel: 0.2f,
        AirBrakesEffect: 3f, ThrottleChangeSpeed: 0.3f, DragIncreaseFactor: 0.001f,
        PitchCoefficent: 1f, RollCoefficent: 1f,
        MaxRollAngle: 80f, MaxPitchAngle: 80f,
        Wheels: LightGear,
        Engine: new EngineVoice(EngineKind.Propeller, 90f));

    // Lift is chosen for each lift-off speed: lift × v² × (1 − v / zero-lift speed) carries the weight.
    // Jets trade lift for low drag and a high zero-lift speed; airliners are heavy and sluggish.
    static readonly AeroplaneTuning Jet = Trainer with
    {
        Drag = 0.035f, DragIncreaseFactor = 0.0008f, ZeroLiftSpeed = 350f, Lift = 0.0018f,
        Engine = new EngineVoice(EngineKind.Jet, 2400f),
    };
    static readonly AeroplaneTuning Fighter = Jet with
    {
        Drag = 0.03f, DragIncreaseFactor = 0.0007f, ZeroLiftSpeed = 400f, InertiaPerMass = new Vector3(3.5f, 5f, 2f),
        RollEffect = 1.3f, PitchEffect = 1.2f, BankedTurnEffect = 0.7f,
    };
    static readonly AeroplaneTuning Airliner = Trainer with
    {
        Mass = 1.4f, InertiaPerMass = new Vector3(6f, 9f, 4f), Drag = 0.04f, Lift = 0.0029f, AngularDrag = 0.06f,
        RollEffect = 0.7f, PitchEffect = 0.8f, BankedTurnEffect = 0.35f, MaxRollAngle = 60f,
        Wheels = HeavyGear, Engine = new EngineVoice(EngineKind.Jet, 1600f),
    };

    static readonly AeroplaneTuning[] Aeroplanes =
    {
        /* 0 trainer */        Trainer,
        /* 1 airliner */       Airliner,
        /* 2 light jet */      Jet with { Mass = 1.1f },
        /* 3 aerobatic */      Trainer with { Mass = 0.9f, RollEffect = 1.5f, PitchEffect = 1.3f, BankedTurnEffect = 0.7f, Engine = new EngineVoice(EngineKind.Propeller, 120f) },
        /* 4 bush plane */     Trainer with { Mass = 1.1f, Lift = 0.0034f, Drag = 0.06f, Engine = new EngineVoice(EngineKind.Propeller, 75f) },
        /* 5 helicopter */     Trainer, // never used: the helicopter has its own tuning below
        /* 6 seaplane */       Trainer with { Mass = 1.2f, Lift = 0.003f, Drag = 0.07f, Engine = new EngineVoice(EngineKind.Propeller, 85f) },
        /* 7 fighter */        Fighter with { Mass = 1.3f, Lift = 0.00185f, Engine = new EngineVoice(EngineKind.Jet, 3000f) },
        /* 8 business jet */   Jet with { Mass = 1.3f, Lift = 0.00212f, Engine = new EngineVoice(EngineKind.Jet, 2100f) },
        /* 9 wide-body */      Airliner with { Mass = 1.6f, Lift = 0.00303f, RollEffect = 0.6f, PitchEffect = 0.7f, Engine = new EngineVoice(EngineKind.Jet, 1300f) },
        /* 10 fighter */       Fighter with { Mass = 1.4f, Lift = 0.00199f, Engine = new EngineVoice(EngineKind.Jet, 2800f) },
        /* 11 racer */         Trainer with { Mass = 0.9f, Lift = 0.00205f, ZeroLiftSpeed = 320f, Drag = 0.03f, DragIncreaseFactor = 0.0007f, RollEffect = 1.3f, Engine = new EngineVoice(EngineKind.Propeller, 140f) },
        /* 12 cargo */         Airliner with { Mass = 1.5f, Lift = 0.00327f, Drag = 0.05f, Engine = new EngineVoice(EngineKind.Propeller, 60f) },
        /* 13 water bomber */  Airliner with { Lift = 0.00318f, Drag = 0.06f, Engine = new EngineVoice(EngineKind.Propeller, 65f) },
        /* 14 top jet */       Fighter with { Mass = 1.2f, Lift = 0.00166f, ZeroLiftSpeed = 450f, Drag = 0.025f, DragIncreaseFactor = 0.0006f, RollEffect = 1.4f, Engine = new EngineVoice(EngineKind.Jet, 3400f) },
    };

    public static readonly HelicopterTuning Helicopter = new(
        Mass: 1f, Drag: 0.5f, AngularDrag: 2f,
        TurnForce: 3f, ForwardForce: 10f, ForwardTiltForce: 20f, TurnTiltForce: 30f,
        EffectiveHeight: 600f, TurnTiltForcePercent: 1.5f, TurnForcePercent: 1.3f,
        Wheels: LightGear);

    public static int Count => Aeroplanes.Length;

    public static bool IsHelicopter(int index) => index == HelicopterIndex;

    /// <summary>The tuning of aeroplane <paramref name="index"/> (not the helicopter).</summary>
    public static AeroplaneTuning Aeroplane(int index)
    {
        if (index < 0 || index >= Aeroplanes.Length) throw new ArgumentOutOfRangeException(nameof(index), index, $"aircraft index must be 0–{Aeroplanes.Length - 1}");
        if (IsHelicopter(index)) throw new ArgumentException("aircraft 5 is the helicopter: it has a helicopter tuning", nameof(index));
        return Aeroplanes[index];
    }

    /// <summary>
    /// Gives a built airframe its flight: rigid-body values, wheel springs, and either the aeroplane
    /// components (flight model, input, sound) or the helicopter's (flight model, key panel, rotors).
    /// <paramref name="mainRotor"/> and <paramref name="tailRotor"/> are the helicopter's rotor objects.
    /// </summary>
    public static void Equip(int index, SceneObject root, RigidBody body, SceneObject? mainRotor = null, SceneObject? tailRotor = null)
    {
        if (IsHelicopter(index))
        {
            EquipHelicopter(root, body,
                mainRotor ?? throw new ArgumentException("the helicopter needs its main rotor object", nameof(mainRotor)),
                tailRotor ?? throw new ArgumentException("the helicopter needs its tail rotor object", nameof(tailRotor)));
            return;
        }
        var tuning = Aeroplane(index);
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

    static void EquipHelicopter(SceneObject root, RigidBody body, SceneObject mainRotor, SceneObject tailRotor)
    {
        var t = Helicopter;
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
