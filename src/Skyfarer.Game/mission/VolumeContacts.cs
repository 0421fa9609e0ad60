using Skyfarer.Engine.Collections;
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
        public Collider Volume;
        public int Colliders;
        public double StayedAt;
    }

    // A body touches a handful of volumes at most: a search of a short list beats hashing.
    readonly FlatList<Touch> touching = new();

    /// <summary>One more of the body's colliders overlaps <paramref name="volume"/>; true when it is the first.</summary>
    public bool Enter(Collider volume)
    {
        int i = IndexOf(volume);
        if (i < 0)
        {
            touching.Add(new Touch { Volume = volume });
            i = touching.Count - 1;
        }
        ref var t = ref touching[i];
        t.Colliders++;
        t.StayedAt = double.NaN;
        return t.Colliders == 1;
    }

    /// <summary>A stay report at game time <paramref name="now"/>; true for the first one of the step.</summary>
    public bool Stay(Collider volume, double now)
    {
        int i = IndexOf(volume);
        if (i < 0 || touching[i].StayedAt == now) return false;
        touching[i].StayedAt = now;
        return true;
    }

    /// <summary>One of the body's colliders no longer overlaps <paramref name="volume"/>; true when it was the last.</summary>
    public bool Leave(Collider volume)
    {
        int i = IndexOf(volume);
        if (i < 0) return false;
        if (--touching[i].Colliders > 0) return false;
        touching.RemoveAt(i);
        return true;
    }

    int IndexOf(Collider volume)
    {
        for (int i = 0; i < touching.Count; i++)
            if (touching[i].Volume == volume) return i;
        return -1;
    }
}
