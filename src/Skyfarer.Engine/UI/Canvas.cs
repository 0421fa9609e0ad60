using System.Numerics;

namespace Skyfarer.Engine.UI;

/// <summary>How a canvas laid out at the reference resolution meets a window of another shape.</summary>
public enum CanvasFit
{
    /// <summary>Scale to fit and widen the canvas to the window: anchored widgets stick to the window's edges.</summary>
    Expand,
    /// <summary>Scale to fit and centre the 1280×720 canvas, leaving bars at the sides or top and bottom.</summary>
    Letterbox,
}

/// <summary>
/// The root of a piece of screen UI. Everything below it is laid out in canvas units against the
/// reference resolution and drawn in hierarchy order; canvases are drawn by <see cref="SortOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f, ReferenceHeight = 720f;
    public static UiBox ReferenceBox => new(0f, 0f, ReferenceWidth, ReferenceHeight);

    /// <summary>Higher draws later (on top) and is hit first.</summary>
    public int SortOrder { get; set; }
    public CanvasFit Fit { get; set; } = CanvasFit.Expand;

    /// <summary>Canvas size in canvas units (1280×720 until fitted to a window of another shape).</summary>
    public Vector2 Size { get; private set; } = new(ReferenceWidth, ReferenceHeight);
    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 1f;
    /// <summary>Window position of the canvas origin.</summary>
    public Vector2 Offset { get; private set; }

    public UiBox Box => new(0f, 0f, Size.X, Size.Y);

    /// <summary>Fits the canvas to a window of the given size in pixels.</summary>
    public void FitTo(float windowWidth, float windowHeight)
    {
        if (windowWidth <= 0f || windowHeight <= 0f) return; // minimised: keep the last fit
        Scale = MathF.Min(windowWidth / ReferenceWidth, windowHeight / ReferenceHeight);
        if (Fit == CanvasFit.Expand)
        {
            Size = new Vector2(windowWidth / Scale, windowHeight / Scale);
            Offset = Vector2.Zero;
        }
        else
        {
            Size = new Vector2(ReferenceWidth, ReferenceHeight);
            Offset = new Vector2((windowWidth - ReferenceWidth * Scale) * 0.5f, (windowHeight - ReferenceHeight * Scale) * 0.5f);
        }
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - Offset) / Scale;
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * Scale + Offset;

    protected override void OnEnable() => Runtime.Ui.AddCanvas(this);
    protected override void OnDisable() => Runtime.Ui.RemoveCanvas(this);
}
