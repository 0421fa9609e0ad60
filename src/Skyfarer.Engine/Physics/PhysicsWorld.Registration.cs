using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Skyfarer.Engine.Physics;

// Bodies and colliders join and leave the world as their components are enabled and disabled.
public sealed partial class PhysicsWorld
{
    internal void AddBody(RigidBody rb)
    {
        if (rb.Entry is not null) return;
        var body = world.CreateRigidBody();
        var entry = new BodyEntry(body, rb.Owner, rb);
        body.Tag = entry;
        body.Damping = (0f, 0f);
        // Jitter turns gravity into velocity at the end of a step, one step late; we add it ourselves.
        body.AffectedByGravity = false;
        var t = rb.Transform;
        body.Orientation = t.Rotation;
        body.Position = t.Position + Vector3.Transform(rb.CenterOfMass, t.Rotation);
        rb.Entry = entry;
        movingBodies.Add(entry);
        Watch(entry);
        body.BeginCollide += OnBeginCollide;
        body.EndCollide += OnEndCollide;

        // Colliders already live in the subtree move over to this body.
        foreach (var c in rb.Owner.FindAllInChildren<Collider>())
            if (c.IsActiveAndEnabled && OwningBody(c) == rb)
            {
                RemoveCollider(c);
                AddCollider(c);
            }

        UpdateMass(entry);
        UpdateMotionType(entry);
        UpdateFreeze(entry);
        var (v, w) = rb.StoredVelocity;
        SetVelocity(entry, v);
        SetAngularVelocity(entry, w);
    }

    internal void RemoveBody(RigidBody rb)
    {
        if (rb.Entry is not { } entry) return;
        rb.StoredVelocity = (entry.Body.Velocity, entry.Body.AngularVelocity);
        var colliders = entry.Colliders.ToArray();
        var wheels = entry.Wheels.ToArray();
        // Leaving the world, a body is left where it last stepped, not partway to it.
        ShowStepEnd(entry);
        foreach (var c in colliders) RemoveCollider(c.Collider);
        foreach (var w in wheels) RemoveCollider(w);
        Unwatch(entry);
        movingBodies.Remove(entry);
        world.Remove(entry.Body);
        rb.Entry = null;
        rb.ClearPending();
        // The colliders stay in the world: static, or on a body further up.
        foreach (var c in colliders) if (c.Collider.IsActiveAndEnabled) AddCollider(c.Collider);
        foreach (var w in wheels) if (w.IsActiveAndEnabled) AddCollider(w);
    }

    /// <summary>Rebuilds a body after its centre of mass changed.</summary>
    internal void RebuildBody(RigidBody rb)
    {
        RemoveBody(rb);
        AddBody(rb);
    }

    internal void AddCollider(Collider c)
    {
        if (c.Entry is not null) return;
        c.World = this;
        var rb = OwningBody(c);
        var entry = rb?.Entry;
        if (c is WheelCollider wheel)
        {
            if (entry is null) return; // a wheel without a body has nothing to carry
            c.Entry = new ColliderEntry(c, nextColliderId++, entry);
            entry.Wheels.Add(wheel);
            return;
        }

        if (entry is null && c is HeightFieldCollider field)
        {
            AddGround(field);
            return;
        }

        // Shapes first: a collider with bad sizes throws before anything joins the world.
        var pose = entry is null
            ? Pose.Identity
            : new Pose(c.Transform.Position, c.Transform.Rotation).RelativeTo(new Pose(entry.Body.Position, entry.Body.Orientation));
        var shapes = new List<RigidBodyShape>();
        ShapeBuilder.Build(c, pose, shapes);
        entry ??= StaticBodyFor(c);
        var ce = new ColliderEntry(c, nextColliderId++, entry, shapes);
        // In one batch: a terrain is tens of thousands of triangles, three times faster added together.
        entry.Body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        foreach (var s in shapes) byShape[s.ShapeId] = ce;
        entry.Colliders.Add(ce);
        c.Entry = ce;
        if (entry.IsStatic) return;
        UpdateMass(entry);
        UpdateReach(entry);
    }

    /// <summary>The Jitter body of a collider that no rigid body carries: static, where the collider stands.</summary>
    BodyEntry StaticBodyFor(Collider c)
    {
        var body = world.CreateRigidBody();
        var entry = new BodyEntry(body, c.Owner, null);
        body.Tag = entry;
        body.Position = c.Transform.Position;
        body.Orientation = c.Transform.Rotation;
        body.MotionType = MotionType.Static;
        // Asleep before its shapes go in: Jitter treats the shapes of an awake body as moving, and a
        // new body is awake until its second step, so an awake terrain's thousands of triangles would
        // all have their boxes refreshed in the first step and be put to sleep one by one in the
        // second. Its pose is still set through Jitter's setters, which re-insert its shapes asleep
        // or not.
        world.ForceSleepIsland(body.Island);
        Watch(entry);
        return entry;
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.Entry is not { } ce) return;
        c.Entry = null;
        ce.IsLive = false;
        var entry = ce.Body;
        if (c is WheelCollider wheel)
        {
            entry.Wheels.Remove(wheel);
            wheel.IsGrounded = false;
            return;
        }
        EndContactsOf(ce);
        entry.Colliders.Remove(ce);
        if (entry.IsStatic)
        {
            Unwatch(entry);
            world.Remove(entry.Body);
            RemoveGround(ce);
        }
        else
        {
            entry.Body.RemoveShapes(ce.Shapes, MassInertiaUpdateMode.Preserve);
            UpdateMass(entry);
            UpdateReach(entry);
        }
        foreach (var s in ce.Shapes) byShape.Remove(s.ShapeId);
    }

    internal void RebuildCollider(Collider c)
    {
        RemoveCollider(c);
        if (c.IsActiveAndEnabled) AddCollider(c);
    }

    /// <summary>The live rigid body on the collider's object or nearest above it.</summary>
    static RigidBody? OwningBody(Collider c)
    {
        for (var o = c.Owner; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is RigidBody { Entry: not null } rb) return rb;
        }
        return null;
    }
}
