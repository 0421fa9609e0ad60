using System.Numerics;

namespace Skyfarer.Engine.Physics;

// Public surface of the physics layer that gameplay and content code are written against.
// The physics world over Jitter2 fills in the behaviour; members may be added, not renamed.

/// <summary>How a force or torque changes a body's motion.</summary>
public enum ForceMode
{
    /// <summary>Continuous and mass-dependent: Δv = F / m · dt.</summary>
    Force,
    /// <summary>Continuous, mass-independent: Δv = a · dt.</summary>
    Acceleration,
    /// <summary>Instant and mass-dependent: Δv = J / m.</summary>
    Impulse,
    /// <summary>Instant, mass-independent: Δv = Δv.</summary>
    VelocityChange,
}

/// <summary>Axes a body may not move or turn about (world axes).</summary>
[Flags]
public enum BodyFreeze
{
    None = 0,
    PositionX = 1 << 0,
    PositionY = 1 << 1,
    PositionZ = 1 << 2,
    RotationX = 1 << 3,
    RotationY = 1 << 4,
    RotationZ = 1 << 5,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}

/// <summary>A ray or line test result.</summary>
public struct RayHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;
}

/// <summary>Sphere collider centred on <see cref="Center"/> (local).</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }
}

/// <summary>Box collider of <see cref="Size"/> (local, full extents) centred on <see cref="Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center, size = Vector3.One;
    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public Vector3 Size { get => size; set { size = value; ShapeChanged(); } }
}

/// <summary>Capsule along the local axis <see cref="Direction"/> (0 x, 1 y, 2 z).</summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f, height = 2f;
    int direction = 1;
    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }
    /// <summary>Full height including both caps.</summary>
    public float Height { get => height; set { height = value; ShapeChanged(); } }
    public int Direction
    {
        get => direction;
        set { direction = value is >= 0 and <= 2 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "capsule direction must be 0 (x), 1 (y) or 2 (z)"); ShapeChanged(); }
    }
}

/// <summary>Static triangle mesh (local vertices, three indices per triangle).</summary>
public sealed class MeshCollider : Collider
{
    Vector3[] vertices = Array.Empty<Vector3>();
    int[] indices = Array.Empty<int>();
    public Vector3[] Vertices { get => vertices; set { vertices = value; ShapeChanged(); } }
    public int[] Indices { get => indices; set { indices = value; ShapeChanged(); } }
}

/// <summary>Static height field: <see cref="Heights"/>[x, z] over a grid of <see cref="CellSize"/> metres, origin at the object.</summary>
public sealed class HeightFieldCollider : Collider
{
    float[,] heights = new float[2, 2];
    float cellSize = 1f;
    public float[,] Heights { get => heights; set { heights = value; ShapeChanged(); } }
    public float CellSize { get => cellSize; set { cellSize = value; ShapeChanged(); } }
}
