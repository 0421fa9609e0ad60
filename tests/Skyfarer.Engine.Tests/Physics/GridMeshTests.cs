using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Engine.Tests.Physics;

/// <summary>
/// A height field's mesh is made by the game, not by the physics library's own constructor, and
/// put into the library's mesh by its private fields. It must be, to the bit, the mesh the library
/// builds from the same points and triangles, or contacts on the ground would change; these tests
/// fail when a new version of the library builds its meshes otherwise or keeps them elsewhere.
/// </summary>
public class GridMeshTests
{
    /// <summary>An uneven, turned grid: neighbours and normals differ from cell to cell.</summary>
    static JVector[] Points(int nx, int nz)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(0.4f, 0.1f, -0.2f);
        var points = new JVector[nx * nz];
        for (int x = 0; x < nx; x++)
            for (int z = 0; z < nz; z++)
                points[x * nz + z] = Vector3.Transform(new Vector3(x * 3.5f, 2f * MathF.Sin(x * 1.3f + z * 0.7f), z * 2.25f), turn) + new Vector3(10f, -4f, 7f);
        return points;
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(6, 4)]
    [InlineData(3, 7)]
    public void TheGridMeshIsTheMeshTheLibraryBuildsFromTheSameTriangles(int nx, int nz)
    {
        var points = Points(nx, nz);
        var ours = GridMesh.Create(points, nx, nz, "test");
        var indices = new List<int>();
        foreach (var t in ours.Indices) indices.AddRange([t.IndexA, t.IndexB, t.IndexC]);
        var theirs = new TriangleMesh(points, indices.ToArray(), ignoreDegenerated: false);

        Assert.Equal(2 * (nx - 1) * (nz - 1), ours.Indices.Length);
        Assert.Equal(theirs.Vertices.ToArray(), ours.Vertices.ToArray());
        Assert.Equal(theirs.Indices.Length, ours.Indices.Length);
        for (int i = 0; i < ours.Indices.Length; i++)
        {
            var (o, t) = (ours.Indices[i], theirs.Indices[i]);
            Assert.Equal((t.IndexA, t.IndexB, t.IndexC), (o.IndexA, o.IndexB, o.IndexC));
            Assert.Equal((t.NeighborA, t.NeighborB, t.NeighborC), (o.NeighborA, o.NeighborB, o.NeighborC));
            Assert.Equal(Bits(t.Normal), Bits(o.Normal));
        }
    }

    /// <summary>Each cell's two triangles are where <see cref="GridMesh.FirstTriangle"/> says, over the cell's own corners, facing up.</summary>
    [Fact]
    public void ACellsTrianglesLieOverItsCornersAndFaceUp()
    {
        const int nx = 5, nz = 4;
        var mesh = GridMesh.Create(Points(nx, nz), nx, nz, "test");
        for (int x = 0; x < nx - 1; x++)
            for (int z = 0; z < nz - 1; z++)
            {
                int[] corners = [x * nz + z, x * nz + z + 1, (x + 1) * nz + z, (x + 1) * nz + z + 1];
                int t = GridMesh.FirstTriangle(x, z, nz);
                foreach (var tri in new[] { mesh.Indices[t], mesh.Indices[t + 1] })
                {
                    Assert.All(new[] { tri.IndexA, tri.IndexB, tri.IndexC }, i => Assert.Contains(i, corners));
                    Assert.True(tri.Normal.Y > 0.5f, $"cell ({x}, {z}) has a triangle facing {tri.Normal}");
                }
            }
    }

    [Fact]
    public void AGridOfCellsTooSmallToBeSolidIsRefusedByName()
    {
        var points = new JVector[4];
        for (int i = 0; i < points.Length; i++) points[i] = new JVector(i / 2 * 1e-4f, 0f, i % 2 * 1e-4f);
        var e = Assert.Throws<InvalidOperationException>(() => GridMesh.Create(points, 2, 2, "pond"));
        Assert.Contains("'pond'", e.Message);
        Assert.Contains("too small", e.Message);
    }

    static (int, int, int) Bits(JVector v) => (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
