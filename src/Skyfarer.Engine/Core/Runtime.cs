using Skyfarer.Engine.Collections;
using Skyfarer.Engine.Scenes;

namespace Skyfarer.Engine;

/// <summary>
/// Owns the scenes, the clock and the frame loop. One frame, in order:
/// systems' frame begin (input; bodies that interpolate back at their last step's pose) →
/// pending scene activation → start of new components → the scene-ready step of a freshly
/// activated scene (<c>OnSceneReady</c>, once every component of it exists and has started) →
/// physics steps for the accumulated scaled time (each: <c>OnPhysicsStep</c>, physics-step waits,
/// systems' world step and contact callbacks) → systems' end of the physics steps (bodies that
/// interpolate show their pose between the last two steps until the next frame begins) →
/// <c>OnFrame</c> → due timed calls and routine waits → <c>OnLateFrame</c> → frame-end tasks
/// (structural changes that callbacks asked for with <see cref="Component.AtFrameEnd"/>) →
/// deferred destroys → systems' frame end (drawing, on the desktop).
/// Subsystems (physics, input, audio, rendering) extend it through <see cref="IRuntimeSystem"/>
/// and partial class files.
/// </summary>
public sealed partial class Runtime
{
    readonly CallbackList frameList = new(), lateFrameList = new(), physicsList = new(), pauseList = new();
    readonly List<Component> startQueue = new();
    readonly List<IRuntimeSystem> systems = new();
    readonly FlatList<DestroyRequest> destroyQueue = new();

    /// <summary>An object or a component to destroy once game time reaches <see cref="Due"/>.</summary>
    readonly record struct DestroyRequest(SceneObject? Obj, Component? Comp, double Due);

    public Runtime(SceneCatalogue? catalogue = null)
    {
        Catalogue = catalogue ?? new SceneCatalogue();
        PersistentScene = new Scene("(persistent)", this, live: true);
        activeScene = new Scene("(empty)", this, live: true);
        Loader = new SceneLoader(this);
        AddSystem(new Storage.StoreAutoFlush());
        current = this;
    }

    public GameTime Time { get; } = new();
    public SceneCatalogue Catalogue { get; }
    public SceneLoader Loader { get; }

    /// <summary>The scene that gameplay objects are added to.</summary>
    public Scene ActiveScene
    {
        get => activeScene;
        internal set { activeScene = value; SceneObject.HierarchyEdited(); }
    }
    Scene activeScene;

    /// <summary>Root objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Called when a component callback throws; null rethrows (tests want to see it).</summary>
    public Action<Component, Exception>? ErrorHandler { get; set; }

    /// <summary>Adds an engine subsystem; systems run in the order they were added, and may be added from inside a hook.</summary>
    public void AddSystem(IRuntimeSystem system)
    {
        systems.Add(system);
        system.Attached(this);
    }

    public T? GetSystem<T>() where T : class, IRuntimeSystem
    {
        foreach (var s in systems) if (s is T t) return t;
        return null;
    }

    /// <summary>Adds a root object to the active scene; it comes alive at once.</summary>
    public SceneObject Add(SceneObject root)
    {
        ActiveScene.Add(root);
        return root;
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public void RunFrame(float realDelta)
    {
        current = this;
        Time.BeginFrame(realDelta);
        for (int i = 0; i < systems.Count; i++) systems[i].BeginFrame();
        Loader.Update();
        RunPendingStarts();

        while (Time.PhysicsAccumulator >= Time.PhysicsStep - 1e-9)
        {
            Time.EnterPhysicsStep();
            physicsStepCount++;
            try
            {
                RunPendingStarts();
                physicsList.ForEach(this, static c => c.InvokePhysicsStep());
                ResumeRoutines(WaitKind.PhysicsStep);
                float dt = Time.PhysicsStep;
                for (int i = 0; i < systems.Count; i++) systems[i].PhysicsStep(dt);
            }
            finally { Time.LeavePhysicsStep(); }
        }
        Time.FinishFrameClock();
        for (int i = 0; i < systems.Count; i++) systems[i].PhysicsStepsDone();

        RunPendingStarts();
        frameList.ForEach(this, static c => c.InvokeFrame());
        RunDueTimedCalls();
        ResumeRoutines(WaitKind.Frame);
        lateFrameList.ForEach(this, static c => c.InvokeLateFrame());
        RunFrameEndTasks();
        RunDestroys();
        for (int i = 0; i < systems.Count; i++) systems[i].EndFrame();
        CompactLists();
    }

    /// <summary>Tells components that override <c>OnAppPause</c> that the application was paused or resumed.</summary>
    public void NotifyAppPause(bool paused)
    {
        current = this;
        for (int i = 0; i < systems.Count; i++) systems[i].AppPause(paused);
        pauseList.ForEach(this, c => c.InvokeAppPause(paused));
    }

    // ---- finding ----
    // Game code looks objects up from frame callbacks, so the single-result searches walk the
    // live scenes directly and allocate nothing.

    /// <summary>First active object with the tag in the live scenes (active scene first), or null.</summary>
    public SceneObject? FindByTag(string tag)
    {
        // A camera that has lost its aircraft asks every frame; until something in the scenes
        // changes, the answer stays "none" without walking them again.
        long edits = SceneObject.HierarchyEdits;
        if (edits == missedTagAt && tag == missedTag && tag != SceneObject.DefaultTag) return null;
        var found = FindTagIn(ActiveScene, tag) ?? FindTagIn(PersistentScene, tag);
        if (found is null) (missedTag, missedTagAt) = (tag, edits);
        return found;
    }

    string? missedTag;
    long missedTagAt = -1;

    /// <summary>Every active object with the tag, in hierarchy order.</summary>
    public List<SceneObject> FindAllByTag(string tag)
    {
        var list = new List<SceneObject>();
        FindAllByTag(tag, list);
        return list;
    }

    /// <summary>Adds every active object with the tag to <paramref name="into"/>, in hierarchy order.</summary>
    public void FindAllByTag(string tag, List<SceneObject> into)
    {
        foreach (var scene in LiveScenes())
            for (int i = 0; i < scene.Roots.Count; i++) CollectTag(scene.Roots[i], tag, into);
    }

    /// <summary>First component of the type in the live scenes (active objects only unless asked).</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in LiveScenes())
            for (int i = 0; i < scene.Roots.Count; i++)
                if (FindIn<T>(scene.Roots[i], includeInactive) is { } found) return found;
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        VisitLive(o => { o.GetAll(list); return true; }, includeInactive);
        return list;
    }

    /// <summary>
    /// Visits live objects depth first (active scene, then survivors); the visitor returns false to
    /// stop. The visitor may destroy objects; the walk then covers what remains.
    /// </summary>
    public void VisitLive(Func<SceneObject, bool> visitor, bool includeInactive)
    {
        foreach (var scene in LiveScenes())
            foreach (var root in scene.Roots.ToArray())
                if (!Visit(root, visitor, includeInactive)) return;
    }

    LiveSceneList LiveScenes() => new(ActiveScene, PersistentScene);

    /// <summary>The two live scenes, enumerable without allocating.</summary>
    readonly struct LiveSceneList(Scene active, Scene persistent)
    {
        public Enumerator GetEnumerator() => new(active, persistent);

        public struct Enumerator(Scene active, Scene persistent)
        {
            int index = -1;
            public readonly Scene Current => index == 0 ? active : persistent;
            public bool MoveNext() => ++index < 2;
        }
    }

    static bool Visit(SceneObject o, Func<SceneObject, bool> visitor, bool includeInactive)
    {
        if (!o.IsAlive || (!includeInactive && !o.Active)) return true;
        if (!visitor(o)) return false;
        var kids = o.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
            if (!Visit(kids[i].Owner, visitor, includeInactive)) return false;
        return true;
    }

    static SceneObject? FindTagIn(Scene scene, string tag)
    {
        for (int i = 0; i < scene.Roots.Count; i++)
            if (FindTag(scene.Roots[i], tag) is { } found) return found;
        return null;
    }

    static SceneObject? FindTag(SceneObject o, string tag)
    {
        if (!o.IsAlive || !o.Active) return null;
        if (o.Tag == tag) return o;
        var kids = o.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
            if (FindTag(kids[i].Owner, tag) is { } found) return found;
        return null;
    }

    static void CollectTag(SceneObject o, string tag, List<SceneObject> into)
    {
        if (!o.IsAlive || !o.Active) return;
        if (o.Tag == tag) into.Add(o);
        var kids = o.Transform.Children;
        for (int i = 0; i < kids.Count; i++) CollectTag(kids[i].Owner, tag, into);
    }

    static T? FindIn<T>(SceneObject o, bool includeInactive) where T : class
    {
        if (!o.IsAlive || (!includeInactive && !o.Active)) return null;
        if (o.Get<T>() is { } own) return own;
        var kids = o.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
            if (FindIn<T>(kids[i].Owner, includeInactive) is { } found) return found;
        return null;
    }

    // ---- spawning ----

    /// <summary>Builds a fresh copy of <paramref name="template"/> and brings it to life under <paramref name="parent"/> (or in the active scene).</summary>
    public SceneObject Spawn(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var root = template.Build();
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = rotation;
        if (parent is null) ActiveScene.Add(root);
        else
        {
            // Place in world coordinates, then hang under the parent without moving.
            root.Transform.SetParent(parent, keepWorldPose: true);
        }
        return root;
    }

    // ---- registration (called by Component) ----

    internal void Register(Component c)
    {
        var cb = c.Callbacks;
        if (cb.Has(ComponentCallbacks.Frame)) frameList.Add(c);
        if (cb.Has(ComponentCallbacks.LateFrame)) lateFrameList.Add(c);
        if (cb.Has(ComponentCallbacks.PhysicsStep)) physicsList.Add(c);
        if (cb.Has(ComponentCallbacks.AppPause)) pauseList.Add(c);
        for (int i = 0; i < systems.Count; i++) systems[i].ComponentCreated(c);
    }

    internal void Unregister(Component c)
    {
        CancelAllTimedCalls(c);
        StopRoutinesOf(c);
        for (int i = 0; i < systems.Count; i++) systems[i].ComponentDestroyed(c);
        // List entries are dropped lazily: a destroyed component is skipped and compacted away.
    }

    internal void ComponentStoppedRunning(Component c)
    {
        for (int i = 0; i < systems.Count; i++) systems[i].ComponentDisabled(c);
    }

    internal void QueueStart(Component c)
    {
        c.IsQueuedForStart = true;
        startQueue.Add(c);
    }

    void RunPendingStarts()
    {
        do
        {
            // Starts may add components that queue further starts; they run in this same pass.
            for (int i = 0; i < startQueue.Count; i++)
            {
                var c = startQueue[i];
                c.IsQueuedForStart = false;
                if (c.IsStarted || c.IsDestroyed || !c.IsRunning) continue;
                c.IsStarted = true;
                if (c.Callbacks.Has(ComponentCallbacks.Start)) Guard(c, c.InvokeStart);
            }
            startQueue.Clear();
            // A scene made ready may bring more components to life; they start in this same call.
        } while (RunSceneReady());
    }

    /// <summary>Runs a callback, handing an exception to <see cref="ErrorHandler"/> when one is set.</summary>
    internal void Guard(Component c, Action call)
    {
        current = this;
        if (ErrorHandler is null) { call(); return; }
        try { call(); }
        catch (Exception e) { ErrorHandler(c, e); }
    }

    /// <summary>As <see cref="Guard(Component, Action)"/> for a callback given as a static delegate of the component, which costs no allocation per call.</summary>
    internal void Guard(Component c, Action<Component> call)
    {
        current = this;
        if (ErrorHandler is null) { call(c); return; }
        try { call(c); }
        catch (Exception e) { ErrorHandler(c, e); }
    }

    // ---- destroying ----

    internal void RequestDestroy(SceneObject o, float delay)
    {
        if (delay <= 0f) o.IsDestroyPending = true;
        destroyQueue.Add(new DestroyRequest(o, null, Time.Now + Math.Max(0f, delay)));
    }

    internal void RequestDestroy(Component c) => destroyQueue.Add(new DestroyRequest(null, c, Time.Now));

    void RunDestroys()
    {
        if (destroyQueue.Count == 0) return;
        var now = Time.Now;
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var (o, c, due) = destroyQueue[i];
            if (due > now + 1e-9) continue;
            destroyQueue.RemoveAt(i--);
            if (o != null) o.DestroyNow();
            else c?.DestroyInternal();
        }
    }

    /// <summary>Destroys every root object of a scene now (used when a scene is replaced).</summary>
    internal void DestroyScene(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) root.DestroyNow();
        destroyQueue.RemoveAll(static d => d.Obj is { IsAlive: false } || d.Comp is { IsDestroyed: true });
    }

    void CompactLists()
    {
        frameList.Compact();
        lateFrameList.Compact();
        physicsList.Compact();
        pauseList.Compact();
    }

    /// <summary>
    /// A list of components for one callback. Iteration walks a count fixed at the start, so
    /// components added during the pass wait for the next one; destroyed entries are skipped and
    /// removed at frame end, so destroying during iteration is safe.
    /// </summary>
    sealed class CallbackList
    {
        readonly List<Component> items = new();
        bool dirty;

        public void Add(Component c) => items.Add(c);

        public void ForEach(Runtime rt, Action<Component> call)
        {
            int n = items.Count;
            for (int i = 0; i < n; i++)
            {
                var c = items[i];
                if (c.IsDestroyed) { dirty = true; continue; }
                if (!c.IsRunning || !c.IsStarted) continue;
                if (rt.ErrorHandler is null) call(c);
                else
                {
                    try { call(c); }
                    catch (Exception e) { rt.ErrorHandler(c, e); }
                }
            }
        }

        public void Compact()
        {
            if (!dirty) return;
            items.RemoveAll(static c => c.IsDestroyed);
            dirty = false;
        }
    }
}

/// <summary>
/// An engine subsystem hooked into the frame loop (physics world, input devices, audio mixer,
/// renderer). Every hook is optional.
/// </summary>
public interface IRuntimeSystem
{
    void Attached(Runtime runtime) { }
    void BeginFrame() { }
    void PhysicsStep(float dt) { }
    /// <summary>The frame's physics steps are done (there may have been none); frame callbacks come next.</summary>
    void PhysicsStepsDone() { }
    void EndFrame() { }
    void AppPause(bool paused) { }
    void ComponentCreated(Component component) { }
    void ComponentDisabled(Component component) { }
    void ComponentDestroyed(Component component) { }
    /// <summary>A scene is about to replace the active one (stores flush here).</summary>
    void SceneChanging(string from, string to) { }
    void SceneChanged(string name) { }
}

public sealed partial class Runtime
{
    internal void NotifySceneChanging(string from, string to)
    {
        for (int i = 0; i < systems.Count; i++) systems[i].SceneChanging(from, to);
    }

    internal void NotifySceneChanged(string name)
    {
        for (int i = 0; i < systems.Count; i++) systems[i].SceneChanged(name);
    }
}

public sealed partial class Runtime
{
    /// <summary>Sky, fog and ambient light of the scene on show.</summary>
    public Rendering.RenderSettings RenderSettings { get; } = new();
    /// <summary>The graphics quality the desktop draws this runtime with.</summary>
    public Rendering.RenderQuality RenderQuality { get; } = new();
}
