using System.Numerics;
using Raylib_cs;
using Skyfarer.Engine;
using Skyfarer.Engine.Input;
using Skyfarer.Game.Camera;

namespace Skyfarer.Desktop.Input;

/// <summary>
/// Feeds keyboard, mouse and gamepad into the engine. Call <see cref="Update"/> once per frame
/// before the runtime's frame. Held states are polled (a press shorter than a frame, as scripted
/// input sends, is still seen the frame it is down); the mouse is pointer 0 of the UI and the
/// kit's first touch.
/// </summary>
public sealed class DesktopInput
{
    readonly InputFrame frame = new();
    readonly TouchPoint[] touch = new TouchPoint[1];
    readonly Func<InputRow, float> read;
    bool mouseWasDown, hadFocus = true;
    Vector2 lastMouse;

    readonly IReadOnlySet<KeyboardKey>? scriptedKeys;

    /// <param name="pilotFlies">The test pilot flies: devices keep to the pointer and the UI.</param>
    /// <param name="scriptedKeys">Keys held as if pressed (a UI script's), besides the keyboard's.</param>
    public DesktopInput(bool pilotFlies = false, IReadOnlySet<KeyboardKey>? scriptedKeys = null)
    {
        read = Read;
        frame.PilotFlies = pilotFlies;
        this.scriptedKeys = scriptedKeys;
    }

    /// <summary>The control table in use; replace it to remap.</summary>
    public IReadOnlyList<InputRow> Map { get; set; } = InputMap.Default;

    public void Update(Runtime runtime)
    {
        // A UI script plays the game whether or not its window has the focus: another window opened
        // on the same display (a second run beside it) must not swallow the script's keys.
        bool focus = Raylib.IsWindowFocused() || scriptedKeys is not null;
        if (!focus)
        {
            if (hadFocus) { frame.ReleaseAll(runtime); ReleaseMouse(runtime); }
            hadFocus = false;
            return;
        }
        hadFocus = true;
        frame.Apply(runtime, Map, read, Raylib.GetFrameTime());
        UpdateMouse(runtime);
    }

    float Read(InputRow row) => row.Device switch
    {
        InputDevice.Keyboard => Raylib.IsKeyDown((KeyboardKey)row.Code) || scriptedKeys?.Contains((KeyboardKey)row.Code) == true ? 1f : 0f,
        InputDevice.PadButton => Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonDown(0, (GamepadButton)row.Code) ? 1f : 0f,
        _ => Raylib.IsGamepadAvailable(0) ? PadAxis((GamepadAxis)row.Code) : 0f,
    };

    static float PadAxis(GamepadAxis axis)
    {
        float v = Raylib.GetGamepadAxisMovement(0, axis);
        // Triggers rest at −1 and press to +1; read them as 0–1.
        return axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? (v + 1f) * 0.5f : v;
    }

    void UpdateMouse(Runtime runtime)
    {
        var ui = runtime.Ui;
        var kit = runtime.TouchControls;
        var pos = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A release is handled before the move of the same frame: scripted input (and a fast hand)
        // lets go and moves on within one frame, and the slider being let go must not follow.
        if (!down && mouseWasDown) ui.PointerUp(0, pos);
        ui.PointerMove(0, pos);
        if (down && !mouseWasDown) ui.PointerDown(0, pos);
        // The wheel scrolls the list under the pointer; away from the controls it is the scroll-wheel
        // axis (camera zoom), so a turn over a button neither zooms nor scrolls.
        float wheel = Raylib.GetMouseWheelMove();
        bool taken = wheel != 0f && (ui.Wheel(pos, wheel) || ui.IsPointerOverUi(pos));
        float zoom = taken ? 0f : wheel;
        kit.FeedAxis(CameraAxes.ScrollWheel, zoom);
        runtime.Axes.SetAxisValue(CameraAxes.ScrollWheel, zoom);

        kit.PrimaryButtonHeld = down;
        touch[0] = new TouchPoint(0, pos, down && mouseWasDown ? pos - lastMouse : Vector2.Zero, 0f);
        kit.SetTouches(down ? touch : ReadOnlySpan<TouchPoint>.Empty);
        mouseWasDown = down;
        lastMouse = pos;
    }

    void ReleaseMouse(Runtime runtime)
    {
        if (mouseWasDown) runtime.Ui.PointerUp(0, lastMouse);
        mouseWasDown = false;
        runtime.TouchControls.PrimaryButtonHeld = false;
        runtime.TouchControls.SetTouches(ReadOnlySpan<TouchPoint>.Empty);
    }
}
