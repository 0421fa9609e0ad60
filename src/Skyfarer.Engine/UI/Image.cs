using Skyfarer.Engine.Rendering;

namespace Skyfarer.Engine.UI;

/// <summary>How much of an image is drawn for its fill amount.</summary>
public enum ImageFill
{
    /// <summary>Always drawn whole.</summary>
    Whole,
    /// <summary>Grows from the left (from the right with <see cref="Image.FillFromEnd"/>).</summary>
    Horizontal,
    /// <summary>Grows from the bottom (from the top with <see cref="Image.FillFromEnd"/>).</summary>
    Vertical,
    /// <summary>A pie growing clockwise from the top (anticlockwise with <see cref="Image.FillFromEnd"/>).</summary>
    Radial,
}

/// <summary>A coloured box or sprite: panels, icons, gauges (a fill amount below 1 draws part of it).</summary>
public sealed class Image : UiWidget
{
    float fillAmount = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Sprite name; null draws a plain box. The painter knows the built-in shapes in <see cref="Sprites"/>.</summary>
    public string? Sprite { get; set; }

    public ImageFill Fill { get; set; } = ImageFill.Whole;
    public bool FillFromEnd { get; set; }

    /// <summary>The drawn part, 0–1 (values outside are clamped; not a number reads as 0).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}

/// <summary>Names of the shapes every painter draws without a texture.</summary>
public static class Sprites
{
    public const string Rounded = "rounded";
    public const string Circle = "circle";
    public const string Ring = "ring";
    public const string ArrowUp = "arrow-up";
    public const string ArrowDown = "arrow-down";
    public const string ArrowLeft = "arrow-left";
    public const string ArrowRight = "arrow-right";
    /// <summary>A five-pointed star, point up.</summary>
    public const string Star = "star";
    /// <summary>A square standing on its corner.</summary>
    public const string Diamond = "diamond";
}
