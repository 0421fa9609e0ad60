using System.Numerics;

namespace Skyfarer.Engine.Rendering;

// Terrain: a grid of heights over the x–z plane.
public sealed partial class MeshBuilder
{
    /// <summary>Picks a vertex colour from the vertex's position and normal (e.g. grass on flats, rock on slopes).</summary>
    public delegate Color VertexColoring(Vector3 position, Vector3 normal);

    /// <summary>
    /// Terrain sampled from <paramref name="height"/>(x, z) over the rectangle from <paramref name="min"/> to
    /// <paramref name="max"/> (x, z) with <paramref name="cellsX"/> × <paramref name="cellsZ"/> cells.
    /// </summary>
    public MeshBuilder Terrain(Func<float, float, float> height, Vector2 min, Vector2 max, int cellsX, int cellsZ, VertexColoring coloring, Matrix4x4? transform = null)
    {
        RequireAtLeast(cellsX, 1, nameof(cellsX));
        RequireAtLeast(cellsZ, 1, nameof(cellsZ));
        var cell = new Vector2((max.X - min.X) / cellsX, (max.Y - min.Y) / cellsZ);
        var heights = new float[cellsX + 1, cellsZ + 1];
        for (int x = 0; x <= cellsX; x++)
            for (int z = 0; z <= cellsZ; z++)
                heights[x, z] = height(min.X + x * cell.X, min.Y + z * cell.Y);
        return HeightField(heights, min, cell, coloring, transform);
    }

    /// <summary>
    /// Terrain from a grid: <paramref name="heights"/>[i, j] is the height at
    /// (origin.x + i · cell.x, origin.y + j · cell.y). Normals come from the neighbouring heights.
    /// </summary>
    public MeshBuilder HeightField(float[,] heights, Vector2 origin, Vector2 cellSize, VertexColoring coloring, Matrix4x4? transform = null)
    {
        int nx = heights.GetLength(0), nz = heights.GetLength(1);
        RequireAtLeast(nx, 2, "heights.GetLength(0)");
        RequireAtLeast(nz, 2, "heights.GetLength(1)");
        var part = BeginPart();
        int first = VertexCount;
        for (int i = 0; i < nx; i++)
            for (int j = 0; j < nz; j++)
            {
                // Central differences inside, one-sided at the border.
                int i0 = Math.Max(i - 1, 0), i1 = Math.Min(i + 1, nx - 1);
                int j0 = Math.Max(j - 1, 0), j1 = Math.Min(j + 1, nz - 1);
                float dx = (heights[i1, j] - heights[i0, j]) / ((i1 - i0) * cellSize.X);
                float dz = (heights[i, j1] - heights[i, j0]) / ((j1 - j0) * cellSize.Y);
                var normal = Vector3.Normalize(new Vector3(-dx, 1f, -dz));
                var p = new Vector3(origin.X + i * cellSize.X, heights[i, j], origin.Y + j * cellSize.Y);
                Vertex(p, normal, new Vector2((float)i / (nx - 1), (float)j / (nz - 1)), coloring(p, normal));
            }
        for (int i = 0; i < nx - 1; i++)
            for (int j = 0; j < nz - 1; j++)
            {
                int a = first + i * nz + j, b = a + 1, c = a + nz, d = c + 1;
                // Seen from above (+y), a → b runs along +z and a → c along +x: a, b, d, c is clockwise.
                Quad(a, b, d, c);
            }
        return EndPart(part, transform);
    }
}
