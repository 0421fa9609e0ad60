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

    AirportPieces(Runway runway) => Runway = runway;

    public Runway Runway { get; }
    /// <summary>The runway slab in the runway's own frame (origin on the surface centre, +z along the runway).</summary>
    public Mesh RunwayMesh { get; private set; } = null!;
    /// <summary>The runway's edge and threshold lights in the runway's frame: drawn unlit, so they glow at night.</summary>
    public Mesh Lights { get; private set; } = null!;
    /// <summary>Taxiways, apron, buildings and props, in world coordinates.</summary>
    public Mesh Grounds { get; private set; } = null!;
    /// <summary>The runway's solid slab: its top is the runway surface.</summary>
    public SolidBox RunwaySlab => new($"Runway {Runway.Name}", RunwayTag, Runway.Centre + Vector3.UnitY * (Runway.SurfaceLift - 0.5f), Runway.Rotation,
        new Vector3(Runway.Width, 1f, Runway.Length));
    public List<SolidBox> Obstacles { get; } = new();

    public static AirportPieces Build(Runway r)
    {
        var pieces = new AirportPieces(r);
        var builder = new MeshBuilder();
        RunwayMarkings(builder, r);
        pieces.RunwayMesh = builder.Build($"Runway {r.Name}");
        builder.Clear();
        RunwayLights(builder, r);
        pieces.Lights = builder.Build($"Runway lights {r.Name}");
        builder.Clear();
        pieces.BuildGrounds(builder);
        pieces.Grounds = Faceting.Faceted(builder.Build($"Airport {r.Name}"));
        return pieces;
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
        Matrix4x4 At(float x, float y, float z, float yaw = 0f, float pitch = 0f, float roll = 0f) => MeshBuilder.At(new Vector3(x, y, z), new Vector3(pitch, yaw, roll)) * frame;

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

        // Hangars with rounded roofs, open to the apron.
        foreach (float z in new[] { -95f, -50f })
        {
            float hx = w + 136f;
            b.Box(new Vector3(28f, 8f, 38f), Palette.Concrete, At(hx, 4f, z));
            // A half-buried cylinder, squashed, makes the arched roof.
            b.Cylinder(19f, 28f, Palette.HangarRoof, 10, true, MeshBuilder.At(new Vector3(hx, 8f, z), new Vector3(0, 0, 90f), new Vector3(0.45f, 1f, 1f)) * frame);
            b.Box(new Vector3(0.4f, 7f, 30f), Palette.RockDark, At(hx - 14.1f, 3.5f, z));
            Solid($"Hangar {r.Name} {z}", new Vector3(hx, 8.25f, z), new Vector3(28f, 16.5f, 38f));
        }

        // Terminal with a glass band.
        float tx = w + 132f, tz = 55f;
        b.Box(new Vector3(26f, 10f, 64f), Palette.Walls[0], At(tx, 5f, tz));
        b.Box(new Vector3(26.4f, 3f, 64.4f), Palette.Glass, At(tx, 6f, tz));
        b.Box(new Vector3(27f, 0.8f, 65f), Palette.RockDark, At(tx, 10.4f, tz));
        Solid($"Terminal {r.Name}", new Vector3(tx, 5.5f, tz), new Vector3(27f, 11f, 65f));

        // Control tower: a shaft with a glass cab.
        float cx = w + 140f, cz = 112f;
        b.Cylinder(3.2f, 24f, Palette.Concrete, 8, true, At(cx, 12f, cz));
        b.Cylinder(5.5f, 1f, Palette.RockDark, 8, true, At(cx, 24.5f, cz));
        b.Cylinder(5f, 4f, Palette.Glass, 8, true, At(cx, 27f, cz));
        b.Cone(5.8f, 2.5f, Palette.RockDark, 8, true, At(cx, 30.2f, cz));
        b.Box(new Vector3(0.3f, 5f, 0.3f), Palette.Steel, At(cx, 33.5f, cz));
        Solid($"Tower {r.Name}", new Vector3(cx, 16f, cz), new Vector3(12f, 32f, 12f));

        // Fuel tanks near the far end of the apron.
        foreach (float z in new[] { -140f, -128f })
            b.Cylinder(4.5f, 7f, Palette.Steel, 10, true, At(w + 92f, 3.5f, z));
        Solid($"Fuel tanks {r.Name}", new Vector3(w + 92f, 3.5f, -134f), new Vector3(9f, 7f, 21f));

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

    void Solid(string name, Vector3 local, Vector3 size)
    {
        var r = Runway;
        var world = r.Centre + Vector3.Transform(local + Vector3.UnitY * Runway.SurfaceLift, r.Rotation);
        Obstacles.Add(new SolidBox(name, ObstacleTag, world, r.Rotation, size));
    }
}
