using System.Numerics;

namespace Skyfarer.Engine.UI;

/// <summary>Common anchor presets: a point of the parent (size fixed) or a stretch along edges.</summary>
public enum UiAnchor
{
    TopLeft, Top, TopRight,
    Left, Centre, Right,
    BottomLeft, Bottom, BottomRight,
    /// <summary>Fills the parent; the size is then a margin added to the parent's (negative shrinks).</summary>
    Stretch,
    StretchTop, StretchBottom, StretchLeft, StretchRight,
}

/// <summary>
/// A rect's placement in one value, for building HUDs from code:
/// <c>UiLayout.At(UiAnchor.TopRight, new(-20, 20), new(200, 60))</c> puts a 200×60 box 20 units in
/// from the parent's top-right corner. The pivot defaults to the anchor point, so offsets point
/// inwards from the edge the box is anchored to.
/// </summary>
public readonly record struct UiLayout(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    public static UiLayout At(UiAnchor anchor, Vector2 position, Vector2 size)
    {
        var (min, max) = AnchorPoints(anchor);
        var pivot = (min + max) * 0.5f;
        return new UiLayout(min, max, pivot, position, size);
    }

    /// <summary>Fills the parent less <paramref name="margin"/> on every side.</summary>
    public static UiLayout Fill(float margin = 0f) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-2f * margin));

    public UiLayout WithPivot(Vector2 pivot) => this with { Pivot = pivot };

    public void ApplyTo(UiRect rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.Size = Size;
        rect.AnchoredPosition = Position;
    }

    public static (Vector2 Min, Vector2 Max) AnchorPoints(UiAnchor anchor) => anchor switch
    {
        UiAnchor.TopLeft => (new(0, 0), new(0, 0)),
        UiAnchor.Top => (new(0.5f, 0), new(0.5f, 0)),
        UiAnchor.TopRight => (new(1, 0), new(1, 0)),
        UiAnchor.Left => (new(0, 0.5f), new(0, 0.5f)),
        UiAnchor.Centre => (new(0.5f, 0.5f), new(0.5f, 0.5f)),
        UiAnchor.Right => (new(1, 0.5f), new(1, 0.5f)),
        UiAnchor.BottomLeft => (new(0, 1), new(0, 1)),
        UiAnchor.Bottom => (new(0.5f, 1), new(0.5f, 1)),
        UiAnchor.BottomRight => (new(1, 1), new(1, 1)),
        UiAnchor.Stretch => (new(0, 0), new(1, 1)),
        UiAnchor.StretchTop => (new(0, 0), new(1, 0)),
        UiAnchor.StretchBottom => (new(0, 1), new(1, 1)),
        UiAnchor.StretchLeft => (new(0, 0), new(0, 1)),
        UiAnchor.StretchRight => (new(1, 0), new(1, 1)),
        _ => throw new ArgumentOutOfRangeException(nameof(anchor), anchor, null),
    };
}
