using Skyfarer.Engine.Rendering;

namespace Skyfarer.Desktop.Rendering;

/// <summary>Where a converted mesh goes: raylib's flat arrays (in practice its own unmanaged buffers).</summary>
public readonly ref struct RaylibMeshSpans(Span<float> vertices, Span<float> normals, Span<float> texCoords, Span<byte> colors, Span<ushort> indices)
{
    public readonly Span<float> Vertices = vertices, Normals = normals, TexCoords = texCoords;
    public readonly Span<byte> Colors = colors;
    /// <summary>Empty for a mesh unrolled into plain triangles.</summary>
    public readonly Span<ushort> Indices = indices;
}

/// <summary>
/// Turns the game's meshes into raylib's layout: z mirrored and each triangle's winding swapped
/// (see <see cref="Handedness"/>). Raylib indexes with 16 bits, so a mesh of more than 65,535
/// vertices (a big terrain) is unrolled into plain triangles. The data is written straight into
/// the buffers it is uploaded from: nothing is staged in managed arrays.
/// </summary>
public static class MeshConversion
{
    public const int MaxIndexedVertices = ushort.MaxValue;

    /// <summary>How many vertices and triangles raylib gets for <paramref name="mesh"/>, and whether it is indexed.</summary>
    public static (int Vertices, int Triangles, bool Indexed) Layout(Mesh mesh)
    {
        int triangles = mesh.Indices.Length / 3;
        bool indexed = mesh.Positions.Length <= MaxIndexedVertices;
        return (indexed ? mesh.Positions.Length : triangles * 3, triangles, indexed);
    }

    /// <summary>Writes <paramref name="mesh"/> into spans sized by <see cref="Layout"/> (3, 3, 2 and 4 values a vertex, 3 indices a triangle).</summary>
    public static void Write(Mesh mesh, in RaylibMeshSpans to)
    {
        var ids = mesh.Indices;
        var (n, triangles, indexed) = Layout(mesh);
        if (indexed)
        {
            for (int v = 0; v < n; v++) CopyVertex(mesh, v, to, v);
            for (int t = 0; t < triangles; t++)
            {
                to.Indices[t * 3] = (ushort)ids[t * 3];
                to.Indices[t * 3 + 1] = (ushort)ids[t * 3 + 2];
                to.Indices[t * 3 + 2] = (ushort)ids[t * 3 + 1];
            }
        }
        else
        {
            for (int t = 0; t < triangles; t++)
            {
                CopyVertex(mesh, ids[t * 3], to, t * 3);
                CopyVertex(mesh, ids[t * 3 + 2], to, t * 3 + 1);
                CopyVertex(mesh, ids[t * 3 + 1], to, t * 3 + 2);
            }
        }
    }

    static void CopyVertex(Mesh mesh, int from, in RaylibMeshSpans to, int at)
    {
        var p = mesh.Positions[from];
        to.Vertices[at * 3] = p.X;
        to.Vertices[at * 3 + 1] = p.Y;
        to.Vertices[at * 3 + 2] = -p.Z;
        var nrm = from < mesh.Normals.Length ? mesh.Normals[from] : System.Numerics.Vector3.UnitY;
        to.Normals[at * 3] = nrm.X;
        to.Normals[at * 3 + 1] = nrm.Y;
        to.Normals[at * 3 + 2] = -nrm.Z;
        var uv = from < mesh.Uvs.Length ? mesh.Uvs[from] : default;
        to.TexCoords[at * 2] = uv.X;
        to.TexCoords[at * 2 + 1] = uv.Y;
        var c = from < mesh.Colors.Length ? mesh.Colors[from] : Color.White;
        to.Colors[at * 4] = ToByte(c.R);
        to.Colors[at * 4 + 1] = ToByte(c.G);
        to.Colors[at * 4 + 2] = ToByte(c.B);
        to.Colors[at * 4 + 3] = ToByte(c.A);
    }

    public static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
