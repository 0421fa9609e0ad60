/*
 * Builds meshes with MeshBuilder and checks their geometry by arithmetic instead of by rendering.
 * Each builder chain ends in Build, and the resulting arrays are compared with worked-out counts,
 * bounds, colours and normals. Winding is checked by a shared helper that takes the face normal
 * from the index order and compares it with the vertex normals, and for closed shapes also with
 * the direction away from the centre. The cases run from single shapes to placed, mirrored,
 * stretched and combined parts, height fields and edits made after building.
 */
using System.Numerics;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    static readonly Color Red = new(1, 0, 0);

    // name, builder step, vertices, indices, expected bounds min and max, closed (every face looks away from the centre)
    public static TheoryData<string, Func<MeshBuilder, MeshBuilder>, int, int, Vector3, Vector3, bool> Shapes => new()
    {
        { "box", b => b.Box(new Vector3(2, 4, 6), Red), 24, 36, new(-1, -2, -3), new(1, 2, 3), true },
        { "sphere", b => b.Sphere(1.5f, Red, segments: 8, rings: 6), 63, 240, new(-1.5f), new(1.5f), true },
        { "cylinder", b => b.Cylinder(1, 2, Red, segments: 8), 38, 96, new(-1), new(1), true },
        { "open cylinder", b => b.Cylinder(1, 2, Red, segments: 8, caps: false), 18, 48, new(-1), new(1), false },
        { "cone", b => b.Cone(1, 3, Red, segments: 8), 28, 48, new(-1, -1.5f, -1), new(1, 1.5f, 1), true },
        { "frustum", b => b.Frustum(2, 1, 2, Red, segments: 8), 38, 96, new(-2, -1, -2), new(2, 1, 2), true },
        { "plane", b => b.Plane(new Vector2(4, 2), Red, cellsX: 2, cellsZ: 1), 6, 12, new(-2, 0, -1), new(2, 0, 1), false },
        // A wall hanging 2 under each edge of a flat 2 × 2 field, facing out all round.
        { "skirt", b => b.Skirt(new float[3, 3], new Vector2(-1, -1), Vector2.One, 2f, (_, _) => Red), 32, 48, new(-1, -2, -1), new(1, 0, 1), true },
    };

    [Theory, MemberData(nameof(Shapes))]
    public void ShapesHaveTheirCountsBoundsAndOutwardFaces(string name, Func<MeshBuilder, MeshBuilder> build, int vertices, int indices, Vector3 min, Vector3 max, bool closed)
    {
        var mesh = build(new MeshBuilder()).Build(name);

        // The counts include doubled seam vertices. The sphere with 8 segments and 6 rings has 9 ×
        // 7 = 63 vertices; its 48 cells would need 288 indices, but the 16 cells at the poles are
        // single triangles, which leaves 240.
        Assert.Equal(vertices, mesh.Positions.Length);
        Assert.Equal(indices, mesh.Indices.Length);
        Assert.Equal(vertices, mesh.Normals.Length);
        Assert.Equal(vertices, mesh.Colors.Length);
        Assert.Equal(vertices, mesh.Uvs.Length);
        AssertNear(min, mesh.BoundsMin);
        AssertNear(max, mesh.BoundsMax);
        Assert.All(mesh.Colors, c => Assert.Equal(Red, c));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, vertices - 1));
        AssertFacesAgreeWithNormals(mesh, closed);
    }

    [Fact]
    public void PartsArePlacedWithTheirTransformsAndMirroredPartsStillFaceOut()
    {
        // A fuselage along z, a wing moved up, and the wing's mirror image on the other side.
        var wing = MeshBuilder.At(new Vector3(2, 1, 0));
        // Matrices apply left to right, so the wing is first moved to x = 2 and then reflected to
        // x = -2. A reflection also reverses the winding of triangles, so the builder has to turn
        // the index order back for the faces to agree with their normals.
        var mirrored = wing * Matrix4x4.CreateScale(-1, 1, 1);
        var mesh = new MeshBuilder()
            .Cylinder(0.5f, 6, Red, transform: MeshBuilder.At(Vector3.Zero, new Vector3(90, 0, 0)))
            .Box(new Vector3(3, 0.2f, 1), Color.White, wing)
            .Box(new Vector3(3, 0.2f, 1), Color.White, mirrored)
            .Build("plane");

        // The wings reach 2 + 1.5 = 3.5 to each side and up to 1 + 0.1; the turned cylinder gives
        // 3 along z and its radius of 0.5 below.
        AssertNear(new Vector3(-3.5f, -0.5f, -3f), mesh.BoundsMin);
        AssertNear(new Vector3(3.5f, 1.1f, 3f), mesh.BoundsMax);
        // Not closed, because the parts do not surround the common centre: a wing's inner face
        // rightly looks towards it.
        AssertFacesAgreeWithNormals(mesh, closed: false);
        // The rotated cylinder's caps now face along ±z.
        Assert.Contains(mesh.Normals, n => Vector3.Distance(n, Vector3.UnitZ) < 1e-4f);
        Assert.Contains(mesh.Normals, n => Vector3.Distance(n, -Vector3.UnitZ) < 1e-4f);
    }

    [Fact]
    public void StretchedPartsKeepTrueNormals()
    {
        // A sphere squashed to a disc: normals near the rim must lean towards the flat faces, not stay radial.
        var mesh = new MeshBuilder().Sphere(1, Red, 16, 8, Matrix4x4.CreateScale(4, 1, 4)).Build("disc");
        // Normals cannot simply be scaled like positions. A sphere point at 45° moves to about
        // (2.83, 0.71, 0), where the true normal tilts only 14° from the y axis, while the scaled
        // one would tilt 76°.
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            var p = mesh.Positions[i];
            // Ellipsoid x²/16 + y² + z²/16 = 1 has gradient (x/16, y, z/16).
            var expected = Vector3.Normalize(new Vector3(p.X / 16, p.Y, p.Z / 16));
            // A dot product of 0.999 allows an error of about 2.5°.
            Assert.True(Vector3.Dot(expected, mesh.Normals[i]) > 0.999f, $"vertex {i} at {p}: {mesh.Normals[i]} vs {expected}");
        }
    }

    [Fact]
    public void CombiningMeshesOffsetsIndicesAndTintsColours()
    {
        var box = new MeshBuilder().Box(Vector3.One, new Color(1, 0.5f, 1)).Build("box");
        var mesh = new MeshBuilder()
            .Add(box)
            .Add(box, Matrix4x4.CreateTranslation(10, 0, 0), tint: new Color(0.5f, 1, 0))
            .Build("two");

        Assert.Equal(48, mesh.Positions.Length);
        Assert.Equal(72, mesh.Indices.Length);
        // The first box fills vertices 0 to 23 and indices 0 to 35, so the second copy's indices
        // must be the same numbers raised by 24.
        Assert.Equal(box.Indices.Select(i => i + 24), mesh.Indices.Skip(36));
        // Vertex 30 belongs to the second copy; the tint multiplies channel by channel: (1, 0.5,
        // 1) by (0.5, 1, 0).
        Assert.Equal(new Color(0.5f, 0.5f, 0), mesh.Colors[30]);
        AssertNear(new Vector3(10.5f, 0.5f, 0.5f), mesh.BoundsMax);
        AssertFacesAgreeWithNormals(mesh, closed: false);
    }

    [Fact]
    public void TerrainFollowsTheHeightFunctionWithUpwardFacesAndSlopeNormals()
    {
        // A ramp rising 1 m per 2 m along +x.
        var colours = new List<Vector3>();
        var mesh = new MeshBuilder()
            .Terrain((x, z) => x * 0.5f, new Vector2(-4, 0), new Vector2(4, 6), 8, 3, (p, n) => { colours.Add(p); return n.Y > 0.95f ? Color.White : Red; })
            .Build("ramp");

        // 8 by 3 cells need 9 by 4 corners, and each cell makes two triangles.
        Assert.Equal(9 * 4, mesh.Positions.Length);
        Assert.Equal(8 * 3 * 6, mesh.Indices.Length);
        // The colour function is called once per vertex, not once per triangle corner.
        Assert.Equal(mesh.Positions.Length, colours.Count);
        AssertNear(new Vector3(-4, -2, 0), mesh.BoundsMin);
        AssertNear(new Vector3(4, 2, 6), mesh.BoundsMax);
        var slope = Vector3.Normalize(new Vector3(-0.5f, 1, 0));
        Assert.All(mesh.Normals, n => Assert.True(Vector3.Dot(n, slope) > 0.9999f, n.ToString()));
        // The ramp's normal has y = 1 / √1.25, about 0.894, below the 0.95 limit. White here would
        // mean the colour function was given a flat normal.
        Assert.All(mesh.Colors, c => Assert.Equal(Red, c));
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            Assert.True(FaceNormal(mesh, t).Y > 0f, $"triangle {t / 3} faces down");
        AssertFacesAgreeWithNormals(mesh, closed: false);
    }

    /// <summary>
    /// A single row or column of samples encloses no cell, so there would be no surface to build.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void HeightFieldNeedsTwoSamplesEachWay(int nx, int nz) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new MeshBuilder().HeightField(new float[nx, nz], Vector2.Zero, Vector2.One, (_, _) => Red));

    [Fact]
    public void MarkChangedRefreshesBoundsAndVersion()
    {
        var mesh = new MeshBuilder().Box(Vector3.One, Red).Build("box");
        // Writing into the array does not tell the mesh anything; MarkChanged is what recomputes
        // the bounds and raises the version from 0.
        mesh.Positions[0] = new Vector3(0, 9, 0);
        mesh.MarkChanged();
        Assert.Equal(1, mesh.Version);
        Assert.Equal(9f, mesh.BoundsMax.Y);
    }

    /// <summary>
    /// Takes t as the position of a triangle's first index, so callers step by 3. The result is not
    /// normalised: its length is twice the area, and swapping two corners flips its sign.
    /// </summary>
    static Vector3 FaceNormal(Mesh m, int t)
    {
        Vector3 a = m.Positions[m.Indices[t]], b = m.Positions[m.Indices[t + 1]], c = m.Positions[m.Indices[t + 2]];
        return Vector3.Cross(b - a, c - a);
    }

    /// <summary>Every triangle is wound to face where its vertex normals point; closed convex shapes face away from their centre.</summary>
    static void AssertFacesAgreeWithNormals(Mesh m, bool closed)
    {
        var centre = m.BoundsCentre;
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            var n = FaceNormal(m, t);
            // Checked first, since a triangle without area has no direction and would fail the
            // next check with a misleading message.
            Assert.True(n.Length() > 1e-6f, $"triangle {t / 3} of {m.Name} has no area");
            var vertexNormals = m.Normals[m.Indices[t]] + m.Normals[m.Indices[t + 1]] + m.Normals[m.Indices[t + 2]];
            Assert.True(Vector3.Dot(n, vertexNormals) > 0f, $"triangle {t / 3} of {m.Name} is wound against its normals");
            if (closed)
            {
                // The triangle's middle stands in for its position. Facing away from the centre is
                // only a sound test where the centre lies behind each face, so callers pass closed
                // as false for flat or scattered parts.
                var middle = (m.Positions[m.Indices[t]] + m.Positions[m.Indices[t + 1]] + m.Positions[m.Indices[t + 2]]) / 3f;
                Assert.True(Vector3.Dot(n, middle - centre) > 0f, $"triangle {t / 3} of {m.Name} faces inward");
            }
        }
    }

    /// <summary>
    /// Compares by distance because sines, cosines and matrix products leave small rounding errors
    /// that exact equality would reject.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
