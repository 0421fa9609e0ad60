using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyfarer.Engine;
using Skyfarer.Engine.Input;
using Skyfarer.Engine.UI;

namespace Skyfarer.Benchmarks.Engine;

/// <summary>
/// The UI and input work of one window frame for a HUD-sized canvas (12 panels of 10 buttons with
/// labels, a gauge, a slider, a scroll list of 30 items and six touch controls): the draw list the
/// painter walks, the pointer move that hovers and drags, and the reads flight code makes of the
/// axis registry and the touch-control kit. The goal is 0 bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    Runtime runtime = null!;
    float x;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        var hud = Ui.Canvas("HUD");
        for (int p = 0; p < 12; p++)
        {
            var panel = Ui.Panel(hud, $"Panel{p}", UiLayout.At(UiAnchor.TopLeft, new(p % 4 * 320, p / 4 * 180), new(300, 170)), new(0, 0, 0, 0.5f));
            for (int b = 0; b < 10; b++)
                Ui.Button(panel, $"B{b}", $"Button {b}", UiLayout.At(UiAnchor.TopLeft, new(b % 2 * 150, b / 2 * 34), new(140, 30)));
        }
        Ui.Image(hud, "Gauge", UiLayout.At(UiAnchor.Bottom, new(0, -20), new(300, 20)), new(1, 1, 0), fill: ImageFill.Horizontal, fillAmount: 0.4f);
        Ui.Slider(hud, "Throttle", UiLayout.At(UiAnchor.Right, new(-40, 0), new(40, 300)), direction: SliderDirection.BottomToTop);
        var list = Ui.ScrollView(hud, "List", UiLayout.At(UiAnchor.Bottom, new(0, -60), new(600, 100)), new(30 * 110, 100));
        for (int i = 0; i < 30; i++) Ui.Button(list.Content!.Owner, $"Item{i}", $"{i + 1}", UiLayout.At(UiAnchor.TopLeft, new(i * 110, 0), new(100, 100)));
        string[] names = { "left", "Right", "Up", "Down" };
        for (int i = 0; i < names.Length; i++)
            Ui.Group(hud, names[i], UiLayout.At(UiAnchor.BottomLeft, new(20 + i * 110, -20), new(100, 100)))
                .Add<TouchButton>(t => t.Press = TouchBinding.ToAxis("Mouse X", i % 2 == 0 ? -1f : 1f));
        Ui.Group(hud, "Stick", UiLayout.At(UiAnchor.BottomRight, new(-20, -20), new(160, 160))).Add<TouchJoystick>();
        Ui.Group(hud, "Lever", UiLayout.At(UiAnchor.Right, new(-100, 0), new(60, 240))).Add<TouchThrottle>();
        runtime.Add(hud);
        runtime.Ui.FitCanvases(1280, 720);
        runtime.Ui.PointerDown(0, new Vector2(1200, 360));
        for (int i = 0; i < 100; i++) Frame(); // grow the lists to their steady size
    }

    [Benchmark]
    public float Frame()
    {
        var ui = runtime.Ui;
        x = (x + 7f) % 1280f;
        ui.PointerMove(0, new Vector2(x, 360f + (frame++ & 63)));
        var items = ui.BuildDrawList();
        var kit = runtime.TouchControls;
        var axes = runtime.Axes;
        return items.Count + kit.AxisValue("Mouse X") + kit.AxisValue("Mouse Y") + kit.AxisValue("Horizontal")
            + (kit.IsHeld("Fire1") ? 1 : 0) + (kit.IsKeyHeld(KeyCode.W) ? 1 : 0) + axes.AxisValue("Vertical") + axes.AxisValue("Mouse X");
    }
}
