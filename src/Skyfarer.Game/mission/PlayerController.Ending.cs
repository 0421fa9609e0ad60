using Skyfarer.Engine.Audio;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Mission;

// The ending every successful mission goes through: the completion, then the victory step.
public sealed partial class PlayerController
{
    public const float VictoryDelaySeconds = 1f;
    /// <summary>A completion that finds the result already gone against the player fails this much later.</summary>
    public const float DecidedFailDelay = 3f;
    public const float CompletionSoundCueDelay = 1.5f;
    /// <summary>The entry of the effect player's clip list the landing cue leaves on its source.</summary>
    const int LandingCueClip = 8;

    /// <summary>
    /// The completion step: it starts the victory 1 s later, or, when the result has already been
    /// decided against the player (a crash, an opponent first over the finish), the delayed failure.
    /// A winning caller must not set the result latch before calling it.
    /// </summary>
    public void LevelCompleteTasks()
    {
        var hud = UIHandler.ins;
        hud?.x_controlsPanal?.Hide();
        if ((hud?.levelResultUpdated ?? false) || isFailed)
        {
            Schedule(TimedCalls.DelayedFailCall, DecidedFailDelay);
            return;
        }
        Schedule(TimedCalls.VictoryDelay, VictoryDelaySeconds);
        var mission = MissionContext.Require(nameof(PlayerController));
        if (hud is not null)
        {
            if (mission.Role.Has(LevelNeeds.Refuel)) hud.x_fuelBar?.Hide();
            hud.calculatedistance();
        }
        GameManager.ins?.InstentiateCheckPointParticals();
        if (hud is not null) hud.isoncefail2 = true;
        Check_Complete.isplayer = true;
        hud?.CheckPointsMandatory?.Hide();
        AeroplaneAudio.ins?.MuteUnmutePlaneSounds(true);
        hud?.arrows_option?.Hide();
        Play(SoundNames.CheckpointFinal);
        ToggleSchedule(TimedCalls.StopSoundOnLanding, CompletionSoundCueDelay);
    }

    /// <summary>
    /// The victory step, unless the aircraft has crashed meanwhile: the player camera and the
    /// level's content go, the victory panel shows, the aircraft freezes, and the final camera
    /// shows it.
    /// </summary>
    public void VictoryDelay()
    {
        if (isFailed) return;
        var hud = UIHandler.ins;
        var mission = MissionContext.Require(nameof(PlayerController));
        hud?.AirplaneCam?.Hide();
        if (mission.Mode == GameMode.Easy) UIHandlerCM.ins?.HudMinimap?.Hide();
        if (mission.Mode is GameMode.Easy or GameMode.Simulation && hud?.checkpoint_Effect?.Get<AudioSource>() is { } effect) effect.Mute = true;
        ModeManager.For(mission.Mode)?.CurrentLevel.levelItem.Hide();
        hud?.arrows_option?.Hide();
        hud?.victoryPanal?.Show();
        rigidBody.IsKinematic = true;
        SetFinalCamera();
    }

    /// <summary>The landing sound cue of the levels whose role asks for it: the effect player falls silent.</summary>
    public void StopSoundOnLanding()
    {
        if (!MissionContext.Require(nameof(PlayerController)).Role.Has(LevelNeeds.LandingCueStopsEffect) || SFXHandler.ins is not { } sfx) return;
        sfx.StopWith(LandingCueClip);
    }
}
