namespace Skyfarer.Engine.UI;

/// <summary>
/// The two kinds of listener a UI event holds: those the scene builder bound (part of the scene,
/// never removed by code) and those game code added at run time. Invocation runs the scene's
/// listeners first, then the code's, over a snapshot, so a listener may change the lists safely.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    readonly List<TDelegate> scene = new();
    readonly List<TDelegate> code = new();
    TDelegate[] snapshot = Array.Empty<TDelegate>();
    bool dirty;

    public int SceneCount => scene.Count;
    public int CodeCount => code.Count;

    public void AddScene(TDelegate d) { scene.Add(d); dirty = true; }
    public void AddCode(TDelegate d) { code.Add(d); dirty = true; }
    public void RemoveCode(TDelegate d) { if (code.Remove(d)) dirty = true; }
    public void ClearCode() { if (code.Count == 0) return; code.Clear(); dirty = true; }

    /// <summary>The listeners in call order; rebuilt only after a change.</summary>
    public TDelegate[] Snapshot()
    {
        if (dirty)
        {
            snapshot = scene.Count + code.Count == 0 ? Array.Empty<TDelegate>() : [.. scene, .. code];
            dirty = false;
        }
        return snapshot;
    }
}

/// <summary>A list of callbacks invoked together (a button's click, a panel's "on fail").</summary>
public sealed class UiEvent
{
    readonly ListenerList<Action> listeners = new();

    /// <summary>Binds a listener as part of the scene: <see cref="ClearCodeListeners"/> keeps it.</summary>
    public void BindScene(Action listener) => listeners.AddScene(listener);

    /// <summary>Adds a listener from game code.</summary>
    public void Listen(Action listener) => listeners.AddCode(listener);

    public void StopListening(Action listener) => listeners.RemoveCode(listener);

    /// <summary>Removes every listener code has added; the scene's own stay.</summary>
    public void ClearCodeListeners() => listeners.ClearCode();

    /// <summary>Replaces the listeners code has added by <paramref name="listener"/>.</summary>
    public void ReplaceCodeListeners(Action listener)
    {
        listeners.ClearCode();
        listeners.AddCode(listener);
    }

    public int SceneListenerCount => listeners.SceneCount;
    public int CodeListenerCount => listeners.CodeCount;

    public void Invoke()
    {
        foreach (var l in listeners.Snapshot()) l();
    }
}

/// <summary>A UI event that carries a value (a slider's new value, a text).</summary>
public sealed class UiEvent<T>
{
    readonly ListenerList<Action<T>> listeners = new();

    public void BindScene(Action<T> listener) => listeners.AddScene(listener);
    public void Listen(Action<T> listener) => listeners.AddCode(listener);
    public void StopListening(Action<T> listener) => listeners.RemoveCode(listener);
    public void ClearCodeListeners() => listeners.ClearCode();

    public void ReplaceCodeListeners(Action<T> listener)
    {
        listeners.ClearCode();
        listeners.AddCode(listener);
    }

    public int SceneListenerCount => listeners.SceneCount;
    public int CodeListenerCount => listeners.CodeCount;

    public void Invoke(T value)
    {
        foreach (var l in listeners.Snapshot()) l(value);
    }
}
