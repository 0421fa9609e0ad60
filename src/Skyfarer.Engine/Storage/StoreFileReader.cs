using System.Text;
using System.Text.Json;

namespace Skyfarer.Engine.Storage;

/// <summary>
/// Reads a save file without ever throwing. A sound file is read token by token; where the JSON
/// breaks, reading goes on line by line from the broken line (the writer puts one value on each
/// line), so one damaged spot loses what is on its line and nothing after it.
/// </summary>
internal sealed partial class StoreFileReader
{
    public const string IntsName = "ints", StringsName = "strings", ChecksumName = "checksum";

    // Deeper than a section's values is never a save; the bound also keeps a nesting bomb cheap.
    static readonly JsonReaderOptions Options = new() { MaxDepth = 8 };

    readonly StoreReadResult result;
    readonly HashSet<string> sectionsSeen = new(StringComparer.Ordinal);
    StoreSection section = StoreSection.None;

    StoreFileReader(StoreKindRule? kindOf) => result = new StoreReadResult(kindOf);

    public static StoreReadResult Read(ReadOnlySpan<byte> bytes, StoreKindRule? kindOf)
    {
        var reader = new StoreFileReader(kindOf);
        reader.ReadAll(bytes);
        return reader.result;
    }

    void ReadAll(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Trim(" \t\r\n"u8).IsEmpty)
        {
            result.Problem("the file is empty");
            return;
        }
        try
        {
            if (ReadDocument(bytes)) return;
            result.Problem("it is not a JSON object");
            SalvageLines(bytes, 0);
        }
        catch (JsonException e)
        {
            result.Problem($"it is not valid JSON ({e.Message})");
            SalvageLines(bytes, (int)(e.LineNumber ?? 0));
        }
    }

    /// <summary>False when the file is not an object at all.</summary>
    bool ReadDocument(ReadOnlySpan<byte> bytes)
    {
        var json = new Utf8JsonReader(bytes, Options);
        if (!json.Read() || json.TokenType != JsonTokenType.StartObject) return false;
        while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
        {
            var name = NameOf(ref json, out var readable);
            json.Read();
            if (json.TokenType == JsonTokenType.StartObject) ReadSection(ref json, SectionNamed(readable ? name : null, name));
            else if (readable && name == ChecksumName && json.TokenType == JsonTokenType.String && ValueOf(ref json).Text is { } sum) result.Checksum = sum;
            else
            {
                result.Problem(name is IntsName or StringsName ? $"the section \"{name}\" is not an object" : $"it has an unknown member \"{name}\"");
                json.Skip();
            }
        }
        // Reads on to the end, so that anything after the object is found.
        while (json.Read()) { }
        return true;
    }

    /// <summary>The section a name opens; a name that is not one of ours is damage, its values are still read.</summary>
    StoreSection SectionNamed(string? name, string shown)
    {
        var kind = name switch { IntsName => StoreSection.Ints, StringsName => StoreSection.Strings, _ => StoreSection.Unknown };
        if (kind == StoreSection.Unknown) result.Problem($"it has an unknown section \"{shown}\"");
        else if (!sectionsSeen.Add(name!)) result.Problem($"the section \"{name}\" appears more than once");
        return kind;
    }

    /// <summary>Reads the members of the object the reader stands on.</summary>
    void ReadSection(ref Utf8JsonReader json, StoreSection into)
    {
        section = into;
        while (json.Read() && json.TokenType == JsonTokenType.PropertyName) ReadMember(ref json, into);
        section = StoreSection.None;
    }

    void ReadMember(ref Utf8JsonReader json, StoreSection into)
    {
        var key = NameOf(ref json, out var readable);
        json.Read();
        var value = ValueOf(ref json);
        if (readable) result.Add(into, key, value);
        else result.Dropped.Add((key, "has a name that is not valid Unicode text"));
    }

    /// <summary>The member name; when it does not decode, its raw text (for the log) and false.</summary>
    static string NameOf(ref Utf8JsonReader json, out bool readable)
    {
        readable = true;
        try { return json.GetString()!; }
        catch (InvalidOperationException)
        {
            readable = false;
            return Encoding.UTF8.GetString(json.ValueSpan);
        }
    }

    static StoreValue ValueOf(ref Utf8JsonReader json)
    {
        switch (json.TokenType)
        {
            case JsonTokenType.Number:
                return json.TryGetInt32(out var n) ? StoreValue.Int(n) : StoreValue.Bad(StoreValueKind.Int, "is not a 32-bit integer");
            case JsonTokenType.String:
                // Cheap bound before decoding: the writer escapes a character into at most six bytes.
                if (json.ValueSpan.Length > 6 * StoreLimits.MaxTextLength) return StoreValue.Bad(StoreValueKind.Text, StoreLimits.TooLong);
                string text;
                try { text = json.GetString()!; }
                catch (InvalidOperationException) { return StoreValue.Bad(StoreValueKind.Text, "is not valid Unicode text"); }
                return StoreLimits.TextProblem(text) is { } why ? StoreValue.Bad(StoreValueKind.Text, why) : StoreValue.Of(text);
            default:
                json.Skip();
                return StoreValue.Bad(null, "is not a number or text");
        }
    }
}
