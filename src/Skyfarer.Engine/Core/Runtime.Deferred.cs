namespace Skyfarer.Engine;

// The two ways the frame loop keeps callbacks from depending on the order of other callbacks:
// structural changes wait for the end of the frame (Component.AtFrameEnd), and a freshly
// activated scene gets a ready step once every one of its components exists.
public sealed partial class Runtime
{
    readonly List<(Component Owner, Action Task)> frameEndTasks = new();
    readonly List<SceneObject> readyRoots = new();

    internal void QueueFrameEndTask(Component owner, Action task) => frameEndTasks.Add((owner, task));

    void RunFrameEndTasks()
    {
        // Tasks queued by tasks run in this same pass, in the order they were queued.
        for (int i = 0; i < frameEndTasks.Count; i++)
        {
            var (owner, task) = frameEndTasks[i];
            if (!owner.IsDestroyed) Guard(owner, task);
        }
        frameEndTasks.Clear();
    }

    /// <summary>Called by the loader once a scene's objects are live: its ready step is due.</summary>
    internal void SceneActivated(IReadOnlyList<SceneObject> roots) => readyRoots.AddRange(roots);

    /// <summary>
    /// The ready step: <c>OnSceneReady</c> of every running component of the freshly activated
    /// scene, in hierarchy order, after all of them have been created and started. False when no
    /// scene was waiting for it.
    /// </summary>
    bool RunSceneReady()
    {
        if (readyRoots.Count == 0) return false;
        var roots = readyRoots.ToArray();
        readyRoots.Clear();
        foreach (var root in roots) CallSceneReady(root);
        return true;
    }

    void CallSceneReady(SceneObject o)
    {
        if (!o.IsAlive || !o.ActiveInHierarchy) return;
        // Copies: a ready step may add or remove components and objects (once per scene, so the copies are cheap).
        foreach (var c in o.Components.ToArray())
            if (c.IsRunning && c.IsStarted && c.Callbacks.Has(ComponentCallbacks.SceneReady)) Guard(c, c.InvokeSceneReady);
        foreach (var child in o.Transform.Children.ToArray()) CallSceneReady(child.Owner);
    }
}
