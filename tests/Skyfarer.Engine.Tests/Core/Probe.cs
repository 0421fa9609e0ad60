namespace Skyfarer.Engine.Tests.Core;

/// <summary>
/// A component that writes each lifecycle callback it receives into a shared list as "id:event",
/// and runs an optional action inside the callbacks a test wants to disturb.
/// </summary>
public class Probe : Component
{
    public List<string> Events = new();
    public string Id = "p";
    public Action<Probe>? Created, Started, Ready, Frame, PhysicsStep, LateFrame;

    void Note(string what) => Events.Add($"{Id}:{what}");

    protected override void OnCreate() { Note("create"); Created?.Invoke(this); }
    protected override void OnEnable() => Note("enable");
    protected override void OnDisable() => Note("disable");
    protected override void OnStart() { Note("start"); Started?.Invoke(this); }
    protected override void OnSceneReady() { Note("ready"); Ready?.Invoke(this); }
    protected override void OnPhysicsStep() { Note("step"); PhysicsStep?.Invoke(this); }
    protected override void OnFrame() { Note("frame"); Frame?.Invoke(this); }
    protected override void OnLateFrame() { Note("late"); LateFrame?.Invoke(this); }
    protected override void OnDestroy() => Note("destroy");

    /// <summary>Adds a probe object to the host's active scene.</summary>
    public static Probe Spawn(HeadlessHost host, List<string> events, string id, Action<Probe>? init = null)
    {
        var o = new SceneObject(id);
        var p = o.Add<Probe>(p => { p.Events = events; p.Id = id; init?.Invoke(p); });
        host.Runtime.Add(o);
        return p;
    }
}

/// <summary>Overrides nothing: the engine must never list it for any callback.</summary>
public sealed class Inert : Component;
