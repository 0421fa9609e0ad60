/*
 * Checks how a rigid body moves under gravity, drag, forces, freezing and direct moves by code.
 * Each test builds one body through PhysicsFixture, runs a known number of steps and compares the
 * result with a value worked out by hand. Fixture frames last exactly one physics step, so n calls
 * mean n steps of dt, 0.02 s unless a test passes another. Forces that must arrive inside a step
 * come from a StepDriver, which acts before the world step.
 */
using System.Numerics;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Engine.Tests.Physics;

public class RigidBodyMotionTests
{
    [Theory]
    [InlineData(0.02f, 50)]
    [InlineData(0.007f, 100)] // the slow-motion step
    public void FreeFallMatchesGravity(float step, int steps)
    {
        var f = new PhysicsFixture(step);
        var o = new SceneObject("ball");
        o.Transform.Position = new Vector3(0, 100, 0);
        var rb = PhysicsFixture.MakeBody(o);
        o.Add<SphereCollider>();
        f.Runtime.Add(o);
        f.Steps(steps);
        float t = step * steps;
        // Velocity grows by g·dt each step, so after n steps it matches g·t whatever the step
        // length.
        Assert.Equal(-9.81f * t, rb.Velocity.Y, 2);
        // Semi-implicit Euler: fall = g·dt²·n(n+1)/2.
        Assert.Equal(100f - 9.81f * step * step * steps * (steps + 1) / 2f, o.Transform.Position.Y, 1);
        Assert.Equal(0f, o.Transform.Position.X, 5);
    }

    [Theory]
    [InlineData(0.5f, 0.99f)]
    [InlineData(10f, 0.8f)]
    [InlineData(80f, 0f)] // drag·dt above 1 stops the body instead of reversing it
    public void DragScalesVelocityEveryStep(float drag, float factor)
    {
        var f = new PhysicsFixture();
        var o = new SceneObject("b");
        var rb = PhysicsFixture.MakeBody(o, gravity: false);
        rb.Drag = drag;
        // MakeBody sets the angular drag to 0, so it has to be set again here after the body is
        // made.
        rb.AngularDrag = drag;
        o.Add<SphereCollider>();
        f.Runtime.Add(o);
        rb.Velocity = new Vector3(10, 0, 0);
        rb.AngularVelocity = new Vector3(0, 2, 0);
        // The factor per step is 1 − drag·dt, held at 0 or above: drag 10 gives 0.8, and two steps
        // leave 10 · 0.8² = 6.4 m/s. Drag 80 would give −0.6, so the velocity becomes 0.
        f.Steps(2);
        Assert.Equal(10f * factor * factor, rb.Velocity.X, 3);
        Assert.Equal(2f * factor * factor, rb.AngularVelocity.Y, 3);
    }

    /// <summary>
    /// Force and Impulse divide by the mass, while Force and Acceleration multiply by the step:
    /// 0.04, 0.08, 2 and 4 m/s in the order of the first four rows.
    /// </summary>
    public static TheoryData<ForceMode, bool, float> ForceModes => new()
    {
        // mode, relative to the body's axes, expected Δv for F = 4 N on 2 kg over 0.02 s
        { ForceMode.Force, false, 4f / 2f * 0.02f },
        { ForceMode.Acceleration, false, 4f * 0.02f },
        { ForceMode.Impulse, false, 4f / 2f },
        { ForceMode.VelocityChange, false, 4f },
        { ForceMode.Force, true, 4f / 2f * 0.02f },
        { ForceMode.VelocityChange, true, 4f },
    };

    [Theory]
    [MemberData(nameof(ForceModes))]
    public void ForceAddedInAStepActsInThatStep(ForceMode mode, bool relative, float expected)
    {
        var f = new PhysicsFixture();
        var o = new SceneObject("b");
        // Turned 90° about y: its own +z is world +x.
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var rb = PhysicsFixture.MakeBody(o, mass: 2f, gravity: false);
        o.Add<BoxCollider>();
        Vector3? seenAfterFirstStep = null;
        int step = 0;
        o.Add<StepDriver>(d => d.Act = () =>
        {
            step++;
            if (step == 1)
            {
                if (relative) rb.AddRelativeForce(new Vector3(0, 0, 4), mode);
                else rb.AddForce(new Vector3(4, 0, 0), mode);
            }
            // The callback comes before the world step, so the second call reads the velocity that
            // the first step produced.
            if (step == 2) seenAfterFirstStep = rb.Velocity;
        });
        f.Runtime.Add(o);
        f.Steps(3);
        Assert.NotNull(seenAfterFirstStep);
        Assert.Equal(expected, seenAfterFirstStep!.Value.X, 4);
        Assert.Equal(0f, seenAfterFirstStep.Value.Z, 4);
        // A force that stayed on after its step would show here: in Force mode three steps would
        // add up to 0.12 m/s instead of 0.04.
        Assert.Equal(expected, rb.Velocity.X, 4); // once only
    }

    [Fact]
    public void TorqueTurnsThroughInertiaAndForceAtPointAddsTorque()
    {
        var f = new PhysicsFixture();
        var o = new SceneObject("b");
        var rb = PhysicsFixture.MakeBody(o, mass: 6f, gravity: false);
        o.Add<BoxCollider>(b => b.Size = new Vector3(1, 1, 1));
        f.Runtime.Add(o);
        // A solid cube: I = m·a²/6 = 1 about every axis.
        rb.AddTorque(new Vector3(0, 1, 0), ForceMode.Impulse);
        // An impulse added between frames waits for the next step, so a step must run before the
        // velocity is read.
        f.Steps(1);
        Assert.Equal(1f, rb.AngularVelocity.Y, 3);
        // Clearing the spin isolates the second push. The slight turn left from the first does not
        // matter, as a cube's inertia is the same about every axis.
        rb.AngularVelocity = Vector3.Zero;
        rb.AddForceAtPosition(new Vector3(0, 0, 1), rb.WorldCenterOfMass + new Vector3(1, 0, 0), ForceMode.Impulse);
        f.Steps(1);
        Assert.Equal(-1f, rb.AngularVelocity.Y, 3); // r × F = (1,0,0) × (0,0,1) = (0,−1,0)
        // A push off the centre still moves the centre as if it went through it: 1 N·s on 6 kg
        // gives 1/6 m/s.
        Assert.Equal(1f / 6f, rb.Velocity.Z, 3);
    }

    [Fact]
    public void KinematicBodyIgnoresForcesAndGravity()
    {
        var f = new PhysicsFixture();
        var o = new SceneObject("k");
        o.Transform.Position = new Vector3(0, 10, 0);
        var rb = PhysicsFixture.MakeBody(o);
        o.Add<BoxCollider>();
        f.Runtime.Add(o);
        // The body is already moving and falling when it turns kinematic, so the switch itself has
        // to stop it.
        rb.Velocity = new Vector3(0, 0, 30);
        f.Steps(5);
        rb.IsKinematic = true;
        var held = o.Transform.Position;
        rb.AddForce(new Vector3(100, 0, 0), ForceMode.VelocityChange);
        rb.Velocity = new Vector3(5, 0, 0);
        f.Steps(20);
        // The comparison is exact: a kinematic body must not drift at all, and the velocity
        // written to it must read back as zero.
        Assert.Equal(held, o.Transform.Position);
        Assert.Equal(Vector3.Zero, rb.Velocity);
        // Code still moves it.
        rb.MovePosition(new Vector3(3, 4, 5));
        f.Steps(1);
        Assert.Equal(new Vector3(3, 4, 5), o.Transform.Position);
    }

    [Theory]
    [InlineData(BodyFreeze.All)]
    [InlineData(BodyFreeze.Rotation)]
    public void FrozenAxesHoldUnderGravityAndTorque(BodyFreeze freeze)
    {
        var f = new PhysicsFixture();
        var o = new SceneObject("frozen");
        o.Transform.Position = new Vector3(0, 10, 0);
        var rb = PhysicsFixture.MakeBody(o);
        rb.Freeze = freeze;
        o.Add<BoxCollider>();
        // The torque is renewed in every step, so the freeze has to hold against a lasting load
        // and not just one push.
        o.Add<StepDriver>(d => d.Act = () => rb.AddTorque(new Vector3(50, 20, -30)));
        f.Runtime.Add(o);
        f.Steps(50);
        Assert.Equal(Quaternion.Identity, o.Transform.Rotation);
        Assert.Equal(Vector3.Zero, rb.AngularVelocity);
        // Freezing rotation alone leaves the fall free: 50 steps drop the body about 5 m, well
        // below 9.
        if (freeze == BodyFreeze.All) Assert.Equal(10f, o.Transform.Position.Y, 4);
        else Assert.True(o.Transform.Position.Y < 9f);
    }

    [Fact]
    public void MovingTheTransformTeleportsAndKeepsVelocity()
    {
        var f = new PhysicsFixture();
        var o = new SceneObject("plane");
        var rb = PhysicsFixture.MakeBody(o, gravity: false);
        o.Add<BoxCollider>();
        f.Runtime.Add(o);
        rb.Velocity = new Vector3(0, 0, 10);
        f.Steps(10);
        // The ten steps before had carried the body 2 m along z; the teleport must discard that,
        // or z would not be 0.2 afterwards.
        o.Transform.Position = new Vector3(500, 50, 0);
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        f.Steps(1);
        // Velocity is kept in world axes, so turning the body by 1 radian does not turn its
        // motion.
        Assert.Equal(new Vector3(0, 0, 10), rb.Velocity);
        Assert.Equal(500f, o.Transform.Position.X, 4);
        // One step at 10 m/s from the new place covers 10 · 0.02 = 0.2 m.
        Assert.Equal(0.2f, o.Transform.Position.Z, 4);
        // W is the cosine of half the turning angle, so twice its arccosine gives back the 1
        // radian that was set.
        Assert.Equal(1f, 2f * MathF.Acos(o.Transform.Rotation.W), 3);
    }

    [Fact]
    public void BoxComesToRestOnTheGroundAndSleeps()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var box = f.Box("crate", new Vector3(0, 2, 0), Vector3.One);
        var rb = PhysicsFixture.MakeBody(box, mass: 20f);
        // Five seconds leave time for the 1.5 m fall, for settling and for the body to be put to
        // sleep.
        f.Steps(250);
        // The ground's top is at y = 0, so a 1 m box rests with its centre at 0.5.
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
        Assert.True(rb.Velocity.Length() < 0.05f);
        Assert.False(rb.IsAwake);
    }

    [Fact]
    public void SameInputsGiveTheSameMotion()
    {
        static Vector3 Run()
        {
            var f = new PhysicsFixture();
            f.Ground();
            var box = f.Box("crate", new Vector3(0.3f, 3, 0), Vector3.One);
            // The tilt and sideways speed make the crate strike with a corner or edge and tumble,
            // so contact solving takes part in the comparison.
            box.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.4f, 0.5f);
            var rb = PhysicsFixture.MakeBody(box, mass: 5f);
            rb.Velocity = new Vector3(2, 0, 1);
            f.Steps(120);
            return box.Transform.Position;
        }
        // Each run builds its own runtime and the positions must match exactly, with no tolerance,
        // so any dependence on state left by the first run or on varying order would show.
        Assert.Equal(Run(), Run());
    }
}
