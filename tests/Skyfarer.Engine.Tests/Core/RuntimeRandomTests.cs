/*
 * Checks that each Runtime has its own random sequence, started from Runtime.RandomSeed, so that
 * draws from one runtime do not shift the numbers of another.
 */
namespace Skyfarer.Engine.Tests.Core;

public class RuntimeRandomTests
{
    [Fact]
    public void EveryRuntimeDrawsTheSameNumbersOfItsOwn()
    {
        var first = new Runtime();
        var second = new Runtime();
        var a = Enumerable.Range(0, 5).Select(_ => first.Random.Next(100)).ToArray();
        first.Random.Next(); // drawing from one leaves the other's sequence alone
        var b = Enumerable.Range(0, 5).Select(_ => second.Random.Next(100)).ToArray();
        Assert.Equal(a, b);
        var seeded = new Random(Runtime.RandomSeed);
        Assert.Equal(a, Enumerable.Range(0, 5).Select(_ => seeded.Next(100)));
    }
}
