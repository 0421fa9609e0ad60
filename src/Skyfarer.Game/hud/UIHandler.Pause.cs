/*
 * Freezes a mission for the pause panel and sets it going again. PauseUnPause fetches the mission
 * context and hands it to Pause or Resume, which branch on its game mode and on whether the
 * aircraft is a helicopter. Both write stopTimer and the global time scale: Pause sets the flag
 * and slows time, Resume undoes both. Muting and cloud lookups go through helpers that pass over
 * missing objects.
 */
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

// Pausing and resuming a mission: the pause and resume buttons, and what goes quiet and still
// while the game is paused.
public sealed partial class UIHandler
{
    /// <summary>The time scale while paused: not 0, so scaled timers still creep on.</summary>
    public const float PausedTimeScale = 0.00001f;

    /// <summary>Pauses (true) or resumes (false) the mission; the scene's bindings of <see cref="OnPause"/> and <see cref="OnResume"/> show and hide the pause panel.</summary>
    public void PauseUnPause(bool isPause)
    {
        var mission = MissionContext.Require(nameof(UIHandler));
        if (isPause) Pause(mission);
        else Resume(mission);
    }

    void Pause(MissionContext mission)
    {
        // Listeners run before time slows; Resume mirrors this by invoking OnResume last, after
        // its own changes.
        OnPause.Invoke();
        stopTimer = true;
        arrows_option?.Hide();
        HeliBtns?.Hide();
        if (mission.Mode is GameMode.Easy or GameMode.Simulation) SetMute(checkpoint_Effect, true);
        if (mission.Mode == GameMode.Easy)
        {
            SetMute(x_fuelBar, true);
            Cloud(0)?.Hide();
        }
        else if (mission.Mode == GameMode.Hard) Cloud(1)?.Hide();
        Runtime.Time.Scale = PausedTimeScale;
        if (mission.Aircraft.IsHelicopter)
        {
            PauseControls?.Hide();
            SetMute(helisound, true);
        }
        else AeroplaneAudio.ins?.MuteUnmutePlaneSounds(true);
        if (mission.Mode != GameMode.Simulation && ModeManager.For(mission.Mode) is { } manager)
            foreach (var opponent in manager.CurrentLevel.raceOpponents)
                if (opponent?.Get<AudioSource>() is { } engine) engine.Enabled = true;
        MuteWaterFalls(true);
    }

    void Resume(MissionContext mission)
    {
        stopTimer = false;
        if (mission.Mode is GameMode.Easy or GameMode.Simulation) SetMute(checkpoint_Effect, false);
        // Goes to 1 outright, whatever the scale was before the pause.
        Runtime.Time.Scale = 1f;
        if (mission.Mode == GameMode.Easy)
        {
            SetMute(x_fuelBar, false);
            Cloud(0)?.Show();
        }
        else if (mission.Mode == GameMode.Hard) Cloud(1)?.Show();
        // A stored 1 keeps the rotor or plane sounds muted after resuming; any other value unmutes
        // them.
        bool soundOff = Runtime.Store.GetInt(StoreKeys.sound) == 1;
        if (mission.Aircraft.IsHelicopter)
        {
            HeliBtns?.Show();
            arrows_option?.Show();
            SetMute(helisound, soundOff);
        }
        else
        {
            AeroplaneAudio.ins?.MuteUnmutePlaneSounds(soundOff);
            // Under tilt control the arrows stay hidden, as Pause left them.
            if (setContol != ControlSchemes.Tilt) arrows_option?.Show();
        }
        MuteWaterFalls(false);
        OnResume.Invoke();
    }

    /// <summary>
    /// The cast makes a negative index huge, so one comparison checks both ends: -1 becomes
    /// 4294967295 and gives null, as does index 1 with a single cloud.
    /// </summary>
    SceneObject? Cloud(int index) => (uint)index < (uint)clouds.Length ? clouds[index] : null;

    static void SetMute(SceneObject? o, bool mute)
    {
        if (o?.Get<AudioSource>() is { } source) source.Mute = mute;
    }

    void MuteWaterFalls(bool mute)
    {
        foreach (var o in Runtime.FindAllByTag(Tags.WaterFall)) SetMute(o, mute);
    }
}
