using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyfarer.Engine.Physics;

/// <summary>
/// Jitter's triangle mesh of a height field's grid, its triangles and their neighbours worked out
/// from the grid itself. Jitter's own constructor finds a mesh's neighbours by hashing every
/// vertex and every edge, which for a terrain was a good part of a mission's build (and compiled
/// the framework's dictionaries for Jitter's vertex and edge types at run time); in a grid the
/// triangle across each edge is known by its place. The mesh is the same one Jitter builds from
/// the same vertices and triangles, field by field (a test compares them): the same vertices, the
/// same triangles in the same order, the same neighbours and the same normals, computed by
/// Jitter's own vector operations.
/// The finished arrays are put into a mesh made without running its constructor, through its two
/// private fields, which are looked up once by name and checked to be all the mesh holds: a Jitter
/// version with other fields stops with a message saying what changed.
/// </summary>
internal static class GridMesh
{
    const string VerticesField = "vertices", TrianglesField = "indices";

    /// <summary>Jitter's test for a triangle too thin to have a normal: squared length of the edges' cross product.</summary>
    const float DegenerateArea = 1e-12f;

    static readonly (FieldInfo Vertices, FieldInfo Triangles) Fields = LookUpFields();

    /// <summary>
    /// The mesh of a grid of <paramref name="nx"/> × <paramref name="nz"/> points laid out x-major
    /// (point (x, z) at x · nz + z), which it keeps as its vertex array. Each cell gives two
    /// triangles, wound so their faces look up for a grid whose x and z grow, and split along the
    /// diagonal from (x, z) to (x + 1, z + 1) as the drawn height-field mesh is, so that the solid
    /// ground is the ground one sees; cell (x, z)'s are triangles <see cref="FirstTriangle"/> and
    /// the one after it. <paramref name="owner"/> names the field in a message about a cell too
    /// small to be solid.
    /// </summary>
    public static TriangleMesh Create(JVector[] points, int nx, int nz, string owner)
    {
        if (nx < 2 || nz < 2 || points.Length != nx * nz) throw new ArgumentException($"a grid of {nx} × {nz} points cannot hold {points.Length}", nameof(points));
        int cellsZ = nz - 1;
        var triangles = new TriangleMesh.Triangle[2 * (nx - 1) * cellsZ];
        for (int x = 0; x < nx - 1; x++)
            for (int z = 0; z < cellsZ; z++)
            {
                int a = x * nz + z, b = a + 1, c = a + nz, d = c + 1;
                int t = FirstTriangle(x, z, nz);
                // Neighbour A lies across the edge opposite corner A, B across B's, C across C's.
                triangles[t] = new TriangleMesh.Triangle(a, b, d)
                {
                    NeighborA = z + 1 < cellsZ ? FirstTriangle(x, z + 1, nz) + 1 : -1,
                    NeighborB = t + 1,
                    NeighborC = x > 0 ? FirstTriangle(x - 1, z, nz) + 1 : -1,
                    Normal = NormalOf(points, a, b, d, owner),
                };
                triangles[t + 1] = new TriangleMesh.Triangle(a, d, c)
                {
                    NeighborA = x + 1 < nx - 1 ? FirstTriangle(x + 1, z, nz) : -1,
                    NeighborB = z > 0 ? FirstTriangle(x, z - 1, nz) : -1,
                    NeighborC = t,
                    Normal = NormalOf(points, a, d, c, owner),
                };
            }

        var mesh = (TriangleMesh)RuntimeHelpers.GetUninitializedObject(typeof(TriangleMesh));
        Fields.Vertices.SetValue(mesh, points);
        Fields.Triangles.SetValue(mesh, triangles);
        if (mesh.Vertices.Length != points.Length || mesh.Indices.Length != triangles.Length)
            throw Changed($"a mesh given {points.Length} vertices and {triangles.Length} triangles shows {mesh.Vertices.Length} and {mesh.Indices.Length}");
        return mesh;
    }

    /// <summary>The first of the two triangles of cell (x, z) in a grid of <paramref name="nz"/> points along z.</summary>
    public static int FirstTriangle(int x, int z, int nz) => 2 * (x * (nz - 1) + z);

    /// <summary>The triangle's unit normal, computed as Jitter computes it so contacts come out the same to the bit.</summary>
    static JVector NormalOf(JVector[] points, int a, int b, int c, string owner)
    {
        var cross = (points[b] - points[a]) % (points[c] - points[a]);
        if (MathHelper.CloseToZero(cross, DegenerateArea))
            throw new InvalidOperationException($"height field on '{owner}': the cell at {points[a]} is too small to be solid (check its cell size and scale)");
        JVector.Normalize(in cross, out var normal);
        return normal;
    }

    static (FieldInfo, FieldInfo) LookUpFields()
    {
        var fields = typeof(TriangleMesh).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        FieldInfo Find(string name, Type type) =>
            Array.Find(fields, f => f.Name == name && f.FieldType == type) ?? throw Changed($"TriangleMesh has no field '{type.Name} {name}'");
        var vertices = Find(VerticesField, typeof(JVector[]));
        var triangles = Find(TrianglesField, typeof(TriangleMesh.Triangle[]));
        if (fields.Length != 2) throw Changed($"TriangleMesh holds {fields.Length} fields, not only '{VerticesField}' and '{TrianglesField}'");
        return (vertices, triangles);
    }

    static InvalidOperationException Changed(string what) => LibraryChanged.Error("triangle mesh", what, nameof(GridMesh));
}
