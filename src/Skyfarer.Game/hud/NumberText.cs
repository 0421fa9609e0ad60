using System.Globalization;

namespace Skyfarer.Game.Hud;

/// <summary>
/// The text of a whole number with a fixed suffix ("59 kts"). The texts from 0 up to the read-out's
/// usual range are made with it, as the scene is built, so a read-out refreshed every frame of a
/// flight allocates nothing, even while it climbs through numbers it has not shown yet. A number
/// outside that range has its text made the first time it is shown and kept; past
/// <see cref="Kept"/> of those (a climb far beyond any level's range) they are dropped and made
/// again as they come.
/// </summary>
public sealed class NumberText
{
    const int Kept = 4096;
    readonly string suffix;
    readonly string[] ready;
    readonly Dictionary<int, string> made = new();

    /// <param name="suffix">Put after every number.</param>
    /// <param name="readyUpTo">The highest number whose text is made at once (from 0).</param>
    public NumberText(string suffix, int readyUpTo)
    {
        this.suffix = suffix;
        ready = new string[readyUpTo + 1];
        for (int i = 0; i < ready.Length; i++) ready[i] = Make(i);
    }

    public string For(int value)
    {
        if ((uint)value < (uint)ready.Length) return ready[value];
        if (made.TryGetValue(value, out var text)) return text;
        if (made.Count >= Kept) made.Clear();
        made.Add(value, text = Make(value));
        return text;
    }

    string Make(int value) => value.ToString(CultureInfo.InvariantCulture) + suffix;
}
