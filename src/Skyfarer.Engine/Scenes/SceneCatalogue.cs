namespace Skyfarer.Engine.Scenes;

/// <summary>Scene builders by name. A builder fills a fresh, not yet live scene with its objects.</summary>
public sealed class SceneCatalogue
{
    readonly Dictionary<string, Action<Scene>> builders = new();

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool Contains(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    internal Action<Scene> Get(string name) =>
        builders.TryGetValue(name, out var b) ? b : throw new KeyNotFoundException($"no scene named '{name}' in the catalogue");
}
