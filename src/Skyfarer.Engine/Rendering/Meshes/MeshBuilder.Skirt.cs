using System.Numerics;

namespace Skyfarer.Engine.Rendering;

// Skirts: walls hanging under the rim of a height field.
public sealed partial class MeshBuilder
{
    /// <summary>
    /// A wall <paramref name="depth"/> metres deep hanging from the four edges of the height field
    /// that <see cref="HeightField"/> builds from the same arguments, facing outwards. Where tiles of
    /// the ground meet at different resolutions their edges do not quite match; each tile's skirt
    /// closes the crack on its side, so no sky shows through.
    /// </summary>
    public MeshBuilder Skirt(float[,] heights, Vector2 origin, Vector2 cellSize, float depth, VertexColoring coloring)
    {
        int nx = heights.GetLength(0), nz = heights.GetLength(1);
        RequireAtLeast(nx, 2, "heights.GetLength(0)");
        RequireAtLeast(nz, 2, "heights.GetLength(1)");
        var part = BeginPart();
        Vector3 At(int i, int j) => new(origin.X + i * cellSize.X, heights[i, j], origin.Y + j * cellSize.Y);
        for (int j = 0; j + 1 < nz; j++)
        {
            Wall(At(0, j), At(0, j + 1), -Vector3.UnitX, depth, coloring);
            Wall(At(nx - 1, j), At(nx - 1, j + 1), Vector3.UnitX, depth, coloring);
        }
        for (int i = 0; i + 1 < nx; i++)
        {
            Wall(At(i, 0), At(i + 1, 0), -Vector3.UnitZ, depth, coloring);
            Wall(At(i, nz - 1), At(i + 1, nz - 1), Vector3.UnitZ, depth, coloring);
        }
        return EndPart(part, null);
    }

    void Wall(Vector3 a, Vector3 b, Vector3 outward, float depth, VertexColoring coloring)
    {
        var down = new Vector3(0f, depth, 0f);
        var colour = coloring(a, Vector3.UnitY);
        int ta = Vertex(a, outward, Vector2.Zero, colour), tb = Vertex(b, outward, Vector2.Zero, colour);
        int bb = Vertex(b - down, outward, Vector2.Zero, colour), ba = Vertex(a - down, outward, Vector2.Zero, colour);
        // Wind so that cross(second − first, third − first) points outwards.
        if (Vector3.Dot(Vector3.Cross(b - a, b - down - a), outward) > 0f) Quad(ta, tb, bb, ba);
        else Quad(ta, ba, bb, tb);
    }
}
