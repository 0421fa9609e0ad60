using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Behaviours;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.World;

/// <summary>
/// The world's blinking lights: a strobe beyond each end of every runway, each flashing on its own
/// beat with a halo, and the red warning lights on the town's tallest roofs, which blink together
/// once a second (also while the game is paused).
/// </summary>
static class WorldLights
{
    /// <summary>How many of the tallest buildings carry a warning light.</summary>
    const int RoofLights = 12;
    static readonly Color StrobeGlow = new(1f, 1f, 0.9f), RoofGlow = new(1f, 0.15f, 0.1f);

    public static void Strobes(SceneObject runway, Runway r)
    {
        foreach (var (end, name) in new[] { (r.Start - r.Direction * 60f, "Strobe start"), (r.End + r.Direction * 60f, "Strobe end") })
        {
            var material = new Material(name, new Color(0.25f, 0.25f, 0.22f));
            material.Keywords.Add(Material.EmissionKeyword);
            var strobe = Light(runway.Parent!, name, end with { Y = r.SurfaceY + 1.5f }, 2.4f, material);
            var halo = Light(strobe, "Halo", Vector3.Zero, 3.5f, new Material($"{name} halo", StrobeGlow.WithAlpha(0.45f)) { Unlit = true });
            halo.Transform.LocalPosition = Vector3.Zero;
            halo.Hide();
            strobe.Add<emissionOnOff>(b => { b.emitionMaterial = material; b.emitionColor = new[] { Color.Black, StrobeGlow }; });
        }
    }

    public static void OnRoofs(SceneObject town, IReadOnlyList<SolidBox> buildings)
    {
        var material = new Material("Roof lights", new Color(0.3f, 0.05f, 0.04f)) { Emission = RoofGlow };
        var lights = new SceneObject("Roof lights", town);
        // The tallest first, equal heights in the town's order. Picked by hand, not sorted through
        // LINQ: its sorter over this struct would be compiled at run time on every start.
        var taken = new bool[buildings.Count];
        for (int n = 0; n < Math.Min(RoofLights, buildings.Count); n++)
        {
            int tallest = -1;
            for (int i = 0; i < buildings.Count; i++)
                if (!taken[i] && (tallest < 0 || buildings[i].Size.Y > buildings[tallest].Size.Y)) tallest = i;
            taken[tallest] = true;
            var b = buildings[tallest];
            Light(lights, $"Roof light {b.Name}", b.Centre + Vector3.UnitY * (b.Size.Y * 0.5f + 1f), 1.6f, material);
        }
        lights.Add<EmissionLight>(e => e._lightMaterials = new[] { material });
    }

    static SceneObject Light(SceneObject parent, string name, Vector3 position, float size, Material material)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        o.Transform.LocalScale = new Vector3(size);
        o.Add<MeshRenderer>(r => { r.Mesh = EffectMeshes.Puff; r.SharedMaterial = material; r.CullDistance = 7000f; r.CastShadows = false; });
        return o;
    }
}
