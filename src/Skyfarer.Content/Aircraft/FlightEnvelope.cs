using Skyfarer.Game.Flight;

namespace Skyfarer.Content.Aircraft;

/// <summary>Speeds that follow from an aeroplane's flight-model values, for content that must match them.</summary>
public static class FlightEnvelope
{
    const float Gravity = 9.81f;

    /// <summary>The speed at which lift carries the weight, wings level and flying along the nose.</summary>
    public static float LevelFlightSpeed(AeroplaneController plane, float mass)
    {
        float weight = mass * Gravity, zeroLift = plane.m_ZeroLiftSpeed;
        // Lift = lift × v² × (1 − v / zero-lift speed) grows up to two thirds of the zero-lift speed.
        float best = zeroLift * 2f / 3f;
        if (Lift(plane, best) < weight) return best;
        float lo = 0f, hi = best;
        for (int i = 0; i < 30; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Lift(plane, mid) < weight) lo = mid; else hi = mid;
        }
        return hi;
    }

    static float Lift(AeroplaneController plane, float v) => v * v * plane.m_Lift * (1f - v / plane.m_ZeroLiftSpeed);
}
