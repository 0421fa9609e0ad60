using System.Numerics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;

namespace Skyfarer.Engine.Animation;

/// <summary>A named state of a controller: a clip played at a speed.</summary>
public sealed record AnimationState(string Name, AnimationClip Clip, float Speed = 1f);

/// <summary>
/// A move from one state (or any state, with a null <see cref="From"/>) to another when its
/// condition holds: a trigger that is set (and is used up), a boolean with a value, and/or the
/// end of the current clip.
/// </summary>
public sealed class AnimationTransition
{
    internal AnimationTransition(string? from, string to) { From = from; To = to; }
    public string? From { get; }
    public string To { get; }
    public string? Trigger { get; private set; }
    public string? Bool { get; private set; }
    public bool BoolValue { get; private set; }
    public bool AtEnd { get; private set; }

    public AnimationTransition OnTrigger(string name) { Trigger = name; return this; }
    public AnimationTransition WhenBool(string name, bool value) { Bool = name; BoolValue = value; return this; }
    public AnimationTransition AtClipEnd() { AtEnd = true; return this; }
}

/// <summary>
/// Plays named states on its object and the objects below it. The first state added is entered when
/// the controller is first enabled. Time is scaled game time (<see cref="UnscaledTime"/> for menus
/// that animate while the game is paused); disabling the controller freezes it where it is.
/// Events call the timed call registered under their name on the object's components, once each
/// time the clip passes them.
/// </summary>
public sealed class AnimationController : Component
{
    readonly Dictionary<string, AnimationState> states = new();
    readonly List<AnimationTransition> transitions = new();
    readonly HashSet<string> triggers = new();
    readonly Dictionary<string, bool> bools = new();
    readonly List<SceneObject?> targets = new();
    string? firstState;
    float previousTime;

    public AnimationState? Current { get; private set; }
    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime { get; private set; }
    public bool UnscaledTime { get; set; }
    /// <summary>Every enabling starts the first state again from its start (a panel that animates each time it is shown).</summary>
    public bool RestartOnEnable { get; set; }
    public float NormalizedTime => Current is { } s && s.Clip.Length > 0f ? StateTime / s.Clip.Length : 1f;
    /// <summary>A clip that does not loop has reached its end.</summary>
    public bool IsFinished => Current is { } s && !s.Clip.Loop && StateTime >= s.Clip.Length;

    public AnimationController AddState(string name, AnimationClip clip, float speed = 1f)
    {
        states[name] = new AnimationState(name, clip, speed);
        firstState ??= name;
        return this;
    }

    public AnimationTransition AddTransition(string? from, string to)
    {
        var t = new AnimationTransition(from, to);
        transitions.Add(t);
        return t;
    }

    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);
    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>Enters the state at once, from its start (or a fraction of its length).</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (!states.TryGetValue(state, out var s))
            throw new ArgumentException($"animation controller on '{Owner.Name}' has no state '{state}'", nameof(state));
        Enter(s, s.Clip.Length * Math.Clamp(normalizedTime, 0f, 1f));
    }

    protected override void OnEnable()
    {
        if ((Current is null || RestartOnEnable) && firstState is not null) Enter(states[firstState], 0f);
    }

    protected override void OnFrame()
    {
        if (Current is null) return;
        float dt = (UnscaledTime ? Time.UnscaledDelta : Time.Delta) * Current.Speed;
        Advance(dt);
        TakeTransition();
    }

    void Enter(AnimationState s, float time)
    {
        Current = s;
        StateTime = time;
        previousTime = time - 1e-6f; // an event exactly at the start fires on entry
        targets.Clear();
        foreach (var t in s.Clip.Tracks) targets.Add(t.Path.Length == 0 ? Owner : Owner.Find(t.Path));
        if (IsActiveAndEnabled) { FireEvents(previousTime, time); previousTime = time; }
        Apply();
    }

    void Advance(float dt)
    {
        var clip = Current!.Clip;
        float len = clip.Length;
        float from = StateTime, to = StateTime + dt;
        if (clip.Loop && len > 0f)
        {
            // Walk lap by lap so events of a wrapped clip fire once per lap, even in a long frame.
            for (int lap = 0; to >= len && lap < 4; lap++)
            {
                FireEvents(from, len);
                if (Current!.Clip != clip) return;
                from = -1e-6f;
                to -= len;
            }
            to %= len;
        }
        else to = MathF.Min(to, len);
        FireEvents(from, to);
        if (Current!.Clip != clip) return; // an event moved to another state
        StateTime = to;
        Apply();
    }

    void FireEvents(float after, float upTo)
    {
        if (upTo <= after) return;
        var state = Current;
        // By index: a foreach over the read-only list would make an enumerator every frame.
        var events = state!.Clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time <= after || e.Time > upTo) continue;
            CallOnObject(e);
            if (Current != state || !IsActiveAndEnabled) return; // the event changed state or switched us off
        }
    }

    void CallOnObject(in AnimationEvent e)
    {
        bool found = false;
        var comps = Owner.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (e.Argument is { } text)
            {
                if (comps[i].TryResolveTextCall(e.Call, out var withText)) { found = true; withText(text); }
            }
            else if (comps[i].TryResolveCall(e.Call, out var action)) { found = true; action(); }
        }
        if (!found) throw new InvalidOperationException($"animation event '{e.Call}' on '{Owner.Name}' finds no component that registered a call of that name{(e.Argument is null ? "" : " taking a text")}");
    }

    void TakeTransition()
    {
        foreach (var t in transitions)
        {
            if (t.From is not null && t.From != Current!.Name) continue;
            if (t.From is null && t.To == Current!.Name) continue;
            if (t.Trigger is not null && !triggers.Contains(t.Trigger)) continue;
            if (t.Bool is not null && GetBool(t.Bool) != t.BoolValue) continue;
            if (t.AtEnd && !IsFinished) continue;
            if (t.Trigger is null && t.Bool is null && !t.AtEnd) continue; // no condition: never
            if (t.Trigger is not null) triggers.Remove(t.Trigger);
            Play(t.To);
            return;
        }
    }

    void Apply()
    {
        var clip = Current!.Clip;
        for (int i = 0; i < clip.Tracks.Count; i++)
        {
            if (targets[i] is not { IsAlive: true } o) continue;
            var track = clip.Tracks[i];
            var v = track.Sample(StateTime);
            var xyz = new Vector3(v.X, v.Y, v.Z);
            switch (track.Property)
            {
                case TrackProperty.Position: o.Transform.LocalPosition = xyz; break;
                case TrackProperty.Rotation: o.Transform.LocalEulerAngles = xyz; break;
                case TrackProperty.Scale: o.Transform.LocalScale = xyz; break;
                case TrackProperty.Active: o.Active = v.X >= 0.5f; break;
                case TrackProperty.Colour: SetColour(o, new Color(v.X, v.Y, v.Z, v.W)); break;
            }
        }
    }

    static void SetColour(SceneObject o, Color c)
    {
        if (o.Get<Image>() is { } image) image.Color = c;
        else if (o.Get<Label>() is { } label) label.Color = c;
        else if (o.Get<MeshRenderer>() is { Material: { } m }) m.Color = c;
    }
}
