using System.Buffers;
using System.Text.Json;

namespace Skyfarer.Content.Launch;

/// <summary>
/// One JSON object on one line, written field by field, a null written where a value is missing.
/// The lines the command line prints are made this way: the reflection serialiser would compile
/// some hundred and sixty methods and emit accessors for its first line, about 70 ms at the end
/// of a run. Numbers and escapes come out as the serialiser writes them.
/// </summary>
public static class JsonLine
{
    public static string Of(Action<Utf8JsonWriter> fields)
    {
        var line = new ArrayBufferWriter<byte>(512);
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            fields(json);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(line.WrittenSpan);
    }

    public static void WriteNumberOrNull(this Utf8JsonWriter json, string name, long? value)
    {
        if (value is { } number) json.WriteNumber(name, number);
        else json.WriteNull(name);
    }

    public static void WriteNumberOrNull(this Utf8JsonWriter json, string name, double? value)
    {
        if (value is { } number) json.WriteNumber(name, number);
        else json.WriteNull(name);
    }

    public static void WriteBooleanOrNull(this Utf8JsonWriter json, string name, bool? value)
    {
        if (value is { } flag) json.WriteBoolean(name, flag);
        else json.WriteNull(name);
    }
}
