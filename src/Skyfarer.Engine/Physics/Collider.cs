using System.Numerics;

namespace Skyfarer.Engine.Physics;

/// <summary>
/// Base of every collider. The physics world (over Jitter2) owns the shapes; this is the part
/// gameplay code sees. A collider moves with the nearest rigid body on its object or above it;
/// without one it is static and follows its object's transform when code moves it.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;

    /// <summary>A trigger is not solid: it only reports overlaps.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    public string Tag => Owner.Tag;

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedRigidBody => Entry?.Body.Component;

    internal ColliderEntry? Entry;
    internal PhysicsWorld? World;

    protected sealed override void OnEnable()
    {
        World = Runtime.Physics;
        World.AddCollider(this);
    }

    protected sealed override void OnDisable() => World?.RemoveCollider(this);

    /// <summary>Rebuilds the shape after a size or flag change while live.</summary>
    protected void ShapeChanged()
    {
        if (Entry is not null) World?.RebuildCollider(this);
    }
}

/// <summary>A solid contact reported to both sides.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Collider other)
    {
        Collider = collider;
        Other = other;
    }

    /// <summary>This side's collider.</summary>
    public Collider Collider { get; }
    /// <summary>The collider that was hit.</summary>
    public Collider Other { get; }
    public SceneObject OtherObject => Other.Owner;
    public List<Vector3> ContactPoints { get; } = new();
    /// <summary>Velocity of the other side relative to this side when the contact began.</summary>
    public Vector3 RelativeVelocity { get; set; }
    /// <summary>Unit normal of the contact when it began, pointing from the other side towards this one (zero when unknown).</summary>
    public Vector3 Normal { get; set; }
    /// <summary>How fast the two sides were closing along the contact normal when it began.</summary>
    public float ImpactSpeed => MathF.Max(0f, Vector3.Dot(RelativeVelocity, Normal));
}
