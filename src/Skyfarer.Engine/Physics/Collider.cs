namespace Skyfarer.Engine.Physics;

/// <summary>
/// Base of every collider. The physics world (over Jitter2) owns the shapes; this is the part
/// gameplay code sees.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger is not solid: it only reports overlaps.</summary>
    public bool IsTrigger { get; set; }

    public string Tag => Owner.Tag;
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
    public List<System.Numerics.Vector3> ContactPoints { get; } = new();
    public System.Numerics.Vector3 RelativeVelocity { get; set; }
}
