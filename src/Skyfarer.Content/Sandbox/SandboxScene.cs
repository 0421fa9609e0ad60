/*
 * Builds a self-contained demo scene in code: Build sets the sky, fog and ambient light, then adds
 * the objects that the private factory methods return. The meshes and the hum are computed here,
 * not loaded. Height is the shared rule for the ground: Terrain makes its mesh from it, and Build
 * calls it to stand the props on that mesh. The aircraft must exist before the panel, because the
 * panel's slider and button act directly on the aircraft's RotateBehaviour. The class keeps no
 * state beyond its constants and colours.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game;
using Skyfarer.Game.Behaviours;

namespace Skyfarer.Content.Sandbox;

/// <summary>
/// A small scene that shows every desktop piece at work: a terrain patch under fog and a sky,
/// a spinning aircraft-like shape, a few objects, chimney smoke, a trail behind a circling
/// marker and a looping hum. The renderer's benchmark draws it.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";

    static readonly Color Grass = Color.FromHex("#5E8C3A");
    static readonly Color Rock = Color.FromHex("#8A8070");
    static readonly Color Hull = Color.FromHex("#E8E4DA");
    static readonly Color Stripe = Color.FromHex("#C8362B");

    /// <summary>
    /// Adds to whatever the scene already holds, so a second call on the same scene would put in a
    /// second set of everything.
    /// </summary>
    public static void Build(Scene scene)
    {
        // The look is reached through the scene's Runtime, not held by an object in the scene, so
        // these lines change that runtime's settings in place.
        var look = scene.Runtime.RenderSettings;
        look.Sky = new SkyMaterial("SandboxDay", Color.FromHex("#3E7CC8"), Color.FromHex("#CFE3F2"), Color.FromHex("#8FA3A8"));
        look.FogEnabled = true;
        look.FogColor = Color.FromHex("#C4D6E2");
        look.FogDensity = 0.004f;
        look.AmbientLight = new Color(0.45f, 0.47f, 0.52f);

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Euler.ToQuaternion(new Vector3(50, -30, 0));
        sun.Add<Light>(l => l.Intensity = 1.1f);
        scene.Add(sun);

        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0, 9, -24);
        camera.Transform.LookAt(new Vector3(0, 4, 0));
        // The terrain's farthest corner is about 130 units from the camera, so a far plane at 800
        // cuts nothing off.
        camera.Add<Camera>(c => { c.FieldOfView = 55; c.FarClip = 800; });
        scene.Add(camera);

        scene.Add(Terrain());
        var aircraft = Aircraft();
        scene.Add(aircraft);
        // The walls are 5 high, so their centre goes 2.5 above the ground. The roof slab, 0.6
        // thick and centred at 2.8, spans 2.5 to 3.1 and so rests exactly on the walls.
        scene.Add(Solid("Hangar", new MeshBuilder().Box(new Vector3(8, 5, 10), Color.FromHex("#9AA4AD")).Box(new Vector3(8.4f, 0.6f, 10.4f), Color.FromHex("#5A6470"), MeshBuilder.At(new Vector3(0, 2.8f, 0))), new Vector3(-14, Height(-14, 6) + 2.5f, 6)));
        scene.Add(Solid("Tank", new MeshBuilder().Cylinder(2, 4, Color.FromHex("#D9C26A"), 16).Sphere(2, Color.FromHex("#D9C26A"), 16, 8, MeshBuilder.At(new Vector3(0, 2, 0))), new Vector3(12, Height(12, 10) + 2, 10)));
        for (int i = 0; i < 6; i++)
        {
            var at = new Vector3(-20 + i * 8, 0, 22 + (i % 2) * 5);
            // The 3 is the tree's depth below its origin: the trunk, 2 high and centred at -2,
            // reaches from -3 to -1, where the 5-high cone takes over and runs up to 4.
            at.Y = Height(at.X, at.Z) + 3;
            scene.Add(Solid("Tree" + i, new MeshBuilder().Cylinder(0.35f, 2, Color.FromHex("#6B4A2B"), 6, transform: MeshBuilder.At(new Vector3(0, -2, 0))).Cone(2, 5, Color.FromHex("#2F6B35"), 8, transform: MeshBuilder.At(new Vector3(0, 1.5f, 0))), at));
        }
        scene.Add(Banner(new Vector3(14, Height(14, -2) + 3.5f, -2)));
        // Uses the ground height at the hangar's centre (z 6), not at the smoke's own z of 9,
        // because the smoke belongs to the roof. That puts it 5.5 above that ground, just under
        // the roof's top at 5.6. Move the hangar and this line has to move with it.
        scene.Add(Chimney(new Vector3(-14, Height(-14, 6) + 5.5f, 9)));
        scene.Add(CirclingMarker());
        scene.Add(Hum());
        scene.Add(Panel(aircraft.Get<RotateBehaviour>()!));
    }

    /// <summary>A panel whose slider sets the aircraft's turn rate and whose button stops and restarts it.</summary>
    static SceneObject Panel(RotateBehaviour spinner)
    {
        var canvas = Ui.Canvas("SandboxUi");
        var panel = Ui.Panel(canvas, "Panel", UiLayout.At(UiAnchor.TopLeft, new Vector2(24, 24), new Vector2(320, 190)), new Color(0.05f, 0.08f, 0.12f, 0.72f), Sprites.Rounded);
        Ui.Label(panel, "Title", "SKYFARER SANDBOX", UiLayout.At(UiAnchor.Top, new Vector2(0, 14), new Vector2(300, 34)), size: 24);
        // The 40 here, the slider's starting value and the RotationAmount set in Aircraft must
        // agree, or the panel shows a wrong rate until the slider is moved.
        var speed = Ui.Label(panel, "Speed", "TURN 40 deg/s", UiLayout.At(UiAnchor.Top, new Vector2(0, 56), new Vector2(300, 28)), size: 20);
        var slider = Ui.Slider(panel, "TurnRate", UiLayout.At(UiAnchor.Top, new Vector2(0, 92), new Vector2(270, 26)), min: 0, max: 180, value: 40, wholeNumbers: true);
        slider.ValueChanged.BindScene(v =>
        {
            spinner.RotationAmount = new Vector3(0, v, 0);
            speed.Text = $"TURN {v:F0} deg/s";
        });
        var button = Ui.Button(panel, "Stop", "STOP", UiLayout.At(UiAnchor.Top, new Vector2(0, 134), new Vector2(160, 42)), textSize: 22);
        // Stopping switches the behaviour off and leaves its rate alone, so a restart resumes at
        // the slider's rate, even one chosen while stopped.
        button.Clicked.BindScene(() =>
        {
            spinner.Enabled = !spinner.Enabled;
            button.Owner.FindInChildren<Label>()!.Text = spinner.Enabled ? "STOP" : "START";
        });
        return canvas;
    }

    /// <summary>
    /// Ripples up to 1.5 high on a shallow bowl that rises away from the origin. At (0, 0) it gives
    /// -1; under the hangar, at (-14, 6), it gives about -1.28 + 0.46 - 1 = -1.82.
    /// </summary>
    static float Height(float x, float z) => 1.5f * MathF.Sin(x / 9f) * MathF.Cos(z / 11f) + 0.02f * (x * x + z * z) / 10f - 1f;

    static SceneObject Terrain()
    {
        // The patch is 120 by 150 in 60 by 75 cells, so 2 units a cell. A normal with y above 0.93
        // means a slope under about 21.6 degrees; the ground gets that steep only some 57 units or
        // more from the origin, so rock shows towards the rim.
        var mesh = new MeshBuilder()
            .Terrain(Height, new Vector2(-60, -60), new Vector2(60, 90), 60, 75, (p, n) => n.Y > 0.93f ? Grass : Rock)
            .Build("SandboxTerrain");
        var o = new SceneObject("Terrain") { Tag = Tags.Ground };
        o.Add<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = new Material("Ground", Color.White); });
        return o;
    }

    static SceneObject Aircraft()
    {
        // Nose along +z, right wing along +x.
        var mesh = new MeshBuilder()
            .Cylinder(0.6f, 6, Hull, 12, transform: MeshBuilder.At(Vector3.Zero, new Vector3(90, 0, 0)))
            .Cone(0.6f, 1.4f, Stripe, 12, transform: MeshBuilder.At(new Vector3(0, 0, 3.7f), new Vector3(90, 0, 0)))
            .Box(new Vector3(9, 0.15f, 1.4f), Hull, MeshBuilder.At(new Vector3(0, -0.1f, 0.6f)))
            .Box(new Vector3(1.2f, 0.16f, 1.42f), Stripe, MeshBuilder.At(new Vector3(4.0f, -0.1f, 0.6f)))
            .Box(new Vector3(3.2f, 0.12f, 0.9f), Hull, MeshBuilder.At(new Vector3(0, 0.1f, -2.7f)))
            .Box(new Vector3(0.12f, 1.4f, 1f), Stripe, MeshBuilder.At(new Vector3(0, 0.8f, -2.7f)))
            .Build("SandboxPlane");
        var o = new SceneObject("Aircraft");
        o.Transform.Position = new Vector3(0, 5, 0);
        o.Add<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = new Material("Hull", Color.White); });
        o.Add<RotateBehaviour>(s => s.RotationAmount = new Vector3(0, 40, 0));
        return o;
    }

    /// <summary>
    /// The position is where the mesh's origin goes, so the caller adds the depth of its parts
    /// below that origin to the ground height.
    /// </summary>
    static SceneObject Solid(string name, MeshBuilder parts, Vector3 position)
    {
        var mesh = parts.Build(name);
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Add<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = new Material(name, Color.White); });
        return o;
    }

    /// <summary>A checkered board on two posts whose texture slides sideways.</summary>
    static SceneObject Banner(Vector3 at)
    {
        var o = new SceneObject("Banner");
        o.Transform.Position = at;
        o.Transform.Rotation = Euler.ToQuaternion(new Vector3(0, -20, 0));
        var board = new MeshBuilder().Box(new Vector3(6, 2.4f, 0.2f), Color.White).Build("Banner");
        o.Add<MeshRenderer>(r => { r.Mesh = board; r.SharedMaterial = new Material("Checker", Color.FromHex("#2D6FD2")) { Texture = "Checker", TextureScale = new Vector2(3, 1) }; });
        o.Add<offsetScript>(t => { t.scrollSpeed = 0.25f; t.useOffsetX = true; });
        var posts = new MeshBuilder()
            .Cylinder(0.12f, 3.5f, Color.FromHex("#6B6B6B"), 6, transform: MeshBuilder.At(new Vector3(-2.8f, -1.75f, 0.2f)))
            .Cylinder(0.12f, 3.5f, Color.FromHex("#6B6B6B"), 6, transform: MeshBuilder.At(new Vector3(2.8f, -1.75f, 0.2f)))
            .Build("BannerPosts");
        // A child object, so the posts turn with the board but have a material of their own,
        // without the checker texture.
        var legs = new SceneObject("Posts", o);
        legs.Add<MeshRenderer>(r => { r.Mesh = posts; r.SharedMaterial = new Material("Posts", Color.White); });
        return o;
    }

    static SceneObject Chimney(Vector3 at)
    {
        var o = new SceneObject("Smoke");
        o.Transform.Position = at;
        o.Add<ParticleEmitter>(e =>
        {
            // At 14 a second for 4 seconds, about 56 puffs are alive at once. The negative gravity
            // scale makes them drift up, and the end colour's zero alpha lets them fade out
            // instead of vanishing.
            e.Rate = 14; e.Lifetime = 4; e.Speed = 1.5f; e.SpreadAngle = 15; e.GravityScale = -0.03f;
            e.StartSize = 0.6f; e.EndSize = 2.6f;
            e.StartColor = new Color(0.55f, 0.55f, 0.58f, 0.8f); e.EndColor = new Color(0.85f, 0.86f, 0.9f, 0f);
        });
        return o;
    }

    static SceneObject CirclingMarker()
    {
        var pivot = new SceneObject("MarkerPivot");
        pivot.Transform.Position = new Vector3(0, 11, 4);
        pivot.Add<RotateBehaviour>(s => s.RotationAmount = new Vector3(0, -70, 0));
        var marker = new SceneObject("Marker", pivot);
        // Only the pivot turns; this offset makes the marker's path a circle of radius 9. At 70
        // degrees a second a lap takes about 5.1 seconds, and the 1.2-second trail covers about 84
        // degrees of it.
        marker.Transform.LocalPosition = new Vector3(9, 0, 0);
        var glow = new Material("Glow", Color.FromHex("#FFD24A")) { Emission = Color.FromHex("#FFB000") };
        glow.Keywords.Add(Material.EmissionKeyword);
        marker.Add<MeshRenderer>(r => { r.Mesh = new MeshBuilder().Sphere(0.5f, Color.White, 12, 8).Build("Marker"); r.SharedMaterial = glow; });
        marker.Add<TrailRenderer>(t =>
        {
            t.Lifetime = 1.2f; t.StartWidth = 0.8f; t.EndWidth = 0; t.MinVertexDistance = 0.3f;
            t.StartColor = new Color(1, 0.85f, 0.3f, 0.9f); t.EndColor = new Color(1, 0.4f, 0.1f, 0);
        });
        return pivot;
    }

    static SceneObject Hum()
    {
        const int rate = 22050;
        var samples = new float[rate];
        // One second of a soft two-tone hum that loops without a click (whole cycles of both tones).
        for (int i = 0; i < samples.Length; i++)
        {
            // The cast matters: in whole-number division every i below rate would give 0, and the
            // clip would be silent.
            float t = i / (float)rate;
            // The clip lasts exactly one second, so a tone loops cleanly only at a whole number of
            // hertz. The two amplitudes keep the sum within 0.25 of zero.
            samples[i] = 0.18f * MathF.Sin(MathF.Tau * 110 * t) + 0.07f * MathF.Sin(MathF.Tau * 165 * t);
        }
        var o = new SceneObject("Hum");
        o.Add<AudioSource>(a => { a.Clip = new AudioClip("sandbox-hum", samples, rate); a.Loop = true; a.Volume = 0.4f; a.PlayOnEnable = true; });
        return o;
    }
}
