using System.Numerics;
using Skyfarer.Engine;

namespace Skyfarer.Game.Behaviours;

/// <summary>Turns its object steadily about its own axes.</summary>
public sealed class RotateBehaviour : Component
{
    /// <summary>Degrees per second about the object's own x, y and z axes.</summary>
    public Vector3 RotationAmount;

    protected override void OnFrame() => Transform.Rotate(RotationAmount * Time.Delta);
}
