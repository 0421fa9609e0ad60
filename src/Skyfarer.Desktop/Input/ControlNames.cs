using Raylib_cs;

namespace Skyfarer.Desktop.Input;

/// <summary>The names a player knows keys and pad controls by, for the controls list.</summary>
static class ControlNames
{
    static readonly KeyboardKey[] Arrows = { KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down };

    /// <summary>The keys of some rows, each once, in order: "W / S"; the four arrows together are "Arrow keys".</summary>
    public static string Keys(IEnumerable<InputRow> rows)
    {
        var keys = rows.Select(r => (KeyboardKey)r.Code).Distinct().ToList();
        if (keys.Count == 0) return "—";
        if (Arrows.All(keys.Contains)) keys = keys.Except(Arrows).Prepend(KeyboardKey.Null).ToList();
        return string.Join(" / ", keys.Select(k => k == KeyboardKey.Null ? "Arrow keys" : Key(k)));
    }

    /// <summary>The pad controls of some rows, each once, in order: "RT / LT"; the two axes of a stick are the stick.</summary>
    public static string Pad(IEnumerable<InputRow> rows)
    {
        var names = rows.Select(r => r.Device == InputDevice.PadAxis ? Axis((GamepadAxis)r.Code) : Button((GamepadButton)r.Code)).Distinct().ToList();
        return names.Count == 0 ? "—" : string.Join(" / ", names);
    }

    static string Key(KeyboardKey k) => k switch
    {
        KeyboardKey.LeftShift => "Left Shift",
        KeyboardKey.Escape => "Esc",
        KeyboardKey.KpEnter => "Keypad Enter",
        KeyboardKey.Space => "Space",
        KeyboardKey.One => "1",
        KeyboardKey.Two => "2",
        _ => k.ToString(),
    };

    static string Axis(GamepadAxis a) => a switch
    {
        GamepadAxis.LeftX or GamepadAxis.LeftY => "Left stick",
        GamepadAxis.RightX or GamepadAxis.RightY => "Right stick",
        GamepadAxis.LeftTrigger => "LT",
        GamepadAxis.RightTrigger => "RT",
        _ => a.ToString(),
    };

    static string Button(GamepadButton b) => b switch
    {
        GamepadButton.RightFaceDown => "A",
        GamepadButton.RightFaceRight => "B",
        GamepadButton.RightFaceLeft => "X",
        GamepadButton.RightFaceUp => "Y",
        GamepadButton.LeftTrigger1 => "LB",
        GamepadButton.RightTrigger1 => "RB",
        GamepadButton.LeftFaceUp or GamepadButton.LeftFaceDown or GamepadButton.LeftFaceLeft or GamepadButton.LeftFaceRight => "D-pad",
        GamepadButton.MiddleRight => "Start",
        GamepadButton.MiddleLeft => "Back",
        GamepadButton.LeftThumb => "Left stick click",
        GamepadButton.RightThumb => "Right stick click",
        _ => b.ToString(),
    };
}
