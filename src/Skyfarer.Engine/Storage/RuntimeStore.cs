using Skyfarer.Engine.Storage;

namespace Skyfarer.Engine;

public sealed partial class Runtime
{
    IKeyValueStore store = new MemoryStore();

    /// <summary>
    /// The saved values game code reads and writes: a memory store until the host sets a file
    /// store. Whichever is set is flushed on scene change and every few seconds when dirty.
    /// </summary>
    public IKeyValueStore Store
    {
        get => store;
        set => store = value ?? throw new ArgumentNullException(nameof(value));
    }
}
