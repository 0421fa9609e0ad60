using System.Numerics;
using Skyfarer.Engine.Collections;

namespace Skyfarer.Engine.Rendering;

/// <summary>
/// Builds one mesh out of parts: primitive shapes, height fields and other meshes, each placed
/// with its own transform and colour. Low-poly aircraft and buildings are a handful of boxes,
/// cylinders and cones combined into a single mesh, which the desktop draws in one call.
/// Winding follows <see cref="Mesh"/>: for a triangle (a, b, c) the outward normal is
/// cross(b − a, c − a).
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    // The game's own struct: precompiled in a FlatList, compiled at run time in a List.
    readonly FlatList<Color> colors = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> indices = new();

    public int VertexCount => positions.Count;
    public int IndexCount => indices.Count;

    /// <summary>A placement matrix: scale, then rotate by Euler degrees (roll, pitch, yaw), then move.</summary>
    public static Matrix4x4 At(Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(eulerDegrees)) * Matrix4x4.CreateTranslation(position);

    /// <summary>Adds a copy of <paramref name="mesh"/>, placed by <paramref name="transform"/>; its vertex colours
    /// (white where it has none) are multiplied by <paramref name="tint"/>.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4? transform = null, Color? tint = null)
    {
        var part = BeginPart();
        var t = tint ?? Color.White;
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            var c = i < mesh.Colors.Length ? mesh.Colors[i] : Color.White;
            Vertex(mesh.Positions[i], i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY,
                i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero, new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A));
        }
        for (int i = 0; i + 2 < mesh.Indices.Length; i += 3)
            Triangle(part.FirstVertex + mesh.Indices[i], part.FirstVertex + mesh.Indices[i + 1], part.FirstVertex + mesh.Indices[i + 2]);
        return EndPart(part, transform);
    }

    /// <summary>The finished mesh with its bounds; the builder can go on collecting for another.</summary>
    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Positions = positions.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            Uvs = uvs.ToArray(),
            Indices = indices.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
        uvs.Clear();
        indices.Clear();
    }

    // ---- part plumbing: shapes write vertices in their own frame, then the part is placed ----

    readonly record struct Part(int FirstVertex, int FirstIndex);

    Part BeginPart() => new(positions.Count, indices.Count);

    int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color);
        return positions.Count - 1;
    }

    void Triangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    void Quad(int a, int b, int c, int d)
    {
        // a-b-c-d in order round the face, clockwise seen from the front.
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    MeshBuilder EndPart(Part part, Matrix4x4? transform)
    {
        if (transform is not { } m || m.IsIdentity) return this;
        // Normals go through the inverse transpose so that stretched parts keep true normals.
        Matrix4x4.Invert(m, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = part.FirstVertex; i < positions.Count; i++)
        {
            positions[i] = Vector3.Transform(positions[i], m);
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix));
        }
        // A mirroring transform turns every triangle inside out; swap two corners to keep them facing out.
        if (m.GetDeterminant() < 0f)
            for (int i = part.FirstIndex; i < indices.Count; i += 3)
                (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        return this;
    }
}
