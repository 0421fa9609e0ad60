using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Hud;

/// <summary>
/// The throttle slider's link to the aeroplane: the slider shows the throttle; dragging it winds
/// the throttle towards the handle through the throttle axis (a throttle key takes over again at
/// once). The first time the throttle axis is pushed up, the aircraft frozen on its runway is
/// released; only once, so the later freezes of a mission (victory, refuelling, drops) are left alone.
/// </summary>
public sealed class ThrottleStandIn : Component
{
    const float FreezeSettled = 0.5f; // the start freeze comes a quarter second in
    const float CloseEnough = 0.02f;

    Slider? slider;
    bool released;
    float sinceStart;
    float? target;
    float written;

    protected override void OnCreate()
    {
        slider = Owner.Get<Slider>();
        slider?.ValueChanged.Listen(v => target = v);
    }

    protected override void OnFrame()
    {
        if (MissionContext.Current is not { Aircraft.IsHelicopter: false } || AeroplaneController.ins is not { IsDestroyed: false } plane) return;
        var axes = Runtime.Axes;
        if (target is { } goal)
        {
            if (axes.AxisValue(FlightAxes.Throttle) != written) target = null; // a key moved the throttle
            else
            {
                float diff = goal - plane.Throttle;
                written = MathF.Abs(diff) <= CloseEnough ? 0f : MathF.Sign(diff);
                axes.SetAxisValue(FlightAxes.Throttle, written);
                if (written == 0f) target = null;
            }
        }
        if (target is null) slider?.SetValueQuietly(plane.Throttle);

        sinceStart += Runtime.Time.Delta;
        if (released || sinceStart < FreezeSettled || axes.AxisValue(FlightAxes.Throttle) <= 0f) return;
        released = true;
        if (GameManager.ins?.SelectedPlane.Get<RigidBody>() is { IsKinematic: true } body) body.IsKinematic = false;
    }
}
