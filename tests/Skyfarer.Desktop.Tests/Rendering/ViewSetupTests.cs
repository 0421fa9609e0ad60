/*
 * Checks how a viewport given in fractions of a 1280 × 720 window becomes a pixel rectangle.
 */
using System.Numerics;
using Skyfarer.Desktop.Rendering;

namespace Skyfarer.Desktop.Tests.Rendering;

public class ViewSetupTests
{
    /// <summary>
    /// In the third row 0.8 × 1280 is 1024, but only 640 pixels remain to the right of x = 640.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0, 1280, 720)]
    [InlineData(0.75f, 0.75f, 0.25f, 0.25f, 960, 540, 320, 180)]
    [InlineData(0.5f, 0, 0.8f, 0.5f, 640, 0, 640, 360)]   // clipped at the window's edge
    [InlineData(-0.5f, 0, 0.4f, 1, 0, 0, 0, 720)]          // entirely off screen: nothing to draw
    public void ViewportsBecomePixelRectanglesInsideTheWindow(float x, float y, float w, float h, int px, int py, int pw, int ph) =>
        Assert.Equal((px, py, pw, ph), ViewSetup.PixelRect(new Vector4(x, y, w, h), 1280, 720));
}
