/*
 * Copies a rigid body component's mass, motion type, frozen axes and velocities onto its Jitter
 * body. AddBody runs the lot in that order once the colliders are attached, and adding or removing
 * a collider on a moving body repeats the mass step, because shapes join and leave with mass
 * updates set to Preserve. Every entry passed in needs a Component, so static bodies must not come
 * here.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skyfarer.Engine.Physics;

// Rigid-body settings passed on to the Jitter body.
public sealed partial class PhysicsWorld
{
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
                // Shape masses serve only as weights: shapes totalling 4 on a body of Mass 10 have
                // their summed inertia scaled by 2.5.
                volume += shapeMass;
            }
        }
        // Without solid shapes the body turns like a solid ball of half a metre radius.
        inertia = volume > 0f ? JSymmetricMatrix.Multiply(inertia, rb.Mass / volume) : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * rb.Mass);
        // A tensor set on the component replaces the computed inertia, its off-diagonal terms left
        // at zero.
        if (rb.InertiaTensor is { } principal)
        {
            inertia = JSymmetricMatrix.Zero;
            inertia.M11 = principal.X;
            inertia.M22 = principal.Y;
            inertia.M33 = principal.Z;
        }
        entry.Body.SetMassInertia(inertia, rb.Mass, false);
    }

    internal void UpdateMotionType(BodyEntry entry)
    {
        var rb = entry.Component!;
        entry.Body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (rb.IsKinematic)
        {
            // Otherwise the body would coast on at its old velocity, and forces already queued
            // would outlive the switch.
            entry.Body.Velocity = JVector.Zero;
            entry.Body.AngularVelocity = JVector.Zero;
            rb.ClearPending();
        }
        else entry.Body.SetActivationState(true);
    }

    internal void UpdateFreeze(BodyEntry entry)
    {
        var f = entry.Component!.Freeze;
        // Freeze lists locked axes while Jitter wants the free ones, so each clear flag adds its
        // axis.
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
        // Relies on position flags in bits 0 to 2 and rotation flags in bits 3 to 5, ordered X, Y,
        // Z: frozen rotation about Y is 16, 16 >> 3 = 2, which zeroes Y.
        int shift = xFlag == BodyFreeze.PositionX ? 0 : 3;
        int f = (int)freeze >> shift;
        if ((f & 1) != 0) v.X = 0f;
        if ((f & 2) != 0) v.Y = 0f;
        if ((f & 4) != 0) v.Z = 0f;
        return v;
    }
}
