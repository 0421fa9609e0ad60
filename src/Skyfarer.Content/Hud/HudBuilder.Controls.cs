using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Input;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using static Skyfarer.Content.Hud.HudWidgets;

namespace Skyfarer.Content.Hud;

// The flight controls: the throttle lever, the arrow buttons, the tilt input and the helicopter's buttons and joystick.
public static partial class HudBuilder
{
    /// <summary>Seconds an arrow takes to reach full deflection, as a stick would: a tap is a nudge.</summary>
    public const float ArrowRampSeconds = 0.3f;

    static void Controls(SceneObject canvas, UIHandler h)
    {
        h.gp_Control = Ui.Group(canvas, "Flight controls", UiLayout.Fill());
        h.gp_mobileControls = Ui.Group(h.gp_Control, "Aeroplane controls", UiLayout.Fill());
        h.x_controlsPanal = Ui.Group(h.gp_mobileControls, "Controls panel", UiLayout.Fill());
        h.x_touchDeckPanal = Ui.Group(h.gp_mobileControls, "Touch deck", UiLayout.Fill());

        // The throttle lever on the left: the slider is the lever; its hand-shake comes before the HUD hears of the move.
        var throttle = Ui.Panel(h.x_touchDeckPanal, "Throttle", UiLayout.At(UiAnchor.BottomLeft, new(28, -24), new(96, 330)), Glass, Sprites.Rounded);
        Ui.Label(throttle, "Caption", "THROTTLE", UiLayout.At(UiAnchor.Top, new(0, 8), new(96, 20)), 14, TextAlign.Centre, Soft);
        var slider = Ui.Slider(throttle, "Slider", UiLayout.At(UiAnchor.Bottom, new(0, -16), new(34, 270)), 0f, 1f, 0f, SliderDirection.BottomToTop);
        slider.FillColor = Go;
        slider.HandleSize = 40f;
        h.speedSlider = slider.Owner;
        var lever = slider.Owner.Add<ThrottleLever>();
        slider.ValueChanged.BindScene(lever.Moved);
        slider.ValueChanged.BindScene(_ => h.SpeedDownOff());

        // The arrows on the right: they ask for an attitude on the flight axes the kit feeds, up
        // climbing and down diving as the tilt scheme's keys do; the down arrow works through its
        // pressure binding. Every arrow emulates pressure, so a mouse or key press answers the
        // arrow tutorials.
        h.arrows_option = Ui.Group(h.x_controlsPanal, "Arrows scheme", UiLayout.Fill());
        h.ArrowBtns = Ui.Group(h.arrows_option, "Arrow buttons", UiLayout.At(UiAnchor.BottomRight, new(-24, -24), new(260, 260)));
        h.Up = SteeringArrow(h, "Up", Sprites.ArrowUp, new(0, -90), HudShortcuts.ArrowUp, b => b.Press = TouchBinding.ToAxis(FlightAxes.PitchTarget, -1f));
        h.Down = SteeringArrow(h, "Down", Sprites.ArrowDown, new(0, 90), HudShortcuts.ArrowDown, b => b.Pressure = TouchBinding.ToAxis(FlightAxes.PitchTarget, 1f));
        h.left = SteeringArrow(h, "Left", Sprites.ArrowLeft, new(-90, 0), HudShortcuts.ArrowLeft, b => b.Press = TouchBinding.ToAxis(FlightAxes.RollTarget, -1f));
        h.Right = SteeringArrow(h, "Right", Sprites.ArrowRight, new(90, 0), HudShortcuts.ArrowRight, b => b.Press = TouchBinding.ToAxis(FlightAxes.RollTarget, 1f));
        h.speedDown = Notice(h.x_controlsPanal, "Slow down", "SLOW DOWN", new(0, 90));
        h.downArrowGlow = Hidden(h.ArrowBtns, "Down glow", UiLayout.At(UiAnchor.Centre, new(0, 90), new(104, 104)), Accent.WithAlpha(0.4f), Sprites.Circle);
        h.downArrowGlow.Get<Image>()!.RaycastTarget = false;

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

        HelicopterControls(h);
    }

    static SceneObject SteeringArrow(UIHandler h, string name, string sprite, Vector2 offset, string shortcut, Action<TouchButton> bind) =>
        Arrow(h.ArrowBtns!, name, sprite, offset, b =>
        {
            bind(b);
            b.EmulateTouchPressure = true;
            b.RampSeconds = ArrowRampSeconds;
            b.ShortcutId = shortcut;
            b.PressureEmulated.BindScene(h.WriteTutorialHandshake);
        });

    /// <summary>
    /// The helicopter's lift buttons on the left (the descend one comes after the first climb) and
    /// its joystick on the right (after the first descent), which emit its command keys; the
    /// helicopter's own input runs their tutorial steps.
    /// </summary>
    static void HelicopterControls(UIHandler h)
    {
        h.helicontroller = Hidden(h.gp_Control!, "Helicopter controls", UiLayout.Fill());
        h.HeliBtns = Hidden(h.helicontroller, "Helicopter buttons", UiLayout.At(UiAnchor.BottomLeft, new(28, -24), new(110, 250)));
        Arrow(h.HeliBtns, "Climb", Sprites.ArrowUp, new(0, -70), b => b.Press = TouchBinding.ToKey(KeyCode.Space));
        h.HeliDownBtn = Arrow(h.HeliBtns, "Descend", Sprites.ArrowDown, new(0, 70), b => b.Press = TouchBinding.ToKey(KeyCode.C));
        h.HeliDownBtn.Hide();
        h.HeliJoystick = Ui.Panel(h.helicontroller, "Joystick", UiLayout.At(UiAnchor.BottomRight, new(-40, -40), new(200, 200)), Glass, Sprites.Circle);
        h.HeliJoystickActive = Ui.Panel(h.HeliJoystick, "Stick", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(80, 80)), Soft, Sprites.Circle);
        h.HeliJoystickActive.Add<TouchJoystick>(j =>
        {
            (j.KeyUp, j.KeyDown, j.KeyLeft, j.KeyRight) = (KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D);
            j.JoyState.Enabled = false;
        });
        h.HeliJoystick.Hide();
        h.helisound = new SceneObject("Helicopter sound", h.helicontroller);
        h.helisound.Add<AudioSource>(s => s.Loop = true);
        h.PauseControls = Ui.Group(h.helicontroller, "Pause-hidden helicopter controls", UiLayout.Fill());
    }
}
