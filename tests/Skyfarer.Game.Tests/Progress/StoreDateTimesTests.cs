using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Tests.Progress;

public class StoreDateTimesTests
{
    static readonly DateTime Moment = new(2026, 3, 7, 21, 5, 9, DateTimeKind.Local);

    [Fact]
    public void EachFormRoundTripsToTheSecondOrTick()
    {
        Assert.True(StoreDateTimes.TryReadDefault(StoreDateTimes.WriteDefault(Moment), out var general));
        Assert.Equal(Moment, general);

        Assert.Equal("03/07/2026 21:05:09", StoreDateTimes.WriteShareTime(Moment));
        Assert.True(StoreDateTimes.TryReadShareTime("03/07/2026 21:05:09", out var share));
        Assert.Equal(Moment, share);

        var precise = Moment.AddTicks(1234567);
        Assert.Equal(precise.Ticks.ToString(), StoreDateTimes.WriteTicks(precise));
        Assert.True(StoreDateTimes.TryReadTicks(StoreDateTimes.WriteTicks(precise), out var ticks));
        Assert.Equal(precise, ticks);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("-5")]
    [InlineData("99999999999999999999")]
    public void DamagedTextReadsAsMissing(string text)
    {
        Assert.False(StoreDateTimes.TryReadTicks(text, out _));
        Assert.False(StoreDateTimes.TryReadShareTime(text, out _));
    }
}
