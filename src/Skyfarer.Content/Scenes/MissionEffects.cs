using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Camera;

namespace Skyfarer.Content.Scenes;

/// <summary>
/// Effect objects the HUD shows and hides around the player's view: the boost's speed lines, rain, the shield's crackle,
/// the camera shake and the motion blur at the main camera, the victory sequence's effects camera, the drop loads of the
/// drop levels, and the water-shower and crop-spray templates. Until particles replace them they
/// are clusters of faceted puffs.
/// </summary>
public static class MissionEffects
{
    /// <summary>The boost trail: streaks rushing past the edges of the view, hidden until a boost.</summary>
    public static SceneObject SpeedLines(SceneObject camera) => Streaks(camera, "Speed trail", new Color(1f, 1f, 1f, 0.35f), 10);

    /// <summary>Hidden streaks round the edges of a camera's view, pointing along it.</summary>
    static SceneObject Streaks(SceneObject camera, string name, Color color, int count)
    {
        var lines = new SceneObject(name, camera);
        var material = Unlit(name, color);
        for (int k = 0; k < count; k++)
        {
            float a = k * MathF.Tau / count + 0.3f;
            var streak = Puff(lines, $"Streak {k}", material, new Vector3(0.03f, 0.03f, 3f));
            streak.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 3.2f, MathF.Sin(a) * 1.9f, 6f + (k % 3) * 2f);
        }
        lines.Hide();
        return lines;
    }

    /// <summary>Rain: streaks falling past the camera.</summary>
    public static SceneObject Rain(SceneObject camera)
    {
        var rain = new SceneObject("Rain", camera);
        var drops = Unlit("Rain", new Color(0.75f, 0.82f, 0.9f, 0.45f));
        for (int k = 0; k < 40; k++)
        {
            var streak = Puff(rain, $"Drop {k}", drops, new Vector3(0.02f, 0.9f, 0.02f));
            streak.Transform.LocalPosition = new Vector3((k % 8 - 3.5f) * 1.1f, (k / 8 - 2f) * 0.9f, 4f + (k * 7 % 5));
        }
        rain.Hide();
        return rain;
    }

    /// <summary>The shield's crackle: a ring of bright flecks round the view, with its hum.</summary>
    public static SceneObject ShieldCrackle(SceneObject camera)
    {
        var crackle = new SceneObject("Shield effect", camera);
        crackle.Add<AudioSource>(s => { s.Loop = true; s.PlayOnEnable = true; });
        var flecks = Unlit("Shield", new Color(0.5f, 0.9f, 1f, 0.5f));
        for (int k = 0; k < 14; k++)
        {
            float a = k * MathF.Tau / 14f;
            var fleck = Puff(crackle, $"Fleck {k}", flecks, new Vector3(0.25f));
            fleck.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 2.6f, MathF.Sin(a) * 1.5f, 3.5f);
        }
        crackle.Hide();
        return crackle;
    }

    /// <summary>The victory sequence's effects camera, drawn over the main one while it is shown.</summary>
    public static SceneObject EffectsCamera(SceneObject rig)
    {
        var fx = new SceneObject("Effects camera", rig);
        fx.Add<Camera>(c => { c.Depth = 2f; c.ClearToSky = false; c.FieldOfView = 50f; });
        fx.Hide();
        return fx;
    }

    /// <summary>The drop loads, by load index: paratrooper, supply crate, rescue kit. Each one's first child is what falls.</summary>
    /// <summary>How far below the aircraft a load leaves, clear of its airframe.</summary>
    const float LoadDropBelow = 6f;
    /// <summary>A canopy's drag: the load sinks at a few metres a second.</summary>
    const float ParachuteDrag = 2.5f;

    public static SceneObject[] DropLoads(SceneObject parent)
    {
        var root = new SceneObject("Drop loads", parent);
        var loads = new (string Name, Color Canopy, Color Load)[]
        {
            ("Paratrooper", Color.FromHex("#5E7D3A"), Color.FromHex("#3B4A2A")),
            ("Supplies", Color.FromHex("#F2F2EE"), Color.FromHex("#A0703C")),
            ("Rescue kit", Color.FromHex("#E84B3C"), Color.FromHex("#F2C230")),
        };
        var holders = new SceneObject[loads.Length];
        for (int i = 0; i < loads.Length; i++)
        {
            var l = loads[i];
            var holder = new SceneObject(l.Name, root);
            var load = new SceneObject($"{l.Name} load", holder);
            var b = new MeshBuilder();
            b.Sphere(2.4f, l.Canopy, 8, 3, MeshBuilder.At(new Vector3(0, 4f, 0), default, new Vector3(1f, 0.45f, 1f)));
            foreach (var (x, z) in new[] { (-1.6f, -1.6f), (1.6f, -1.6f), (-1.6f, 1.6f), (1.6f, 1.6f) })
                b.Box(new Vector3(0.04f, 3.4f, 0.04f), Color.White, MeshBuilder.At(new Vector3(x * 0.5f, 2.3f, z * 0.5f)));
            b.Box(new Vector3(0.9f, 0.9f, 0.9f), l.Load, MeshBuilder.At(new Vector3(0, 0.45f, 0)));
            var mesh = Faceting.Faceted(b.Build(l.Name));
            load.Add<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = new Material(l.Name, Color.White); });
            // Released below the aircraft, the load sinks under its canopy and settles on the ground.
            load.Transform.LocalPosition = new Vector3(0f, -LoadDropBelow, 0f);
            load.Add<RigidBody>(r => { r.Mass = 0.5f; r.Drag = ParachuteDrag; });
            load.Add<BoxCollider>(c => { c.Size = new Vector3(0.9f, 0.9f, 0.9f); c.Center = new Vector3(0f, 0.45f, 0f); });
            holder.Hide();
            holders[i] = holder;
        }
        return holders;
    }

    public static Template WaterShower() => Shower("Water shower", new Color(0.55f, 0.75f, 0.95f, 0.7f), 1.2f);

    public static Template CropSpray() => Shower("Crop spray", new Color(0.85f, 0.95f, 0.8f, 0.5f), 0.7f);

    /// <summary>A falling curtain of puffs below and behind the aircraft, each sinking on its own.</summary>
    static Template Shower(string name, Color color, float size) => new(name, () =>
    {
        var root = new SceneObject(name);
        var material = Unlit(name, color);
        for (int k = 0; k < 18; k++)
        {
            var puff = Puff(root, $"Puff {k}", material, new Vector3(size * (1f + k * 0.08f)));
            puff.Transform.LocalPosition = new Vector3((k % 3 - 1) * 1.4f, -k * 1.1f, -k * 0.8f);
            puff.Add<Game.Behaviours.MoveDown>(m => m.speed = 4f + k % 4);
        }
        return root;
    });

    /// <summary>
    /// The main camera's shake and motion blur, switched off until a boost, a storm, an engine
    /// failure or a portal switches them on: a shake strong enough to feel at speed, and a rush of
    /// streaks past the edges of the view, drawn over the other see-through effects.
    /// </summary>
    public static void CameraEffects(SceneObject camera)
    {
        var streaks = new SceneObject("Boost streaks", camera);
        var material = new Material("Boost streaks", new Color(0.85f, 0.92f, 1f, 0.45f)) { Unlit = true };
        for (int k = 0; k < 16; k++)
        {
            float a = k * MathF.Tau / 16f;
            var streak = new SceneObject($"Streak {k}", streaks);
            streak.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 2.8f, MathF.Sin(a) * 1.6f, 4f + (k % 4) * 1.5f);
            streak.Transform.LocalScale = new Vector3(0.02f, 0.02f, 4f);
            streak.Add<MeshRenderer>(r => { r.Mesh = EffectMeshes.Puff; r.SharedMaterial = material; r.CastShadows = false; });
            streak.Add<Game.Behaviours.ChangeSortingOrder>();
        }
        streaks.Hide();
        camera.Add<Game.Behaviours.MotionBlur>(b => { b.streaks = streaks; b.Enabled = false; });
        camera.Add<Game.Behaviours.CameraShake>(s => { s.shakeDuration = 1f; s.shakeAmount = 12f; s.Enabled = false; });
    }

    static Material Unlit(string name, Color color) => new(name, color) { Unlit = true };

    static SceneObject Puff(SceneObject parent, string name, Material material, Vector3 scale)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalScale = scale;
        o.Add<MeshRenderer>(r => { r.Mesh = EffectMeshes.Puff; r.SharedMaterial = material; r.CastShadows = false; });
        return o;
    }
}
