using System.Numerics;
using Skyfarer.Engine.Rendering;
using EngineColor = Skyfarer.Engine.Rendering.Color;

namespace Skyfarer.Desktop.Rendering;

/// <summary>
/// A sphere round the camera coloured by height: the sky material's top colour overhead, its horizon
/// colour at eye level and its bottom colour below. With fog on, the dome melts into the fog's
/// colour towards the horizon and below it, where the fogged world ends at the draw distance: land
/// and sea then fade into the sky with no seam, and nothing shows under the world's rim. Rebuilt
/// only when the colours change.
/// </summary>
public sealed class SkyDome
{
    /// <summary>Height on the unit sphere up to which the fog colours the sky.</summary>
    public const float FogBand = 0.22f;

    Mesh? mesh;
    (EngineColor Top, EngineColor Horizon, EngineColor Bottom, EngineColor? Fog) built;

    public Mesh MeshFor(SkyMaterial sky, EngineColor? fog)
    {
        var wanted = (sky.Top, sky.Horizon, sky.Bottom, fog);
        if (mesh is not null && built == wanted) return mesh;
        built = wanted;
        mesh = new MeshBuilder().Sphere(1f, EngineColor.White, segments: 24, rings: 16).Build("Sky");
        for (int i = 0; i < mesh.Positions.Length; i++) mesh.Colors[i] = ColourAt(sky, fog, mesh.Positions[i].Y);
        return mesh;
    }

    /// <summary>The gradient at height <paramref name="y"/> on the unit sphere; the horizon band is kept narrow.</summary>
    public static EngineColor ColourAt(SkyMaterial sky, EngineColor? fog, float y)
    {
        var clear = y >= 0
            ? EngineColor.Lerp(sky.Horizon, sky.Top, MathF.Pow(y, 0.6f))
            : EngineColor.Lerp(sky.Horizon, sky.Bottom, MathF.Pow(-y, 0.5f));
        if (fog is not { } haze) return clear;
        float t = Math.Clamp(y / FogBand, 0f, 1f);
        return EngineColor.Lerp(haze, clear, t * t * (3f - 2f * t));
    }

    public static Matrix4x4 Placement(Vector3 eye, float radius) => Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(eye);
}
