using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Combat;

/// <summary>
/// The player's homing missile: each frame it closes on the first target of the level still
/// standing, by at most <see cref="speed"/> × frame time, so it stops on the target and never
/// overshoots. It explodes on the first solid thing it touches; a target it touches is knocked
/// out and counted once, and the last one wins the level.
/// </summary>
public sealed class MissileMover : Component, IPooledShot
{
    /// <summary>Seconds an explosion stays before it is removed.</summary>
    public const float ExplosionSeconds = 2f;

    /// <summary>Units per second.</summary>
    public float speed = 220f;
    /// <summary>Spawned where the missile strikes; it carries an audio source.</summary>
    public Template? explosion;
    /// <summary>The missile moves only in frames whose frame count is a multiple of this.</summary>
    public float frameInterval = 1f;
    /// <summary>Run-time: the distance of the current move.</summary>
    public float rocketSpeed;
    /// <summary>The drawn body, turned along the flight; the missile object itself keeps its rotation.</summary>
    public SceneObject? look;

    bool spent;

    /// <summary>False once the missile has struck: it neither moves nor strikes again.</summary>
    public bool InFlight => !spent;

    /// <summary>A missile handed out again flies and strikes as a new one.</summary>
    public void Rearm()
    {
        spent = false;
        rocketSpeed = 0f;
    }

    /// <summary>Idle in the pool, it counts as spent: it neither homes nor strikes.</summary>
    public void Rest() => spent = true;

    protected override void OnFrame()
    {
        if (spent || !OnBeat(Time.FrameCount, frameInterval)) return;
        rocketSpeed = speed * Time.Delta;
        if (NextTarget() is not { } target) return;
        var from = Transform.Position;
        var to = target.Transform.Position;
        var next = MoveTowards(from, to, rocketSpeed);
        Transform.Position = next;
        if (look is not null && Vector3.DistanceSquared(next, from) > 1e-6f)
            look.Transform.Rotation = Transform.LookRotation(next - from, Vector3.UnitY);
    }

    /// <summary>Whether a component that works every <paramref name="interval"/> frames works in this one.</summary>
    public static bool OnBeat(long frame, float interval) => interval <= 1f || frame % (long)interval == 0;

    /// <summary>A step from <paramref name="from"/> towards <paramref name="to"/> of at most <paramref name="step"/>; it ends on the target, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var gap = to - from;
        float distance = gap.Length();
        return distance <= step || distance == 0f ? to : from + gap * (step / distance);
    }

    /// <summary>
    /// The first target of the level still standing. Homing on the first standing one rather than
    /// on the one at the destroyed count keeps every missile on a live target when one missile
    /// strikes a target other than its own.
    /// </summary>
    public static SceneObject? NextTarget() => FightLevel.Targets() is { } targets ? FirstStanding(targets) : null;

    static SceneObject? FirstStanding(SceneObject[] targets)
    {
        foreach (var t in targets)
            if (t is { IsAlive: true, Active: true }) return t;
        return null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Volumes, other missiles and the aircraft that fired it are not something to strike.
        if (spent || other.IsTrigger || Checkpoint.IsPlayer(other)) return;
        spent = true;
        var hit = StruckObject(other);
        bool isTarget = hit.CompareTag(Tags.Target) && hit.Active;
        Explode(isTarget ? hit.Transform.Position : Transform.Position);
        if (isTarget)
        {
            hit.Hide();
            FightLevel.CountDestroyed();
        }
        // Taken back after this frame's moves, not inside the physics step that reported the touch.
        ShotPool.Dismiss(Owner);
    }

    /// <summary>A target's collider may sit on a child; the tagged object is the one that counts.</summary>
    static SceneObject StruckObject(Collider other)
    {
        if (other.Owner.CompareTag(Tags.Target)) return other.Owner;
        return other.AttachedRigidBody?.Owner is { } body && body.CompareTag(Tags.Target) ? body : other.Owner;
    }

    void Explode(Vector3 at)
    {
        if (explosion is null) return;
        var blast = ShotPool.For(Runtime, explosion).Take(at, Quaternion.Identity);
        if (blast.FindInChildren<AudioSource>(includeInactive: true) is { } sound) sound.Mute = Runtime.Store.GetInt(StoreKeys.sound) == 1;
        ShotPool.Dismiss(blast, ExplosionSeconds);
    }
}
