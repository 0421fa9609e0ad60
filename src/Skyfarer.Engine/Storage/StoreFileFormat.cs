using System.Security.Cryptography;
using System.Text.Json;

namespace Skyfarer.Engine.Storage;

/// <summary>
/// The save file: <c>{"ints": {"key": 1, …}, "strings": {"key": "text", …}, "checksum": "sha256:…"}</c>,
/// keys sorted, one value a line. The checksum is taken over the same layout without it, rebuilt
/// from the values read, so a flipped bit anywhere (a digit, a key, the checksum itself) shows;
/// files written before the checksum existed have none and still load.
/// </summary>
internal static class StoreFileFormat
{
    const string ChecksumPrefix = "sha256:";

    public static byte[] Write(StoreSnapshot snapshot) => Layout(snapshot, Checksum(Layout(snapshot, null)));

    /// <summary>What can be kept from <paramref name="bytes"/>; never throws, whatever they hold.</summary>
    public static StoreReadResult Read(ReadOnlySpan<byte> bytes, StoreKindRule? kindOf)
    {
        var result = StoreFileReader.Read(bytes, kindOf);
        if (!result.IsDamaged && result.Checksum is { } sum && sum != Checksum(Layout(result.Snapshot, null)))
            result.Problem("its checksum does not match its content");
        return result;
    }

    static byte[] Layout(StoreSnapshot snapshot, string? checksum)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject(StoreFileReader.IntsName);
            foreach (var key in Sorted(snapshot.Ints.Keys)) json.WriteNumber(key, snapshot.Ints[key]);
            json.WriteEndObject();
            json.WriteStartObject(StoreFileReader.StringsName);
            foreach (var key in Sorted(snapshot.Strings.Keys)) json.WriteString(key, snapshot.Strings[key]);
            json.WriteEndObject();
            if (checksum is not null) json.WriteString(StoreFileReader.ChecksumName, checksum);
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    static string Checksum(byte[] layout) => ChecksumPrefix + Convert.ToHexStringLower(SHA256.HashData(layout));

    static IEnumerable<string> Sorted(IEnumerable<string> keys) => keys.Order(StringComparer.Ordinal);
}
