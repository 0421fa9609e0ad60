/*
 * Checks ray and line queries against colliders placed along +z and against a sloped height field.
 * Most tests start from Corridor, whose boxes are 1 m thick, so each is met half a metre before
 * its centre. Queries run straight after the set-up with no frame in between, so the results also
 * depend on colliders being found as soon as they join or move.
 */
using System.Numerics;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Engine.Tests.Physics;

public class RayTests
{
    /// <summary>Along +z from the origin: a trigger at z 5, a wall (layer 3) at z 10, a far wall at z 20.</summary>
    static PhysicsFixture Corridor()
    {
        var f = new PhysicsFixture();
        f.Box("gate", new Vector3(0, 0, 5), new Vector3(4, 4, 1), "checkpoint", trigger: true);
        var wall = f.Box("wall", new Vector3(0, 0, 10), new Vector3(4, 4, 1), "wall");
        // The layer is set after Box has put the wall in the runtime, so the masked case also
        // needs queries to notice a later layer change.
        wall.Layer = 3;
        f.Box("far wall", new Vector3(0, 0, 20), new Vector3(4, 4, 1), "farwall");
        return f;
    }

    [Theory]
    [InlineData(0f, float.PositiveInfinity, ~0, false, "wall", 9.5f)]
    [InlineData(0f, 100f, ~0, true, "checkpoint", 4.5f)]
    [InlineData(0f, 100f, ~(1 << 3), false, "farwall", 19.5f)] // wall's layer masked out
    [InlineData(0f, 9f, ~0, false, null, 0f)]                   // too short
    [InlineData(10f, 100f, ~0, false, "farwall", 19.5f)]        // starts inside the wall: not hit by it
    public void RayFindsTheNearestAcceptedCollider(float startZ, float maxDistance, int mask, bool triggers, string? tag, float distanceFromOrigin)
    {
        var f = Corridor();
        // The direction has length 2 on purpose: the expected distances are in metres, so the ray
        // must not scale them by the direction's length.
        bool found = f.Runtime.Physics.Raycast(new Vector3(0, 0, startZ), new Vector3(0, 0, 2), maxDistance, out var hit, mask, triggers);
        Assert.Equal(tag is not null, found);
        if (tag is null) return;
        Assert.Equal(tag, hit.Collider.Tag);
        // Distance counts from the ray's start: from z = 10, inside the wall's 9.5 to 10.5, the
        // far wall's face at 19.5 is 9.5 m away.
        Assert.Equal(distanceFromOrigin - startZ, hit.Distance, 3);
        Assert.Equal(distanceFromOrigin, hit.Point.Z, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
    }

    [Fact]
    public void LinecastStopsAtItsEnd()
    {
        var f = Corridor();
        // The wall's near face is at 9.5, so a line ending at 9 falls short, and one from 6 to 12
        // meets it after 3.5 m.
        Assert.False(f.Runtime.Physics.Linecast(new Vector3(0, 0, 6), new Vector3(0, 0, 9)));
        Assert.True(f.Runtime.Physics.Linecast(new Vector3(0, 0, 6), new Vector3(0, 0, 12), out var hit));
        Assert.Equal("wall", hit.Collider.Tag);
        Assert.Equal(3.5f, hit.Distance, 3);
    }

    [Fact]
    public void LinecastPastABodyLooksThroughAllOfItsColliders()
    {
        var f = Corridor();
        // A body whose two boxes lie across the line, one of them on a child object.
        var body = f.Box("body", new Vector3(0, 0, 7), new Vector3(2, 2, 1), "own");
        f.Box("tail", new Vector3(0, 0, 8.5f), new Vector3(2, 2, 1), "own", parent: body);
        var rb = PhysicsFixture.MakeBody(body, gravity: false);
        // The plain line shows that the body really is in the way; without it, the second check
        // could pass with the boxes misplaced.
        Assert.True(f.Runtime.Physics.Linecast(new Vector3(0, 0, 6), new Vector3(0, 0, 12), out var plain));
        Assert.Equal("own", plain.Collider.Tag);
        Assert.True(f.Runtime.Physics.Linecast(new Vector3(0, 0, 6), new Vector3(0, 0, 12), rb, out var past));
        Assert.Equal("wall", past.Collider.Tag);
        Assert.Equal(9.5f, past.Point.Z, 3);
    }

    [Fact]
    public void RaysSeeAStaticColliderWhereCodeMovedIt()
    {
        var f = Corridor();
        var wall = f.Runtime.FindByTag("wall")!;
        // No step runs after the move. A query using the old place would still report the wall at
        // 9.5; at z = 30 it stands behind the far wall.
        wall.Transform.Position = new Vector3(0, 0, 30);
        Assert.True(f.Runtime.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out var hit));
        Assert.Equal("farwall", hit.Collider.Tag);
    }

    [Fact]
    public void DownRayOnAHeightFieldReadsTheGroundHeightAndNormal()
    {
        var f = new PhysicsFixture();
        var heights = new float[11, 11];
        for (int x = 0; x < 11; x++)
            for (int z = 0; z < 11; z++)
                heights[x, z] = 0.5f * x; // a slope rising along +x
        var terrain = new SceneObject("terrain") { Tag = "terrain" };
        terrain.Add<HeightFieldCollider>(h => { h.Heights = heights; h.CellSize = 2f; });
        f.Runtime.Add(terrain);

        // The point is 3.7 by 3.1 cells in, clear of cell edges and diagonals, where a ray could
        // slip between two triangles.
        Assert.True(f.Runtime.Physics.Raycast(new Vector3(7.4f, 50, 6.2f), -Vector3.UnitY, 100f, out var hit));
        Assert.Equal("terrain", hit.Collider.Tag);
        Assert.Equal(1.85f, hit.Point.Y, 3); // x 7.4 m = 3.7 cells
        // The ground rises 0.5 m per 2 m cell, a slope of 0.25, so the upward normal leans back
        // along −x by that amount.
        var expectedNormal = Vector3.Normalize(new Vector3(-0.25f, 1f, 0f));
        Assert.Equal(expectedNormal.X, hit.Normal.X, 3);
        Assert.Equal(expectedNormal.Y, hit.Normal.Y, 3);
        // From below the ground the ray is not stopped by it.
        Assert.False(f.Runtime.Physics.Raycast(new Vector3(7.4f, -10, 6.2f), Vector3.UnitY, 100f, out _));
    }
}
