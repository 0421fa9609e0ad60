using System.Numerics;
using Skyfarer.Engine;

namespace Skyfarer.Game.Camera;

// The chase placement, the orbit step and the occlusion step of the chase rig.
public sealed partial class AirplaneCamera
{
    /// <summary>For this long after the rig takes its aircraft it turns with it at once, instead of swinging round from where it looked.</summary>
    public const float SnapSeconds = 1f;
    /// <summary>Speed, units per second, from which distance, height and the extra downward look are at <see cref="FastFactor"/>.</summary>
    public const float FastSpeed = 100f / 3.6f;
    public const float FastFactor = 0.75f;
    /// <summary>Sideways speed, units per second, at which the skid tilt reaches its limit.</summary>
    public const float FullSkidSpeed = 50f;
    /// <summary>How far in front of a wall the rig stands, units.</summary>
    public const float WallClearance = 0.2f;

    static readonly Quaternion LookBack = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>The chase placement: behind and above the aircraft, looking at it; <paramref name="skid"/> is its sideways speed.</summary>
    void PlaceBehind(float dt, float skid)
    {
        var plane = playerPlane!.Transform;
        var planePosition = plane.Position;
        bool orbiting = useOrbitInTPSCameraMode;
        wantedRotation = plane.Rotation
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Radians(orbiting ? orbitX : 0f))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, Radians(orbiting ? orbitY : 0f));
        if (playerRules is { IsDestroyed: false, isRotation: true }) wantedRotation *= LookBack;
        currentRotation = Time.Now - followedSince > SnapSeconds
            ? Quaternion.Lerp(currentRotation, wantedRotation, Math.Clamp(TPSRotationDamping * dt, 0f, 1f))
            : wantedRotation;

        TPSTiltAngle = Lerp(0f, TPSTiltMaximum * Math.Clamp(-skid, -1f, 1f), MathF.Abs(skid) / FullSkidSpeed) * TPSTiltMultiplier;
        float speedFactor = Lerp(1f, FastFactor, playerRigid!.Velocity.Length() / FastSpeed);

        float reach = speedFactor * TPSZoom;
        targetPosition = planePosition - Vector3.Transform(Vector3.UnitZ, currentRotation) * (TPSDistance * reach) + Vector3.UnitY * (TPSHeight * reach);
        if (thisCam is { } cam)
            cam.Transform.LocalPosition = Vector3.Lerp(cam.Transform.LocalPosition, new Vector3(TPSTiltAngle / 10f, 0f, 0f), Math.Clamp(dt * 3f, 0f, 1f));

        // Turned to the aircraft for its heading; the pitch follows the aircraft's own, plus the
        // downward look, and the roll is the skid's.
        var toPlane = planePosition - targetPosition;
        float heading = toPlane.X * toPlane.X + toPlane.Z * toPlane.Z > 1e-8f
            ? MathF.Atan2(toPlane.X, toPlane.Z) * (180f / MathF.PI)
            : Transform.EulerAngles.Y;
        float pitch = Euler.FromQuaternion(currentRotation).X + TPSPitchAngle * speedFactor;
        float roll = TPSYawAngle - Math.Clamp(TPSTiltAngle, -TPSTiltMaximum, TPSTiltMaximum);
        Transform.SetPositionAndRotation(targetPosition, Euler.ToQuaternion(new Vector3(pitch, heading, roll)));

        if (pivot is { } p)
        {
            float ease = Math.Clamp(dt * 10f, 0f, 1f);
            p.Transform.LocalPosition = Vector3.Lerp(p.Transform.LocalPosition, Vector3.Zero, ease);
            p.Transform.LocalRotation = Quaternion.Lerp(p.Transform.LocalRotation, Quaternion.Identity, ease);
        }

        targetFieldOfView = Lerp(TPSMinimumFOV, TPSMaximumFOV, MathF.Abs(playerSpeed) / FullFovPower) + 5f;
        if (useOcclusion) OccludeRay(planePosition);
    }

    /// <summary>Keeps the orbit's pitch in its limits and, at speed, brings a sideways orbit back behind the aircraft two seconds after the last drag.</summary>
    void OrbitStep(float dt)
    {
        orbitY = Math.Clamp(orbitY, minOrbitY, maxOrbitY);
        if (playerSpeed > OrbitReturnPower && MathF.Abs(orbitX) > 1f) orbitResetTimer += dt;
        if (playerSpeed > OrbitReturnPower && orbitResetTimer >= OrbitReturnSeconds) orbitX = orbitY = orbitResetTimer = 0f;
    }

    /// <summary>Engine-power ceiling above which a sideways orbit returns on its own.</summary>
    public const float OrbitReturnPower = 10f;
    public const float OrbitReturnSeconds = 2f;

    /// <summary>
    /// One line test from the aircraft to the rig: a solid collider in between that is not the
    /// aircraft's own puts the rig just in front of it, on the aircraft's side.
    /// </summary>
    public void OccludeRay(Vector3 from)
    {
        if (playerRigid is not { IsDestroyed: false } body) return;
        if (!Runtime.Physics.Linecast(from, Transform.Position, body, out var hit, occlusionLayerMask)) return;
        if (hit.Collider.IsTrigger || IsPartOfAircraft(hit.Collider.Owner)) return;
        Transform.Position = hit.Point + hit.Normal * WallClearance;
    }

    bool IsPartOfAircraft(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == playerPlane) return true;
        return false;
    }

    static float Radians(float degrees) => degrees * (MathF.PI / 180f);
}
