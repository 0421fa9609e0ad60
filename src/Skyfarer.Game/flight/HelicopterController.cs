using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Hud;

namespace Skyfarer.Game.Flight;

/// <summary>
/// The helicopter's own flight model. Engine force lifts it along its up axis, weakening with
/// world height; a two-axis movement input (sideways, forward) turns it and drives it forward;
/// the body tilts to show that input. The movement commands do nothing while it touches anything.
/// </summary>
public sealed class HelicopterController : Component
{
    /// <summary>The most recently started helicopter.</summary>
    public static HelicopterController? ins { get => ClassWide.Get<HelicopterController>(); set => ClassWide.Set(value); }

    public const float SpeedUpStep = 0.3f;
    public const float SpeedDownStep = 8f;

    public AudioSource? HelicopterSound;
    public ControlPanel ControlPanel = null!;
    public RigidBody HelicopterModel = null!;
    public HeliRotorController MainRotorController = null!;
    public HeliRotorController SubRotorController = null!;

    public float TurnForce = 3f;
    public float ForwardForce = 10f;
    /// <summary>Body pitch, in degrees, at full forward input.</summary>
    public float ForwardTiltForce = 20f;
    /// <summary>Body roll, in degrees, at full sideways input.</summary>
    public float TurnTiltForce = 30f;
    /// <summary>World height at which lift has fallen to nothing.</summary>
    public float EffectiveHeight = 100f;
    public float turnTiltForcePercent = 1.5f;
    public float turnForcePercent = 1.3f;

    public float ForwardSpeed { get; set; }
    /// <summary>Movement input: x sideways (+ right), y forward (+ forward), each −1..1.</summary>
    public Vector2 hMove;
    /// <summary>Smoothed body tilt in degrees: x roll, y pitch.</summary>
    public Vector2 hTilt;
    public float hTurn;
    public bool IsOnGround { get; private set; }

    float m_EngineForce;

    /// <summary>Engine force; spins the rotors and sets the engine's pitch with it.</summary>
    public float EngineForce
    {
        get => m_EngineForce;
        set
        {
            MainRotorController.RotarSpeed = value * 80f;
            SubRotorController.RotarSpeed = value * 40f;
            if (HelicopterSound is not null) HelicopterSound.Pitch = Math.Clamp(value / 40f, 0.6f, 1.2f);
            m_EngineForce = value;
        }
    }

    protected override void OnStart()
    {
        ins = this;
        ControlPanel.KeyPressed += OnKeyPressed;
    }

    protected override void OnDestroy() => ControlPanel.KeyPressed -= OnKeyPressed;

    /// <summary>The input step, once per physics step with the held commands in command order.</summary>
    public void OnKeyPressed(PressedKeyCode[] keys)
    {
        float dt = Time.PhysicsStep;
        // Without a key the input drifts back towards 0.
        float forwardChange = -MathF.Sign(hMove.Y) * dt;
        float sidewaysChange = -MathF.Sign(hMove.X) * dt;

        foreach (var key in keys)
        {
            switch (key)
            {
                case PressedKeyCode.SpeedUpPressed:
                    EngineForce += SpeedUpStep;
                    Hud?.Down_press();
                    break;
                case PressedKeyCode.SpeedDownPressed:
                    Hud?.joyStick_press();
                    EngineForce -= SpeedDownStep;
                    if (EngineForce < 0f) EngineForce = 0f;
                    break;
                case PressedKeyCode.ForwardPressed:
                    Hud?.joyStick_Tutorial_off();
                    if (!IsOnGround) forwardChange = dt;
                    break;
                case PressedKeyCode.BackPressed:
                    // One press drives the forward input straight to −1.
                    if (!IsOnGround) forwardChange = -50f - dt;
                    break;
                case PressedKeyCode.LeftPressed:
                    if (!IsOnGround) sidewaysChange = -dt;
                    break;
                case PressedKeyCode.RightPressed:
                    if (!IsOnGround) sidewaysChange = dt;
                    break;
                case PressedKeyCode.TurnLeftPressed:
                    if (!IsOnGround) AddYawTorque(-(turnForcePercent - MathF.Abs(hMove.Y)));
                    break;
                case PressedKeyCode.TurnRightPressed:
                    if (!IsOnGround) AddYawTorque(turnForcePercent - MathF.Abs(hMove.Y));
                    break;
            }
        }

        hMove.X = Math.Clamp(hMove.X + sidewaysChange, -1f, 1f);
        hMove.Y = Math.Clamp(hMove.Y + forwardChange, -1f, 1f);
    }

    protected override void OnPhysicsStep()
    {
        LiftProcess();
        MoveProcess();
        TiltProcess();
    }

    protected override void OnCollisionEnter(Collision collision) => IsOnGround = true;

    protected override void OnCollisionExit(Collision collision) => IsOnGround = false;

    void LiftProcess()
    {
        float liftFraction = 1f - Math.Clamp(HelicopterModel.Position.Y / EffectiveHeight, 0f, 1f);
        float lift = EngineForce * liftFraction * HelicopterModel.Mass;
        HelicopterModel.AddForce(Up * lift, ForceMode.Force);
    }

    void MoveProcess()
    {
        float dt = Time.PhysicsStep;
        // No forward input: the turn follows the sideways input; full forward scales it down.
        float turn = Lerp(hMove.X, hMove.X * (turnTiltForcePercent - MathF.Abs(hMove.Y)), MathF.Max(0f, hMove.Y));
        hTurn = Lerp(hTurn, TurnForce * turn, dt * TurnForce);
        AddYawTorque(hTurn);
        var forward = Vector3.Transform(Vector3.UnitZ, HelicopterModel.Rotation);
        HelicopterModel.AddForce(forward * MathF.Max(0f, hMove.Y * ForwardForce * HelicopterModel.Mass), ForceMode.Force);
    }

    void TiltProcess()
    {
        float dt = Time.PhysicsStep;
        hTilt.X = Lerp(hTilt.X, hMove.X * TurnTiltForce, dt);
        hTilt.Y = Lerp(hTilt.Y, hMove.Y * ForwardTiltForce, dt);
        var body = HelicopterModel.Transform;
        body.LocalEulerAngles = new Vector3(hTilt.Y, body.LocalEulerAngles.Y, -hTilt.X);
    }

    /// <summary>The scene's HUD for the tutorial steps; none in a scene without one (or left over from an unloaded scene).</summary>
    static UIHandler? Hud => UIHandler.ins is { IsActiveAndEnabled: true } hud ? hud : null;

    Vector3 Up => Vector3.Transform(Vector3.UnitY, HelicopterModel.Rotation);

    void AddYawTorque(float amount) => HelicopterModel.AddTorque(Up * (amount * HelicopterModel.Mass), ForceMode.Force);

    /// <summary>Interpolation with the factor clamped to 0..1.</summary>
    static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
