using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game;

namespace Skyfarer.Content.World;

/// <summary>
/// The town: streets on a 100 m grid that follow the ground, houses with pitched roofs at the edge,
/// office towers with glass bands in the middle, a church, a water tower and a park. Every building
/// is a solid box tagged "failpoint"; the drawn buildings are merged into one mesh per quarter.
/// </summary>
public sealed class TownPieces
{
    public const string ObstacleTag = Tags.FailPoint;
    public const float Radius = 430f;
    const float Block = 100f;
    const float Street = 10f;

    /// <summary>The drawn town, one mesh per quarter; made on first use.</summary>
    public List<StaticPiece> Quarters => meshes.Value.Quarters;
    /// <summary>Every window band of the town in one mesh: drawn unlit so that it can light up at night. Made on first use.</summary>
    public StaticPiece Windows => meshes.Value.Windows;
    public List<SolidBox> Buildings { get; } = new();

    // The town is laid out once: the solids come from the lots at once, the meshes, which only a
    // drawn scene needs, from the same lots on first use.
    readonly List<Lot> lots;
    sealed record Drawn(List<StaticPiece> Quarters, StaticPiece Windows);
    readonly Lazy<Drawn> meshes;

    enum LotKind { House, Office, Church, Park }

    /// <summary>
    /// What stands on a lot and in which quarter's mesh it is drawn: the centre of its footprint
    /// (for the park, its block's corner), the footprint's size, the height of its walls above the
    /// ground, its look, and the <see cref="Footing"/> of the footprint.
    /// </summary>
    readonly record struct Lot(LotKind Kind, int Quarter, Vector2 At, Vector2 Size, float Height, int Look, float Base, float Ground);

    static int Blocks => (int)(Radius / Block);
    static Vector2 WaterTowerAt => new(WorldLayout.TownCentre.X + 260f, WorldLayout.TownCentre.Z + 250f);

    TownPieces()
    {
        lots = Layout();
        foreach (var lot in lots) AddSolids(lot);
        var at = WaterTowerAt;
        float g = WorldLayout.TerrainHeight(at.X, at.Y);
        AddSolid("Water tower", at, g - 1f, g + 35f, new Vector2(14f, 14f));
        meshes = new(BuildMeshes, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public static TownPieces Build() => new();

    static List<Lot> Layout()
    {
        var lots = new List<Lot>();
        var c = WorldLayout.TownCentre;
        for (int bx = -Blocks; bx < Blocks; bx++)
            for (int bz = -Blocks; bz < Blocks; bz++)
            {
                var blockMin = new Vector2(c.X + bx * Block, c.Z + bz * Block);
                var centre = blockMin + new Vector2(Block / 2f);
                float fromCentre = Vector2.Distance(centre, new Vector2(c.X, c.Z));
                if (fromCentre > Radius) continue;
                int quarter = (bx < 0 ? 0 : 1) + (bz < 0 ? 0 : 2);
                if (bx == 1 && bz == -2) { lots.Add(new Lot(LotKind.Park, quarter, blockMin, Vector2.Zero, 0f, 0, 0f, 0f)); continue; }
                if (bx == -1 && bz == 1) { lots.Add(Standing(LotKind.Church, quarter, centre, new Vector2(18f, 40f), 0f, 0)); continue; }
                BlockLots(lots, quarter, blockMin, fromCentre / Radius, bx * 31 + bz);
            }
        return lots;
    }

    /// <summary>Four lots per block; tall in the middle of town, low at its edge.</summary>
    static void BlockLots(List<Lot> lots, int quarter, Vector2 blockMin, float edge, int seed)
    {
        float lot = (Block - Street) / 2f;
        for (int i = 0; i < 2; i++)
            for (int j = 0; j < 2; j++)
            {
                float r = Noise.Hash(seed, i * 2 + j, 21);
                if (r < 0.12f) continue; // an empty lot now and then
                var size = new Vector2(lot - 6f - r * 8f, lot - 6f - Noise.Hash(seed, i * 2 + j, 22) * 8f);
                var centre = blockMin + new Vector2(Street / 2f + lot * (i + 0.5f), Street / 2f + lot * (j + 0.5f));
                int look = (int)(Noise.Hash(seed, i + j * 3, 23) * 1000f);
                lots.Add(edge < 0.45f
                    ? Standing(LotKind.Office, quarter, centre, size, 18f + (1f - edge) * 28f * r, look)
                    : Standing(LotKind.House, quarter, centre, size * 0.7f, 6f + r * 5f, look));
            }
    }

    static Lot Standing(LotKind kind, int quarter, Vector2 centre, Vector2 size, float height, int look)
    {
        var (baseY, ground) = Footing(centre, size);
        return new Lot(kind, quarter, centre, size, height, look, baseY, ground);
    }

    void AddSolids(Lot lot)
    {
        switch (lot.Kind)
        {
            case LotKind.House: AddSolid("House", lot.At, lot.Base, lot.Ground + lot.Height + RoofHeight(lot.Size), lot.Size); break;
            case LotKind.Office: AddSolid("Office", lot.At, lot.Base, lot.Ground + lot.Height + 2.5f, lot.Size); break;
            case LotKind.Church:
                AddSolid("Church", lot.At, lot.Base, lot.Ground + 22f, lot.Size);
                AddSolid("Steeple", Steeple(lot), lot.Base, lot.Ground + 46f, new Vector2(8f, 8f));
                break;
        }
    }

    Drawn BuildMeshes()
    {
        var quarters = new[] { new MeshBuilder(), new MeshBuilder(), new MeshBuilder(), new MeshBuilder() };
        MeshBuilder windows = new(), distantWindows = new();
        foreach (var lot in lots)
        {
            var b = quarters[lot.Quarter];
            switch (lot.Kind)
            {
                case LotKind.House: House(b, windows, lot); break;
                case LotKind.Office: Office(b, windows, distantWindows, lot); break;
                case LotKind.Church: Church(b, lot); break;
                case LotKind.Park: Park(b, lot.At); break;
            }
        }
        Streets(quarters);
        WaterTower(quarters[3], WaterTowerAt);
        var pieces = new List<StaticPiece>();
        for (int q = 0; q < 4; q++)
            pieces.Add(new StaticPiece($"Town {q}", Faceting.Faceted(quarters[q].Build($"Town {q}")), 4500f));
        return new Drawn(pieces, new StaticPiece("Town windows", windows.Build("Town windows"), 4500f, distantWindows.Build("Town windows far")));
    }

    static float RoofHeight(Vector2 size) => MathF.Min(size.X, size.Y) * 0.45f;

    static Vector2 Steeple(Lot church) => church.At + new Vector2(0, church.Size.Y / 2f + 4f);

    static void House(MeshBuilder b, MeshBuilder windows, Lot lot)
    {
        var (centre, size) = (lot.At, lot.Size);
        float wallTop = lot.Ground + lot.Height;
        var wall = Palette.Walls[lot.Look % Palette.Walls.Length];
        var roof = Palette.Roofs[lot.Look % Palette.Roofs.Length];
        b.Box(new Vector3(size.X, wallTop - lot.Base, size.Y), wall, MeshBuilder.At(new Vector3(centre.X, (lot.Base + wallTop) / 2f, centre.Y)));
        // A four-sided cone is a hip roof.
        float roofHeight = RoofHeight(size);
        b.Cone(0.75f, roofHeight, roof, 4, true, Hip(new Vector3(centre.X, wallTop + roofHeight / 2f, centre.Y), size));
        // Windows: a darker band on each long side.
        WindowBand(windows, null, new Vector3(size.X + 0.2f, 1.2f, size.Y * 0.7f), new Vector3(centre.X, lot.Ground + lot.Height * 0.55f, centre.Y));
    }

    /// <summary>
    /// A band of windows round a building: the four walls of a box without its top and bottom,
    /// which would lie inside the building (a square tube turned to line up with the walls).
    /// The distant town keeps every other floor of the towers' windows and none of the houses':
    /// <paramref name="distant"/> is null for a band it leaves out.
    /// </summary>
    static void WindowBand(MeshBuilder windows, MeshBuilder? distant, Vector3 size, Vector3 centre)
    {
        var place = Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);
        windows.Cylinder(MathF.Sqrt(0.5f), 1f, Color.White, 4, false, place);
        distant?.Cylinder(MathF.Sqrt(0.5f), 1f, Color.White, 4, false, place);
    }

    static void Office(MeshBuilder b, MeshBuilder windows, MeshBuilder distantWindows, Lot lot)
    {
        var (centre, size) = (lot.At, lot.Size);
        float top = lot.Ground + lot.Height;
        var wall = Palette.Walls[(lot.Look + 3) % Palette.Walls.Length];
        b.Box(new Vector3(size.X, top - lot.Base, size.Y), wall, MeshBuilder.At(new Vector3(centre.X, (lot.Base + top) / 2f, centre.Y)));
        int floor = 0;
        for (float y = lot.Ground + 3.5f; y < top - 1.5f; y += 3.6f)
            WindowBand(windows, floor++ % 2 == 0 ? distantWindows : null, new Vector3(size.X + 0.3f, 1.4f, size.Y + 0.3f), new Vector3(centre.X, y, centre.Y));
        b.Box(new Vector3(size.X * 0.4f, 2.5f, size.Y * 0.4f), Palette.Concrete, MeshBuilder.At(new Vector3(centre.X, top + 1.25f, centre.Y)));
    }

    static void Church(MeshBuilder b, Lot lot)
    {
        var (centre, size, baseY, topGround) = (lot.At, lot.Size, lot.Base, lot.Ground);
        b.Box(new Vector3(size.X, topGround + 14f - baseY, size.Y), Palette.Walls[0], MeshBuilder.At(new Vector3(centre.X, (baseY + topGround + 14f) / 2f, centre.Y)));
        b.Cone(0.75f, 8f, Palette.Roofs[1], 4, true, Hip(new Vector3(centre.X, topGround + 18f, centre.Y), size));
        var steeple = Steeple(lot);
        b.Box(new Vector3(8f, topGround + 30f - baseY, 8f), Palette.Walls[0], MeshBuilder.At(new Vector3(steeple.X, (baseY + topGround + 30f) / 2f, steeple.Y)));
        b.Cone(6f, 16f, Palette.Roofs[2], 4, true, MeshBuilder.At(new Vector3(steeple.X, topGround + 38f, steeple.Y), new Vector3(0, 45f, 0)));
    }

    static void Park(MeshBuilder b, Vector2 blockMin)
    {
        for (int k = 0; k < 9; k++)
        {
            var p = blockMin + new Vector2(15f + (k % 3) * 35f + Noise.Hash(k, 1, 31) * 8f, 15f + (k / 3) * 35f + Noise.Hash(k, 2, 31) * 8f);
            VegetationPieces.BroadleafTree(b, new Vector3(p.X, WorldLayout.TerrainHeight(p.X, p.Y), p.Y), 0.9f + Noise.Hash(k, 3, 31) * 0.4f, k);
        }
    }

    static void WaterTower(MeshBuilder b, Vector2 at)
    {
        float g = WorldLayout.TerrainHeight(at.X, at.Y);
        foreach (var (dx, dz) in new[] { (-4f, -4f), (4f, -4f), (-4f, 4f), (4f, 4f) })
            b.Box(new Vector3(0.8f, 26f, 0.8f), Palette.Steel, MeshBuilder.At(new Vector3(at.X + dx, g + 12f, at.Y + dz)));
        b.Cylinder(7f, 8f, Palette.Walls[3], 10, true, MeshBuilder.At(new Vector3(at.X, g + 28f, at.Y)));
        b.Cone(7.4f, 3f, Palette.Roofs[2], 10, true, MeshBuilder.At(new Vector3(at.X, g + 33.5f, at.Y)));
    }

    /// <summary>Streets on the block lines, one straight segment per terrain cell so they lie on the facets.</summary>
    static void Streets(MeshBuilder[] quarters)
    {
        var c = WorldLayout.TownCentre;
        float step = TerrainPieces.CellSize;
        for (int k = -Blocks; k <= Blocks; k++)
            for (float t = -Radius; t < Radius; t += step)
            {
                float line = k * Block;
                if (MathF.Sqrt(line * line + (t + step / 2f) * (t + step / 2f)) > Radius + 20f) continue;
                // Along z at x = c.X + line, and along x at z = c.Z + line.
                StreetSegment(quarters[(line < 0 ? 0 : 1) + (t < 0 ? 0 : 2)], new Vector2(c.X + line, c.Z + t), new Vector2(c.X + line, c.Z + t + step));
                StreetSegment(quarters[(t < 0 ? 0 : 1) + (line < 0 ? 0 : 2)], new Vector2(c.X + t, c.Z + line), new Vector2(c.X + t + step, c.Z + line));
            }
    }

    static void StreetSegment(MeshBuilder b, Vector2 from, Vector2 to)
    {
        var a = new Vector3(from.X, WorldLayout.TerrainHeight(from.X, from.Y) + 0.35f, from.Y);
        var z = new Vector3(to.X, WorldLayout.TerrainHeight(to.X, to.Y) + 0.35f, to.Y);
        var along = z - a;
        var rotation = Engine.Transform.LookRotation(Vector3.Normalize(along), Vector3.UnitY);
        var place = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((a + z) / 2f);
        b.Box(new Vector3(Street, 0.8f, along.Length() + 1f), Palette.Asphalt, place);
    }

    /// <summary>Places a four-sided unit cone as a hip roof over a footprint: turned so its corners meet the walls' corners, then stretched.</summary>
    static Matrix4x4 Hip(Vector3 at, Vector2 size) =>
        MeshBuilder.At(Vector3.Zero, new Vector3(0, 45f, 0)) * Matrix4x4.CreateScale(size.X, 1f, size.Y) * Matrix4x4.CreateTranslation(at);

    /// <summary>The bottom (sunk below the lowest corner) and the ground height at the highest corner of a footprint.</summary>
    static (float Base, float Top) Footing(Vector2 centre, Vector2 size)
    {
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            float h = WorldLayout.TerrainHeight(centre.X + sx * size.X / 2f, centre.Y + sz * size.Y / 2f);
            lo = MathF.Min(lo, h);
            hi = MathF.Max(hi, h);
        }
        return (lo - 1.5f, hi);
    }

    void AddSolid(string kind, Vector2 centre, float bottom, float top, Vector2 size) =>
        Buildings.Add(new SolidBox($"{kind} {Buildings.Count}", ObstacleTag, new Vector3(centre.X, (bottom + top) / 2f, centre.Y), Quaternion.Identity,
            new Vector3(size.X, top - bottom, size.Y)));
}
