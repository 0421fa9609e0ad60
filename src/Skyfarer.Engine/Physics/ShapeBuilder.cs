/*
 * Two routes lead from a collider to the shapes appended to the caller's list. Box, sphere and
 * capsule each become one convex shape, which Add wraps in an offset and turn where the pose calls
 * for it. Mesh and height field colliders have their points scaled and posed first, so their
 * triangles are already in the body's frame and go in without a wrapper. Sizes, indices and grid
 * dimensions are checked along the way, and a bad value throws an exception naming the collider's
 * object. Pose supplies the rotate-then-move arithmetic both routes share.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyfarer.Engine.Physics;

/// <summary>
/// Turns a collider into Jitter shapes in its body's frame. <paramref name="pose"/> places the
/// collider's object in that frame; the object's scale is baked into the shape sizes (Jitter
/// bodies carry no scale).
/// </summary>
internal static class ShapeBuilder
{
    /// <summary>
    /// Appends to the list without clearing it, so one list can gather several colliders. A
    /// collider type without a case here adds nothing and raises no error.
    /// </summary>
    public static void Build(Collider collider, in Pose pose, List<RigidBodyShape> into)
    {
        var scale = ScaleOf(collider);
        switch (collider)
        {
            case BoxCollider box:
                Add(into, new BoxShape(Positive(box.Size * scale, "box size", collider)), pose, box.Center * scale, Quaternion.Identity);
                break;
            case SphereCollider sphere:
                // A sphere cannot be stretched, so the largest axis scale sets its size: radius
                // 0.5 under scale (1, 2, 3) gives 1.5. The centre still scales axis by axis.
                Add(into, new SphereShape(Positive(sphere.Radius * MaxOf(scale), "sphere radius", collider)), pose, sphere.Center * scale, Quaternion.Identity);
                break;
            case CapsuleCollider capsule:
                AddCapsule(into, capsule, pose, scale);
                break;
            case MeshCollider mesh:
                AddMesh(into, mesh.Vertices, mesh.Indices, pose, scale, collider);
                break;
            case HeightFieldCollider field:
                AddTriangles(into, HeightFieldMesh(field, pose, scale));
                break;
        }
    }

    static void AddCapsule(List<RigidBodyShape> into, CapsuleCollider capsule, in Pose pose, Vector3 scale)
    {
        // Jitter's capsule runs along local y; turn it onto the chosen axis.
        float axisScale = capsule.Direction switch { 0 => scale.X, 1 => scale.Y, _ => scale.Z };
        // The round section takes the larger of the two scales across the axis, as it cannot
        // become an ellipse.
        float radiusScale = capsule.Direction switch { 0 => MathF.Max(scale.Y, scale.Z), 1 => MathF.Max(scale.X, scale.Z), _ => MathF.Max(scale.X, scale.Y) };
        float radius = Positive(capsule.Radius * radiusScale, "capsule radius", capsule);
        // Height counts both round caps while Jitter's length is only the straight part: height 2
        // with radius 0.5 leaves 1. Height 0.8 would leave -0.2, so it is held at 0 and the shape
        // is a plain ball.
        float length = MathF.Max(0f, capsule.Height * axisScale - 2f * radius);
        var axis = capsule.Direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        Add(into, new CapsuleShape(radius, length), pose, capsule.Center * scale, axis);
    }

    static void AddMesh(List<RigidBodyShape> into, Vector3[] vertices, int[] indices, in Pose pose, Vector3 scale, Collider collider)
    {
        if (indices.Length % 3 != 0) throw new InvalidOperationException($"mesh collider on '{collider.Owner.Name}': index count {indices.Length} is not a multiple of 3");
        var placed = new JVector[vertices.Length];
        // Scale comes before the pose because it belongs to the collider's own axes; after the
        // turn it would stretch along the wrong ones.
        for (int i = 0; i < vertices.Length; i++) placed[i] = pose.Apply(vertices[i] * scale);
        // The unsigned cast lets one comparison catch negative indices too, since -1 becomes a
        // huge number.
        foreach (int index in indices)
            if ((uint)index >= (uint)vertices.Length) throw new InvalidOperationException($"mesh collider on '{collider.Owner.Name}': index {index} is outside the {vertices.Length} vertices");
        AddTriangles(into, new TriangleMesh(placed, indices, ignoreDegenerated: true));
    }

    static void AddTriangles(List<RigidBodyShape> into, TriangleMesh mesh)
    {
        // Mesh.Indices holds one entry per triangle, and degenerate ones may have been dropped, so
        // the count must come from the mesh and not from the source index array.
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new TriangleShape(mesh, i));
    }

    /// <summary>
    /// The field's whole grid as one mesh (see <see cref="GridMesh"/>), its points scaled and placed
    /// by <paramref name="pose"/> in the body's frame: the mesh's vertex (x, z) is at x · nz + z.
    /// </summary>
    internal static TriangleMesh HeightFieldMesh(HeightFieldCollider field, in Pose pose, Vector3 scale)
    {
        CheckHeightField(field);
        int nx = field.Heights.GetLength(0), nz = field.Heights.GetLength(1);
        var placed = new JVector[nx * nz];
        for (int x = 0; x < nx; x++)
            for (int z = 0; z < nz; z++)
                placed[x * nz + z] = pose.Apply(HeightFieldPoint(field, x, z) * scale);
        return GridMesh.Create(placed, nx, nz, field.Owner.Name);
    }

    static void CheckHeightField(HeightFieldCollider field)
    {
        int nx = field.Heights.GetLength(0), nz = field.Heights.GetLength(1);
        if (nx < 2 || nz < 2) throw new InvalidOperationException($"height field on '{field.Owner.Name}' needs at least 2×2 heights, has {nx}×{nz}");
        // Written as a negated comparison so that NaN is refused as well.
        if (!(field.CellSize > 0f)) throw new InvalidOperationException($"height field on '{field.Owner.Name}': cell size {field.CellSize} must be positive");
    }

    /// <summary>Grid point (x, z) of the field in its own frame, before scale.</summary>
    static Vector3 HeightFieldPoint(HeightFieldCollider field, int x, int z) =>
        new(x * field.CellSize, field.Heights[x, z], z * field.CellSize);

    /// <summary>The collider's object scale as baked into shape sizes (mirroring is not kept).</summary>
    internal static Vector3 ScaleOf(Collider collider) => Abs(collider.Transform.LossyScale);

    static void Add(List<RigidBodyShape> into, RigidBodyShape shape, in Pose pose, Vector3 localOffset, Quaternion localTurn)
    {
        var position = pose.Apply(localOffset);
        // The right-hand turn applies first: the shape is turned onto its axis, then follows the
        // pose.
        var rotation = Quaternion.Normalize(pose.Rotation * localTurn);
        // A shape within a millionth of a unit and about 0.16° of the body's frame goes in bare,
        // sparing the wrapper. W is taken absolute because a quaternion and its negative are the
        // same rotation.
        if (position.LengthSquared() < 1e-12f && MathF.Abs(rotation.W) > 0.999999f) into.Add(shape);
        else into.Add(new TransformedShape(shape, position, JMatrix.CreateFromQuaternion(rotation)));
    }

    static Vector3 Positive(Vector3 v, string what, Collider c) =>
        v.X > 0f && v.Y > 0f && v.Z > 0f ? v : throw new InvalidOperationException($"{what} on '{c.Owner.Name}' must be positive, is {v}");

    static float Positive(float v, string what, Collider c) =>
        v > 0f ? v : throw new InvalidOperationException($"{what} on '{c.Owner.Name}' must be positive, is {v}");

    static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
    static float MaxOf(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}

/// <summary>A rigid placement (no scale): rotate, then move.</summary>
internal readonly struct Pose
{
    public Pose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    /// <summary>
    /// Differs from default(Pose), whose rotation is all zeros and not a valid turn.
    /// </summary>
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public Vector3 Apply(Vector3 local) => Vector3.Transform(local, Rotation) + Position;

    /// <summary>This pose seen from <paramref name="frame"/>.</summary>
    public Pose RelativeTo(in Pose frame)
    {
        // Undoes the frame's move, then its turn, so frame.Apply on the result's position gives
        // this position back. With the frame at (10, 0, 0) turned 90° about y, a pose at (10, 0,
        // 5) comes out at (-5, 0, 0).
        var inverse = Quaternion.Inverse(frame.Rotation);
        return new Pose(Vector3.Transform(Position - frame.Position, inverse), Quaternion.Normalize(inverse * Rotation));
    }
}
