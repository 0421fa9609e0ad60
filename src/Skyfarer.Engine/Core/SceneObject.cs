namespace Skyfarer.Engine;

/// <summary>
/// A node of a scene: name, tag, layer, an own active flag, a transform and components.
/// Objects are built detached (by scene builders and templates, where fields are set freely) and
/// come alive when they join a live scene: only then do their components receive callbacks.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> components = new();
    bool active = true;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>Makes a child of <paramref name="parent"/> at the parent's origin.</summary>
    public SceneObject(string name, SceneObject parent) : this(name)
    {
        Transform.SetParent(parent.Transform, keepWorldPose: false);
    }

    public string Name { get; set; }
    public string Tag
    {
        get => tag;
        set { tag = value; HierarchyEdited(); }
    }
    string tag = DefaultTag;

    /// <summary>The tag of an object nobody has tagged.</summary>
    public const string DefaultTag = "Untagged";
    /// <summary>Layer 0–31, for ray-test masks.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "layer must be 0–31");
    }
    int layer;

    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene the object belongs to (null while detached from every scene).</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The runtime of the object's live scene, or null while it is not live.</summary>
    public Runtime? Runtime => Scene is { IsLive: true } s ? s.Runtime : null;

    /// <summary>False once the object has been destroyed: the test for "an object that no longer exists".</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True between a destroy request and the end of the frame that carries it out.</summary>
    public bool IsDestroyPending { get; internal set; }

    internal bool IsLive => IsAlive && Scene is { IsLive: true };

    /// <summary>The object's own active flag.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value) return;
            bool wasActive = ActiveInHierarchy;
            active = value;
            // A blinking lamp is shown and hidden all the time; that can change what a search by
            // tag finds only where a tagged object hangs.
            if (HoldsTaggedObject()) HierarchyEdited();
            if (wasActive != ActiveInHierarchy) ActiveInHierarchyChanged();
        }
    }

    public void Show() => Active = true;
    public void Hide() => Active = false;

    public bool ActiveInHierarchy => active && (Transform.Parent?.Owner.ActiveInHierarchy ?? true);

    public SceneObject? Parent => Transform.Parent?.Owner;

    // ---- components ----

    /// <summary>Adds a component; <paramref name="init"/> sets its fields before any callback runs.</summary>
    public T Add<T>(Action<T>? init = null) where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        init?.Invoke(c);
        if (IsLive && ActiveInHierarchy) c.GoLive();
        return c;
    }

    /// <summary>First component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    public void GetAll<T>(List<T> into) where T : class
    {
        foreach (var c in components) if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    public List<T> GetAll<T>() where T : class
    {
        var list = new List<T>();
        GetAll(list);
        return list;
    }

    /// <summary>First component of the type on this object or its descendants, depth first.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (Get<T>() is { } own) return own;
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].Owner.FindInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Every component of the type on this object and its descendants, in hierarchy order (depth first).</summary>
    public void FindAllInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetAll(into);
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++) kids[i].Owner.FindAllInChildren(into, includeInactive);
    }

    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindAllInChildren(list, includeInactive);
        return list;
    }

    /// <summary>First component of the type on this object or its ancestors.</summary>
    public T? FindInParents<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.Get<T>() is { } t) return t;
        return null;
    }

    /// <summary>Child by name path ("Body/Wing"), or null.</summary>
    public SceneObject? Find(string path)
    {
        var t = Transform;
        foreach (var part in path.Split('/'))
        {
            t = t.FindChild(part)!;
            if (t is null) return null;
        }
        return t.Owner;
    }

    public bool CompareTag(string tag) => Tag == tag;

    // ---- lifetime ----

    /// <summary>Destroys the object and its children at the end of the current frame (at once while not live).</summary>
    public void Destroy()
    {
        if (!IsAlive) return;
        if (Runtime is { } rt) rt.RequestDestroy(this, 0f);
        else DestroyNow();
    }

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Destroy(float delay)
    {
        if (!IsAlive) return;
        if (Runtime is { } rt) rt.RequestDestroy(this, delay);
        else DestroyNow();
    }

    /// <summary>Destroys the object and its children immediately: disable and destroy callbacks run now.</summary>
    public void DestroyNow()
    {
        if (!IsAlive) return;
        foreach (var child in Transform.Children.ToArray()) child.Owner.DestroyNow();
        foreach (var c in components.ToArray()) c.DestroyInternal();
        IsAlive = false;
        HierarchyEdited();
        Detach();
        Scene = null;
    }

    /// <summary>
    /// Keeps this root object (and its children) alive across scene loads. Called on a live
    /// object it moves at once; called by a scene builder it moves when its scene is activated.
    /// </summary>
    public void SurviveSceneLoads()
    {
        if (Parent is not null) throw new InvalidOperationException($"'{Name}' must be a root object to survive scene loads");
        if (Runtime is { } runtime) runtime.PersistentScene.Add(this);
        else if (Scene is not null) SurvivesLoads = true;
        else throw new InvalidOperationException($"'{Name}' is in no scene; add it to one first");
    }

    /// <summary>Marked by a scene builder to join the surviving objects when the scene is activated.</summary>
    internal bool SurvivesLoads { get; private set; }

    // ---- internals used by Transform, Scene and Runtime ----

    /// <summary>
    /// Counts the changes that can alter what a search of the scenes by tag finds: an object
    /// tagged, destroyed or moved in a parent's or a scene's list, one with a tagged object in its
    /// subtree shown or hidden, and the active scene switched. A search that found nothing finds
    /// nothing again while the count stands still. One count for every runtime: a change elsewhere
    /// only costs a search that was not needed.
    /// </summary>
    internal static long HierarchyEdits => Interlocked.Read(ref hierarchyEdits);
    static long hierarchyEdits;
    internal static void HierarchyEdited() => Interlocked.Increment(ref hierarchyEdits);

    bool HoldsTaggedObject()
    {
        if (tag != DefaultTag) return true;
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].Owner.HoldsTaggedObject()) return true;
        return false;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Unhooks the object from its parent or scene root list.</summary>
    internal void Detach()
    {
        if (Transform.Parent is { } p) p.RemoveChild(Transform);
        else Scene?.RemoveRoot(this);
    }

    /// <summary>Called after the transform has a new parent (or none).</summary>
    internal void Attached(SceneObject? parent)
    {
        if (parent is null) return; // a root stays in its scene's root list only if a scene adds it
        if (parent.Scene != Scene) MoveToScene(parent.Scene);
        RefreshLiveState();
    }

    /// <summary>Sets the scene of this subtree; the caller brings it to life afterwards.</summary>
    internal void MoveToScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.Owner.MoveToScene(scene);
    }

    /// <summary>Enables or disables this subtree's components to match where it now hangs.</summary>
    internal void RefreshLiveState()
    {
        if (!IsLive) return;
        if (ActiveInHierarchy) GoLiveRecursive();
        else DisableRecursive();
    }

    /// <summary>Creates and enables every component in this subtree that is active and not yet created.</summary>
    internal void GoLiveRecursive()
    {
        if (!ActiveInHierarchy || !IsLive) return;
        for (int i = 0; i < components.Count; i++) components[i].GoLive();
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++) kids[i].Owner.GoLiveRecursive();
    }

    void ActiveInHierarchyChanged()
    {
        if (!IsLive) return;
        if (ActiveInHierarchy) GoLiveRecursive();
        else DisableRecursive();
    }

    void DisableRecursive()
    {
        for (int i = 0; i < components.Count; i++) components[i].HierarchyDeactivated();
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].Owner.active) kids[i].Owner.DisableRecursive();
    }

    public override string ToString() => IsAlive ? $"{Name} [{Tag}]" : $"{Name} (destroyed)";
}
