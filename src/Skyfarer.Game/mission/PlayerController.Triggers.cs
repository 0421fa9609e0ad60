using Skyfarer.Engine;
using Skyfarer.Engine.Animation;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Behaviours;
using Skyfarer.Game.Camera;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Mission;

// The trigger catalogue: what each tagged volume the aircraft flies into does. A collider has one
// tag, so one row applies to a contact; the rows that need more than a few lines have their own files.
public sealed partial class PlayerController
{
    public const float FireAlertSeconds = 3f;
    public const float StormSeconds = 20f;
    public const float WaterButtonDelay = 1f, WaterTriggerLifetime = 0.5f;
    /// <summary>Seconds after which the drop or water button presses itself if the player has not.</summary>
    public const float AutoDropDelay = 5f;
    public const float RescueWinDelay = 8f;
    public const float RingLifetime = 1f, RingBoostSeconds = 1.5f;
    public const float PickUpEffectSeconds = 1f;
    public const float WheelCameraSeconds = 1.5f;
    /// <summary>Throttle above which the approach triggers tell the player to slow down.</summary>
    public const float SlowDownThrottle = 0.5f;
    /// <summary>The runway completes the level only for a touch at this forward speed or less.</summary>
    public const float RunwaySpeedLimit = 200f;
    public const float RunwayCompletionDelay = 4f;

    readonly VolumeContacts volumes = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (volumes.Enter(other)) EnterVolume(other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (volumes.Stay(other, Time.Now)) StayInVolume(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (volumes.Leave(other)) LeaveVolume(other);
    }

    void EnterVolume(Collider other)
    {
        var hud = UIHandler.ins;
        var o = other.Owner;
        switch (other.Tag)
        {
            case Tags.Checkpoint: PassCheckpoint(o); break;
            case Tags.EngineFire: EngineFailure(hud); break;
            case Tags.Spray:
                hud?.SprayBtn?.Show();
                HideRespawnButton(hud);
                GameManager.ins?.BoostAirplane(false);
                break;
            case Tags.WaterButton:
                HideRespawnButton(hud);
                ToggleSchedule(TimedCalls.DropWaterBtnTrigger, WaterButtonDelay);
                o.Destroy(WaterTriggerLifetime);
                break;
            case Tags.TiltUp: hud?.Check(); o.Destroy(); break;
            case Tags.DownButton: hud?.DownTutorial(); o.Destroy(); break;
            case Tags.Orbit: o.Destroy(); break;
            case Tags.TiltX: hud?.SetControls(); o.Destroy(); break;
            case Tags.Shake: StormStarts(hud); break;
            case Tags.DisableClouds: GameManagerCM.ins?.extras.clouds?.Hide(); break;
            case Tags.PortalEntry: EnterPortal(hud); break;
            case Tags.PortalExit: LeavePortal(hud); break;
            case Tags.Shield: if (Mode == GameMode.Racing) hud?.ApplyShieldEffect(true); break;
            case Tags.WheelsUp: WheelsUp(hud, o); break;
            case Tags.AutoLand: StartAutoLanding(hud, o); break;
            case Tags.WheelsDown: WheelsDown(hud, o); break;
            case Tags.SlowSpeed:
                if (Throttle(hud) >= SlowDownThrottle)
                {
                    ShowSlowDown(hud);
                    GameManager.ins?.BoostAirplane(false);
                }
                break;
            case Tags.Drop:
                if (hud is null) break;
                hud.Drop_ParatrooperBtn?.Show();
                hud.CheckPointsMandatory?.Hide();
                if (!hud.isDropButtonClicked) Schedule(TimedCalls.AutoResourcesDrop, AutoDropDelay);
                hud.isDropButtonClicked = false;
                break;
            case Tags.Climb: StartRescue(hud); break;
            case Tags.Balloon: PopBalloon(o, hud); break;
            case Tags.ReleaseControls: ReleaseControls(hud); break;
            case Tags.Clouds: if (o.Get<AudioSource>() is { } cloudSound) cloudSound.Enabled = true; break;
            case Tags.SpeedBoost: PickUpBoost(hud); break;
            case Tags.SpeedRings:
                isBoosted = true;
                PlayUnlessPlaying(SoundNames.Pass);
                BoostSpeed();
                o.Destroy(RingLifetime);
                break;
            case Tags.Dinero: PickUpDinero(o, hud); break;
            case Tags.Win:
                AdvanceCheckpointCount();
                WriteCheckpointCounter();
                LevelCompleteTasks();
                o.Hide();
                break;
            case Tags.EasyCheckpoint:
                if (Mode is GameMode.Easy or GameMode.Simulation) hud?.checkpoint_Effect?.Show();
                RecordRespawnPose();
                AdvanceCheckpointCount();
                WriteCheckpointCounter();
                o.Hide();
                Play(SoundNames.Checkpoint);
                break;
            case Tags.FightCheckpoint:
                RecordRespawnPose();
                AdvanceCheckpointCount();
                o.Hide();
                break;
            case Tags.Runway: TouchRunway(hud); break;
            case Tags.Refill: StopToRefuel(hud); break;
            case Tags.LowAltitude: hud?.lowAltitudeMessage?.Show(); break;
            case Tags.Opponent: if (Mode == GameMode.Racing && !cameraMove) TakeDown(o, hud); break;
        }
    }

    /// <summary>The engine fire of this aircraft, the alert banner, the camera shake and the delayed alert sound.</summary>
    void EngineFailure(UIHandler? hud)
    {
        engineFire?.Show();
        if (hud?.warningEngineFailure is { } alert)
        {
            alert.Show();
            Play(SoundNames.Alert);
            Cancel(TimedCalls.HideAlert);
            Schedule(TimedCalls.HideAlert, FireAlertSeconds);
        }
        SetCameraShake(hud, true);
        SFXHandler.ins?.PlayByName_Delay(SoundNames.Alert);
    }

    void HideAlert() => UIHandler.ins?.warningEngineFailure?.Hide();

    void StormStarts(UIHandler? hud)
    {
        SetCameraShake(hud, true);
        hud?.RainEffect?.Show();
        ModeClouds(hud)?.Show();
        ToggleSchedule(TimedCalls.DisableClouds, StormSeconds);
    }

    /// <summary>The storm is over: no more shaking, the mode's cloud layer goes.</summary>
    public void DisableClouds()
    {
        var hud = UIHandler.ins;
        SetCameraShake(hud, false);
        ModeClouds(hud)?.Hide();
    }

    /// <summary>The HUD's cloud layer of this mode: entry 0 in Easy, entry 1 in Hard, none elsewhere.</summary>
    SceneObject? ModeClouds(UIHandler? hud)
    {
        int index = Mode switch { GameMode.Easy => 0, GameMode.Hard => 1, _ => -1 };
        return hud is not null && index >= 0 && index < hud.clouds.Length ? hud.clouds[index] : null;
    }

    public void BallonsCheck() => isBalloonsCount = true;

    /// <summary>The airliners fold their wheels after take-off, watched for a moment from the landing camera.</summary>
    void WheelsUp(UIHandler? hud, SceneObject trigger)
    {
        if (HasRetractableGear)
        {
            SetAutoLandCamera(0, WheelCameraSeconds, true);
            if (Mode == GameMode.Easy) UIHandlerCM.ins?.HudMinimap?.Hide();
            Owner.Get<AnimationController>()?.Play(GearStates.Retract);
            hud?.ArrowBtns?.Hide();
            hud?.gp_Control?.Hide();
            rigidBody.Freeze |= BodyFreeze.Rotation;
        }
        trigger.Hide();
    }

    void WheelsDown(UIHandler? hud, SceneObject trigger)
    {
        if (!HasRetractableGear) return;
        if (Throttle(hud) > SlowDownThrottle) ShowSlowDown(hud);
        Owner.Get<AnimationController>()?.Play(GearStates.Extend);
        trigger.Hide();
    }

    bool HasRetractableGear => MissionContext.Require(nameof(PlayerController)).Aircraft.Has(AircraftCapabilities.RetractableGear);

    static void ShowSlowDown(UIHandler? hud)
    {
        hud?.speedDown?.Show();
        hud?.downArrowGlow?.Show();
    }

    /// <summary>The helicopter hovers over the casualty: the rescue camera watches the rope and the door, and the level is won 8 s later.</summary>
    void StartRescue(UIHandler? hud)
    {
        if (HelicopterController.ins is { } heli) heli.HelicopterModel.IsKinematic = true;
        if (hud is not null)
        {
            hud.gp_Control?.Hide();
            hud.arrows_option?.Hide();
            hud.RescueCam?.Show();
            hud.AirplaneCam?.Hide();
            hud.heliRope?.Show();
            if (hud.heliDoor?.Get<AnimationController>() is { } door) door.Enabled = true;
        }
        if (Mode == GameMode.Easy) UIHandlerCM.ins?.HudMinimap?.Hide();
        ToggleSchedule(TimedCalls.winner, RescueWinDelay);
    }

    /// <summary>A boost pick-up: the gauge shows what was left, then fills up.</summary>
    void PickUpBoost(UIHandler? hud)
    {
        Play(SoundNames.ItemPick);
        if (hud is null) return;
        hud.nosBtnActive?.Show();
        hud.nosText?.Show();
        if (hud.boostFillUp?.Get<Image>() is not { } gauge) return;
        if (hud.boostPercentage is { } label) label.Text = ProgressTexts.Percent((int)MathF.Round(gauge.FillAmount * 100f));
        gauge.FillAmount = 1f;
    }

    void PickUpDinero(SceneObject pickUp, UIHandler? hud)
    {
        if (hud is not null) hud.isDineroCount = true;
        if (effect_ is { } effect) Runtime.Spawn(effect, pickUp.Transform.Position, System.Numerics.Quaternion.Identity).Destroy(PickUpEffectSeconds);
        pickUp.Destroy();
        Play(SoundNames.ItemPick);
    }

    /// <summary>On the runway: brakes offered, and a slow enough touch completes the level 4 s later, once.</summary>
    void TouchRunway(UIHandler? hud)
    {
        hud?.gp_Brake?.Show();
        HideRespawnButton(hud);
        hud?.CheckPointsMandatory?.Hide();
        if (ForwardSpeed > RunwaySpeedLimit || iscompleteonRunway) return;
        ToggleSchedule(TimedCalls.LevelCompleteTasks, RunwayCompletionDelay);
        iscompleteonRunway = true;
    }

    /// <summary>Speed-ring boost: the speed trail and three times the engine power for <see cref="RingBoostSeconds"/>.</summary>
    public void BoostSpeed()
    {
        UIHandler.ins?.SpeedTrail?.Show();
        GameManager.ins?.SpeedRing(true);
        Schedule(TimedCalls.ResetSpeed, RingBoostSeconds);
    }

    public void ResetSpeed()
    {
        isBoosted = false;
        UIHandler.ins?.SpeedTrail?.Hide();
        GameManager.ins?.SpeedRing(false);
    }

    /// <summary>The water-drop button appears; it presses itself 5 s later if the water has not been dropped.</summary>
    public void DropWaterBtnTrigger()
    {
        if (UIHandler.ins is not { } hud) return;
        hud.x_DropWaterBtn?.Owner.Show();
        if (!hud.isWaterDropped) Schedule(TimedCalls.AutoWaterDrop, AutoDropDelay);
    }

    public void AutoWaterDrop()
    {
        if (UIHandler.ins is { isWaterDropped: false, x_DropWaterBtn: { } button }) button.Clicked.Invoke();
    }

    public void AutoResourcesDrop()
    {
        if (UIHandler.ins is { isDropButtonClicked: false, Drop_ParatrooperBtn: { } button } && button.Get<Button>() is { } press) press.Clicked.Invoke();
    }

    // ---- the hooks the scene binds to animation events or controls ----

    public void DisableShield() => UIHandler.ins?.ApplyShieldEffect(false);

    /// <summary>Switches off the box collider of every object tagged "break".</summary>
    public void offBreakobjects()
    {
        breakables.Clear();
        Runtime.FindAllByTag(Tags.Break, breakables);
        foreach (var o in breakables)
            if (o.Get<BoxCollider>() is { } box) box.Enabled = false;
    }

    readonly List<SceneObject> breakables = new();

    public void destroy_tutorial() => UIHandler.ins?.Arrow_TutorialBtn?.Hide();

    /// <summary>Calls the HUD's win (the helicopter's finish), unless the aircraft has crashed meanwhile.</summary>
    public void winner()
    {
        if (isFailed) return;
        UIHandler.ins?.Win();
    }

    // ---- small shared steps ----

    GameMode Mode => MissionContext.Require(nameof(PlayerController)).Mode;

    /// <summary>The flight model's forward speed (0 for the helicopter, which has none).</summary>
    float ForwardSpeed => Owner.Get<AeroplaneController>()?.ForwardSpeed ?? 0f;

    static float Throttle(UIHandler? hud) => hud?.speedSlider?.Get<Slider>()?.Value ?? 0f;

    /// <summary>Hides the respawn button if it is on show.</summary>
    static void HideRespawnButton(UIHandler? hud)
    {
        if (hud?.gp_ResetBtn is { Owner.ActiveInHierarchy: true } button) button.Owner.Hide();
    }

    static void SetCameraShake(UIHandler? hud, bool on)
    {
        if (hud?.MainCamera?.Get<CameraShake>() is { } shake) shake.Enabled = on;
    }

    static void Play(string sound) => SFXHandler.ins?.PlayByName(sound);

    /// <summary>Plays a sound only while the effect player is silent.</summary>
    static void PlayUnlessPlaying(string sound)
    {
        if (SFXHandler.ins is { IsPlaying: false } sfx) sfx.PlayByName(sound);
    }
}
