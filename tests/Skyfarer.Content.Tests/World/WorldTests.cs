/*
 * Checks the built world against the functions and layout it is made from: runways, obstacles,
 * terrain, water, lights and meshes. WorldTests inspects a detached mission scene without running
 * it, and compares it once with a second one built undrawn. GroundContactTests instead starts a
 * mission and casts rays at its physics, to show that the solid ground is the surface the player
 * sees.
 */
using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Content.World;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.World;

public class WorldTests
{
    /// <summary>
    /// Built once and shared by the tests of this class, which only read it; a test that changed it
    /// would alter what the others see.
    /// </summary>
    static readonly Skyfarer.Content.Scenes.MissionScene scene = MissionRun.BuildDetached(GameMode.Simulation);

    [Fact]
    public void Every_runway_is_a_solid_slab_tagged_runway_whose_top_is_the_runway_surface()
    {
        Assert.Equal(WorldLayout.Runways.Length, scene.World.Runways.Length);
        foreach (var r in WorldLayout.Runways)
        {
            var slab = Assert.Single(scene.World.Runways, o => o.Name == $"Runway {r.Name}");
            Assert.Equal("runway", slab.Tag);
            var box = slab.Get<BoxCollider>()!;
            Assert.False(box.IsTrigger);
            Assert.Equal(r.Width, box.Size.X, 3);
            Assert.Equal(r.Length, box.Size.Z, 3);
            // Both thresholds and the centre sit on the slab's top face.
            foreach (var p in new[] { r.SurfaceAt(0f), r.SurfaceAt(0.5f), r.SurfaceAt(1f) })
            {
                // In the slab's own frame the check holds for any runway heading: Y is height over
                // the slab and Z runs along it.
                var local = slab.Transform.InverseTransformPoint(p);
                Assert.Equal(box.Center.Y + box.Size.Y / 2f, local.Y, 3);
                Assert.InRange(MathF.Abs(local.Z), 0f, box.Size.Z / 2f + 0.01f);
            }
            Assert.True(r.SurfaceY > WorldLayout.TerrainHeight(r.Centre.X, r.Centre.Z), $"{r.Name} runway lies on the ground, not under it");
        }
    }

    [Fact]
    public void No_obstacle_stands_on_a_runway_or_in_its_take_off_and_landing_path()
    {
        var obstacles = scene.World.Root.FindAllInChildren<BoxCollider>(includeInactive: true).Where(c => c.Owner.Tag == "failpoint").ToList();
        Assert.True(obstacles.Count > 100, "the town and airports have their buildings");
        foreach (var r in WorldLayout.Runways)
            foreach (var o in obstacles)
            {
                // Undoing the runway's rotation leaves X across the runway and Z along it, so the
                // path is a plain rectangle: 25 m wider on each side and 400 m longer at each end.
                var local = Vector3.Transform(o.Transform.Position - r.Centre, Quaternion.Inverse(r.Rotation));
                // Half the longer side. A 20 by 30 box reaches 15, so beside a runway 40 wide it
                // is clear once its centre is 60 m from the centreline (20 + 25 + 15).
                float reach = MathF.Max(o.Size.X, o.Size.Z) / 2f;
                bool inPath = MathF.Abs(local.X) - reach < r.Width / 2f + 25f && MathF.Abs(local.Z) - reach < r.Length / 2f + 400f;
                bool risesAbove = o.Transform.Position.Y + o.Size.Y / 2f > r.SurfaceY;
                Assert.False(inPath && risesAbove, $"{o.Owner.Name} stands in the path of the {r.Name} runway");
            }
    }

    [Fact]
    public void The_ground_is_the_altitude_reference_and_its_collider_follows_the_terrain()
    {
        var ground = scene.World.Ground;
        Assert.Equal("ground", ground.Tag);
        Assert.Equal(0f, ground.Transform.Position.Y);
        var field = ground.FindInChildren<HeightFieldCollider>(includeInactive: true)!;
        Assert.False(field.IsTrigger);
        var origin = field.Transform.Position;
        // The collider covers the whole map and matches the height function at its grid points.
        Assert.True(origin.X <= -WorldLayout.HalfSize && origin.Z <= -WorldLayout.HalfSize);
        // A grid of n points spans n − 1 cells, hence the subtraction before the far edge is
        // compared with the map's.
        Assert.True(origin.X + (field.Heights.GetLength(0) - 1) * field.CellSize >= WorldLayout.HalfSize);
        int last = field.Heights.GetLength(0) - 1;
        foreach (var (i, j) in new[] { (0, 0), (92, 92), (101, 160), (150, 64), (last, last) })
            Assert.Equal(WorldLayout.TerrainHeight(origin.X + i * field.CellSize, origin.Z + j * field.CellSize), field.Heights[i, j], 3);
        // The drawn terrain is the same surface, near and far: every chunk vertex lies on the height
        // function, or on the skirt hanging its own depth under a chunk's edge.
        foreach (var chunk in ground.FindAllInChildren<MeshRenderer>(includeInactive: true).Take(20))
            foreach (var (mesh, cell) in new[] { (chunk.Mesh!, TerrainPieces.CellSize), (chunk.LowDetailMesh!, TerrainPieces.CellSize * 2f) })
                foreach (var v in mesh.Positions.Where((_, k) => k % 97 == 0))
                {
                    // Zero on the surface, positive for a vertex hanging below it. The low-detail
                    // mesh has cells twice as wide, so its skirt is judged by its own depth.
                    float below = WorldLayout.TerrainHeight(v.X, v.Z) - v.Y;
                    Assert.True(MathF.Abs(below) < 0.01f || MathF.Abs(below - TerrainPieces.SkirtDepth(cell)) < 0.01f, $"{mesh.Name}: a vertex {below} m under the terrain");
                }
    }

    [Fact]
    public void Water_surfaces_are_solid_failpoints_at_sea_level()
    {
        var water = scene.World.Root.Find("Water")!;
        var slabs = water.FindAllInChildren<BoxCollider>(includeInactive: true);
        Assert.Equal(2, slabs.Count);
        foreach (var slab in slabs)
        {
            Assert.Equal("failpoint", slab.Owner.Tag);
            Assert.Equal(WorldLayout.SeaLevel, slab.Transform.Position.Y + slab.Size.Y / 2f, 3);
        }
        // Both slabs share one height, so the lake's is told apart by its centre.
        var lake = WorldLayout.LakeCentre;
        Assert.Contains(slabs, s => MathF.Abs(s.Transform.Position.X - lake.X) < 1f && MathF.Abs(s.Transform.Position.Z - lake.Z) < 1f);
    }

    [Fact]
    public void The_world_is_drawn_with_a_few_hundred_meshes_at_most_and_has_a_sun()
    {
        var renderers = scene.World.Root.FindAllInChildren<MeshRenderer>(includeInactive: true);
        Assert.InRange(renderers.Count, 50, 400);
        Assert.All(renderers, r => Assert.True(r.Mesh!.Indices.Length > 0, $"{r.Owner.Name} has an empty mesh"));
        var sun = scene.World.Sun.Get<Light>()!;
        Assert.Equal(LightKind.Directional, sun.Kind);
        // Forward has unit length, so this asks for light falling at least about 17 degrees below
        // the horizontal.
        Assert.True(scene.World.Sun.Transform.Forward.Y < -0.3f, "the sun shines down");
    }

    [Fact]
    public void A_world_that_draws_nothing_has_every_solid_of_the_drawn_one_and_no_meshes_but_its_lights()
    {
        var bare = MissionRun.BuildDetached(GameMode.Simulation, drawn: false);
        // Each solid becomes one line of text, and the lists are compared in order, so a missing,
        // moved, resized or reordered box fails.
        static List<string> Solids(Skyfarer.Content.Scenes.MissionScene s) => s.World.Root.FindAllInChildren<BoxCollider>(includeInactive: true)
            .Select(c => $"{c.Owner.Name} {c.Owner.Tag} {c.Transform.Position} {c.Transform.Rotation} {c.Center} {c.Size}").ToList();
        Assert.Equal(Solids(scene), Solids(bare));
        Assert.All(bare.World.Root.FindAllInChildren<MeshRenderer>(includeInactive: true),
            r => Assert.True(ReferenceEquals(r.Mesh, EffectMeshes.Puff), $"{r.Owner.Name} is drawn in a world that draws nothing"));
    }

    [Fact]
    public void The_warning_lights_sit_on_the_twelve_tallest_roofs_tallest_first()
    {
        var buildings = WorldGeometry.Shared.Town.Buildings;
        // The sort is stable: roofs of equal height keep their order in Buildings, and the lights
        // must follow the same order.
        var tallest = buildings.OrderByDescending(b => b.Size.Y).Take(12).ToList();
        var lights = scene.World.Root.Find("Town/Roof lights")!.Transform;
        Assert.Equal(tallest.Select(b => $"Roof light {b.Name}"), Enumerable.Range(0, lights.ChildCount).Select(i => lights.GetChild(i).Owner.Name));
        for (int i = 0; i < tallest.Count; i++)
            Assert.Equal(tallest[i].Centre.Y + tallest[i].Size.Y / 2f + 1f, lights.GetChild(i).Position.Y, 2);
    }
}

/// <summary>
/// Compares where a downward ray meets the physics ground with the height of the drawn triangle
/// there, worked out separately from the terrain function.
/// </summary>
public class GroundContactTests
{
    /// <summary>Height of the drawn facet at (x, z): each grid cell is split along its (x, z) → (x + 1, z + 1) diagonal.</summary>
    static float DrawnHeight(float x, float z)
    {
        float cell = TerrainPieces.CellSize;
        // Floor, not truncation, keeps u and v within 0 to 1 for negative coordinates: with cells
        // of 50, x = −30 gives x0 = −50 and u = 0.4.
        float x0 = MathF.Floor(x / cell) * cell, z0 = MathF.Floor(z / cell) * cell;
        float u = (x - x0) / cell, v = (z - z0) / cell;
        float ha = WorldLayout.TerrainHeight(x0, z0), hb = WorldLayout.TerrainHeight(x0, z0 + cell);
        float hc = WorldLayout.TerrainHeight(x0 + cell, z0), hd = WorldLayout.TerrainHeight(x0 + cell, z0 + cell);
        // Picks the triangle by the side of the diagonal. With corners ha 10, hb 14, hc 12, hd 20
        // at u = 0.25, v = 0.75, the first case gives 10 + 1.5 + 3 = 14.5; a split along the other
        // diagonal would give 13.5.
        return v >= u ? ha + (hd - hb) * u + (hb - ha) * v : ha + (hc - ha) * u + (hd - hc) * v;
    }

    [Theory]
    [InlineData(2620f, -2900f)]
    [InlineData(3310f, 910f)]
    [InlineData(2975f, 1440f)]
    [InlineData(3770f, -3050f)]
    [InlineData(-2980f, 2210f)]
    public void A_ray_down_meets_the_solid_ground_on_the_facet_that_is_drawn(float x, float z)
    {
        var run = new MissionRun(GameMode.Easy, 0, 0);
        run.Host.RunFrames(2);
        // Off the grid points, a quarter and three quarters into a cell, where the two diagonals disagree most.
        foreach (var (dx, dz) in new[] { (12.5f, 37.5f), (37.5f, 12.5f) })
        {
            float px = x + dx, pz = z + dz;
            Assert.True(run.Runtime.Physics.Raycast(new Vector3(px, 2000f, pz), -Vector3.UnitY, 3000f, out var hit));
            // The water slabs carry this tag too, so it is the height check below that shows the
            // ray met the terrain.
            Assert.Equal("failpoint", hit.Collider.Owner.Tag);
            Assert.Equal(DrawnHeight(px, pz), hit.Point.Y, 1);
        }
    }
}
