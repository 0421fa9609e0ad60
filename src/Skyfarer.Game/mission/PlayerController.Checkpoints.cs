using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Combat;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Mission;

// Checkpoints, balloons and the HUD counter.
public sealed partial class PlayerController
{
    /// <summary>Checkpoint contacts closer together than this count as one burst.</summary>
    public const float BurstSeconds = 1f;
    /// <summary>Balloons that end a balloon level.</summary>
    public const int BalloonGoal = 4;
    /// <summary>At most one balloon counts in this many seconds.</summary>
    public const float BalloonPause = 2f;
    /// <summary>The victory follows the balloon goal after this long.</summary>
    public const float BalloonVictoryDelay = 2f;
    /// <summary>The landing sound cue after the last checkpoint.</summary>
    public const float CheckpointSoundCueDelay = 2.5f;

    /// <summary>
    /// A checkpoint passed: the respawn pose, the count and the counter always; the sounds, the
    /// next checkpoint and (in Hard mode) the finish only for the first contact of a burst.
    /// </summary>
    void PassCheckpoint(SceneObject checkpoint)
    {
        RecordRespawnPose();
        checkpoint.Hide();
        AdvanceCheckpointCount();
        WriteCheckpointCounter();

        int contactsBefore = triggerCounter++;
        if (contactsBefore == 0 && GameManager.ins is { } game)
        {
            int total = game.currentLevelCPs.Length;
            if (game.currentCP == total) PassLastCheckpoint();
            else
            {
                Play(SoundNames.Checkpoint);
                if (total - game.currentCP == 1) SFXHandler.ins?.PlayByName_Delay(SoundNames.LastCheckpoint);
                if (game.currentCP < total) game.currentLevelCPs[game.currentCP].Owner.Show();
            }
        }
        // The quiet second starts again with every contact.
        Cancel(TimedCalls.ResetTriggerCounter);
        Schedule(TimedCalls.ResetTriggerCounter, BurstSeconds);
    }

    /// <summary>The last checkpoint: in Hard mode it finishes the level unless a task or the helicopter's landing does.</summary>
    void PassLastCheckpoint()
    {
        var mission = MissionContext.Require(nameof(PlayerController));
        if (UIHandler.ins is { levelResultUpdated: false } hud)
        {
            if (mission.Mode == GameMode.Hard && !mission.Level.isLand_Heli)
            {
                Play(SoundNames.CheckpointFinal);
                LevelCompleteTasks();
                hud.levelResultUpdated = true;
            }
            else Play(SoundNames.Checkpoint);
        }
        ToggleSchedule(TimedCalls.StopSoundOnLanding, CheckpointSoundCueDelay);
    }

    void ResetTriggerCounter() => triggerCounter = 0;

    /// <summary>A balloon: popped always, counted at most once per <see cref="BalloonPause"/> (never in the decoy levels); the fourth wins.</summary>
    void PopBalloon(SceneObject balloon, UIHandler? hud)
    {
        balloon.Destroy();
        var mission = MissionContext.Require(nameof(PlayerController));
        if (isBalloonsCount && !mission.Role.Has(LevelNeeds.DecoyBalloons))
        {
            balloonsCounter++;
            if (hud?.checkpointCountText is { } label) label.Text = ProgressTexts.Counter(balloonsCounter, BalloonGoal);
            isBalloonsCount = false;
            ToggleSchedule(TimedCalls.BallonsCheck, BalloonPause);
        }
        Play(SoundNames.Checkpoint);
        if (balloonsCounter != BalloonGoal || hud is not { levelResultUpdated: false }) return;
        hud.levelResultUpdated = true;
        hud.calculatedistance();
        Play(SoundNames.CheckpointFinal);
        AeroplaneAudio.ins?.MuteUnmutePlaneSounds(true);
        ToggleSchedule(TimedCalls.VictoryDelay, BalloonVictoryDelay);
    }

    void RecordRespawnPose()
    {
        referenceRotation = Transform.LocalRotation;
        referencePosition = Transform.Position;
    }

    static void AdvanceCheckpointCount()
    {
        if (GameManager.ins is { } game) game.currentCP++;
    }

    /// <summary>Checkpoints passed out of the level's checkpoints, on the HUD's counter.</summary>
    static void WriteCheckpointCounter()
    {
        if (GameManager.ins is { } game && UIHandler.ins?.checkpointCountText is { } label)
            label.Text = ProgressTexts.Counter(game.currentCP, game.currentLevelCPs.Length);
    }

    /// <summary>
    /// The counter at mission start, by mode and level: balloons out of four on a balloon level,
    /// destroyed targets out of the level's targets on a fight level, else checkpoints passed; no
    /// counter in Racing.
    /// </summary>
    void WriteCounter()
    {
        var mission = MissionContext.Require(nameof(PlayerController));
        if (mission.Mode == GameMode.Racing || CounterLabel(mission.Mode) is not { } label) return;
        var role = mission.Role;
        if (mission.Mode != GameMode.Simulation && role.Has(LevelNeeds.BalloonGoal))
            label.Text = ProgressTexts.Counter(balloonsCounter, BalloonGoal);
        else if (mission.Mode != GameMode.Simulation && role.Has(LevelNeeds.Fight))
            label.Text = ProgressTexts.Counter(FightController.targetDestroyed, ModeManager.For(mission.Mode)?.CurrentLevel.jetFightTargets.Length ?? 0);
        else if (GameManager.ins is { } game)
            label.Text = ProgressTexts.Counter(game.currentCP, game.currentLevelCPs.Length);
    }

    /// <summary>The counter label of a mode: the HUD's in Easy, the mode flow's in Hard and Simulation.</summary>
    internal static Label? CounterLabel(GameMode mode) => mode switch
    {
        GameMode.Easy => UIHandler.ins?.checkpointCountText,
        GameMode.Hard => UIHandlerHM.ins?.checkpointCountText,
        GameMode.Simulation => UIHandlerSM.ins?.checkpointCountText,
        _ => null,
    };
}
