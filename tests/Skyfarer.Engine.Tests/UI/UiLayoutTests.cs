/*
 * Checks the arithmetic that turns an anchor, an offset and a size into a box, and the fitting of
 * a 1280×720 canvas into windows of other shapes. The box tests read CanvasBox straight after
 * building or moving objects, without running a frame. The last test joins both halves: it fits a
 * live canvas to a wide window and clicks where the anchored button should then be.
 */
using System.Numerics;
using Skyfarer.Engine.UI;

namespace Skyfarer.Engine.Tests.UI;

public class UiLayoutTests
{
    /// <summary>
    /// The anchor also serves as the pivot: for TopRight the box's right edge lies at 1280 - 20 =
    /// 1260, so its left is 1160. On a stretched axis the size is added to the canvas's: 1280 - 40
    /// = 1240 wide, centred at x 20.
    /// </summary>
    public static TheoryData<UiAnchor, float, float, float, float, UiBox> Placements => new()
    {
        // anchor, offset x/y, size w/h → box in a 1280×720 canvas
        { UiAnchor.TopLeft, 20, 10, 100, 50, new UiBox(20, 10, 100, 50) },
        { UiAnchor.TopRight, -20, 10, 100, 50, new UiBox(1160, 10, 100, 50) },
        { UiAnchor.Centre, 0, 0, 200, 100, new UiBox(540, 310, 200, 100) },
        { UiAnchor.BottomRight, -10, -10, 100, 50, new UiBox(1170, 660, 100, 50) },
        { UiAnchor.Stretch, 0, 0, -40, -20, new UiBox(20, 10, 1240, 700) },
        { UiAnchor.StretchBottom, 0, 0, 0, 80, new UiBox(0, 640, 1280, 80) },
    };

    [Theory, MemberData(nameof(Placements))]
    public void AnchorsPivotAndSizePlaceTheBox(UiAnchor anchor, float x, float y, float w, float h, UiBox expected)
    {
        var canvas = Ui.Canvas("c");
        var g = Ui.Group(canvas, "g", UiLayout.At(anchor, new(x, y), new(w, h)));
        Assert.Equal(expected, g.Get<UiRect>()!.CanvasBox);
    }

    [Fact]
    public void ChildBoxesFollowTheParentItsScaleAndItsPosition()
    {
        var canvas = Ui.Canvas("c");
        var panel = Ui.Group(canvas, "panel", UiLayout.At(UiAnchor.TopLeft, new(100, 100), new(400, 200)));
        var child = Ui.Group(panel, "child", UiLayout.At(UiAnchor.BottomRight, new(-10, -10), new(50, 20)));
        // Right edge of the panel 500, less 10 and the width 50, gives 440; bottom edge 300, less
        // 10 and 20, gives 270.
        Assert.Equal(new UiBox(440, 270, 50, 20), child.Get<UiRect>()!.CanvasBox);

        // The anchored position is the object's local position: moving the panel moves the child.
        panel.Transform.LocalPosition = new Vector3(0, 0, 0);
        Assert.Equal(new UiBox(340, 170, 50, 20), child.Get<UiRect>()!.CanvasBox);

        // Scaling the panel by 2 about its top-left pivot doubles the child's size and offsets.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        // The panel now spans 800×400, so x is 800 - 20 - 100 = 680 and y is 400 - 20 - 40 = 340.
        Assert.Equal(new UiBox(680, 340, 100, 40), child.Get<UiRect>()!.CanvasBox);
    }

    /// <summary>
    /// The scale is the smaller of the two window-to-canvas ratios. For 1920×720 that is 1: Expand
    /// widens the canvas to 1920, Letterbox keeps 1280 and splits the spare 640 into 320 a side.
    /// For 640×720 it is 0.5, and the 360 units left in height give an offset of 180.
    /// </summary>
    [Theory]
    [InlineData(CanvasFit.Expand, 1920, 1080, 1.5f, 1280, 720, 0, 0)]
    [InlineData(CanvasFit.Expand, 1920, 720, 1f, 1920, 720, 0, 0)]
    [InlineData(CanvasFit.Letterbox, 1920, 720, 1f, 1280, 720, 320, 0)]
    [InlineData(CanvasFit.Letterbox, 640, 720, 0.5f, 1280, 720, 0, 180)]
    public void CanvasFitsTheWindow(CanvasFit fit, float ww, float wh, float scale, float cw, float ch, float ox, float oy)
    {
        var c = Ui.Canvas("c", fit: fit).Get<Canvas>()!;
        c.FitTo(ww, wh);
        Assert.Equal(scale, c.Scale, 4);
        Assert.Equal(new Vector2(cw, ch), c.Size);
        Assert.Equal(new Vector2(ox, oy), c.Offset);
        // The window's far corner less the margin is the canvas's far corner, so it must map to
        // the full canvas size whatever the fit.
        var corner = c.ScreenToCanvas(new Vector2(ww, wh) - c.Offset);
        Assert.Equal(c.Size, corner);
    }

    [Fact]
    public void AWideWindowKeepsRightAnchoredWidgetsAtTheRightEdge()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas("c");
        var b = Ui.Button(canvas, "b", null, UiLayout.At(UiAnchor.TopRight, new(-10, 10), new(100, 50)));
        host.Runtime.Add(canvas);
        host.Runtime.Ui.FitCanvases(1920, 720);
        int clicks = 0;
        b.Clicked.Listen(() => clicks++);
        // In the widened canvas the button covers x 1810 to 1910. Had the canvas stayed 1280 wide
        // it would end at 1270 and this press would miss.
        host.Runtime.Ui.PointerDown(0, new(1860, 30));
        host.Runtime.Ui.PointerUp(0, new(1860, 30));
        Assert.Equal(1, clicks);
    }
}
