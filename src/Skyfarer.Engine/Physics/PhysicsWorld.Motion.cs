using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skyfarer.Engine.Physics;

// Forces, drag and gravity into velocities before and during the world step; transforms after it.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Turns the forces and torques added since the last step into this step's velocity changes:
    /// instant ones (impulses, velocity changes) now, continuous ones (forces, accelerations)
    /// spread over the substeps like gravity. Drag is applied once, at the start of the step.
    /// Velocities are written into the body's data: Jitter's setters would count every write
    /// as a push and keep resting bodies from ever sleeping.
    /// </summary>
    void ApplyPendingMotion(BodyEntry entry, float dt)
    {
        var rb = entry.Component!;
        var body = entry.Body;
        entry.LinearRate = entry.AngularRate = Vector3.Zero;
        if (rb.IsKinematic)
        {
            rb.ClearPending();
            return;
        }

        entry.LinearRate = rb.PendingForce / rb.Mass + rb.PendingAcceleration;
        var torque = rb.PendingTorque;
        entry.AngularRate = rb.PendingAngularAcceleration + (torque != Vector3.Zero ? ThroughInverseInertia(body, torque) : Vector3.Zero);
        var dv = rb.PendingVelocityChange;
        var dw = rb.PendingAngularVelocityChange;
        if (rb.PendingAngularImpulse != Vector3.Zero) dw += ThroughInverseInertia(body, rb.PendingAngularImpulse);
        rb.ClearPending();

        bool pushed = dv != Vector3.Zero || dw != Vector3.Zero || entry.LinearRate != Vector3.Zero || entry.AngularRate != Vector3.Zero;
        if (!body.IsActive)
        {
            if (!pushed) return; // asleep and untouched: it stays where it rests
            body.SetActivationState(true);
        }
        ref var data = ref body.Data;
        Vector3 v = data.Velocity, w = data.AngularVelocity;
        if (rb.Drag > 0f) v *= MathF.Max(0f, 1f - rb.Drag * dt);
        if (rb.AngularDrag > 0f) w *= MathF.Max(0f, 1f - rb.AngularDrag * dt);
        data.Velocity = Mask(v + dv, rb.Freeze, BodyFreeze.PositionX);
        data.AngularVelocity = Mask(w + dw, rb.Freeze, BodyFreeze.RotationX);
    }

    /// <summary>
    /// Gravity and the continuous forces go in at the start of every substep, as part of this
    /// step (Jitter's own gravity and forces arrive one step late).
    /// </summary>
    void ApplySubstepMotion(TimeStep step)
    {
        float h = step.SubstepDt;
        Vector3 gravity = (Vector3)world.Gravity * h;
        for (int i = 0; i < movingBodies.Count; i++)
        {
            var entry = movingBodies[i];
            var body = entry.Body;
            var rb = entry.Component!;
            if (!body.IsActive || body.MotionType != MotionType.Dynamic) continue;
            ref var data = ref body.Data;
            var dv = entry.LinearRate * h;
            if (rb.UseGravity) dv += gravity;
            if (dv != Vector3.Zero) data.Velocity = Mask((Vector3)data.Velocity + dv, rb.Freeze, BodyFreeze.PositionX);
            if (entry.AngularRate != Vector3.Zero) data.AngularVelocity = Mask((Vector3)data.AngularVelocity + entry.AngularRate * h, rb.Freeze, BodyFreeze.RotationX);
        }
    }

    /// <summary>World-space angular impulse to angular velocity change: R · I⁻¹ · Rᵀ · L.</summary>
    static Vector3 ThroughInverseInertia(JBody body, Vector3 angularImpulse)
    {
        Quaternion q = body.Orientation;
        JVector local = Vector3.Transform(angularImpulse, Quaternion.Conjugate(q));
        var inverse = body.InverseInertia;
        var turned = JVector.Transform(local, inverse);
        return Vector3.Transform(turned, q);
    }

    /// <summary>Transforms follow the bodies that moved in the step.</summary>
    void WritePoses()
    {
        writingPoses = true;
        try
        {
            for (int i = 0; i < movingBodies.Count; i++)
            {
                var entry = movingBodies[i];
                var body = entry.Body;
                if (!body.IsActive || body.MotionType != MotionType.Dynamic) continue;
                Quaternion q = body.Orientation;
                Vector3 p = body.Position;
                // One change for the whole pose: the subtree's caches and watchers hear of it once.
                entry.Owner.Transform.SetPositionAndRotation(p - Vector3.Transform(entry.Component!.CenterOfMass, q), q);
            }
        }
        finally { writingPoses = false; }
    }

    void Watch(BodyEntry entry)
    {
        entry.MovedHandler = () =>
        {
            if (writingPoses) return;
            ForgetStepPoses(entry);
            if (entry.PoseDirty) return;
            entry.PoseDirty = true;
            dirtyPoses.Add(entry);
        };
        entry.Owner.Transform.Moved += entry.MovedHandler;
    }

    void Unwatch(BodyEntry entry)
    {
        if (entry.MovedHandler is { } h) entry.Owner.Transform.Moved -= h;
        entry.MovedHandler = null;
        if (entry.PoseDirty)
        {
            entry.PoseDirty = false;
            dirtyPoses.Remove(entry);
        }
    }

    /// <summary>Moves Jitter bodies to transforms that code has set; velocities are kept.</summary>
    void SyncMovedPoses()
    {
        for (int i = 0; i < dirtyPoses.Count; i++)
        {
            var entry = dirtyPoses[i];
            entry.PoseDirty = false;
            var t = entry.Owner.Transform;
            var q = t.Rotation;
            var com = entry.Component?.CenterOfMass ?? Vector3.Zero;
            var position = t.Position + Vector3.Transform(com, q);
            if (entry.IsStatic || !TryNudge(entry, position, q))
            {
                // Each of Jitter's pose setters re-inserts every shape of the body into the broad-phase
                // tree; the orientation goes straight into the body's data so that only the position
                // setter does it, once, with the final pose.
                entry.Body.Data.Orientation = q;
                entry.Body.Position = position;
            }
            if (!entry.IsStatic && entry.Body.MotionType == MotionType.Dynamic) entry.Body.SetActivationState(true);
        }
        dirtyPoses.Clear();
    }

    /// <summary>
    /// A small move of a moving body (the flight model turns the nose a little every step): the pose
    /// goes straight into the body's data and its shapes' boxes are refreshed. While every box stays
    /// inside the margin the broad phase gave it, the pairs the broad phase knows still cover it (the
    /// broad phase itself leaves such shapes alone after a step), so re-inserting each shape into the
    /// tree is not needed. Jitter refreshes the body's world inertia at the end of the step, as it
    /// does after turning the body itself. False, with nothing to undo, when a box left its margin.
    /// </summary>
    bool TryNudge(BodyEntry entry, Vector3 position, Quaternion orientation)
    {
        ref var data = ref entry.Body.Data;
        data.Position = position;
        data.Orientation = orientation;
        var nodes = world.DynamicTree.Nodes;
        var colliders = entry.Colliders;
        for (int c = 0; c < colliders.Count; c++)
        {
            var shapes = colliders[c].Shapes;
            for (int s = 0; s < shapes.Count; s++)
            {
                var shape = shapes[s];
                shape.UpdateWorldBoundingBox();
                var box = shape.WorldBoundingBox;
                if (!nodes[((IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(in box)) return false;
            }
        }
        return true;
    }
}
