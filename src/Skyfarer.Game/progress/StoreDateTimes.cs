using System.Globalization;

namespace Skyfarer.Game.Progress;

/// <summary>
/// The three ways date-times are kept as store text. Readers get false (and the caller its own
/// fallback) for empty or unreadable text rather than an exception: a damaged value must not stop
/// the menu from opening.
/// </summary>
public static class StoreDateTimes
{
    /// <summary>The fixed pattern of "shareTime".</summary>
    public const string ShareTimePattern = "MM/dd/yyyy HH:mm:ss";

    /// <summary>"PlayDate", "TIMER_KEY": the default text form, read back by the general parser.</summary>
    public static string WriteDefault(DateTime time) => time.ToString(CultureInfo.CurrentCulture);

    public static bool TryReadDefault(string text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time);

    /// <summary>"shareTime": local time in <see cref="ShareTimePattern"/>.</summary>
    public static string WriteShareTime(DateTime localTime) => localTime.ToString(ShareTimePattern, CultureInfo.InvariantCulture);

    public static bool TryReadShareTime(string text, out DateTime localTime) =>
        DateTime.TryParseExact(text, ShareTimePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out localTime);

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
