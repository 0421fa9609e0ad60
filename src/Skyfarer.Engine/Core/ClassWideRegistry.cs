namespace Skyfarer.Engine;

/// <summary>
/// The class-wide instances and values of one runtime: what game code reaches through a class's
/// static <c>ins</c>, the flags that survive scene loads, shared settings. Each runtime keeps its
/// own, so two runtimes in one process (two tests side by side) never see each other's, and a
/// new runtime starts with none. Keyed by type; a look-up is an array index and allocates nothing.
/// </summary>
public sealed class ClassWideRegistry
{
    static int slotCount;
    object?[] slots = new object?[32];

    /// <summary>What is registered for <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class
    {
        int i = Slot<T>.Index;
        return i < slots.Length ? (T?)slots[i] : null;
    }

    /// <summary>Registers <paramref name="value"/> for <typeparamref name="T"/> (null empties the slot).</summary>
    public void Set<T>(T? value) where T : class
    {
        int i = Slot<T>.Index;
        if (i >= slots.Length) Array.Resize(ref slots, Math.Max(i + 1, slots.Length * 2));
        slots[i] = value;
    }

    /// <summary>The runtime's one <typeparamref name="T"/>, made by <paramref name="create"/> on first use.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (Get<T>() is { } existing) return existing;
        var made = create();
        Set(made);
        return made;
    }

    /// <summary>The runtime's one <typeparamref name="T"/>, made with its default constructor on first use.</summary>
    public T GetOrAdd<T>() where T : class, new() => Get<T>() ?? SetNew<T>();

    T SetNew<T>() where T : class, new()
    {
        var made = new T();
        Set(made);
        return made;
    }

    // One index per type for the whole process; every registry uses the same numbering.
    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
