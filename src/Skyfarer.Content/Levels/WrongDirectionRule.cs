using System.Numerics;
using Skyfarer.Game;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Levels;

/// <summary>
/// Easy mode respawns an aeroplane at its last checkpoint whenever it flies back towards where it
/// started (<see cref="WrongDirection"/>). Easy courses therefore always lead onwards: every leg
/// keeps its heading well inside that angle.
/// </summary>
public static class WrongDirectionRule
{
    /// <summary>The largest angle a leg may make with the line from the start, kept 12° short of the respawn.</summary>
    public const float MaxAngle = WrongDirection.Angle - 12f;
    /// <summary>Close to the start the line from it says little; the take-off run and climb-out are not checked.</summary>
    const float NearStart = 400f;

    /// <summary>Whether flying from <paramref name="a"/> to <paramref name="b"/> stays clear of the respawn.</summary>
    public static bool Allows(Vector3 start, Vector3 a, Vector3 b)
    {
        var dir = b - a;
        if (dir.LengthSquared() < 1f) return true;
        dir = Vector3.Normalize(dir);
        int samples = Math.Max(2, (int)(Vector3.Distance(a, b) / 100f));
        for (int s = 0; s <= samples; s++)
        {
            var fromStart = Vector3.Lerp(a, b, s / (float)samples) - start;
            if (fromStart.Length() < NearStart) continue;
            if (Angles.Between(fromStart, dir) > MaxAngle) return false;
        }
        return true;
    }
}
