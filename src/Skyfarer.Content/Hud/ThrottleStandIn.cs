using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Hud;

/// <summary>
/// Stands in for the HUD's throttle-slider logic until that is built, so a player can fly: the
/// slider shows the aeroplane's throttle, and the first time the throttle axis is pushed up the
/// aircraft frozen on its runway is released (as moving the slider will do). It releases once
/// only, so the later freezes of a mission (victory, refuelling, drops) are left alone.
/// </summary>
public sealed class ThrottleStandIn : Component
{
    Slider? slider;
    bool released;
    float sinceStart;
    const float FreezeSettled = 0.5f;

    protected override void OnCreate() => slider = Owner.Get<Slider>();

    protected override void OnFrame()
    {
        if (AeroplaneController.ins is not { } plane || plane.Owner.Get<HelicopterController>() is not null) return;
        slider?.SetValueQuietly(plane.Throttle);
        sinceStart += Runtime.Time.Delta;
        // The start freeze comes a quarter second in; the first push after it decides.
        if (released || sinceStart < FreezeSettled || Runtime.Axes.AxisValue(FlightAxes.Throttle) <= 0f) return;
        released = true;
        if (GameManager.ins?.SelectedPlane.Get<RigidBody>() is { IsKinematic: true } body) body.IsKinematic = false;
    }
}
