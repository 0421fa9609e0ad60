using System.Globalization;

namespace Skyfarer.Game.Mission;

/// <summary>
/// The HUD texts the mission rules write as things happen — "3/7" counters and "42%" gauges —
/// made once and kept, so that passing a checkpoint or filling a gauge writes its label without
/// making a new string each time.
/// </summary>
public static class ProgressTexts
{
    [ThreadStatic] static Dictionary<long, string>? counters;
    [ThreadStatic] static string?[]? percents;

    /// <summary><paramref name="done"/> + "/" + <paramref name="total"/>.</summary>
    public static string Counter(int done, int total)
    {
        var cache = counters ??= new Dictionary<long, string>();
        long key = ((long)done << 32) | (uint)total;
        if (!cache.TryGetValue(key, out var text)) cache[key] = text = string.Create(CultureInfo.InvariantCulture, $"{done}/{total}");
        return text;
    }

    /// <summary>Makes every counter from 0 up to <paramref name="total"/> out of <paramref name="total"/> now, so writing them later makes nothing.</summary>
    public static void MakeCounters(int total)
    {
        for (int done = 0; done <= total; done++) Counter(done, total);
    }

    /// <summary>A whole percentage followed by "%"; values outside 0–100 are written as they are.</summary>
    public static string Percent(int value)
    {
        if ((uint)value > 100u) return Text(value);
        var cache = percents ??= new string?[101];
        return cache[value] ??= Text(value);
    }

    static string Text(int percent) => string.Create(CultureInfo.InvariantCulture, $"{percent}%");
}
