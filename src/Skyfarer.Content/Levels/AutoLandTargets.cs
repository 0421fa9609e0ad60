using System.Numerics;
using Skyfarer.Content.World;
using Skyfarer.Game;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Levels;

/// <summary>
/// Easy mode's four auto-landing targets (`autoLandPoint` 0–3): touch-down points a quarter of the
/// way down a runway. The auto-landing levels fly into an "autoLand" volume on the approach and
/// glide from there to their target; the scene places its `autoLandPoint` objects here.
/// </summary>
public static class AutoLandTargets
{
    /// <summary>Runway and landing direction of each target, by `autoLandPoint` index.</summary>
    public static readonly (Runway Runway, bool Reversed)[] Approaches =
    {
        (WorldLayout.Coast, true),     // 0: the coast airport, landing westwards
        (WorldLayout.Desert, true),    // 1: the desert strip, landing south-west
        (WorldLayout.Mountain, false), // 2: the mountain airport
        (WorldLayout.Main, false),     // 3: the main airport, landing northwards
    };

    public static int Count => Approaches.Length;

    /// <summary>Where target <paramref name="index"/> sits: on the centre line, 2 m above the runway.</summary>
    public static Vector3 Position(int index)
    {
        var (runway, reversed) = Approaches[index];
        return RunwayGeometry.Threshold(runway, reversed) + RunwayGeometry.LandingDirection(runway, reversed) * (runway.Length * 0.25f) + Vector3.UnitY * 2f;
    }

    /// <summary>Heading of the landing at target <paramref name="index"/> in degrees.</summary>
    public static float Heading(int index)
    {
        var (runway, reversed) = Approaches[index];
        return RunwayGeometry.Heading(runway, reversed);
    }
}

/// <summary>Runway facts seen from one direction of use.</summary>
public static class RunwayGeometry
{
    /// <summary>The end an aircraft starts from (or touches down at) when using the runway in this direction.</summary>
    public static Vector3 Threshold(Runway r, bool reversed) => reversed ? r.End : r.Start;
    public static Vector3 LandingDirection(Runway r, bool reversed) => reversed ? -r.Direction : r.Direction;
    public static float Heading(Runway r, bool reversed) => reversed ? Angles.Wrap(r.HeadingDegrees + 180f) : r.HeadingDegrees;
    /// <summary>A point on the centre line, <paramref name="fraction"/> of the way from the threshold.</summary>
    public static Vector3 Along(Runway r, bool reversed, float fraction) =>
        Threshold(r, reversed) + LandingDirection(r, reversed) * (r.Length * fraction);
}

