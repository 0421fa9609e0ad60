/*
 * Tests the helicopter as a chain: held keys go into the touch controls, ControlPanel turns them
 * into commands in each physics step, and HelicopterController changes engine force, movement
 * input and turning from them. Setting the engine force also updates both rotors and the engine
 * sound at once. The nested Heli class builds the whole machine in its own runtime, and the tests
 * step it at 0.02 s and compare velocities, inputs and speeds with hand-worked values.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Input;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Flight;

namespace Skyfarer.Game.Tests.Flight;

public sealed class HelicopterTests
{
    const float Step = 0.02f;

    /// <summary>A helicopter of mass 2 with its key panel, rotors and engine sound; no gravity unless asked.</summary>
    sealed class Heli
    {
        public readonly Runtime Runtime = new();
        public readonly SceneObject Root = new("Helicopter");
        public readonly RigidBody Body;
        public readonly ControlPanel Panel;
        public readonly HelicopterController Controller;
        public readonly AudioSource Sound;

        /// <summary>
        /// The controller is added last because its setup needs the body, panel, sound and rotors
        /// to exist. The object joins the runtime only when it is fully wired. Drag is zero, so
        /// forces alone change the velocity.
        /// </summary>
        public Heli(float height = 50f, bool gravity = false, bool onGround = false)
        {
            Runtime.Time.PhysicsStep = Step;
            if (onGround)
            {
                var ground = new SceneObject("Ground");
                // The slab is 2 thick, so its top lies at height 0. A helicopter at 1.05, whose
                // box is 2 high, starts 0.05 above it.
                ground.Transform.Position = new Vector3(0f, -1f, 0f);
                ground.Add<BoxCollider>(b => b.Size = new Vector3(200f, 2f, 200f));
                Runtime.Add(ground);
            }
            Root.Transform.Position = new Vector3(0f, height, 0f);
            Body = Root.Add<RigidBody>(b => { b.Mass = 2f; b.UseGravity = gravity; b.Drag = 0f; b.AngularDrag = 0f; });
            Root.Add<BoxCollider>(b => b.Size = new Vector3(2f, 2f, 4f));
            Sound = Root.Add<AudioSource>();
            Panel = Root.Add<ControlPanel>();
            var main = new SceneObject("Main rotor", Root).Add<HeliRotorController>();
            var tail = new SceneObject("Tail rotor", Root).Add<HeliRotorController>(r => r.RotateAxis = Axis.X);
            Controller = Root.Add<HelicopterController>(h =>
            {
                h.HelicopterSound = Sound;
                h.ControlPanel = Panel;
                h.HelicopterModel = Body;
                h.MainRotorController = main;
                h.SubRotorController = tail;
            });
            Runtime.Add(Root);
        }

        /// <summary>
        /// A key stays held over later steps until it is fed again with false.
        /// </summary>
        public void Hold(KeyCode key, bool held) => Runtime.TouchControls.FeedKey(key, held);

        public void Steps(int count)
        {
            for (int i = 0; i < count; i++) Runtime.RunFrame(Step);
        }
    }

    /// <summary>
    /// The main rotor turns at 80 and the tail at 40 times the force, with a floor of 600 for both
    /// and a main ceiling of 10000: force 200 asks for 16000 and gets 10000, while the tail gets
    /// its 8000. The sound's pitch stays between 0.6 and 1.2.
    /// </summary>
    [Theory]
    [InlineData(0f, PressedKeyCode.SpeedUpPressed, 0.3f, 600f, 600f, 0.6f)]   // 0.3 × 80 = 24 is lifted to the rotors' minimum
    [InlineData(5f, PressedKeyCode.SpeedDownPressed, 0f, 600f, 600f, 0.6f)]   // 5 − 8 stops at 0; rotors keep their minimum
    [InlineData(50f, null, 50f, 4000f, 2000f, 1.2f)]
    [InlineData(200f, null, 200f, 10000f, 8000f, 1.2f)]
    public void EngineForceSpinsTheRotorsAndTunesTheEngine(float start, PressedKeyCode? command, float force, float main, float tail, float pitch)
    {
        var h = new Heli();
        // One step lets the components start. After it no frame runs, so the asserts see what the
        // setter and the command do immediately.
        h.Steps(1);
        h.Controller.EngineForce = start;
        if (command is { } c) h.Controller.OnKeyPressed(new[] { c });
        Assert.Equal(force, h.Controller.EngineForce, 4);
        Assert.Equal(main, h.Controller.MainRotorController.RotarSpeed);
        Assert.Equal(tail, h.Controller.SubRotorController.RotarSpeed);
        Assert.Equal(pitch, h.Sound.Pitch, 4);
    }

    [Fact]
    public void ARotorStandsStillUntilTheEngineFirstChangesThenSpinsAboutItsAxis()
    {
        var h = new Heli();
        var tail = h.Controller.SubRotorController;
        // The 600 minimum is applied when the engine force is set, so before that the rotor's
        // speed is 0 and the angle does not move.
        h.Steps(3);
        Assert.Equal(0f, tail.rotateDegree);

        h.Controller.EngineForce = 10f; // tail 400 → 600 degrees per second
        h.Steps(30);
        Assert.Equal(600f * 30 * Step % 360f, tail.rotateDegree, 2);
        Assert.Equal(tail.rotateDegree, tail.Transform.LocalEulerAngles.X, 1);
    }

    /// <summary>
    /// Lift falls in a straight line to nothing at height 100 and does not turn negative above it.
    /// At 50 a force of 10 gives 10 × 0.5 × 0.02 = 0.1 of upward speed in a step, although the mass
    /// is 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(50f, 0.5f)]
    [InlineData(100f, 0f)]
    [InlineData(120f, 0f)]
    public void LiftWeakensWithWorldHeightAndIsMassIndependent(float height, float fraction)
    {
        var h = new Heli(height);
        h.Steps(1);
        h.Controller.EngineForce = 10f;
        float before = h.Body.Velocity.Y;
        h.Steps(1);
        Assert.Equal(10f * fraction * Step, h.Body.Velocity.Y - before, 4);
    }

    /// <summary>
    /// Forward input grows by 1 per second, so 25 steps give 0.5, and it falls back at the same
    /// rate: 10 steps take off 0.2. Back does not build up but sets −1 in a single step.
    /// </summary>
    [Fact]
    public void ForwardWindsTheInputUpBackPinsItAndReleasingLetsItFallBack()
    {
        var h = new Heli();
        h.Hold(KeyCode.W, true);
        h.Steps(25); // 0.5 s
        Assert.Equal(0.5f, h.Controller.hMove.Y, 3);

        h.Hold(KeyCode.W, false);
        h.Steps(10);
        Assert.Equal(0.3f, h.Controller.hMove.Y, 3);

        h.Hold(KeyCode.S, true);
        h.Steps(1);
        Assert.Equal(-1f, h.Controller.hMove.Y);
        // The forward axis is taken once and used for both readings, so a tilt of the body during
        // the step cannot pass for a change of speed.
        var forward = h.Body.Transform.Forward;
        var before = Vector3.Dot(h.Body.Velocity, forward);
        h.Steps(1);
        Assert.Equal(before, Vector3.Dot(h.Body.Velocity, forward), 4); // backward input gives no thrust

        h.Hold(KeyCode.W, true); // both held: Back comes later in command order and wins
        h.Steps(1);
        Assert.Equal(-1f, h.Controller.hMove.Y);
    }

    [Fact]
    public void OnTheGroundOnlyTheEngineKeysWork()
    {
        var h = new Heli(height: 1.05f, gravity: true, onGround: true);
        // Gives the body time to drop the last 0.05 and touch the slab, since the ground state
        // comes from contact.
        h.Steps(10);
        Assert.True(h.Controller.IsOnGround);

        foreach (var key in new[] { KeyCode.W, KeyCode.D, KeyCode.E, KeyCode.Space }) h.Hold(key, true);
        h.Steps(5);
        Assert.Equal(Vector2.Zero, h.Controller.hMove);
        Assert.Equal(0f, h.Body.AngularVelocity.Y, 3);
        // Space adds 0.3 of engine force per step, and 5 × 0.3 = 1.5. The other three keys are
        // held too but leave no trace.
        Assert.Equal(1.5f, h.Controller.EngineForce, 3);
    }

    [Fact]
    public void TheKeyPanelReportsHeldKeysInCommandOrderEveryStep()
    {
        var h = new Heli();
        var seen = new List<PressedKeyCode[]>();
        // The copy keeps each report as it was at that step, even if the panel reuses its list.
        h.Panel.KeyPressed += keys => seen.Add(keys.ToArray());
        h.Hold(KeyCode.E, true);
        h.Hold(KeyCode.Space, true);
        h.Hold(KeyCode.S, true);
        h.Steps(2);
        h.Hold(KeyCode.E, false); h.Hold(KeyCode.Space, false); h.Hold(KeyCode.S, false);
        h.Steps(1);

        // The keys were pressed as E, Space, S, yet the report follows the order of the commands.
        // The event also fires with nothing held, so the step after release adds an empty report,
        // and the last held step is the second from the end.
        Assert.Equal(new[] { PressedKeyCode.SpeedUpPressed, PressedKeyCode.BackPressed, PressedKeyCode.TurnRightPressed }, seen[^2]);
        Assert.Empty(seen[^1]);
    }
}
