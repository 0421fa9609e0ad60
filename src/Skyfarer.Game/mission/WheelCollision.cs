using Skyfarer.Engine;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Game.Mission;

/// <summary>A wheel's runway smoke: on while the wheel rolls on a runway at 10 m/s or more.</summary>
public sealed class WheelCollision : Component
{
    /// <summary>Speed (all three axes) from which a wheel on the runway smokes.</summary>
    public const float SmokeSpeed = 10f;

    public SceneObject? wheelBurnSmoke;
    /// <summary>The wheel collider on this object.</summary>
    public WheelCollider? wc;
    /// <summary>The wheel's last ground contact.</summary>
    public RayHit wh;
    /// <summary>The rigid body on this object or above it.</summary>
    public RigidBody? rb;

    protected override void OnStart()
    {
        rb = Owner.FindInParents<RigidBody>();
        wc = Owner.Get<WheelCollider>();
    }

    protected override void OnFrame()
    {
        if (wheelBurnSmoke is null) return;
        bool smoke = wc is not null && rb is not null && wc.TryGetGroundHit(out wh)
            && wh.Collider is { } ground && ground.Owner.CompareTag(Tags.Runway)
            && rb.Velocity.Length() >= SmokeSpeed;
        if (wheelBurnSmoke.Active != smoke) wheelBurnSmoke.Active = smoke;
    }
}
