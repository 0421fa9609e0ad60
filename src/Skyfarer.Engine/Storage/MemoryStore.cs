namespace Skyfarer.Engine.Storage;

/// <summary>A store that lives only in memory (tests, and the default until a file store is set).</summary>
public sealed class MemoryStore : KeyValueStore
{
    /// <summary>How many flushes had changes to write; tests use it to see that flushing happened.</summary>
    public int FlushCount { get; private set; }

    protected override bool Persist(StoreSnapshot snapshot)
    {
        FlushCount++;
        return true;
    }
}
