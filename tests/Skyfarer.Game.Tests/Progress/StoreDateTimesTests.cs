/*
 * Checks the two text forms in which dates are stored: month-first text to the second, and a plain
 * tick count. Each is written, compared with exact text and read back, once under a foreign
 * culture as well, and damaged text must make both readers return false rather than throw.
 */
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Tests.Progress;

public class StoreDateTimesTests
{
    /// <summary>
    /// Month 3 and day 7 show swapped fields and missing zero padding, and hour 21 shows a
    /// twelve-hour clock.
    /// </summary>
    static readonly DateTime Moment = new(2026, 3, 7, 21, 5, 9, DateTimeKind.Local);

    [Fact]
    public void EachFormRoundTripsToTheSecondOrTick()
    {
        Assert.Equal("03/07/2026 21:05:09", StoreDateTimes.Write(Moment));
        Assert.True(StoreDateTimes.TryRead("03/07/2026 21:05:09", out var read));
        Assert.Equal(Moment, read);

        // These ticks are 0.1234567 s, a fraction the seconds form has no place for but the tick
        // form must keep.
        var precise = Moment.AddTicks(1234567);
        Assert.Equal(precise.Ticks.ToString(), StoreDateTimes.WriteTicks(precise));
        Assert.True(StoreDateTimes.TryReadTicks(StoreDateTimes.WriteTicks(precise), out var ticks));
        Assert.Equal(precise, ticks);
    }

    /// <summary>A machine whose own date form is day first, with dots.</summary>
    static System.Globalization.CultureInfo DotsDayFirst()
    {
        // InvariantCulture is read-only, so a clone is needed before its patterns can be changed.
        var c = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
        c.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        c.DateTimeFormat.DateSeparator = ".";
        c.DateTimeFormat.LongTimePattern = "HH.mm.ss";
        c.DateTimeFormat.TimeSeparator = ".";
        return c;
    }

    [Fact]
    public void TheWrittenTextIsTheSameWhateverTheMachinesDateForm()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = DotsDayFirst();
            Assert.Equal("03/07/2026 21:05:09", StoreDateTimes.Write(Moment));
            Assert.True(StoreDateTimes.TryRead("03/07/2026 21:05:09", out var read));
            Assert.Equal(Moment, read);
        }
        finally
        {
            // The culture outlives the test body, so it is put back even when an assertion fails;
            // otherwise later code could format with dots.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// "-5" is a number but no valid tick count, month 13 does not exist, and twenty nines overflow
    /// a 64-bit integer.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("-5")]
    [InlineData("13/45/2026 25:61:00")]
    [InlineData("99999999999999999999")]
    public void DamagedTextReadsAsMissing(string text)
    {
        Assert.False(StoreDateTimes.TryReadTicks(text, out _));
        Assert.False(StoreDateTimes.TryRead(text, out _));
    }
}
