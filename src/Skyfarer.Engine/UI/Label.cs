using Skyfarer.Engine.Rendering;

namespace Skyfarer.Engine.UI;

public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Centre, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>Text inside the rect: lines split at '\n' and, with <see cref="Wrap"/>, at spaces to fit the width. Does not catch the pointer by default.</summary>
public sealed class Label : UiWidget
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";
    /// <summary>Height of the letters in canvas units.</summary>
    public int FontSize { get; set; } = 24;
    public Color Color { get; set; } = Color.White;
    public TextAlign Alignment { get; set; } = TextAlign.Centre;
    /// <summary>Breaks lines at spaces so they fit the rect's width (a single longer word still overflows).</summary>
    public bool Wrap { get; set; } = true;
    /// <summary>Drawn over a soft dark copy of itself, so it reads over a bright sky as over the night.</summary>
    public bool Shadow { get; set; }
}
