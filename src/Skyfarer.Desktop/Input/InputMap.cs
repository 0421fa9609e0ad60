using Raylib_cs;
using Skyfarer.Engine.Input;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;

namespace Skyfarer.Desktop.Input;

/// <summary>What a physical key, pad button or pad axis does.</summary>
public enum InputTargetKind
{
    /// <summary>Adds <see cref="InputRow.Value"/> to a named axis of both the registry and the touch-control kit.</summary>
    Axis,
    /// <summary>Adds to a named axis of the touch-control kit only (the registry's steering axes belong to the tilt input).</summary>
    KitAxis,
    /// <summary>Holds a named button in both the registry and the kit.</summary>
    Button,
    /// <summary>Holds a key of the kit (the helicopter's command keys).</summary>
    KitKey,
    /// <summary>Tilts the emulated device: <see cref="InputRow.Name"/> is InputFrame.Roll (right positive) or InputFrame.Pitch (nose down positive).</summary>
    Tilt,
    /// <summary>Holds the on-screen touch control whose shortcut id is <see cref="InputRow.Name"/> (<see cref="HudShortcuts"/>).</summary>
    TouchShortcut,
    /// <summary>Switches between the tilt and the arrows control scheme as the key goes down (<see cref="ControlScheme"/>).</summary>
    SchemeSwitch,
}

public enum InputDevice { Keyboard, PadButton, PadAxis }

/// <summary>One line of the control table. Pad axes scale <see cref="Value"/> by the stick's deflection in its direction.</summary>
public sealed record InputRow(InputDevice Device, int Code, InputTargetKind Kind, string Name = "", float Value = 1f, KeyCode Key = KeyCode.None)
{
    public static InputRow Keyboard(KeyboardKey k, InputTargetKind kind, string name = "", float value = 1f, KeyCode key = KeyCode.None) =>
        new(InputDevice.Keyboard, (int)k, kind, name, value, key);
    public static InputRow Pad(GamepadButton b, InputTargetKind kind, string name = "", float value = 1f, KeyCode key = KeyCode.None) =>
        new(InputDevice.PadButton, (int)b, kind, name, value, key);
    public static InputRow Stick(GamepadAxis a, InputTargetKind kind, string name, float value) =>
        new(InputDevice.PadAxis, (int)a, kind, name, value);
}

/// <summary>
/// The whole default control table, as data (a settings screen can replace <see cref="DesktopInput.Map"/>).
/// Aeroplane: arrows tilt the device and hold the on-screen arrows; W/S throttle, A/D rudder, B air
/// brakes. Menus: Enter, Esc and the left and right arrows. Helicopter: its command keys Space, C, W, S, A, D, Q, E, M go to the kit as keys.
/// Gamepad: left stick tilts (and steers the kit directly), triggers throttle, shoulders rudder,
/// A air brakes, d-pad the helicopter's movement keys.
/// </summary>
public static class InputMap
{
    /// <summary>Saves a picture of the game (<see cref="Window.ScreenshotKey"/>).</summary>
    public const KeyboardKey Screenshot = KeyboardKey.F12;

    public static IReadOnlyList<InputRow> Default { get; } =
    [
        InputRow.Keyboard(KeyboardKey.F2, InputTargetKind.SchemeSwitch),

        InputRow.Keyboard(KeyboardKey.Left, InputTargetKind.Tilt, InputFrame.Roll, -1f),
        InputRow.Keyboard(KeyboardKey.Right, InputTargetKind.Tilt, InputFrame.Roll, 1f),
        InputRow.Keyboard(KeyboardKey.Up, InputTargetKind.Tilt, InputFrame.Pitch, -1f),
        InputRow.Keyboard(KeyboardKey.Down, InputTargetKind.Tilt, InputFrame.Pitch, 1f),
        InputRow.Keyboard(KeyboardKey.Left, InputTargetKind.TouchShortcut, HudShortcuts.ArrowLeft),
        InputRow.Keyboard(KeyboardKey.Right, InputTargetKind.TouchShortcut, HudShortcuts.ArrowRight),
        InputRow.Keyboard(KeyboardKey.Up, InputTargetKind.TouchShortcut, HudShortcuts.ArrowUp),
        InputRow.Keyboard(KeyboardKey.Down, InputTargetKind.TouchShortcut, HudShortcuts.ArrowDown),

        InputRow.Keyboard(KeyboardKey.W, InputTargetKind.Axis, FlightAxes.Throttle, 1f),
        InputRow.Keyboard(KeyboardKey.S, InputTargetKind.Axis, FlightAxes.Throttle, -1f),
        InputRow.Keyboard(KeyboardKey.A, InputTargetKind.Axis, FlightAxes.Yaw, -1f),
        InputRow.Keyboard(KeyboardKey.D, InputTargetKind.Axis, FlightAxes.Yaw, 1f),
        InputRow.Keyboard(KeyboardKey.B, InputTargetKind.Button, FlightAxes.AirBrakes),

        // The menus: Enter presses a screen's main button, Esc goes back, the arrows step through a row.
        InputRow.Keyboard(KeyboardKey.Enter, InputTargetKind.KitKey, key: KeyCode.Return),
        InputRow.Keyboard(KeyboardKey.KpEnter, InputTargetKind.KitKey, key: KeyCode.Return),
        InputRow.Keyboard(KeyboardKey.Escape, InputTargetKind.KitKey, key: KeyCode.Escape),
        InputRow.Keyboard(KeyboardKey.Left, InputTargetKind.KitKey, key: KeyCode.ArrowLeft),
        InputRow.Keyboard(KeyboardKey.Right, InputTargetKind.KitKey, key: KeyCode.ArrowRight),

        InputRow.Keyboard(KeyboardKey.Space, InputTargetKind.KitKey, key: KeyCode.Space),
        InputRow.Keyboard(KeyboardKey.C, InputTargetKind.KitKey, key: KeyCode.C),
        InputRow.Keyboard(KeyboardKey.W, InputTargetKind.KitKey, key: KeyCode.W),
        InputRow.Keyboard(KeyboardKey.S, InputTargetKind.KitKey, key: KeyCode.S),
        InputRow.Keyboard(KeyboardKey.A, InputTargetKind.KitKey, key: KeyCode.A),
        InputRow.Keyboard(KeyboardKey.D, InputTargetKind.KitKey, key: KeyCode.D),
        InputRow.Keyboard(KeyboardKey.Q, InputTargetKind.KitKey, key: KeyCode.Q),
        InputRow.Keyboard(KeyboardKey.E, InputTargetKind.KitKey, key: KeyCode.E),
        InputRow.Keyboard(KeyboardKey.M, InputTargetKind.KitKey, key: KeyCode.M),

        InputRow.Stick(GamepadAxis.LeftX, InputTargetKind.Tilt, InputFrame.Roll, 1f),
        InputRow.Stick(GamepadAxis.LeftY, InputTargetKind.Tilt, InputFrame.Pitch, 1f),
        InputRow.Stick(GamepadAxis.LeftX, InputTargetKind.KitAxis, FlightAxes.RollTarget, 1f),
        InputRow.Stick(GamepadAxis.LeftY, InputTargetKind.KitAxis, FlightAxes.PitchTarget, 1f),
        InputRow.Stick(GamepadAxis.RightTrigger, InputTargetKind.Axis, FlightAxes.Throttle, 1f),
        InputRow.Stick(GamepadAxis.LeftTrigger, InputTargetKind.Axis, FlightAxes.Throttle, -1f),
        InputRow.Pad(GamepadButton.LeftTrigger1, InputTargetKind.Axis, FlightAxes.Yaw, -1f),
        InputRow.Pad(GamepadButton.RightTrigger1, InputTargetKind.Axis, FlightAxes.Yaw, 1f),
        InputRow.Pad(GamepadButton.RightFaceDown, InputTargetKind.Button, FlightAxes.AirBrakes),
        InputRow.Pad(GamepadButton.RightFaceRight, InputTargetKind.KitKey, key: KeyCode.Space),
        InputRow.Pad(GamepadButton.RightFaceLeft, InputTargetKind.KitKey, key: KeyCode.C),
        InputRow.Pad(GamepadButton.LeftFaceUp, InputTargetKind.KitKey, key: KeyCode.W),
        InputRow.Pad(GamepadButton.LeftFaceDown, InputTargetKind.KitKey, key: KeyCode.S),
        InputRow.Pad(GamepadButton.LeftFaceLeft, InputTargetKind.KitKey, key: KeyCode.A),
        InputRow.Pad(GamepadButton.LeftFaceRight, InputTargetKind.KitKey, key: KeyCode.D),
    ];
}
