using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Camera;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;

namespace Skyfarer.Game.Hud;

// The HUD's creation and first frame: its own buttons, the level's extras, the chosen scheme's
// controls (at once or after the level's delay), the helicopter's controls, and the routine that
// switches the controls off at the end.
public sealed partial class UIHandler
{
    /// <summary>The chase rig's height and distance behind the helicopter: far enough back that its rotor and the ground below both show.</summary>
    public const float HelicopterChaseHeight = 3f, HelicopterChaseDistance = 17f;

    partial void WireHudButtons()
    {
        RegisterCall(TimedCalls.ActiveControlsAfterCameraOff, ActiveControlsAfterCameraOff);
        RegisterCall(TimedCalls.DownTutorial, DownTutorial);
        RegisterCall(TimedCalls.ResetTimeScale, ResetTimeScale);
        RegisterCall(TimedCalls.delay_holdoff, delay_holdoff);
        RegisterCall(TimedCalls.TiltupDevice, TiltupDevice);
        gp_ResetBtn?.Clicked.Listen(() => GameManager.ins?.ResetPlanePos(true));
    }

    partial void SetUpHud()
    {
        if (MissionContext.Current is not { } mission) return;
        SpecificLevelWork(mission);
        ispauseTilt = isoncefail2 = istakeOff = isArrowns = isDineroCount = isdown_tutorial1 = isStart = iscomplete = isdown_tutorial = false;
        if (versionText is { } version) version.Text = "VERSION: " + AppVersion.Text;
        // The rest waits for the end of the first frame, when the whole scene has been through its
        // ready step: the analytics are in place and have the level's start, and the mission set-up
        // has locked the steering, so the scheme's tilt flags are the last word whatever order the
        // scene's components start in.
        AtFrameEnd(() =>
        {
            AnalyticsManager.Instance?.BeaconClicks(AnalyticsClicks.GamePlayUserCount);
            SetUpControls(mission);
        });
    }

    /// <summary>The countdown, the fuel gauge and the desert's haze of the levels that have them.</summary>
    void SpecificLevelWork(MissionContext mission)
    {
        var role = mission.Role;
        if (role.Has(LevelNeeds.Countdown)) x_countDownPanel?.Show();
        if (mission.Mode == GameMode.Easy && role.Has(LevelNeeds.Refuel)) x_fuelBar?.Show();
        if (role.Has(LevelNeeds.DesertFog) && Color.TryFromHex(LevelRoles.DesertFog, out var fog)) Runtime.RenderSettings.FogColor = fog;
    }

    void SetUpControls(MissionContext mission)
    {
        // A player who has not chosen a scheme in this run is asked, once, before flying.
        bool askForScheme = setContol == ControlSchemes.None && !mission.Aircraft.IsHelicopter && controlSelectionPanal is not null;
        var record = ModeFlow.Current;
        switch (mission.Mode)
        {
            case GameMode.Easy:
                ShowControlsAfterDelay(record, gp_Control, UIHandlerCM.ins?.HudMinimap);
                break;
            case GameMode.Hard:
                ShowControlsAfterDelay(record, gp_Control, null);
                break;
            case GameMode.Simulation:
                ShowControlsAfterDelay(record, null, null);
                break;
            case GameMode.Racing:
                if (boostPercentage is { } percentage && boostFillUp?.Get<Image>() is { } gauge) percentage.Text = Percent(gauge.FillAmount);
                speedBarActive?.Show();
                ActiveControlsAfterCameraOff();
                break;
        }
        if (levelnoText_Up is { } number && record is not null) number.Text = record.levelno.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (mission.Mode == GameMode.Easy)
        {
            if (!mission.Role.Has(LevelNeeds.TakeOffTutorial) && !mission.Role.Has(LevelNeeds.RollAndDiveTutorial))
            {
                left?.Show();
                Right?.Show();
                Down?.Show();
            }
            if (mission.Role.Has(LevelNeeds.Refuel)) DisableControls();
        }
        SetUpAircraft(mission);
        if (askForScheme) OpenControlSelection();
    }

    /// <summary>The level's delayed controls: the arrows (and what else is given) hidden until the delay, or the controls now.</summary>
    void ShowControlsAfterDelay(LevelDescriptions? record, SceneObject? alsoHidden, SceneObject? minimap)
    {
        if (record is { controlsDelayRequired: true })
        {
            ArrowBtns?.Hide();
            alsoHidden?.Hide();
            minimap?.Hide();
            Schedule(TimedCalls.ActiveControlsAfterCameraOff, record.controlsDelayAmount);
        }
        else ActiveControlsAfterCameraOff();
    }

    void SetUpAircraft(MissionContext mission)
    {
        if (!mission.Aircraft.IsHelicopter)
        {
            AirplaneCam?.Show();
            return;
        }
        var store = Runtime.Store;
        if (store.GetInt(StoreKeys.liftDown) == 1) HeliDownBtn?.Show();
        if (store.GetInt(StoreKeys.joystick) == 1) HeliJoystick?.Show();
        if (AirplaneCam?.Get<AirplaneCamera>() is { } chase)
        {
            chase.TPSHeight = HelicopterChaseHeight;
            chase.TPSDistance = HelicopterChaseDistance;
        }
        if (HelicopterWaitsForControls(mission))
        {
            helicontroller?.Hide();
            gp_Control?.Hide();
        }
        else helicontroller?.Show();
    }

    /// <summary>A helicopter level whose controls appear only after its delay.</summary>
    static bool HelicopterWaitsForControls(MissionContext mission) =>
        mission.Mode == GameMode.Simulation && mission.Role.Has(LevelNeeds.DelayedControls);

    /// <summary>Shows the controls of the chosen scheme (the arrows when none has been chosen), or the helicopter's.</summary>
    public void ActiveControlsAfterCameraOff()
    {
        var mission = MissionContext.Require(nameof(UIHandler));
        if (mission.Aircraft.IsHelicopter)
        {
            if (HelicopterWaitsForControls(mission))
            {
                helicontroller?.Show();
                gp_mobileControls?.Hide();
                gp_Control?.Show();
            }
            gp_mobileControls?.Hide();
            HeliBtns?.Show();
            ArrowBtns?.Hide();
            gp_Control?.Show();
            if (Runtime.Store.GetInt(StoreKeys.liftUp) == 0)
            {
                HeliUpTutorial?.Show();
                HeliTutorial?.Show();
                BgTutorial?.Show();
            }
            return;
        }
        if (setContol == ControlSchemes.Tilt)
        {
            Select_Tilt_Pause();
            gp_Control?.Show();
            arrows_option?.Hide();
        }
        else
        {
            Select_Arrows_Pause();
            ArrowBtns?.Show();
            arrows_option?.Show();
            gp_Control?.Show();
        }
    }

    /// <summary>The refuelling level flies without steering: the tilt off (tilt scheme) or the arrows hidden, the booster swapped for the boost.</summary>
    public void DisableControls()
    {
        if (setContol == ControlSchemes.Tilt) SteeringSetting.Current.Write(Runtime.Store, tilt: false, buttons: null);
        else ArrowBtns?.Hide();
        boosterButton?.Hide();
        nosBtnActive?.Show();
    }

    /// <summary>
    /// Switches the controls off for the end of the level, once per mission: the controls hidden and
    /// the aircraft's sound off at once; after <paramref name="timeToDisbalePhysics"/> seconds the
    /// level's content hidden and the aircraft held still.
    /// </summary>
    public void ControllsStatus(float timeToDisbalePhysics)
    {
        if (!isControlActive) return;
        onOffControllsCor?.Stop();
        onOffControllsCor = StartRoutine(OnOffControlls_cor(timeToDisbalePhysics));
    }

    IEnumerator<Wait> OnOffControlls_cor(float timeToDisbalePhysics)
    {
        isControlActive = false;
        gp_Control?.Hide();
        var player = PlayerController.ins;
        var sound = MissionContext.Require(nameof(UIHandler)).Aircraft.IsHelicopter ? ControlPanel.ins?.MusicSound : player?.Owner.Get<AudioSource>();
        if (sound is not null) sound.Enabled = false;
        yield return Wait.Seconds(timeToDisbalePhysics);
        if (ModeManager.For(MissionContext.Require(nameof(UIHandler)).Mode) is { } manager) manager.CurrentLevel.levelItem.Hide();
        if (player?.Owner.Get<RigidBody>() is { } body) body.Freeze = BodyFreeze.All;
    }
}
