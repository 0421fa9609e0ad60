/*
 * Builds the race part of the HUD and links it to the racing flow. Build calls RaceReadouts and
 * RaceNotices for every mode, and they store hidden objects in the shared UIHandler. AddRacingFlow
 * runs later, for racing alone, and copies widget references from that handler into UIHandlerRM.
 */
using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Hud;
using static Skyfarer.Content.Hud.HudWidgets;

namespace Skyfarer.Content.Hud;

// The racing HUD: the speed bar, the race clock, the start countdown and the race notices.
public static partial class HudBuilder
{
    static void RaceReadouts(SceneObject canvas, UIHandler h)
    {
        h.speedBarActive = Hidden(canvas, "Racing speed bar", UiLayout.At(UiAnchor.Bottom, new(0, -112), new(300, 10)), Accent);
        h.raceTimeParent = Hidden(canvas, "Race time", UiLayout.At(UiAnchor.Top, new(0, 86), new(200, 44)), Glass, Sprites.Rounded);
        Ui.Label(h.raceTimeParent, "Clock", "00:00", UiLayout.Fill(), 28);
    }

    static void RaceNotices(SceneObject canvas, UIHandler h)
    {
        h.x_countDownPanel = Countdown(canvas);
        h.x_cautionTextObj = Notice(canvas, "Race caution", "STAY ON THE COURSE", new(0, 240));
        h.x_lostRaceTextObj = Notice(canvas, "Race lost", "RACE LOST", new(0, 0), Stop);
    }

    /// <summary>The racing flow and race HUD component, on the racing scene's own boost and shield widgets.</summary>
    static ModeFlow AddRacingFlow(SceneObject canvas, UIHandler h, LevelDescriptions[] records) => canvas.Add<UIHandlerRM>(f =>
    {
        // These copies are taken once, so the handler's fields must be filled before this runs; a
        // widget assigned to the handler afterwards would not reach the flow.
        f.racingLevelDescriptions = records;
        f.boosterButton = h.boosterButton;
        f.nosButton = h.nosButton;
        (f.nosInner, f.nosOuter, f.nosText, f.nosBtnActive) = (h.nosInner, h.nosOuter, h.nosText, h.nosBtnActive);
        (f.perfectFlyActive, f.perfectFlyText) = (h.perfectFlyActive, h.perfectFlyText);
        (f.boostFillUp, f.boostPercentage) = (h.boostFillUp, h.boostPercentage);
        // The clock's parent starts hidden, so the search must include inactive objects to find
        // its label; without a parent, raceTime becomes null.
        f.raceTime = h.raceTimeParent?.FindInChildren<Label>(includeInactive: true);
        f.playerShieldsmaterials = h.playerShieldsmaterials;
        f.playerResetmaterials = h.playerResetmaterials;
        f.ElectroEffect = h.ElectroEffect;
    });
}
