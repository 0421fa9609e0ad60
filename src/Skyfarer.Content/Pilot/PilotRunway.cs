using System.Numerics;
using Skyfarer.Content.World;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Pilot;

/// <summary>A runway as the test pilot lands on it: the threshold it crosses, the landing direction and the length.</summary>
public readonly record struct PilotRunway(Vector3 Threshold, Vector3 Direction, float Length)
{
    public static PilotRunway From(Runway runway) => new(runway.Start, Vector3.Normalize(runway.Direction with { Y = 0f }), runway.Length);

    /// <summary>The same strip landed on from its other end.</summary>
    public PilotRunway Reversed => new(Threshold + Direction * Length, -Direction, Length);

    /// <summary>Metres along the landing direction from the threshold (negative before it).</summary>
    public float Along(Vector3 p) => Vector3.Dot(p - Threshold, Direction);

    /// <summary>Metres to the right of the centre line, seen in the landing direction.</summary>
    public float Across(Vector3 p) => Vector3.Dot(p - Threshold, new Vector3(Direction.Z, 0f, -Direction.X));

    public Vector3 OnCentreLine(float along) => Threshold + Direction * along;
}
