/*
 * Checks FlatMap against the standard Dictionary under random adds, replacements, removals and
 * clears, with keys whose collisions each test row controls. A second test pins down the order of
 * the walk by index, which KeyAt and ValueAt expose.
 */
using Skyfarer.Engine.Collections;

namespace Skyfarer.Engine.Tests.Collections;

public class FlatMapTests
{
    /// <summary>A key whose hash codes collide on purpose, so entries share buckets.</summary>
    readonly record struct Key(int Value, int Buckets) : IEquatable<Key>
    {
        /// <summary>
        /// Equality leaves out Buckets, which only steers the hash.
        /// </summary>
        public bool Equals(Key other) => Value == other.Value;
        /// <summary>
        /// One bucket gives every key hash 0; with 1 &lt;&lt; 30 the hash is the value itself.
        /// </summary>
        public override int GetHashCode() => Value % Buckets;
    }

    [Theory]
    [InlineData(1, 40, 1)] // every key in one bucket: removals relink one long chain
    [InlineData(2, 40, 7)]
    [InlineData(3, 500, 1 << 30)] // spread keys, the map grows several times
    [InlineData(4, 6, 2)] // few keys, mostly replaced and removed
    public void AgreesWithADictionaryThroughAddsReplacesAndRemovals(int seed, int keys, int buckets)
    {
        var random = new Random(seed);
        var map = new FlatMap<Key, int>(capacity: 2);
        var expected = new Dictionary<int, int>();
        for (int step = 0; step < 4000; step++)
        {
            var key = new Key(random.Next(keys), buckets);
            switch (random.Next(10))
            {
                case < 5:
                    map[key] = step;
                    expected[key.Value] = step;
                    break;
                case < 9:
                    // For a missing key both calls return false and the default 0, so the removed
                    // values can be compared either way.
                    Assert.Equal(expected.Remove(key.Value, out var old), map.Remove(key, out var removed));
                    Assert.Equal(old, removed);
                    break;
                default:
                    if (step % 500 == 9)
                    {
                        map.Clear();
                        expected.Clear();
                    }
                    break;
            }
            Assert.Equal(expected.Count, map.Count);
            Assert.Equal(expected.TryGetValue(key.Value, out var value), map.TryGetValue(key, out var found));
            Assert.Equal(value, found);
        }
        // ToDictionary throws on a repeated key, so this also proves that the walk meets each key
        // once.
        var walked = Enumerable.Range(0, map.Count).ToDictionary(i => map.KeyAt(i).Value, i => map.ValueAt(i));
        Assert.Equal(expected.OrderBy(e => e.Key), walked.OrderBy(e => e.Key));
        Assert.All(expected, e => Assert.Equal(e.Value, map[new Key(e.Key, buckets)]));
    }

    [Fact]
    public void AWalkFollowsTheOrderOfAddingUntilSomethingIsRemoved()
    {
        var map = new FlatMap<Key, string>(capacity: 1);
        int[] added = [9, 2, 7, 4, 11, 0, 5, 3, 8];
        foreach (int k in added) map[new Key(k, 3)] = k.ToString();
        map[new Key(7, 3)] = "seven"; // replacing keeps the place
        Assert.Equal(added, Enumerable.Range(0, map.Count).Select(i => map.KeyAt(i).Value));
        Assert.Equal("seven", map.ValueAt(2));

        Assert.True(map.Remove(new Key(2, 3)));
        // The last entry, 8, fills the hole that 2 left at index 1, so an index does not keep its
        // key across a removal.
        Assert.Equal([9, 8, 7, 4, 11, 0, 5, 3], Enumerable.Range(0, map.Count).Select(i => map.KeyAt(i).Value));
        Assert.Throws<KeyNotFoundException>(() => map[new Key(2, 3)]);
        // Valid indexes end at Count - 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => map.KeyAt(map.Count));
    }
}
