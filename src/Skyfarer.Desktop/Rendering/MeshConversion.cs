using Skyfarer.Engine.Rendering;

namespace Skyfarer.Desktop.Rendering;

/// <summary>A mesh in the layout raylib uploads: flat float arrays in raylib's frame, bytes for colours.</summary>
public sealed record RaylibMeshData(float[] Vertices, float[] Normals, float[] TexCoords, byte[] Colors, ushort[]? Indices)
{
    public int VertexCount => Vertices.Length / 3;
    public int TriangleCount => Indices is { } i ? i.Length / 3 : VertexCount / 3;
}

/// <summary>
/// Turns the game's meshes into raylib's layout: z mirrored and each triangle's winding swapped
/// (see <see cref="Handedness"/>). Raylib indexes with 16 bits, so a mesh of more than 65,535
/// vertices (a big terrain) is unrolled into plain triangles.
/// </summary>
public static class MeshConversion
{
    public const int MaxIndexedVertices = ushort.MaxValue;

    public static RaylibMeshData Convert(Mesh mesh)
    {
        var ids = mesh.Indices;
        int triangles = ids.Length / 3;
        bool indexed = mesh.Positions.Length <= MaxIndexedVertices;
        int n = indexed ? mesh.Positions.Length : triangles * 3;
        var data = new RaylibMeshData(new float[n * 3], new float[n * 3], new float[n * 2], new byte[n * 4], indexed ? new ushort[triangles * 3] : null);

        if (indexed)
        {
            for (int v = 0; v < n; v++) CopyVertex(mesh, v, data, v);
            for (int t = 0; t < triangles; t++)
            {
                data.Indices![t * 3] = (ushort)ids[t * 3];
                data.Indices[t * 3 + 1] = (ushort)ids[t * 3 + 2];
                data.Indices[t * 3 + 2] = (ushort)ids[t * 3 + 1];
            }
        }
        else
        {
            for (int t = 0; t < triangles; t++)
            {
                CopyVertex(mesh, ids[t * 3], data, t * 3);
                CopyVertex(mesh, ids[t * 3 + 2], data, t * 3 + 1);
                CopyVertex(mesh, ids[t * 3 + 1], data, t * 3 + 2);
            }
        }
        return data;
    }

    static void CopyVertex(Mesh mesh, int from, RaylibMeshData to, int at)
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
