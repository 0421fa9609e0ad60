using System.Numerics;
using Raylib_cs;

namespace Skyfarer.Desktop.Ui;

/// <summary>
/// The desktop's own messages, drawn over every scene: the standing notice that progress cannot
/// be saved (with the reason, for as long as it holds) and short notes such as where a screenshot
/// went. They sit top centre, just under the HUD's top row and clear of its buttons, and scale
/// with the window as the HUD does. Nothing is laid out or allocated again while a text stays the
/// same.
/// </summary>
internal sealed class Notices(FontCache fonts, TextLayouts texts)
{
    const float ReferenceWidth = 1280f, ReferenceHeight = 720f;
    const float Top = 96f, Width = 640f, Padding = 10f, Gap = 8f;
    const int TitlePx = 20, BodyPx = 16;
    const double NoteSeconds = 4, FadeSeconds = 0.5;
    public const string CannotSave = "Progress cannot be saved";

    static readonly Color Alarm = new(150, 28, 28, 230), AlarmEdge = new(235, 120, 110, 255), AlarmText = new(255, 222, 218, 255);
    static readonly Color Calm = new(28, 36, 50, 220), White = new(255, 255, 255, 255);

    string? note, problem, problemShown;
    double noteUntil;
    float below;

    /// <summary>Shows <paramref name="text"/> for a few seconds.</summary>
    public void Note(string text)
    {
        note = text;
        noteUntil = Raylib.GetTime() + NoteSeconds;
    }

    /// <summary>The standing notice, when <paramref name="why"/> says why progress cannot be saved.</summary>
    public void DrawSaveProblem(string? why, int width, int height)
    {
        float scale = Scale(width, height);
        below = Top * scale;
        if (why is null) return;
        if (!ReferenceEquals(why, problem)) (problem, problemShown) = (why, char.ToUpperInvariant(why[0]) + why[1..]);
        below = DrawPanel(width, scale, below, Alarm, AlarmEdge, CannotSave, White, problemShown!, AlarmText, 1f) + Gap * scale;
    }

    /// <summary>The latest note while it lasts, under the standing notice if there is one.</summary>
    public void DrawNote(int width, int height)
    {
        if (note is null) return;
        double left = noteUntil - Raylib.GetTime();
        if (left <= 0)
        {
            note = null;
            return;
        }
        float fade = (float)Math.Clamp(left / FadeSeconds, 0, 1);
        DrawPanel(width, Scale(width, height), below, Calm, Calm, null, White, note, White, fade);
    }

    static float Scale(int width, int height) => MathF.Min(width / ReferenceWidth, height / ReferenceHeight);

    /// <summary>A rounded panel with an optional title line and a wrapped body; returns its bottom edge.</summary>
    float DrawPanel(int screenWidth, float scale, float top, Color back, Color edge, string? title, Color titleColour, string body, Color bodyColour, float alpha)
    {
        float pad = Padding * scale, wide = Width * scale;
        int titlePx = Math.Max(8, (int)MathF.Round(TitlePx * scale)), bodyPx = Math.Max(8, (int)MathF.Round(BodyPx * scale));
        var titleFont = fonts.Get(titlePx);
        var bodyFont = fonts.Get(bodyPx);
        var titleLayout = title is null ? null : texts.Get(titleFont, title, titlePx, Spacing(titlePx), (int)(wide - 2 * pad));
        var bodyLayout = texts.Get(bodyFont, body, bodyPx, Spacing(bodyPx), (int)(wide - 2 * pad));
        float titleHeight = titleLayout is null ? 0 : titleLayout.Lines.Length * titlePx * 1.2f + pad * 0.4f;
        float height = 2 * pad + titleHeight + bodyLayout.Lines.Length * bodyPx * 1.2f;
        wide = MathF.Min(wide, MathF.Max(Widest(titleLayout), Widest(bodyLayout)) + 4 * pad);

        var box = new Rectangle((screenWidth - wide) * 0.5f, top, wide, height);
        Raylib.DrawRectangleRounded(box, 0.2f, 8, Fade(back, alpha));
        Raylib.DrawRectangleRoundedLinesEx(box, 0.2f, 8, MathF.Max(1f, scale * 1.5f), Fade(edge, alpha));
        float y = top + pad;
        if (titleLayout is not null) y = DrawLines(titleLayout, titleFont, titlePx, box, y, Fade(titleColour, alpha)) + pad * 0.4f;
        DrawLines(bodyLayout, bodyFont, bodyPx, box, y, Fade(bodyColour, alpha));
        return top + height;
    }

    unsafe float DrawLines(TextLayout layout, Font font, int px, Rectangle box, float y, Color colour)
    {
        for (int i = 0; i < layout.Lines.Length; i++, y += px * 1.2f)
        {
            float x = box.X + (box.Width - layout.Widths[i]) * 0.5f;
            fixed (byte* line = layout.Lines[i])
                Raylib.DrawTextEx(font, (sbyte*)line, new Vector2(MathF.Round(x), MathF.Round(y)), px, Spacing(px), colour);
        }
        return y;
    }

    static float Widest(TextLayout? layout)
    {
        float widest = 0;
        if (layout is not null) foreach (var w in layout.Widths) widest = MathF.Max(widest, w);
        return widest;
    }

    float Spacing(int px) => fonts.HasTrueType ? 0f : px / 10f;

    static Color Fade(Color c, float alpha) => new(c.R, c.G, c.B, (byte)(c.A * alpha));
}
