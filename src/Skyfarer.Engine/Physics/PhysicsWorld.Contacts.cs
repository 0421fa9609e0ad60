using System.Numerics;
using Jitter2.Dynamics;
using Skyfarer.Engine.Collections;

namespace Skyfarer.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Jitter reports contacts per pair of shapes; a mesh collider is many shapes. Contacts are
    // counted per pair of colliders so a body rolling across triangles sees one enter and one exit.
    // Crossing a triangle edge can lift a body off for a step, so a pair whose contacts have all
    // ended reports its exit only after a few steps without touching again.
    const int ExitGraceSteps = 3;
    readonly FlatMap<ArbiterKey, PairKey> shapeContacts = new();
    readonly FlatMap<PairKey, ContactState> colliderContacts = new();
    readonly FlatList<PendingContact> pendingContacts = new();
    readonly FlatList<ArbiterKey> staleKeys = new();
    readonly FlatList<PairKey> endedPairs = new();
    long stepIndex;

    /// <summary>Shape contacts of a collider pair; at zero, the step they ended.</summary>
    readonly record struct ContactState(ColliderPair Pair, int Count, long EndedAt);

    /// <summary>A callback waiting for the end of the step: <see cref="Self"/> meets or leaves <see cref="Other"/>.</summary>
    readonly record struct PendingContact(ColliderEntry Self, ColliderEntry Other, Collision Collision, bool Enter);

    // Jitter raises its begin events in the order of its pair table, whose slots follow a hash
    // seeded anew in every process: callbacks go out sorted by collider ids instead, so the same
    // run calls its components in the same order every time. Enters come before exits.
    static readonly Comparison<PendingContact> CallbackOrder = (x, y) =>
        x.Enter != y.Enter ? (x.Enter ? -1 : 1)
        : x.Self.Id != y.Self.Id ? x.Self.Id.CompareTo(y.Self.Id)
        : x.Other.Id.CompareTo(y.Other.Id);

    void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = data.Key;
        if (shapeContacts.ContainsKey(key)) return; // raised for both bodies
        if (!byShape.TryGetValue(key.Key1, out var a) || !byShape.TryGetValue(key.Key2, out var b)) return;
        var pairKey = new PairKey(a, b);
        shapeContacts[key] = pairKey;
        if (colliderContacts.TryGetValue(pairKey, out var known))
        {
            colliderContacts[pairKey] = known with { Count = known.Count + 1 };
            return;
        }
        var pair = a.Id < b.Id ? new ColliderPair(a, b) : new ColliderPair(b, a);
        colliderContacts[pairKey] = new ContactState(pair, 1, 0);

        Vector3 relative = (Vector3)b.Body.Body.Velocity - a.Body.Body.Velocity;
        var normal = FirstNormal(ref data, arbiter.Body1 == a.Body.Body);
        var forA = new Collision(a.Collider, b.Collider) { RelativeVelocity = relative, Normal = normal };
        var forB = new Collision(b.Collider, a.Collider) { RelativeVelocity = -relative, Normal = -normal };
        AddContactPoints(ref data, arbiter.Body1, forA.ContactPoints);
        forB.ContactPoints.AddRange(forA.ContactPoints);
        pendingContacts.Add(new PendingContact(a, b, forA, true));
        pendingContacts.Add(new PendingContact(b, a, forB, true));
    }

    void OnEndCollide(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        if (!shapeContacts.Remove(key, out var pairKey)) return;
        if (colliderContacts.TryGetValue(pairKey, out var known))
            colliderContacts[pairKey] = known with { Count = known.Count - 1, EndedAt = stepIndex };
    }

    void ReportEndedPairs()
    {
        foreach (var pairKey in endedPairs)
        {
            colliderContacts.Remove(pairKey, out var state);
            var (a, b) = (state.Pair.A, state.Pair.B);
            pendingContacts.Add(new PendingContact(a, b, new Collision(a.Collider, b.Collider), false));
            pendingContacts.Add(new PendingContact(b, a, new Collision(b.Collider, a.Collider), false));
        }
    }

    /// <summary>
    /// The normal of the first contact point, turned to point from the second collider of the pair
    /// towards the first: Jitter's points from its first body towards its second.
    /// </summary>
    static Vector3 FirstNormal(ref ContactData data, bool firstIsBody1)
    {
        if ((data.UsageMask & ContactData.MaskContactAll) == 0) return Vector3.Zero;
        Vector3 n = data.Contact0.Normal;
        return firstIsBody1 ? -n : n;
    }

    static void AddContactPoints(ref ContactData data, Jitter2.Dynamics.RigidBody body1, List<Vector3> into)
    {
        Vector3 origin = body1.Position;
        uint mask = data.UsageMask;
        if ((mask & ContactData.MaskContact0) != 0) into.Add(origin + data.Contact0.RelativePosition1);
        if ((mask & ContactData.MaskContact1) != 0) into.Add(origin + data.Contact1.RelativePosition1);
        if ((mask & ContactData.MaskContact2) != 0) into.Add(origin + data.Contact2.RelativePosition1);
        if ((mask & ContactData.MaskContact3) != 0) into.Add(origin + data.Contact3.RelativePosition1);
    }

    /// <summary>A collider leaving the world ends its contacts at once (Jitter does not report removals).</summary>
    void EndContactsOf(ColliderEntry ce)
    {
        if (colliderContacts.Count == 0) return;
        staleKeys.Clear();
        for (int i = 0; i < shapeContacts.Count; i++)
            if (colliderContacts.TryGetValue(shapeContacts.ValueAt(i), out var known) && (known.Pair.A == ce || known.Pair.B == ce))
                staleKeys.Add(shapeContacts.KeyAt(i));
        foreach (var key in staleKeys) shapeContacts.Remove(key);
        endedPairs.Clear();
        for (int i = 0; i < colliderContacts.Count; i++)
            if (colliderContacts.ValueAt(i).Pair is var pair && (pair.A == ce || pair.B == ce)) endedPairs.Add(colliderContacts.KeyAt(i));
        ReportEndedPairs();
    }

    void DispatchContacts()
    {
        stepIndex++;
        endedPairs.Clear();
        for (int i = 0; i < colliderContacts.Count; i++)
            if (colliderContacts.ValueAt(i) is var state && state.Count <= 0 && stepIndex - state.EndedAt >= ExitGraceSteps)
                endedPairs.Add(colliderContacts.KeyAt(i));
        ReportEndedPairs();
        if (pendingContacts.Count == 0) return;
        pendingContacts.Sort(CallbackOrder);
        for (int i = 0; i < pendingContacts.Count; i++)
        {
            var (self, _, collision, enter) = pendingContacts[i];
            var kind = enter ? ComponentCallbacks.CollisionEnter : ComponentCallbacks.CollisionExit;
            Deliver(self.Collider.Owner, kind, null, collision);
            if (self.Body.Component is { } rb && rb.Owner != self.Collider.Owner) Deliver(rb.Owner, kind, null, collision);
        }
        pendingContacts.Clear();
    }
}
