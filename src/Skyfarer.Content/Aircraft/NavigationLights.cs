using System.Numerics;
using System.Runtime.CompilerServices;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.Aircraft;

/// <summary>
/// Position lights as aircraft carry them: red on the left wing tip, green on the right, white at
/// the tail, and a red beacon on the back. They glow whatever the light, so an aircraft reads as
/// one against the night sky and its heading can be told at a glance.
/// </summary>
public static class NavigationLights
{
    public static readonly Color Left = Color.FromHex("#FF2A1F"), Right = Color.FromHex("#2BFF5A"), Tail = Color.FromHex("#FFF6E0");

    static readonly ConditionalWeakTable<AircraftModel, Mesh> meshes = new();
    static readonly Lazy<Material> glow = new(() => new Material("Navigation lights", Color.White) { Unlit = true });

    /// <summary>Adds the lights to an aircraft's object tree.</summary>
    public static SceneObject Add(SceneObject aircraft, AircraftModel model)
    {
        var lights = new SceneObject("Navigation lights", aircraft);
        var mesh = meshes.GetValue(model, Build);
        lights.Add<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = glow.Value; r.CastShadows = false; });
        return lights;
    }

    static Mesh Build(AircraftModel model)
    {
        float halfSpan = MathF.Max(model.WingSize.X, model.FuselageSize.X) / 2f;
        float size = Math.Clamp(halfSpan * 0.035f, 0.18f, 0.45f);
        var b = new MeshBuilder();
        b.Sphere(size, Left, 6, 4, MeshBuilder.At(model.WingCentre + new Vector3(-halfSpan - size, 0, 0)));
        b.Sphere(size, Right, 6, 4, MeshBuilder.At(model.WingCentre + new Vector3(halfSpan + size, 0, 0)));
        var fuselage = model.FuselageCentre;
        b.Sphere(size, Tail, 6, 4, MeshBuilder.At(new Vector3(fuselage.X, fuselage.Y, fuselage.Z - model.FuselageSize.Z / 2f - size)));
        b.Sphere(size * 0.8f, Left, 6, 4, MeshBuilder.At(new Vector3(fuselage.X, fuselage.Y + model.FuselageSize.Y / 2f + size * 0.5f, fuselage.Z)));
        return b.Build("Navigation lights");
    }
}
