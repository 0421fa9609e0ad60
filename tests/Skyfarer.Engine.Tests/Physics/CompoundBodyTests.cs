/*
 * Checks how a rigid body works with the colliders on its own object and on its children: moving
 * them, taking its inertia from them, turning about its centre of mass and letting them go.
 * Positions are compared with hand calculations after a number of fixed steps of 0.02 s, and
 * downward rays confirm that the physics shapes are where the transforms say.
 */
using System.Numerics;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Engine.Tests.Physics;

public class CompoundBodyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the body arrives after its colliders are already live
    public void ChildCollidersMoveWithTheirBody(bool bodyAddedLater)
    {
        var f = new PhysicsFixture();
        var root = new SceneObject("wreck");
        root.Transform.Position = new Vector3(0, 50, 0);
        var wing = new SceneObject("wing", root) { Tag = "wing" };
        wing.Transform.LocalPosition = new Vector3(3, 0, 0);
        wing.Add<BoxCollider>(b => b.Size = new Vector3(4, 0.2f, 1));
        var trigger = new SceneObject("sensor", root);
        // This trigger encloses the wing, so the ray below must pass through it to report the
        // wing.
        trigger.Add<SphereCollider>(s => { s.Radius = 10f; s.IsTrigger = true; });
        if (!bodyAddedLater) PhysicsFixture.MakeBody(root, mass: 50f);
        f.Runtime.Add(root);
        // Both orders must lead to the same result: the body present when the object goes live, or
        // added afterwards to colliders that were static until then.
        var rb = bodyAddedLater ? PhysicsFixture.MakeBody(root, mass: 50f) : root.Get<RigidBody>()!;

        f.Steps(25); // 0.5 s of free fall
        Assert.Same(rb, wing.Get<BoxCollider>()!.AttachedRigidBody);
        float y = root.Transform.Position.Y;
        // With gravity near 9.8 m/s², 0.5 s of fall is about 1.2 to 1.3 m, which leaves y near
        // 48.7.
        Assert.InRange(y, 48.5f, 49f);
        Assert.True(f.Runtime.Physics.Raycast(new Vector3(3, 100, 0), -Vector3.UnitY, 200f, out var hit));
        Assert.Equal("wing", hit.Collider.Tag);
        // The wing is 0.2 thick, so its top lies 0.1 above the body's height.
        Assert.Equal(y + 0.1f, hit.Point.Y, 2); // the wing fell with the body
    }

    [Fact]
    public void InertiaComesFromTheSolidCollidersScaledToTheMass()
    {
        var f = new PhysicsFixture();
        var o = new SceneObject("rod");
        var rb = PhysicsFixture.MakeBody(o, mass: 12f, gravity: false);
        // A 1 × 1 × 6 rod: about y, I = m (1² + 6²) / 12 = 37; about z, I = m (1² + 1²) / 12 = 2.
        o.Add<BoxCollider>(b => b.Size = new Vector3(1, 1, 6));
        o.Add<SphereCollider>(s => { s.Radius = 30f; s.IsTrigger = true; }); // triggers weigh nothing
        f.Runtime.Add(o);
        // An angular impulse divided by the inertia gives the speed: 37 / 37 and 2 / 2 are both 1
        // rad/s. Had the 30 m trigger counted, the inertia would be far larger and both speeds
        // much lower.
        rb.AddTorque(new Vector3(0, 37, 0), ForceMode.Impulse);
        rb.AddTorque(new Vector3(0, 0, 2), ForceMode.Impulse);
        f.Steps(1);
        Assert.Equal(1f, rb.AngularVelocity.Y, 2);
        Assert.Equal(1f, rb.AngularVelocity.Z, 2);
    }

    [Fact]
    public void BodyTurnsAboutItsCentreOfMass()
    {
        var f = new PhysicsFixture();
        var o = new SceneObject("plane");
        var rb = PhysicsFixture.MakeBody(o, gravity: false);
        rb.CenterOfMass = new Vector3(0, 0, 2);
        o.Add<BoxCollider>(b => b.Size = new Vector3(1, 1, 6));
        f.Runtime.Add(o);
        Assert.Equal(new Vector3(0, 0, 2), rb.WorldCenterOfMass);
        rb.AngularVelocity = new Vector3(0, MathF.PI, 0);
        // 50 steps of 0.02 s make 1 s at π rad/s. The origin starts 2 behind the centre of mass at
        // z = 2 and ends 2 ahead of it, at z = 4.
        f.Steps(50); // half a turn
        Assert.Equal(0f, o.Transform.Position.X, 2);
        Assert.Equal(4f, o.Transform.Position.Z, 2); // the origin swung round the centre of mass
        Assert.Equal(new Vector3(0, 0, 2), rb.WorldCenterOfMass);
    }

    [Fact]
    public void RemovingTheBodyLeavesItsCollidersStaticWhereTheyAre()
    {
        var f = new PhysicsFixture();
        var crate = f.Box("crate", new Vector3(0, 20, 0), Vector3.One, "crate");
        var rb = PhysicsFixture.MakeBody(crate);
        f.Steps(20);
        rb.Destroy(); // at the end of the next frame
        f.Steps(1);
        // The height is taken after the step that removes the body, since the crate may still fall
        // until then.
        float y = crate.Transform.Position.Y;
        f.Steps(20);
        // Exact equality is intended: a static collider must not move at all.
        Assert.Equal(y, crate.Transform.Position.Y);
        Assert.Null(crate.Get<BoxCollider>()!.AttachedRigidBody);
        Assert.True(f.Runtime.Physics.Raycast(new Vector3(0, 100, 0), -Vector3.UnitY, 200f, out var hit));
        Assert.Equal(y + 0.5f, hit.Point.Y, 3);
    }
}
