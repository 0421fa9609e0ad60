/*
 * Checks that six or eight hex digits become channels of value / 255, so CC is 204 / 255 = 0.8 and
 * 80 is 0.502, while refused text yields opaque black and makes FromHex throw.
 */
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Engine.Tests.Rendering;

public class ColorTests
{
    [Theory]
    [InlineData("#CCA065", true, 0.8f, 0.627f, 0.396f, 1f)]
    [InlineData("CCA06580", true, 0.8f, 0.627f, 0.396f, 0.502f)]
    [InlineData("#CCA06", false, 0f, 0f, 0f, 1f)]
    [InlineData("#GGA065", false, 0f, 0f, 0f, 1f)]
    [InlineData("", false, 0f, 0f, 0f, 1f)]
    public void HexColoursParseAndAnythingElseIsRefused(string text, bool parses, float r, float g, float b, float a)
    {
        Assert.Equal(parses, Color.TryFromHex(text, out var c));
        Assert.Equal((r, g, b, a), (MathF.Round(c.R, 3), MathF.Round(c.G, 3), MathF.Round(c.B, 3), MathF.Round(c.A, 3)));
        if (!parses) Assert.Throws<FormatException>(() => Color.FromHex(text));
    }
}
