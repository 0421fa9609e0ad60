namespace Skyfarer.Engine.Scenes;

/// <summary>Progress of a background scene load.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string name) => SceneName = name;

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading; holds at 0.9 until activation is allowed; 1 once active.</summary>
    public float Progress { get; internal set; }

    /// <summary>While false, a loaded scene waits at 0.9.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    internal Scene? Built;
    internal long BuiltInFrame = -1;
}

/// <summary>
/// Loads scenes from the catalogue. A background load builds the scene on a later frame, then
/// waits at 0.9 until activation is allowed; activation happens at the start of a frame after that,
/// replacing the active scene and keeping the objects that survive loads.
/// </summary>
public sealed class SceneLoader
{
    readonly Runtime runtime;
    SceneLoadOperation? pending;

    internal SceneLoader(Runtime runtime) => this.runtime = runtime;

    /// <summary>Raised before the active scene is replaced, with the old and new names.</summary>
    public event Action<string, string>? SceneChanging;

    /// <summary>Raised after a scene became active.</summary>
    public event Action<string>? SceneChanged;

    public SceneLoadOperation? Pending => pending;

    /// <summary>Starts loading a scene in the background; a second request replaces a pending one.</summary>
    public SceneLoadOperation LoadInBackground(string name)
    {
        runtime.Catalogue.Get(name); // fail now on an unknown name
        pending = new SceneLoadOperation(name);
        return pending;
    }

    /// <summary>Builds and activates a scene at once.</summary>
    public void Load(string name)
    {
        runtime.MakeCurrent();
        var scene = Build(name);
        pending = null;
        Activate(scene);
    }

    internal void Update()
    {
        var op = pending;
        if (op is null) return;
        if (op.Built is null)
        {
            op.Built = Build(op.SceneName);
            op.BuiltInFrame = runtime.Time.FrameCount;
            op.Progress = 0.9f;
            return;
        }
        if (!op.AllowActivation || runtime.Time.FrameCount <= op.BuiltInFrame) return;
        pending = null;
        Activate(op.Built);
        op.Progress = 1f;
        op.IsDone = true;
    }

    Scene Build(string name)
    {
        var scene = new Scene(name, runtime, live: false);
        runtime.Catalogue.Get(name)(scene);
        return scene;
    }

    void Activate(Scene scene)
    {
        var old = runtime.ActiveScene;
        SceneChanging?.Invoke(old.Name, scene.Name);
        runtime.NotifySceneChanging(old.Name, scene.Name);
        runtime.DestroyScene(old);
        runtime.ActiveScene = scene;
        var roots = scene.Roots.ToArray();
        scene.Activate();
        runtime.SceneActivated(roots);
        runtime.NotifySceneChanged(scene.Name);
        SceneChanged?.Invoke(scene.Name);
    }
}
