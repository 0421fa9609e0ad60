/*
 * Build makes one pass over a jittered grid of points, using hashes of the grid indices, the
 * ground height and the region to decide what stands at each point. Whatever is chosen is added
 * twice, in full and in distant form, to two mesh builders picked by the map square the point
 * falls in. The forest, desert and mountain tests run in that order and each ends its point, so a
 * point gets at most one plant or rock. A second pass then turns each used pair of builders into
 * one StaticPiece in Groups. The park in TownPieces also draws its trees with BroadleafTree.
 */
using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.World;

/// <summary>
/// Trees, cacti and boulders scattered over the map: a dense mixed forest, copses and lone trees
/// in the countryside, conifers on the mountain slopes, cacti and rocks in the desert. They are
/// merged into one mesh per terrain chunk so that far ones are culled together, and each chunk
/// has a distant form where a tree is a single blunt crown of a few facets. Vegetation is not
/// solid (an aircraft skimming the treetops flies on).
/// </summary>
public sealed class VegetationPieces
{
    public const float CullDistance = 3200f;

    public List<StaticPiece> Groups { get; } = new();
    /// <summary>
    /// Counts trees and cacti placed by Build; boulders are left out.
    /// </summary>
    public int TreeCount { get; private set; }

    public static VegetationPieces Build()
    {
        var veg = new VegetationPieces();
        int chunks = 8; // the 8 km map, 1 km squares
        var builders = new MeshBuilder?[chunks, chunks];
        var distant = new MeshBuilder?[chunks, chunks];
        // A builder is made when the first plant lands in its square, so an empty square stays
        // null and gives no group. At and Far must be called together for a point, because the
        // last loop checks only the near builder before using both.
        MeshBuilder At(Vector3 p) => builders[ChunkX(p), ChunkZ(p)] ??= new MeshBuilder();
        MeshBuilder Far(Vector3 p) => distant[ChunkX(p), ChunkZ(p)] ??= new MeshBuilder();
        // Clamping keeps a point on the map's rim inside the array. A point 2350 m from the low
        // edge falls in square 2.
        int ChunkX(Vector3 p) => Math.Clamp((int)((p.X + WorldLayout.HalfSize) / 1000f), 0, chunks - 1);
        int ChunkZ(Vector3 p) => Math.Clamp((int)((p.Z + WorldLayout.HalfSize) / 1000f), 0, chunks - 1);

        var forest = WorldLayout.ForestCentre;
        // Sample a jittered 22 m grid; keep a point by how much each area wants trees there.
        const float step = 26f;
        int n = (int)(2 * WorldLayout.HalfSize / step);
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
            {
                // The hash moves the point within its own cell, which breaks up the rows without
                // letting cells overlap. The last argument differs for each use, so position,
                // chance and size vary separately.
                float x = -WorldLayout.HalfSize + (i + Noise.Hash(i, j, 41)) * step;
                float z = -WorldLayout.HalfSize + (j + Noise.Hash(i, j, 42)) * step;
                float chance = Noise.Hash(i, j, 43);
                float y = WorldLayout.TerrainHeight(x, z);
                if (y < WorldLayout.SeaLevel + 3f || NearInfrastructure(x, z)) continue;
                var p = new Vector3(x, y, z);
                float size = 0.8f + Noise.Hash(i, j, 44) * 0.6f;
                int seed = i * 7919 + j;

                // 1 at the middle of the forest, 0 at its radius and negative outside.
                float inForest = 1f - Vector2.Distance(new Vector2(x, z), new Vector2(forest.X, forest.Z)) / WorldLayout.ForestRadius;
                if (inForest > 0f)
                {
                    // The share of points planted rises from 55% at the rim to 90% at the centre.
                    // Conifers take chances below 0.5 and broadleaf trees the rest, so halfway in,
                    // where the limit is 0.725, a chance of 0.6 gives a broadleaf tree and 0.8 a
                    // gap.
                    if (chance < 0.55f + 0.35f * inForest)
                    {
                        if (chance < 0.5f) { ConiferTree(At(p), p, size * 1.15f, seed); DistantConifer(Far(p), p, size * 1.15f, seed); }
                        else { BroadleafTree(At(p), p, size * 1.1f, seed); DistantBroadleaf(Far(p), p, size * 1.1f, seed); }
                        veg.TreeCount++;
                    }
                    // Gaps end here too, so the sparser rules below can't fill them.
                    continue;
                }
                // The same line at which TerrainLook's blend reaches full desert sand.
                if (x < WorldLayout.DesertX - 150f)
                {
                    // One number decides both: the lowest 1.2% of chances give cacti and the
                    // highest 0.7% boulders, so the two never share a point.
                    if (chance < 0.012f) { Cactus(At(p), p, size, seed); DistantCactus(Far(p), p, size); veg.TreeCount++; }
                    else if (chance > 0.993f) { Boulder(At(p), p, size * 2.5f, seed); DistantBoulder(Far(p), p, size * 2.5f, seed); }
                    continue;
                }
                if (x > WorldLayout.MountainX)
                {
                    // From 380 m up no conifers grow, but boulders still appear.
                    if (y < 380f && chance < 0.05f) { ConiferTree(At(p), p, size, seed); DistantConifer(Far(p), p, size, seed); veg.TreeCount++; }
                    else if (chance > 0.995f) { Boulder(At(p), p, size * 4f, seed); DistantBoulder(Far(p), p, size * 4f, seed); }
                    continue;
                }
                // Countryside: copses where the noise says so, a lone tree elsewhere now and then.
                float copse = Noise.Smooth(x, z, 180f, 45);
                if (chance < (copse > 0.78f ? 0.35f : 0.006f))
                {
                    BroadleafTree(At(p), p, size, seed);
                    DistantBroadleaf(Far(p), p, size, seed);
                    veg.TreeCount++;
                }
            }

        for (int i = 0; i < chunks; i++)
            for (int j = 0; j < chunks; j++)
                if (builders[i, j] is { } b)
                {
                    string name = $"Vegetation {i},{j}";
                    veg.Groups.Add(new StaticPiece(name, Faceting.Faceted(b.Build(name)), CullDistance, Faceting.Faceted(distant[i, j]!.Build(name + " far"))));
                }
        return veg;
    }

    /// <summary>Keeps runways, aprons and the town free of trees.</summary>
    static bool NearInfrastructure(float x, float z)
    {
        var flat = new Vector2(x, z);
        foreach (var r in WorldLayout.Runways)
        {
            // Turns the point into the runway's own frame, width along X and length along Z, so
            // the cleared rectangle follows the runway's heading. Heights are zeroed to compare
            // only the ground plan.
            var local = Vector3.Transform(new Vector3(x, 0, z) - r.Centre with { Y = 0 }, Quaternion.Inverse(r.Rotation));
            if (MathF.Abs(local.X) < r.Width / 2f + 200f && MathF.Abs(local.Z) < r.Length / 2f + 250f) return true;
        }
        return Vector2.Distance(flat, new Vector2(WorldLayout.TownCentre.X, WorldLayout.TownCentre.Z)) < TownPieces.Radius + 20f;
    }

    public static void BroadleafTree(MeshBuilder b, Vector3 ground, float size, int seed)
    {
        // The mask clears the sign bit, so a negative seed can't give a negative index.
        var leaves = Palette.Leaves[(seed & 0x7fffffff) % Palette.Leaves.Length];
        b.Cylinder(0.45f * size, 5f * size, Palette.Trunk, 4, false, MeshBuilder.At(ground + new Vector3(0, 2.5f * size, 0)));
        b.Sphere(3.6f * size, leaves, 5, 3, MeshBuilder.At(ground + new Vector3(0, 7f * size, 0), new Vector3(0, seed % 60, 0), new Vector3(1f, 0.85f, 1f)));
    }

    public static void ConiferTree(MeshBuilder b, Vector3 ground, float size, int seed)
    {
        var leaves = Color.Lerp(Palette.Leaves[2], Palette.Leaves[(seed & 0x7fffffff) % Palette.Leaves.Length], 0.4f);
        b.Cylinder(0.35f * size, 3f * size, Palette.Trunk, 4, false, MeshBuilder.At(ground + new Vector3(0, 1.5f * size, 0)));
        // The cones span 2 to 9 and about 6.5 to 12 times size, overlapping so that no gap shows
        // between the tiers.
        b.Cone(3.2f * size, 7f * size, leaves, 5, false, MeshBuilder.At(ground + new Vector3(0, 5.5f * size, 0), new Vector3(0, seed % 60, 0)));
        b.Cone(2.3f * size, 5.5f * size, leaves, 5, false, MeshBuilder.At(ground + new Vector3(0, 9.3f * size, 0), new Vector3(0, seed % 45, 0)));
    }

    // The distant forms: the crown's outline and colour, without the trunk and with a few facets.
    static void DistantBroadleaf(MeshBuilder b, Vector3 ground, float size, int seed) =>
        b.Sphere(3.8f * size, Palette.Leaves[(seed & 0x7fffffff) % Palette.Leaves.Length], 4, 2,
            MeshBuilder.At(ground + new Vector3(0, 6.5f * size, 0), new Vector3(0, seed % 60, 0), new Vector3(1f, 1.2f, 1f)));

    /// <summary>
    /// One cone from 2 to 13 times size stands in for both tiers, with the near tree's colour
    /// formula so the switch shows less.
    /// </summary>
    static void DistantConifer(MeshBuilder b, Vector3 ground, float size, int seed) =>
        b.Cone(3.2f * size, 11f * size, Color.Lerp(Palette.Leaves[2], Palette.Leaves[(seed & 0x7fffffff) % Palette.Leaves.Length], 0.4f), 3, false,
            MeshBuilder.At(ground + new Vector3(0, 7.5f * size, 0), new Vector3(0, seed % 60, 0)));

    static void DistantCactus(MeshBuilder b, Vector3 ground, float size) =>
        b.Box(new Vector3(0.9f * size, 5f * size, 0.9f * size), Palette.Cactus, MeshBuilder.At(ground + new Vector3(0, 2.5f * size, 0)));

    static void DistantBoulder(MeshBuilder b, Vector3 ground, float size, int seed) =>
        b.Sphere(size, Color.Lerp(Palette.Rock, Palette.RockDark, (seed % 10) / 10f), 4, 2,
            MeshBuilder.At(ground + new Vector3(0, size * 0.3f, 0), new Vector3(0, seed % 90, 0), new Vector3(1.2f, 0.7f, 1f)));

    static void Cactus(MeshBuilder b, Vector3 ground, float size, int seed)
    {
        b.Cylinder(0.5f * size, 5f * size, Palette.Cactus, 6, true, MeshBuilder.At(ground + new Vector3(0, 2.5f * size, 0)));
        // The seed's parity picks the side for the arm; the box below joins it to the stem.
        float side = seed % 2 == 0 ? 1f : -1f;
        b.Cylinder(0.35f * size, 2f * size, Palette.Cactus, 6, true, MeshBuilder.At(ground + new Vector3(side * 1.1f * size, 2.8f * size, 0)));
        b.Box(new Vector3(1f * size, 0.5f * size, 0.5f * size), Palette.Cactus, MeshBuilder.At(ground + new Vector3(side * 0.6f * size, 2f * size, 0)));
    }

    /// <summary>
    /// The centre sits only 0.3 of size above ground while the squashed half-height is 0.7, so the
    /// rock is partly buried. DistantBoulder repeats the colour, height and stretch.
    /// </summary>
    static void Boulder(MeshBuilder b, Vector3 ground, float size, int seed) =>
        b.Sphere(size, Color.Lerp(Palette.Rock, Palette.RockDark, (seed % 10) / 10f), 5, 3,
            MeshBuilder.At(ground + new Vector3(0, size * 0.3f, 0), new Vector3(seed % 30, seed % 90, 0), new Vector3(1.2f, 0.7f, 1f)));
}
