using Skyfarer.Engine;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Combat;

/// <summary>The fight level being flown: its targets, the count on the HUD and the win after the last target.</summary>
public static class FightLevel
{
    /// <summary>The targets of the current Easy or Hard level; null in any other mode or outside a mission.</summary>
    public static SceneObject[]? Targets()
    {
        if (MissionContext.Current is not { Mode: GameMode.Easy or GameMode.Hard } mission) return null;
        return ModeManager.For(mission.Mode)?.CurrentLevel.jetFightTargets;
    }

    /// <summary>A target knocked out: the count goes up once (never past the total) and is shown; the last one wins.</summary>
    public static void CountDestroyed()
    {
        if (Targets() is not { } targets || MissionContext.Current is not { } mission) return;
        int total = targets.Length;
        if (FightController.targetDestroyed < total)
        {
            FightController.targetDestroyed++;
            if (PlayerController.CounterLabel(mission.Mode) is { } label) label.Text = ProgressTexts.Counter(FightController.targetDestroyed, total);
        }
        if (FightController.targetDestroyed == total && UIHandler.ins is { levelResultUpdated: false } hud) Victory(hud);
    }

    /// <summary>
    /// The last target is down: the result is latched, the fire button goes and the aircraft falls
    /// silent; unless the aircraft has already failed, the flight figures are taken and the victory
    /// panel shows.
    /// </summary>
    static void Victory(UIHandler hud)
    {
        hud.levelResultUpdated = true;
        if (hud.x_fireMissileBtn is { } button)
        {
            button.Owner.Hide();
            button.Interactable = false;
        }
        AeroplaneAudio.ins?.MuteUnmutePlaneSounds(true);
        if (PlayerController.ins is { isFailed: true }) return;
        hud.calculatedistance();
        Check_Complete.isplayer = true;
        hud.isoncefail2 = true;
        hud.victoryPanal?.Show();
        hud.arrows_option?.Hide();
    }
}
