using System.Numerics;
using Skyfarer.Engine;

namespace Skyfarer.Game.Behaviours;

/// <summary>
/// Shakes its object while enabled: every frame its local position jumps to a random point near
/// where it rested when enabled, scaled by the frame time, and it rests there again once
/// <see cref="shakeDuration"/> runs out or the shake is switched off.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>The object put back at rest (its own when not set).</summary>
    public SceneObject? camTransform;
    /// <summary>Shakes while above 0.</summary>
    public float shakeDuration;
    public float shakeAmount = 0.7f;

    Vector3 rest;

    Transform Target => (camTransform ?? Owner).Transform;

    protected override void OnEnable() => rest = Target.LocalPosition;

    protected override void OnDisable() => Target.LocalPosition = rest;

    protected override void OnFrame()
    {
        if (shakeDuration > 0f)
        {
            Transform.LocalPosition = rest + InUnitSphere() * (shakeAmount * Time.Delta); // its own object shakes
            return;
        }
        shakeDuration = 0f;
        Target.LocalPosition = rest;
    }

    Vector3 InUnitSphere()
    {
        var random = Runtime.Random;
        while (true)
        {
            var p = new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f);
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
