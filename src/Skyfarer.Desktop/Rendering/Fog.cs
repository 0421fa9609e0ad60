using EngineColor = Skyfarer.Engine.Rendering.Color;

namespace Skyfarer.Desktop.Rendering;

/// <summary>
/// The scene's exponential-squared fog, for what is drawn without the lighting shader (particles,
/// trails): the same formula as the shader's, so smoke and ribbons fade with the world around them.
/// </summary>
public readonly record struct Fog(EngineColor Color, float Density)
{
    public static readonly Fog None = new(EngineColor.Black, 0f);

    /// <summary>The colour seen through <paramref name="distance"/> metres of fog; alpha is kept.</summary>
    public EngineColor Apply(EngineColor c, float distance)
    {
        if (Density <= 0f) return c;
        float amount = Density * distance;
        float keep = MathF.Exp(-amount * amount);
        return new EngineColor(Color.R + (c.R - Color.R) * keep, Color.G + (c.G - Color.G) * keep, Color.B + (c.B - Color.B) * keep, c.A);
    }
}
