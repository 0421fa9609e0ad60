using System.Numerics;
using Skyfarer.Engine.Rendering;
using EngineColor = Skyfarer.Engine.Rendering.Color;

namespace Skyfarer.Desktop.Rendering;

/// <summary>
/// A sphere round the camera coloured by height: the sky material's top colour overhead, its horizon
/// colour at eye level and its bottom colour below. Rebuilt only when the sky's colours change.
/// </summary>
public sealed class SkyDome
{
    Mesh? mesh;
    (EngineColor Top, EngineColor Horizon, EngineColor Bottom) built;

    public Mesh MeshFor(SkyMaterial sky)
    {
        var wanted = (sky.Top, sky.Horizon, sky.Bottom);
        if (mesh is not null && built == wanted) return mesh;
        built = wanted;
        mesh = new MeshBuilder().Sphere(1f, EngineColor.White, segments: 24, rings: 16).Build("Sky");
        for (int i = 0; i < mesh.Positions.Length; i++) mesh.Colors[i] = ColourAt(sky, mesh.Positions[i].Y);
        return mesh;
    }

    /// <summary>The gradient at height <paramref name="y"/> on the unit sphere; the horizon band is kept narrow.</summary>
    public static EngineColor ColourAt(SkyMaterial sky, float y) => y >= 0
        ? EngineColor.Lerp(sky.Horizon, sky.Top, MathF.Pow(y, 0.6f))
        : EngineColor.Lerp(sky.Horizon, sky.Bottom, MathF.Pow(-y, 0.5f));

    public static Matrix4x4 Placement(Vector3 eye, float radius) => Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(eye);
}
