using Skyfarer.Game;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Wheel;

namespace Skyfarer.Desktop.Bench;

/// <summary>
/// Keeps the reward wheel turning for its measurement: opens it once the menu is up, and starts a
/// paid turn whenever the last one has ended, granting a ticket when none is left.
/// </summary>
internal static class WheelTurns
{
    public static void Step()
    {
        if (ClassWide.Live<MainMenuUIHandler>() is not { } menu) return;
        if (!MainMenuUIHandler.IsWheelOpen)
        {
            menu.loadSpinner();
            return;
        }
        if (UIManager.Live is not { spinBtnPaid.Interactable: true } wheel || SpinScroller.Instance is not { spinning: false }) return;
        if (wheel.Spins <= 0) wheel.AddSpins(1);
        wheel.OnClickPaidSpin();
    }
}
