/*
 * Checks how one InputFrame turns raw key and stick readings into axes, held keys, device tilt and
 * button clicks on a bare runtime with no mission loaded. Tests put keys into the held set and
 * call Step, which applies the default key table for a tenth of a second; most results are read
 * straight afterwards, without running a frame. The runtime, the frame and the set are shared by
 * the steps of a test, so a key stays down until the set is cleared and another Step reports the
 * release. Tests that need HUD buttons, a sound handler or a camera add them to the runtime first.
 */
using Raylib_cs;
using Skyfarer.Desktop.Input;
using Skyfarer.Engine;
using Skyfarer.Engine.Input;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Camera;
using CameraMode = Skyfarer.Game.Camera.CameraMode;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using UiKit = Skyfarer.Engine.UI.Ui;

namespace Skyfarer.Desktop.Tests.Input;

public class InputFrameTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so these three start fresh and no key
    /// or axis value leaks from one test to another.
    /// </summary>
    readonly Runtime runtime = new();
    /// <summary>
    /// At 90 degrees a second, a Step of 0.1 s tilts by 9 degrees, and the tilt stops at 30; the
    /// tilt test counts on both numbers.
    /// </summary>
    readonly InputFrame frame = new() { MaxTiltDegrees = 30f, TiltRate = 90f };
    readonly HashSet<KeyboardKey> held = new();

    void Step(float dt = 0.1f) => frame.Apply(runtime, InputMap.Default, row =>
        row.Device == InputDevice.Keyboard && held.Contains((KeyboardKey)row.Code) ? 1f : 0f, dt);

    /// <summary>
    /// Letting go must write 0 once and then stop writing. If idle keys wrote 0 on every Step, the
    /// 0.6 set from elsewhere would be lost.
    /// </summary>
    [Fact]
    public void KeysDriveAxesInBothSourcesAndLeaveRegistryAxesAloneAtRest()
    {
        held.Add(KeyboardKey.A);
        Step();
        Assert.Equal(-1f, runtime.Axes.AxisValue(FlightAxes.Yaw));
        Assert.Equal(-1f, runtime.TouchControls.AxisValue(FlightAxes.Yaw));
        Assert.True(runtime.TouchControls.IsKeyHeld(KeyCode.A)); // the helicopter's left key too

        held.Clear();
        Step();
        Assert.Equal(0f, runtime.Axes.AxisValue(FlightAxes.Yaw)); // let go: back to 0 once
        Assert.False(runtime.TouchControls.IsKeyHeld(KeyCode.A));
        runtime.Axes.SetAxisValue(FlightAxes.Yaw, 0.6f);        // something else writes it…
        Step();
        Assert.Equal(0.6f, runtime.Axes.AxisValue(FlightAxes.Yaw)); // …and idle keys do not overwrite it

        held.Add(KeyboardKey.B);
        Step();
        Assert.True(runtime.Axes.IsHeld("Fire1") && runtime.TouchControls.IsHeld("Fire1"));
        held.Clear();
        Step();
        Assert.False(runtime.Axes.IsHeld("Fire1") || runtime.TouchControls.IsHeld("Fire1"));
    }

    [Fact]
    public void ThrottleKeysPushTheHudsThrottleLeverNotTheThrottleAxis()
    {
        held.Add(KeyboardKey.W);
        Step();
        Assert.Equal(1f, runtime.TouchControls.AxisValue(ThrottleLever.KitAxis));
        Assert.Equal(0f, runtime.Axes.AxisValue(FlightAxes.Throttle)); // the lever winds the throttle, the keys do not
        Assert.True(runtime.TouchControls.IsKeyHeld(KeyCode.W));      // the helicopter's forward key too
        held.Clear();
        // No Step comes between the two keys, so the lever's axis has to swing straight from 1 to
        // -1 without passing through a released state.
        held.Add(KeyboardKey.S);
        Step();
        Assert.Equal(-1f, runtime.TouchControls.AxisValue(ThrottleLever.KitAxis));
    }

    /// <summary>
    /// The values fed in by hand play the pilot's part, and the keys pressed are ones that would
    /// otherwise change them. Both the press and the release are stepped, because a release that
    /// wrote 0 would disturb the pilot just as much.
    /// </summary>
    [Fact]
    public void WhileThePilotFliesHeldKeysLeaveItsControlsAlone()
    {
        frame.PilotFlies = true;
        var kit = runtime.TouchControls;
        kit.FeedAxis(FlightAxes.RollTarget, 0.7f);
        kit.FeedAxis(FlightAxes.PitchTarget, -0.3f);
        kit.FeedKey(KeyCode.W, true);
        runtime.Axes.SetAxisValue(FlightAxes.Throttle, 0.4f);
        // Taken before any key is down, so the last check shows that Left and Down did not tilt
        // the device either.
        var flat = runtime.Accelerometer.Acceleration;

        held.UnionWith(new[] { KeyboardKey.Left, KeyboardKey.Down, KeyboardKey.S, KeyboardKey.B });
        Step();
        held.Clear();
        Step();

        Assert.Equal(0.7f, kit.AxisValue(FlightAxes.RollTarget));
        Assert.Equal(-0.3f, kit.AxisValue(FlightAxes.PitchTarget));
        Assert.True(kit.IsKeyHeld(KeyCode.W));
        Assert.False(kit.IsHeld(FlightAxes.AirBrakes) || runtime.Axes.IsHeld(FlightAxes.AirBrakes));
        Assert.Equal(0.4f, runtime.Axes.AxisValue(FlightAxes.Throttle));
        Assert.Equal(flat, runtime.Accelerometer.Acceleration);
    }

    [Fact]
    public void ArrowsTiltTheDeviceGraduallyAndBackToFlat()
    {
        held.Add(KeyboardKey.Right);
        Step();
        Assert.Equal(9f, frame.RollDegrees, 3);
        // Ten more steps would make 99 degrees in all, so this reaches the 30 degree limit.
        for (int i = 0; i < 10; i++) Step();
        Assert.Equal(30f, frame.RollDegrees, 3);
        var a = runtime.Accelerometer.Acceleration;
        // The angle comes from the ratio of X to -Y: 0.5 against 0.866, for example, gives 30
        // degrees.
        Assert.Equal(30f, MathF.Atan2(a.X, -a.Y) * 180f / MathF.PI, 2); // what a tilt reader measures
        held.Clear();
        // Four steps are enough to go back: 30, 21, 12, 3, then 0. The rest show that the tilt
        // stops at exactly 0 and does not swing past it, which the exact comparison needs.
        for (int i = 0; i < 10; i++) Step();
        Assert.Equal(System.Numerics.Vector3.UnitY * -1f, runtime.Accelerometer.Acceleration);
    }

    /// <summary>
    /// Both buttons carry the same shortcut id, and the panel that holds Resume is hidden until
    /// Pause is clicked. The first press can therefore reach only Pause, and the second must go to
    /// Resume, which then lies on top.
    /// </summary>
    [Fact]
    public void ABackKeyPressClicksOnlyTheTopButtonOfItsIdOncePerPressEvenWhileThePilotFlies()
    {
        frame.PilotFlies = true;
        var log = new List<string>();
        var canvas = UiKit.Canvas("HUD");
        var pause = UiKit.Button(canvas, "Pause", "II", UiLayout.At(UiAnchor.TopRight, new(-20, 20), new(60, 60)));
        var panel = UiKit.Panel(canvas, "Pause panel", UiLayout.Fill(), new Engine.Rendering.Color(0, 0, 0, 0.7f));
        var resume = UiKit.Button(panel, "Resume", "RESUME", UiLayout.At(UiAnchor.Centre, default, new(200, 60)));
        panel.Hide();
        foreach (var b in new[] { pause, resume }) b.ShortcutId = Game.Hud.HudShortcuts.Back;
        pause.Clicked.Listen(() => { log.Add("pause"); panel.Show(); });
        resume.Clicked.Listen(() => { log.Add("resume"); panel.Hide(); });
        runtime.Add(canvas);

        held.Add(KeyboardKey.Escape);
        Step();
        Step(); // held: no second press, though the resume button has come on top meanwhile
        held.Clear();
        Step();
        held.Add(KeyboardKey.Escape);
        Step();
        Assert.Equal(new[] { "pause", "resume" }, log);
    }

    /// <summary>
    /// The key is held for two Steps, so a switch on every Step would end with the sound on again.
    /// The stored flag runs opposite to the volume: 1 means silent, 0 means audible.
    /// </summary>
    [Fact]
    public void TheSoundKeySwitchesAllSoundOffAndOnOncePerPressAndSavesIt()
    {
        var sfx = new SceneObject("Effects").Add<Game.Settings.SFXHandler>();
        runtime.Add(sfx.Owner);
        runtime.RunFrame(1f / 60f);

        held.Add(KeyboardKey.F3);
        Step();
        Step();
        Assert.Equal(0f, runtime.Audio.ListenerVolume);
        Assert.Equal(1, runtime.Store.GetInt(Game.Progress.StoreKeys.sound));
        held.Clear();
        Step();
        held.Add(KeyboardKey.F3);
        Step();
        Assert.Equal(1f, runtime.Audio.ListenerVolume);
        Assert.Equal(0, runtime.Store.GetInt(Game.Progress.StoreKeys.sound));
    }

    /// <summary>
    /// V is held for two applies and must swap the view once; a second swap would already be back
    /// at TPS, as the later press shows. The pilot is flying throughout, so neither the view key
    /// nor the stick is blocked by it.
    /// </summary>
    [Fact]
    public void TheViewKeySwapsTheViewsOncePerPressAndTheRightStickTurnsTheChaseViewWhileThePilotFlies()
    {
        var rigObject = new SceneObject("rig");
        var rig = rigObject.Add<AirplaneCamera>();
        rigObject.Add<CameraViews>();
        runtime.Add(rigObject);
        runtime.RunFrame(1f / 60f);
        frame.PilotFlies = true;
        float stickX = 0f, stickY = 0f;
        // Stands in for Step here because that reads the keyboard only; this one also answers for
        // the right stick's two axes and gives 0 for any other input.
        void Apply() => frame.Apply(runtime, InputMap.Default, row => row switch
        {
            { Device: InputDevice.Keyboard } => held.Contains((KeyboardKey)row.Code) ? 1f : 0f,
            { Device: InputDevice.PadAxis, Code: (int)GamepadAxis.RightX } => stickX,
            { Device: InputDevice.PadAxis, Code: (int)GamepadAxis.RightY } => stickY,
            _ => 0f,
        }, 0.1f);

        held.Add(KeyboardKey.V);
        Apply();
        Apply();
        Assert.Equal(CameraMode.CINEMATIC, rig.cameraMode);
        held.Clear();
        Apply();
        held.Add(KeyboardKey.V);
        Apply();
        Assert.Equal(CameraMode.TPS, rig.cameraMode);

        (stickX, stickY) = (0.8f, -0.5f);
        Apply();
        // Clear of the centre, the stick's values arrive unscaled and with their signs kept.
        Assert.Equal((0.8f, -0.5f), (runtime.Axes.AxisValue(CameraAxes.OrbitX), runtime.Axes.AxisValue(CameraAxes.OrbitY)));
        (stickX, stickY) = (0.1f, 0f); // a stick at rest is not quite centred
        // A deflection of 0.1 has to read as exactly 0, and it also has to replace the 0.8 and
        // -0.5 left from the step before, or the view would go on turning.
        Apply();
        Assert.Equal((0f, 0f), (runtime.Axes.AxisValue(CameraAxes.OrbitX), runtime.Axes.AxisValue(CameraAxes.OrbitY)));
    }

    /// <summary>
    /// Two controls sit under the name Left, but only one has the shortcut id, so a lookup by name
    /// would hold the wrong one or both. The -1 on the axis comes through the button's own Press
    /// binding, and letting go brings it back to 0.
    /// </summary>
    [Fact]
    public void ArrowKeysHoldTheOnScreenArrowButtonsByTheirShortcutId()
    {
        var canvas = UiKit.Canvas("HUD");
        var left = UiKit.Group(canvas, "Left", UiLayout.At(UiAnchor.BottomLeft, new(20, -20), new(100, 100)));
        var button = new SceneObject("Button", left).Add<TouchButton>(b => { b.Press = TouchBinding.ToAxis("Mouse X", -1f); b.ShortcutId = Game.Hud.HudShortcuts.ArrowLeft; });
        // A control of the same name without the id is not held.
        var named = UiKit.Group(canvas, "Left", UiLayout.At(UiAnchor.BottomRight, new(-20, -20), new(100, 100))).Add<TouchButton>();
        runtime.Add(canvas);
        held.Add(KeyboardKey.Left);
        Step();
        Assert.True(button.ShortcutHeld);
        Assert.False(named.ShortcutHeld);
        Assert.Equal(-1f, runtime.TouchControls.AxisValue("Mouse X"));
        held.Clear();
        Step();
        Assert.Equal(0f, runtime.TouchControls.AxisValue("Mouse X"));
    }
}
