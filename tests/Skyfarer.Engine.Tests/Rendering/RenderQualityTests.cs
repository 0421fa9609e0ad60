/*
 * Pins down what RenderQuality's setters do with input outside their range: finite numbers move to
 * the nearest bound, non-finite ones throw.
 */
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Engine.Tests.Rendering;

public class RenderQualityTests
{
    [Theory]
    [InlineData(100f, RenderQuality.MinDrawDistance)]
    [InlineData(8000f, 8000f)]
    [InlineData(1e9f, RenderQuality.MaxDrawDistance)]
    public void TheDrawDistanceStaysInItsRange(float asked, float kept) => Assert.Equal(kept, new RenderQuality { DrawDistance = asked }.DrawDistance);

    /// <summary>
    /// Asking for 2 gives 1, so the scale cannot exceed full size, and 0 is raised to the minimum
    /// rather than refused.
    /// </summary>
    [Theory]
    [InlineData(0f, RenderQuality.MinRenderScale)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(2f, 1f)]
    public void TheRenderScaleStaysBetweenAQuarterAndFull(float asked, float kept) => Assert.Equal(kept, new RenderQuality { RenderScale = asked }.RenderScale);

    [Fact]
    public void NegativeBudgetsAndDistancesBecomeZeroAndNumbersThatAreNotAreRefused()
    {
        var q = new RenderQuality { ParticleBudget = -5, DetailDistance = -1f };
        Assert.Equal(0, q.ParticleBudget);
        Assert.Equal(0f, q.DetailDistance);
        Assert.Throws<ArgumentOutOfRangeException>(() => q.DrawDistance = float.NaN);
        // Infinity is refused, not clamped to 1 as a large finite number is.
        Assert.Throws<ArgumentOutOfRangeException>(() => q.RenderScale = float.PositiveInfinity);
    }
}
