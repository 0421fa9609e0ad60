using System.Text;
using System.Text.Json;

namespace Skyfarer.Engine.Storage;

internal sealed partial class StoreFileReader
{
    const int ExcerptLength = 60;

    /// <summary>
    /// Reads each line from <paramref name="fromLine"/> (zero-based) on as a piece of its own: a
    /// section's opening line, its closing brace, or values. The section the token reader was in
    /// carries over; a line that opens an unreadable section leaves its values to their own kind.
    /// </summary>
    void SalvageLines(ReadOnlySpan<byte> bytes, int fromLine)
    {
        int number = 0;
        foreach (var range in bytes.Split((byte)'\n'))
        {
            if (number++ < fromLine) continue;
            var line = bytes[range].Trim(" \t\r"u8);
            if (line.IsEmpty || line.SequenceEqual("{"u8)) continue;
            if (line.SequenceEqual("}"u8) || line.SequenceEqual("},"u8)) section = StoreSection.None;
            else if (line[^1] == (byte)'{') OpenSection(line, number);
            else ReadValues(line.EndsWith(","u8) ? line[..^1] : line, number);
        }
    }

    void OpenSection(ReadOnlySpan<byte> line, int number)
    {
        var json = new Utf8JsonReader(Wrap(line, "}}"u8), Options);
        try
        {
            json.Read();
            if (json.Read() && json.TokenType == JsonTokenType.PropertyName)
            {
                var name = NameOf(ref json, out var readable);
                section = SectionNamed(readable ? name : null, name);
                return;
            }
        }
        catch (JsonException) { }
        Unreadable(line, number);
        section = StoreSection.Unknown;
    }

    void ReadValues(ReadOnlySpan<byte> line, int number)
    {
        // Between sections the section's own line was lost: the values keep their own kind.
        var into = section == StoreSection.None ? StoreSection.Unknown : section;
        var json = new Utf8JsonReader(Wrap(line, "}"u8), Options);
        try
        {
            json.Read();
            while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
            {
                if (section == StoreSection.None && json.ValueTextEquals(ChecksumName))
                {
                    json.Skip();
                    continue;
                }
                ReadMember(ref json, into);
            }
        }
        catch (JsonException) { Unreadable(line, number); }
    }

    void Unreadable(ReadOnlySpan<byte> line, int number)
    {
        var text = Encoding.UTF8.GetString(line);
        result.UnreadableLines.Add((number, text.Length > ExcerptLength ? text[..ExcerptLength] + "…" : text));
    }

    static byte[] Wrap(ReadOnlySpan<byte> line, ReadOnlySpan<byte> end)
    {
        var piece = new byte[line.Length + 1 + end.Length];
        piece[0] = (byte)'{';
        line.CopyTo(piece.AsSpan(1));
        end.CopyTo(piece.AsSpan(1 + line.Length));
        return piece;
    }
}
