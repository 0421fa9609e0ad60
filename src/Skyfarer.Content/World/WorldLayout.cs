using System.Numerics;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.World;

/// <summary>
/// The shared map of every mission scene, in metres: an 8 km square with the sea to the north
/// (+z), a desert strip to the west (−x), mountains with a pass to the east (+x), a lake, a town
/// and a forest in between, and four airports. Levels place their courses against these facts;
/// the terrain mesh and colliders are built from <see cref="TerrainHeight"/>.
/// </summary>
public static class WorldLayout
{
    public const float HalfSize = 4000f;
    /// <summary>Height of the sea and lake surfaces; land near the coast stays above it.</summary>
    public const float SeaLevel = -2f;
    /// <summary>Where the coast begins (land slopes into the sea north of it).</summary>
    public const float CoastZ = 2500f;
    public const float DesertX = -2400f;
    public const float MountainX = 1900f;
    /// <summary>The mountain pass runs east–west around this z.</summary>
    public const float PassZ = -400f;

    public static readonly Vector3 TownCentre = new(-700f, 0f, 700f);
    public static readonly Vector3 LakeCentre = new(-1500f, 0f, -1100f);
    public const float LakeRadius = 420f;
    public static readonly Vector3 ForestCentre = new(900f, 0f, 1300f);
    public const float ForestRadius = 550f;

    /// <summary>Main airport: the start of most levels.</summary>
    public static readonly Runway Main = new("Main", new Vector3(0f, 0f, 0f), 0f, 1400f, 45f);
    /// <summary>Coast airport beside the sea, runway along +x.</summary>
    public static readonly Runway Coast = new("Coast", new Vector3(-1600f, 0f, 2050f), 90f, 1200f, 40f);
    /// <summary>Mountain airport on a plateau east of the pass.</summary>
    public static readonly Runway Mountain = new("Mountain", new Vector3(3000f, 140f, -1600f), 180f, 1100f, 35f);
    /// <summary>Desert strip, short and narrow.</summary>
    public static readonly Runway Desert = new("Desert", new Vector3(-3100f, 0f, -900f), 30f, 900f, 30f);

    public static readonly Runway[] Runways = { Main, Coast, Mountain, Desert };

    /// <summary>Ground height at (x, z), before the sea: smooth hills, mountains east, flat airports.</summary>
    public static float TerrainHeight(float x, float z)
    {
        float h = 18f * MathF.Sin(x / 310f) * MathF.Cos(z / 370f) + 9f * MathF.Sin(x / 140f + z / 190f) + 20f;

        if (x > MountainX)
        {
            float t = MathF.Min(1f, (x - MountainX) / 1500f);
            float ridge = 0.75f + 0.25f * MathF.Sin(z / 230f) * MathF.Cos(x / 410f);
            float pass = 1f - 0.8f * MathF.Exp(-MathF.Pow((z - PassZ) / 260f, 2f)); // the pass is a deep notch
            h += t * t * 650f * ridge * pass;
        }

        if (x < DesertX) h = Lerp(h, 8f + 4f * MathF.Sin(z / 90f) * MathF.Sin(x / 120f), MathF.Min(1f, (DesertX - x) / 300f));

        // The coast falls into the sea.
        if (z > CoastZ) h = Lerp(h, SeaLevel - 25f, MathF.Min(1f, (z - CoastZ) / 350f));

        // The lake is a bowl below the water surface.
        float lake = Vector2.Distance(new Vector2(x, z), new Vector2(LakeCentre.X, LakeCentre.Z));
        if (lake < LakeRadius + 200f) h = Lerp(h, SeaLevel - 12f, SmoothStep(1f - (lake - LakeRadius * 0.6f) / (LakeRadius * 0.4f + 200f)));

        foreach (var a in Airports)
        {
            // Beyond its reach an airport weighs exactly nothing: skip the sums that would add zero.
            float dx = x - a.Runway.Centre.X, dz = z - a.Runway.Centre.Z;
            if (dx * dx + dz * dz >= a.ReachSquared) continue;
            h = Lerp(h, a.Runway.Centre.Y, AirportWeight(a, x, z));
        }
        return h;
    }

    /// <summary>Apron margins round a runway, and the width of the slope from the flat ground to the land round it.</summary>
    const float ApronSide = 160f, ApronEnd = 120f, AirportSlope = 250f;

    /// <summary>
    /// What the height function needs of each airport, worked out once: the terrain is sampled
    /// hundreds of thousands of times as the courses are planned and the ground is built.
    /// </summary>
    readonly record struct AirportGround(Runway Runway, Quaternion ToLocal, float ReachSquared)
    {
        public static AirportGround Of(Runway r)
        {
            // The flat box's half diagonal plus the slope: no point farther from the centre feels the airport.
            float reach = new Vector2(r.Width * 0.5f + ApronSide, r.Length * 0.5f + ApronEnd).Length() + AirportSlope;
            return new AirportGround(r, Quaternion.Inverse(r.Rotation), reach * reach);
        }
    }

    static readonly AirportGround[] Airports = Array.ConvertAll(Runways, AirportGround.Of);

    /// <summary>1 on the airport's apron and runway, falling to 0 over <see cref="AirportSlope"/> metres around it.</summary>
    static float AirportWeight(in AirportGround a, float x, float z)
    {
        var r = a.Runway;
        var local = Vector3.Transform(new Vector3(x, 0f, z) - r.Centre with { Y = 0f }, a.ToLocal);
        float ex = MathF.Max(0f, MathF.Abs(local.X) - (r.Width * 0.5f + ApronSide));
        float ez = MathF.Max(0f, MathF.Abs(local.Z) - (r.Length * 0.5f + ApronEnd));
        float d = MathF.Sqrt(ex * ex + ez * ez);
        return SmoothStep(1f - d / AirportSlope);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
    static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
