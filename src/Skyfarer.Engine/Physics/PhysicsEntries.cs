using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skyfarer.Engine.Physics;

/// <summary>
/// One Jitter body and what it stands for: a <see cref="RigidBody"/> with the colliders and wheels
/// of its subtree, or a single static collider without a rigid body.
/// </summary>
internal sealed class BodyEntry
{
    public BodyEntry(JBody body, SceneObject owner, RigidBody? component)
    {
        Body = body;
        Owner = owner;
        Component = component;
    }

    public JBody Body { get; }
    /// <summary>The object whose transform the body follows.</summary>
    public SceneObject Owner { get; }
    /// <summary>Null for a static collider's own body.</summary>
    public RigidBody? Component { get; }
    public bool IsStatic => Component is null;

    public readonly List<ColliderEntry> Colliders = new();
    public readonly List<WheelCollider> Wheels = new();
    /// <summary>Distance from the body's position within which all its shapes lie (0 without shapes).</summary>
    public float Reach;

    /// <summary>Set when code moved the owner's transform; the body follows before the next step or query.</summary>
    public bool PoseDirty;
    /// <summary>This step's continuous velocity change per second from forces and torques (world axes).</summary>
    public System.Numerics.Vector3 LinearRate, AngularRate;
    public Action? MovedHandler;

    /// <summary>The owner's pose before and after the last world step (kept for bodies that interpolate).</summary>
    public System.Numerics.Vector3 StepStartPosition, StepEndPosition;
    public System.Numerics.Quaternion StepStartRotation, StepEndRotation;
    /// <summary>Both poses belong to the last step and no code has moved the owner since.</summary>
    public bool HasStepPoses;
    /// <summary>The owner's transform shows a blend of the two poses, not the last step's.</summary>
    public bool ShowsBlend;
}

/// <summary>A collider as the world knows it: its Jitter shapes and the body carrying them.</summary>
internal sealed class ColliderEntry
{
    public ColliderEntry(Collider collider, int id, BodyEntry body, List<RigidBodyShape>? shapes = null)
    {
        Collider = collider;
        Id = id;
        Body = body;
        IsTrigger = collider.IsTrigger;
        Shapes = shapes ?? new List<RigidBodyShape>();
    }

    public Collider Collider { get; }
    /// <summary>Unique per registration, so a re-registered collider counts as a new pair partner.</summary>
    public int Id { get; }
    public BodyEntry Body { get; }
    public bool IsTrigger { get; }
    public List<RigidBodyShape> Shapes { get; }
    /// <summary>False once removed from the world; pairs with it end at the next step.</summary>
    public bool IsLive = true;
}
