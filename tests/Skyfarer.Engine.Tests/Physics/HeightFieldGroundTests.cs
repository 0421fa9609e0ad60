using System.Numerics;
using Jitter2.Collision.Shapes;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Engine.Tests.Physics;

/// <summary>
/// A static height field joins the world square by square as bodies and rays come near. These
/// fields span many squares, with a last row and column of partial squares, so a body or ray far
/// from where anything started, on a square border or in a partial square, proves the ground is
/// there when it is needed.
/// </summary>
public class HeightFieldGroundTests
{
    const int Points = 43; // 42 cells a side: five full squares and a partial one
    const float Cell = 4f;
    static readonly Vector3 Origin = new(-80f, 5f, -60f);

    /// <summary>Rolling hills: every square of the field has its own height range.</summary>
    static float Height(int x, int z) => 6f * MathF.Sin(x * 0.31f) * MathF.Cos(z * 0.23f) + 0.2f * x;

    static (PhysicsFixture Fixture, HeightFieldCollider Field) Hills(Quaternion turn = default, float scale = 1f, IReadOnlyList<GroundStrip>? atOnce = null)
    {
        var f = new PhysicsFixture();
        var heights = new float[Points, Points];
        for (int x = 0; x < Points; x++)
            for (int z = 0; z < Points; z++)
                heights[x, z] = Height(x, z);
        var terrain = new SceneObject("terrain") { Tag = "terrain" };
        terrain.Transform.Position = Origin;
        terrain.Transform.Rotation = turn == default ? Quaternion.Identity : turn;
        terrain.Transform.LocalScale = new Vector3(scale);
        var field = terrain.Add<HeightFieldCollider>(h => { h.Heights = heights; h.CellSize = Cell; if (atOnce is not null) h.SolidAtOnce = atOnce; });
        f.Runtime.Add(terrain);
        return (f, field);
    }

    /// <summary>
    /// The field's surface at (x, z) in grid units, for an unturned field: each cell is split along
    /// its diagonal from (x, z) to (x + 1, z + 1).
    /// </summary>
    static Vector3 GroundAt(float x, float z, float scale = 1f)
    {
        int i = (int)MathF.Floor(x), j = (int)MathF.Floor(z);
        float fx = x - i, fz = z - j;
        float a = Height(i, j), b = Height(i, j + 1), c = Height(i + 1, j), d = Height(i + 1, j + 1);
        float h = fz >= fx ? a + fx * (d - b) + fz * (b - a) : a + fx * (c - a) + fz * (d - c);
        return Origin + new Vector3(x * Cell, h, z * Cell) * scale;
    }

    /// <summary>True when the ground lies under <paramref name="p"/> within <paramref name="depth"/>; rays from under the ground do not meet it.</summary>
    static bool OnTheGround(PhysicsFixture f, Vector3 p, float depth) =>
        f.Runtime.Physics.Raycast(p, -Vector3.UnitY, depth, out var hit, ~0) && hit.Collider.Tag == "terrain";

    // In grid units: the far corner, a square border (x = 8), on a square's corner (16, 8), the
    // partial last square, the first cell. Jitter's ray test can slip between two triangles
    // exactly on their shared edge, so the places keep off the cells' edges and diagonals.
    public static TheoryData<float, float> Places => new() { { 41.7f, 41.2f }, { 8.0001f, 13.4f }, { 16.0001f, 7.9997f }, { 40.6f, 3.3f }, { 1.6f, 1.3f }, { 24.3f, 33.6f } };

    [Theory]
    [MemberData(nameof(Places))]
    public void DownRaysFindTheGroundAnywhere(float x, float z)
    {
        var (f, _) = Hills();
        var ground = GroundAt(x, z);
        Assert.True(f.Runtime.Physics.Raycast(ground + new Vector3(0, 200, 0), -Vector3.UnitY, 400f, out var hit));
        Assert.Equal("terrain", hit.Collider.Tag);
        Assert.Equal(ground.Y, hit.Point.Y, 2);
    }

    [Fact]
    public void AShallowRayFromAfarHitsTheFirstHillItMeets()
    {
        var (f, field) = Hills();
        // Through the air over most of the field, then into the ground near the far corner.
        var target = GroundAt(38.3f, 37.6f);
        var from = GroundAt(2, 3) + new Vector3(0, 60, 0);
        var along = Vector3.Normalize(target - from);
        Assert.True(f.Runtime.Physics.Raycast(from, along, 1000f, out var hit));
        Assert.Same(field, hit.Collider);
        Assert.True(hit.Distance <= Vector3.Distance(from, target) + 0.01f);
        // The ground really is there: a short ray down from just above the hit meets it at once.
        Assert.True(f.Runtime.Physics.Raycast(hit.Point + new Vector3(0, 0.5f, 0), -Vector3.UnitY, 1f, out var below));
        Assert.Same(field, below.Collider);
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void ABodyDroppedAnywhereLandsOnTheGround(float x, float z)
    {
        var (f, _) = Hills();
        var ground = GroundAt(x, z);
        var crate = f.Box("crate", ground + new Vector3(0, 2, 0), Vector3.One, "crate");
        var log = crate.Add<ContactLog>();
        PhysicsFixture.MakeBody(crate, mass: 10f);
        // Long enough to land and settle, too short to slide off the steeper slopes near the rim.
        f.Steps(50);
        Assert.Equal("hit terrain", log.Log[0]);
        Assert.True(OnTheGround(f, crate.Transform.Position, 1f), $"crate at {crate.Transform.Position}, ground at {ground}");
    }

    [Fact]
    public void AFastBodyHitsGroundItWasFarFromAStepBefore()
    {
        var (f, _) = Hills();
        var ground = GroundAt(30.4f, 30.7f);
        var dart = f.Box("dart", ground + new Vector3(-40, 8, 0), new Vector3(1, 1, 1), "dart");
        var log = dart.Add<ContactLog>();
        var rb = PhysicsFixture.MakeBody(dart, mass: 5f, gravity: false);
        rb.Velocity = new Vector3(40, -8, 0);
        f.Steps(60);
        Assert.Contains("hit terrain", log.Log);
        Assert.True(OnTheGround(f, dart.Transform.Position, 50f), $"dart went through the ground to {dart.Transform.Position}");
    }

    [Fact]
    public void TurnedAndScaledGroundIsWhereItIsDrawn()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        var (f, field) = Hills(turn, scale: 2f);
        var ground = Origin + Vector3.Transform(GroundAt(33.2f, 9.7f, 2f) - Origin, turn);
        Assert.True(f.Runtime.Physics.Raycast(ground + new Vector3(0, 100, 0), -Vector3.UnitY, 300f, out var hit));
        Assert.Same(field, hit.Collider);
        Assert.Equal(ground.Y, hit.Point.Y, 2);
    }

    /// <summary>
    /// A strip along the field's first column of squares, named before the field joins the world
    /// or after: that column is in at once, every one of its triangles, and nothing beside it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSquaresAStripReachesAreSolidAtOnceAndNoOthers(bool namedAfterJoining)
    {
        // World x, z of grid x = 1.5 (inside the first square, 8 cells wide), along the whole field.
        var from = new Vector2(Origin.X + 1.5f * Cell, Origin.Z - 20f);
        var to = new Vector2(Origin.X + 1.5f * Cell, Origin.Z + Points * Cell + 20f);
        GroundStrip[] strip = [new(from, to, Cell)];
        var (_, field) = Hills(atOnce: namedAfterJoining ? null : strip);
        if (namedAfterJoining) field.SolidAtOnce = strip;

        var triangles = field.Entry!.Shapes.Cast<TriangleShape>().ToList();
        // Five full squares of 8 × 8 cells and the partial last one of 8 × 2, two triangles a cell.
        Assert.Equal(2 * (5 * 8 * 8 + 8 * 2), triangles.Count);
        foreach (var t in triangles)
        {
            var tri = t.Mesh.Indices[t.Index];
            foreach (var i in new[] { tri.IndexA, tri.IndexB, tri.IndexC })
                Assert.True(t.Mesh.Vertices[i].X <= 8 * Cell + 0.01f, $"a triangle at x = {t.Mesh.Vertices[i].X} is beyond the strip's squares");
        }
    }

    /// <summary>
    /// Jitter smooths contacts on inner edges by looking up the triangle across each edge: every
    /// triangle put in must know its neighbours on all sides but the field's own rim, across the
    /// borders of its square too.
    /// </summary>
    [Fact]
    public void EveryTriangleKnowsItsNeighboursAcrossSquareBorders()
    {
        var (f, field) = Hills();
        for (float x = 0.5f; x < Points - 1; x += 3f)
            f.Runtime.Physics.Raycast(GroundAt(x, x) + new Vector3(0, 50, 0), -Vector3.UnitY, 100f, out _);
        f.Runtime.Physics.Raycast(GroundAt(41.5f, 0.5f) + new Vector3(0, 50, 0), -Vector3.UnitY, 100f, out _);

        var triangles = field.Entry!.Shapes.Cast<TriangleShape>().ToList();
        Assert.True(triangles.Count >= 2 * 8 * 8 * 4, $"only {triangles.Count} triangles were put in");
        float rim = (Points - 1) * Cell;
        foreach (var t in triangles)
        {
            var tri = t.Mesh.Indices[t.Index];
            var v = t.Mesh.Vertices;
            Vector3[] corners = [v[tri.IndexA], v[tri.IndexB], v[tri.IndexC]];
            bool onRim = corners.Count(c => c.X < 0.01f || c.Z < 0.01f || c.X > rim - 0.01f || c.Z > rim - 0.01f) >= 2;
            if (onRim) continue;
            Assert.True(tri.NeighborA >= 0 && tri.NeighborB >= 0 && tri.NeighborC >= 0, $"triangle at {corners[0]} misses a neighbour");
        }
    }
}
