/*
 * Shows that an inertia tensor set by hand, not the collider's shape or the mass, decides how fast
 * a torque turns a rigid body, by applying one torque for one step.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Game.Tests.Flight;

public sealed class AirframeInertiaTests
{
    [Fact]
    public void AHandSetInertiaDecidesHowATorqueTurnsTheBodyWhateverItsColliders()
    {
        var runtime = new Runtime();
        var o = new SceneObject("Airframe");
        var body = o.Add<RigidBody>(b => { b.UseGravity = false; b.AngularDrag = 0f; b.Mass = 3f; b.InertiaTensor = new Vector3(2f, 4f, 8f); });
        o.Add<BoxCollider>(b => b.Size = new Vector3(40f, 1f, 30f)); // would turn far more slowly by its shape
        o.Add<StepDriver>(d => d.Act = () => body.AddTorque(new Vector3(1f, 1f, 1f)));
        runtime.Add(o);

        runtime.RunFrame(0.02f);

        // Each axis turns by torque ÷ inertia × step: 1 ÷ 2, 1 ÷ 4 and 1 ÷ 8 of the 0.02 s. The
        // setter refuses a zero component, as the last assert shows.
        Assert.Equal(0.5f * 0.02f, body.AngularVelocity.X, 5);
        Assert.Equal(0.25f * 0.02f, body.AngularVelocity.Y, 5);
        Assert.Equal(0.125f * 0.02f, body.AngularVelocity.Z, 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.InertiaTensor = new Vector3(1f, 0f, 1f));
    }
}
