using System.Numerics;
using Skyfarer.Engine;

namespace Skyfarer.Game.Camera;

/// <summary>
/// Shakes an object about where it stood when the shake was switched on, while
/// <see cref="shakeDuration"/> is above 0; switched off, or with no duration left, it puts the
/// object back. The storm and the engine failure switch the main camera's on and off.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>The object shaken and put back: this one when not set.</summary>
    public Transform? camTransform;
    /// <summary>Above 0 the shake runs; at 0 or less it stops and the object is put back.</summary>
    public float shakeDuration;
    /// <summary>How far the object strays, in metres per second of frame time.</summary>
    public float shakeAmount = 0.7f;

    Vector3 rest;
    readonly Random random = new(17);

    Transform Shaken => camTransform ?? Transform;

    protected override void OnEnable() => rest = Shaken.LocalPosition;

    protected override void OnDisable() => Shaken.LocalPosition = rest;

    protected override void OnFrame()
    {
        if (shakeDuration > 0f)
        {
            Shaken.LocalPosition = rest + InsideUnitSphere() * (shakeAmount * Time.Delta);
            return;
        }
        shakeDuration = 0f;
        Shaken.LocalPosition = rest;
    }

    Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Next(), Next(), Next());
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    float Next() => (float)(random.NextDouble() * 2.0 - 1.0);
}
