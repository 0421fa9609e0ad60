/*
 * Builds the map's landmarks in one pass of Build, which draws them all into a single MeshBuilder
 * in world coordinates. Things on land take their base height from the terrain through Ground,
 * while the pier and boats are set from the sea level. Collision is kept apart from drawing: Solid
 * adds hand-sized boxes to a list, so moving or resizing a drawn part means changing its box as
 * well.
 */
using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game;

namespace Skyfarer.Content.World;

/// <summary>
/// Landmarks that help a pilot find the way: a lighthouse and a pier on the coast, boats at sea,
/// wind turbines on the southern hills and a radio mast on the mountain ridge. The lighthouse,
/// turbines and mast are solid ("failpoint"); boats are scenery.
/// </summary>
public sealed class LandmarkPieces
{
    public const string ObstacleTag = Tags.FailPoint;

    /// <summary>
    /// Null until the last step of Build, so an instance is ready to use only once Build has
    /// returned it.
    /// </summary>
    public Mesh Mesh { get; private set; } = null!;
    public List<SolidBox> Solids { get; } = new();

    public static LandmarkPieces Build()
    {
        var pieces = new LandmarkPieces();
        var b = new MeshBuilder();

        var light = Ground(-300f, WorldLayout.CoastZ + 120f);
        b.Cylinder(4f, 2f, Palette.Concrete, 10, true, MeshBuilder.At(light + new Vector3(0, 1f, 0)));
        // Each section is 5 high and as wide at its foot as the one below is at its top. They are
        // centred from 4.5 to 24.5, so they fill 2 to 27, between the base and the glass.
        for (int k = 0; k < 5; k++)
            b.Frustum(3.2f - k * 0.25f, 2.95f - k * 0.25f, 5f, k % 2 == 0 ? Palette.Marking : Color.FromHex("#C8372D"), 10, false,
                MeshBuilder.At(light + new Vector3(0, 4.5f + k * 5f, 0)));
        b.Cylinder(2.2f, 3f, Palette.Glass, 8, true, MeshBuilder.At(light + new Vector3(0, 28.5f, 0)));
        b.Cone(2.8f, 2.5f, Color.FromHex("#C8372D"), 8, true, MeshBuilder.At(light + new Vector3(0, 31.2f, 0)));
        pieces.Solid("Lighthouse", light + new Vector3(0, 16f, 0), new Vector3(8f, 33f, 8f));

        // A pier by the coast airport and boats off shore.
        var pier = new Vector3(-1250f, WorldLayout.SeaLevel + 1.5f, WorldLayout.CoastZ + 260f);
        b.Box(new Vector3(8f, 1f, 160f), Palette.Trunk, MeshBuilder.At(pier));
        // Eleven rows of two posts, each reaching from 7 below the deck's centre to 1 above it.
        for (float z = -75f; z <= 75f; z += 15f)
            foreach (float x in new[] { -3.5f, 3.5f })
                b.Cylinder(0.4f, 8f, Palette.Trunk, 4, false, MeshBuilder.At(pier + new Vector3(x, -3f, z)));
        foreach (var (x, z, yaw) in new[] { (-900f, 3300f, 30f), (400f, 3600f, 110f), (-2200f, 3150f, 200f), (1500f, 3400f, 75f), (-1180f, 2560f, 0f) })
            Boat(b, new Vector3(x, WorldLayout.SeaLevel, z), yaw, (int)x);

        // Wind turbines along the southern hills.
        for (int k = 0; k < 6; k++)
        {
            var at = Ground(-1400f + k * 320f, -2600f - (k % 2) * 120f);
            b.Frustum(1.6f, 0.9f, 60f, Palette.Marking, 8, false, MeshBuilder.At(at + new Vector3(0, 30f, 0)));
            b.Box(new Vector3(2.5f, 2.5f, 6f), Palette.Marking, MeshBuilder.At(at + new Vector3(0, 61f, 0)));
            // The order of the product matters: the blade is first lifted by half its length so
            // its root is at the origin, then turned about the hub, then moved to the tower.
            // Blades stand a third of a turn apart, and adding k radians gives each turbine a
            // different pose.
            for (int blade = 0; blade < 3; blade++)
                b.Box(new Vector3(1.2f, 24f, 0.3f), Palette.Marking,
                    MeshBuilder.At(new Vector3(0, 12f, 0)) * Matrix4x4.CreateRotationZ(blade * MathF.Tau / 3f + k) * Matrix4x4.CreateTranslation(at + new Vector3(0, 61f, -3.2f)));
            pieces.Solid($"Wind turbine {k}", at + new Vector3(0, 36f, 0), new Vector3(6f, 72f, 6f));
        }

        // Radio mast on the ridge north of the pass.
        var mast = Ground(2500f, WorldLayout.PassZ + 700f);
        b.Frustum(3f, 0.4f, 80f, Palette.Steel, 4, false, MeshBuilder.At(mast + new Vector3(0, 40f, 0)));
        for (int k = 0; k < 4; k++)
            b.Box(new Vector3(1.4f, 1.4f, 1.4f), Color.FromHex("#E04C4C"), MeshBuilder.At(mast + new Vector3(0, 20f + k * 20f, 0)));
        pieces.Solid("Radio mast", mast + new Vector3(0, 40f, 0), new Vector3(6f, 80f, 6f));

        pieces.Mesh = Faceting.Faceted(b.Build("Landmarks"));
        return pieces;
    }

    static Vector3 Ground(float x, float z) => new(x, WorldLayout.TerrainHeight(x, z), z);

    static void Boat(MeshBuilder b, Vector3 at, float yaw, int seed)
    {
        var place = Matrix4x4.CreateFromQuaternion(Engine.Euler.ToQuaternion(new Vector3(0, yaw, 0))) * Matrix4x4.CreateTranslation(at);
        // The seed is the boat's x and may be negative; clearing the sign bit keeps the remainder
        // a valid index.
        var hull = Palette.Walls[(seed & 0x7fffffff) % Palette.Walls.Length];
        b.Box(new Vector3(6f, 2f, 18f), hull, MeshBuilder.At(new Vector3(0, 0.5f, 0)) * place);
        // The bow is 5 long and centred at 11.5, so it starts at 9, where the hull ends.
        b.Cone(3f, 5f, hull, 4, false, MeshBuilder.At(new Vector3(0, 0.5f, 11.5f), new Vector3(90f, 0, 45f), new Vector3(1f, 1f, 0.45f)) * place);
        b.Box(new Vector3(4f, 3f, 5f), Palette.Marking, MeshBuilder.At(new Vector3(0, 3f, -3f)) * place);
        b.Box(new Vector3(4.2f, 0.8f, 5.2f), Palette.Glass, MeshBuilder.At(new Vector3(0, 3.6f, -3f)) * place);
    }

    /// <summary>
    /// The centre is in world space and the box is never turned, so sizes run along the world axes.
    /// </summary>
    void Solid(string name, Vector3 centre, Vector3 size) => Solids.Add(new SolidBox(name, ObstacleTag, centre, Quaternion.Identity, size));
}
