using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Game.Combat;

/// <summary>
/// The active scene's store of one kind of shot or blast. <see cref="Take"/> hands out an idle
/// copy (a new one only while every copy is in use); <see cref="Dismiss"/> takes it back, now or
/// after a delay, instead of destroying it. A fight fires a shot every second or two for minutes,
/// and building each anew (its objects, body and colliders, about 5 KB) would only feed the
/// collector. An idle copy keeps its body and colliders in the physics world, because taking them
/// out and putting them back rebuilds them: its drawn parts are hidden, and it rests still in a
/// spot of its own far below the ground, where it touches nothing.
/// </summary>
public sealed class ShotPool : Component
{
    /// <summary>Height of the idle copies' spots: far below the deepest ground.</summary>
    public const float IdleDepth = -50000f;
    /// <summary>Room between two idle spots: wider than any shot's trigger, so idle copies never touch.</summary>
    public const float IdleSpacing = 100f;

    /// <summary>What this pool hands out.</summary>
    public Template? template;

    // One slot per copy, never removed: a copy's slot number also names its idle spot.
    readonly List<Slot> slots = new();

    struct Slot
    {
        public SceneObject Shot;
        public RigidBody? Body;
        public double ReturnAt;
        public bool Idle;
    }

    sealed class Pools
    {
        public readonly List<ShotPool> Live = new();
    }

    /// <summary>The active scene's pool for <paramref name="template"/>, made on first use.</summary>
    public static ShotPool For(Runtime runtime, Template template)
    {
        var live = runtime.ClassWide.GetOrAdd<Pools>().Live;
        for (int i = 0; i < live.Count; i++)
            if (live[i].template == template && live[i].Owner.Scene == runtime.ActiveScene) return live[i];
        var holder = new SceneObject($"Pool of {template.Name}");
        var pool = holder.Add<ShotPool>(p => p.template = template);
        runtime.Add(holder);
        return pool;
    }

    /// <summary>
    /// Takes <paramref name="shot"/> back after <paramref name="delay"/> seconds (replacing an earlier
    /// time); a copy made outside any pool is destroyed instead.
    /// </summary>
    public static void Dismiss(SceneObject shot, float delay = 0f)
    {
        if (shot.Parent?.Get<ShotPool>() is { } pool && pool.IndexOf(shot) is var i and >= 0)
        {
            var slot = pool.slots[i];
            if (slot.Idle) return;
            slot.ReturnAt = pool.Time.Now + delay;
            pool.slots[i] = slot;
        }
        else shot.Destroy(delay);
    }

    /// <summary>True for a copy resting in its pool, waiting to be handed out.</summary>
    public static bool IsIdle(SceneObject shot) =>
        shot.Parent?.Get<ShotPool>() is { } pool && pool.IndexOf(shot) is var i and >= 0 && pool.slots[i].Idle;

    protected override void OnCreate() => Runtime.ClassWide.GetOrAdd<Pools>().Live.Add(this);

    protected override void OnDestroy() => Runtime.ClassWide.GetOrAdd<Pools>().Live.Remove(this);

    /// <summary>A copy at <paramref name="position"/>, shown and rearmed; it stays out until dismissed.</summary>
    public SceneObject Take(Vector3 position, Quaternion rotation)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (!slot.Idle) continue;
            slot.Idle = false;
            slot.ReturnAt = double.MaxValue;
            slots[i] = slot;
            var shot = slot.Shot;
            shot.Transform.SetPositionAndRotation(position, rotation);
            slot.Body?.Stop();
            ShowParts(shot, true);
            // A fresh copy plays its sound as it comes alive; a copy handed out again starts it here.
            if (shot.Get<AudioSource>() is { PlayOnEnable: true } sound) sound.Play();
            Tell(shot, rearm: true);
            return shot;
        }
        var made = Runtime.Spawn(template ?? throw new InvalidOperationException("a shot pool needs a template"), position, rotation, Transform);
        slots.Add(new Slot { Shot = made, Body = made.Get<RigidBody>(), ReturnAt = double.MaxValue });
        return made;
    }

    /// <summary>Copies whose time is up go back to their idle spots.</summary>
    protected override void OnFrame()
    {
        double now = Time.Now;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.Idle || slot.ReturnAt > now) continue;
            slot.Idle = true;
            slots[i] = slot;
            var shot = slot.Shot;
            ShowParts(shot, false);
            shot.Get<AudioSource>()?.Stop();
            shot.Transform.SetPositionAndRotation(new Vector3(i * IdleSpacing, IdleDepth, 0f), Quaternion.Identity);
            slot.Body?.Stop();
            Tell(shot, rearm: false);
        }
    }

    static void Tell(SceneObject shot, bool rearm)
    {
        // Indexed, not enumerated: a foreach over the read-only list would box its enumerator every shot.
        var components = shot.Components;
        for (int k = 0; k < components.Count; k++)
            if (components[k] is IPooledShot pooled)
            {
                if (rearm) pooled.Rearm();
                else pooled.Rest();
            }
    }

    int IndexOf(SceneObject shot)
    {
        for (int i = 0; i < slots.Count; i++) if (slots[i].Shot == shot) return i;
        return -1;
    }

    // The copy's root keeps its body and colliders; only the parts under it are drawn.
    static void ShowParts(SceneObject shot, bool shown)
    {
        var parts = shot.Transform.Children;
        for (int i = 0; i < parts.Count; i++) parts[i].Owner.Active = shown;
    }
}
