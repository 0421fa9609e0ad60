using System.Numerics;

namespace Skyfarer.Engine.Physics;

/// <summary>
/// A simulated body: its own collider and the colliders on its children form one compound shape.
/// Forces and torques added during a physics step act in that same step.
/// </summary>
public sealed class RigidBody : Component
{
    public float Mass { get; set; } = 1f;
    /// <summary>Linear drag: v ← v · max(0, 1 − drag · dt) every step.</summary>
    public float Drag { get; set; }
    /// <summary>Angular drag: ω ← ω · max(0, 1 − angularDrag · dt) every step.</summary>
    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;
    /// <summary>A kinematic body is moved only by code and ignores forces.</summary>
    public bool IsKinematic { get; set; }
    public BodyFreeze Freeze { get; set; }
    /// <summary>Centre of mass in the body's local frame.</summary>
    public Vector3 CenterOfMass { get; set; }
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }

    public Vector3 Position => Transform.Position;
    public Quaternion Rotation => Transform.Rotation;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();
    /// <summary>Force in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();
    /// <summary>Torque in the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();
    /// <summary>Velocity of the body at a world point (linear plus angular part).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => throw new NotImplementedException();
    /// <summary>Moves the body directly, keeping its velocity (a respawn).</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;
}

/// <summary>
/// A wheel: a suspension ray along the wheel's down axis with a spring and damper, pushing the
/// body it belongs to. Motor torque gives a small forward push, brake torque slows rolling.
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

    public bool IsGrounded { get; internal set; }
    /// <summary>The last ground hit (valid while <see cref="IsGrounded"/>).</summary>
    public RayHit GroundHit { get; internal set; }
    public bool TryGetGroundHit(out RayHit hit)
    {
        hit = GroundHit;
        return IsGrounded;
    }
}
