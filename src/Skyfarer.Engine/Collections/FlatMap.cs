using System.Numerics;

namespace Skyfarer.Engine.Collections;

/// <summary>
/// A hash map for the game's own structs on paths that run every step, precompiled with the game
/// for the same reason as <see cref="FlatList{T}"/>. Entries sit in one dense array, so walking
/// them by index (<see cref="KeyAt"/>, <see cref="ValueAt"/>) allocates nothing and follows the
/// order they were added in; a removal moves the last entry into the freed place. Keys compare
/// through their own <see cref="IEquatable{T}"/>. A key of a framework value type (a plain
/// <c>long</c>) keeps the map from being precompiled, because the precompiler cannot rely on the
/// framework's side of that constraint: wrap such keys in a struct of the game's own. Growing is
/// the only allocation; clearing keeps the storage.
/// </summary>
public sealed class FlatMap<TKey, TValue> where TKey : IEquatable<TKey>
{
    struct Entry
    {
        public TKey Key;
        public TValue Value;
        public int Next; // one past the index of the next entry in the same bucket, 0 for none
    }

    Entry[] entries;
    int[] buckets; // one past the index of a bucket's first entry, 0 for none: a new array is empty
    int count, shift;

    public FlatMap(int capacity = 8)
    {
        int size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(4, capacity));
        entries = new Entry[size];
        buckets = new int[size];
        shift = 32 - BitOperations.Log2((uint)size);
    }

    public int Count => count;

    public TKey KeyAt(int index) => EntryAt(index).Key;

    /// <summary>The value of the entry at <paramref name="index"/>, by reference into the map's storage, which a change of size moves.</summary>
    public ref TValue ValueAt(int index) => ref EntryAt(index).Value;

    public bool ContainsKey(TKey key) => Find(key) >= 0;

    public bool TryGetValue(TKey key, out TValue value)
    {
        int i = Find(key);
        value = i >= 0 ? entries[i].Value : default!;
        return i >= 0;
    }

    /// <summary>The value of <paramref name="key"/> (the key must be present); setting adds or replaces.</summary>
    public TValue this[TKey key]
    {
        get => Find(key) is var i and >= 0 ? entries[i].Value : throw new KeyNotFoundException($"'{key}' is not in the map");
        set
        {
            int i = Find(key);
            if (i >= 0) entries[i].Value = value;
            else Insert(key, value);
        }
    }

    public bool Remove(TKey key) => Remove(key, out _);

    public bool Remove(TKey key, out TValue value)
    {
        int b = Bucket(key), previous = -1, i = buckets[b] - 1;
        while (i >= 0 && !entries[i].Key.Equals(key)) (previous, i) = (i, entries[i].Next - 1);
        if (i < 0)
        {
            value = default!;
            return false;
        }
        value = entries[i].Value;
        Unlink(b, previous, i);
        int last = --count;
        if (i != last)
        {
            // The last entry takes the freed place: whatever pointed at it now points here.
            int lb = Bucket(entries[last].Key);
            if (buckets[lb] == last + 1) buckets[lb] = i + 1;
            else
            {
                int p = buckets[lb] - 1;
                while (entries[p].Next != last + 1) p = entries[p].Next - 1;
                entries[p].Next = i + 1;
            }
            entries[i] = entries[last];
        }
        entries[last] = default;
        return true;
    }

    /// <summary>Empties the map, letting go of what its entries refer to; the storage is kept.</summary>
    public void Clear()
    {
        if (count == 0) return;
        Array.Clear(entries, 0, count);
        Array.Clear(buckets);
        count = 0;
    }

    ref Entry EntryAt(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"the map holds {count}");
        return ref entries[index];
    }

    // Fibonacci hashing spreads keys whose hash codes differ only in their high bits, such as
    // pairs of ids packed into one long.
    int Bucket(TKey key) => (int)(((uint)key.GetHashCode() * 2654435769u) >> shift);

    int Find(TKey key)
    {
        int i = buckets[Bucket(key)] - 1;
        while (i >= 0 && !entries[i].Key.Equals(key)) i = entries[i].Next - 1;
        return i;
    }

    void Unlink(int bucket, int previous, int i)
    {
        if (previous < 0) buckets[bucket] = entries[i].Next;
        else entries[previous].Next = entries[i].Next;
    }

    void Insert(TKey key, TValue value)
    {
        if (count == entries.Length) Grow();
        int b = Bucket(key);
        entries[count] = new Entry { Key = key, Value = value, Next = buckets[b] };
        buckets[b] = ++count;
    }

    void Grow()
    {
        int size = entries.Length * 2;
        var bigger = new Entry[size];
        Array.Copy(entries, bigger, count);
        entries = bigger;
        buckets = new int[size];
        shift--;
        for (int i = 0; i < count; i++)
        {
            int b = Bucket(entries[i].Key);
            entries[i].Next = buckets[b];
            buckets[b] = i + 1;
        }
    }
}
