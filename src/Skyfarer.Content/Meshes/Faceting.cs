using System.Numerics;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.Meshes;

/// <summary>
/// Turns a smooth mesh into a faceted one: every triangle gets its own three vertices, the face's
/// normal and one colour (the mean of its corners), so the low-poly world shades in flat facets.
/// </summary>
public static class Faceting
{
    public static Mesh Faceted(Mesh smooth, string? name = null)
    {
        int triangles = smooth.Indices.Length / 3;
        var positions = new Vector3[triangles * 3];
        var normals = new Vector3[triangles * 3];
        var colors = new Color[triangles * 3];
        var uvs = new Vector2[triangles * 3];
        var indices = new int[triangles * 3];
        bool hasColors = smooth.Colors.Length == smooth.Positions.Length;
        bool hasUvs = smooth.Uvs.Length == smooth.Positions.Length;
        bool hasNormals = smooth.Normals.Length == smooth.Positions.Length;
        for (int t = 0; t < triangles; t++)
        {
            int a = smooth.Indices[t * 3], b = smooth.Indices[t * 3 + 1], c = smooth.Indices[t * 3 + 2];
            Vector3 pa = smooth.Positions[a], pb = smooth.Positions[b], pc = smooth.Positions[c];
            var cross = Vector3.Cross(pb - pa, pc - pa);
            // Keep the side the smooth normals face; degenerate slivers take the smooth normal.
            var hint = hasNormals ? smooth.Normals[a] + smooth.Normals[b] + smooth.Normals[c] : cross;
            var normal = cross.LengthSquared() > 1e-12f ? Vector3.Normalize(cross) : SafeNormalize(hint);
            if (Vector3.Dot(normal, hint) < 0f) normal = -normal;
            var color = hasColors ? Mean(smooth.Colors[a], smooth.Colors[b], smooth.Colors[c]) : Color.White;
            int o = t * 3;
            positions[o] = pa; positions[o + 1] = pb; positions[o + 2] = pc;
            normals[o] = normals[o + 1] = normals[o + 2] = normal;
            colors[o] = colors[o + 1] = colors[o + 2] = color;
            if (hasUvs) { uvs[o] = smooth.Uvs[a]; uvs[o + 1] = smooth.Uvs[b]; uvs[o + 2] = smooth.Uvs[c]; }
            indices[o] = o; indices[o + 1] = o + 1; indices[o + 2] = o + 2;
        }
        var mesh = new Mesh(name ?? smooth.Name) { Positions = positions, Normals = normals, Colors = colors, Uvs = uvs, Indices = indices };
        mesh.RecalculateBounds();
        return mesh;
    }

    static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitY;

    static Color Mean(Color a, Color b, Color c) =>
        new((a.R + b.R + c.R) / 3f, (a.G + b.G + c.G) / 3f, (a.B + b.B + c.B) / 3f, (a.A + b.A + c.A) / 3f);
}
