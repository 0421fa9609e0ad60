namespace Skyfarer.Engine.Input;

public enum TouchTarget { None, Axis, Button, Key }

/// <summary>
/// What a touch control feeds while it is held: an axis (adding <see cref="Value"/>), a button or a
/// key. <see cref="Enabled"/> switches the binding at run time; a control whose binding is off is
/// still shown and pressed, but feeds nothing.
/// </summary>
public sealed class TouchBinding
{
    public bool Enabled { get; set; } = true;
    public TouchTarget Target { get; set; }
    public string Name { get; set; } = "";
    public float Value { get; set; } = 1f;
    public KeyCode Key { get; set; }

    public static TouchBinding ToAxis(string name, float value) => new() { Target = TouchTarget.Axis, Name = name, Value = value };
    public static TouchBinding ToButton(string name) => new() { Target = TouchTarget.Button, Name = name };
    public static TouchBinding ToKey(KeyCode key) => new() { Target = TouchTarget.Key, Key = key };

    /// <summary>The axis value this binding adds at <paramref name="strength"/> (1 for a plain press).</summary>
    public float AxisValue(string axis, float strength) =>
        Enabled && Target == TouchTarget.Axis && Name == axis ? Value * strength : 0f;

    public bool Holds(string button) => Enabled && Target == TouchTarget.Button && Name == button;
    public bool Holds(KeyCode key) => Enabled && Target == TouchTarget.Key && Key == key && key != KeyCode.None;
}
