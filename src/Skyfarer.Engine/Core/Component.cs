using Skyfarer.Engine.Physics;

namespace Skyfarer.Engine;

/// <summary>
/// Base of all behaviour. Lifecycle, each called only when a subclass overrides it:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the component is first live on an active object;</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/> as the component or its object is switched on and off;</item>
/// <item><see cref="OnStart"/> once, before the component's first physics step or frame;</item>
/// <item><see cref="OnSceneReady"/> once, for the components of a freshly activated scene, after every one of them has been created and started;</item>
/// <item><see cref="OnPhysicsStep"/> every physics step, then contact callbacks;</item>
/// <item><see cref="OnFrame"/> every frame, then due timed calls and routine waits, then <see cref="OnLateFrame"/>;</item>
/// <item><see cref="OnDestroy"/> once, when the component or its object is destroyed.</item>
/// </list>
/// Fields may be set freely while the object is still detached (built by a scene builder or template).
/// </summary>
public abstract partial class Component
{
    bool enabled = true;
    internal ComponentCallbacks Callbacks;
    internal bool IsCreated;
    internal bool IsStarted;
    internal bool IsRunning; // created, enabled and on an active live object
    internal bool IsQueuedForStart;

    /// <summary>The scene object this component belongs to.</summary>
    public SceneObject Owner { get; private set; } = null!;
    public Transform Transform => Owner.Transform;

    /// <summary>The runtime of the live scene; only valid from <see cref="OnCreate"/> on.</summary>
    public Runtime Runtime => Owner.Runtime ?? throw new InvalidOperationException($"{GetType().Name} on '{Owner.Name}' is not in a live scene");
    public GameTime Time => Runtime.Time;

    public bool IsDestroyed { get; private set; }

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (value) GoLive();
            else StopRunning();
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy of a live scene.</summary>
    public bool IsActiveAndEnabled => IsRunning;

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnStart() { }
    /// <summary>
    /// The scene-ready step: runs once for each component live in a freshly activated scene, after
    /// every component of that scene has run <see cref="OnCreate"/> and <see cref="OnStart"/>, and
    /// before the first physics step or frame. Set-up that reaches other components of the scene
    /// belongs here, so it does not depend on the order the scene was built in; it may rely on
    /// what the others did in their create and start steps, not in their own ready steps.
    /// Components that come alive later (spawned, or shown after activation) do not get it.
    /// </summary>
    protected virtual void OnSceneReady() { }
    protected virtual void OnFrame() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }
    protected virtual void OnDestroy() { }
    protected virtual void OnAppPause(bool paused) { }

    /// <summary>
    /// Runs <paramref name="task"/> at the end of this frame, after <c>OnLateFrame</c> and before the
    /// deferred destroys (asked outside a frame: at the end of the next one; while not live: now).
    /// Structural changes made from callbacks — moving objects between parents or scenes, making
    /// them survive loads, building or removing parts of the scene — wait here so that no walk over
    /// the scene, and no component called later in the same pass, sees them half done. The task is
    /// dropped if this component is destroyed first.
    /// </summary>
    public void AtFrameEnd(Action task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (Owner.Runtime is { } rt) rt.QueueFrameEndTask(this, task);
        else task();
    }

    /// <summary>
    /// Keeps this component's object (a root) alive across scene loads: it joins the surviving
    /// objects at the end of the frame, when no walk over the scene is under way.
    /// </summary>
    public void SurviveSceneLoadsAtFrameEnd() => AtFrameEnd(() =>
    {
        if (Owner.Runtime is { } rt && Owner.Scene != rt.PersistentScene) Owner.SurviveSceneLoads();
    });

    /// <summary>Destroys this component at the end of the frame (at once while not live).</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (Owner.Runtime is { } rt) rt.RequestDestroy(this);
        else DestroyInternal();
    }

    // ---- engine plumbing ----

    internal void Attach(SceneObject owner)
    {
        Owner = owner;
        Callbacks = ComponentCallbackTable.For(GetType());
    }

    /// <summary>Creates (once) and enables the component if its object is active in a live scene.</summary>
    internal void GoLive()
    {
        if (IsDestroyed || !Owner.IsLive || !Owner.ActiveInHierarchy) return;
        var rt = Owner.Runtime!;
        if (!IsCreated)
        {
            IsCreated = true;
            rt.Register(this);
            if (Callbacks.Has(ComponentCallbacks.Create)) rt.Guard(this, static c => c.OnCreate());
            // OnCreate may have switched the component or its object off.
            if (IsDestroyed || !Owner.ActiveInHierarchy || !Owner.IsLive) return;
        }
        if (!enabled || IsRunning) return;
        IsRunning = true;
        // Switching components on and off is frequent (shown and hidden objects): static delegates cost nothing.
        if (Callbacks.Has(ComponentCallbacks.Enable)) rt.Guard(this, static c => c.OnEnable());
        if (!IsStarted && !IsQueuedForStart && IsRunning) rt.QueueStart(this);
    }

    internal void HierarchyDeactivated()
    {
        StopRunning();
        // Routines end with their object's deactivation, as timed calls do not.
        Owner.Runtime?.StopRoutinesOf(this);
    }

    void StopRunning()
    {
        if (!IsRunning) return;
        IsRunning = false;
        if (Callbacks.Has(ComponentCallbacks.Disable)) Owner.Runtime?.Guard(this, static c => c.OnDisable());
        Runtime? rt = Owner.Runtime;
        rt?.ComponentStoppedRunning(this);
    }

    internal void DestroyInternal()
    {
        if (IsDestroyed) return;
        var rt = Owner.Runtime;
        StopRunning();
        IsDestroyed = true;
        if (IsCreated && Callbacks.Has(ComponentCallbacks.Destroy) && rt != null) rt.Guard(this, static c => c.OnDestroy());
        rt?.Unregister(this);
        Owner.RemoveComponent(this);
    }

    internal void InvokeStart() => OnStart();
    internal void InvokeSceneReady() => OnSceneReady();
    internal void InvokeFrame() => OnFrame();
    internal void InvokeLateFrame() => OnLateFrame();
    internal void InvokePhysicsStep() => OnPhysicsStep();
    internal void InvokeTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void InvokeTriggerStay(Collider other) => OnTriggerStay(other);
    internal void InvokeTriggerExit(Collider other) => OnTriggerExit(other);
    internal void InvokeCollisionEnter(Collision c) => OnCollisionEnter(c);
    internal void InvokeCollisionExit(Collision c) => OnCollisionExit(c);
    internal void InvokeAppPause(bool paused) => OnAppPause(paused);
}
