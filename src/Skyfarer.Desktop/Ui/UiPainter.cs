/*
 * Turns the runtime's UI draw list into raylib calls, item by item, so later items paint over
 * earlier ones. Each item first sets the clip it needs, then goes to the drawing method for its
 * widget type; those methods map canvas boxes to window pixels through ToScreen and multiply their
 * colours by the control's state tint. The open clip is the one piece of state carried from item
 * to item, and it is closed before Draw returns. Text goes through a font cache and a layout cache
 * that the desktop's notices also use.
 */
using System.Numerics;
using Raylib_cs;
using Skyfarer.Engine;
using Skyfarer.Engine.Input;
using Skyfarer.Engine.UI;
using EColor = Skyfarer.Engine.Rendering.Color;
using Image = Skyfarer.Engine.UI.Image;

namespace Skyfarer.Desktop.Ui;

/// <summary>
/// Draws the runtime's canvases over the 3D view: call <see cref="Draw"/> once per frame between
/// BeginDrawing and EndDrawing, after the scene. Canvases are fitted to the window first, so
/// the pointer routing of the same frame sees the same layout.
/// </summary>
public sealed class UiPainter : IDisposable
{
    readonly FontCache fonts = new();
    /// <summary>
    /// The layout cache's key holds text, pixel size and width but neither font nor spacing. That
    /// works because both follow from the pixel size here, so users of this cache must take their
    /// fonts from the same FontCache.
    /// </summary>
    readonly TextLayouts texts = new();

    /// <summary>The fonts and text layouts, for the desktop's own notices drawn in the same style.</summary>
    internal FontCache Fonts => fonts;
    internal TextLayouts Texts => texts;
    UiBox? scissor;

    public void Draw(Runtime runtime, int windowWidth, int windowHeight)
    {
        var ui = runtime.Ui;
        ui.FitCanvases(windowWidth, windowHeight);
        var items = ui.BuildDrawList();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            SetClip(item);
            switch (item.Widget)
            {
                case Image image: DrawImage(item, image); break;
                case Label label: DrawLabel(item, label); break;
                case Slider slider: DrawSlider(item, slider); break;
                case TouchJoystick stick: DrawJoystick(item, stick); break;
                case TouchThrottle lever: DrawLever(item, lever); break;
            }
        }
        // Without this the last item's clip would also cut whatever is drawn later in the frame.
        EndClip();
    }

    // ---- geometry ----

    static Rectangle ToScreen(Canvas c, UiBox b)
    {
        var min = c.CanvasToScreen(b.Min);
        return new Rectangle(min.X, min.Y, b.Width * c.Scale, b.Height * c.Scale);
    }

    /// <summary>
    /// Clamping keeps the cast inside a byte, and adding 0.5 rounds to nearest: 0.5 gives 128 and 1
    /// gives 255.
    /// </summary>
    static Color ToRaylib(EColor c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    static EColor Times(EColor a, EColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The hover/press/disabled look of the control on the same object (for a label, also its parent's: a button's caption).</summary>
    static EColor TintOf(UiWidget w)
    {
        // A control on the widget's own object wins. Only a label looks further, and just one
        // level up; with no control found, white leaves the colour as it is.
        if (SelectableOn(w.Owner) is { } own) return own.StateTint;
        return w is Label && w.Owner.Parent is { } p && SelectableOn(p) is { } parent ? parent.StateTint : EColor.White;
    }

    static Selectable? SelectableOn(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Selectable s && s.IsActiveAndEnabled) return s;
        return null;
    }

    /// <summary>
    /// Neighbouring items with an equal clip share one scissor, which saves raylib flushing its
    /// batch for each. Scissor modes don't nest in raylib, so the old one ends before the next
    /// begins.
    /// </summary>
    void SetClip(in UiDrawItem item)
    {
        UiBox? want = item.Clipped ? item.Clip : null;
        if (want == scissor) return;
        EndClip();
        if (want is { } clip)
        {
            var r = ToScreen(item.Canvas, clip);
            Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
            scissor = clip;
        }
    }

    void EndClip()
    {
        // The field is non-null exactly while a scissor mode is open, so calling this with none
        // open does nothing.
        if (scissor is null) return;
        Raylib.EndScissorMode();
        scissor = null;
    }

    // ---- widgets ----

    static void DrawImage(in UiDrawItem item, Image image)
    {
        var colour = ToRaylib(Times(image.Color, TintOf(image)));
        if (colour.A == 0) return;
        var r = ToScreen(item.Canvas, item.Box);
        float f = image.FillAmount;
        switch (image.Fill)
        {
            case ImageFill.Horizontal:
                // The offset needs the full width, so it comes before the shrink. With X 100,
                // width 200 and a fill of 0.25 from the end, X becomes 250 and the width 50,
                // keeping the right edge at 300.
                if (image.FillFromEnd) r.X += r.Width * (1f - f);
                r.Width *= f;
                break;
            case ImageFill.Vertical:
                // Screen Y grows downwards, so the test is the reverse of the horizontal one: the
                // normal fill rises from the bottom edge, and a fill from the end hangs from the
                // top.
                if (!image.FillFromEnd) r.Y += r.Height * (1f - f);
                r.Height *= f;
                break;
            case ImageFill.Radial:
                // A radial fill is a plain pie in the image's colour; the sprite is not used.
                DrawPie(r, f, image.FillFromEnd, colour);
                return;
        }
        if (r.Width <= 0f || r.Height <= 0f) return;
        // The sprite is fitted to the filled part, not cut by it: a 100-pixel circle filled
        // horizontally to 0.5 becomes a circle of radius 25.
        DrawShape(r, image.Sprite, colour);
    }

    /// <summary>
    /// Circle, ring and star take their radius from the shorter side and stay regular in an oblong
    /// box, while arrows and diamonds stretch with it. A null or unknown sprite gives a plain
    /// rectangle.
    /// </summary>
    static void DrawShape(Rectangle r, string? sprite, Color colour)
    {
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float radius = MathF.Min(r.Width, r.Height) * 0.5f;
        switch (sprite)
        {
            case Sprites.Rounded: Raylib.DrawRectangleRounded(r, 0.35f, 8, colour); break;
            case Sprites.Circle: Raylib.DrawCircleV(centre, radius, colour); break;
            case Sprites.Ring: Raylib.DrawRing(centre, radius * 0.78f, radius, 0f, 360f, 48, colour); break;
            // Triangles are given anticlockwise on screen, as raylib wants them.
            case Sprites.ArrowUp: Raylib.DrawTriangle(new(centre.X, r.Y), new(r.X, r.Y + r.Height), new(r.X + r.Width, r.Y + r.Height), colour); break;
            case Sprites.ArrowDown: Raylib.DrawTriangle(new(r.X, r.Y), new(centre.X, r.Y + r.Height), new(r.X + r.Width, r.Y), colour); break;
            case Sprites.ArrowLeft: Raylib.DrawTriangle(new(r.X, centre.Y), new(r.X + r.Width, r.Y + r.Height), new(r.X + r.Width, r.Y), colour); break;
            case Sprites.ArrowRight: Raylib.DrawTriangle(new(r.X, r.Y), new(r.X, r.Y + r.Height), new(r.X + r.Width, centre.Y), colour); break;
            case Sprites.Diamond:
                Raylib.DrawTriangle(new(centre.X, r.Y), new(r.X, centre.Y), new(centre.X, r.Y + r.Height), colour);
                Raylib.DrawTriangle(new(centre.X, r.Y), new(centre.X, r.Y + r.Height), new(r.X + r.Width, centre.Y), colour);
                break;
            case Sprites.Star: DrawStar(centre, radius, colour); break;
            default: Raylib.DrawRectangleRec(r, colour); break;
        }
    }

    /// <summary>Five points, drawn as a fan of ten triangles from the centre.</summary>
    static void DrawStar(Vector2 centre, float radius, Color colour)
    {
        const int Points = 5;
        float inner = radius * 0.45f;
        for (int i = 0; i < Points * 2; i++)
        {
            // Even corners lie on the outer radius and odd ones on the inner. The last triangle
            // ends at corner 10, a full turn from corner 0, which closes the star.
            var a = Corner(centre, i % 2 == 0 ? radius : inner, i);
            var b = Corner(centre, i % 2 == 0 ? inner : radius, i + 1);
            // Corners run clockwise, so b goes before a to give raylib the anticlockwise order it
            // draws.
            Raylib.DrawTriangle(centre, b, a, colour);
        }
    }

    /// <summary>The star's i-th corner, going clockwise on screen from straight up.</summary>
    static Vector2 Corner(Vector2 centre, float radius, int i)
    {
        float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
        return centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    static void DrawPie(Rectangle r, float fill, bool anticlockwise, Color colour)
    {
        if (fill <= 0f) return;
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float radius = MathF.Min(r.Width, r.Height) * 0.5f;
        // raylib's angles start at +x and turn clockwise on screen; 270° is straight up.
        float sweep = 360f * fill;
        // A quarter fill covers 270° to 360°, from the top round to the right; anticlockwise it
        // covers 180° to 270°, from the top round to the left.
        float start = anticlockwise ? 270f - sweep : 270f;
        Raylib.DrawCircleSector(centre, radius, start, start + sweep, 48, colour);
    }

    unsafe void DrawLabel(in UiDrawItem item, Label label)
    {
        if (label.Text.Length == 0) return;
        var canvas = item.Canvas;
        // The floor of 6 matches FontCache.Get, so the text is drawn at the size its font was
        // loaded for.
        int px = Math.Max(6, (int)MathF.Round(label.FontSize * canvas.Scale));
        var font = fonts.Get(px);
        float spacing = fonts.HasTrueType ? 0f : px / 10f;
        var r = ToScreen(canvas, item.Box);
        int wrapWidth = label.Wrap ? (int)MathF.Ceiling(r.Width) : 0;
        // OneLine hands back a single reused layout, so it must be used up before the next label
        // is laid out. It gives null for text with a line break or too wide to fit, and the
        // cached, wrapped layout takes over.
        var layout = texts.OneLine(font, label.Text, px, spacing, wrapWidth) ?? texts.Get(font, label.Text, px, spacing, wrapWidth);
        float advance = MathF.Round(px * 1.15f);
        // The last line adds only its own size, not a full advance: three lines at 20 pixels
        // advance 23 each and stand 66 high.
        float height = advance * (layout.Lines.Length - 1) + px;
        // The alignment's number is read as row times 3 plus column, so 5 means middle row, right
        // column. Reordering the enum would move every label.
        int a = (int)label.Alignment;
        float y = (a / 3) switch { 0 => r.Y, 1 => r.Y + (r.Height - height) * 0.5f, _ => r.Y + r.Height - height };
        var tinted = Times(label.Color, TintOf(label));
        var colour = ToRaylib(tinted);
        // The shadow's opacity follows the tinted label's, so both fade together.
        var shadow = ToRaylib(new EColor(0f, 0f, 0f, 0.6f * tinted.A));
        float drop = MathF.Max(1f, MathF.Round(px / 14f));
        for (int i = 0; i < layout.Lines.Length; i++, y += advance)
        {
            float w = layout.Widths[i];
            float x = (a % 3) switch { 0 => r.X, 1 => r.X + (r.Width - w) * 0.5f, _ => r.X + r.Width - w };
            // Whole-pixel positions keep the glyphs from being blurred by the bilinear filter.
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            fixed (byte* p = layout.Lines[i])
            {
                if (label.Shadow) Raylib.DrawTextEx(font, (sbyte*)p, at + new Vector2(drop, drop), px, spacing, shadow);
                Raylib.DrawTextEx(font, (sbyte*)p, at, px, spacing, colour);
            }
        }
    }

    static void DrawSlider(in UiDrawItem item, Slider slider)
    {
        var tint = slider.StateTint;
        var r = ToScreen(item.Canvas, item.Box);
        Raylib.DrawRectangleRounded(r, 0.5f, 8, ToRaylib(Times(slider.TrackColor, tint)));
        float n = slider.Normalized;
        // Rectangle is a struct, so this is a copy; the full track in r is still needed for the
        // offsets and the handle.
        var fill = r;
        switch (slider.Direction)
        {
            case SliderDirection.LeftToRight: fill.Width *= n; break;
            case SliderDirection.RightToLeft: fill.X += r.Width * (1f - n); fill.Width *= n; break;
            case SliderDirection.BottomToTop: fill.Y += r.Height * (1f - n); fill.Height *= n; break;
            case SliderDirection.TopToBottom: fill.Height *= n; break;
        }
        if (fill.Width > 0f && fill.Height > 0f) Raylib.DrawRectangleRounded(fill, 0.5f, 8, ToRaylib(Times(slider.FillColor, tint)));
        if (slider.HandleSize <= 0f) return;
        float h = slider.HandleSize * item.Canvas.Scale;
        // The handle is centred on the moving end of the fill, even when the fill is empty. Left
        // to right with X 100, width 200 and a value of 0.25, it sits at X 150.
        var at = slider.Direction switch
        {
            SliderDirection.LeftToRight => new Vector2(fill.X + fill.Width, r.Y + r.Height * 0.5f),
            SliderDirection.RightToLeft => new Vector2(fill.X, r.Y + r.Height * 0.5f),
            SliderDirection.BottomToTop => new Vector2(r.X + r.Width * 0.5f, fill.Y),
            _ => new Vector2(r.X + r.Width * 0.5f, fill.Y + fill.Height),
        };
        Raylib.DrawCircleV(at, h * 0.5f, ToRaylib(Times(slider.HandleColor, tint)));
    }

    static void DrawJoystick(in UiDrawItem item, TouchJoystick stick)
    {
        var r = ToScreen(item.Canvas, item.Box);
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float radius = MathF.Min(r.Width, r.Height) * 0.5f;
        var tint = stick.StateTint;
        Raylib.DrawRing(centre, radius * 0.9f, radius, 0f, 360f, 48, ToRaylib(Times(new EColor(1, 1, 1, 0.7f), tint)));
        var s = stick.Stick;
        // Stick Y points up and screen Y down, hence the sign. Travel of 0.6 plus the knob's own
        // 0.4 of the radius brings its edge just to the ring's outer edge at a deflection of 1.
        var knob = centre + new Vector2(s.X, -s.Y) * radius * 0.6f;
        Raylib.DrawCircleV(knob, radius * 0.4f, ToRaylib(Times(new EColor(1, 1, 1, 0.85f), tint)));
    }

    static void DrawLever(in UiDrawItem item, TouchThrottle lever)
    {
        var r = ToScreen(item.Canvas, item.Box);
        var tint = lever.StateTint;
        var slot = new Rectangle(r.X + r.Width * 0.4f, r.Y, r.Width * 0.2f, r.Height);
        Raylib.DrawRectangleRounded(slot, 0.5f, 6, ToRaylib(Times(new EColor(0.1f, 0.1f, 0.12f, 0.7f), tint)));
        float y = r.Y + r.Height * (1f - lever.Normalized);
        // The grip is 0.4 of the width high and starts 0.2 above y, so its middle marks the value:
        // the box's top edge at 1, its bottom edge at 0.
        var grip = new Rectangle(r.X, y - r.Width * 0.2f, r.Width, r.Width * 0.4f);
        Raylib.DrawRectangleRounded(grip, 0.4f, 6, ToRaylib(Times(new EColor(0.95f, 0.95f, 0.95f, 0.9f), tint)));
    }

    /// <summary>
    /// The fonts hold textures on the graphics card, so this must run before the window is closed.
    /// The layouts are managed memory only.
    /// </summary>
    public void Dispose() => fonts.Dispose();
}
