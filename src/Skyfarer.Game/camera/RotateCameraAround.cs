using System.Numerics;
using Skyfarer.Engine;

namespace Skyfarer.Game.Camera;

/// <summary>Rises at a constant speed: a camera on it cranes up over what it was looking at.</summary>
public sealed class RotateCameraAround : Component
{
    /// <summary>Units per second.</summary>
    public float speed;

    protected override void OnFrame() => Transform.Position += Vector3.UnitY * (speed * Time.Delta);
}
