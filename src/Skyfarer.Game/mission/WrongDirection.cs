using System.Numerics;

namespace Skyfarer.Game.Mission;

/// <summary>
/// Easy mode's wrong-direction rule: an aeroplane flying at <see cref="MinSpeed"/> or more whose
/// nose points <see cref="Angle"/> degrees or more away from the line out of its level start is
/// put back at its last checkpoint. The courses and the test pilot keep their own margins off this
/// one value.
/// </summary>
public static class WrongDirection
{
    /// <summary>Forward speed from which the rule applies.</summary>
    public const float MinSpeed = 30f;
    /// <summary>Angle, in degrees, between "away from the start" and the nose at which the aircraft is turned back.</summary>
    public const float Angle = 120f;

    /// <summary>True when the nose points back towards the start: <paramref name="fromStart"/> is the start-to-aircraft vector.</summary>
    public static bool PointsBack(Vector3 fromStart, Vector3 forward) => Angles.Between(fromStart, forward) >= Angle;
}
