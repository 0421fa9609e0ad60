namespace Skyfarer.Engine.Rendering;

/// <summary>
/// Keeps the drawable components of a runtime in lists as they come alive and are destroyed, so a
/// renderer walks flat lists each frame instead of searching the scene tree. Whether each one is
/// switched on is read at draw time.
/// </summary>
public sealed class RenderRegistry : IRuntimeSystem
{
    Runtime? runtime;

    public List<MeshRenderer> MeshRenderers { get; } = new();
    public List<Camera> Cameras { get; } = new();
    public List<Light> Lights { get; } = new();
    public List<ParticleEmitter> Emitters { get; } = new();
    public List<TrailRenderer> Trails { get; } = new();

    /// <summary>Goes up whenever a mesh renderer joins or leaves or a scene comes, so a renderer knows when to look for new meshes.</summary>
    public int MeshRendererChanges { get; private set; }

    void IRuntimeSystem.Attached(Runtime rt) => runtime = rt;

    void IRuntimeSystem.SceneChanged(string name) => MeshRendererChanges++;

    /// <summary>
    /// Every mesh renderer of the live scenes, shown or hidden (a hidden object's components join
    /// the lists above only once it is first shown), some more than once: what a scene can draw at all.
    /// </summary>
    public void AllMeshRenderers(List<MeshRenderer> into)
    {
        into.Clear();
        into.AddRange(MeshRenderers);
        if (runtime is null) return;
        AddFromScene(runtime.ActiveScene, into);
        AddFromScene(runtime.PersistentScene, into);
    }

    // By index: the roots are a read-only list, whose foreach would box an enumerator each sweep.
    static void AddFromScene(Scene scene, List<MeshRenderer> into)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) roots[i].FindAllInChildren(into, includeInactive: true);
    }

    public void ComponentCreated(Component component)
    {
        switch (component)
        {
            case MeshRenderer r: MeshRenderers.Add(r); MeshRendererChanges++; break;
            case Camera c: Cameras.Add(c); break;
            case Light l: Lights.Add(l); break;
            case ParticleEmitter e: Emitters.Add(e); break;
            case TrailRenderer t: Trails.Add(t); break;
        }
    }

    public void ComponentDestroyed(Component component)
    {
        switch (component)
        {
            case MeshRenderer r: MeshRenderers.Remove(r); MeshRendererChanges++; break;
            case Camera c: Cameras.Remove(c); break;
            case Light l: Lights.Remove(l); break;
            case ParticleEmitter e: Emitters.Remove(e); break;
            case TrailRenderer t: Trails.Remove(t); break;
        }
    }

    /// <summary>The cameras switched on, in the order they draw (ascending depth; ties keep creation order).</summary>
    public void ActiveCameras(List<Camera> into)
    {
        into.Clear();
        foreach (var c in Cameras) if (c.IsActiveAndEnabled) into.Add(c);
        // Insertion sort: stable, allocation-free, and the list is tiny.
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].Depth > c.Depth) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
    }

    /// <summary>The first directional light switched on: the sun.</summary>
    public Light? Sun()
    {
        foreach (var l in Lights) if (l.IsActiveAndEnabled && l.Kind == LightKind.Directional) return l;
        return null;
    }
}
