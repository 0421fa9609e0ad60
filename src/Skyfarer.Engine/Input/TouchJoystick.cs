using System.Numerics;
using Skyfarer.Engine.UI;

namespace Skyfarer.Engine.Input;

/// <summary>
/// An on-screen stick: the pointer's offset from the centre, as a fraction of the radius (half the
/// smaller side), gives a two-axis position in the unit circle, x right and y up. While its
/// <see cref="JoyState"/> binding is on it feeds the two named axes and, past
/// <see cref="KeyThreshold"/>, the four direction keys.
/// </summary>
public sealed class TouchJoystick : TouchControl
{
    Vector2 pointerStick;

    /// <summary>Switches the whole stick's feed (the helicopter's is off until lift-off).</summary>
    public TouchBinding JoyState { get; set; } = new();
    public string HorizontalAxis { get; set; } = "Horizontal";
    public string VerticalAxis { get; set; } = "Vertical";
    public KeyCode KeyUp { get; set; }
    public KeyCode KeyDown { get; set; }
    public KeyCode KeyLeft { get; set; }
    public KeyCode KeyRight { get; set; }
    public float KeyThreshold { get; set; } = 0.5f;
    /// <summary>Deflection below which the stick reads centred.</summary>
    public float DeadZone { get; set; } = 0.08f;

    /// <summary>Stick position from a keyboard or gamepad shortcut (used while <see cref="TouchControl.ShortcutHeld"/>).</summary>
    public Vector2 ShortcutStick { get; set; }

    /// <summary>The stick's position now (zero while not held).</summary>
    public Vector2 Stick
    {
        get
        {
            if (!IsHeld) return Vector2.Zero;
            var s = IsPressed ? pointerStick : ShortcutStick;
            if (s.LengthSquared() > 1f) s = Vector2.Normalize(s);
            return s.Length() < DeadZone ? Vector2.Zero : s;
        }
    }

    public override bool WantsDrag => true;

    protected internal override float AxisContribution(string axis)
    {
        if (!JoyState.Enabled) return 0f;
        var s = Stick;
        return (axis == HorizontalAxis ? s.X : 0f) + (axis == VerticalAxis ? s.Y : 0f);
    }

    protected internal override bool HoldsKey(KeyCode key)
    {
        if (!JoyState.Enabled || key == KeyCode.None) return false;
        var s = Stick;
        return (key == KeyUp && s.Y >= KeyThreshold) || (key == KeyDown && s.Y <= -KeyThreshold)
            || (key == KeyRight && s.X >= KeyThreshold) || (key == KeyLeft && s.X <= -KeyThreshold);
    }

    protected internal override void HandlePointerDown(in UiPointerEvent e) => Track(e);
    protected internal override void HandlePointerDrag(in UiPointerEvent e) => Track(e);
    protected internal override void HandlePointerUp(in UiPointerEvent e) => pointerStick = Vector2.Zero;

    void Track(in UiPointerEvent e)
    {
        var box = e.WidgetBox;
        float radius = MathF.Max(1f, MathF.Min(box.Width, box.Height) * 0.5f);
        var d = (e.Position - box.Centre) / radius;
        pointerStick = new Vector2(d.X, -d.Y); // canvas y grows downwards; the stick's y is up
    }
}
