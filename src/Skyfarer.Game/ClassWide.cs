using Skyfarer.Engine;

namespace Skyfarer.Game;

/// <summary>
/// The game's class-wide instances (<c>GameManager.ins</c>, <c>UIHandler.ins</c>, …) and values
/// (<c>UIHandler.setContol</c>, …). They keep their class-wide names but live in the runtime that
/// is current on this thread (<see cref="Runtime.Current"/>): a callback sees its own runtime's,
/// two runtimes never share one, and a fresh runtime starts with none, so nothing is reset by hand.
/// </summary>
public static class ClassWide
{
    /// <summary>The current runtime's instance of <typeparamref name="T"/>, or null (also when no runtime has run on this thread).</summary>
    public static T? Get<T>() where T : class => Runtime.Current?.ClassWide.Get<T>();

    /// <summary>Sets the current runtime's instance of <typeparamref name="T"/>.</summary>
    public static void Set<T>(T? value) where T : class => Registry.Set(value);

    /// <summary>The current runtime's one <typeparamref name="T"/>, made on first use: the holder of a class's class-wide values.</summary>
    public static T Values<T>() where T : class, new() => Registry.GetOrAdd<T>();

    /// <summary>
    /// True when <paramref name="slot"/> holds a component that still exists: one whose object has
    /// been destroyed (an instance left over from an earlier scene) counts as empty.
    /// </summary>
    public static bool IsLive<T>(T? slot) where T : Component => slot is { IsDestroyed: false, Owner.IsAlive: true };

    /// <summary>
    /// Makes <paramref name="candidate"/> the instance of its runtime if the slot is empty or refers
    /// to an object that no longer exists; false when a live instance is already there.
    /// </summary>
    public static bool Claim<T>(T candidate) where T : Component
    {
        var registry = candidate.Runtime.ClassWide;
        if (IsLive(registry.Get<T>())) return false;
        registry.Set(candidate);
        return true;
    }

    /// <summary>The instance of <typeparamref name="T"/> when it is a live component, else null.</summary>
    public static T? Live<T>() where T : Component => Get<T>() is { } c && IsLive(c) ? c : null;

    static ClassWideRegistry Registry =>
        (Runtime.Current ?? throw new InvalidOperationException("no game runtime has run on this thread, so there is no class-wide state to use")).ClassWide;
}
