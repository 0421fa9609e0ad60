using System.Numerics;

namespace Skyfarer.Engine.UI;

/// <summary>
/// A viewport that clips its children and moves its <see cref="Content"/> when dragged (or when the
/// wheel turns over it). Code scrolls by setting the content's anchored position.
/// </summary>
public sealed class ScrollView : UiWidget
{
    public UiRect? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    public override bool HandlesPointer => true;
    public override bool WantsDrag => true;

    /// <summary>The content's anchored position (shorthand for the menus that scroll to a button).</summary>
    public Vector2 ContentPosition
    {
        get => Content?.AnchoredPosition ?? Vector2.Zero;
        set { if (Content is { } c) c.AnchoredPosition = value; }
    }

    protected internal override void HandlePointerDrag(in UiPointerEvent e) => ScrollBy(e.Delta, e.WidgetBox);

    /// <summary>Puts the content at <paramref name="position"/>, moved back as far as needed to keep it covering the viewport.</summary>
    public void ScrollTo(Vector2 position)
    {
        if (Content is not { } content) return;
        content.AnchoredPosition = position;
        var box = content.CanvasBox;
        var viewport = Rect.CanvasBox;
        content.AnchoredPosition += new Vector2(Keep(box.X, box.Width, viewport.X, viewport.Width), Keep(box.Y, box.Height, viewport.Y, viewport.Height));
    }

    /// <summary>The move that brings content starting at <paramref name="pos"/> back into its allowed range.</summary>
    static float Keep(float pos, float len, float vpos, float vlen)
    {
        var (lo, hi) = Range(len, vpos, vlen);
        return Math.Clamp(pos, lo, hi) - pos;
    }

    /// <summary>Moves the content by <paramref name="delta"/>, keeping it covering the viewport where it can.</summary>
    public void ScrollBy(Vector2 delta, UiBox viewport)
    {
        if (Content is not { } content) return;
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        if (delta == Vector2.Zero) return;
        var box = content.CanvasBox;
        delta.X = Limit(delta.X, box.X, box.Width, viewport.X, viewport.Width);
        delta.Y = Limit(delta.Y, box.Y, box.Height, viewport.Y, viewport.Height);
        content.AnchoredPosition += delta;
    }

    /// <summary>Clamps a move so content larger than the viewport never uncovers it, and smaller content stays inside.</summary>
    static float Limit(float d, float pos, float len, float vpos, float vlen)
    {
        var (lo, hi) = Range(len, vpos, vlen);
        float target = Math.Clamp(pos + d, MathF.Min(lo, pos), MathF.Max(hi, pos));
        return target - pos;
    }

    /// <summary>Where the content's start may lie: content larger than the viewport covers it, smaller content stays inside.</summary>
    static (float Lo, float Hi) Range(float len, float vpos, float vlen) =>
        len >= vlen ? (vpos + vlen - len, vpos) : (vpos, vpos + vlen - len);
}
