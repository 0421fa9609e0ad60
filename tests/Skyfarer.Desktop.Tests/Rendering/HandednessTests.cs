/*
 * Checks the step from the game's coordinates to raylib's mirrored ones, for matrices, rotations
 * and meshes. The first class transforms points in the game's world and mirrors the result, then
 * mirrors first and transforms with the converted matrix or quaternion; both ways must meet. The
 * second converts whole meshes into plain arrays and checks the winding, the attributes and the
 * index layout. The two belong together: a converted model matrix expects vertices that are
 * already mirrored, as the mesh conversion writes them.
 */
using System.Numerics;
using Skyfarer.Desktop.Rendering;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Desktop.Tests.Rendering;

/// <summary>
/// Expected values come from the game's own transform followed by the mirror, so a wrong sign in a
/// converted matrix or quaternion shows as a distance between two points.
/// </summary>
public class HandednessTests
{
    /// <summary>
    /// The poses add one difficulty at a time: identity, pitch with an offset, yaw with uneven
    /// scale, then all three angles together. Uneven scale matters because it exposes a wrong order
    /// of scale and rotation.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        // position, Euler degrees, scale
        { Vector3.Zero, Vector3.Zero, Vector3.One },
        { new(3, -2, 7), new(30, 0, 0), Vector3.One },
        { new(-5, 1, 2), new(0, 75, 0), new(2, 1, 0.5f) },
        { new(1, 2, 3), new(-20, 140, 35), new(1, 3, 1) },
    };

    /// <summary>How raylib applies the sixteen floats it is given: column vectors, translation in the last column.</summary>
    static Vector3 AsRaylibApplies(Matrix4x4 given, Vector3 p) => new(
        given.M11 * p.X + given.M12 * p.Y + given.M13 * p.Z + given.M14,
        given.M21 * p.X + given.M22 * p.Y + given.M23 * p.Z + given.M24,
        given.M31 * p.X + given.M32 * p.Y + given.M33 * p.Z + given.M34);

    [Theory, MemberData(nameof(Poses))]
    public void TheModelMatrixPutsEveryPointWhereTheMirroredWorldHasIt(Vector3 position, Vector3 euler, Vector3 scale)
    {
        // System.Numerics multiplies row vectors from the left, so this product scales first, then
        // rotates, then moves. Another order would also scale or turn the position.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(euler)) * Matrix4x4.CreateTranslation(position);
        var given = Handedness.ModelMatrix(world);
        // The zero point shows the translation alone; the last point has three different
        // coordinates, so swapped axes or a lost sign cannot cancel out.
        foreach (var p in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.5f, -2, 4) })
        {
            var expected = Handedness.ToRaylib(Vector3.Transform(p, world));
            var actual = AsRaylibApplies(given, Handedness.ToRaylib(p));
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{p}: {actual} instead of {expected}");
        }
    }

    /// <summary>
    /// Single-axis turns point to the axis whose sign is wrong; the last row checks that the
    /// combined order survives the mirror too.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(0, 75, 0)]
    [InlineData(0, 0, -50)]
    [InlineData(-20, 140, 35)]
    public void MirroredRotationsTurnMirroredVectorsTheSameWay(float pitch, float yaw, float roll)
    {
        var euler = new Vector3(pitch, yaw, roll);
        var q = Euler.ToQuaternion(euler);
        foreach (var v in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(1, 2, 3) })
        {
            var expected = Handedness.ToRaylib(Vector3.Transform(v, q));
            var actual = Vector3.Transform(Handedness.ToRaylib(v), Handedness.ToRaylib(q));
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{v}: {actual} instead of {expected}");
        }
    }

    [Fact]
    public void AYawToTheRightTurnsTheNoseTowardsPlusX()
    {
        // The game's convention, checked in raylib's frame: +90° about y takes forward (+z) to +x.
        var nose = Vector3.Transform(Handedness.ToRaylib(Vector3.UnitZ), Handedness.ToRaylib(Euler.ToQuaternion(new Vector3(0, 90, 0))));
        // Compared with a fixed vector and not with another transform, so this pins the actual
        // direction, which the tests above would miss if both their sides were wrong alike.
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), nose) < 1e-5f, nose.ToString());
    }
}

/// <summary>
/// Mirroring one axis turns every triangle inside out, so the conversion must also reverse the
/// corner order or raylib would cull the visible faces.
/// </summary>
public class MeshConversionTests
{
    /// <summary>
    /// 260 × 260 is 67,600, so the terrain is past the limit of 16-bit indices even at one vertex
    /// per cell.
    /// </summary>
    public static TheoryData<string, Mesh> Meshes => new()
    {
        { "box", new MeshBuilder().Box(new Vector3(1, 2, 3), Color.White).Build("box") },
        { "sphere", new MeshBuilder().Sphere(2, Color.White, 12, 8).Build("sphere") },
        // Over 65,535 vertices: unrolled into plain triangles.
        { "big terrain", new MeshBuilder().Terrain((x, z) => MathF.Sin(x) * MathF.Cos(z), new(-50, -50), new(50, 50), 260, 260, (_, _) => Color.White).Build("terrain") },
    };

    /// <summary>
    /// Runs over both layouts, since box and sphere keep their indices and the terrain does not.
    /// </summary>
    [Theory, MemberData(nameof(Meshes))]
    public void FacesStayFrontFacingInRaylibsCounterClockwiseConvention(string name, Mesh mesh)
    {
        var data = Convert(mesh);
        bool big = mesh.Positions.Length > MeshConversion.MaxIndexedVertices;
        // Indices are missing exactly when the mesh has more vertices than the limit; a mesh right
        // at the limit still counts as indexed.
        Assert.Equal(big, data.Indices is null);
        // Unrolling repeats vertices but must neither drop nor add a triangle.
        Assert.Equal(mesh.Indices.Length / 3, data.TriangleCount);

        for (int t = 0; t < data.TriangleCount; t++)
        {
            int a = Index(data, t, 0), b = Index(data, t, 1), c = Index(data, t, 2);
            Vector3 pa = V(data.Vertices, a), pb = V(data.Vertices, b), pc = V(data.Vertices, c);
            // Right-handed and counter-clockwise: cross(b − a, c − a) is the front side.
            var front = Vector3.Cross(pb - pa, pc - pa);
            // Summing the three corner normals gives a usable outward direction on the curved
            // sphere as well. The comparison is strict, so a triangle without area fails too.
            Assert.True(Vector3.Dot(front, V(data.Normals, a) + V(data.Normals, b) + V(data.Normals, c)) > 0f, $"{name}: triangle {t} faces backwards");
        }
    }

    [Fact]
    public void PositionsAndNormalsAreMirroredAndColoursBecomeBytes()
    {
        var mesh = new Mesh("one")
        {
            Positions = new[] { new Vector3(1, 2, 3), new Vector3(0, 0, 1), new Vector3(1, 0, 0) },
            Normals = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ },
            Colors = new[] { new Color(1, 0.5f, 0, 0.2f), Color.White, Color.White },
            Uvs = new[] { new Vector2(0.25f, 0.75f), Vector2.Zero, Vector2.Zero },
            Indices = new[] { 0, 1, 2 },
        };
        var data = Convert(mesh);
        Assert.Equal(new float[] { 1, 2, -3 }, data.Vertices[..3]);
        Assert.Equal(new float[] { 0, 0, -1 }, data.Normals[..3]);
        // Channels are scaled by 255 and rounded: 0.5 gives 127.5 and becomes 128, 0.2 gives 51.
        Assert.Equal(new byte[] { 255, 128, 0, 51 }, data.Colors[..4]);
        // Texture coordinates pass through unchanged; the mirror does not touch them.
        Assert.Equal(new float[] { 0.25f, 0.75f }, data.TexCoords[..2]);
        // The last two corners are swapped, which undoes the change of winding that negating z
        // causes.
        Assert.Equal(new ushort[] { 0, 2, 1 }, data.Indices);
    }

    /// <summary>The converted mesh in plain arrays, as raylib's buffers would hold it.</summary>
    sealed record Converted(float[] Vertices, float[] Normals, float[] TexCoords, byte[] Colors, ushort[]? Indices, int TriangleCount);

    /// <summary>
    /// Layout must come first, because its counts size the arrays that Write then fills. A null
    /// index array marks the unrolled layout, where three vertices in a row form a triangle.
    /// </summary>
    static Converted Convert(Mesh mesh)
    {
        var (n, triangles, indexed) = MeshConversion.Layout(mesh);
        var data = new Converted(new float[n * 3], new float[n * 3], new float[n * 2], new byte[n * 4], indexed ? new ushort[triangles * 3] : null, triangles);
        MeshConversion.Write(mesh, new RaylibMeshSpans(data.Vertices, data.Normals, data.TexCoords, data.Colors, data.Indices));
        return data;
    }

    /// <summary>
    /// Gives the vertex number of a corner in either layout: without indices, corner 1 of triangle
    /// 2 is vertex 2 × 3 + 1 = 7.
    /// </summary>
    static int Index(Converted d, int t, int corner) => d.Indices is { } i ? i[t * 3 + corner] : t * 3 + corner;
    /// <summary>
    /// Three floats per vertex, so vertex 7 is read from places 21 to 23.
    /// </summary>
    static Vector3 V(float[] a, int i) => new(a[i * 3], a[i * 3 + 1], a[i * 3 + 2]);
}
