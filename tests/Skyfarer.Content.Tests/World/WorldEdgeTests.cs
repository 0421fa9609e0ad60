using Skyfarer.Content.World;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.Tests.World;

/// <summary>The world has no rim to see: land or sea under every point out to its far extent, reaching past where the fog hides everything.</summary>
public class WorldEdgeTests
{
    static readonly WorldGeometry world = WorldGeometry.Shared;

    [Fact]
    public void LandOrSeaLiesUnderEveryPointOutToTheFarExtent()
    {
        var surfaces = world.Terrain.Chunks.Concat(world.Terrain.FarChunks).Concat(world.Water.Surfaces).Select(p => p.Mesh).ToList();
        const float step = 250f;
        var holes = new List<string>();
        for (float x = -TerrainPieces.FarExtent + step / 2f; x < TerrainPieces.FarExtent; x += step)
            for (float z = -TerrainPieces.FarExtent + step / 2f; z < TerrainPieces.FarExtent; z += step)
                if (!surfaces.Any(m => m.BoundsMin.X <= x && x <= m.BoundsMax.X && m.BoundsMin.Z <= z && z <= m.BoundsMax.Z))
                    holes.Add($"({x}, {z})");
        Assert.True(holes.Count == 0, $"nothing drawn under {holes.Count} points, e.g. {string.Join(", ", holes.Take(5))}");
    }

    [Fact]
    public void FromTheEdgeOfThePlayableGroundTheWorldRunsOnUntilTheFogHasHiddenIt()
    {
        // exp(−(density · d)²) is 2 % at d = √ln 50 / density: past that nothing shows through the fog.
        float hidden = MathF.Min(MathF.Sqrt(MathF.Log(50f)) / SkyLooks.FogDensity, RenderQuality.MaxDrawDistance);
        Assert.True(TerrainPieces.FarExtent - TerrainPieces.SolidExtent >= hidden, $"the rim is {TerrainPieces.FarExtent - TerrainPieces.SolidExtent} m from the playable edge, the fog hides only beyond {hidden} m");
    }
}
