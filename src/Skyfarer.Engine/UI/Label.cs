using Skyfarer.Engine.Rendering;

namespace Skyfarer.Engine.UI;

public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Centre, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>A line (or lines, split at '\n') of text inside the rect. Does not catch the pointer by default.</summary>
public sealed class Label : UiWidget
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";
    /// <summary>Height of the letters in canvas units.</summary>
    public int FontSize { get; set; } = 24;
    public Color Color { get; set; } = Color.White;
    public TextAlign Alignment { get; set; } = TextAlign.Centre;
}
