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
    IReadOnlyList<GroundStrip> solidAtOnce = Array.Empty<GroundStrip>();
    public float[,] Heights { get => heights; set { heights = value; ShapeChanged(); } }
    public float CellSize { get => cellSize; set { cellSize = value; ShapeChanged(); } }

    /// <summary>
    /// The ground made solid as soon as a field that no rigid body carries joins the physics
    /// world. The rest of such a field becomes solid only when a body or a ray first comes near it,
    /// and that first time costs memory in the middle of a flight. A scene that knows where its
    /// flights go lists their corridor here, so flying it adds nothing to the world.
    /// </summary>
    public IReadOnlyList<GroundStrip> SolidAtOnce { get => solidAtOnce; set { solidAtOnce = value; ShapeChanged(); } }
}

/// <summary>
/// The ground within <see cref="HalfWidth"/> metres of the line from <see cref="From"/> to
/// <see cref="To"/>, seen from above (world x, z); a disc where the two are the same point.
/// </summary>
public readonly record struct GroundStrip(Vector2 From, Vector2 To, float HalfWidth)
{
    /// <summary>A strip over the ground under two points, whatever their heights.</summary>
    public static GroundStrip Between(Vector3 from, Vector3 to, float halfWidth) => new(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), halfWidth);

    /// <summary>True when some point of the rectangle <paramref name="min"/>–<paramref name="max"/> lies within the strip.</summary>
    public bool Reaches(Vector2 min, Vector2 max)
    {
        if (Crosses(min, max)) return true;
        float limit = HalfWidth * HalfWidth;
        if (DistanceSquared(From, min, max) <= limit || DistanceSquared(To, min, max) <= limit) return true;
        // Apart, the nearest two points are an end of the line and the rectangle, or a corner and the line.
        return ToLine(min) <= limit || ToLine(max) <= limit || ToLine(new Vector2(min.X, max.Y)) <= limit || ToLine(new Vector2(max.X, min.Y)) <= limit;
    }

    bool Crosses(Vector2 min, Vector2 max)
    {
        var d = To - From;
        float t0 = 0f, t1 = 1f;
        return Slab(From.X, d.X, min.X, max.X, ref t0, ref t1) && Slab(From.Y, d.Y, min.Y, max.Y, ref t0, ref t1);
    }

    float ToLine(Vector2 p)
    {
        var d = To - From;
        float len = d.LengthSquared();
        float t = len > 0f ? Math.Clamp(Vector2.Dot(p - From, d) / len, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, From + d * t);
    }

    static float DistanceSquared(Vector2 p, Vector2 min, Vector2 max) => Vector2.DistanceSquared(p, Vector2.Clamp(p, min, max));

    /// <summary>Narrows [t0, t1] to where o + t·d lies between min and max on one axis; false when it never does.</summary>
    internal static bool Slab(float o, float d, float min, float max, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= min && o <= max;
        float a = (min - o) / d, b = (max - o) / d;
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }
}
