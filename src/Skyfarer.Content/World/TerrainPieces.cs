using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.World;

/// <summary>
/// The terrain: faceted chunks of the height function over a square larger than the map (the land
/// goes on into the fog instead of ending at a cliff), and a height grid for the collider over the
/// map and a margin round it, on the same grid points as the drawn facets. Beyond the margin the
/// land is scenery only: keeping the collider to the playable area halves its triangles.
/// </summary>
public sealed class TerrainPieces
{
    /// <summary>Half the side of the drawn and collidable square, in metres.</summary>
    public const float Extent = 6000f;
    public const float CellSize = 50f;
    public const int ChunksPerSide = 12;
    /// <summary>Chunks further than this from the camera are lost in the fog anyway.</summary>
    public const float ChunkCullDistance = 4600f;

    public static int CellsPerSide => (int)(2 * Extent / CellSize);
    public static int CellsPerChunk => CellsPerSide / ChunksPerSide;
    /// <summary>Half the side of the collidable square.</summary>
    public const float SolidExtent = 4600f;
    public static Vector3 SolidOrigin => new(-SolidExtent, 0f, -SolidExtent);

    public List<StaticPiece> Chunks { get; } = new();
    /// <summary>The collider's grid: Heights[i, j] at (SolidOrigin.x + i · CellSize, SolidOrigin.z + j · CellSize).</summary>
    public float[,] Heights { get; }

    TerrainPieces(float[,] heights) => Heights = heights;

    public static TerrainPieces Build()
    {
        int n = CellsPerSide;
        var heights = new float[n + 1, n + 1];
        for (int i = 0; i <= n; i++)
            for (int j = 0; j <= n; j++)
                heights[i, j] = WorldLayout.TerrainHeight(-Extent + i * CellSize, -Extent + j * CellSize);

        int skip = (int)((Extent - SolidExtent) / CellSize), solid = n + 1 - 2 * skip;
        var solidHeights = new float[solid, solid];
        for (int i = 0; i < solid; i++)
            for (int j = 0; j < solid; j++)
                solidHeights[i, j] = heights[skip + i, skip + j];
        var pieces = new TerrainPieces(solidHeights);
        var builder = new MeshBuilder();
        int per = CellsPerChunk;
        var chunk = new float[per + 1, per + 1];
        for (int cx = 0; cx < ChunksPerSide; cx++)
            for (int cz = 0; cz < ChunksPerSide; cz++)
            {
                for (int i = 0; i <= per; i++)
                    for (int j = 0; j <= per; j++)
                        chunk[i, j] = heights[cx * per + i, cz * per + j];
                var origin = new Vector2(-Extent + cx * per * CellSize, -Extent + cz * per * CellSize);
                builder.Clear();
                builder.HeightField(chunk, origin, new Vector2(CellSize, CellSize), TerrainLook.ColorAt);
                string name = $"Terrain {cx},{cz}";
                pieces.Chunks.Add(new StaticPiece(name, Faceting.Faceted(builder.Build(name)), ChunkCullDistance));
            }
        return pieces;
    }
}
