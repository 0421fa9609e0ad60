using System.Numerics;

namespace Skyfarer.Engine.Physics;

/// <summary>
/// A wheel: a suspension ray along the wheel's down axis with a spring and damper, pushing the
/// body it belongs to. The tyre grips sideways so the body rolls straight; motor torque gives a
/// forward push, brake torque slows rolling. It has no solid shape of its own.
/// </summary>
public sealed class WheelCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.4f;
    /// <summary>Suspension travel in metres.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;
    public float Spring { get; set; } = 35000f;
    public float Damper { get; set; } = 4500f;
    public float MotorTorque { get; set; }
    public float BrakeTorque { get; set; }
    /// <summary>Steering angle in degrees about the wheel's up axis.</summary>
    public float SteerAngle { get; set; }
    /// <summary>Tyre friction: the largest sideways or braking force as a share of the load on the wheel.</summary>
    public float Grip { get; set; } = 1f;

    public bool IsGrounded { get; internal set; }
    /// <summary>The last ground hit (valid while <see cref="IsGrounded"/>).</summary>
    public RayHit GroundHit { get; internal set; }
    /// <summary>Compression of the suspension, 0 (fully out) to <see cref="SuspensionDistance"/>.</summary>
    public float Compression { get; internal set; }

    public bool TryGetGroundHit(out RayHit hit)
    {
        hit = GroundHit;
        return IsGrounded;
    }
}
