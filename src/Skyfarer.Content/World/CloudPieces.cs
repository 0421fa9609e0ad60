using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.World;

/// <summary>
/// Clouds built from clusters of low-poly puffs: a fair-weather layer high over the map and two
/// dark storm layers lower down (one for the easy storm, one for the hard one) that levels show
/// when the weather turns.
/// </summary>
public sealed class CloudPieces
{
    public const float FairHeight = 820f;
    public const float StormHeight = 480f;

    public Mesh Fair { get; private set; } = null!;
    public Mesh[] Storm { get; } = new Mesh[2];

    public static CloudPieces Build()
    {
        var clouds = new CloudPieces();
        var b = new MeshBuilder();
        Layer(b, 46, FairHeight, 1f, Palette.Cloud, 61);
        clouds.Fair = Faceting.Faceted(b.Build("Clouds"));
        for (int k = 0; k < 2; k++)
        {
            b.Clear();
            Layer(b, 70, StormHeight, 1.3f, Color.FromHex(k == 0 ? "#8E969E" : "#737B84"), 71 + k);
            clouds.Storm[k] = Faceting.Faceted(b.Build($"Storm clouds {k}"));
        }
        return clouds;
    }

    static void Layer(MeshBuilder b, int count, float height, float scale, Color color, int seed)
    {
        for (int c = 0; c < count; c++)
        {
            var centre = new Vector3(
                (Noise.Hash(c, 0, seed) * 2f - 1f) * WorldLayout.HalfSize,
                height + Noise.Hash(c, 1, seed) * 160f,
                (Noise.Hash(c, 2, seed) * 2f - 1f) * WorldLayout.HalfSize);
            int puffs = 4 + (int)(Noise.Hash(c, 3, seed) * 4f);
            for (int p = 0; p < puffs; p++)
            {
                float r = (35f + Noise.Hash(c, 10 + p, seed) * 40f) * scale;
                var offset = new Vector3((p - puffs / 2f) * 45f * scale, Noise.Hash(c, 20 + p, seed) * 20f, (Noise.Hash(c, 30 + p, seed) - 0.5f) * 60f * scale);
                var shade = Color.Lerp(color, Color.White, Noise.Hash(c, 40 + p, seed) * 0.15f);
                b.Sphere(r, shade, 6, 3, MeshBuilder.At(centre + offset, new Vector3(0, p * 37f, 0), new Vector3(1.3f, 0.6f, 1f)));
            }
        }
    }
}
