using System.Buffers;
using System.Globalization;
using System.Text;

namespace Skyfarer.Engine.Logging;

/// <summary>
/// Text from outside the game (a key name read from a save file, a word from the command line, an
/// exception message) may hold control characters: a newline would start a forged log line of its
/// own, an escape sequence would drive the terminal. Escaped, every log entry stays one line and
/// still shows what was there.
/// </summary>
public static class ControlCharacters
{
    // C0, DEL and C1 controls, and the two Unicode line breaks some viewers honour.
    static readonly SearchValues<char> Controls = SearchValues.Create(
        Enumerable.Range(0, 0x20).Concat(Enumerable.Range(0x7F, 0x21)).Append(0x2028).Append(0x2029).Select(c => (char)c).ToArray());

    /// <summary>The text with every control character written as a backslash escape (<c>\n</c>, <c>\u001b</c>); the same string when there is none.</summary>
    public static string Escape(string text)
    {
        int first = text.AsSpan().IndexOfAny(Controls);
        if (first < 0) return text;
        var escaped = new StringBuilder(text.Length + 16).Append(text, 0, first);
        foreach (char c in text.AsSpan(first))
        {
            if (!Controls.Contains(c)) escaped.Append(c);
            else escaped.Append(c switch
            {
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                _ => string.Create(CultureInfo.InvariantCulture, $@"\u{(int)c:x4}"),
            });
        }
        return escaped.ToString();
    }
}
