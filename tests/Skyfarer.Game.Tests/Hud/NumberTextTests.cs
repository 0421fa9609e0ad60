/*
 * Checks that NumberText joins a number to its suffix and hands out the same string again for the
 * same number, so a changing readout creates no garbage within the ready range.
 */
using Skyfarer.Game.Hud;

namespace Skyfarer.Game.Tests.Hud;

public class NumberTextTests
{
    [Theory]
    [InlineData(0, "0F")]
    [InlineData(171, "171F")]
    [InlineData(1000, "1000F")]
    [InlineData(1001, "1001F")]
    [InlineData(-3, "-3F")]
    public void ANumberReadsWithItsSuffixInsideAndOutsideTheReadyRange(int value, string text)
    {
        var numbers = new NumberText("F", 1000);
        Assert.Equal(text, numbers.For(value));
        Assert.Same(numbers.For(value), numbers.For(value));
    }

    [Fact]
    public void AClimbThroughNumbersNotShownBeforeAllocatesNothing()
    {
        var numbers = new NumberText("F", 1000);
        // This first call takes one-off costs, such as compiling the method, out of the measured
        // stretch.
        numbers.For(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int altitude = 0; altitude <= 1000; altitude++) numbers.For(altitude);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
