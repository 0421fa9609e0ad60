/*
 * Keeps one shared mesh per kind of level object, and two shared materials, behind static
 * properties and lookups. Loading the class creates only the colours and the Lazy wrappers; a
 * shape is put together from boxes, cylinders, cones and spheres when its property, or its kind in
 * Target or Prop, is first asked for, and later reads return the same instance. Callers share
 * these instances, so a change made to a returned mesh or material shows on every object that uses
 * it. TargetSize holds its numbers apart from the meshes, so a reshaped target needs both places
 * changed.
 */
using System.Numerics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Mission;
using static Skyfarer.Engine.Rendering.MeshBuilder;

namespace Skyfarer.Content.Levels;

/// <summary>
/// The low-poly looks of level objects, built once and shared by every level: checkpoint rings,
/// speed rings, balloons, coins, boosts and shields, targets, fires and task scenery. Sizes are
/// for a unit object; the builder scales them to each volume.
/// </summary>
static class LevelLooks
{
    public static readonly Color Gold = Color.FromHex("#F2C230"), Cyan = Color.FromHex("#38D6F2"), Red = Color.FromHex("#D8402F");
    public static readonly Color Olive = Color.FromHex("#6B7443"), DarkOlive = Color.FromHex("#4A5230"), Grey = Color.FromHex("#8C9096");
    public static readonly Color Flame = Color.FromHex("#FF7A1A"), FlameCore = Color.FromHex("#FFD23F"), Smoke = Color.FromHex("#4B4B4B");

    /// <summary>
    /// Wraps a build step so that it runs on the first read of Value, with a fresh builder, and
    /// never again. Lazy also keeps a failure: if the build step throws, later reads throw the same
    /// exception instead of trying again.
    /// </summary>
    static Lazy<Mesh> Make(string name, Action<MeshBuilder> build) => new(() =>
    {
        var b = new MeshBuilder();
        build(b);
        return b.Build(name);
    });

    /// <summary>A ring of radius 1 in the x–y plane, facing +z: sixteen chunky segments.</summary>
    static void Ring(MeshBuilder b, Color color, float thickness)
    {
        const int segments = 16;
        // The distance between neighbouring segment centres is 2 sin(180°/16), about 0.39; the
        // extra 8% makes each box about 0.42 long, so the boxes overlap at the joints instead of
        // leaving gaps.
        float chord = 2f * MathF.Sin(MathF.PI / segments) * 1.08f;
        for (int i = 0; i < segments; i++)
        {
            float a = i * 360f / segments;
            float r = a * MathF.PI / 180f;
            // Segment 0 sits at the top and the angle runs towards +x. Turning the box by -a keeps
            // its long side along the circle: segment 4 is centred at (1, 0) and turned 90
            // degrees, so it stands upright. The segment count has to stay even, or two segments
            // of one colour would meet where the ring closes.
            b.Box(new Vector3(chord, thickness, thickness), i % 2 == 0 ? color : Color.White,
                At(new Vector3(MathF.Sin(r), MathF.Cos(r), 0f), new Vector3(0f, 0f, -a)));
        }
    }

    static readonly Lazy<Mesh> checkpointRing = Make("Checkpoint ring", b => Ring(b, Gold, 0.12f));
    static readonly Lazy<Mesh> speedRing = Make("Speed ring", b => Ring(b, Cyan, 0.14f));
    static readonly Lazy<Mesh> portalRing = Make("Portal ring", b => { Ring(b, Color.FromHex("#9B4FD0"), 0.1f); b.Plane(new Vector2(1.6f, 1.6f), Color.FromHex("#C79BF2").WithAlpha(0.55f), transform: At(Vector3.Zero, new Vector3(90f, 0f, 0f))); });
    /// <summary>
    /// Does not go through Make, because the balloon needs an intermediate mesh to recolour before
    /// the final build.
    /// </summary>
    static readonly Lazy<Mesh> balloon = new(HotAirBalloon);

    /// <summary>
    /// A hot-air balloon of unit radius: a tall faceted envelope in red and gold gores narrowing to
    /// its mouth, and a basket hung on four ropes.
    /// </summary>
    static Mesh HotAirBalloon()
    {
        var b = new MeshBuilder();
        b.Sphere(1f, Red, 12, 8, At(Vector3.Zero, default, new Vector3(1f, 1.15f, 1f)));
        b.Frustum(0.62f, 0.28f, 0.55f, Red, 12, false, At(new Vector3(0, -1.13f, 0)));
        var envelope = Skyfarer.Content.Meshes.Faceting.Faceted(b.Build("Balloon envelope"));
        // Three positions in a row are taken as one triangle with corners of its own. The
        // recolouring depends on that: a corner shared between triangles would take the colour of
        // whichever came last.
        for (int t = 0; t < envelope.Positions.Length; t += 3)
        {
            var centre = (envelope.Positions[t] + envelope.Positions[t + 1] + envelope.Positions[t + 2]) / 3f;
            // Twelve gores of 30 degrees, chosen by the triangle's centre because its corners can
            // lie right on a boundary. A centre at 45 degrees gives (45 + 180) / 30 = 7.5, so gore
            // 7, which is gold. An angle of exactly 180 degrees gives 12, which is even and so red
            // like gore 0, its neighbour across the seam.
            int gore = (int)MathF.Floor((MathF.Atan2(centre.Z, centre.X) + MathF.PI) / (MathF.PI / 6f));
            var c = gore % 2 == 0 ? Red : Gold;
            envelope.Colors[t] = envelope.Colors[t + 1] = envelope.Colors[t + 2] = c;
        }
        // The builder still holds the smooth, all-red envelope; without clearing it, that would
        // end up in the balloon along with the coloured one.
        b.Clear();
        b.Add(envelope);
        var wicker = Color.FromHex("#8B5A2B");
        b.Box(new Vector3(0.34f, 0.28f, 0.34f), wicker, At(new Vector3(0, -1.95f, 0)));
        for (int k = 0; k < 4; k++)
        {
            float a = (k + 0.5f) * MathF.PI / 2f;
            // The ropes run from y = -1.825, just inside the basket's top at -1.81, up to -1.375.
            // The half step in the angle puts them on the diagonals, near the basket's corners.
            b.Box(new Vector3(0.025f, 0.45f, 0.025f), Color.FromHex("#3B2A1A"), At(new Vector3(MathF.Cos(a) * 0.2f, -1.6f, MathF.Sin(a) * 0.2f)));
        }
        return b.Build("Balloon");
    }
    static readonly Lazy<Mesh> coin = Make("Dinero", b =>
    {
        b.Cylinder(1f, 0.2f, Gold, 14, transform: At(Vector3.Zero, new Vector3(90f, 0, 0)));
        // At 0.25 deep the bar is thicker than the 0.2 disc, so it stands out by 0.025 on both
        // faces.
        b.Box(new Vector3(0.25f, 1.1f, 0.25f), Color.FromHex("#B8860B"), At(Vector3.Zero));
    });
    static readonly Lazy<Mesh> booster = Make("Boost", b =>
    {
        b.Cylinder(0.45f, 1.6f, Color.FromHex("#2F6BD8"), 10, transform: At(Vector3.Zero, new Vector3(90f, 0, 0)));
        // The cylinder ends at z = 0.8 and the cone, 0.5 long and centred at 1.05, starts there; a
        // new length for one means moving the other.
        b.Cone(0.45f, 0.5f, FlameCore, 10, transform: At(new Vector3(0, 0, 1.05f), new Vector3(90f, 0, 0)));
    });
    static readonly Lazy<Mesh> shield = Make("Shield", b => b.Sphere(1f, Cyan.WithAlpha(0.6f), 12, 8));

    static readonly Lazy<Mesh> tank = Make("Tank", b =>
    {
        b.Box(new Vector3(3.4f, 1.2f, 6f), Olive, At(new Vector3(0, 0.9f, 0)));
        b.Box(new Vector3(3.8f, 0.8f, 6.4f), DarkOlive, At(new Vector3(0, 0.4f, 0)));
        b.Box(new Vector3(2f, 0.9f, 2.4f), Olive, At(new Vector3(0, 1.95f, -0.3f)));
        // The barrel reaches from z = 0.6, inside the turret, to 4.2, a metre past the front of
        // the hull.
        b.Cylinder(0.18f, 3.6f, DarkOlive, 8, transform: At(new Vector3(0, 2f, 2.4f), new Vector3(90f, 0, 0)));
    });
    static readonly Lazy<Mesh> radar = Make("Radar", b =>
    {
        b.Box(new Vector3(4f, 2f, 4f), Grey, At(new Vector3(0, 1f, 0)));
        b.Cylinder(0.3f, 6f, Grey, 8, transform: At(new Vector3(0, 5f, 0)));
        b.Box(new Vector3(6f, 3f, 0.4f), Color.White, At(new Vector3(0, 8.5f, 0), new Vector3(-15f, 0, 0)));
        b.Sphere(0.5f, Red, 8, 6, At(new Vector3(0, 10.3f, 0)));
    });
    static readonly Lazy<Mesh> truck = Make("Truck", b =>
    {
        b.Box(new Vector3(2.6f, 2.4f, 2.4f), Olive, At(new Vector3(0, 1.6f, 2.6f)));
        b.Box(new Vector3(2.8f, 2.8f, 5f), DarkOlive, At(new Vector3(0, 1.8f, -1.2f)));
        for (int i = 0; i < 3; i++)
            foreach (float side in new[] { -1.35f, 1.35f })
                b.Cylinder(0.5f, 0.4f, Smoke, 10, transform: At(new Vector3(side, 0.5f, 2.4f - i * 2.4f), new Vector3(0, 0, 90f)));
    });
    static readonly Lazy<Mesh> ship = Make("Ship", b =>
    {
        // The hull is centred on y = 0, so half its height lies below the origin, whereas the
        // tank, radar and truck stand on y = 0.
        b.Box(new Vector3(7f, 3f, 30f), Grey, At(new Vector3(0, 0f, 0)));
        b.Cone(3.5f, 6f, Grey, 4, transform: At(new Vector3(0, 0f, 17.5f), new Vector3(90f, 0, 45f), new Vector3(1f, 1f, 0.45f)));
        b.Box(new Vector3(5f, 4f, 8f), Color.White, At(new Vector3(0, 3.5f, -5f)));
        b.Box(new Vector3(1.6f, 4f, 1.6f), Smoke, At(new Vector3(0, 6f, -9f)));
        b.Cylinder(0.4f, 5f, DarkOlive, 8, transform: At(new Vector3(0, 2.5f, 7f), new Vector3(90f, 0, 0)));
    });
    static readonly Lazy<Mesh> drone = Make("Drone", b =>
    {
        b.Box(new Vector3(1.4f, 1f, 5f), Smoke, At(Vector3.Zero));
        b.Box(new Vector3(8f, 0.2f, 1.6f), Grey, At(new Vector3(0, 0.2f, 0.3f)));
        b.Box(new Vector3(3f, 0.2f, 0.8f), Grey, At(new Vector3(0, 0.1f, -2.2f)));
        b.Box(new Vector3(0.2f, 1.2f, 0.8f), Red, At(new Vector3(0, 0.8f, -2.2f)));
    });

    static readonly Lazy<Mesh> fire = Make("Forest fire", b =>
    {
        // The fixed seed gives the same fire on each build. Draws are taken in the order x, z,
        // height, so an added or reordered draw changes the whole layout.
        var rng = new Random(7);
        for (int i = 0; i < 9; i++)
        {
            var at = new Vector3((float)rng.NextDouble() * 40f - 20f, 0f, (float)rng.NextDouble() * 40f - 20f);
            float h = 8f + (float)rng.NextDouble() * 10f;
            // Cones are centred on their position, so lifting one by half its height puts its base
            // on the ground. With h = 10 the flame is centred at 5, the 6-high core at 3, and the
            // smoke at 18 plus i.
            b.Cone(3f + h * 0.2f, h, Flame, 6, transform: At(at + Vector3.UnitY * h * 0.5f));
            b.Cone(1.6f, h * 0.6f, FlameCore, 5, transform: At(at + Vector3.UnitY * h * 0.3f));
            b.Sphere(4f, Smoke.WithAlpha(0.8f), 6, 4, At(at + Vector3.UnitY * (h + 8f + i)));
        }
        b.Cylinder(26f, 0.3f, Color.FromHex("#2A2522"), 12, transform: At(Vector3.Zero));
    });
    static readonly Lazy<Mesh> field = Make("Crop field", b =>
    {
        // Ten strips 0.1 wide, centred from -0.45 to 0.45, fill exactly one unit in x and z, so
        // the scale given to the field is its size on the ground.
        for (int i = 0; i < 10; i++)
            b.Box(new Vector3(0.1f, 0.02f, 1f), i % 2 == 0 ? Color.FromHex("#C9B458") : Color.FromHex("#7FA046"), At(new Vector3(-0.45f + i * 0.1f, 0f, 0f)));
    });
    static readonly Lazy<Mesh> rescueSite = Make("Rescue site", b =>
    {
        b.Cylinder(10f, 0.3f, Grey, 12, transform: At(Vector3.Zero));
        b.Cone(2.5f, 3f, Red, 4, transform: At(new Vector3(4f, 1.6f, 3f)));
        b.Cylinder(0.1f, 6f, Color.White, 6, transform: At(new Vector3(-5f, 3f, -4f)));
        b.Box(new Vector3(2f, 1.2f, 0.05f), Color.FromHex("#F06A1F"), At(new Vector3(-4f, 5.4f, -4f)));
    });
    static readonly Lazy<Mesh> dropZone = Make("Drop zone", b =>
    {
        // Each smaller disc is 0.1 thicker, so its top lies 0.05 above the one around it (0.1,
        // 0.15, 0.2, 0.25). Equal thicknesses would put the tops in one plane, where they flicker.
        b.Cylinder(40f, 0.2f, Color.White, 16, transform: At(Vector3.Zero));
        b.Cylinder(28f, 0.3f, Red, 16, transform: At(Vector3.Zero));
        b.Cylinder(14f, 0.4f, Color.White, 16, transform: At(Vector3.Zero));
        b.Cylinder(5f, 0.5f, Red, 12, transform: At(Vector3.Zero));
    });
    static readonly Lazy<Mesh> helipad = Make("Helipad", b =>
    {
        b.Cylinder(14f, 0.3f, Color.FromHex("#3C3F44"), 16, transform: At(Vector3.Zero));
        b.Box(new Vector3(1.2f, 0.1f, 8f), Color.White, At(new Vector3(-2.5f, 0.2f, 0)));
        b.Box(new Vector3(1.2f, 0.1f, 8f), Color.White, At(new Vector3(2.5f, 0.2f, 0)));
        b.Box(new Vector3(4f, 0.1f, 1.2f), Color.White, At(new Vector3(0, 0.2f, 0)));
    });
    /// <summary>Arch of unit width, height and depth, standing on y = 0.</summary>
    static readonly Lazy<Mesh> finishArch = Make("Finish arch", b =>
    {
        b.Box(new Vector3(0.06f, 1f, 0.3f), Color.White, At(new Vector3(-0.5f, 0.5f, 0)));
        b.Box(new Vector3(0.06f, 1f, 0.3f), Color.White, At(new Vector3(0.5f, 0.5f, 0)));
        // The blocks are 0.32 deep against the posts' 0.3, which keeps their faces from coinciding
        // where they overlap.
        for (int i = 0; i < 10; i++)
            b.Box(new Vector3(0.1f, 0.08f, 0.32f), i % 2 == 0 ? Color.Black : Color.White, At(new Vector3(-0.45f + i * 0.1f, 1f, 0)));
    });
    /// <summary>
    /// Raised by half its height, so that scaling in y grows it upwards from the ground.
    /// </summary>
    static readonly Lazy<Mesh> finishPost = Make("Finish post", b => b.Box(Vector3.One, Color.White, At(new Vector3(0, 0.5f, 0))));
    static readonly Lazy<Mesh> stormCloud = Make("Storm cloud", b =>
    {
        var rng = new Random(3);
        // Built at full size, not unit size: radii of 60 to 110 around centres up to 150 out on x
        // and z. Radius, x, y and z are drawn in that order from a fixed seed, so the cloud keeps
        // its shape.
        for (int i = 0; i < 10; i++)
            b.Sphere(60f + (float)rng.NextDouble() * 50f, Color.FromHex("#5D6570").WithAlpha(0.85f), 8, 6,
                At(new Vector3((float)rng.NextDouble() * 300f - 150f, (float)rng.NextDouble() * 60f, (float)rng.NextDouble() * 300f - 150f)));
    });
    /// <summary>A rock slab of unit size, standing on y = 0.</summary>
    static readonly Lazy<Mesh> rockWall = Make("Rock wall", b =>
    {
        b.Box(new Vector3(1f, 1f, 1f), Color.FromHex("#7A6E64"), At(new Vector3(0, 0.5f, 0)));
        b.Box(new Vector3(1.3f, 0.15f, 1.02f), Color.FromHex("#5E544C"), At(new Vector3(0, 0.2f, 0)));
    });

    public static Mesh CheckpointRing => checkpointRing.Value;
    public static Mesh SpeedRing => speedRing.Value;
    public static Mesh PortalRing => portalRing.Value;
    public static Mesh Balloon => balloon.Value;
    public static Mesh Coin => coin.Value;
    public static Mesh Booster => booster.Value;
    public static Mesh ShieldOrb => shield.Value;
    public static Mesh FinishArch => finishArch.Value;
    /// <summary>A post of the finish arch, unit size, standing on y = 0.</summary>
    public static Mesh FinishPost => finishPost.Value;
    public static Mesh RockWall => rockWall.Value;

    /// <summary>
    /// The last arm takes the drone and any kind not listed. TargetSize falls back the same way, so
    /// a new kind needs an arm in both, or it looks and collides like a drone.
    /// </summary>
    public static Mesh Target(TargetKind kind) => kind switch
    {
        TargetKind.Tank => tank.Value,
        TargetKind.Radar => radar.Value,
        TargetKind.Truck => truck.Value,
        TargetKind.Ship => ship.Value,
        _ => drone.Value,
    };

    /// <summary>Half extents of each target's solid box, centred half its height above its origin.</summary>
    public static Vector3 TargetSize(TargetKind kind) => kind switch
    {
        TargetKind.Tank => new Vector3(4f, 3f, 7f),
        TargetKind.Radar => new Vector3(6f, 11f, 4f),
        TargetKind.Truck => new Vector3(3f, 3.4f, 7.4f),
        TargetKind.Ship => new Vector3(7f, 9f, 36f),
        _ => new Vector3(8f, 1.5f, 5f),
    };

    /// <summary>
    /// Returns null for a kind that has no mesh here, which callers have to handle. Tunnel arches
    /// and canyon walls share the unit rock slab, so their proportions have to come from the scale
    /// they are given.
    /// </summary>
    public static Mesh? Prop(PropKind kind) => kind switch
    {
        PropKind.ForestFire => fire.Value,
        PropKind.CropField => field.Value,
        PropKind.RescueSite => rescueSite.Value,
        PropKind.DropZone => dropZone.Value,
        PropKind.RaceFinishArch => finishArch.Value,
        PropKind.StormCloud => stormCloud.Value,
        PropKind.TunnelArch or PropKind.CanyonWall => rockWall.Value,
        PropKind.Helipad => helipad.Value,
        _ => null,
    };

    static readonly Lazy<Material> vertexColoured = new(() => new Material("Level object", Color.White));
    static readonly Lazy<Material> glowing = new(() => new Material("Level glow", Color.White) { Unlit = true });
    /// <summary>Lit, coloured by the mesh's vertex colours.</summary>
    public static Material Solid => vertexColoured.Value;
    /// <summary>Unlit, so rings and pick-ups read from far away and at night.</summary>
    public static Material Glow => glowing.Value;
}
