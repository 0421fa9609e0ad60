using Skyfarer.Engine;
using Skyfarer.Game.Hud;

namespace Skyfarer.Content.Pilot;

/// <summary>
/// The test pilot's hand on the level-task buttons: when the drop, water or spray button comes up
/// (the aircraft is over its zone) it presses it once with the task key, after the moment a player
/// takes to see it. A button that goes and comes back is pressed again.
/// </summary>
public sealed class TaskButtons : Component
{
    /// <summary>Seconds a button is on show before the pilot presses it.</summary>
    public const float ReactionSeconds = 0.6f;

    double shownSince = double.NaN;
    bool pressed;

    protected override void OnFrame()
    {
        bool shown = UIHandler.ins is { } hud
            && (IsUp(hud.Drop_ParatrooperBtn) || IsUp(hud.x_DropWaterBtn?.Owner) || IsUp(hud.SprayBtn));
        if (!shown)
        {
            shownSince = double.NaN;
            pressed = false;
            return;
        }
        if (double.IsNaN(shownSince)) shownSince = Time.RealNow;
        if (pressed || Time.RealNow - shownSince < ReactionSeconds) return;
        pressed = Runtime.Ui.PressShortcut(HudShortcuts.Task);
    }

    static bool IsUp(SceneObject? button) => button is { ActiveInHierarchy: true };
}
