using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game;

namespace Skyfarer.Content.World;

/// <summary>
/// The sea north of the coast and the lake: gently rippled faceted surfaces at sea level, each with
/// a solid slab tagged "failpoint" so that flying into the water ends the flight at its surface.
/// The sea runs out as far as the far land, in squares that are culled on their own.
/// </summary>
public sealed class WaterPieces
{
    public const string SolidTag = Tags.FailPoint;

    /// <summary>The sea's squares and the lake; made on first use.</summary>
    public List<StaticPiece> Surfaces => surfaces.Value.All;
    /// <summary>The lake's surface (one of <see cref="Surfaces"/>); made on first use.</summary>
    public StaticPiece Lake => surfaces.Value.Lake;
    public List<SolidBox> Solids { get; } = new();

    // Only a drawn scene needs the surfaces; a run without a window takes the solid slabs alone.
    // A class, not a tuple, so that the lazy's code is shared with every other reference type's
    // instead of compiled at run time.
    sealed record Drawn(List<StaticPiece> All, StaticPiece Lake);
    readonly Lazy<Drawn> surfaces = new(BuildSurfaces, LazyThreadSafetyMode.ExecutionAndPublication);

    // The sea starts a little inside the coast so that the shore meets it everywhere.
    static Vector2 SeaMin => new(-TerrainPieces.FarExtent, WorldLayout.CoastZ - 150f);
    static Vector2 SeaMax => new(TerrainPieces.FarExtent, TerrainPieces.FarExtent);
    static float LakeHalf => WorldLayout.LakeRadius + 220f;

    public static WaterPieces Build()
    {
        var water = new WaterPieces();
        float y = WorldLayout.SeaLevel;
        Vector2 seaMin = SeaMin, seaMax = SeaMax;
        var seaCentre = new Vector3((seaMin.X + seaMax.X) / 2f, y - 5f, (seaMin.Y + seaMax.Y) / 2f);
        water.Solids.Add(new SolidBox("Sea surface", SolidTag, seaCentre, Quaternion.Identity, new Vector3(seaMax.X - seaMin.X, 10f, seaMax.Y - seaMin.Y)));
        var lake = WorldLayout.LakeCentre;
        water.Solids.Add(new SolidBox("Lake surface", SolidTag, new Vector3(lake.X, y - 5f, lake.Z), Quaternion.Identity, new Vector3(LakeHalf * 2f, 10f, LakeHalf * 2f)));
        return water;
    }

    static Drawn BuildSurfaces()
    {
        var surfaces = new List<StaticPiece>();
        var builder = new MeshBuilder();
        float y = WorldLayout.SeaLevel;
        Vector2 seaMin = SeaMin, seaMax = SeaMax;
        for (float x0 = seaMin.X; x0 < seaMax.X; x0 += SquareSize)
            for (float z0 = seaMin.Y; z0 < seaMax.Y; z0 += SquareSize)
            {
                builder.Clear();
                var min = new Vector2(x0, z0);
                builder.Terrain((x, z) => y + Ripple(x, z), min, min + new Vector2(SquareSize, SquareSize), SquareCells, SquareCells, (p, _) => SeaColor(p));
                string name = $"Sea {(int)(x0 / SquareSize)},{(int)(z0 / SquareSize)}";
                surfaces.Add(new StaticPiece(name, Faceting.Faceted(builder.Build(name)), 0f));
            }

        var lake = WorldLayout.LakeCentre;
        float half = LakeHalf;
        builder.Clear();
        builder.Terrain((x, z) => y + 0.4f * Ripple(x, z), new Vector2(lake.X - half, lake.Z - half), new Vector2(lake.X + half, lake.Z + half), 14, 14,
            (p, _) => Color.Lerp(Palette.Lake, Palette.SeaLight, Noise.Hash((int)p.X, (int)p.Z, 5) * 0.5f));
        var lakePiece = new StaticPiece("Lake", Faceting.Faceted(builder.Build("Lake")), 6000f);
        surfaces.Add(lakePiece);
        return new Drawn(surfaces, lakePiece);
    }

    const float SquareSize = 4000f;
    const int SquareCells = 10;

    static float Ripple(float x, float z) => 0.6f * MathF.Sin(x / 97f + z / 143f) + 0.4f * MathF.Sin(z / 61f - x / 211f);

    static Color SeaColor(Vector3 p)
    {
        float v = Noise.Hash((int)MathF.Floor(p.X / 250f), (int)MathF.Floor(p.Z / 250f), 9);
        // Deeper water further out.
        float depth = Math.Clamp((p.Z - WorldLayout.CoastZ) / 2500f, 0f, 1f);
        var c = Color.Lerp(Palette.SeaLight, Palette.Sea, 0.4f + 0.6f * depth);
        return Color.Lerp(c, Palette.SeaLight, v * 0.35f);
    }
}
