using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.World;

/// <summary>
/// Clouds built from clusters of low-poly puffs: a fair-weather layer high over the map and the
/// land round it, and two dark storm layers lower down (one for the easy storm, one for the hard
/// one) that levels show when the weather turns. Each layer is cut into squares so that what is
/// out of view or out of range is skipped, and every square has a low-detail form of blunter puffs.
/// </summary>
public sealed class CloudPieces
{
    public const float FairHeight = 820f;
    public const float StormHeight = 480f;
    /// <summary>Half the side of the fair-weather layer; the storms keep over the map.</summary>
    public const float FairExtent = 7000f;
    const float SquareSize = 2000f;

    public List<StaticPiece> Fair { get; } = new();
    /// <summary>How many storm layers there are (levels show one or the other).</summary>
    public const int StormLayers = 2;
    public List<StaticPiece>[] Storm { get; } = Enumerable.Range(0, StormLayers).Select(_ => new List<StaticPiece>()).ToArray();

    public static CloudPieces Build()
    {
        var clouds = new CloudPieces();
        // As many clusters a square kilometre over the wider layer as the map had over itself.
        int fairCount = (int)(46 * (FairExtent * FairExtent) / (WorldLayout.HalfSize * WorldLayout.HalfSize));
        Layer(clouds.Fair, "Clouds", fairCount, FairHeight, FairExtent, 1f, Palette.Cloud, 61);
        for (int k = 0; k < 2; k++)
            Layer(clouds.Storm[k], $"Storm clouds {k}", 70, StormHeight, WorldLayout.HalfSize, 1.3f, Color.FromHex(k == 0 ? "#8E969E" : "#737B84"), 71 + k);
        return clouds;
    }

    static void Layer(List<StaticPiece> into, string name, int count, float height, float extent, float scale, Color color, int seed)
    {
        int squares = (int)MathF.Ceiling(2f * extent / SquareSize);
        var detail = new MeshBuilder?[squares, squares];
        var low = new MeshBuilder?[squares, squares];
        for (int c = 0; c < count; c++)
        {
            var centre = new Vector3(
                (Noise.Hash(c, 0, seed) * 2f - 1f) * extent,
                height + Noise.Hash(c, 1, seed) * 160f,
                (Noise.Hash(c, 2, seed) * 2f - 1f) * extent);
            int i = Math.Clamp((int)((centre.X + extent) / SquareSize), 0, squares - 1);
            int j = Math.Clamp((int)((centre.Z + extent) / SquareSize), 0, squares - 1);
            var fine = detail[i, j] ??= new MeshBuilder();
            var blunt = low[i, j] ??= new MeshBuilder();
            int puffs = 4 + (int)(Noise.Hash(c, 3, seed) * 4f);
            for (int p = 0; p < puffs; p++)
            {
                float r = (35f + Noise.Hash(c, 10 + p, seed) * 40f) * scale;
                var offset = new Vector3((p - puffs / 2f) * 45f * scale, Noise.Hash(c, 20 + p, seed) * 20f, (Noise.Hash(c, 30 + p, seed) - 0.5f) * 60f * scale);
                var shade = Color.Lerp(color, Color.White, Noise.Hash(c, 40 + p, seed) * 0.15f);
                var place = MeshBuilder.At(centre + offset, new Vector3(0, p * 37f, 0), new Vector3(1.3f, 0.6f, 1f));
                fine.Sphere(r, shade, 6, 3, place);
                blunt.Sphere(r, shade, 4, 2, place);
            }
        }
        for (int i = 0; i < squares; i++)
            for (int j = 0; j < squares; j++)
                if (detail[i, j] is { } fine)
                {
                    string piece = $"{name} {i},{j}";
                    into.Add(new StaticPiece(piece, Faceting.Faceted(fine.Build(piece)), 0f, Faceting.Faceted(low[i, j]!.Build(piece + " low"))));
                }
    }
}
