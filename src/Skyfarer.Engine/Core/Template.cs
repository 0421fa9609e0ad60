namespace Skyfarer.Engine;

/// <summary>A named recipe for a fresh object tree; <see cref="Runtime.Spawn"/> makes a live copy.</summary>
public sealed class Template
{
    readonly Func<SceneObject> build;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds a detached copy; nothing is called on it until it joins a live scene.</summary>
    public SceneObject Build() => build();

    public override string ToString() => $"template {Name}";
}
