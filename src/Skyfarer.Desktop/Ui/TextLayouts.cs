using System.Text;
using Raylib_cs;

namespace Skyfarer.Desktop.Ui;

/// <summary>A text broken into lines for one font size and width, each line as null-terminated UTF-8 with its width in pixels.</summary>
internal sealed class TextLayout
{
    public TextLayout(byte[][] lines, float[] widths) { Lines = lines; Widths = widths; }
    public byte[][] Lines { get; }
    public float[] Widths { get; }
}

/// <summary>
/// Lays texts out into lines (at '\n' and, when asked, at spaces to fit a width) and keeps the
/// result, so a label that did not change is drawn without allocating. Forgets everything when it
/// grows large. A text that stands on one line needs no layout of its own: <see cref="OneLine"/>
/// measures it into a reused buffer, so counters, timers and labels whose width changes every
/// frame (the turning wheel's) allocate nothing either.
/// </summary>
internal sealed class TextLayouts
{
    const int Limit = 1024;
    readonly Dictionary<(string Text, int Px, int Width), TextLayout> cache = new();
    readonly TextLayout line = new([new byte[128]], new float[1]);

    /// <summary>
    /// The text as a single line, when it has no '\n' and fits <paramref name="wrapWidth"/> (0 or
    /// less: any width), else null. Every call fills the same layout, so each answer is read before the next call.
    /// </summary>
    public unsafe TextLayout? OneLine(Font font, string text, int px, float spacing, int wrapWidth)
    {
        if (text.Contains('\n')) return null;
        int length = Encoding.UTF8.GetByteCount(text);
        if (line.Lines[0].Length <= length) line.Lines[0] = new byte[Math.Max(length + 1, 2 * line.Lines[0].Length)];
        var bytes = line.Lines[0];
        bytes[Encoding.UTF8.GetBytes(text, bytes)] = 0;
        float width;
        fixed (byte* p = bytes) width = Raylib.MeasureTextEx(font, (sbyte*)p, px, spacing).X;
        if (wrapWidth > 0 && width > wrapWidth) return null;
        line.Widths[0] = width;
        return line;
    }

    /// <param name="wrapWidth">Width in pixels to wrap at; 0 or less keeps each paragraph on one line.</param>
    public TextLayout Get(Font font, string text, int px, float spacing, int wrapWidth)
    {
        var key = (text, px, Math.Max(0, wrapWidth));
        if (cache.TryGetValue(key, out var layout)) return layout;
        if (cache.Count >= Limit) cache.Clear();
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
            if (wrapWidth <= 0) lines.Add(paragraph);
            else Wrap(font, paragraph, px, spacing, wrapWidth, lines);
        var bytes = new byte[lines.Count][];
        var widths = new float[lines.Count];
        for (int i = 0; i < lines.Count; i++)
        {
            bytes[i] = Utf8(lines[i]);
            widths[i] = Raylib.MeasureTextEx(font, lines[i], px, spacing).X;
        }
        return cache[key] = new TextLayout(bytes, widths);
    }

    static void Wrap(Font font, string paragraph, int px, float spacing, int width, List<string> into)
    {
        var line = new StringBuilder();
        foreach (var word in paragraph.Split(' '))
        {
            if (line.Length > 0)
            {
                var candidate = line + " " + word;
                if (Raylib.MeasureTextEx(font, candidate, px, spacing).X <= width) { line.Append(' ').Append(word); continue; }
                into.Add(line.ToString());
                line.Clear();
            }
            line.Append(word);
        }
        into.Add(line.ToString());
    }

    static byte[] Utf8(string s)
    {
        var b = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, b);
        return b;
    }
}
