using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Levels;

/// <summary>
/// Sits on an airborne level's start point and, when the level comes on, hands the player's
/// aeroplane over already flying along the start heading a little above the speed at which its
/// wings carry it. Without it the aeroplane falls from a standstill for the seconds the throttle
/// takes to wind up.
/// </summary>
public sealed class LaunchSpeed : Component
{
    /// <summary>How far above the level-flight speed the aeroplane starts.</summary>
    public const float Margin = 1.15f;
    const float Gravity = 9.81f;

    protected override void OnStart()
    {
        if (GameManager.ins?.SelectedPlane is not { } plane) return;
        // A helicopter hovers on its own lift; a frozen body must not be given speed.
        if (plane.Get<AeroplaneController>() is not { } aeroplane || plane.Get<HelicopterController>() is not null) return;
        if (plane.Get<RigidBody>() is not { IsKinematic: false } body) return;
        body.Velocity = Owner.Transform.Forward * (LevelFlightSpeed(aeroplane, body.Mass) * Margin);
    }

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
