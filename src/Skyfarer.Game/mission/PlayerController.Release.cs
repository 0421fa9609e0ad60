using Skyfarer.Engine.Physics;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Mission;

// The release of the controls at the end of the take-off run ("enableSidewaysMovement").
public sealed partial class PlayerController
{
    /// <summary>
    /// Full steering, the trails, and from now on a respawn goes to the first checkpoint; then the
    /// buttons each mode offers in flight: the booster, the counter, the respawn button where the
    /// level offers it, the missile button in fight levels, the nitro and the takedown reach in Racing.
    /// </summary>
    void ReleaseControls(UIHandler? hud)
    {
        hud?.SetControls();
        playerTrails?.Show();
        if (hud is null) return;
        hud.isFirstCP = true;

        var mission = MissionContext.Require(nameof(PlayerController));
        var role = mission.Role;
        bool offersRespawn = ModeFlow.Current?.respawnRequired ?? mission.Level.respawnRequired;
        switch (mission.Mode)
        {
            case GameMode.Racing:
                hud.boosterButton?.Hide();
                hud.checkpointBallonCounter?.Hide();
                hud.nosBtnActive?.Show();
                if (Transform.ChildCount > 0 && Transform.GetChild(0).Owner.FindInChildren<SphereCollider>(includeInactive: true) is { } reach) reach.Enabled = true;
                break;
            case GameMode.Easy:
                if (!role.Has(LevelNeeds.HiddenCounter)) hud.checkpointBallonCounter?.Show();
                hud.boosterButton?.Show();
                if (offersRespawn) hud.gp_ResetBtn?.Owner.Show();
                if (role.Has(LevelNeeds.Fight)) ShowMissileControls(hud);
                break;
            case GameMode.Hard:
                hud.boosterButton?.Show();
                hud.checkpointBallonCounter?.Show();
                if (offersRespawn) hud.gp_ResetBtn?.Owner.Show();
                if (role.Has(LevelNeeds.Fight)) ShowMissileControls(hud);
                else if (role.Has(LevelNeeds.BalloonGoal)) hud.CheckPointsMandatory?.Hide();
                else hud.CheckPointsMandatory?.Show();
                break;
            case GameMode.Simulation:
                hud.boosterButton?.Show();
                hud.checkpointBallonCounter?.Show();
                if (offersRespawn) hud.gp_ResetBtn?.Owner.Show();
                break;
        }
    }

    static void ShowMissileControls(UIHandler hud)
    {
        hud.arrowsbtn?.Show();
        hud.x_fireMissileBtn?.Owner.Show();
    }
}
