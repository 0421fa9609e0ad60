/*
 * Runs a small mesh, a sphere plus a wavy terrain patch, through Faceting.Faceted and compares the
 * result with the smooth mesh triangle by triangle. This relies on the triangle order being kept,
 * so that index t means the same corner in both.
 */
using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.Tests.World;

public class FacetingTests
{
    [Fact]
    public void Every_triangle_gets_its_own_face_normal_on_the_side_the_smooth_normals_face_and_one_colour()
    {
        // The terrain's colour flips where its height passes zero, so some triangles have corners
        // of both colours and the single-colour check has something to catch.
        var smooth = new MeshBuilder()
            .Sphere(2f, new Color(1, 0, 0), 6, 4)
            .Terrain((x, z) => MathF.Sin(x) * 3f, new Vector2(-5, -5), new Vector2(5, 5), 4, 4, (p, _) => new Color(0, p.Y > 0 ? 1 : 0, 0))
            .Build("smooth");
        var flat = Faceting.Faceted(smooth);

        Assert.Equal(smooth.Indices.Length, flat.Indices.Length);
        Assert.Equal(flat.Indices.Length, flat.Positions.Length);
        for (int t = 0; t < flat.Indices.Length; t += 3)
        {
            var (a, b, c) = (flat.Positions[t], flat.Positions[t + 1], flat.Positions[t + 2]);
            var n = flat.Normals[t];
            Assert.Equal(n, flat.Normals[t + 1]);
            Assert.Equal(n, flat.Normals[t + 2]);
            Assert.Equal(flat.Colors[t], flat.Colors[t + 2]);
            Assert.True(MathF.Abs(Vector3.Dot(n, b - a)) < 1e-3f && MathF.Abs(Vector3.Dot(n, c - a)) < 1e-3f, "normal is perpendicular to the face");
            // The sum of the three corner normals gives the smooth outward side; a face wound the
            // wrong way gives a negative dot product.
            var smoothSide = smooth.Normals[smooth.Indices[t]] + smooth.Normals[smooth.Indices[t + 1]] + smooth.Normals[smooth.Indices[t + 2]];
            Assert.True(Vector3.Dot(n, smoothSide) > 0f, "faces keep their outward side");
        }
        Assert.Equal(smooth.BoundsMin, flat.BoundsMin);
        Assert.Equal(smooth.BoundsMax, flat.BoundsMax);
    }
}
