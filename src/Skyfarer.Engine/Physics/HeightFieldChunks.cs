using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skyfarer.Engine.Physics;

/// <summary>
/// The solid ground of a static height field, put into the physics world one square of cells at
/// a time: the squares the scene names as it joins (see <see cref="HeightFieldCollider.SolidAtOnce"/>),
/// the others once something could touch them, a moving body near one or a ray that crosses it.
/// Jitter knows a height field only as triangles, each a leaf of its broad-phase tree, and a
/// terrain is tens of thousands of them: inserting them all was most of a mission's build, while
/// a flight touches the few squares round its runways and its course. A square once in stays in.
/// Every square's triangles are those of one mesh of the whole field, made as the field joins
/// (see <see cref="GridMesh"/>), so that Jitter's smoothing of inner edges, which looks up the
/// triangle across an edge, sees across a square's border as it does inside one.
/// </summary>
internal sealed class HeightFieldChunks
{
    /// <summary>Cells along a square's side: quick to add, yet a body rarely spans more than four squares.</summary>
    public const int CellsPerChunk = 8;

    /// <summary>
    /// Seconds of travel a body's reach is widened by. Jitter finds a step's contacts at the poses
    /// the step starts from, which is where bodies are looked at, and pairs a leaf put into its
    /// tree with what overlaps it at once; the ground is nonetheless put in this far ahead, so no
    /// body ever runs on the edge of what is in.
    /// </summary>
    const float LookAheadSeconds = 0.25f;
    /// <summary>Metres added round a body, for one that starts moving within a step.</summary>
    const float Margin = 2f;
    /// <summary>Metres a square's box is widened by, so a ray along a border loads both sides.</summary>
    const float Slack = 0.01f;

    readonly ColliderEntry entry;
    readonly Dictionary<ulong, ColliderEntry> byShape;
    // The whole field in the body's frame, the collider's scale applied; grid point (x, z) is vertex x · nz + z.
    readonly TriangleMesh mesh;
    readonly int nx, nz;
    readonly int chunksX, chunksZ;
    readonly float[] lowest, highest;
    readonly bool[] loaded;
    readonly Vector3 fieldMin, fieldMax;
    readonly List<RigidBodyShape> pending = new();

    /// <param name="mesh">The field's mesh (see <see cref="ShapeBuilder.HeightFieldMesh"/>), in the frame of <paramref name="entry"/>'s body.</param>
    public HeightFieldChunks(HeightFieldCollider field, TriangleMesh mesh, ColliderEntry entry, Dictionary<ulong, ColliderEntry> byShape)
    {
        this.entry = entry;
        this.byShape = byShape;
        this.mesh = mesh;
        nx = field.Heights.GetLength(0);
        nz = field.Heights.GetLength(1);
        chunksX = (nx - 2) / CellsPerChunk + 1;
        chunksZ = (nz - 2) / CellsPerChunk + 1;
        lowest = new float[chunksX * chunksZ];
        highest = new float[chunksX * chunksZ];
        loaded = new bool[chunksX * chunksZ];
        float low = float.MaxValue, high = float.MinValue;
        for (int cx = 0; cx < chunksX; cx++)
            for (int cz = 0; cz < chunksZ; cz++)
            {
                var (x0, z0, x1, z1) = Cells(cx, cz);
                float lo = float.MaxValue, hi = float.MinValue;
                for (int x = x0; x <= x1; x++)
                    for (int z = z0; z <= z1; z++)
                    {
                        lo = MathF.Min(lo, Point(x, z).Y);
                        hi = MathF.Max(hi, Point(x, z).Y);
                    }
                lowest[cx * chunksZ + cz] = lo;
                highest[cx * chunksZ + cz] = hi;
                low = MathF.Min(low, lo);
                high = MathF.Max(high, hi);
            }
        fieldMin = new Vector3(0f, low, 0f) - new Vector3(Slack);
        fieldMax = new Vector3(Point(nx - 1, nz - 1).X, high, Point(nx - 1, nz - 1).Z) + new Vector3(Slack);
    }

    public ColliderEntry Entry => entry;

    /// <summary>Puts in the ground a body at <paramref name="centre"/> could reach this step: within <paramref name="reach"/> of it, widened by its speed.</summary>
    public void LoadNear(Vector3 centre, float reach, Vector3 velocity)
    {
        float radius = reach + velocity.Length() * LookAheadSeconds + Margin;
        var local = ToLocal(centre);
        var min = local - new Vector3(radius);
        var max = local + new Vector3(radius);
        if (!Overlap(min, max, fieldMin, fieldMax)) return;
        var (cx0, cz0) = ChunkAt(min);
        var (cx1, cz1) = ChunkAt(max);
        for (int cx = cx0; cx <= cx1; cx++)
            for (int cz = cz0; cz <= cz1; cz++)
            {
                int k = cx * chunksZ + cz;
                if (!loaded[k] && min.Y <= highest[k] + Slack && max.Y >= lowest[k] - Slack) Load(cx, cz);
            }
    }

    /// <summary>Puts in every square whose ground the ray could hit within <paramref name="length"/>.</summary>
    public void LoadAlong(Vector3 origin, Vector3 direction, float length)
    {
        var body = entry.Body.Body;
        var o = ToLocal(origin);
        var d = Vector3.Transform(direction, Quaternion.Conjugate(body.Orientation));
        float t0 = 0f, t1 = length;
        if (!Clip(o, d, fieldMin, fieldMax, ref t0, ref t1)) return;
        var a = o + d * t0;
        var b = o + d * t1;
        var (cx0, cz0) = ChunkAt(Vector3.Min(a, b) - new Vector3(Slack));
        var (cx1, cz1) = ChunkAt(Vector3.Max(a, b) + new Vector3(Slack));
        for (int cx = cx0; cx <= cx1; cx++)
            for (int cz = cz0; cz <= cz1; cz++)
            {
                int k = cx * chunksZ + cz;
                if (loaded[k]) continue;
                var (x0, z0, x1, z1) = Cells(cx, cz);
                var min = new Vector3(Point(x0, z0).X, lowest[k], Point(x0, z0).Z) - new Vector3(Slack);
                var max = new Vector3(Point(x1, z1).X, highest[k], Point(x1, z1).Z) + new Vector3(Slack);
                float s0 = t0, s1 = t1;
                if (Clip(o, d, min, max, ref s0, ref s1)) Load(cx, cz);
            }
    }

    /// <summary>
    /// Puts in, as one batch, every square that some strip reaches (see
    /// <see cref="HeightFieldCollider.SolidAtOnce"/>), the strips taken in the field's own frame.
    /// </summary>
    public void LoadAtOnce(IReadOnlyList<GroundStrip> strips)
    {
        if (strips.Count == 0) return;
        var local = new GroundStrip[strips.Count];
        for (int i = 0; i < local.Length; i++)
        {
            var s = strips[i];
            var from = ToLocal(new Vector3(s.From.X, entry.Body.Body.Position.Y, s.From.Y));
            var to = ToLocal(new Vector3(s.To.X, entry.Body.Body.Position.Y, s.To.Y));
            local[i] = new GroundStrip(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), s.HalfWidth);
        }
        for (int cx = 0; cx < chunksX; cx++)
            for (int cz = 0; cz < chunksZ; cz++)
            {
                var (x0, z0, x1, z1) = Cells(cx, cz);
                var min = new Vector2(Point(x0, z0).X, Point(x0, z0).Z);
                var max = new Vector2(Point(x1, z1).X, Point(x1, z1).Z);
                foreach (var strip in local)
                    if (strip.Reaches(min, max))
                    {
                        Build(cx, cz);
                        break;
                    }
            }
        Commit();
    }

    /// <summary>Puts in one square the moment something comes near it.</summary>
    void Load(int cx, int cz)
    {
        Build(cx, cz);
        Commit();
    }

    /// <summary>Makes the triangles of square (cx, cz) and holds them in <see cref="pending"/>, cell by cell in x-major order.</summary>
    void Build(int cx, int cz)
    {
        loaded[cx * chunksZ + cz] = true;
        var (x0, z0, x1, z1) = Cells(cx, cz);
        for (int x = x0; x < x1; x++)
            for (int z = z0; z < z1; z++)
            {
                int t = GridMesh.FirstTriangle(x, z, nz);
                pending.Add(new TriangleShape(mesh, t));
                pending.Add(new TriangleShape(mesh, t + 1));
            }
    }

    /// <summary>Adds the triangles made so far to the world in one batch, room made for them first in Jitter's tree (see <see cref="TreeRoom"/>).</summary>
    void Commit()
    {
        var body = entry.Body.Body;
        TreeRoom.Reserve(body.World.DynamicTree, pending.Count);
        body.AddShapes(pending, MassInertiaUpdateMode.Preserve);
        foreach (var s in pending) byShape[s.ShapeId] = entry;
        entry.Shapes.AddRange(pending);
        pending.Clear();
    }

    /// <summary>The grid points spanning square (cx, cz): x0..x1 by z0..z1.</summary>
    (int X0, int Z0, int X1, int Z1) Cells(int cx, int cz)
    {
        int x0 = cx * CellsPerChunk, z0 = cz * CellsPerChunk;
        return (x0, z0, Math.Min(x0 + CellsPerChunk, nx - 1), Math.Min(z0 + CellsPerChunk, nz - 1));
    }

    Vector3 Point(int x, int z) => mesh.Vertices[x * nz + z];

    (int X, int Z) ChunkAt(Vector3 local)
    {
        float sideX = Point(1, 0).X * CellsPerChunk, sideZ = Point(0, 1).Z * CellsPerChunk;
        return (Math.Clamp((int)MathF.Floor(local.X / sideX), 0, chunksX - 1), Math.Clamp((int)MathF.Floor(local.Z / sideZ), 0, chunksZ - 1));
    }

    Vector3 ToLocal(Vector3 world)
    {
        var body = entry.Body.Body;
        return Vector3.Transform(world - (Vector3)body.Position, Quaternion.Conjugate(body.Orientation));
    }

    static bool Overlap(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X && maxA.X >= minB.X && minA.Y <= maxB.Y && maxA.Y >= minB.Y && minA.Z <= maxB.Z && maxA.Z >= minB.Z;

    /// <summary>Narrows [t0, t1] to where the ray o + t·d runs inside the box; false when it never does.</summary>
    static bool Clip(Vector3 o, Vector3 d, Vector3 min, Vector3 max, ref float t0, ref float t1) =>
        GroundStrip.Slab(o.X, d.X, min.X, max.X, ref t0, ref t1) && GroundStrip.Slab(o.Y, d.Y, min.Y, max.Y, ref t0, ref t1) && GroundStrip.Slab(o.Z, d.Z, min.Z, max.Z, ref t0, ref t1);
}
