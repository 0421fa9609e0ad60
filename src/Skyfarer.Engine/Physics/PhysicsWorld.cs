using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skyfarer.Engine.Physics;

/// <summary>
/// The physics system over Jitter2: one world step per engine physics step, single-threaded and
/// deterministic. Before the step it moves bodies that code moved, runs the wheels and turns
/// the forces added during the step into velocity changes (so they act in that same step) and
/// applies drag; after it, transforms follow the bodies and trigger and contact callbacks run.
/// </summary>
public sealed partial class PhysicsWorld : IRuntimeSystem, IPhysicsQueries
{
    readonly World world = new();
    readonly List<BodyEntry> movingBodies = new();
    readonly Dictionary<ulong, ColliderEntry> byShape = new();
    readonly List<BodyEntry> dirtyPoses = new();
    Runtime? runtime;
    int nextColliderId = 1;
    bool writingPoses;

    public PhysicsWorld()
    {
        world.SubstepCount = 2;
        world.BroadPhaseFilter = new TriggerPairFilter(byShape);
        world.PreSubStep += ApplySubstepMotion;
        rayPre = RayPreFilter;
        rayPost = RayPostFilter;
    }

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Step length of the runtime this world belongs to.</summary>
    internal float PhysicsStepLength => runtime?.Time.PhysicsStep ?? 0.02f;

    /// <summary>Bodies that move (dynamic or kinematic).</summary>
    public int MovingBodyCount => movingBodies.Count;

    void IRuntimeSystem.Attached(Runtime rt) => runtime = rt;

    void IRuntimeSystem.PhysicsStep(float dt) => Step(dt);

    /// <summary>One simulation step of <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        SyncMovedPoses();
        for (int i = 0; i < movingBodies.Count; i++) RunWheels(movingBodies[i], dt);
        for (int i = 0; i < movingBodies.Count; i++) ApplyPendingMotion(movingBodies[i], dt);
        world.Step(dt, false);
        WritePoses();
        UpdateTriggers();
        DispatchContacts();
    }

    // ---- registration ----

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

        Pose pose;
        if (entry is null)
        {
            var body = world.CreateRigidBody();
            entry = new BodyEntry(body, c.Owner, null);
            body.Tag = entry;
            body.Position = c.Transform.Position;
            body.Orientation = c.Transform.Rotation;
            body.MotionType = MotionType.Static;
            Watch(entry);
            pose = Pose.Identity;
        }
        else
        {
            var frame = new Pose(entry.Body.Position, entry.Body.Orientation);
            pose = new Pose(c.Transform.Position, c.Transform.Rotation).RelativeTo(frame);
        }

        var ce = new ColliderEntry(c, nextColliderId++, entry);
        ShapeBuilder.Build(c, pose, ce.Shapes);
        foreach (var s in ce.Shapes)
        {
            entry.Body.AddShape(s, MassInertiaUpdateMode.Preserve);
            byShape[s.ShapeId] = ce;
        }
        entry.Colliders.Add(ce);
        c.Entry = ce;
        if (!entry.IsStatic) UpdateMass(entry);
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
        }
        else
        {
            foreach (var s in ce.Shapes) entry.Body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
            UpdateMass(entry);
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

    // ---- body properties ----

    internal void UpdateMass(BodyEntry entry)
    {
        var rb = entry.Component!;
        var inertia = JSymmetricMatrix.Zero;
        float volume = 0f;
        foreach (var ce in entry.Colliders)
        {
            if (ce.IsTrigger) continue;
            foreach (var s in ce.Shapes)
            {
                if (s is TriangleShape) continue;
                s.CalculateMassInertia(out var shapeInertia, out _, out var shapeMass);
                inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
                volume += shapeMass;
            }
        }
        // Without solid shapes the body turns like a solid ball of half a metre radius.
        inertia = volume > 0f ? JSymmetricMatrix.Multiply(inertia, rb.Mass / volume) : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * rb.Mass);
        entry.Body.SetMassInertia(inertia, rb.Mass, false);
    }

    internal void UpdateMotionType(BodyEntry entry)
    {
        var rb = entry.Component!;
        entry.Body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (rb.IsKinematic)
        {
            entry.Body.Velocity = JVector.Zero;
            entry.Body.AngularVelocity = JVector.Zero;
            rb.ClearPending();
        }
        else entry.Body.SetActivationState(true);
    }

    internal void UpdateFreeze(BodyEntry entry)
    {
        var f = entry.Component!.Freeze;
        var allowed = MotionAxes.None;
        if ((f & BodyFreeze.PositionX) == 0) allowed |= MotionAxes.LinearX;
        if ((f & BodyFreeze.PositionY) == 0) allowed |= MotionAxes.LinearY;
        if ((f & BodyFreeze.PositionZ) == 0) allowed |= MotionAxes.LinearZ;
        if ((f & BodyFreeze.RotationX) == 0) allowed |= MotionAxes.AngularX;
        if ((f & BodyFreeze.RotationY) == 0) allowed |= MotionAxes.AngularY;
        if ((f & BodyFreeze.RotationZ) == 0) allowed |= MotionAxes.AngularZ;
        entry.Body.AllowedMotion = allowed;
    }

    internal void SetVelocity(BodyEntry entry, Vector3 v)
    {
        if (entry.Component!.IsKinematic) return; // moved by code only
        entry.Body.Velocity = Mask(v, entry.Component.Freeze, BodyFreeze.PositionX);
    }

    internal void SetAngularVelocity(BodyEntry entry, Vector3 w)
    {
        if (entry.Component!.IsKinematic) return;
        entry.Body.AngularVelocity = Mask(w, entry.Component.Freeze, BodyFreeze.RotationX);
    }

    static Vector3 Mask(Vector3 v, BodyFreeze freeze, BodyFreeze xFlag)
    {
        int shift = xFlag == BodyFreeze.PositionX ? 0 : 3;
        int f = (int)freeze >> shift;
        if ((f & 1) != 0) v.X = 0f;
        if ((f & 2) != 0) v.Y = 0f;
        if ((f & 4) != 0) v.Z = 0f;
        return v;
    }

    // ---- the step ----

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
                var t = entry.Owner.Transform;
                t.Rotation = q;
                t.Position = p - Vector3.Transform(entry.Component!.CenterOfMass, q);
            }
        }
        finally { writingPoses = false; }
    }

    // ---- following transforms that code moves ----

    void Watch(BodyEntry entry)
    {
        entry.MovedHandler = () =>
        {
            if (writingPoses || entry.PoseDirty) return;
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
            entry.Body.Orientation = q;
            entry.Body.Position = t.Position + Vector3.Transform(com, q);
            if (!entry.IsStatic && entry.Body.MotionType == MotionType.Dynamic) entry.Body.SetActivationState(true);
        }
        dirtyPoses.Clear();
    }
}
