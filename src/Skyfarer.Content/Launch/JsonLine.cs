using System.Globalization;
using System.Text;

namespace Skyfarer.Content.Launch;

/// <summary>
/// One JSON object on one line, written field by field, a null written where a value is missing.
/// The lines the command line prints are made this way, byte for byte as the framework's JSON
/// writer makes them with its default escaping: printable ASCII stays, but for <c>" &amp; ' + &lt; &gt; `</c>
/// and the backslash; the backslash, new line, return, tab, backspace and form feed take their
/// short escapes; everything else is written <c>\uXXXX</c> (a surrogate pair as two, a lone
/// surrogate as U+FFFD); numbers are the shortest text that reads back the same.
/// The framework's writer is not used: its escaping compiles its vectorised searches and builds
/// its encoder's tables as a run prints its one line, about 15 ms at the end of every run, and
/// the reflection serialiser would compile some hundred and sixty methods more.
/// </summary>
public sealed class JsonLine
{
    readonly StringBuilder text = new(512);
    // Whether the object being written has no member yet (no comma before the next one).
    bool empty = true;

    JsonLine() { }

    public static string Of(Action<JsonLine> fields)
    {
        var line = new JsonLine();
        line.text.Append('{');
        fields(line);
        line.text.Append('}');
        return line.text.ToString();
    }

    public void WriteString(string name, string? value)
    {
        Name(name);
        if (value is null) text.Append("null");
        else Quoted(value);
    }

    public void WriteNumber(string name, long value)
    {
        Name(name);
        text.Append(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>JSON has no infinities and no NaN: such a value is refused, as the framework's writer refuses it.</summary>
    public void WriteNumber(string name, double value)
    {
        if (!double.IsFinite(value)) throw new ArgumentException($"\"{name}\" is {value}, which JSON cannot hold", nameof(value));
        Name(name);
        text.Append(value.ToString(CultureInfo.InvariantCulture));
    }

    public void WriteBoolean(string name, bool value)
    {
        Name(name);
        text.Append(value ? "true" : "false");
    }

    public void WriteNull(string name)
    {
        Name(name);
        text.Append("null");
    }

    public void WriteNumberOrNull(string name, long? value)
    {
        if (value is { } number) WriteNumber(name, number);
        else WriteNull(name);
    }

    public void WriteNumberOrNull(string name, double? value)
    {
        if (value is { } number) WriteNumber(name, number);
        else WriteNull(name);
    }

    public void WriteBooleanOrNull(string name, bool? value)
    {
        if (value is { } flag) WriteBoolean(name, flag);
        else WriteNull(name);
    }

    /// <summary>Opens an object under <paramref name="name"/>; its members follow until <see cref="WriteEndObject"/>.</summary>
    public void WriteStartObject(string name)
    {
        Name(name);
        text.Append('{');
        empty = true;
    }

    public void WriteEndObject()
    {
        text.Append('}');
        empty = false;
    }

    void Name(string name)
    {
        if (!empty) text.Append(',');
        empty = false;
        Quoted(name);
        text.Append(':');
    }

    void Quoted(string value)
    {
        text.Append('"');
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            if (c is >= ' ' and <= '~' and not ('"' or '&' or '\'' or '+' or '<' or '>' or '\\' or '`')) text.Append(c);
            else if (ShortEscape(c) is var e and not '\0') text.Append('\\').Append(e);
            else if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
            {
                Escaped(c);
                Escaped(value[++i]);
            }
            else Escaped(char.IsSurrogate(c) ? '\uFFFD' : c);
        }
        text.Append('"');
    }

    static char ShortEscape(char c) => c switch
    {
        '\\' => '\\',
        '\n' => 'n',
        '\r' => 'r',
        '\t' => 't',
        '\b' => 'b',
        '\f' => 'f',
        _ => '\0',
    };

    void Escaped(char c)
    {
        const string Hex = "0123456789ABCDEF";
        text.Append('\\').Append('u')
            .Append(Hex[c >> 12]).Append(Hex[(c >> 8) & 0xF]).Append(Hex[(c >> 4) & 0xF]).Append(Hex[c & 0xF]);
    }
}
