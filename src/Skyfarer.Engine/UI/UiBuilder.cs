using System.Numerics;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Engine.UI;

/// <summary>
/// Short forms for building screen UI from code. Each makes a detached child object with a rect and
/// its widget, so a HUD reads as a list:
/// <code>
/// var hud = Ui.Canvas("HUD");
/// var pause = Ui.Panel(hud, "PausePanel", UiLayout.Fill(), new Color(0, 0, 0, 0.6f));
/// Ui.Label(pause, "Title", "PAUSED", UiLayout.At(UiAnchor.Top, new(0, 120), new(600, 80)), size: 56);
/// Ui.Button(pause, "Resume", "RESUME", UiLayout.At(UiAnchor.Centre, new(0, 0), new(280, 70))).Clicked.BindScene(Resume);
/// </code>
/// </summary>
public static class Ui
{
    public static readonly Color ButtonColour = new(0.16f, 0.45f, 0.78f);
    public static readonly Color TextColour = Color.White;

    /// <summary>A canvas root object (detached, ready to be added to a scene).</summary>
    public static SceneObject Canvas(string name, int sortOrder = 0, CanvasFit fit = CanvasFit.Expand)
    {
        var o = new SceneObject(name);
        o.Add<Canvas>(c => { c.SortOrder = sortOrder; c.Fit = fit; });
        return o;
    }

    /// <summary>An empty object with a rect: a group to show and hide together.</summary>
    public static SceneObject Group(SceneObject parent, string name, UiLayout layout)
    {
        var o = new SceneObject(name, parent);
        layout.ApplyTo(o.Add<UiRect>());
        return o;
    }

    /// <summary>A coloured panel (an image); returns its object so children can hang below it.</summary>
    public static SceneObject Panel(SceneObject parent, string name, UiLayout layout, Color colour, string? sprite = null)
    {
        var o = Group(parent, name, layout);
        o.Add<Image>(i => { i.Color = colour; i.Sprite = sprite; });
        return o;
    }

    public static Image Image(SceneObject parent, string name, UiLayout layout, Color colour, string? sprite = null,
        ImageFill fill = ImageFill.Whole, float fillAmount = 1f)
    {
        var o = Group(parent, name, layout);
        return o.Add<Image>(i => { i.Color = colour; i.Sprite = sprite; i.Fill = fill; i.FillAmount = fillAmount; });
    }

    public static Label Label(SceneObject parent, string name, string text, UiLayout layout, int size = 24,
        TextAlign align = TextAlign.Centre, Color? colour = null)
    {
        var o = Group(parent, name, layout);
        return o.Add<Label>(l => { l.Text = text; l.FontSize = size; l.Alignment = align; l.Color = colour ?? TextColour; });
    }

    /// <summary>A button with a background image and, when <paramref name="text"/> is given, a centred label child "Text".</summary>
    public static Button Button(SceneObject parent, string name, string? text, UiLayout layout, Color? colour = null,
        string? sprite = Sprites.Rounded, int textSize = 26)
    {
        var o = Group(parent, name, layout);
        o.Add<Image>(i => { i.Color = colour ?? ButtonColour; i.Sprite = sprite; });
        var b = o.Add<Button>();
        if (text is not null) Label(o, "Text", text, UiLayout.Fill(), textSize);
        return b;
    }

    public static Slider Slider(SceneObject parent, string name, UiLayout layout, float min = 0f, float max = 1f,
        float value = 0f, SliderDirection direction = SliderDirection.LeftToRight, bool wholeNumbers = false)
    {
        var o = Group(parent, name, layout);
        return o.Add<Slider>(s =>
        {
            s.Direction = direction;
            s.MinValue = min;
            s.MaxValue = max;
            s.WholeNumbers = wholeNumbers;
            s.SetValueQuietly(value);
        });
    }

    /// <summary>A clipping viewport with a content child "Content" anchored at its top-left; add items to <c>view.Content.Owner</c>.</summary>
    public static ScrollView ScrollView(SceneObject parent, string name, UiLayout layout, Vector2 contentSize,
        bool horizontal = true, bool vertical = false, Color? background = null)
    {
        var o = Group(parent, name, layout);
        if (background is { } bg) o.Add<Image>(i => i.Color = bg);
        var content = Group(o, "Content", new UiLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, contentSize));
        return o.Add<ScrollView>(s => { s.Content = content.Get<UiRect>(); s.Horizontal = horizontal; s.Vertical = vertical; });
    }
}
