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
    /// <summary>The text with every control character written as a backslash escape (<c>\n</c>, <c>\u001b</c>); the same string when there is none.</summary>
    public static string Escape(string text)
    {
        int first = 0;
        while (first < text.Length && !IsControl(text[first])) first++;
        if (first == text.Length) return text;
        var escaped = new StringBuilder(text.Length + 16).Append(text, 0, first);
        foreach (char c in text.AsSpan(first))
        {
            if (!IsControl(c)) escaped.Append(c);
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

    // C0, DEL and C1 controls, and the two Unicode line breaks some viewers honour. A plain test
    // rather than a search table: building the table cost some 15 ms on the first log line.
    static bool IsControl(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
