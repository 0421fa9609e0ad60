using System.Globalization;

namespace Skyfarer.Game.Hud;

/// <summary>
/// The race clock's read-out, minutes and seconds with at least two digits each ("02:05" for
/// 125.7 s). The texts are made once per whole second and kept; the racing scene makes those of
/// its longest race as it starts (<see cref="MakeUpTo"/>), so a counting clock allocates nothing.
/// </summary>
public static class RaceClock
{
    /// <summary>Whole seconds with a kept text: an hour and a half, longer than any race allows.</summary>
    const int KeptSeconds = 90 * 60;

    [ThreadStatic] static string?[]? texts;

    /// <summary>The read-out of <paramref name="seconds"/>; a clock at or below zero reads "00:00".</summary>
    public static string Text(float seconds)
    {
        int minutes = (int)MathF.Floor(seconds / 60f);
        int rest = (int)MathF.Floor(seconds - minutes * 60f);
        if (seconds <= 0f) (minutes, rest) = (0, 0);
        int whole = minutes * 60 + rest;
        if (whole >= KeptSeconds) return Format(minutes, rest);
        var kept = texts ??= new string?[KeptSeconds];
        return kept[whole] ??= Format(minutes, rest);
    }

    /// <summary>Makes the texts of every whole second from zero up to <paramref name="seconds"/> now.</summary>
    public static void MakeUpTo(float seconds)
    {
        for (int whole = 0; whole <= Math.Min(seconds, KeptSeconds - 1); whole++) Text(whole);
    }

    static string Format(int minutes, int seconds) => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
}
