using System.Numerics;

namespace Skyfarer.Game;

/// <summary>Angles between directions and compass headings, in degrees: one helper for the rules and the content that must obey them.</summary>
public static class Angles
{
    /// <summary>The angle between two directions (0–180); 0 when either has no length.</summary>
    public static float Between(Vector3 a, Vector3 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }

    /// <summary>The turn between the compass headings of two directions (0–180): height is left out.</summary>
    public static float BetweenHeadings(Vector3 a, Vector3 b)
    {
        float d = MathF.Abs(HeadingOf(a) - HeadingOf(b));
        return d > 180f ? 360f - d : d;
    }

    /// <summary>Degrees into 0 ≤ x &lt; 360.</summary>
    public static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>The compass heading of a direction: 0 along +z, 90 along +x.</summary>
    public static float HeadingOf(Vector3 direction) => Wrap(MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI);
}
