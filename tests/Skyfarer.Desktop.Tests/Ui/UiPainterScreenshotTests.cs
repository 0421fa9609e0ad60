/*
 * Checks the UI painter by reading back real pixels. Each test builds a canvas, adds it to a
 * runtime and passes it to Paint, which opens a window, draws three frames, copies the last into
 * an array and closes the window, so the asserts run with no window open. Points are asserted in
 * the layout's own numbers, which works while one canvas unit covers one pixel. The notices test
 * goes through the same Paint with a drawing of its own. raylib has a single window per process,
 * so the class belongs to the window collection.
 */
using Raylib_cs;
using Skyfarer.Desktop.Tests.Window;
using Skyfarer.Desktop.Ui;
using Skyfarer.Desktop.Window;
using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using UiKit = Skyfarer.Engine.UI.Ui;
using EColor = Skyfarer.Engine.Rendering.Color;

namespace Skyfarer.Desktop.Tests.Ui;

[Collection(WindowCollection.Name)]
public class UiPainterScreenshotTests
{
    [DisplayFact]
    public void PanelsFillsButtonsTextAndClippedScrollContentLandWhereTheLayoutPutsThem()
    {
        var runtime = new Runtime();
        var hud = UiKit.Canvas("HUD");
        UiKit.Panel(hud, "red", UiLayout.At(UiAnchor.TopLeft, new(100, 100), new(200, 100)), new EColor(1, 0, 0));
        // Spans x 400 to 600, so a fill of 0.5 has to stop at x = 500, midway between the two
        // points sampled below.
        UiKit.Image(hud, "gauge", UiLayout.At(UiAnchor.TopLeft, new(400, 100), new(200, 100)), new EColor(0, 1, 0), fill: ImageFill.Horizontal, fillAmount: 0.5f);
        var ok = UiKit.Button(hud, "ok", "OK", UiLayout.At(UiAnchor.TopLeft, new(700, 100), new(200, 100)), new EColor(0, 0, 1), sprite: null, textSize: 60);
        var view = UiKit.ScrollView(hud, "list", UiLayout.At(UiAnchor.TopLeft, new(100, 400), new(200, 100)), new(600, 100));
        // The viewport ends at x = 300 while this panel is 600 wide and would reach x = 700, so it
        // covers the sample at x = 450 unless the painter clips it.
        UiKit.Panel(view.Content!.Owner, "far", UiLayout.At(UiAnchor.TopLeft, new(0, 0), new(600, 100)), new EColor(1, 0, 1));
        runtime.Add(hud);

        var pixels = Paint(runtime, "ui-painter.png");

        Assert.Equal(new Color(255, 0, 0, 255), pixels(200, 150));
        Assert.Equal(new Color(0, 255, 0, 255), pixels(450, 150));   // filled half
        Assert.NotEqual(new Color(0, 255, 0, 255), pixels(550, 150)); // empty half
        Assert.Equal(new Color(255, 0, 255, 255), pixels(150, 450)); // scroll content inside the viewport
        Assert.NotEqual(new Color(255, 0, 255, 255), pixels(450, 450)); // and clipped outside it
        // Counts over the button's 200 by 100 rectangle, 20000 pixels in all. Smoothed glyph edges
        // can fall between the two tests and count as neither, so the asserts set minimums, not
        // exact numbers.
        int white = 0, blue = 0;
        for (int y = 100; y < 200; y++)
            for (int x = 700; x < 900; x++)
            {
                var c = pixels(x, y);
                if (c.R > 200 && c.G > 200 && c.B > 200) white++;
                else if (c.B > 200 && c.R < 40) blue++;
            }
        Assert.True(white > 200, $"the button's label drew {white} white pixels");
        Assert.True(blue > 10000, $"the button's face drew {blue} blue pixels");
        Assert.True(ok.Interactable);
    }

    [DisplayFact]
    public void ShapesRadialFillsControlsAndDisabledLooksDraw()
    {
        var runtime = new Runtime();
        var hud = UiKit.Canvas("HUD");
        // The square is centred on (200, 200), so the three points sampled below each lie in a
        // different quarter of it.
        UiKit.Image(hud, "pie", UiLayout.At(UiAnchor.TopLeft, new(100, 100), new(200, 200)), new EColor(1, 1, 0), fill: ImageFill.Radial, fillAmount: 0.25f);
        UiKit.Image(hud, "ring", UiLayout.At(UiAnchor.TopLeft, new(400, 100), new(200, 200)), new EColor(0, 1, 1), Sprites.Ring);
        UiKit.Image(hud, "up", UiLayout.At(UiAnchor.TopLeft, new(700, 100), new(100, 100)), new EColor(1, 1, 1), Sprites.ArrowUp);
        UiKit.Image(hud, "left", UiLayout.At(UiAnchor.TopLeft, new(850, 100), new(100, 100)), new EColor(1, 1, 1), Sprites.ArrowLeft);
        var on = UiKit.Button(hud, "on", "ON", UiLayout.At(UiAnchor.TopLeft, new(100, 400), new(200, 80)), new EColor(0, 0, 1));
        var off = UiKit.Button(hud, "off", "OFF", UiLayout.At(UiAnchor.TopLeft, new(400, 400), new(200, 80)), new EColor(0, 0, 1));
        off.Interactable = false;
        UiKit.Slider(hud, "throttle", UiLayout.At(UiAnchor.TopLeft, new(700, 300), new(40, 300)), value: 0.5f, direction: SliderDirection.BottomToTop);
        UiKit.Group(hud, "stick", UiLayout.At(UiAnchor.TopLeft, new(850, 350), new(200, 200))).Add<Skyfarer.Engine.Input.TouchJoystick>();
        UiKit.Group(hud, "lever", UiLayout.At(UiAnchor.TopLeft, new(1100, 300), new(60, 300))).Add<Skyfarer.Engine.Input.TouchThrottle>();
        UiKit.Label(hud, "hint", "Fly through every ring before the timer runs out", UiLayout.At(UiAnchor.TopLeft, new(100, 560), new(300, 150)), size: 30, align: TextAlign.TopLeft);
        runtime.Add(hud);

        var pixels = Paint(runtime, "ui-shapes.png");

        Assert.Equal(new Color(255, 255, 0, 255), pixels(250, 150)); // the first quarter of the pie: top right
        Assert.Equal(new Color(0, 0, 0, 255), pixels(150, 150));     // nothing top left yet
        Assert.Equal(new Color(0, 0, 0, 255), pixels(250, 250));
        Assert.Equal(new Color(0, 255, 255, 255), pixels(500, 105)); // ring edge
        Assert.Equal(new Color(0, 0, 0, 255), pixels(500, 200));     // hollow middle
        Assert.Equal(new Color(255, 255, 255, 255), pixels(750, 190)); // arrow base
        Assert.Equal(new Color(0, 0, 0, 255), pixels(705, 105));     // beside its tip
        // Both buttons are given the same blue, so only the disabled look can separate them. Each
        // is sampled 10 pixels in from its top left corner.
        Assert.True(pixels(110, 410).B > pixels(410, 410).B + 60, "a disabled button looks the same as an enabled one");
        Assert.True(on.Interactable);
        int Ink(int x0, int x1, int y0, int y1)
        {
            int n = 0;
            for (int y = y0; y < y1; y++) for (int x = x0; x < x1; x++) if (pixels(x, y).R > 180) n++;
            return n;
        }
        // The bands start 36 pixels apart (560, 596, 632), one for each line of size 30 text; a
        // hint left on one line would leave the lower two empty.
        Assert.True(Ink(100, 400, 560, 592) > 50 && Ink(100, 400, 596, 628) > 50 && Ink(100, 400, 632, 664) > 50, "the long hint is not wrapped onto three lines");
        // The label's box ends at x = 400, so text running on past its width would leave ink here.
        Assert.Equal(0, Ink(400, 650, 560, 700));
    }

    static Func<int, int, Color> Paint(Runtime runtime, string file) => Paint(file, painter => (w, h) => painter.Draw(runtime, w, h));

    /// <summary>
    /// Draws for a few frames in a fresh window what <paramref name="drawing"/> makes of a new
    /// painter (a per-frame call given the window's size), saves the last frame and returns a pixel reader.
    /// </summary>
    internal static Func<int, int, Color> Paint(string file, Func<UiPainter, Action<int, int>> drawing)
    {
        // The window comes first because raylib can load textures and fonts only once its graphics
        // context exists.
        GameWindow.Open(0);
        var painter = new UiPainter();
        // Called once, so a caller can set up its objects here; only the returned action runs in
        // each frame.
        var draw = drawing(painter);
        Raylib_cs.Image shot = default;
        try
        {
            for (int frame = 0; frame < 3; frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                draw(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                if (frame == 2)
                {
                    // raylib queues shapes and draws them in batches; without this flush, whatever
                    // is still queued would be missing from the picture. The capture also has to
                    // precede EndDrawing, which swaps the buffers.
                    Rlgl.DrawRenderBatchActive();
                    shot = Raylib.LoadImageFromScreen();
                    Raylib.ExportImage(shot, Path.Combine(Path.GetTempPath(), file));
                }
                Raylib.EndDrawing();
            }
        }
        finally
        {
            // The painter goes before the window, since closing the window destroys the context
            // its GPU resources live in.
            painter.Dispose();
            Raylib.CloseWindow();
        }
        var image = shot;
        var colours = new Color[image.Width * image.Height];
        // Copied row by row into managed memory so that the native image can be freed before the
        // reader is used: with a width of 1280, point (200, 150) is at index 150 * 1280 + 200 =
        // 192200.
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                colours[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
        int width = image.Width;
        Raylib.UnloadImage(image);
        return (x, y) => colours[y * width + x];
    }
}
