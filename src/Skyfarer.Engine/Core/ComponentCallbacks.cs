using System.Reflection;
using System.Runtime.CompilerServices;
using Skyfarer.Engine.Collections;

namespace Skyfarer.Engine;

/// <summary>Which lifecycle callbacks a component type overrides.</summary>
[Flags]
public enum ComponentCallbacks
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Disable = 1 << 2,
    Start = 1 << 3,
    Frame = 1 << 4,
    LateFrame = 1 << 5,
    PhysicsStep = 1 << 6,
    TriggerEnter = 1 << 7,
    TriggerStay = 1 << 8,
    TriggerExit = 1 << 9,
    CollisionEnter = 1 << 10,
    CollisionExit = 1 << 11,
    Destroy = 1 << 12,
    AppPause = 1 << 13,
    SceneReady = 1 << 14,
}

internal static class ComponentCallbackExtensions
{
    public static bool Has(this ComponentCallbacks set, ComponentCallbacks flag) => (set & flag) != 0;
}

/// <summary>
/// Looks up once per component type which callbacks it overrides, so the frame loop only calls
/// (and only lists) components that have something to do. Reflection runs at first use of a type,
/// never per frame.
/// </summary>
internal static class ComponentCallbackTable
{
    // Under a lock: runtimes may create components on several threads at once (the tests do).
    static readonly FlatMap<TypeKey, ComponentCallbacks> cache = new();

    /// <summary>A component type as a key, compared by identity.</summary>
    readonly struct TypeKey(Type type) : IEquatable<TypeKey>
    {
        readonly Type type = type;
        public bool Equals(TypeKey other) => ReferenceEquals(type, other.type);
        public override bool Equals(object? obj) => obj is TypeKey other && Equals(other);
        public override int GetHashCode() => RuntimeHelpers.GetHashCode(type);
    }

    static readonly (string Method, ComponentCallbacks Flag)[] methods =
    {
        ("OnCreate", ComponentCallbacks.Create), ("OnEnable", ComponentCallbacks.Enable),
        ("OnDisable", ComponentCallbacks.Disable), ("OnStart", ComponentCallbacks.Start),
        ("OnFrame", ComponentCallbacks.Frame), ("OnLateFrame", ComponentCallbacks.LateFrame),
        ("OnPhysicsStep", ComponentCallbacks.PhysicsStep), ("OnTriggerEnter", ComponentCallbacks.TriggerEnter),
        ("OnTriggerStay", ComponentCallbacks.TriggerStay), ("OnTriggerExit", ComponentCallbacks.TriggerExit),
        ("OnCollisionEnter", ComponentCallbacks.CollisionEnter), ("OnCollisionExit", ComponentCallbacks.CollisionExit),
        ("OnDestroy", ComponentCallbacks.Destroy), ("OnAppPause", ComponentCallbacks.AppPause),
        ("OnSceneReady", ComponentCallbacks.SceneReady),
    };

    public static ComponentCallbacks For(Type type)
    {
        lock (cache)
        {
            var key = new TypeKey(type);
            if (!cache.TryGetValue(key, out var callbacks)) cache[key] = callbacks = Compute(type);
            return callbacks;
        }
    }

    static ComponentCallbacks Compute(Type type)
    {
        var result = ComponentCallbacks.None;
        foreach (var (name, flag) in methods)
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component))
                result |= flag;
        }
        return result;
    }
}
