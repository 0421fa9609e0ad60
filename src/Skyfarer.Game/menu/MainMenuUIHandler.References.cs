using Skyfarer.Engine;
using Skyfarer.Engine.Animation;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Menu;

// The menu's scene references, set by the scene builder. Where a reference is "an object with a
// widget" it is the object (shown and hidden); where it is a widget itself it has the widget's type.
public sealed partial class MainMenuUIHandler
{
    // ---- panels ----

    /// <summary>The main menu.</summary>
    public SceneObject? menu_panel;
    /// <summary>The title screen of a first visit, before the main menu has ever been shown.</summary>
    public SceneObject? welcomePanel;
    /// <summary>The garage screen the menu opens on (<see cref="iap_gargePanel"/>) and its controls inside it (<see cref="garagePanal"/>).</summary>
    public SceneObject? iap_gargePanel, garagePanal;
    /// <summary>The hangar scenery with the aircraft models.</summary>
    public SceneObject? garage_hangerParent;
    /// <summary>The group holding the four level screens.</summary>
    public SceneObject? levelselection_panal;
    public SceneObject? mainModeSelectionPanel;
    /// <summary>Shown while a mission loads.</summary>
    public SceneObject? loadingPanal;
    /// <summary>The bar with the currency labels.</summary>
    public SceneObject? TopBar;

    // ---- spin wheel entry ----

    /// <summary>The menu camera's object.</summary>
    public SceneObject? mainCamera;
    /// <summary>The wheel screen.</summary>
    public SceneObject? ActiveSpinner;
    /// <summary>The object carrying the wheel's controller.</summary>
    public SceneObject? SpinnerCanvas;

    // ---- currency labels and their feedback ----

    /// <summary>Coins.</summary>
    public Label? menu_totalScoreText;
    public Label? menu_totalDinero;
    public Label? versionText;
    /// <summary>Plays <see cref="CoinSound"/> while a counter counts.</summary>
    public AudioSource? Audio_Source;
    public AudioClip? CoinSound;
    /// <summary>Controllers with the trigger <see cref="CounterTrigger"/>: the currency icons' bounce.</summary>
    public AnimationController? CoinsAnimator, DineroAnimator;

    // ---- settings ----

    /// <summary>The two control-scheme buttons' images; the chosen one is white.</summary>
    public Image? TiltBtn, ArrowBtn;
    /// <summary>The sound-on and sound-off button images; the one that shows the current state is white.</summary>
    public Image? SoundOn, SoundOff;

    // ---- first-run hints ----

    public SceneObject? TopBarTutorial, GarageTutorial, ModeTutorial, LevelSelectionTutorial;

    // ---- share and notices ----

    /// <summary>The share button; its first child carries its label.</summary>
    public Button? menu_shareBtn;
    /// <summary>Said when a rewarded video is asked for and none can be shown.</summary>
    public SceneObject? menu_rewardedAdUnavailable;

    // ---- mode selection ----

    /// <summary>The lock overlays of the three locked modes.</summary>
    public SceneObject? hardmodeLock, simulationModeLock, racingModeLock;
    /// <summary>The notices that a mode has been unlocked.</summary>
    public SceneObject? hardmodeachivment, simulationModeachivment, racingModeachivment;
    /// <summary>The modes' unlock pop-ups (coins and Dinero, or a video).</summary>
    public SceneObject? HardMode, SimulationMode, RacingMode;
    /// <summary>Shown when coins or Dinero are short.</summary>
    public SceneObject? offer_buyCoinsPanel;

    // ---- level screens, per mode: panel, button container, scroll view, marker, labels ----

    public SceneObject? easyLevelSelectionPanel, hardLevelSelectionPanel, simulationLevelSelectionPanel, racingLevelSelectionPanel;
    public SceneObject? levelButtonsContainer, hardLevelButtonsContainer, simulationLevelButtonsContainer, racingLevelButtonsContainer;
    public ScrollView? easyLevelsScroll, hardLevelsScroll, simulationLevelsScroll, racingLevelsScroll;
    /// <summary>The markers that glide to the selected level; each sits in its list's button container.</summary>
    public SceneObject? levelScopEasy, levelScopeHard, levelScopeSimulation, levelScopeRacing;
    /// <summary>How many buttons of each list to decorate.</summary>
    public int totalLevels, totalHardLevels, totalSimulationLevels, totalRacingLevels;
    /// <summary>The level buttons of each list, in hierarchy order (filled at start-up).</summary>
    public Button[] allEasyLevelButtons = Array.Empty<Button>(), allHardLevelButtons = Array.Empty<Button>(),
        allSimulationLevelButtons = Array.Empty<Button>(), allRacingLevelButtons = Array.Empty<Button>();
    public Label? levelNameTxt, levelDescriptionTxt, completeTxt, noRetryTxt;
    public Label? hardLevelNameTxt, hardLevelDescriptionTxt, hardLevelCompleteTxt, hardLevelNoRetryTxt;
    public Label? simulationLevelNameTxt, simulationLevelDescriptionTxt, simulationLevelCompleteTxt;
    public Label? racingLevelNameTxt, racingLevelDescriptionTxt, racingLevelCompleteTxt;

    // ---- the aircraft check of a level start ----

    public bool requiredSpecificPlane, isRacingLevel;
    public int requiredPlaneID;
    /// <summary>The level needs one particular aircraft: its picture is shown from <see cref="requireAirplanesImages"/>.</summary>
    public SceneObject? offer_requiredPlane;
    public SceneObject[] requireAirplanesImages = Array.Empty<SceneObject>();
    /// <summary>The selected aircraft may not fly the level: its picture is shown from <see cref="specificAirplanesImages"/>.</summary>
    public SceneObject? switchToRacingPlane;
    public SceneObject[] specificAirplanesImages = Array.Empty<SceneObject>();
    /// <summary>The pop-ups' buttons that open the garage on the aircraft the level asks for.</summary>
    public Button? offer_getItBtn, offer_getSpecicAirplaneBtn;

    // ---- garage ----

    /// <summary>The aircraft records, index = aircraft index.</summary>
    public LocalInApp[] localInApp = Array.Empty<LocalInApp>();
    /// <summary>Every button below <see cref="iap_buttonsContainer"/> (index = aircraft index); each one's image is its selection frame.</summary>
    public Button[] allProductSelectionButtons = Array.Empty<Button>();
    public SceneObject? iap_buttonsContainer;
    public ScrollView? garage_airplanesScroll;
    /// <summary>The main garage button ("NEXT" or "UNLOCK") and its label.</summary>
    public Button? iapLocal_buyOrNextBtn;
    public Label? iapLocal_buyOrNextBtnText;
    /// <summary>The arrow and the padlock on the main button.</summary>
    public SceneObject? next_icon, unlock_icon;
    public SceneObject? unlockWatchVideoBtn;
    /// <summary>The name and role of the selected aircraft.</summary>
    public Label? aircraftNameText, aircraftRoleText;
    public Image? speedSlider, handlingSlider, weightSlider;
    public Label? speedText, handlingText, weightText;
    /// <summary>The rating bars are filling.</summary>
    public bool updateSpecsNow;
    /// <summary>How far the bars have filled, growing by 2 a second.</summary>
    public float fillRatio;
    /// <summary>Working copy of "UnlockCounter".</summary>
    public int unlockCounter;
    /// <summary>Shown whenever an aircraft is selected.</summary>
    public SceneObject? playBtn;
}
