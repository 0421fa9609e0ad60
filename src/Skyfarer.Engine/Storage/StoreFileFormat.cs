using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Skyfarer.Engine.Storage;

/// <summary>
/// The save file: <c>{"ints": {"key": 1, …}, "strings": {"key": "text", …}}</c>, keys sorted.
/// Reading is strict: anything but that shape, a number that is not a 32-bit integer, or a key
/// in both sections makes the file damaged.
/// </summary>
internal static class StoreFileFormat
{
    const string IntsName = "ints", StringsName = "strings";

    public static byte[] Write(StoreSnapshot snapshot)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject(IntsName);
            foreach (var key in Sorted(snapshot.Ints.Keys)) json.WriteNumber(key, snapshot.Ints[key]);
            json.WriteEndObject();
            json.WriteStartObject(StringsName);
            foreach (var key in Sorted(snapshot.Strings.Keys)) json.WriteString(key, snapshot.Strings[key]);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    public static bool TryRead(byte[] bytes, [NotNullWhen(true)] out StoreSnapshot? snapshot, out string problem)
    {
        snapshot = null;
        problem = "";
        JsonDocument doc;
        try { doc = JsonDocument.Parse(bytes); }
        catch (JsonException e)
        {
            problem = bytes.Length == 0 ? "the file is empty" : $"it is not valid JSON ({e.Message})";
            return false;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { problem = "it is not a JSON object"; return false; }
            var ints = new Dictionary<string, int>(StringComparer.Ordinal);
            var strings = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var section in root.EnumerateObject())
            {
                if (section.Value.ValueKind != JsonValueKind.Object && section.Name is IntsName or StringsName)
                {
                    problem = $"\"{section.Name}\" is not an object";
                    return false;
                }
                if (section.Name == IntsName)
                {
                    foreach (var p in section.Value.EnumerateObject())
                    {
                        if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v))
                        {
                            problem = $"the value of \"{p.Name}\" is not a 32-bit integer";
                            return false;
                        }
                        ints[p.Name] = v;
                    }
                }
                else if (section.Name == StringsName)
                {
                    foreach (var p in section.Value.EnumerateObject())
                    {
                        if (p.Value.ValueKind != JsonValueKind.String)
                        {
                            problem = $"the value of \"{p.Name}\" is not text";
                            return false;
                        }
                        strings[p.Name] = p.Value.GetString()!;
                    }
                }
                // Other top-level members are ignored.
            }
            foreach (var key in ints.Keys)
                if (strings.ContainsKey(key)) { problem = $"\"{key}\" is both a number and text"; return false; }
            snapshot = new StoreSnapshot(ints, strings);
            return true;
        }
    }

    static IEnumerable<string> Sorted(IEnumerable<string> keys) => keys.Order(StringComparer.Ordinal);
}
