using System.Numerics;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void CrashReportsEnterWithTheOtherTagAndContactPointsThenExit()
    {
        var f = new PhysicsFixture();
        var ground = f.Ground("terrain");
        var groundLog = ground.Add<ContactLog>();
        var plane = f.Box("plane", new Vector3(0, 3, 0), new Vector3(2, 1, 4), "Player");
        var log = plane.Add<ContactLog>();
        var rb = PhysicsFixture.MakeBody(plane, mass: 100f);
        f.Steps(60);

        Assert.Equal(new[] { "hit terrain" }, log.Log);
        Assert.Equal(new[] { "hit Player" }, groundLog.Log);
        var c = log.LastCollision!;
        Assert.Same(plane.Get<BoxCollider>(), c.Collider);
        Assert.Same(ground, c.OtherObject);
        Assert.NotEmpty(c.ContactPoints);
        Assert.All(c.ContactPoints, p => Assert.InRange(p.Y, -0.1f, 0.1f));
        Assert.True(c.RelativeVelocity.Y > 3f); // the ground came up at it

        plane.Transform.Position = new Vector3(0, 20, 0);
        f.Steps(5);
        Assert.Equal(new[] { "hit terrain", "unhit terrain" }, log.Log);
        Assert.Equal(1, groundLog.CollisionExits);
        Assert.True(rb.Velocity.Y <= 0f);
    }

    [Fact]
    public void RollingAcrossAMeshCountsAsOneContact()
    {
        var f = new PhysicsFixture();
        var terrain = new SceneObject("terrain") { Tag = "terrain" };
        var heights = new float[21, 21]; // flat, 20 × 20 cells of 1 m: 800 triangles
        terrain.Add<HeightFieldCollider>(h => { h.Heights = heights; h.CellSize = 1f; });
        terrain.Transform.Position = new Vector3(-10, 0, -10);
        f.Runtime.Add(terrain);
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(-6, 0.5f, 0);
        var rb = PhysicsFixture.MakeBody(ball, mass: 2f);
        ball.Add<SphereCollider>();
        var log = ball.Add<ContactLog>();
        f.Runtime.Add(ball);
        rb.Velocity = new Vector3(4, 0, 0);
        f.Steps(120);
        Assert.True(ball.Transform.Position.X > 0f);
        Assert.Equal(new[] { "hit terrain" }, log.Log);
    }

    [Fact]
    public void DestroyingAContactSideEndsTheContact()
    {
        var f = new PhysicsFixture();
        var ground = f.Ground();
        var log = ground.Add<ContactLog>();
        var crate = f.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One, "crate");
        PhysicsFixture.MakeBody(crate);
        f.Steps(20);
        crate.Destroy();
        f.Steps(2);
        Assert.Equal(new[] { "hit crate", "unhit crate" }, log.Log);
    }
}
