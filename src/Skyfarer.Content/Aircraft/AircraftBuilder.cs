using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine;
using Skyfarer.Engine.Animation;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game;
using Skyfarer.Game.Camera;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Aircraft;

/// <summary>The parts of a built aircraft that mission set-up and the HUD wire to.</summary>
public sealed record AircraftObjects(
    AircraftDefinition Data,
    SceneObject Root,
    RigidBody Body,
    Material Normal,
    Material Shield,
    SceneObject LandingCamera,
    SceneObject FinishPoint,
    SceneObject Trails,
    SceneObject[] WheelSmoke,
    RescueGear? Rescue,
    SceneObject? EngineFire,
    SceneObject[] LandingPoses,
    SceneObject[] FinalShots);

/// <summary>The helicopter's rescue set: the camera that watches the hoist, the rope and the sliding door.</summary>
public sealed record RescueGear(SceneObject Camera, SceneObject Rope, SceneObject Door);

/// <summary>
/// Builds one player aircraft, hidden: tag "Player"; a rigid body; solid boxes for fuselage and
/// wings; a trigger volume for the level's triggers (its bottom stays above the runway while
/// the aircraft stands on its wheels, so standing on a runway is not "touching" it); wheel
/// colliders each with a hidden runway smoke puff; propellers and rotors tagged "Fan" on their own
/// objects; a hidden engine fire (aeroplanes); a landing camera (switched off) with its audio
/// listener and the poses it cuts to; the final-camera positions round the aircraft; the
/// finish-effect point and hidden trails. Unless <c>drawn</c>, the body, fans and wheels get no
/// mesh renderers, so a run that draws nothing never makes the aircraft's meshes.
/// </summary>
public static class AircraftBuilder
{
    /// <summary>
    /// Reach of the opponent takedown once a race releases the controls. Kept small: the sphere is
    /// a trigger, and one reaching down to a runway slab would count as touching the runway.
    /// </summary>
    public const float TakedownReach = 3.5f;

    /// <summary>The chase height over the aircraft's largest half-extent (the distance is 2.75 of them).</summary>
    public const float ChaseHeightPerExtent = 1f;

    static readonly Color ShieldTint = new(0.45f, 0.85f, 1f, 0.85f);

    public static AircraftObjects Build(int index, SceneObject parent, bool drawn)
    {
        var data = AircraftCatalog.Get(index);
        var model = AircraftMeshes.For(index);
        var normal = new Material($"{data.Name} paint", Color.White);
        var shield = new Material($"{data.Name} shield", ShieldTint) { Emission = new Color(0.1f, 0.35f, 0.5f) };
        shield.Keywords.Add("_EMISSION");

        var root = new SceneObject($"Aircraft {index} {data.Name}", parent) { Tag = Tags.Player };
        root.Hide();

        // First child: the reach the race's release switches on for the opponent takedown.
        var reach = new SceneObject("Takedown reach", root);
        reach.Transform.LocalPosition = model.FuselageCentre;
        reach.Add<SphereCollider>(c => { c.Radius = TakedownReach; c.IsTrigger = true; c.Enabled = false; });

        SceneObject? engineFire = null;
        if (!data.IsHelicopter)
        {
            engineFire = new SceneObject("Engine fire", root);
            engineFire.Transform.LocalPosition = model.EnginePoint;
            Puff(engineFire, Color.FromHex("#FF7A1A"), 1.6f, "Flames");
            Puff(engineFire, Color.FromHex("#3A3A3A"), 2.4f, "Smoke").Transform.LocalPosition = new Vector3(0, 1.2f, -2.5f);
            engineFire.Hide();
        }

        // Drawn and followed between physics steps at the pose between the last two, so it glides at any frame rate.
        var body = root.Add<RigidBody>(b => { b.CenterOfMass = model.FuselageCentre with { Z = model.WingCentre.Z }; b.Interpolate = true; });
        root.Add<BoxCollider>(c => { c.Center = model.FuselageCentre; c.Size = model.FuselageSize; });
        var wings = new SceneObject("Wing collider", root);
        wings.Add<BoxCollider>(c => { c.Center = model.WingCentre; c.Size = model.WingSize; });

        var trigger = new SceneObject("Trigger volume", root);
        trigger.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = model.FuselageCentre;
            c.Size = new Vector3(MathF.Max(model.FuselageSize.X, model.WingSize.X * 0.6f), model.FuselageSize.Y * 1.2f, model.FuselageSize.Z * 1.05f);
        });

        var looks = drawn ? AircraftMeshes.LooksFor(index) : null;
        var look = new SceneObject("Model", root);
        if (looks is not null) look.Add<MeshRenderer>(r => { r.Mesh = looks.Body; r.SharedMaterial = normal; });
        var fans = new SceneObject[model.Fans.Count];
        for (int k = 0; k < fans.Length; k++)
        {
            var fan = model.Fans[k];
            fans[k] = new SceneObject(fan.Name, root) { Tag = Tags.Fan };
            fans[k].Transform.LocalPosition = fan.Position;
            if (looks?.Fans[k] is { } spinner) fans[k].Add<MeshRenderer>(r => { r.Mesh = spinner; r.SharedMaterial = normal; });
        }

        var gear = new SceneObject("Wheels", root);
        var smoke = new SceneObject[model.Wheels.Count];
        for (int w = 0; w < model.Wheels.Count; w++)
        {
            var mount = model.Wheels[w];
            var wheel = new SceneObject(mount.Name, gear);
            wheel.Transform.LocalPosition = mount.Position;
            wheel.Add<WheelCollider>(c => c.Radius = mount.Radius);
            if (looks is not null && !data.IsHelicopter) wheel.Add<MeshRenderer>(r => { r.Mesh = looks.Wheel; r.SharedMaterial = normal; });
            smoke[w] = Puff(wheel, new Color(0.85f, 0.85f, 0.85f, 0.7f), mount.Radius * 2.5f, "Runway smoke");
            smoke[w].Transform.LocalPosition = new Vector3(0, -0.1f, -mount.Radius * 2f);
            smoke[w].Hide();
            var puff = smoke[w];
            wheel.Add<WheelCollision>(c => c.wheelBurnSmoke = puff);
        }

        if (data.Has(AircraftCapabilities.RetractableGear)) RetractableGear.Add(root, gear);
        // The chase rig keeps back and up in proportion to the aircraft's size, high enough to see
        // a runway ahead over the aircraft on a final approach; the helicopter's distances are the HUD's.
        if (!data.IsHelicopter) root.Add<CameraConfig>(c => c.heightPerExtent = ChaseHeightPerExtent);
        if (data.IsHelicopter) AddSkidRunners(root, model);

        // The landing camera watches from behind and to the side; it is switched on only for landing shots.
        var landing = new SceneObject("Landing camera", root);
        float d = data.CameraDistance;
        landing.Transform.LocalPosition = new Vector3(d * 0.45f, model.FuselageCentre.Y + d * 0.2f, -d * 0.9f);
        landing.Transform.LocalRotation = Transform.LookRotation(model.FuselageCentre - landing.Transform.LocalPosition, Vector3.UnitY);
        landing.Add<Camera>(c => { c.FieldOfView = 55f; c.NearClip = 0.5f; c.FarClip = 6000f; c.Enabled = false; });
        landing.Add<AudioListener>(l => l.Enabled = false);

        var poses = AircraftShots.LandingPoses(root, model, d);
        var finalShots = AircraftShots.FinalShots(root, model, d, landing);

        var finish = new SceneObject("Finish effect point", root);
        finish.Transform.LocalPosition = model.FuselageCentre + new Vector3(0, 1f, -model.FuselageSize.Z * 0.8f);

        var trails = new SceneObject("Trails", root);
        foreach (float side in new[] { -1f, 1f })
        {
            var tip = Puff(trails, new Color(1f, 1f, 1f, 0.6f), 0.25f, side < 0 ? "Left tip" : "Right tip");
            tip.Transform.LocalPosition = model.WingCentre + new Vector3(side * model.WingSize.X / 2f, 0, 0);
        }
        trails.Hide();
        NavigationLights.Add(root, model);

        // Mass, drag, wheel springs and the flight components come with the aircraft's flight tuning.
        if (data.IsHelicopter) FlightTuning.Equip(data, root, body, fans[0], fans[1]);
        else FlightTuning.Equip(data, root, body);

        var rescue = data.IsHelicopter ? BuildRescueGear(root, model, normal) : null;
        return new AircraftObjects(data, root, body, normal, shield, landing, finish, trails, smoke, rescue, engineFire, poses, finalShots);
    }

    /// <summary>
    /// The helicopter's wheels are ray casts that never touch anything, and its ground lock needs
    /// a contact: two solid runners under the sides of the fuselage, their undersides a little below
    /// where the wheel springs alone would hold the origin, so parked the weight settles on them.
    /// </summary>
    static void AddSkidRunners(SceneObject root, AircraftModel model)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var runner = new SceneObject(side < 0 ? "Left skid runner" : "Right skid runner", root);
            runner.Add<BoxCollider>(c =>
            {
                c.Center = new Vector3(side * model.FuselageSize.X * 0.45f, SkidRunnerHeight / 2f - SkidRunnerSink, model.FuselageCentre.Z + 0.1f);
                c.Size = new Vector3(SkidRunnerHeight, SkidRunnerHeight, model.FuselageSize.Z);
            });
        }
    }

    /// <summary>Thickness of the helicopter's skid runners.</summary>
    public const float SkidRunnerHeight = 0.24f;
    /// <summary>How far the runners' undersides reach below the aircraft's origin.</summary>
    const float SkidRunnerSink = 0.1f;

    /// <summary>
    /// The rescue set of the helicopter: a hidden camera beside and below it looking up at the hoist,
    /// a hidden rope with a harness, and a side door whose animation controller (off until the rescue
    /// starts) slides it open.
    /// </summary>
    static RescueGear BuildRescueGear(SceneObject root, AircraftModel model, Material paint)
    {
        var side = model.FuselageCentre + new Vector3(model.FuselageSize.X / 2f + 0.05f, 0f, 0.3f);
        var camera = new SceneObject("Rescue camera", root);
        camera.Transform.LocalPosition = side + new Vector3(9f, -6f, -4f);
        camera.Transform.LocalRotation = Transform.LookRotation(side + new Vector3(0, -6f, 0) - camera.Transform.LocalPosition, Vector3.UnitY);
        camera.Add<Camera>(c => { c.Depth = 1f; c.FieldOfView = 55f; });
        camera.Hide();

        var rope = new SceneObject("Rescue rope", root);
        rope.Transform.LocalPosition = side + new Vector3(0.4f, 0f, 0f);
        var b = new MeshBuilder();
        b.Box(new Vector3(0.06f, 14f, 0.06f), Color.FromHex("#E8E2D0"), MeshBuilder.At(new Vector3(0, -7f, 0)));
        b.Box(new Vector3(0.6f, 0.9f, 0.4f), Color.FromHex("#F2A33A"), MeshBuilder.At(new Vector3(0, -14.4f, 0)));
        var ropeMesh = Faceting.Faceted(b.Build("Rescue rope"));
        rope.Add<MeshRenderer>(r => { r.Mesh = ropeMesh; r.SharedMaterial = paint; });
        rope.Hide();

        var door = new SceneObject("Door", root);
        door.Transform.LocalPosition = side;
        b.Clear();
        b.Box(new Vector3(0.08f, model.FuselageSize.Y * 0.5f, model.FuselageSize.Z * 0.25f), Color.FromHex("#2B2F36"));
        var doorMesh = b.Build("Door");
        door.Add<MeshRenderer>(r => { r.Mesh = doorMesh; r.SharedMaterial = paint; });
        var open = new AnimationClip("open");
        open.Track("", TrackProperty.Position).Key(0f, side).Key(1f, side + new Vector3(0.1f, 0f, -model.FuselageSize.Z * 0.3f));
        door.Add<AnimationController>(c => { c.AddState("open", open); c.Enabled = false; });
        return new RescueGear(camera, rope, door);
    }

    /// <summary>A small stand-in puff for an effect (flames, smoke, trail tips) until particles are drawn.</summary>
    static SceneObject Puff(SceneObject parent, Color color, float size, string name)
    {
        var o = new SceneObject(name, parent);
        var material = new Material(name, color) { Unlit = true };
        o.Add<MeshRenderer>(r => { r.Mesh = EffectMeshes.Puff; r.SharedMaterial = material; r.CastShadows = false; });
        o.Transform.LocalScale = new Vector3(size);
        return o;
    }
}
