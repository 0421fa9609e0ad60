using Skyfarer.Engine.UI;

namespace Skyfarer.Engine.Input;

/// <summary>
/// An on-screen throttle lever: a vertical slider of the kit whose value (bottom
/// <see cref="MinValue"/>, top <see cref="MaxValue"/>) feeds its <see cref="Axis"/> binding's axis.
/// With <see cref="SpringBack"/> it returns to <see cref="RestValue"/> when let go, so it can drive a
/// rate input ("Vertical": up winds the throttle up, down winds it down).
/// </summary>
public sealed class TouchThrottle : TouchControl
{
    float value;

    public TouchBinding Axis { get; set; } = TouchBinding.ToAxis("Vertical", 1f);
    public float MinValue { get; set; } = -1f;
    public float MaxValue { get; set; } = 1f;
    public bool SpringBack { get; set; } = true;
    public float RestValue { get; set; }

    /// <summary>Raised when the lever's value changes.</summary>
    public UiEvent<float> ValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set
        {
            var v = float.IsNaN(value) ? RestValue : Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
            if (v == this.value) return;
            this.value = v;
            ValueChanged.Invoke(v);
        }
    }

    public float Normalized => MaxValue != MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    public override bool WantsDrag => true;

    protected internal override float AxisContribution(string axis) =>
        IsActiveAndEnabled && Interactable ? Axis.AxisValue(axis, value) : 0f;

    protected internal override void HandlePointerDown(in UiPointerEvent e) => Track(e);
    protected internal override void HandlePointerDrag(in UiPointerEvent e) => Track(e);
    protected internal override void HandlePointerUp(in UiPointerEvent e) { if (SpringBack) Value = RestValue; }

    void Track(in UiPointerEvent e)
    {
        var n = Math.Clamp(1f - e.WidgetBox.Normalise(e.Position).Y, 0f, 1f);
        Value = MinValue + (MaxValue - MinValue) * n;
    }
}
