using Raylib_cs;
using Skyfarer.Engine.Input;
using Skyfarer.Game.Camera;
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
    /// <summary>
    /// Reaches the HUD's controls of the shortcut id <see cref="InputRow.Name"/> (<see cref="HudShortcuts"/>):
    /// holds its touch controls while held, and clicks its top-most button as it goes down (or up).
    /// </summary>
    Shortcut,
    /// <summary>Switches all sound off or back on as the key goes down: the game's sound switch, saved like the menu's.</summary>
    SoundSwitch,
    /// <summary>Swaps the chase view and the cinematic view as the key goes down (<see cref="Game.Camera.CameraViews.NextView"/>).</summary>
    CameraSwitch,
    /// <summary>Adds to a camera axis of the registry (<see cref="CameraAxes"/>): the stick that turns the chase view.</summary>
    CameraOrbit,
}

public enum InputDevice { Keyboard, PadButton, PadAxis }

/// <summary>
/// One line of the control table. Pad axes scale <see cref="Value"/> by the stick's deflection in
/// its direction. <see cref="Action"/> is what the line does in the player's words, for the
/// controls list; lines of one action make one line of the list.
/// </summary>
public sealed record InputRow(InputDevice Device, int Code, InputTargetKind Kind, string Name = "", float Value = 1f, KeyCode Key = KeyCode.None)
{
    public string Action { get; init; } = "";

    public static InputRow Keyboard(KeyboardKey k, InputTargetKind kind, string name = "", float value = 1f, KeyCode key = KeyCode.None) =>
        new(InputDevice.Keyboard, (int)k, kind, name, value, key);
    public static InputRow Pad(GamepadButton b, InputTargetKind kind, string name = "", float value = 1f, KeyCode key = KeyCode.None) =>
        new(InputDevice.PadButton, (int)b, kind, name, value, key);
    public static InputRow Stick(GamepadAxis a, InputTargetKind kind, string name, float value) =>
        new(InputDevice.PadAxis, (int)a, kind, name, value);
}

/// <summary>
/// The whole default control table, as data (a settings screen can replace <see cref="DesktopInput.Map"/>),
/// and the controls list the pause panel shows is made from it (<see cref="ControlsList"/>).
/// Aeroplane: arrows tilt the device and hold the on-screen arrows; W/S move the throttle lever,
/// A/D rudder, B air brakes; the HUD's buttons by their shortcuts. Menus: Enter, Esc and the left
/// and right arrows. Helicopter: its command keys
/// Space, C, W, S, A, D, Q, E, M go to the kit as keys. Gamepad: left stick tilts (and steers the
/// kit directly), triggers throttle, shoulders rudder, face buttons as listed, d-pad the
/// helicopter's movement keys. Views: V swaps the chase and the cinematic view, the right stick
/// turns the chase view round the aircraft.
/// </summary>
public static class InputMap
{
    /// <summary>Saves a picture of the game (<see cref="Window.ScreenshotKey"/>).</summary>
    public const KeyboardKey Screenshot = KeyboardKey.F12;

    public const string Steer = "Climb, dive and bank", Throttle = "Throttle up / down", Rudder = "Rudder left / right",
        AirBrakes = "Air brakes", Boost = "Boost (hold)", Stunt = "Barrel roll", Fire = "Fire a missile", Task = "Drop, water, spray",
        HeliLift = "Helicopter: climb / descend", HeliMove = "Helicopter: forward, back, left, right", HeliTurn = "Helicopter: turn left / right",
        HeliSound = "Helicopter: engine sound back on", Back = "Pause, resume, close a hint", Next = "Next level (results), restart (failed)", Schemes = "Control scheme panel",
        ChooseScheme = "Arrows / tilt (on the scheme panel)", Sound = "All sound off / on",
        View = "Chase / cinematic view", Orbit = "Turn the chase view", Menus = "Menus: main button, back, step through a row";

    public static IReadOnlyList<InputRow> Default { get; } =
    [
        Key(KeyboardKey.Left, InputTargetKind.Tilt, Steer, InputFrame.Roll, -1f),
        Key(KeyboardKey.Right, InputTargetKind.Tilt, Steer, InputFrame.Roll, 1f),
        Key(KeyboardKey.Up, InputTargetKind.Tilt, Steer, InputFrame.Pitch, -1f),
        Key(KeyboardKey.Down, InputTargetKind.Tilt, Steer, InputFrame.Pitch, 1f),
        Key(KeyboardKey.Left, InputTargetKind.Shortcut, Steer, HudShortcuts.ArrowLeft),
        Key(KeyboardKey.Right, InputTargetKind.Shortcut, Steer, HudShortcuts.ArrowRight),
        Key(KeyboardKey.Up, InputTargetKind.Shortcut, Steer, HudShortcuts.ArrowUp),
        Key(KeyboardKey.Down, InputTargetKind.Shortcut, Steer, HudShortcuts.ArrowDown),
        Stick(GamepadAxis.LeftX, InputTargetKind.Tilt, Steer, InputFrame.Roll, 1f),
        Stick(GamepadAxis.LeftY, InputTargetKind.Tilt, Steer, InputFrame.Pitch, 1f),
        Stick(GamepadAxis.LeftX, InputTargetKind.KitAxis, Steer, FlightAxes.RollTarget, 1f),
        Stick(GamepadAxis.LeftY, InputTargetKind.KitAxis, Steer, FlightAxes.PitchTarget, 1f),

        Key(KeyboardKey.W, InputTargetKind.KitAxis, Throttle, ThrottleLever.KitAxis, 1f),
        Key(KeyboardKey.S, InputTargetKind.KitAxis, Throttle, ThrottleLever.KitAxis, -1f),
        Stick(GamepadAxis.RightTrigger, InputTargetKind.KitAxis, Throttle, ThrottleLever.KitAxis, 1f),
        Stick(GamepadAxis.LeftTrigger, InputTargetKind.KitAxis, Throttle, ThrottleLever.KitAxis, -1f),
        Key(KeyboardKey.A, InputTargetKind.Axis, Rudder, FlightAxes.Yaw, -1f),
        Key(KeyboardKey.D, InputTargetKind.Axis, Rudder, FlightAxes.Yaw, 1f),
        Pad(GamepadButton.LeftTrigger1, InputTargetKind.Axis, Rudder, FlightAxes.Yaw, -1f),
        Pad(GamepadButton.RightTrigger1, InputTargetKind.Axis, Rudder, FlightAxes.Yaw, 1f),
        Key(KeyboardKey.B, InputTargetKind.Button, AirBrakes, FlightAxes.AirBrakes),
        Pad(GamepadButton.RightFaceDown, InputTargetKind.Button, AirBrakes, FlightAxes.AirBrakes),

        Key(KeyboardKey.LeftShift, InputTargetKind.Shortcut, Boost, HudShortcuts.Boost),
        Key(KeyboardKey.LeftShift, InputTargetKind.Shortcut, Boost, HudShortcuts.Nitro),
        Pad(GamepadButton.RightFaceUp, InputTargetKind.Shortcut, Boost, HudShortcuts.Boost),
        Pad(GamepadButton.RightFaceUp, InputTargetKind.Shortcut, Boost, HudShortcuts.Nitro),
        Key(KeyboardKey.R, InputTargetKind.Shortcut, Stunt, HudShortcuts.Stunt),
        Pad(GamepadButton.RightThumb, InputTargetKind.Shortcut, Stunt, HudShortcuts.Stunt),
        Key(KeyboardKey.F, InputTargetKind.Shortcut, Fire, HudShortcuts.Fire),
        Pad(GamepadButton.RightFaceLeft, InputTargetKind.Shortcut, Fire, HudShortcuts.Fire),
        Key(KeyboardKey.G, InputTargetKind.Shortcut, Task, HudShortcuts.Task),
        Pad(GamepadButton.LeftThumb, InputTargetKind.Shortcut, Task, HudShortcuts.Task),

        // The menus: Enter presses a screen's main button, Esc goes back, the arrows step through a row.
        Key(KeyboardKey.Enter, InputTargetKind.KitKey, Menus, key: KeyCode.Return),
        Key(KeyboardKey.KpEnter, InputTargetKind.KitKey, Menus, key: KeyCode.Return),
        Key(KeyboardKey.Escape, InputTargetKind.KitKey, Menus, key: KeyCode.Escape),
        Key(KeyboardKey.Left, InputTargetKind.KitKey, Menus, key: KeyCode.ArrowLeft),
        Key(KeyboardKey.Right, InputTargetKind.KitKey, Menus, key: KeyCode.ArrowRight),

        Key(KeyboardKey.Space, InputTargetKind.KitKey, HeliLift, key: KeyCode.Space),
        Key(KeyboardKey.C, InputTargetKind.KitKey, HeliLift, key: KeyCode.C),
        Pad(GamepadButton.RightFaceRight, InputTargetKind.KitKey, HeliLift, key: KeyCode.Space),
        Pad(GamepadButton.RightFaceLeft, InputTargetKind.KitKey, HeliLift, key: KeyCode.C),
        Key(KeyboardKey.W, InputTargetKind.KitKey, HeliMove, key: KeyCode.W),
        Key(KeyboardKey.S, InputTargetKind.KitKey, HeliMove, key: KeyCode.S),
        Key(KeyboardKey.A, InputTargetKind.KitKey, HeliMove, key: KeyCode.A),
        Key(KeyboardKey.D, InputTargetKind.KitKey, HeliMove, key: KeyCode.D),
        Pad(GamepadButton.LeftFaceUp, InputTargetKind.KitKey, HeliMove, key: KeyCode.W),
        Pad(GamepadButton.LeftFaceDown, InputTargetKind.KitKey, HeliMove, key: KeyCode.S),
        Pad(GamepadButton.LeftFaceLeft, InputTargetKind.KitKey, HeliMove, key: KeyCode.A),
        Pad(GamepadButton.LeftFaceRight, InputTargetKind.KitKey, HeliMove, key: KeyCode.D),
        Key(KeyboardKey.Q, InputTargetKind.KitKey, HeliTurn, key: KeyCode.Q),
        Key(KeyboardKey.E, InputTargetKind.KitKey, HeliTurn, key: KeyCode.E),
        Key(KeyboardKey.M, InputTargetKind.KitKey, HeliSound, key: KeyCode.M),

        Key(KeyboardKey.Escape, InputTargetKind.Shortcut, Back, HudShortcuts.Back),
        Pad(GamepadButton.MiddleRight, InputTargetKind.Shortcut, Back, HudShortcuts.Back),
        Key(KeyboardKey.Enter, InputTargetKind.Shortcut, Next, HudShortcuts.Next),
        Key(KeyboardKey.KpEnter, InputTargetKind.Shortcut, Next, HudShortcuts.Next),
        Key(KeyboardKey.F2, InputTargetKind.Shortcut, Schemes, HudShortcuts.Controls),
        Pad(GamepadButton.MiddleLeft, InputTargetKind.Shortcut, Schemes, HudShortcuts.Controls),
        Key(KeyboardKey.One, InputTargetKind.Shortcut, ChooseScheme, HudShortcuts.ArrowsScheme),
        Key(KeyboardKey.Two, InputTargetKind.Shortcut, ChooseScheme, HudShortcuts.TiltScheme),
        Key(KeyboardKey.F3, InputTargetKind.SoundSwitch, Sound),
        Key(KeyboardKey.V, InputTargetKind.CameraSwitch, View),
        Stick(GamepadAxis.RightX, InputTargetKind.CameraOrbit, Orbit, CameraAxes.OrbitX, 1f),
        Stick(GamepadAxis.RightY, InputTargetKind.CameraOrbit, Orbit, CameraAxes.OrbitY, 1f),
    ];

    /// <summary>What the window itself answers, besides the table: listed with it.</summary>
    static readonly ControlsGuideLine[] WindowKeys =
    [
        new("Every on-screen control", "Mouse", "—"),
        new("Look round the aircraft, zoom", "Mouse drag, wheel", "—"),
        new("Full screen", "F11, Alt+Enter", "—"),
        new("Screenshot", "F12", "—"),
    ];

    /// <summary>The controls list of <paramref name="map"/>: one line per action, in the table's order, then the window's keys.</summary>
    public static IReadOnlyList<ControlsGuideLine> ControlsList(IReadOnlyList<InputRow> map)
    {
        var lines = new List<ControlsGuideLine>();
        foreach (var action in map.Select(r => r.Action).Where(a => a.Length > 0).Distinct())
        {
            var rows = map.Where(r => r.Action == action).ToList();
            lines.Add(new ControlsGuideLine(action,
                ControlNames.Keys(rows.Where(r => r.Device == InputDevice.Keyboard)),
                ControlNames.Pad(rows.Where(r => r.Device != InputDevice.Keyboard))));
        }
        lines.AddRange(WindowKeys);
        return lines;
    }

    static InputRow Key(KeyboardKey k, InputTargetKind kind, string action, string name = "", float value = 1f, KeyCode key = KeyCode.None) =>
        InputRow.Keyboard(k, kind, name, value, key) with { Action = action };

    static InputRow Pad(GamepadButton b, InputTargetKind kind, string action, string name = "", float value = 1f, KeyCode key = KeyCode.None) =>
        InputRow.Pad(b, kind, name, value, key) with { Action = action };

    static InputRow Stick(GamepadAxis a, InputTargetKind kind, string action, string name, float value) =>
        InputRow.Stick(a, kind, name, value) with { Action = action };
}
