using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.World;

/// <summary>
/// The terrain: faceted chunks of the height function over a square larger than the map (the land
/// goes on into the fog instead of ending at a cliff), and one height grid for the collider that
/// matches the drawn facets exactly.
/// </summary>
public sealed class TerrainPieces
{
    /// <summary>Half the side of the drawn and collidable square, in metres.</summary>
    public const float Extent = 6000f;
    public const float CellSize = 50f;
    public const int ChunksPerSide = 12;
    /// <summary>Chunks further than this from the camera are lost in the fog anyway.</summary>
    public const float ChunkCullDistance = 5200f;

    public static int CellsPerSide => (int)(2 * Extent / CellSize);
    public static int CellsPerChunk => CellsPerSide / ChunksPerSide;
    public static Vector3 Origin => new(-Extent, 0f, -Extent);

    public List<StaticPiece> Chunks { get; } = new();
    /// <summary>Heights[i, j] at (Origin.x + i · CellSize, Origin.z + j · CellSize).</summary>
    public float[,] Heights { get; }

    TerrainPieces(float[,] heights) => Heights = heights;

    public static TerrainPieces Build()
    {
        int n = CellsPerSide;
        var heights = new float[n + 1, n + 1];
        for (int i = 0; i <= n; i++)
            for (int j = 0; j <= n; j++)
                heights[i, j] = WorldLayout.TerrainHeight(-Extent + i * CellSize, -Extent + j * CellSize);

        var pieces = new TerrainPieces(heights);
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
