using Skyfarer.Engine;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Hud;

/// <summary>
/// Makes its button a held boost: the press starts the boost (<see cref="UIHandler.ApplyNOS"/>),
/// every further frame it is held drains one step (<see cref="UIHandler.NosPress"/>), and letting
/// go (or the button switching off as the reserve runs dry) ends it. Held by the mouse or by its
/// shortcut key. In a race the racing flow drains the boost itself every frame it is held, so
/// there the button only presses and lets go (<see cref="UIHandlerRM.ApplyNOS"/>).
/// </summary>
public sealed class BoostHold : Component
{
    Button? button;
    bool holding;

    protected override void OnCreate() => button = Owner.Get<Button>();

    protected override void OnFrame()
    {
        bool held = button is { Interactable: true } && (button.IsPressed || button.ShortcutHeld);
        if (held == holding && !held) return;
        if (ClassWide.Live<UIHandlerRM>() is { } race)
        {
            if (held != holding) race.ApplyNOS(held);
            holding = held;
            return;
        }
        if (UIHandler.ins is not { } hud) return;
        if (held && !holding) hud.ApplyNOS(true);
        else if (held) hud.NosPress();
        else hud.ApplyNOS(false);
        holding = held;
    }

    protected override void OnDisable()
    {
        if (holding && ClassWide.Live<UIHandlerRM>() is { } race) race.ApplyNOS(false);
        else if (holding) UIHandler.ins?.ApplyNOS(false);
        holding = false;
    }
}
