using Skyfarer.Engine.Rendering;

namespace Skyfarer.Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by dragging or by code.
/// Every change of the value (from either) raises <see cref="ValueChanged"/>;
/// <see cref="SetValueQuietly"/> changes it without.
/// </summary>
public sealed class Slider : Selectable
{
    float min, max = 1f, value;
    bool wholeNumbers;

    public UiEvent<float> ValueChanged { get; } = new();

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;
    public Color TrackColor { get; set; } = new(0.15f, 0.17f, 0.2f, 0.8f);
    public Color FillColor { get; set; } = new(0.25f, 0.65f, 0.95f);
    public Color HandleColor { get; set; } = Color.White;
    /// <summary>Handle size across the track, in canvas units; 0 draws no handle.</summary>
    public float HandleSize { get; set; } = 24f;

    public float MinValue { get => min; set { min = value; Reclamp(); } }
    public float MaxValue { get => max; set { max = value; Reclamp(); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Reclamp(); } }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Position of the value in the range, 0–1.</summary>
    public float Normalized
    {
        get => max > min ? (value - min) / (max - min) : 0f;
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public bool IsVertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    public void SetValueQuietly(float v) => Set(v, notify: false);

    void Reclamp() => Set(value, notify: true);

    void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) return;
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        if (v == value) return;
        value = v;
        if (notify) ValueChanged.Invoke(v);
    }

    public override bool WantsDrag => true;

    protected internal override void HandlePointerDown(in UiPointerEvent e) => MoveTo(e);
    protected internal override void HandlePointerDrag(in UiPointerEvent e) => MoveTo(e);

    void MoveTo(in UiPointerEvent e)
    {
        var n = e.WidgetBox.Normalise(e.Position);
        Normalized = Direction switch
        {
            SliderDirection.LeftToRight => n.X,
            SliderDirection.RightToLeft => 1f - n.X,
            SliderDirection.BottomToTop => 1f - n.Y,
            _ => n.Y,
        };
    }
}
