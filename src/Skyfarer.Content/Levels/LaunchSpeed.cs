using Skyfarer.Content.Aircraft;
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

    protected override void OnStart()
    {
        if (GameManager.ins?.SelectedPlane is not { } plane) return;
        // A helicopter (which has no aeroplane flight model) hovers on its own lift; a frozen body must not be given speed.
        if (plane.Get<AeroplaneController>() is not { } aeroplane) return;
        if (plane.Get<RigidBody>() is not { IsKinematic: false } body) return;
        body.Velocity = Owner.Transform.Forward * (FlightEnvelope.LevelFlightSpeed(aeroplane, body.Mass) * Margin);
    }
}
