using System.Globalization;

namespace Skyfarer.Game.Hud;

/// <summary>
/// The text of a whole number with a fixed suffix ("59 kts"). Each number's text is made the first
/// time it is shown and kept, so a read-out refreshed every frame allocates nothing once the
/// numbers of a flight have been seen. The kept texts are bounded: past <see cref="Kept"/> of them
/// (a climb far beyond any level's range) they are dropped and made again as they come.
/// </summary>
public sealed class NumberText
{
    const int Kept = 4096;
    readonly string suffix;
    readonly Dictionary<int, string> made = new();

    public NumberText(string suffix) => this.suffix = suffix;

    public string For(int value)
    {
        if (made.TryGetValue(value, out var text)) return text;
        if (made.Count >= Kept) made.Clear();
        made.Add(value, text = value.ToString(CultureInfo.InvariantCulture) + suffix);
        return text;
    }
}
