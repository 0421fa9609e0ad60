using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Input;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using static Skyfarer.Content.Hud.HudWidgets;

namespace Skyfarer.Content.Hud;

// The flight HUD: title, counter, pause and respawn, speed and altitude, boost and its gauge, notices, the engine alert, the throttle, arrows, tilt and helicopter controls.
public static partial class HudBuilder
{
    static void GamePlay(SceneObject canvas, UIHandler h)
    {
        // Level title, top left.
        var title = Ui.Panel(canvas, "Level title", UiLayout.At(UiAnchor.TopLeft, new(20, 18), new(330, 74)), Glass, Sprites.Rounded);
        h.gp_levelIndicater = Ui.Label(title, "Level", "LEVEL 1", UiLayout.At(UiAnchor.TopLeft, new(16, 8), new(300, 32)), 26, TextAlign.Left, Accent);
        h.gp_levelDescription = Ui.Label(title, "Name", "", UiLayout.At(UiAnchor.TopLeft, new(16, 40), new(300, 26)), 18, TextAlign.Left);
        h.levelnoText_Up = Ui.Label(canvas, "Level number", "1", UiLayout.At(UiAnchor.Top, new(0, 4), new(120, 20)), 14, TextAlign.Centre, Soft);

        // Counter, top centre.
        h.checkpointBallonCounter = Ui.Panel(canvas, "Counter", UiLayout.At(UiAnchor.Top, new(0, 22), new(180, 56)), Glass, Sprites.Rounded);
        Ui.Image(h.checkpointBallonCounter, "Icon", UiLayout.At(UiAnchor.Left, new(14, 0), new(34, 34)), Accent, Sprites.Ring);
        h.checkpointCountText = Ui.Label(h.checkpointBallonCounter, "Count", "0/0", UiLayout.At(UiAnchor.Right, new(-18, 0), new(110, 44)), 30, TextAlign.Right);

        // Pause and respawn, top right.
        h.gp_PauseBtn = Ui.Button(canvas, "Pause button", "II", UiLayout.At(UiAnchor.TopRight, new(-20, 18), new(64, 64)), Glass, Sprites.Circle, 28);
        h.gp_ResetBtn = Ui.Button(canvas, "Respawn button", "RESPAWN", UiLayout.At(UiAnchor.TopRight, new(-96, 26), new(150, 48)), Stop, Sprites.Rounded, 20);
        h.gp_ResetBtn.Owner.Hide();

        // Speed and altitude read-outs, bottom centre; the altitude bar on the right edge.
        h.gp_speedMeter = Ui.Panel(canvas, "Speed meter", UiLayout.At(UiAnchor.Bottom, new(0, -22), new(300, 82)), Glass, Sprites.Rounded);
        Ui.Label(h.gp_speedMeter, "Speed caption", "SPEED", UiLayout.At(UiAnchor.TopLeft, new(18, 8), new(120, 20)), 16, TextAlign.Left, Soft);
        h.gp_speedIndicater = Ui.Label(h.gp_speedMeter, "Speed", "0 kts", UiLayout.At(UiAnchor.BottomLeft, new(18, -8), new(150, 44)), 34, TextAlign.Left);
        Ui.Label(h.gp_speedMeter, "Altitude caption", "ALT", UiLayout.At(UiAnchor.TopRight, new(-18, 8), new(100, 20)), 16, TextAlign.Right, Soft);
        h.gp_hightIndicator = Ui.Label(h.gp_speedMeter, "Altitude", "0", UiLayout.At(UiAnchor.BottomRight, new(-18, -8), new(120, 44)), 34, TextAlign.Right);
        var bar = Ui.Panel(canvas, "Altitude bar", UiLayout.At(UiAnchor.Right, new(-24, -40), new(22, 300)), Glass, Sprites.Rounded);
        h.gp_hightSlider = Ui.Slider(bar, "Altitude slider", UiLayout.Fill(2), 0f, 1f, 0f, SliderDirection.BottomToTop);
        h.gp_hightSlider.Interactable = false;
        h.gp_hightSlider.HandleSize = 0f;

        // Boost: the start button, its end button, the racing boost button and its gauge.
        h.boosterButton = Ui.Button(canvas, "Booster button", "BOOST", UiLayout.At(UiAnchor.BottomLeft, new(150, -40), new(120, 56)), Color.FromHex("#E0782B"), Sprites.Rounded, 22).Owner;
        h.boosterButton.Hide();
        h.Reset_booster = Ui.Button(canvas, "End boost button", "NORMAL", UiLayout.At(UiAnchor.BottomLeft, new(150, -40), new(120, 56)), Glass, Sprites.Rounded, 22).Owner;
        h.Reset_booster.Hide();
        h.nosButton = Ui.Button(canvas, "Nitro button", "NOS", UiLayout.At(UiAnchor.BottomRight, new(-300, -40), new(96, 96)), Color.FromHex("#3A7BD5"), Sprites.Circle, 26);
        h.nosButton.Owner.Hide();
        h.nosBtnActive = Hidden(canvas, "Nitro ready", UiLayout.At(UiAnchor.BottomRight, new(-300, -40), new(110, 110)), Accent.WithAlpha(0.35f), Sprites.Ring);
        h.nosInner = Hidden(canvas, "Nitro inner", UiLayout.At(UiAnchor.BottomRight, new(-312, -52), new(72, 72)), Soft, Sprites.Ring);
        h.nosOuter = Hidden(canvas, "Nitro outer", UiLayout.At(UiAnchor.BottomRight, new(-296, -36), new(104, 104)), Soft, Sprites.Ring);
        h.boostFillUp = Ui.Image(canvas, "Boost gauge", UiLayout.At(UiAnchor.BottomRight, new(-300, -146), new(96, 12)), Accent, null, ImageFill.Horizontal, 1f).Owner;
        h.boostFillUp.Hide();
        h.nosText = Hidden(canvas, "Nitro text", UiLayout.At(UiAnchor.BottomRight, new(-300, -162), new(96, 24)));
        h.boostPercentage = Ui.Label(h.nosText, "Percentage", "100%", UiLayout.Fill(), 18);
    }

    static void Notices(SceneObject canvas, UIHandler h)
    {
        h.perfectFlyActive = Hidden(canvas, "Perfect banner", UiLayout.At(UiAnchor.Centre, new(0, -170), new(360, 60)), Accent.WithAlpha(0.9f), Sprites.Rounded);
        h.perfectFlyText = Ui.Label(h.perfectFlyActive, "Text", "PERFECT!", UiLayout.Fill(), 34, TextAlign.Centre, Color.Black);
        h.CheckPointsMandatory = Notice(canvas, "Checkpoints notice", "PASS EVERY CHECKPOINT", new(0, 90));
        h.lowAltitudeMessage = Notice(canvas, "Low altitude", "TOO LOW - PULL UP!", new(0, 140), Stop);
        h.hold_device_panal = Notice(canvas, "Hold device", "HOLD THE CONTROLS STEADY", new(0, 0));
        h.versionText = Ui.Label(canvas, "Version", "", UiLayout.At(UiAnchor.BottomRight, new(-8, -4), new(200, 16)), 12, TextAlign.Right, Soft);
    }

    static void Controls(SceneObject canvas, UIHandler h)
    {
        h.gp_Control = Ui.Group(canvas, "Flight controls", UiLayout.Fill());
        h.gp_mobileControls = Ui.Group(h.gp_Control, "Aeroplane controls", UiLayout.Fill());
        h.x_controlsPanal = Ui.Group(h.gp_mobileControls, "Controls panel", UiLayout.Fill());
        h.x_touchDeckPanal = Ui.Group(h.gp_mobileControls, "Touch deck", UiLayout.Fill());

        // Throttle slider on the left.
        var throttle = Ui.Panel(h.x_touchDeckPanal, "Throttle", UiLayout.At(UiAnchor.BottomLeft, new(28, -24), new(96, 330)), Glass, Sprites.Rounded);
        Ui.Label(throttle, "Caption", "THROTTLE", UiLayout.At(UiAnchor.Top, new(0, 8), new(96, 20)), 14, TextAlign.Centre, Soft);
        var slider = Ui.Slider(throttle, "Slider", UiLayout.At(UiAnchor.Bottom, new(0, -16), new(34, 270)), 0f, 1f, 0f, SliderDirection.BottomToTop);
        slider.FillColor = Go;
        slider.HandleSize = 40f;
        h.speedSlider = slider.Owner;
        slider.Owner.Add<ThrottleStandIn>();
        h.gp_Brake = Ui.Button(h.x_touchDeckPanal, "Brake", "BRAKE", UiLayout.At(UiAnchor.BottomLeft, new(150, -110), new(120, 56)), Stop, Sprites.Rounded, 22).Owner;
        h.gp_Brake.Hide();

        // Arrow buttons on the right: the arrows scheme.
        h.arrows_option = Ui.Group(h.x_controlsPanal, "Arrows scheme", UiLayout.Fill());
        h.ArrowBtns = Ui.Group(h.arrows_option, "Arrow buttons", UiLayout.At(UiAnchor.BottomRight, new(-24, -24), new(260, 260)));
        // The arrows ask for an attitude on the flight axes the kit feeds: up climbs and down
        // dives (as the tilt scheme's arrow keys do); the down arrow works through its pressure
        // binding, which a mouse or key press fills by emulated pressure.
        h.Up = Arrow(h.ArrowBtns, "Up", Sprites.ArrowUp, new(0, -90), b => { b.Press = TouchBinding.ToAxis(FlightAxes.PitchTarget, -1f); b.ShortcutId = HudShortcuts.ArrowUp; });
        h.Down = Arrow(h.ArrowBtns, "Down", Sprites.ArrowDown, new(0, 90), b =>
        {
            b.Pressure = TouchBinding.ToAxis(FlightAxes.PitchTarget, 1f);
            b.EmulateTouchPressure = true;
            b.ShortcutId = HudShortcuts.ArrowDown;
        });
        h.left = Arrow(h.ArrowBtns, "Left", Sprites.ArrowLeft, new(-90, 0), b => { b.Press = TouchBinding.ToAxis(FlightAxes.RollTarget, -1f); b.ShortcutId = HudShortcuts.ArrowLeft; });
        h.Right = Arrow(h.ArrowBtns, "Right", Sprites.ArrowRight, new(90, 0), b => { b.Press = TouchBinding.ToAxis(FlightAxes.RollTarget, 1f); b.ShortcutId = HudShortcuts.ArrowRight; });
        h.speedDown = Notice(h.x_controlsPanal, "Slow down", "SLOW DOWN", new(-170, 200));
        h.downArrowGlow = Hidden(h.ArrowBtns, "Down glow", UiLayout.At(UiAnchor.Centre, new(0, 90), new(100, 100)), Accent.WithAlpha(0.4f), Sprites.Circle);

        // The tilt scheme: the device's roll and pitch become the roll and pitch targets in the
        // axis registry. The roll one starts first and so is the shared instance whose flags the
        // HUD switches; pitch is always measured (the flight input only reads it in that scheme).
        var tilt = new SceneObject("Tilt input", canvas);
        tilt.Add<TiltInput>(t => t.mapping = new AxisMapping { type = MappingType.NamedAxis, axisName = FlightAxes.RollTarget });
        tilt.Add<TiltInput>(t =>
        {
            t.mapping = new AxisMapping { type = MappingType.NamedAxis, axisName = FlightAxes.PitchTarget };
            t.tiltAroundAxis = AxisOptions.SidewaysAxis;
        });

        // Helicopter controls.
        h.helicontroller = Hidden(h.gp_Control, "Helicopter controls", UiLayout.Fill());
        h.HeliBtns = Ui.Group(h.helicontroller, "Helicopter buttons", UiLayout.At(UiAnchor.BottomLeft, new(28, -24), new(110, 250)));
        Arrow(h.HeliBtns, "Climb", Sprites.ArrowUp, new(0, -70), b => b.Press = TouchBinding.ToKey(KeyCode.Space));
        h.HeliDownBtn = Arrow(h.HeliBtns, "Descend", Sprites.ArrowDown, new(0, 70), b => b.Press = TouchBinding.ToKey(KeyCode.C));
        h.HeliJoystick = Ui.Panel(h.helicontroller, "Joystick", UiLayout.At(UiAnchor.BottomRight, new(-40, -40), new(200, 200)), Glass, Sprites.Circle);
        h.HeliJoystickActive = Ui.Panel(h.HeliJoystick, "Stick", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(80, 80)), Soft, Sprites.Circle);
        h.HeliJoystickActive.Add<TouchJoystick>();
        h.helisound = new SceneObject("Helicopter sound", h.helicontroller);
        h.helisound.Add<AudioSource>(s => s.Loop = true);
        h.PauseControls = Ui.Group(h.helicontroller, "Pause-hidden helicopter controls", UiLayout.Fill());
    }

    static void Alerts(SceneObject canvas, UIHandler h)
    {
        h.warningEngineFailure = Notice(canvas, "Engine failure", "ENGINE FAILURE!", new(0, 190), Stop);
    }
}
