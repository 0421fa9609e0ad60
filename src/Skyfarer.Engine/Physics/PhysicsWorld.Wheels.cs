using System.Numerics;

namespace Skyfarer.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Suspension and tyre forces of a body's wheels, added to its pending forces so they act in
    /// this step. Each wheel carries an equal share of the mass when it limits grip and braking.
    /// </summary>
    void RunWheels(BodyEntry entry, float dt)
    {
        var wheels = entry.Wheels;
        if (wheels.Count == 0) return;
        var rb = entry.Component!;
        float massShare = rb.Mass / wheels.Count;
        for (int i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            var t = wheel.Transform;
            var rotation = t.Rotation;
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            var mount = t.TransformPoint(wheel.Center);
            float reach = wheel.SuspensionDistance + wheel.Radius;
            if (!CastForWheel(mount, -up, reach, entry.Body, out var hit))
            {
                wheel.IsGrounded = false;
                wheel.Compression = 0f;
                continue;
            }
            wheel.IsGrounded = true;
            wheel.GroundHit = hit;
            float compression = MathF.Min(reach - hit.Distance, wheel.SuspensionDistance);
            wheel.Compression = compression;
            if (rb.IsKinematic) continue;

            var pointVelocity = rb.GetPointVelocity(mount);
            float load = MathF.Max(0f, wheel.Spring * compression - wheel.Damper * Vector3.Dot(pointVelocity, up));
            // Past full travel the wheel is on its stop: push back at least hard enough to stop sinking.
            if (reach - hit.Distance > wheel.SuspensionDistance)
                load = MathF.Max(load, -Vector3.Dot(pointVelocity, up) * massShare / dt);
            var force = up * load;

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
                float sideForce = Math.Clamp(-sideSpeed * massShare / dt, -maxFriction, maxFriction);
                float rollSpeed = Vector3.Dot(pointVelocity, forward);
                float brake = MathF.Min(wheel.BrakeTorque / wheel.Radius, MathF.Min(maxFriction, MathF.Abs(rollSpeed) * massShare / dt));
                float drive = wheel.MotorTorque / wheel.Radius - MathF.Sign(rollSpeed) * brake;
                force += side * sideForce + forward * drive;
            }
            rb.AddForceAtPosition(force, mount);
        }
    }
}
