/*
 * Checks the "done/total" counter texts: their wording, and that texts prepared by MakeCounters
 * are later handed out without new allocations.
 */
using Skyfarer.Game.Mission;

namespace Skyfarer.Game.Tests.Mission;

public class ProgressTextsTests
{
    [Fact]
    public void CountersMadeForALevelAreWrittenThroughItsLastCheckpointWithoutAllocating()
    {
        // A total no other test uses, so nothing but this call has made its texts.
        const int total = 37;
        ProgressTexts.MakeCounters(total);
        // Counts only this thread's allocations, so tests running in parallel cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int done = 0; done <= total; done++) ProgressTexts.Counter(done, total);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Twelve of ten shows that the count is not clamped to the total. Each text is read before and
    /// after MakeCounters.
    /// </summary>
    [Theory]
    [InlineData(0, 7, "0/7")]
    [InlineData(7, 7, "7/7")]
    [InlineData(12, 10, "12/10")]
    public void ACounterReadsDoneOutOfTotalWhetherMadeBeforeOrNot(int done, int total, string text)
    {
        Assert.Equal(text, ProgressTexts.Counter(done, total));
        ProgressTexts.MakeCounters(total);
        Assert.Equal(text, ProgressTexts.Counter(done, total));
    }
}
