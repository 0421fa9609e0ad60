using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skyfarer.Engine.Physics;

public sealed partial class PhysicsWorld
{
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    // State of the ray in flight, read by the cached filter delegates (no per-call closures).
    int rayLayerMask;
    bool rayHitsTriggers;
    JBody? rayIgnoredBody;

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, int layerMask = ~0, bool hitTriggers = false) =>
        Cast(origin, direction, maxDistance, out hit, layerMask, hitTriggers, null);

    public bool Linecast(Vector3 from, Vector3 to, out RayHit hit, int layerMask = ~0, bool hitTriggers = false) =>
        Cast(from, to - from, (to - from).Length(), out hit, layerMask, hitTriggers, null);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = ~0, bool hitTriggers = false) =>
        Cast(origin, direction, maxDistance, out _, layerMask, hitTriggers, null);

    public bool Linecast(Vector3 from, Vector3 to, int layerMask = ~0, bool hitTriggers = false) =>
        Linecast(from, to, out _, layerMask, hitTriggers);

    /// <summary>
    /// A line test that passes through <paramref name="ignored"/>'s own colliders and every trigger:
    /// what stands between a body and a point, such as a wall between an aircraft and its camera.
    /// </summary>
    public bool Linecast(Vector3 from, Vector3 to, RigidBody ignored, out RayHit hit, int layerMask = ~0) =>
        Cast(from, to - from, (to - from).Length(), out hit, layerMask, false, ignored.Entry?.Body);

    /// <summary>
    /// The nearest hit along the ray. A ray that starts inside a shape does not hit that shape
    /// (Jitter would report it at distance 0), so a ray from under the ground still finds what lies beyond.
    /// </summary>
    /// <summary>Ray and line tests made so far, the wheels' ground tests among them: what a frame's queries cost is counted by it.</summary>
    public long CastCount { get; private set; }

    bool Cast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, int layerMask, bool hitTriggers, JBody? ignored)
    {
        CastCount++;
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance > 0f) || float.IsNaN(origin.X + origin.Y + origin.Z)) return false;
        SyncMovedPoses();
        var dir = direction / length;
        LoadGroundAlong(origin, dir, maxDistance);
        rayLayerMask = layerMask;
        rayHitsTriggers = hitTriggers;
        rayIgnoredBody = ignored;
        bool found = world.DynamicTree.RayCast(origin, dir, maxDistance, rayPre, rayPost, out var proxy, out var normal, out var lambda);
        rayIgnoredBody = null;
        if (!found || proxy is not Shape shape || !byShape.TryGetValue(shape.ShapeId, out var ce)) return false;
        hit = new RayHit { Point = origin + dir * lambda, Normal = Vector3.Normalize(normal), Distance = lambda, Collider = ce.Collider };
        return true;
    }

    bool RayPreFilter(IDynamicTreeProxy proxy)
    {
        if (proxy is not Shape shape || !byShape.TryGetValue(shape.ShapeId, out var ce)) return false;
        if (ce.IsTrigger && !rayHitsTriggers) return false;
        if (rayIgnoredBody is not null && ce.Body.Body == rayIgnoredBody) return false;
        return (rayLayerMask & (1 << ce.Collider.Owner.Layer)) != 0;
    }

    static bool RayPostFilter(DynamicTree.RayCastResult result) => result.Lambda > 0f;

    /// <summary>Ground test of a wheel: solid shapes only, never its own body's.</summary>
    internal bool CastForWheel(Vector3 origin, Vector3 direction, float length, JBody own, out RayHit hit) =>
        Cast(origin, direction, length, out hit, ~0, false, own);
}
