using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.World;

/// <summary>
/// The terrain: faceted chunks of the height function, and a height grid for the collider over the
/// map and a margin round it, on the same grid points as the drawn facets. Near chunks are 1 km
/// squares with a coarser form for a distant view; round them, out to <see cref="FarExtent"/>,
/// the land goes on in 4 km squares of coarse facets, so from any height the world runs on into
/// the fog instead of ending at a rim. Every chunk hangs a skirt under its edges to hide the
/// cracks where tiles of different detail meet. Beyond the margin the land is scenery only:
/// keeping the collider to the playable area halves its triangles.
/// </summary>
public sealed class TerrainPieces
{
    /// <summary>Half the side of the square of near chunks, in metres.</summary>
    public const float Extent = 6000f;
    /// <summary>Half the side of the whole drawn square: the map, its margin and the far land round it.</summary>
    public const float FarExtent = 16000f;
    public const float CellSize = 50f;
    public const int ChunksPerSide = 12;
    /// <summary>Side of a far chunk and of its cells, in metres.</summary>
    public const float FarChunkSize = 4000f, FarCellSize = 200f;

    /// <summary>Deep enough to cover the height difference between detail levels on the steepest slopes.</summary>
    public static float SkirtDepth(float cell) => MathF.Max(60f, cell * 0.5f);

    public static int CellsPerSide => (int)(2 * Extent / CellSize);
    public static int CellsPerChunk => CellsPerSide / ChunksPerSide;
    /// <summary>Half the side of the collidable square.</summary>
    public const float SolidExtent = 4600f;
    public static Vector3 SolidOrigin => new(-SolidExtent, 0f, -SolidExtent);

    /// <summary>The near chunks, each with its coarse form as <see cref="StaticPiece.LowDetail"/>; made on first use.</summary>
    public List<StaticPiece> Chunks => meshes.Value.Near;
    /// <summary>The far land round the near chunks (none where it lies wholly under the sea); made on first use.</summary>
    public List<StaticPiece> FarChunks => meshes.Value.Far;
    /// <summary>The collider's grid: Heights[i, j] at (SolidOrigin.x + i · CellSize, SolidOrigin.z + j · CellSize).</summary>
    public float[,] Heights { get; }

    // The meshes cost most of the world's build and only a drawn scene needs them: a run without a
    // window takes the collider's grid alone.
    readonly Lazy<(List<StaticPiece> Near, List<StaticPiece> Far)> meshes;

    TerrainPieces(float[,] grid, float[,] heights)
    {
        Heights = heights;
        meshes = new(() => BuildMeshes(grid), LazyThreadSafetyMode.ExecutionAndPublication);
    }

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
        return new TerrainPieces(heights, solidHeights);
    }

    static (List<StaticPiece> Near, List<StaticPiece> Far) BuildMeshes(float[,] heights)
    {
        var near = new List<StaticPiece>();
        var farLand = new List<StaticPiece>();
        var builder = new MeshBuilder();
        int per = CellsPerChunk;
        var chunk = new float[per + 1, per + 1];
        var coarse = new float[per / 2 + 1, per / 2 + 1];
        for (int cx = 0; cx < ChunksPerSide; cx++)
            for (int cz = 0; cz < ChunksPerSide; cz++)
            {
                for (int i = 0; i <= per; i++)
                    for (int j = 0; j <= per; j++)
                        chunk[i, j] = heights[cx * per + i, cz * per + j];
                for (int i = 0; i <= per / 2; i++)
                    for (int j = 0; j <= per / 2; j++)
                        coarse[i, j] = chunk[i * 2, j * 2];
                var origin = new Vector2(-Extent + cx * per * CellSize, -Extent + cz * per * CellSize);
                string name = $"Terrain {cx},{cz}";
                var fine = Tile(builder, chunk, origin, CellSize, name);
                var low = Tile(builder, coarse, origin, CellSize * 2f, name + " far");
                near.Add(new StaticPiece(name, fine, 0f, low));
            }

        int farPer = (int)(FarChunkSize / FarCellSize);
        var far = new float[farPer + 1, farPer + 1];
        int farChunks = (int)(2 * FarExtent / FarChunkSize);
        for (int cx = 0; cx < farChunks; cx++)
            for (int cz = 0; cz < farChunks; cz++)
            {
                var origin = new Vector2(-FarExtent + cx * FarChunkSize, -FarExtent + cz * FarChunkSize);
                bool inside = origin.X >= -Extent && origin.X + FarChunkSize <= Extent && origin.Y >= -Extent && origin.Y + FarChunkSize <= Extent;
                if (inside) continue;
                float highest = float.MinValue;
                for (int i = 0; i <= farPer; i++)
                    for (int j = 0; j <= farPer; j++)
                        highest = MathF.Max(highest, far[i, j] = WorldLayout.TerrainHeight(origin.X + i * FarCellSize, origin.Y + j * FarCellSize));
                if (highest < WorldLayout.SeaLevel - 1f) continue; // sea bed, hidden under the sea
                string name = $"Far land {cx},{cz}";
                farLand.Add(new StaticPiece(name, Tile(builder, far, origin, FarCellSize, name), 0f));
            }
        return (near, farLand);
    }

    static Mesh Tile(MeshBuilder builder, float[,] heights, Vector2 origin, float cell, string name)
    {
        builder.Clear();
        var size = new Vector2(cell, cell);
        builder.HeightField(heights, origin, size, TerrainLook.ColorAt);
        builder.Skirt(heights, origin, size, SkirtDepth(cell), TerrainLook.ColorAt);
        return Faceting.Faceted(builder.Build(name));
    }
}
