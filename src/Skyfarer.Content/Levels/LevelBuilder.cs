using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Content.Sounds;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Navigation;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Levels;

/// <summary>One level's scene objects and the <see cref="LevelData"/> the mode manager holds.</summary>
/// <param name="RaceFinish">The finish volume ("win"), which carries the race finish component that watches opponents cross it.</param>
/// <param name="FuelPlane">The refuelling level's tanker, where a respawn puts the aircraft.</param>
public sealed record BuiltLevel(LevelDefinition Record, LevelData Data, SceneObject? RaceFinish, SceneObject? FuelPlane);

/// <summary>
/// Turns a level record into scene objects under a parent, all hidden with the level's root:
/// the checkpoints (one trigger each, in flying order, with its ring), the start point, every
/// tagged trigger volume with its look, the solid targets and tunnel walls, the portal pair,
/// race opponents with their path followers and engine sound, and the task scenery.
/// </summary>
public static class LevelBuilder
{
    /// <summary>The aircraft models the opponents fly, in order.</summary>
    static readonly int[] OpponentModels = { 11, 3, 14, 4, 8 };
    const int TankerModel = 12;

    public static BuiltLevel Build(GameMode mode, LevelDefinition level, SceneObject parent)
    {
        var root = new SceneObject($"{mode} level {level.LevelNumber}: {level.Name}", parent);
        root.Hide();
        var c = level.Course;

        var start = new SceneObject("Plane start", root);
        start.Transform.Position = level.Start.Position;
        start.Transform.LocalRotation = level.Start.Rotation;
        if (level.Start.Airborne) start.Add<LaunchSpeed>();

        var checkpoints = new SceneObject("Checkpoints", root);
        for (int i = 0; i < c.Checkpoints.Count; i++) Checkpoint(checkpoints, level, i);

        var triggers = new SceneObject("Triggers", root);
        SceneObject? finish = null;
        foreach (var v in c.Volumes)
        {
            var o = Volume(triggers, v);
            if (v.Tag == Tags.Win) finish = o;
        }
        foreach (var w in c.SolidWalls) Solid(root, w);
        SceneObject? fuelPlane = null;
        foreach (var p in c.Props)
        {
            var o = Prop(root, p);
            if (p.Kind == PropKind.FuelTanker) fuelPlane = o;
        }

        var data = new LevelData
        {
            Definition = level,
            levelItem = root,
            levelCheckPoints = checkpoints,
            planeStartPos = start,
        };
        if (mode != GameMode.Simulation)
        {
            if (c.Portal is { } portal) data.currentLevelMagicEffects = Portal(root, portal);
            data.raceOpponents = c.Opponents.Select((o, i) => Opponent(root, o, i)).ToArray();
            if (mode != GameMode.Racing) data.jetFightTargets = c.Targets.Select((t, i) => Target(root, t, i)).ToArray();
        }
        return new BuiltLevel(level, data, finish, fuelPlane);
    }

    static void Checkpoint(SceneObject parent, LevelDefinition level, int index)
    {
        var c = level.Course;
        var at = c.Checkpoints[index];
        var from = index == 0 ? level.Start.Position : c.Checkpoints[index - 1];
        var o = new SceneObject($"Checkpoint {index + 1}", parent) { Tag = Tags.Checkpoint };
        o.Transform.Position = at;
        var facing = (at - from) with { Y = 0 };
        if (facing.LengthSquared() > 1f) o.Transform.Rotation = Transform.LookRotation(facing, Vector3.UnitY);
        o.Add<SphereCollider>(s => { s.Radius = c.CheckpointRadius; s.IsTrigger = true; });
        Look(o, "Ring", LevelLooks.CheckpointRing, LevelLooks.Glow, Vector3.One * c.CheckpointRadius);
    }

    static SceneObject Volume(SceneObject parent, TaggedVolume v)
    {
        var o = new SceneObject(v.Tag, parent) { Tag = v.Tag };
        o.Transform.Position = v.Position;
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, v.HeadingDegrees * MathF.PI / 180f);
        float radius = v.Size.X * 0.5f;
        if (v.Sphere) o.Add<SphereCollider>(s => { s.Radius = radius; s.IsTrigger = true; });
        else o.Add<BoxCollider>(b => { b.Size = v.Size; b.IsTrigger = true; });

        if (v.ChildPoint is { } point)
        {
            // The auto-landing glide starts from the volume's first child.
            var child = new SceneObject("Glide start", o);
            child.Transform.Position = point;
        }
        switch (v.Tag)
        {
            case Tags.SpeedRings: Look(o, "Ring", LevelLooks.SpeedRing, LevelLooks.Glow, Vector3.One * radius); break;
            case Tags.Balloon: Look(o, "Balloon", LevelLooks.Balloon, LevelLooks.Solid, Vector3.One * radius * 0.8f); break;
            case Tags.Dinero: Look(o, "Coin", LevelLooks.Coin, LevelLooks.Glow, Vector3.One * radius * 0.6f); break;
            case Tags.SpeedBoost: Look(o, "Boost", LevelLooks.Booster, LevelLooks.Glow, Vector3.One * radius * 0.6f); break;
            case Tags.Shield: Look(o, "Shield", LevelLooks.ShieldOrb, LevelLooks.Glow, Vector3.One * radius * 0.6f); break;
            // The storm is heard while the aircraft is inside the cloud; the rules switch its source on and off.
            case Tags.Clouds: o.Add<AudioSource>(a => { a.Clip = WeatherSounds.Storm; a.Loop = true; a.PlayOnEnable = true; a.Enabled = false; }); break;
            // An opponent over the line before the player loses the race.
            case Tags.Win: o.Add<Check_Complete>(); break;
        }
        return o;
    }

    static void Solid(SceneObject parent, TaggedVolume w)
    {
        var o = new SceneObject(w.Tag, parent) { Tag = w.Tag };
        o.Transform.Position = w.Position;
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, w.HeadingDegrees * MathF.PI / 180f);
        o.Add<BoxCollider>(b => b.Size = w.Size);
        var look = Look(o, "Rock", LevelLooks.RockWall, LevelLooks.Solid, w.Size);
        look.Transform.LocalPosition = new Vector3(0f, -w.Size.Y * 0.5f, 0f);
    }

    /// <summary>How far walls and posts reach into the ground, so that slopes never show a gap under them.</summary>
    const float BuriedDepth = 3f;

    /// <summary>The lowest ground or water under a box of <paramref name="size"/> centred at <paramref name="centre"/>, sampled every 25 m.</summary>
    static float LowestGround(Vector3 centre, Quaternion rotation, Vector3 size)
    {
        float lowest = float.MaxValue;
        int nx = Math.Max(1, (int)(size.X / 25f)), nz = Math.Max(1, (int)(size.Z / 25f));
        for (int i = 0; i <= nx; i++)
            for (int k = 0; k <= nz; k++)
            {
                var local = new Vector3((i / (float)nx - 0.5f) * size.X, 0f, (k / (float)nz - 0.5f) * size.Z);
                var at = centre + Vector3.Transform(local, rotation);
                lowest = MathF.Min(lowest, CourseBuilder.Ground(at.X, at.Z));
            }
        return lowest;
    }

    static SceneObject Prop(SceneObject parent, LevelProp p)
    {
        var o = new SceneObject(p.Kind.ToString(), parent);
        o.Transform.Position = p.Position;
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, p.HeadingDegrees * MathF.PI / 180f);
        switch (p.Kind)
        {
            case PropKind.FuelTanker:
                Look(o, "Tanker", AircraftMeshes.LooksFor(TankerModel).Body, LevelLooks.Solid, Vector3.One * 1.8f);
                RefuelCamera(o);
                break;
            case PropKind.RaceFinishArch:
                var size = p.Size ?? new Vector3(300f, 250f, 40f);
                Look(o, "Arch", LevelLooks.FinishArch, LevelLooks.Glow, size).Transform.LocalPosition = new Vector3(0f, -size.Y * 0.5f, 0f);
                // The posts go on down to the ground or the water wherever the arch stands.
                foreach (float side in new[] { -0.5f, 0.5f })
                {
                    var foot = new Vector3(side * size.X, -size.Y * 0.5f, 0f);
                    var world = p.Position + Vector3.Transform(foot, o.Transform.Rotation);
                    float drop = world.Y - CourseBuilder.Ground(world.X, world.Z) + BuriedDepth;
                    if (drop > BuriedDepth)
                        Look(o, "Post", LevelLooks.FinishPost, LevelLooks.Glow, new Vector3(size.X * 0.06f, drop, size.Z * 0.3f)).Transform.LocalPosition = foot - Vector3.UnitY * drop;
                }
                break;
            case PropKind.CropField:
                Look(o, "Field", LevelLooks.Prop(p.Kind)!, LevelLooks.Solid, p.Size ?? new Vector3(300f, 1f, 600f)).Transform.LocalPosition = Vector3.UnitY * 0.3f;
                break;
            case PropKind.TunnelArch:
                // The walls carry the looks; the arch marks the entrance with a lintel.
                var arch = p.Size ?? new Vector3(100f, 60f, 160f);
                Look(o, "Lintel", LevelLooks.RockWall, LevelLooks.Solid, new Vector3(arch.X + 40f, 20f, arch.Z)).Transform.LocalPosition = Vector3.UnitY * arch.Y;
                break;
            case PropKind.Helipad:
                Look(o, "Helipad", LevelLooks.Prop(p.Kind)!, LevelLooks.Solid, Vector3.One);
                // A pad to stand on: the hillside round it is an obstacle, the pad is not.
                o.Add<BoxCollider>(b => b.Size = new Vector3(HelipadSize, 0.6f, HelipadSize));
                break;
            case PropKind.CanyonWall:
                // The wall rises from the lowest ground under it, so it stands on the valley floor everywhere.
                var wall = p.Size ?? new Vector3(20f, 200f, 600f);
                float bottom = MathF.Min(p.Position.Y - wall.Y * 0.5f, LowestGround(p.Position, o.Transform.Rotation, wall) - BuriedDepth);
                float top = p.Position.Y + wall.Y * 0.5f;
                Look(o, "Wall", LevelLooks.RockWall, LevelLooks.Solid, wall with { Y = top - bottom }).Transform.LocalPosition = new Vector3(0f, bottom - p.Position.Y, 0f);
                break;
            default:
                if (LevelLooks.Prop(p.Kind) is { } mesh) Look(o, p.Kind.ToString(), mesh, LevelLooks.Solid, Vector3.One);
                break;
        }
        return o;
    }

    public const string RefuelCameraName = "Refuel camera";
    /// <summary>Width of a helipad's solid pad, which lies inside its drawn circle.</summary>
    const float HelipadSize = 24f;

    /// <summary>
    /// The refuelling's view, off to the tanker's right: it takes in the tanker and the aircraft
    /// hanging behind and below it. It starts switched off; the refuel animation switches it on.
    /// </summary>
    static void RefuelCamera(SceneObject tanker)
    {
        var camera = new SceneObject(RefuelCameraName, tanker);
        camera.Transform.LocalPosition = new Vector3(70f, 12f, -30f);
        camera.Transform.LocalRotation = Transform.LookRotation(new Vector3(0f, -3f, -55f) - camera.Transform.LocalPosition, Vector3.UnitY);
        camera.Add<Camera>(c => { c.FieldOfView = 55f; c.NearClip = 0.5f; c.FarClip = 6000f; });
        camera.Hide();
    }

    static Collider[] Portal(SceneObject parent, Portal portal)
    {
        var entry = new SceneObject("Portal entry", parent) { Tag = Tags.PortalEntry };
        Place(entry, portal.Entry, portal.EntryHeading);
        var entryCollider = entry.Add<BoxCollider>(b => { b.Size = new Vector3(90f, 90f, 20f); b.IsTrigger = true; });
        Look(entry, "Portal", LevelLooks.PortalRing, LevelLooks.Glow, Vector3.One * 45f);

        // The exit opens when the aircraft enters: its look (first child) and its collider start off.
        var exit = new SceneObject("Portal exit", parent) { Tag = Tags.PortalExit };
        Place(exit, portal.Exit, portal.ExitHeading);
        var exitCollider = exit.Add<BoxCollider>(b => { b.Size = new Vector3(120f, 120f, 40f); b.IsTrigger = true; b.Enabled = false; });
        Look(exit, "Portal", LevelLooks.PortalRing, LevelLooks.Glow, Vector3.One * 45f).Hide();
        return new Collider[] { entryCollider, exitCollider };
    }

    /// <summary>Seconds between the first rival's rolls (the others a little longer).</summary>
    const float OpponentRollSeconds = 7f;

    static SceneObject Opponent(SceneObject parent, Opponent opponent, int index)
    {
        var o = new SceneObject(opponent.Name, parent) { Tag = Tags.Opponent };
        o.Transform.Position = opponent.Path[0];
        if (opponent.Path.Length > 1) o.Transform.Rotation = Transform.LookRotation((opponent.Path[1] - opponent.Path[0]) with { Y = 0 }, Vector3.UnitY);
        int aircraft = OpponentModels[index % OpponentModels.Length];
        var model = AircraftMeshes.For(aircraft);
        var livery = new Material($"{opponent.Name} livery", Color.Lerp(Color.White, opponent.Livery, 0.45f));
        // Each rival shows off now and then with a roll, on its own beat.
        Look(o, "Model", AircraftMeshes.LooksFor(aircraft).Body, livery, Vector3.One).Add<Game.Behaviours.Rotate360>(r => r.time = OpponentRollSeconds + index * 1.7f);
        o.Add<RigidBody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        o.Add<BoxCollider>(b => { b.Center = model.FuselageCentre; b.Size = model.WingSize with { Y = model.FuselageSize.Y } ; });
        o.Add<AudioSource>(a => { a.Loop = true; a.SpatialBlend = 1f; a.MinDistance = 20f; a.MaxDistance = 800f; a.PlayOnEnable = true; });
        // Held until the race starts; the HUD's race start enables every opponent's follower.
        o.Add<PathFollower>(f => { f.Points = opponent.Path; f.Speed = opponent.Speed; f.Loop = opponent.Loop; f.Enabled = false; });
        o.Add<AiPlaneController>();
        return o;
    }

    static SceneObject Target(SceneObject parent, FightTarget target, int index)
    {
        var o = new SceneObject($"Target {index + 1} ({target.Kind})", parent) { Tag = Tags.Target };
        Place(o, target.Position, target.HeadingDegrees);
        var size = LevelLooks.TargetSize(target.Kind);
        o.Add<BoxCollider>(b => { b.Size = size; b.Center = Vector3.UnitY * (target.Kind == TargetKind.Drone ? 0f : size.Y * 0.5f - 3f); });
        var look = Look(o, "Model", LevelLooks.Target(target.Kind), LevelLooks.Solid, Vector3.One);
        if (target.Kind != TargetKind.Drone) look.Transform.LocalPosition = -Vector3.UnitY * 3f;
        Combat.TargetMarker.Add(o, target.Kind == TargetKind.Drone ? size.Y * 0.5f : size.Y - 3f);
        if (target.Launcher) Combat.Launchers.Mount(o, size.Y);
        if (target.Path is { } path)
        {
            o.Add<RigidBody>(r => { r.IsKinematic = true; r.UseGravity = false; });
            o.Add<PathFollower>(f => { f.Points = path; f.Speed = target.PathSpeed; f.Loop = true; });
        }
        return o;
    }

    static void Place(SceneObject o, Vector3 position, float heading)
    {
        o.Transform.Position = position;
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
    }

    /// <summary>A child that only draws: the trigger or solid stays on the parent.</summary>
    static SceneObject Look(SceneObject parent, string name, Mesh mesh, Material material, Vector3 scale)
    {
        var look = new SceneObject(name, parent);
        look.Transform.LocalScale = scale;
        look.Add<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = material; r.CullDistance = 6000f; });
        return look;
    }
}
