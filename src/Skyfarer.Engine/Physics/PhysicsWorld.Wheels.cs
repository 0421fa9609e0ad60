using System.Numerics;

namespace Skyfarer.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Suspension and tyre forces of a body's wheels, added to its pending forces so they act in
    /// this step. Grip and brakes work against the wheel's sliding through the body's effective
    /// mass at the wheel (which includes turning), each wheel taking its share, so the wheels
    /// together never overshoot.
    /// </summary>
    // Share of a wheel's sliding that grip and brakes take out per step. Taking it all out at
    // once rocks the body (the push below the centre of mass also rolls it); half settles smoothly.
    const float SlideCorrection = 0.5f;

    void RunWheels(BodyEntry entry, float dt)
    {
        var wheels = entry.Wheels;
        if (wheels.Count == 0) return;
        var rb = entry.Component!;
        int grounded = 0;
        for (int i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            var t = wheel.Transform;
            var up = Vector3.Transform(Vector3.UnitY, t.Rotation);
            float reach = wheel.SuspensionDistance + wheel.Radius;
            if (CastForWheel(t.TransformPoint(wheel.Center), -up, reach, entry.Body, out var hit))
            {
                wheel.IsGrounded = true;
                wheel.GroundHit = hit;
                wheel.Compression = MathF.Min(reach - hit.Distance, wheel.SuspensionDistance);
                grounded++;
            }
            else
            {
                wheel.IsGrounded = false;
                wheel.Compression = 0f;
            }
        }
        if (grounded == 0 || rb.IsKinematic) return;
        var com = rb.WorldCenterOfMass;
        for (int i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            if (!wheel.IsGrounded) continue;
            var t = wheel.Transform;
            var rotation = t.Rotation;
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            var mount = t.TransformPoint(wheel.Center);
            var hit = wheel.GroundHit;
            float reach = wheel.SuspensionDistance + wheel.Radius;
            float compression = wheel.Compression;
            float massShare = EffectiveMass(entry, mount - com, up) / grounded;

            var pointVelocity = rb.GetPointVelocity(mount);
            float load = MathF.Max(0f, wheel.Spring * compression - wheel.Damper * Vector3.Dot(pointVelocity, up));
            // Past full travel the wheel is on its stop: push back at least hard enough to stop sinking.
            if (reach - hit.Distance > wheel.SuspensionDistance)
                load = MathF.Max(load, -Vector3.Dot(pointVelocity, up) * massShare / dt);
            // The ground pushes along its normal; a tilted aircraft does not creep sideways on level ground.
            var force = hit.Normal * load;

            // Tyre frame on the ground plane: rolling direction (with steering) and sideways.
            var n = hit.Normal;
            var steer = Quaternion.CreateFromAxisAngle(up, wheel.SteerAngle * (MathF.PI / 180f));
            var forward = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, rotation), steer);
            forward -= n * Vector3.Dot(forward, n);
            if (forward.LengthSquared() > 1e-8f)
            {
                forward = Vector3.Normalize(forward);
                var side = Vector3.Cross(n, forward);
                float maxFriction = wheel.Grip * load;
                float sideSpeed = Vector3.Dot(pointVelocity, side);
                float sideMass = SlideCorrection * EffectiveMass(entry, mount - com, side) / grounded;
                float sideForce = Math.Clamp(-sideSpeed * sideMass / dt, -maxFriction, maxFriction);
                float rollSpeed = Vector3.Dot(pointVelocity, forward);
                float rollMass = SlideCorrection * EffectiveMass(entry, mount - com, forward) / grounded;
                float brake = MathF.Min(wheel.BrakeTorque / wheel.Radius, MathF.Min(maxFriction, MathF.Abs(rollSpeed) * rollMass / dt));
                float drive = wheel.MotorTorque / wheel.Radius - MathF.Sign(rollSpeed) * brake;
                force += side * sideForce + forward * drive;
            }
            rb.AddForceAtPosition(force, mount);
        }
    }

    /// <summary>Mass the body shows to a push along <paramref name="direction"/> at offset <paramref name="arm"/> from its centre of mass.</summary>
    static float EffectiveMass(BodyEntry entry, Vector3 arm, Vector3 direction)
    {
        var turn = Vector3.Cross(arm, direction);
        float inverse = 1f / entry.Component!.Mass + Vector3.Dot(turn, ThroughInverseInertia(entry.Body, turn));
        return 1f / inverse;
    }
}
