using System.Globalization;

namespace Skyfarer.Game.Progress;

/// <summary>
/// How date-times are kept as store text. "PlayDate", "shareTime" and "TIMER_KEY" share one
/// fixed, culture-free pattern, so a save reads the same on every machine; "LastDailyLevelPlayd"
/// keeps a tick count. Readers get false (and the caller its own fallback) for empty or unreadable
/// text rather than an exception: a damaged value must not stop the menu from opening.
/// </summary>
public static class StoreDateTimes
{
    /// <summary>Local time to the second, month first.</summary>
    public const string Pattern = "MM/dd/yyyy HH:mm:ss";

    public static string Write(DateTime localTime) => localTime.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads <see cref="Pattern"/>; saves from before the pattern was fixed kept the machine's own
    /// date form, so that is still understood (and the next write puts the pattern in its place).
    /// </summary>
    public static bool TryRead(string text, out DateTime localTime) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out localTime)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out localTime);

    /// <summary>"LastDailyLevelPlayd": the tick count (100 ns since 1 January of year 1) as unsigned decimal text.</summary>
    public static string WriteTicks(DateTime localTime) => ((ulong)localTime.Ticks).ToString(CultureInfo.InvariantCulture);

    public static bool TryReadTicks(string text, out DateTime localTime)
    {
        localTime = default;
        if (!ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) || ticks > (ulong)DateTime.MaxValue.Ticks)
            return false;
        localTime = new DateTime((long)ticks, DateTimeKind.Local);
        return true;
    }
}
