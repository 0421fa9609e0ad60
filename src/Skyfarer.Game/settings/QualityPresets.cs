using Skyfarer.Engine.Rendering;

namespace Skyfarer.Game.Settings;

/// <summary>
/// What each graphics preset asks of the renderer: how far the world is drawn and where the
/// coarse meshes take over, how many particles an effect may show, how the clouds are drawn, and
/// whether edges are smoothed (anti-aliasing takes effect when the window next opens).
/// </summary>
public static class QualityPresets
{
    /// <summary>One preset's render settings.</summary>
    public readonly record struct Preset(float DrawDistance, float DetailDistance, bool AntiAliasing, int ParticleBudget, CloudDetail Clouds);

    public static Preset For(QualityLevel level) => level switch
    {
        QualityLevel.Low => new(2600f, 350f, false, 400, CloudDetail.Off),
        QualityLevel.Medium => new(4000f, 550f, false, 900, CloudDetail.Low),
        QualityLevel.High => new(5200f, 700f, true, 1500, CloudDetail.Full),
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, "not a graphics quality"),
    };

    /// <summary>Sets <paramref name="quality"/> to the preset of <paramref name="level"/> (the render scale is left as it is).</summary>
    public static void Apply(RenderQuality quality, QualityLevel level)
    {
        var p = For(level);
        quality.DrawDistance = p.DrawDistance;
        quality.DetailDistance = p.DetailDistance;
        quality.AntiAliasing = p.AntiAliasing;
        quality.ParticleBudget = p.ParticleBudget;
        quality.Clouds = p.Clouds;
    }
}
