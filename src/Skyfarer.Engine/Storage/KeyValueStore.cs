namespace Skyfarer.Engine.Storage;

/// <summary>The in-memory table shared by every store; subclasses decide what flushing means.</summary>
public abstract class KeyValueStore : IKeyValueStore
{
    readonly object gate = new();
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    bool dirty;

    public bool IsDirty
    {
        get { lock (gate) return dirty; }
    }

    /// <summary>Null: a store that does not write anywhere has nothing that can fail.</summary>
    public virtual string? SaveProblem => null;

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return ints.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        CheckKey(key);
        lock (gate)
        {
            strings.Remove(key);
            if (ints.TryGetValue(key, out var old) && old == value) return;
            ints[key] = value;
            dirty = true;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return strings.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetString(string key, string value)
    {
        CheckKey(key);
        ArgumentNullException.ThrowIfNull(value);
        if (StoreLimits.TextProblem(value) is { } why) throw new ArgumentException($"the text for \"{key}\" {why}", nameof(value));
        lock (gate)
        {
            ints.Remove(key);
            if (strings.TryGetValue(key, out var old) && old == value) return;
            strings[key] = value;
            dirty = true;
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return ints.ContainsKey(key) || strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (ints.Remove(key) | strings.Remove(key)) dirty = true;
        }
    }

    public void Flush()
    {
        lock (gate)
        {
            if (!dirty) return;
            if (Persist(Snapshot())) dirty = false;
        }
    }

    /// <summary>A copy of every value as it is now.</summary>
    public StoreSnapshot Snapshot()
    {
        lock (gate) return new StoreSnapshot(new(ints), new(strings));
    }

    /// <summary>Writes a copy of the table; false keeps the store dirty so a later flush tries again.</summary>
    protected abstract bool Persist(StoreSnapshot snapshot);

    /// <summary>
    /// Replaces the table with loaded values. Not a change, unless <paramref name="unsaved"/>: values
    /// recovered from a damaged or an older file must reach a sound file at the next flush.
    /// </summary>
    protected void Load(StoreSnapshot snapshot, bool unsaved = false)
    {
        lock (gate)
        {
            ints.Clear();
            strings.Clear();
            foreach (var (k, v) in snapshot.Ints) ints[k] = v;
            foreach (var (k, v) in snapshot.Strings) strings[k] = v;
            dirty = unsaved;
        }
    }

    static void CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (StoreLimits.KeyProblem(key) is { } why) throw new ArgumentException($"a store key {why}", nameof(key));
    }
}

/// <summary>The store's content at one moment, as written to and read from a file.</summary>
public sealed record StoreSnapshot(Dictionary<string, int> Ints, Dictionary<string, string> Strings);
