namespace Skyfarer.Engine;

/// <summary>
/// A set of root objects. A scene being loaded is not live: its objects are built and their fields
/// set, but no component is called until the scene is activated.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();

    internal Scene(string name, Runtime runtime, bool live)
    {
        Name = name;
        Runtime = runtime;
        IsLive = live;
    }

    public string Name { get; }
    public Runtime Runtime { get; }
    public bool IsLive { get; private set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Adds a root object (detaching it from wherever it was); in a live scene it comes alive.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (!root.IsAlive) throw new InvalidOperationException($"'{root.Name}' has been destroyed");
        if (root.Scene == this && root.Parent is null) return root;
        if (root.Transform.Parent is not null) root.Transform.SetParent(null, keepWorldPose: true);
        else root.Detach();
        roots.Add(root);
        SceneObject.HierarchyEdited();
        root.MoveToScene(this);
        root.RefreshLiveState();
        return root;
    }

    /// <summary>Makes a new root object in this scene.</summary>
    public SceneObject Create(string name) => Add(new SceneObject(name));

    internal void RemoveRoot(SceneObject root)
    {
        roots.Remove(root);
        SceneObject.HierarchyEdited();
    }
    internal int IndexOfRoot(SceneObject root) => roots.IndexOf(root);

    /// <summary>Brings every object of the scene to life, in hierarchy order.</summary>
    internal void Activate()
    {
        IsLive = true;
        foreach (var root in roots.ToArray())
        {
            if (root.SurvivesLoads) Runtime.PersistentScene.Add(root);
            else root.RefreshLiveState();
        }
    }

    public override string ToString() => $"scene {Name} ({roots.Count} roots)";
}
