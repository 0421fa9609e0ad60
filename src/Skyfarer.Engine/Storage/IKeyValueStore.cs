namespace Skyfarer.Engine.Storage;

/// <summary>
/// Small saved values by key: 32-bit integers and text. A key holds one kind of value; reading it
/// as the other kind gives the default. Changes are kept in memory until <see cref="Flush"/>.
/// Keys and texts must be valid Unicode and texts at most <see cref="StoreLimits.MaxTextLength"/>
/// characters long: anything else could not be saved, so setting it throws at once.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);

    /// <summary>True when there are changes that <see cref="Flush"/> has not yet written.</summary>
    bool IsDirty { get; }

    /// <summary>Writes pending changes to lasting storage (nothing to do when clean).</summary>
    void Flush();

    /// <summary>
    /// Why changes cannot be saved right now, in words for the player, or null while saving works
    /// (and always for a store that is not meant to last). The host shows it.
    /// </summary>
    string? SaveProblem { get; }
}
