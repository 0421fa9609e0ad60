using Skyfarer.Desktop.Rendering;

namespace Skyfarer.Desktop.Tests.Rendering;

public class FogTests
{
    static readonly Skyfarer.Engine.Rendering.Color Red = new(1, 0, 0, 0.5f), Grey = new(0.5f, 0.5f, 0.5f);

    [Theory]
    [InlineData(0.01f, 0f, 1f)]       // at the eye: untouched
    [InlineData(0.01f, 100f, 0.3679f)] // density × distance = 1: e^-1 of the colour is left
    [InlineData(0.01f, 1000f, 0f)]    // far away: all fog
    [InlineData(0f, 1000f, 1f)]       // no fog at all
    public void EffectsFadeIntoTheFogLikeTheWorld(float density, float distance, float kept)
    {
        var seen = new Fog(Grey, density).Apply(Red, distance);
        Assert.Equal(0.5f + 0.5f * kept, seen.R, 3);
        Assert.Equal(0.5f - 0.5f * kept, seen.G, 3);
        Assert.Equal(0.5f, seen.A); // fog never changes how see-through a particle is
    }
}
