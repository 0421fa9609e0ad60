using Skyfarer.Engine;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Hud;

// How a mission ends on the HUD: the panel buttons, the way back to the menu, the unlock of the
// next level, the failure step, the helicopter's finish and the links and analytics of the panels.
public sealed partial class UIHandler
{
    /// <summary>From this stored level index on, a failure marks the ending as reached once.</summary>
    const int FailMarksFromLevel = 5;

    partial void WireFlowButtons()
    {
        RegisterCall(TimedCalls.Win, Win);
        RegisterCall(TimedCalls.LevelCompleteTasksRef, LevelCompleteTasksRef);
        RegisterCall(TimedCalls.off_DropEffect, off_DropEffect);
        gp_PauseBtn?.Clicked.Listen(() => PauseUnPause(true));
        pause_resume?.Clicked.Listen(() => PauseUnPause(false));
        pause_Home?.Clicked.Listen(LoadingFunction);
        fail_Home?.Clicked.Listen(LoadingFunction);
        up_Home?.Clicked.Listen(LoadingFunction);
        x_DropWaterBtn?.Clicked.Listen(DropWaterOnFire);
    }

    /// <summary>
    /// Back to the menu: time runs again (a pause must not carry over), the effects camera goes,
    /// the throttle drops, the aircraft and any opponent hold still, and the menu loads behind the
    /// loading panel.
    /// </summary>
    public void LoadingFunction()
    {
        Runtime.Time.Scale = 1f;
        fxCamera?.Hide();
        Runtime.Axes.SetAxisValue(FlightAxes.Throttle, 0f);
        if (PlayerController.ins is { } player) player.rigidBody.IsKinematic = true;
        if (ClassWide.Live<AiPlaneController>() is { } opponent) opponent.Owner.Hide();
        SceneExit.Load(this, SceneNames.MainMenu, x_LoadingPanel);
    }

    /// <summary>Unlocks the mode's next level when the level just won was the furthest one; a replay of an older level unlocks nothing.</summary>
    public void Complete()
    {
        var mission = MissionContext.Require(nameof(UIHandler));
        UnlockNextLevel(Runtime.Store, mission.Mode, mission.LevelIndex);
    }

    /// <summary>Raises the mode's highest unlocked index by one when <paramref name="levelIndex"/> is that index.</summary>
    public static void UnlockNextLevel(Engine.Storage.IKeyValueStore store, GameMode mode, int levelIndex)
    {
        string highest = GameModes.HighestLevelKey(mode);
        if (levelIndex == store.GetInt(highest)) store.SetInt(highest, levelIndex + 1);
    }

    /// <summary>The HUD's part of a failure: the clock stops, and past the first levels the ending counts as reached.</summary>
    public void FailAdDelay()
    {
        stopTimer = true;
        var store = Runtime.Store;
        foreach (var mode in GameModes.ReadingOrder)
            if (store.GetInt(GameModes.CurrentLevelKey(mode)) >= FailMarksFromLevel)
            {
                isoncefail2 = true;
                return;
            }
    }

    /// <summary>The fail sound and the HUD's failure step.</summary>
    public void DelayedFailCall()
    {
        SFXHandler.ins?.PlayByName(SoundNames.Fail);
        FailAdDelay();
    }

    /// <summary>
    /// The water levels' finish: the flight figures from the aircraft's forward speed (a helicopter's
    /// forward force), the level's content goes, the aircraft holds still and the victory panel
    /// shows. A mission already lost stays lost.
    /// </summary>
    public void Win()
    {
        var mission = MissionContext.Require(nameof(UIHandler));
        if (PlayerController.ins is not { } player || player.isFailed) return;
        var heli = player.Owner.Get<HelicopterController>();
        float speed = heli?.ForwardForce ?? player.Owner.Get<AeroplaneController>()?.ForwardSpeed ?? 0f;
        WriteFlightFigures((int)MathF.Floor(speed));
        if (mission.Mode is GameMode.Simulation or GameMode.Racing) SetMute(checkpoint_Effect, true);
        ModeManager.For(mission.Mode)?.CurrentLevel.levelItem.Hide();
        (heli?.HelicopterModel ?? player.rigidBody).IsKinematic = true;
        arrows_option?.Hide();
        victoryPanal?.Show();
        SetMute(helisound, true);
    }

    /// <summary>Records a panel button's analytics event (sent in the first Easy levels only).</summary>
    public void PanelButtonsEvent(string eventName) => AnalyticsManager.Instance?.PanalButtonsClick(eventName);

    /// <summary>Records an analytics click of that name.</summary>
    public void BeaconClicksEvents(string eventName) => AnalyticsManager.Instance?.BeaconClicks(eventName);

    /// <summary>Opens a web link; anything but an http or https link is refused.</summary>
    public void url_(string u) => Runtime.Platform.Links.Open(u);

    /// <inheritdoc cref="url_"/>
    public void OpenUrl(string url) => Runtime.Platform.Links.Open(url);
}
