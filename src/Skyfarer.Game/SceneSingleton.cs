using Skyfarer.Engine;

namespace Skyfarer.Game;

/// <summary>The class-wide instance rule of scene singletons.</summary>
public static class SceneSingleton
{
    /// <summary>
    /// True when <paramref name="slot"/> holds a component that still exists: one whose object has
    /// been destroyed (an instance left over from an earlier scene) counts as empty.
    /// </summary>
    public static bool IsLive<T>(T? slot) where T : Component => slot is { IsDestroyed: false, Owner.IsAlive: true };

    /// <summary>Stores <paramref name="candidate"/> if the slot is empty or refers to an object that no longer exists.</summary>
    public static bool Claim<T>(ref T? slot, T candidate) where T : Component
    {
        if (IsLive(slot)) return false;
        slot = candidate;
        return true;
    }
}
