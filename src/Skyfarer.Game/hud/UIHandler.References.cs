using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Hud;

// The scene references of the HUD, in the groups the HUD's panels are organised by.
public sealed partial class UIHandler
{
    /// <summary>How the scene references are grouped.</summary>
    public enum UITypes { Tutorial, LevelUp, Fail, Pause, GamePlay, Alerts, UiExtras, Controls_option }

    // ---- ungrouped ----
    public SceneObject? PauseControls;
    /// <summary>The player camera rig.</summary>
    public SceneObject? AirplaneCam;
    public Label? levelnoText_Up;
    public SceneObject? RescueCam, heliRope, heliDoor;
    /// <summary>Shielded and normal look of each aircraft, indexed by aircraft index.</summary>
    public Material[] playerShieldsmaterials = Array.Empty<Material>(), playerResetmaterials = Array.Empty<Material>();
    public SceneObject? ElectroEffect;
    public SceneObject? SpeedTrail;
    public SceneObject? RainEffect;
    public SceneObject? loadingAD;
    public SceneObject? rewardedAdUnavailable;
    /// <summary>Where the refuelling level puts a respawned aircraft.</summary>
    public SceneObject? x_fuelPlanePos;

    // ---- Tutorial ----
    public SceneObject? tut_speedUpSlider, Tut_sliderBg;
    public SceneObject? tut_tiltLR;
    public SceneObject? tut_tiltUp;
    /// <summary>Start-boost button, hidden while a boost runs.</summary>
    public SceneObject? boosterButton;
    /// <summary>End-boost button, shown while a boost runs.</summary>
    public SceneObject? Reset_booster;
    public SceneObject? speedSlider;
    public SceneObject? checkpointBallonCounter;

    // ---- LevelUp ----
    public Button? up_Home;
    public Label? up_missionScoreTxt, up_bonusScoreTxt, up_NoRetryTxt, levelnoText, totalDistanceText, totalSpeedCalculate,
        totalAirTime, TotalCoins, totalDinero, TotalAirTimeDineroText;
    public Label? totalCollectDinero, totalCollectAmountDinero;

    // ---- Fail ----
    public Button? fail_Home;

    // ---- Pause ----
    public Button? pause_resume, pause_Home;

    // ---- GamePlay ----
    public Button? gp_PauseBtn, gp_ResetBtn;
    public Button? nosButton;
    public SceneObject? gp_Control;
    public SceneObject? gp_Brake;
    public SceneObject? gp_mobileControls;
    public SceneObject? victoryPanal;
    public SceneObject? hold_device_panal;
    public SceneObject? CheckPointsMandatory;
    public SceneObject? lowAltitudeMessage;
    public SceneObject? nosInner, nosOuter;
    public SceneObject? perfectFlyActive, nosText;
    public SceneObject? boostFillUp;
    public SceneObject? nosBtnActive, speedBarActive, raceTimeParent;
    public SceneObject? gp_speedMeter;
    public Label? gp_levelIndicater, gp_levelDescription;
    public Label? perfectFlyText, boostPercentage;
    public Label? checkpointCountText;
    public Slider? gp_hightSlider;
    public Label? gp_speedIndicater, gp_hightIndicator;
    public Label? versionText;
    /// <summary>Drop loads of the drop levels; each object's first child is the falling load.</summary>
    public SceneObject[] dropResources = Array.Empty<SceneObject>();

    // ---- Alerts ----
    public SceneObject? warningEngineFailure;
    public SceneObject? MainCamera;
    public SceneObject? Drop_ParatrooperBtn;
    public SceneObject? DropEffect;
    public SceneObject? fxCamera;
    /// <summary>Cloud layers: entry 0 in Easy levels, entry 1 in Hard levels.</summary>
    public SceneObject[] clouds = Array.Empty<SceneObject>();

    // ---- UiExtras ----
    public SceneObject? x_countDownPanel;
    public SceneObject? x_planeRequiredPanel, x_specificPlaneDescriptionPanel;
    public SceneObject[] x_specificAirplanes = Array.Empty<SceneObject>(), particularAirplaneImage = Array.Empty<SceneObject>();
    public Template? x_waterShowerObj, SprayObj;
    public SceneObject? SprayBtn;
    public Button? x_fireMissileBtn;
    public SceneObject? x_fireMissileBtnFill, arrowsbtn;
    public SceneObject? x_LoadingPanel;
    /// <summary>Checkpoint sound loop (carries an audio source).</summary>
    public SceneObject? checkpoint_Effect;
    public SceneObject? x_fuelBar, x_fuelBarAmount, x_fuelSystem;
    public SceneObject? x_touchDeckPanal, x_controlsPanal;
    public SceneObject? x_cautionTextObj, x_lostRaceTextObj;
    public Button? x_DropWaterBtn;

    // ---- Controls_option ----
    /// <summary>Arrows-scheme controls group, shown only in the arrows scheme.</summary>
    public SceneObject? arrows_option;
    public SceneObject? PauseTiltBtn, PauseArrowsBtn;
    public SceneObject? left, Right, Down;
    public SceneObject? Up;
    public SceneObject? ArrowBtns;
    public SceneObject? Arrow_TutorialBtn, Arrow_TutorialBtndown, BgTutorial;
    public SceneObject? helicontroller, HeliBtns, HeliDownBtn;
    public SceneObject? helisound;
    public SceneObject? HeliJoystick, HeliJoystickActive;
    public SceneObject? HeliUpTutorial, HeliDownTutorial, HeliJoyStickTutorial, HeliTutorial;
    public SceneObject? speedDown, downArrowGlow;
}
