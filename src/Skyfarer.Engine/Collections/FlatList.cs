using System.Collections;

namespace Skyfarer.Engine.Collections;

/// <summary>
/// A growable array for the game's own structs on paths that run every frame. The framework's
/// <see cref="List{T}"/> over a struct of ours cannot be precompiled with the game (its code lies
/// outside the game's precompiled assemblies), so each of its methods is compiled at run time the
/// first time a mission uses it; this type is the game's own and is precompiled for every struct
/// it holds. Elements are reached by reference, so a struct is changed in place. Growing is the
/// only allocation; clearing keeps the storage.
/// </summary>
public sealed class FlatList<T> : IReadOnlyList<T>
{
    T[] items;
    int count;

    public FlatList(int capacity = 4) => items = new T[Math.Max(1, capacity)];

    public int Count => count;

    /// <summary>The element at <paramref name="index"/>, by reference into the list's storage, which a growing list moves.</summary>
    public ref T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"the list holds {count}");
            return ref items[index];
        }
    }

    T IReadOnlyList<T>.this[int index] => this[index];

    public void Add(in T item)
    {
        if (count == items.Length) Grow();
        items[count++] = item;
    }

    /// <summary>Puts <paramref name="item"/> at <paramref name="index"/>; the later ones move down, keeping their order.</summary>
    public void Insert(int index, in T item)
    {
        if ((uint)index > (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"the list holds {count}");
        if (count == items.Length) Grow();
        if (index < count) Array.Copy(items, index, items, index + 1, count - index);
        items[index] = item;
        count++;
    }

    /// <summary>Removes the element at <paramref name="index"/>; the later ones move up, keeping their order.</summary>
    public void RemoveAt(int index)
    {
        _ = this[index];
        count--;
        if (index < count) Array.Copy(items, index + 1, items, index, count - index);
        items[count] = default!;
    }

    /// <summary>Removes every element <paramref name="match"/> picks; the rest keep their order.</summary>
    public void RemoveAll(Predicate<T> match)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            if (match(items[i])) continue;
            if (kept != i) items[kept] = items[i];
            kept++;
        }
        Array.Clear(items, kept, count - kept);
        count = kept;
    }

    /// <summary>Empties the list, letting go of what its elements refer to; the storage is kept.</summary>
    public void Clear()
    {
        Array.Clear(items, 0, count);
        count = 0;
    }

    /// <summary>
    /// Sorts stably by insertion: meant for the few elements a frame collects, where it beats a
    /// general sort and allocates nothing.
    /// </summary>
    public void Sort(Comparison<T> order)
    {
        for (int i = 1; i < count; i++)
        {
            var item = items[i];
            int j = i - 1;
            for (; j >= 0 && order(items[j], item) > 0; j--) items[j + 1] = items[j];
            items[j + 1] = item;
        }
    }

    void Grow()
    {
        var bigger = new T[items.Length * 2];
        Array.Copy(items, bigger, count);
        items = bigger;
    }

    public T[] ToArray()
    {
        var copy = new T[count];
        Array.Copy(items, copy, count);
        return copy;
    }

    public Enumerator GetEnumerator() => new(this);
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the list as it stands; the list must not change during the walk.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        readonly FlatList<T> list;
        int index;

        internal Enumerator(FlatList<T> list)
        {
            this.list = list;
            index = -1;
        }

        public readonly T Current => list.items[index];
        readonly object? IEnumerator.Current => Current;
        public bool MoveNext() => ++index < list.count;
        public void Reset() => index = -1;
        public readonly void Dispose() { }
    }
}
