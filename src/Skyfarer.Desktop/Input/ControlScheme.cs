using Skyfarer.Engine;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;

namespace Skyfarer.Desktop.Input;

/// <summary>
/// The desktop's key for choosing the control scheme (F2 in the control table): it records the
/// choice in <see cref="UIHandler.setContol"/> (1 tilt, 2 arrows), writes the steering setting
/// and the tilt flags the flight input reads, and shows the arrow buttons only in the arrows
/// scheme. The helicopter has its own controls, so there only the choice is recorded.
/// </summary>
public static class ControlScheme
{
    public const int Tilt = 1, Arrows = 2;

    /// <summary>Switches to the other scheme (from none chosen, to tilt) and returns the new one.</summary>
    public static int Toggle(Runtime runtime)
    {
        int next = UIHandler.setContol == Tilt ? Arrows : Tilt;
        Choose(runtime, next);
        return next;
    }

    public static void Choose(Runtime runtime, int scheme)
    {
        UIHandler.setContol = scheme;
        if (runtime.ClassWide.Get<MissionContext>() is { Aircraft.IsHelicopter: true }) return;

        bool tilt = scheme == Tilt;
        SteeringSetting.Current.Write(runtime.Store, tilt: tilt, buttons: !tilt);
        TiltInput.ins.isUpDownEnable = tilt;
        TiltInput.ins.isLeftRightEnable = tilt;
        if (UIHandler.ins?.ArrowBtns is { } arrows)
        {
            if (tilt) arrows.Hide(); else arrows.Show();
        }
    }
}
