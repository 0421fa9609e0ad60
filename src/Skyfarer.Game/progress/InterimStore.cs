namespace Skyfarer.Game.Progress;

// INTERIM: the engine's key-value store is not merged yet. This is the part of it the progress
// code needs, with the same member names, so switching over is deleting this file and importing
// Skyfarer.Engine.Storage.

/// <summary>Saved integers and texts by key.</summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
}

/// <summary>A store in memory only.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    readonly Dictionary<string, int> ints = new();
    readonly Dictionary<string, string> texts = new();

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) { texts.Remove(key); ints[key] = value; }
    public string GetString(string key, string defaultValue = "") => texts.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetString(string key, string value) { ints.Remove(key); texts[key] = value; }
    public bool HasKey(string key) => ints.ContainsKey(key) || texts.ContainsKey(key);
}
