using Skyfarer.Engine;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Hud;

/// <summary>
/// The on-screen controls of a helicopter mission: at mission start its lift buttons and joystick
/// show instead of the aeroplane's throttle and arrows (which would steer nothing).
/// </summary>
public sealed class HelicopterControlsStandIn : Component
{
    protected override void OnStart()
    {
        if (UIHandler.ins is not { } h || MissionContext.Current is not { Aircraft.IsHelicopter: true }) return;
        h.gp_mobileControls?.Hide();
        h.ArrowBtns?.Hide();
        h.helicontroller?.Show();
        h.HeliBtns?.Show();
        h.gp_Control?.Show();
    }
}
