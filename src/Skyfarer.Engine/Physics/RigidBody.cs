using System.Numerics;

namespace Skyfarer.Engine.Physics;

/// <summary>
/// A simulated body: its own collider and the colliders on its children form one compound shape.
/// Forces and torques added during a physics step act in that same step. The centre of mass sits
/// at <see cref="CenterOfMass"/> in the object's frame; inertia comes from the solid colliders,
/// scaled to <see cref="Mass"/>.
/// </summary>
public sealed class RigidBody : Component
{
    float mass = 1f, drag, angularDrag = 0.05f;
    bool useGravity = true, isKinematic;
    BodyFreeze freeze;
    Vector3 centerOfMass, velocity, angularVelocity;
    Vector3? inertiaTensor;

    // Accumulated this step, in world axes; turned into velocity changes right before the world step.
    internal Vector3 PendingForce, PendingAcceleration, PendingVelocityChange;
    internal Vector3 PendingTorque, PendingAngularAcceleration, PendingAngularImpulse, PendingAngularVelocityChange;

    internal BodyEntry? Entry;
    internal PhysicsWorld? World;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive and finite");
            mass = value;
            if (Entry is { } e) World!.UpdateMass(e);
        }
    }

    /// <summary>Linear drag: v ← v · max(0, 1 − drag · dt) every step.</summary>
    public float Drag { get => drag; set => drag = NonNegative(value, nameof(Drag)); }

    /// <summary>Angular drag: ω ← ω · max(0, 1 − angularDrag · dt) every step.</summary>
    public float AngularDrag { get => angularDrag; set => angularDrag = NonNegative(value, nameof(AngularDrag)); }

    public bool UseGravity { get => useGravity; set => useGravity = value; }

    /// <summary>
    /// Between physics steps the transform shows the body's pose blended between the last two
    /// steps, from the end of the frame's physics steps until the next frame begins, so what is
    /// drawn and what follows the body in frame callbacks moves smoothly at any frame rate. Physics
    /// callbacks still see the pose of the last step. Off by default.
    /// </summary>
    public bool Interpolate { get; set; }

    /// <summary>A kinematic body is moved only by code: it ignores forces and keeps no velocity.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Entry is { } e) World!.UpdateMotionType(e);
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public BodyFreeze Freeze
    {
        get => freeze;
        set
        {
            freeze = value;
            if (Entry is { } e) World!.UpdateFreeze(e);
        }
    }

    /// <summary>Centre of mass in the body's local frame.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set
        {
            centerOfMass = value;
            if (Entry is not null) World!.RebuildBody(this);
        }
    }

    /// <summary>
    /// Resistance to turning about the body's own x, y and z axes, set by hand; null: worked out
    /// from the solid colliders and the mass. Content sets it where handling must not depend on
    /// the exact shape of the colliders (aircraft).
    /// </summary>
    public Vector3? InertiaTensor
    {
        get => inertiaTensor;
        set
        {
            if (value is { } v && !(v.X > 0f && v.Y > 0f && v.Z > 0f)) throw new ArgumentOutOfRangeException(nameof(value), v, "inertia must be positive about every axis");
            inertiaTensor = value;
            if (Entry is { } e) World!.UpdateMass(e);
        }
    }

    /// <summary>Centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Entry is { } e ? e.Body.Position : Transform.TransformPoint(centerOfMass);

    public Vector3 Velocity
    {
        get => Entry is { } e ? e.Body.Velocity : velocity;
        set
        {
            if (Entry is { } e) World!.SetVelocity(e, value);
            else velocity = value;
        }
    }

    /// <summary>Angular velocity in world axes, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Entry is { } e ? e.Body.AngularVelocity : angularVelocity;
        set
        {
            if (Entry is { } e) World!.SetAngularVelocity(e, value);
            else angularVelocity = value;
        }
    }

    /// <summary>False while the body rests and the world has put it to sleep.</summary>
    public bool IsAwake => Entry?.Body.IsActive ?? false;

    public Vector3 Position => Transform.Position;
    public Quaternion Rotation => Transform.Rotation;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: PendingVelocityChange += force / mass; break;
            case ForceMode.VelocityChange: PendingVelocityChange += force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>Force in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, BodyRotation), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque; break;
            case ForceMode.Acceleration: PendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: PendingAngularImpulse += torque; break;
            case ForceMode.VelocityChange: PendingAngularVelocityChange += torque; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>Torque in the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, BodyRotation), mode);

    /// <summary>A force at a world point: the force itself plus the torque it makes about the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        var arm = worldPoint - WorldCenterOfMass;
        var torque = Vector3.Cross(arm, force);
        if (mode is ForceMode.Force or ForceMode.Impulse) AddTorque(torque, mode);
        else AddTorque(torque * mass, mode == ForceMode.Acceleration ? ForceMode.Force : ForceMode.Impulse);
    }

    /// <summary>Velocity of the body at a world point (linear plus angular part).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Moves the body directly, keeping its velocity (a respawn).</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>Stops all motion at once.</summary>
    public void Stop()
    {
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
        ClearPending();
    }

    protected override void OnEnable()
    {
        World = Runtime.Physics;
        World.AddBody(this);
    }

    protected override void OnDisable() => World?.RemoveBody(this);

    internal Quaternion BodyRotation => Entry is { } e ? e.Body.Orientation : Transform.Rotation;

    internal void ClearPending()
    {
        PendingForce = PendingAcceleration = PendingVelocityChange = Vector3.Zero;
        PendingTorque = PendingAngularAcceleration = PendingAngularImpulse = PendingAngularVelocityChange = Vector3.Zero;
    }

    /// <summary>The velocities kept while the body is not in a live world.</summary>
    internal (Vector3 Linear, Vector3 Angular) StoredVelocity
    {
        get => (velocity, angularVelocity);
        set => (velocity, angularVelocity) = value;
    }

    static float NonNegative(float value, string name) =>
        value >= 0f && !float.IsInfinity(value) ? value : throw new ArgumentOutOfRangeException(name, value, "must be zero or positive");
}
