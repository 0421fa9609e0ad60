using System.Numerics;
using Skyfarer.Engine;

namespace Skyfarer.Game.Behaviours;

/// <summary>Sinks its object straight down in the world at a steady speed.</summary>
public sealed class MoveDown : Component
{
    /// <summary>Metres per second.</summary>
    public float speed = 1f;

    protected override void OnFrame() => Transform.Translate(-Vector3.UnitY * (Time.Delta * speed), inWorldSpace: true);
}
