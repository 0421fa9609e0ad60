using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.World;

/// <summary>
/// Colours of the terrain by place and slope: beaches and sea bed by the water, sand in the desert,
/// rock on steep faces, snow on the high mountains, mown grass round the airports, dark floor in
/// the forest and a patchwork of fields elsewhere.
/// </summary>
public static class TerrainLook
{
    public static Color ColorAt(Vector3 p, Vector3 normal)
    {
        float variation = Noise.Hash((int)MathF.Floor(p.X / 50f), (int)MathF.Floor(p.Z / 50f), 11);
        float patch = Noise.Smooth(p.X, p.Z, 260f, 3);

        // Airports are mown grass whatever their height: the main one lies barely above sea level.
        if (NearAirport(p)) return Color.Lerp(Palette.GrassLight, Palette.Grass, variation * 0.35f);
        if (p.Y < WorldLayout.SeaLevel - 1.5f) return Palette.SeaBed;
        if (p.Y < WorldLayout.SeaLevel + 2.5f) return Color.Lerp(Palette.Sand, Palette.SeaBed, variation * 0.3f);

        float steep = 1f - normal.Y;
        if (p.Y > 430f + 40f * variation && steep < 0.45f) return Palette.Snow;
        if (steep > 0.28f || p.Y > 330f) return Color.Lerp(Palette.Rock, Palette.RockDark, variation);

        float desert = Math.Clamp((WorldLayout.DesertX + 150f - p.X) / 300f, 0f, 1f);
        if (desert > 0f)
        {
            var sand = Color.Lerp(Palette.DesertSand, Palette.DesertDark, patch * 0.6f + variation * 0.2f);
            if (desert >= 1f) return sand;
            return Color.Lerp(Fields(p, patch, variation), sand, desert);
        }
        return Fields(p, patch, variation);
    }

    static readonly Color[] Plots =
    {
        Palette.GrassDark, Palette.Grass, Palette.GrassLight,
        Color.FromHex("#B9B45A"), // ripening crops
        Color.FromHex("#D8C27A"), // wheat
        Color.FromHex("#8C6E4A"), // ploughed earth
    };

    static bool NearAirport(Vector3 p)
    {
        var flat = new Vector2(p.X, p.Z);
        foreach (var r in WorldLayout.Runways)
            if (Vector2.Distance(flat, new Vector2(r.Centre.X, r.Centre.Z)) < r.Length * 0.5f + 150f) return true;
        return false;
    }

    static Color Fields(Vector3 p, float patch, float variation)
    {
        var flat = new Vector2(p.X, p.Z);
        float forest = Vector2.Distance(flat, new Vector2(WorldLayout.ForestCentre.X, WorldLayout.ForestCentre.Z));
        if (forest < WorldLayout.ForestRadius + 60f) return Color.Lerp(Palette.ForestFloor, Palette.GrassDark, variation * 0.5f);

        // Farmland where the noise says so: rectangular plots of crops, wheat and ploughed earth;
        // elsewhere meadows in a patchwork of greens.
        if (Noise.Smooth(p.X, p.Z, 700f, 8) > 0.55f)
        {
            var plot = Plots[(int)(Noise.Hash((int)MathF.Floor(p.X / 200f), (int)MathF.Floor(p.Z / 150f), 7) * Plots.Length)];
            return Color.Lerp(plot, Palette.Grass, variation * 0.15f);
        }
        var green = patch < 0.35f ? Palette.GrassDark : patch < 0.6f ? Palette.Grass : Palette.GrassLight;
        return Color.Lerp(green, Palette.Grass, variation * 0.4f);
    }
}
