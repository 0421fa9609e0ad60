/*
 * Drives StartedClock from a seconds counter held by the test: time is the start plus the seconds
 * counted since construction.
 */
using Skyfarer.Engine.Platform;

namespace Skyfarer.Engine.Tests.Platform;

public class LocalClockTests
{
    [Fact]
    public void AStartedClockRunsOnFromItsStartAndStandsStillAtTheLastMoment()
    {
        double seconds = 100;
        var start = new DateTime(2026, 12, 25, 8, 0, 0);
        var clock = new StartedClock(start, () => seconds);
        Assert.Equal(start, clock.Now);
        seconds += 90.5;
        Assert.Equal(start.AddSeconds(90.5), clock.Now);

        // One second below the maximum, so adding 3600 must clamp, not overflow.
        var late = new StartedClock(DateTime.MaxValue.AddSeconds(-1), () => seconds);
        seconds += 3600;
        Assert.Equal(DateTime.MaxValue, late.Now);
    }
}
