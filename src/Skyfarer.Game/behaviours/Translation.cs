using System.Numerics;
using Skyfarer.Engine;

namespace Skyfarer.Game.Behaviours;

/// <summary>Moves its object along its own forward axis by a fixed distance every physics step, whatever the step's length.</summary>
public sealed class Translation : Component
{
    /// <summary>Metres per physics step.</summary>
    public float speed = 1f;

    protected override void OnPhysicsStep() => Transform.Translate(Vector3.UnitZ * speed);
}
