using System.Globalization;
using Raylib_cs;

namespace Skyfarer.Desktop.Script;

/// <summary>One step of a UI script; <see cref="Text"/> is its line as written, for reports.</summary>
public abstract record UiStep(int Line, string Text);

/// <summary>
/// A click on the named object, routed through the UI as the mouse's would be: at its middle, or
/// at <see cref="At"/>, fractions of its box across and down from its top-left corner (the top of a slider).
/// </summary>
public sealed record ClickStep(int Line, string Text, string Target, System.Numerics.Vector2? At = null) : UiStep(Line, Text);

/// <summary>A key held for some seconds of frames (one frame when none are given).</summary>
public sealed record KeyStep(int Line, string Text, KeyboardKey Key, double Seconds) : UiStep(Line, Text);

/// <summary>Frames run for some seconds.</summary>
public sealed record WaitStep(int Line, string Text, double Seconds) : UiStep(Line, Text);

/// <summary>The named object is shown (active in the hierarchy) or hidden.</summary>
public sealed record ExpectStep(int Line, string Text, string Target, bool Visible) : UiStep(Line, Text);

/// <summary>The named object's label (on it or under it) reads exactly this.</summary>
public sealed record ExpectTextStep(int Line, string Text, string Target, string Expected) : UiStep(Line, Text);

/// <summary>A PNG of the window (the window only).</summary>
public sealed record ScreenshotStep(int Line, string Text, string File) : UiStep(Line, Text);

/// <summary>A script that cannot be run; the message names the line and what is wrong.</summary>
public sealed class UiScriptException(string message) : Exception(message);

/// <summary>
/// A scripted player for menus and panels: a plain text file, one step a line, run against the
/// live UI model. Blank lines and lines starting with '#' are skipped. A name or text with spaces
/// is written in double quotes; a name may be a path of names ("Pause panel/Menu") to tell apart
/// objects of the same name.
/// <code>
/// click &lt;object name&gt; [x y]          (x, y: 0–1 across and down the object; the middle when left out)
/// key &lt;key&gt; [seconds]            (raylib key names: W, Space, Up, F2, Escape …)
/// wait &lt;seconds&gt;
/// expect &lt;object name&gt; visible|hidden
/// expect-text &lt;object name&gt; &lt;text&gt;
/// screenshot &lt;file&gt;               (window only)
/// </code>
/// </summary>
public sealed class UiScript
{
    UiScript(string name, IReadOnlyList<UiStep> steps)
    {
        Name = name;
        Steps = steps;
    }

    /// <summary>The file the script came from.</summary>
    public string Name { get; }
    public IReadOnlyList<UiStep> Steps { get; }
    public bool NeedsWindow => Steps.Any(s => s is ScreenshotStep);

    /// <summary>Reads and parses a script file.</summary>
    public static UiScript Load(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UiScriptException($"cannot read the ui script {path}: {e.Message}");
        }
        return Parse(text, path);
    }

    public static UiScript Parse(string text, string name)
    {
        var steps = new List<UiStep>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            steps.Add(ParseLine(i + 1, line, name));
        }
        return new UiScript(name, steps);
    }

    static UiStep ParseLine(int n, string line, string name)
    {
        var words = Tokens(line, n, name);
        UiScriptException Fail(string why) => new($"{name} line {n}: {why}: {line}");
        string Arg(int i) => i < words.Count ? words[i] : throw Fail($"'{words[0]}' needs {(i == 1 ? "an argument" : "more arguments")}");
        void Count(int max)
        {
            if (words.Count > max) throw Fail($"'{words[0]}' takes {max - 1} argument{(max == 2 ? "" : "s")}");
        }
        float Fraction(string word) =>
            float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f is >= 0f and <= 1f
                ? f
                : throw Fail($"'{word}' is not a fraction from 0 to 1");
        double Seconds(string word) =>
            double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s >= 0
                ? s
                : throw Fail($"'{word}' is not a number of seconds");

        switch (words[0])
        {
            case "click":
                if (words.Count > 2 && words.Count != 4) throw Fail("'click' takes 1 argument or 3 (a name, and two fractions of its box across and down)");
                return new ClickStep(n, line, Arg(1), words.Count == 4 ? new System.Numerics.Vector2(Fraction(words[2]), Fraction(words[3])) : null);
            case "key":
                Count(3);
                // Raylib's key enumeration also parses bare numbers; only names are keys here.
                if (int.TryParse(Arg(1), out _) || !Enum.TryParse<KeyboardKey>(words[1], ignoreCase: true, out var key) || key == KeyboardKey.Null)
                    throw Fail($"'{words[1]}' is not a key name (W, Space, Up, F2, Escape, …)");
                return new KeyStep(n, line, key, words.Count > 2 ? Seconds(words[2]) : 0);
            case "wait":
                Count(2);
                return new WaitStep(n, line, Seconds(Arg(1)));
            case "expect":
                Count(3);
                return Arg(2) switch
                {
                    "visible" => new ExpectStep(n, line, Arg(1), true),
                    "hidden" => new ExpectStep(n, line, Arg(1), false),
                    _ => throw Fail($"'expect' ends with visible or hidden, not '{words[2]}'"),
                };
            case "expect-text":
                Count(3);
                return new ExpectTextStep(n, line, Arg(1), Arg(2));
            case "screenshot":
                Count(2);
                return new ScreenshotStep(n, line, Arg(1));
            default:
                throw Fail($"unknown step '{words[0]}' (click, key, wait, expect, expect-text, screenshot)");
        }
    }

    /// <summary>Words split at spaces; a double-quoted word keeps its spaces.</summary>
    static List<string> Tokens(string line, int n, string name)
    {
        var words = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i])) { i++; continue; }
            if (line[i] == '"')
            {
                int end = line.IndexOf('"', i + 1);
                if (end < 0) throw new UiScriptException($"{name} line {n}: a quote is not closed: {line}");
                words.Add(line[(i + 1)..end]);
                i = end + 1;
                continue;
            }
            int start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
            words.Add(line[start..i]);
        }
        return words;
    }
}
