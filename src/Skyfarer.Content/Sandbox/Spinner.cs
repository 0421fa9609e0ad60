using System.Numerics;
using Skyfarer.Engine;

namespace Skyfarer.Content.Sandbox;

/// <summary>Turns its object steadily about its own axes.</summary>
public sealed class Spinner : Component
{
    public Vector3 DegreesPerSecond { get; set; }

    protected override void OnFrame() => Transform.Rotate(DegreesPerSecond * Time.Delta);
}
