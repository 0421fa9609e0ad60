/*
 * Checks how a moving body's transform is shown when frames and physics steps do not line up.
 * Glider builds a ball at constant velocity, and a StepDriver on it records the x that code sees
 * at the start of each physics step. The tests then run frames of chosen lengths and compare the
 * transform between frames with that record and with the distance expected from the speed.
 */
using System.Numerics;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Engine.Tests.Physics;

public class InterpolationTests
{
    const float Speed = 30f;
    /// <summary>Degrees per second the ball turns about +y.</summary>
    const float Spin = 45f;

    /// <summary>A weightless ball gliding along +x at <see cref="Speed"/>, with a log of what physics callbacks see.</summary>
    static (Runtime Runtime, SceneObject Ball, List<float> SeenInSteps) Glider(bool interpolate)
    {
        var runtime = new Runtime();
        var ball = new SceneObject("ball");
        var rb = PhysicsFixture.MakeBody(ball, gravity: false);
        rb.Interpolate = interpolate;
        ball.Add<SphereCollider>();
        var seen = new List<float>();
        // StepDriver acts before the world step, so the first entry is the starting x and entry i
        // is the x after i steps.
        ball.Add<StepDriver>(d => d.Act = () => seen.Add(ball.Transform.Position.X));
        runtime.Add(ball);
        rb.Velocity = new Vector3(Speed, 0, 0);
        rb.AngularVelocity = new Vector3(0, Spin * MathF.PI / 180f, 0);
        return (runtime, ball, seen);
    }

    [Theory]
    [InlineData(1f / 60f)]  // the usual display over the 50 Hz step: one frame in six has no step
    [InlineData(1f / 144f)] // most frames have no step
    [InlineData(1f / 30f)]  // two steps in some frames
    public void DrawnPoseMovesAtAnEvenPaceOneStepBehind(float frame)
    {
        var (runtime, ball, _) = Glider(interpolate: true);
        // The drawn pose trails by one step, so it needs more than 0.02 s of run-up before it
        // moves evenly; five frames at 144 Hz give about 0.035 s.
        for (int i = 0; i < 5; i++) runtime.RunFrame(frame);
        float last = ball.Transform.Position.X, lastYaw = ball.Transform.EulerAngles.Y;
        for (int i = 0; i < 60; i++)
        {
            runtime.RunFrame(frame);
            float x = ball.Transform.Position.X, yaw = ball.Transform.EulerAngles.Y;
            Assert.Equal(Speed * frame, x - last, 0.002f);
            // This pins the lag itself: at time t the ball is drawn where it was at t minus one
            // step.
            Assert.Equal(Speed * ((float)runtime.Time.Now - runtime.Time.PhysicsStep), x, 0.01f);
            Assert.Equal(Spin * frame, Euler.Wrap180(yaw - lastYaw), 0.01f);
            (last, lastYaw) = (x, yaw);
        }
    }

    [Fact]
    public void WithoutInterpolationTheTransformJumpsFromStepToStep()
    {
        var (runtime, ball, _) = Glider(interpolate: false);
        int still = 0, stepped = 0;
        float last = ball.Transform.Position.X;
        for (int i = 0; i < 30; i++)
        {
            runtime.RunFrame(1f / 60f);
            float move = ball.Transform.Position.X - last;
            if (MathF.Abs(move) < 1e-4f) still++;
            else { Assert.Equal(Speed * 0.02f, move, 1e-4f); stepped++; }
            last = ball.Transform.Position.X;
        }
        // Thirty frames at 60 Hz last 0.5 s, which holds 25 steps of 0.02 s, leaving 5 frames
        // without one.
        Assert.Equal((5, 25), (still, stepped));
    }

    [Fact]
    public void PhysicsCallbacksSeeThePoseOfTheLastStep()
    {
        var (runtime, _, seen) = Glider(interpolate: true);
        for (int i = 0; i < 30; i++) runtime.RunFrame(1f / 60f);
        for (int i = 0; i < seen.Count; i++) Assert.Equal(Speed * 0.02f * i, seen[i], 3);
    }

    [Theory]
    [InlineData(1f / 144f)]
    [InlineData(1f / 60f)]
    public void APoseSetByCodeStandsUntilTheBodySteps(float frame)
    {
        var (runtime, ball, seen) = Glider(interpolate: true);
        for (int i = 0; i < 10; i++) runtime.RunFrame(frame);
        var respawn = new Vector3(-500f, 20f, 7f);
        ball.Transform.Position = respawn;
        int steps = seen.Count;
        // The loop ends with the first frame that steps; until then the set pose must stay exact,
        // not be blended with the old path.
        while (seen.Count == steps)
        {
            Assert.Equal(respawn, ball.Transform.Position);
            runtime.RunFrame(frame);
        }
        Assert.Equal(respawn.X, seen[^1], 3);
        // From there it glides on, drawn between the respawn and its first step from it.
        Assert.InRange(ball.Transform.Position.X, respawn.X, respawn.X + Speed * 0.02f + 1e-3f);
        Assert.Equal(respawn.Y, ball.Transform.Position.Y, 3);
    }

    [Fact]
    public void ABodyLeavingTheWorldIsLeftWhereItLastStepped()
    {
        var (runtime, ball, seen) = Glider(interpolate: true);
        for (int i = 0; i < 10; i++) runtime.RunFrame(1f / 60f);
        // Ten frames cover 8 steps, so the body is at 30 · 0.16 = 4.8 m while the transform is
        // drawn near 4.4 m.
        float stepped = ball.Get<RigidBody>()!.WorldCenterOfMass.X;
        Assert.NotEqual(stepped, ball.Transform.Position.X, 3);
        ball.Get<RigidBody>()!.Enabled = false;
        Assert.Equal(stepped, ball.Transform.Position.X, 3);
    }
}
