using System.Numerics;
using Skyfarer.Engine;

namespace Skyfarer.Game.Camera;

/// <summary>The pose between two markers that a camera move passes through.</summary>
public static class CameraBlend
{
    /// <summary>
    /// Places <paramref name="camera"/> <paramref name="progress"/> of the way (0 to 1) from
    /// <paramref name="from"/> to <paramref name="to"/>, easing in and out, so a move that runs its
    /// progress from 0 to 1 starts and settles without a jolt.
    /// </summary>
    public static void Place(Transform camera, Transform from, Transform to, float progress)
    {
        float t = Math.Clamp(progress, 0f, 1f);
        t = t * t * (3f - 2f * t);
        camera.SetPositionAndRotation(Vector3.Lerp(from.Position, to.Position, t), Quaternion.Lerp(from.Rotation, to.Rotation, t));
    }
}
