/*
 * Checks FlatList against the standard List by applying the same random operations to both and
 * comparing counts after each step and contents at the end. Separate tests cover the stability of
 * Sort, changing elements in place and the index checks.
 */
using Skyfarer.Engine.Collections;

namespace Skyfarer.Engine.Tests.Collections;

public class FlatListTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AgreesWithAListThroughAddsInsertsAndRemovals(int seed)
    {
        var random = new Random(seed);
        // Starting at capacity 1 makes the list grow many times.
        var list = new FlatList<int>(capacity: 1);
        var expected = new List<int>();
        for (int step = 0; step < 3000; step++)
        {
            switch (random.Next(12))
            {
                case < 5:
                    list.Add(step);
                    expected.Add(step);
                    break;
                case < 8:
                    // The index may equal the count, which inserts at the end.
                    int at = random.Next(expected.Count + 1);
                    list.Insert(at, step);
                    expected.Insert(at, step);
                    break;
                // On an empty list this case does not match and the draw falls through to the
                // default.
                case < 10 when expected.Count > 0:
                    int gone = random.Next(expected.Count);
                    list.RemoveAt(gone);
                    expected.RemoveAt(gone);
                    break;
                case 10:
                    int divisor = random.Next(2, 9);
                    list.RemoveAll(v => v % divisor == 0);
                    expected.RemoveAll(v => v % divisor == 0);
                    break;
                default:
                    // Clearing needs both this draw and a step such as 11, 711 or 1411, so the
                    // lists have time to grow.
                    if (step % 700 == 11)
                    {
                        list.Clear();
                        expected.Clear();
                    }
                    break;
            }
            Assert.Equal(expected.Count, list.Count);
        }
        Assert.Equal(expected, list);
    }

    [Fact]
    public void SortKeepsTheOrderOfEqualElements()
    {
        var random = new Random(5);
        var items = Enumerable.Range(0, 60).Select(i => (Rank: random.Next(6), Added: i)).ToArray();
        var list = new FlatList<(int Rank, int Added)>();
        foreach (var item in items) list.Add(item);
        list.Sort((a, b) => a.Rank.CompareTo(b.Rank));
        // OrderBy is stable, and 60 items over 6 ranks are bound to hold ties.
        Assert.Equal(items.OrderBy(i => i.Rank), list);
    }

    [Fact]
    public void ElementsAreChangedInPlaceAndIndexesAreChecked()
    {
        var list = new FlatList<(int Hits, string Name)>();
        list.Add((0, "a"));
        // This compiles only because the indexer returns a reference to the element, not a copy.
        list[0].Hits++;
        Assert.Equal((1, "a"), list[0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[1]);
        // With one element, index 1 would still be allowed; 2 leaves a gap.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Insert(2, (0, "b")));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(-1));
    }
}
