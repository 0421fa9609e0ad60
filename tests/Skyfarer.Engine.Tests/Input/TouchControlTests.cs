/*
 * Presses on-screen controls with a simulated pointer in a headless host and reads what they feed
 * into the runtime's TouchControls kit. Each test builds its controls under the shared canvas,
 * adds the canvas to the runtime, and only then presses or holds. The test framework makes a new
 * instance for each case, so no press, feed or control carries over from one case to the next.
 */
using System.Numerics;
using Skyfarer.Engine.Input;
using Skyfarer.Engine.UI;

namespace Skyfarer.Engine.Tests.Input;

public class TouchControlTests
{
    readonly HeadlessHost host = new();
    readonly SceneObject canvas = Ui.Canvas("Controls");
    TouchControlKit Kit => host.Runtime.TouchControls;

    /// <summary>
    /// Builds a 100 × 100 control whose top left corner is at (x, 0), so its centre is (x + 50, 50)
    /// and y grows downwards. The init action goes to Add along with the new component.
    /// </summary>
    T Control<T>(string name, float x, Action<T>? init = null) where T : TouchControl, new()
    {
        var o = Ui.Group(canvas, name, UiLayout.At(UiAnchor.TopLeft, new(x, 0), new(100, 100)));
        return o.Add(init);
    }

    /// <summary>
    /// Press and release both use pointer 0, so they pair up although the release is reported at
    /// (0, 0), away from where the press began.
    /// </summary>
    void Hold(float x, float y, float pressure = 0f) => host.Runtime.Ui.PointerDown(0, new(x, y), pressure);
    void Release() => host.Runtime.Ui.PointerUp(0, new(0, 0));

    public static TheoryData<TouchBinding, string> Bindings => new()
    {
        { TouchBinding.ToAxis("Mouse X", -1f), "axis" },
        { TouchBinding.ToButton("Fire1"), "button" },
        { TouchBinding.ToKey(KeyCode.Space), "key" },
    };

    /// <summary>
    /// Reads back the one binding named by kind. The axis case wants exactly -1, the binding's own
    /// scale, so a feed of the wrong sign counts as not fed.
    /// </summary>
    static bool Fed(TouchControlKit kit, string kind) => kind switch
    {
        "axis" => kit.AxisValue("Mouse X") == -1f,
        "button" => kit.IsHeld("Fire1"),
        _ => kit.IsKeyHeld(KeyCode.Space),
    };

    [Theory, MemberData(nameof(Bindings))]
    public void AButtonFeedsItsPressBindingWhileHeldAndEnabled(TouchBinding binding, string kind)
    {
        var b = Control<TouchButton>("left", 0, t => t.Press = binding);
        host.Runtime.Add(canvas);
        Assert.False(Fed(Kit, kind));
        Hold(50, 50);
        Assert.True(Fed(Kit, kind));
        binding.Enabled = false;   // switched off at run time: shown and pressed, feeds nothing
        Assert.False(Fed(Kit, kind));
        Assert.True(b.IsPressed);
        binding.Enabled = true;
        b.Owner.Hide();            // hidden: gone from the kit
        Assert.False(Fed(Kit, kind));
        b.Owner.Show();
        // The pointer lets go before the shortcut is set, so the next feed can only come from
        // ShortcutHeld.
        Release();
        b.ShortcutHeld = true;     // the keyboard shortcut holds it as the pointer does
        Assert.True(Fed(Kit, kind));
        // A button that is not interactable feeds nothing even while its shortcut is still held.
        b.Interactable = false;
        Assert.False(Fed(Kit, kind));
    }

    [Theory]
    [InlineData(false, 0f, 0f, 0)]
    [InlineData(true, 0f, 1f, 2)]   // emulated in each of the two frames held
    [InlineData(true, 0.4f, 0.4f, 0)]
    [InlineData(false, 0.4f, 0.4f, 0)]
    public void PressureBindingFeedsTheTouchsPressureOrAnEmulatedFullPress(bool emulate, float pressure, float expected, int emulatedFrames)
    {
        // The axis binding has a scale of -1, so a pressure of 0.4 reads as -0.4. That is why the
        // expected value is negated below.
        var b = Control<TouchButton>("Down", 0, t => { t.EmulateTouchPressure = emulate; t.Pressure = TouchBinding.ToAxis("Vertical", -1f); });
        int raised = 0;
        b.PressureEmulated.Listen(() => raised++);
        host.Runtime.Add(canvas);
        Hold(50, 50, pressure);
        host.RunFrames(2);
        Assert.Equal(-expected, Kit.AxisValue("Vertical"), 4);
        Release();
        // One more frame after the release shows that the emulation has stopped: the count must
        // stay at 2, not reach 3.
        host.RunFrame();
        Assert.Equal(0f, Kit.AxisValue("Vertical"));
        Assert.Equal(emulatedFrames, raised);
    }

    /// <summary>
    /// Deflection is the distance from the centre (50, 50) over the half size of 50. A pointer at
    /// (50, 60) is 10 / 50 = 0.2 down, and (51, 51) is only 0.02 off on each axis.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 0f, 1f, KeyCode.W)]       // top edge: full up
    [InlineData(100, 50, 1f, 0f, KeyCode.D)]     // right edge: full right
    [InlineData(0, 50, -1f, 0f, KeyCode.A)]
    [InlineData(50, 60, 0f, -0.2f, KeyCode.None)] // small pull down: axis only, below the key threshold
    [InlineData(51, 51, 0f, 0f, KeyCode.None)]   // inside the dead zone
    public void JoystickFeedsTwoAxesAndDirectionKeys(float x, float y, float h, float v, KeyCode key)
    {
        var stick = Control<TouchJoystick>("HeliJoystickActive", 0, j =>
        {
            j.HorizontalAxis = "Horizontal"; j.VerticalAxis = "Vertical";
            j.KeyUp = KeyCode.W; j.KeyDown = KeyCode.S; j.KeyLeft = KeyCode.A; j.KeyRight = KeyCode.D;
        });
        host.Runtime.Add(canvas);
        // The press lands on the centre, so the deflection comes from the move alone.
        Hold(50, 50);
        host.Runtime.Ui.PointerMove(0, new(x, y));
        Assert.Equal(h, Kit.AxisValue("Horizontal"), 3);
        Assert.Equal(v, Kit.AxisValue("Vertical"), 3);
        // All four keys are checked, so a direction must not hold a neighbour's key as well.
        // KeyCode.None equals none of them, which demands that all four are up.
        foreach (var k in new[] { KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D })
            Assert.Equal(k == key, Kit.IsKeyHeld(k));

        // The pointer is still down and deflected here, so the zeros come from the disabled state
        // and not from a release.
        stick.JoyState.Enabled = false;
        Assert.Equal(0f, Kit.AxisValue("Horizontal"));
        Assert.Equal(0f, Kit.AxisValue("Vertical"));
        Assert.False(Kit.IsKeyHeld(KeyCode.W) || Kit.IsKeyHeld(KeyCode.D) || Kit.IsKeyHeld(KeyCode.A));
        stick.JoyState.Enabled = true;
        Release();
        Assert.Equal(Vector2.Zero, stick.Stick);
    }

    [Fact]
    public void ControlsAndDeviceFeedsAddUpAndAreClamped()
    {
        Control<TouchButton>("right", 0, t => t.Press = TouchBinding.ToAxis("Mouse X", 1f));
        var throttle = Control<TouchThrottle>("throttle", 200);
        host.Runtime.Add(canvas);
        Kit.FeedAxis("Mouse X", 0.5f);
        Assert.Equal(0.5f, Kit.AxisValue("Mouse X"));
        Hold(50, 50);
        // The sum is 0.5 from the device and 1 from the button, so 1.5 is cut to 1.
        Assert.Equal(1f, Kit.AxisValue("Mouse X"));
        Release();
        // The release ends only the button's share. The device's 0.5 stays until the feeds are
        // cleared, so zero needs both calls.
        Kit.ClearFeeds();
        Assert.Equal(0f, Kit.AxisValue("Mouse X"));

        // The lever spans y from 0 to 100 with rest at 50, so y = 25 gives (50 - 25) / 50 = 0.5.
        Hold(250, 25); // a quarter from the top of the lever
        Assert.Equal(0.5f, Kit.AxisValue("Vertical"), 3);
        Release();     // springs back
        Assert.Equal(0f, throttle.Value);
    }

    [Theory]
    [InlineData(0.1, 0.333)]  // a tap is a nudge
    [InlineData(0.2, 0.667)]
    [InlineData(0.5, 1.0)]    // a hold reaches full deflection in the ramp's time and stays there
    public void ARampedButtonDeflectsItsAxesGraduallyAndEasesBackWhenLetGo(double heldSeconds, float expected)
    {
        host.Runtime.Time.PhysicsStep = 0.02f;
        var b = Control<TouchButton>("Up", 0, t => { t.Press = TouchBinding.ToAxis("Mouse Y", -1f); t.RampSeconds = 0.3f; });
        host.Runtime.Add(canvas);
        b.ShortcutHeld = true;
        host.RunSeconds(heldSeconds);
        // With a ramp of 0.3 s, 0.1 s gives 0.1 / 0.3 = 0.333 and 0.5 s is capped at 1. The check
        // is to one decimal place, which leaves some room for the length of a step.
        Assert.Equal(-expected, Kit.AxisValue("Mouse Y"), 1);
        b.ShortcutHeld = false;
        // Waiting as long as the button was held is enough: a partial deflection needs the same
        // time back, and a full one needs only the 0.3 s of the ramp.
        host.RunSeconds(heldSeconds);
        Assert.Equal(0f, Kit.AxisValue("Mouse Y"), 3); // back to rest as quickly as it went
    }
}
