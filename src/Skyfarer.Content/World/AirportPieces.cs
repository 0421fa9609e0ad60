using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.World;

/// <summary>
/// One airport: the runway slab with its markings and lights (tagged "runway", solid), and beside
/// it a taxiway, connectors, an apron, hangars, a terminal, a control tower, fuel tanks, a windsock
/// and parked aircraft. Buildings are solid boxes tagged "failpoint". Everything sits inside the
/// flattened ground that <see cref="WorldLayout.TerrainHeight"/> gives each airport.
/// </summary>
public sealed class AirportPieces
{
    public const string RunwayTag = Tags.Runway;
    public const string ObstacleTag = Tags.FailPoint;
    const float MarkingHeight = 0.08f;

    AirportPieces(Runway runway)
    {
        Runway = runway;
        buildings = Buildings(runway);
        foreach (var b in buildings)
        {
            var world = runway.Centre + Vector3.Transform(new Vector3(b.At.X, Runway.SurfaceLift + b.Size.Y / 2f, b.At.Y), runway.Rotation);
            Obstacles.Add(new SolidBox(b.Name, ObstacleTag, world, runway.Rotation, b.Size));
        }
        meshes = new(BuildMeshes, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public Runway Runway { get; }
    /// <summary>The runway slab in the runway's own frame (origin on the surface centre, +z along the runway); made on first use.</summary>
    public Mesh RunwayMesh => meshes.Value.Runway;
    /// <summary>The runway's edge and threshold lights in the runway's frame: drawn unlit, so they glow at night. Made on first use.</summary>
    public Mesh Lights => meshes.Value.Lights;
    /// <summary>Taxiways, apron, buildings and props, in world coordinates; made on first use.</summary>
    public Mesh Grounds => meshes.Value.Grounds;
    /// <summary>The runway's solid slab: its top is the runway surface.</summary>
    public SolidBox RunwaySlab => new($"Runway {Runway.Name}", RunwayTag, Runway.Centre + Vector3.UnitY * (Runway.SurfaceLift - 0.5f), Runway.Rotation,
        new Vector3(Runway.Width, 1f, Runway.Length));
    public List<SolidBox> Obstacles { get; } = new();

    // The buildings are laid out once: their solids come from the list at once, their meshes, which
    // only a drawn scene needs, from the same list on first use.
    readonly List<Building> buildings;
    sealed record Drawn(Mesh Runway, Mesh Lights, Mesh Grounds);
    readonly Lazy<Drawn> meshes;

    enum BuildingKind { Hangar, Terminal, Tower, FuelTanks }

    /// <summary>A building standing on the ground at At (x across the runway, z along it) with the solid box Size round it.</summary>
    readonly record struct Building(BuildingKind Kind, string Name, Vector2 At, Vector3 Size);

    public static AirportPieces Build(Runway r) => new(r);

    static List<Building> Buildings(Runway r)
    {
        float w = r.Width / 2f;
        var list = new List<Building>();
        foreach (float z in new[] { -95f, -50f })
            list.Add(new Building(BuildingKind.Hangar, $"Hangar {r.Name} {z}", new Vector2(w + 136f, z), new Vector3(28f, 16.5f, 38f)));
        list.Add(new Building(BuildingKind.Terminal, $"Terminal {r.Name}", new Vector2(w + 132f, 55f), new Vector3(27f, 11f, 65f)));
        list.Add(new Building(BuildingKind.Tower, $"Tower {r.Name}", new Vector2(w + 140f, 112f), new Vector3(12f, 32f, 12f)));
        list.Add(new Building(BuildingKind.FuelTanks, $"Fuel tanks {r.Name}", new Vector2(w + 92f, -134f), new Vector3(9f, 7f, 21f)));
        return list;
    }

    Drawn BuildMeshes()
    {
        var r = Runway;
        var builder = new MeshBuilder();
        RunwayMarkings(builder, r);
        var runway = builder.Build($"Runway {r.Name}");
        builder.Clear();
        RunwayLights(builder, r);
        var lights = builder.Build($"Runway lights {r.Name}");
        builder.Clear();
        BuildGrounds(builder);
        return new Drawn(runway, lights, Faceting.Faceted(builder.Build($"Airport {r.Name}")));
    }

    static void RunwayMarkings(MeshBuilder b, Runway r)
    {
        float half = r.Length / 2f, w = r.Width;
        b.Box(new Vector3(w, 1f, r.Length), Palette.Asphalt, MeshBuilder.At(new Vector3(0, -0.5f, 0)));
        float top = MarkingHeight / 2f;
        // Centre-line dashes.
        for (float z = -half + 90f; z < half - 90f; z += 50f)
            b.Box(new Vector3(0.9f, MarkingHeight, 25f), Palette.Marking, MeshBuilder.At(new Vector3(0, top, z)));
        // Edge lines.
        foreach (float side in new[] { -1f, 1f })
            b.Box(new Vector3(0.9f, MarkingHeight, r.Length - 12f), Palette.Marking, MeshBuilder.At(new Vector3(side * (w / 2f - 1.5f), top, 0)));
        // Threshold "piano keys" and aiming blocks at both ends.
        int keys = Math.Max(3, (int)(w / 2f / 2.6f) - 2);
        foreach (float end in new[] { -1f, 1f })
        {
            for (int k = 0; k < keys; k++)
                foreach (float side in new[] { -1f, 1f })
                    b.Box(new Vector3(1.6f, MarkingHeight, 28f), Palette.Marking, MeshBuilder.At(new Vector3(side * (2.4f + k * 2.6f), top, end * (half - 24f))));
            foreach (float side in new[] { -1f, 1f })
                b.Box(new Vector3(3.5f, MarkingHeight, 42f), Palette.Marking, MeshBuilder.At(new Vector3(side * (w / 2f - 8f), top, end * (half - 300f))));
        }
    }

    static void RunwayLights(MeshBuilder b, Runway r)
    {
        float half = r.Length / 2f, w = r.Width;
        // Green threshold lights, red at the far side of each end, warm white along the edges.
        foreach (float end in new[] { -1f, 1f })
            for (float x = -w / 2f; x <= w / 2f; x += 4f)
                b.Box(new Vector3(0.5f, 0.4f, 0.5f), end < 0 ? Color.FromHex("#4CE06A") : Color.FromHex("#E04C4C"), MeshBuilder.At(new Vector3(x, 0.2f, end * (half + 2f))));
        for (float z = -half; z <= half; z += 60f)
            foreach (float side in new[] { -1f, 1f })
                b.Box(new Vector3(0.4f, 0.5f, 0.4f), Color.FromHex("#FFF3C4"), MeshBuilder.At(new Vector3(side * (w / 2f + 1.5f), 0.25f, z)));
    }

    void BuildGrounds(MeshBuilder b)
    {
        var r = Runway;
        float half = r.Length / 2f, w = r.Width / 2f;
        var frame = Matrix4x4.CreateFromQuaternion(r.Rotation) * Matrix4x4.CreateTranslation(r.Centre + Vector3.UnitY * Runway.SurfaceLift);
        Matrix4x4 At(float x, float y, float z, float yaw = 0f, float pitch = 0f) => Place(frame, x, y, z, yaw, pitch);

        // Taxiway parallel to the runway, three connectors, the apron beyond.
        float taxiX = w + 55f;
        b.Box(new Vector3(18f, 1f, r.Length * 0.8f), Palette.Taxiway, At(taxiX, -0.55f, 0));
        for (int k = 0; k < r.Length * 0.8f / 15f; k++)
            b.Box(new Vector3(0.5f, 0.1f, 7f), Palette.MarkingYellow, At(taxiX, -0.02f, -r.Length * 0.4f + k * 15f + 4f));
        foreach (float z in new[] { -0.35f, 0f, 0.35f })
            b.Box(new Vector3(taxiX - w + 9f, 1f, 18f), Palette.Taxiway, At((w + taxiX + 9f) / 2f - 4.5f, -0.56f, z * r.Length));
        float apronX = w + 107f;
        b.Box(new Vector3(86f, 1f, 250f), Palette.Apron, At(apronX, -0.57f, 0));
        for (int k = -2; k <= 2; k++)
            b.Box(new Vector3(22f, 0.1f, 0.5f), Palette.MarkingYellow, At(apronX - 20f, -0.04f, k * 40f));

        foreach (var building in buildings) DrawBuilding(b, building, frame);

        // Windsock on the far side of the runway.
        float sx = -(w + 30f), sz = half - 160f;
        b.Cylinder(0.15f, 7f, Palette.Steel, 4, false, At(sx, 3.5f, sz));
        b.Frustum(0.7f, 0.3f, 4f, Palette.Windsock, 6, false, At(sx, 6.6f, sz + 2f, 0f, 80f));

        // A few aircraft parked on the apron.
        foreach (float z in new[] { -20f, 20f, 90f })
            ParkedPlane(b, At(apronX - 8f, 0.9f, z, -90f), Palette.Walls[(int)(MathF.Abs(z) / 20f) % Palette.Walls.Length]);
    }

    static void ParkedPlane(MeshBuilder b, Matrix4x4 at, Color color)
    {
        b.Cylinder(0.8f, 9f, color, 6, true, MeshBuilder.At(new Vector3(0, 0.6f, 0), new Vector3(90f, 0, 0)) * at);
        b.Box(new Vector3(11f, 0.2f, 1.8f), color, MeshBuilder.At(new Vector3(0, 0.9f, 0.6f)) * at);
        b.Box(new Vector3(3.6f, 0.15f, 1f), color, MeshBuilder.At(new Vector3(0, 0.8f, -4f)) * at);
        b.Box(new Vector3(0.15f, 1.6f, 1.2f), Palette.Roofs[0], MeshBuilder.At(new Vector3(0, 1.6f, -4f)) * at);
        b.Box(new Vector3(0.2f, 0.9f, 0.2f), Palette.RockDark, MeshBuilder.At(new Vector3(0, -0.35f, 1.5f)) * at);
    }

    /// <summary>A placement in the runway's frame (x across, y up from the surface, z along), turned by yaw and pitch in degrees.</summary>
    static Matrix4x4 Place(Matrix4x4 frame, float x, float y, float z, float yaw = 0f, float pitch = 0f) =>
        MeshBuilder.At(new Vector3(x, y, z), new Vector3(pitch, yaw, 0f)) * frame;

    static void DrawBuilding(MeshBuilder b, Building building, Matrix4x4 frame)
    {
        Matrix4x4 At(float x, float y, float z) => Place(frame, x, y, z);
        float x = building.At.X, z = building.At.Y;
        switch (building.Kind)
        {
            case BuildingKind.Hangar:
                // A rounded roof, open to the apron: a half-buried cylinder, squashed, makes the arch.
                b.Box(new Vector3(28f, 8f, 38f), Palette.Concrete, At(x, 4f, z));
                b.Cylinder(19f, 28f, Palette.HangarRoof, 10, true, MeshBuilder.At(new Vector3(x, 8f, z), new Vector3(0, 0, 90f), new Vector3(0.45f, 1f, 1f)) * frame);
                b.Box(new Vector3(0.4f, 7f, 30f), Palette.RockDark, At(x - 14.1f, 3.5f, z));
                break;
            case BuildingKind.Terminal:
                // With a glass band.
                b.Box(new Vector3(26f, 10f, 64f), Palette.Walls[0], At(x, 5f, z));
                b.Box(new Vector3(26.4f, 3f, 64.4f), Palette.Glass, At(x, 6f, z));
                b.Box(new Vector3(27f, 0.8f, 65f), Palette.RockDark, At(x, 10.4f, z));
                break;
            case BuildingKind.Tower:
                // A shaft with a glass cab.
                b.Cylinder(3.2f, 24f, Palette.Concrete, 8, true, At(x, 12f, z));
                b.Cylinder(5.5f, 1f, Palette.RockDark, 8, true, At(x, 24.5f, z));
                b.Cylinder(5f, 4f, Palette.Glass, 8, true, At(x, 27f, z));
                b.Cone(5.8f, 2.5f, Palette.RockDark, 8, true, At(x, 30.2f, z));
                b.Box(new Vector3(0.3f, 5f, 0.3f), Palette.Steel, At(x, 33.5f, z));
                break;
            case BuildingKind.FuelTanks:
                foreach (float dz in new[] { -6f, 6f })
                    b.Cylinder(4.5f, 7f, Palette.Steel, 10, true, At(x, 3.5f, z + dz));
                break;
        }
    }
}
