using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;
using Skyfarer.Engine.Collections;

namespace Skyfarer.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Trigger overlaps are found by geometry, not by Jitter's contacts: after every step each
    // moving body's shapes query the tree and confirm candidates with the narrow-phase overlap
    // test. That sees every pairing of dynamic, kinematic and static sides, and a body asleep
    // inside a trigger still overlaps it. The set is diffed against the previous step's.
    FlatMap<PairKey, ColliderPair> overlaps = new(), previousOverlaps = new();
    readonly List<IDynamicTreeProxy> queryHits = new();

    internal readonly record struct ColliderPair(ColliderEntry A, ColliderEntry B);

    /// <summary>Key of an unordered pair: both ids, the lower first (a struct of our own, for <see cref="FlatMap{TKey, TValue}"/>).</summary>
    internal readonly struct PairKey : IEquatable<PairKey>
    {
        readonly long ids;

        public PairKey(ColliderEntry a, ColliderEntry b) =>
            ids = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

        public bool Equals(PairKey other) => ids == other.ids;
        public override bool Equals(object? obj) => obj is PairKey other && Equals(other);
        public override int GetHashCode() => (int)ids ^ (int)(ids >> 32);
    }

    void UpdateTriggers()
    {
        (overlaps, previousOverlaps) = (previousOverlaps, overlaps);
        overlaps.Clear();
        var sink = new ProxySink(queryHits);
        for (int i = 0; i < movingBodies.Count; i++)
        {
            var entry = movingBodies[i];
            foreach (var ce in entry.Colliders)
                foreach (var shape in ce.Shapes)
                {
                    queryHits.Clear();
                    var box = shape.WorldBoundingBox;
                    world.DynamicTree.Query(ref sink, in box);
                    foreach (var proxy in queryHits)
                    {
                        if (proxy is not RigidBodyShape other || !byShape.TryGetValue(other.ShapeId, out var oe)) continue;
                        if (oe.Body == entry || (!ce.IsTrigger && !oe.IsTrigger)) continue;
                        var key = new PairKey(ce, oe);
                        if (overlaps.ContainsKey(key) || !Overlaps(shape, other)) continue;
                        overlaps[key] = ce.Id < oe.Id ? new ColliderPair(ce, oe) : new ColliderPair(oe, ce);
                    }
                }
        }

        // Callbacks may destroy objects; removals only mark entries, so these sets stay intact.
        for (int i = 0; i < overlaps.Count; i++)
        {
            var pair = overlaps.ValueAt(i);
            var kind = previousOverlaps.ContainsKey(overlaps.KeyAt(i)) ? ComponentCallbacks.TriggerStay : ComponentCallbacks.TriggerEnter;
            SendTrigger(pair.A, pair.B, kind);
            SendTrigger(pair.B, pair.A, kind);
        }
        for (int i = 0; i < previousOverlaps.Count; i++)
        {
            if (overlaps.ContainsKey(previousOverlaps.KeyAt(i))) continue;
            var pair = previousOverlaps.ValueAt(i);
            SendTrigger(pair.A, pair.B, ComponentCallbacks.TriggerExit);
            SendTrigger(pair.B, pair.A, ComponentCallbacks.TriggerExit);
        }
    }

    static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        JQuaternion oa = bodyA.Orientation, ob = bodyB.Orientation;
        JVector pa = bodyA.Position, pb = bodyB.Position;
        return NarrowPhase.Overlap(a, b, in oa, in ob, in pa, in pb);
    }

    void SendTrigger(ColliderEntry self, ColliderEntry other, ComponentCallbacks kind)
    {
        Deliver(self.Collider.Owner, kind, other.Collider, null);
        if (self.Body.Component is { } rb && rb.Owner != self.Collider.Owner) Deliver(rb.Owner, kind, other.Collider, null);
    }

    /// <summary>Calls the running components of <paramref name="target"/> that override the callback.</summary>
    void Deliver(SceneObject target, ComponentCallbacks kind, Collider? other, Collision? collision)
    {
        if (!target.IsAlive) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled || !c.Callbacks.Has(kind)) continue;
            try
            {
                switch (kind)
                {
                    case ComponentCallbacks.TriggerEnter: c.InvokeTriggerEnter(other!); break;
                    case ComponentCallbacks.TriggerStay: c.InvokeTriggerStay(other!); break;
                    case ComponentCallbacks.TriggerExit: c.InvokeTriggerExit(other!); break;
                    case ComponentCallbacks.CollisionEnter: c.InvokeCollisionEnter(collision!); break;
                    case ComponentCallbacks.CollisionExit: c.InvokeCollisionExit(collision!); break;
                }
            }
            catch (Exception e) when (runtime?.ErrorHandler is not null)
            {
                runtime.ErrorHandler(c, e);
            }
        }
    }

    /// <summary>Keeps Jitter from making contacts for pairs with a trigger: triggers are never solid.</summary>
    sealed class TriggerPairFilter : IBroadPhaseFilter
    {
        readonly Dictionary<ulong, ColliderEntry> byShape;
        public TriggerPairFilter(Dictionary<ulong, ColliderEntry> byShape) => this.byShape = byShape;

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            !IsTrigger(proxyA) && !IsTrigger(proxyB);

        bool IsTrigger(IDynamicTreeProxy proxy) =>
            proxy is Shape s && byShape.TryGetValue(s.ShapeId, out var ce) && ce.IsTrigger;
    }

    struct ProxySink : ISink<IDynamicTreeProxy>
    {
        readonly List<IDynamicTreeProxy> list;
        public ProxySink(List<IDynamicTreeProxy> list) => this.list = list;
        public void Add(in IDynamicTreeProxy item) => list.Add(item);
    }
}
