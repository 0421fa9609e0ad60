using Skyfarer.Engine.Physics;

namespace Skyfarer.Game.Mission;

/// <summary>
/// Turns the contacts of a body's colliders with a volume into the body's own: each of an
/// aircraft's colliders (fuselage, wings, trigger volume) reports its overlap with a checkpoint
/// separately, but the aircraft meets the checkpoint once — it enters with its first collider,
/// stays once a step, and leaves with its last.
/// </summary>
public sealed class VolumeContacts
{
    struct Touch
    {
        public int Colliders;
        public double StayedAt;
    }

    readonly Dictionary<Collider, Touch> touching = new();

    /// <summary>One more of the body's colliders overlaps <paramref name="volume"/>; true when it is the first.</summary>
    public bool Enter(Collider volume)
    {
        touching.TryGetValue(volume, out var t);
        t.Colliders++;
        t.StayedAt = double.NaN;
        touching[volume] = t;
        return t.Colliders == 1;
    }

    /// <summary>A stay report at game time <paramref name="now"/>; true for the first one of the step.</summary>
    public bool Stay(Collider volume, double now)
    {
        if (!touching.TryGetValue(volume, out var t) || t.StayedAt == now) return false;
        t.StayedAt = now;
        touching[volume] = t;
        return true;
    }

    /// <summary>One of the body's colliders no longer overlaps <paramref name="volume"/>; true when it was the last.</summary>
    public bool Leave(Collider volume)
    {
        if (!touching.TryGetValue(volume, out var t)) return false;
        if (--t.Colliders > 0)
        {
            touching[volume] = t;
            return false;
        }
        touching.Remove(volume);
        return true;
    }
}
