/*
 * Drops, slides and rolls bodies into other colliders and reads the enter and exit events that a
 * ContactLog component records. Each test builds its scene with PhysicsFixture, runs enough steps
 * for the contact to happen, and then compares the whole log, so a repeated or missing event fails
 * as well as a wrong one.
 */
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

        // The box falls 2.5 m in about 0.7 s and rests for the remainder of the 1.2 s, so a single
        // entry shows that lasting contact is not reported again.
        Assert.Equal(new[] { "hit terrain" }, log.Log);
        Assert.Equal(new[] { "hit Player" }, groundLog.Log);
        var c = log.LastCollision!;
        Assert.Same(plane.Get<BoxCollider>(), c.Collider);
        Assert.Same(ground, c.OtherObject);
        Assert.NotEmpty(c.ContactPoints);
        Assert.All(c.ContactPoints, p => Assert.InRange(p.Y, -0.1f, 0.1f));
        // The velocity is that of the other object relative to the plane, so a falling plane sees
        // the ground rise. A fall of 2.5 m ends at about 7 m/s, well above the limit.
        Assert.True(c.RelativeVelocity.Y > 3f); // the ground came up at it

        plane.Transform.Position = new Vector3(0, 20, 0);
        f.Steps(5);
        Assert.Equal(new[] { "hit terrain", "unhit terrain" }, log.Log);
        Assert.Equal(1, groundLog.CollisionExits);
        // Lifting the plane by its transform must not leave it with upward speed.
        Assert.True(rb.Velocity.Y <= 0f);
    }

    /// <summary>
    /// The impact speed is the closing speed along the contact normal: a body sliding fast over the
    /// ground with a small sink touches softly; the same speed straight into a wall is a hard hit.
    /// </summary>
    [Theory]
    [InlineData(0f, -8f, 0f, 8f)]
    [InlineData(40f, -1f, 0f, 1f)]
    [InlineData(0f, 0f, 30f, 30f)]
    public void AContactReportsItsNormalAndTheSpeedIntoIt(float vx, float vy, float vz, float impact)
    {
        var f = new PhysicsFixture();
        f.Ground("terrain");
        f.Box("wall", new Vector3(0, 10, 12), new Vector3(40, 20, 2), "wall");
        // A sinking plane starts with its underside 0.7 m up and lands within 0.7 s even at 1 m/s.
        // The wall case starts at 8 m to stay off the ground, with 9 m between its nose and the
        // wall.
        var plane = f.Box("plane", new Vector3(0, vy < 0f ? 1.2f : 8f, 0), new Vector3(2, 1, 4), "Player");
        var log = plane.Add<ContactLog>();
        // Without gravity the speed at impact is the speed set here.
        var rb = PhysicsFixture.MakeBody(plane, mass: 100f, gravity: false);
        rb.Velocity = new Vector3(vx, vy, vz);
        f.Steps(60);

        var c = log.LastCollision!;
        // The normal points from the surface that was hit towards the plane.
        var expectedNormal = vz > 0f ? -Vector3.UnitZ : Vector3.UnitY;
        Assert.True(Vector3.Distance(expectedNormal, c.Normal) < 0.05f, $"normal {c.Normal}");
        Assert.Equal(impact, c.ImpactSpeed, 0.6f);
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
        // At 4 m/s, 2.4 s would carry the ball up to 9.6 m. Reaching x > 0 from -6 takes it over
        // several cell edges, and none may log an exit or a second hit.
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
        // The crate's centre is half its height above the ground, so it starts at rest on it.
        var crate = f.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One, "crate");
        PhysicsFixture.MakeBody(crate);
        f.Steps(20);
        crate.Destroy();
        // These steps let the removal take effect and the ground's exit event arrive.
        f.Steps(2);
        Assert.Equal(new[] { "hit crate", "unhit crate" }, log.Log);
    }
}
