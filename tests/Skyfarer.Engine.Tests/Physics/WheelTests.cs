using System.Numerics;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Engine.Tests.Physics;

public class WheelTests
{
    /// <summary>A 1 t aircraft-like body: a fuselage box, a nose wheel and two main wheels 0.8 m below its centre.</summary>
    static (SceneObject Plane, RigidBody Body, WheelCollider[] Wheels) Aircraft(PhysicsFixture f, Vector3 position, float heading = 0f)
    {
        var plane = new SceneObject("aircraft") { Tag = "Player" };
        plane.Transform.Position = position;
        plane.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);
        var rb = PhysicsFixture.MakeBody(plane, mass: 1000f);
        rb.AngularDrag = 0.5f;
        plane.Add<BoxCollider>(b => b.Size = new Vector3(1.5f, 1f, 6f));
        plane.Add<ContactLog>();
        var wheels = new List<WheelCollider>();
        foreach (var (name, at) in new[] { ("nose", new Vector3(0, -0.8f, 2.5f)), ("left", new Vector3(-1.5f, -0.8f, -0.5f)), ("right", new Vector3(1.5f, -0.8f, -0.5f)) })
        {
            var w = new SceneObject(name, plane);
            w.Transform.LocalPosition = at;
            wheels.Add(w.Add<WheelCollider>(c => { c.Radius = 0.3f; c.SuspensionDistance = 0.3f; }));
        }
        f.Runtime.Add(plane);
        return (plane, rb, wheels.ToArray());
    }

    static PhysicsFixture Runway(out SceneObject runway)
    {
        var f = new PhysicsFixture();
        f.Ground("terrain");
        runway = f.Box("runway", new Vector3(0, 0.05f, 0), new Vector3(40, 0.1f, 1200), "runway");
        return f;
    }

    [Fact]
    public void RestsOnItsWheelsOnTheRunway()
    {
        var f = Runway(out var runway);
        var (plane, rb, wheels) = Aircraft(f, new Vector3(0, 1.6f, 0));
        f.Steps(200);

        Assert.All(wheels, w =>
        {
            Assert.True(w.TryGetGroundHit(out var hit));
            Assert.Same(runway.Get<BoxCollider>(), hit.Collider);
            Assert.Equal("runway", hit.Collider.Tag);
            Assert.Equal(0.1f, hit.Point.Y, 2);
        });
        // The springs carry the weight, the nose wheel the smaller share (it sits 3 m ahead of the mains, 2.5 m ahead of the centre).
        Assert.Equal(1000f * 9.81f, wheels.Sum(w => w.Spring * w.Compression), 0);
        Assert.Equal(wheels[1].Compression / 5.0 * 2.0, wheels[0].Compression, 0.005);
        Assert.True(rb.Velocity.Length() < 0.05f);
        Assert.Empty(plane.Get<ContactLog>()!.Log); // the fuselage never touched
        Assert.InRange(plane.Transform.Position.Y, 1.3f, 1.45f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)] // heading turned: the push follows the aircraft's own axes
    public void MotorPushesItStraightAndBrakesStopIt(float heading)
    {
        var f = Runway(out _);
        var (plane, rb, wheels) = Aircraft(f, new Vector3(0, 1.2f, 0), heading);
        f.Steps(50);
        var forward = plane.Transform.Forward;
        foreach (var w in wheels) w.MotorTorque = 150f;
        f.Steps(250); // 5 s at 1.5 m/s²

        float along = Vector3.Dot(rb.Velocity, forward);
        Assert.InRange(along, 6.5f, 7.6f);
        var side = Vector3.Cross(Vector3.UnitY, forward);
        Assert.InRange(MathF.Abs(Vector3.Dot(rb.Velocity, side)), 0f, 0.05f);
        Assert.Equal(heading, 2f * MathF.Atan2(plane.Transform.Rotation.Y, plane.Transform.Rotation.W), 2);

        foreach (var w in wheels) { w.MotorTorque = 0f; w.BrakeTorque = 3000f; }
        f.Steps(300);
        Assert.True(rb.Velocity.Length() < 0.1f);
    }

    [Fact]
    public void TakesOffAndLandsOnItsWheels()
    {
        var f = Runway(out _);
        var (plane, rb, wheels) = Aircraft(f, new Vector3(0, 1.2f, -500f));
        float lift = 0f, thrust = 4000f, weight = 9.81f * 1000f;
        bool descending = false;
        plane.Add<StepDriver>(d => d.Act = () =>
        {
            rb.AddRelativeForce(new Vector3(0, 0, thrust));
            // Lift grows with speed and carries the weight at 40 m/s; on the way down it holds a sink of 1 m/s.
            float up = descending ? weight + 2000f * (-1f - rb.Velocity.Y) : lift * rb.Velocity.Z * rb.Velocity.Z;
            rb.AddForce(new Vector3(0, up, 0));
        });
        f.Steps(50);
        lift = weight / (40f * 40f);
        var host = new HeadlessHost(f.Runtime, 0.02f);
        Assert.True(host.RunUntil(() => wheels.All(w => !w.IsGrounded), 30));
        Assert.True(rb.Velocity.Z > 35f);
        f.Steps(100);
        Assert.True(plane.Transform.Position.Y > 3f);

        (descending, thrust) = (true, 0f);
        Assert.True(host.RunUntil(() => wheels.All(w => w.IsGrounded), 30));
        (descending, lift) = (false, 0f);
        f.Steps(100);
        Assert.All(wheels, w => Assert.True(w.IsGrounded));
        Assert.Empty(plane.Get<ContactLog>()!.Log); // landed on the wheels, the fuselage never hit
        Assert.True(plane.Transform.Position.Z < 600f);
        Assert.InRange(plane.Transform.Position.Y, 1.3f, 1.51f); // within the suspension's reach of the runway
    }
}
