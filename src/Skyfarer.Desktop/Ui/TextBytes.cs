using System.Text;

namespace Skyfarer.Desktop.Ui;

/// <summary>
/// Null-terminated UTF-8 copies of the texts on screen, so drawing a label that did not change
/// allocates nothing. Forgets everything when it grows large (counters change every frame).
/// </summary>
internal sealed class TextBytes
{
    const int Limit = 1024;
    readonly Dictionary<string, byte[]> cache = new(StringComparer.Ordinal);

    public byte[] Of(string text)
    {
        if (cache.TryGetValue(text, out var bytes)) return bytes;
        if (cache.Count >= Limit) cache.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        cache[text] = bytes;
        return bytes;
    }
}
