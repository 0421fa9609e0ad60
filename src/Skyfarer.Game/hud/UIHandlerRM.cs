using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

/// <summary>
/// Racing mode's flow and race HUD: its twenty race records, the race clock that loses the race
/// when it runs out, the boost that drains every frame it is held, and the next race and restart.
/// The racing scene's boost and shield widgets are the HUD's own, so the boost, shield and roll
/// operations here run <see cref="UIHandler"/>'s on them and keep this component's flags.
/// </summary>
public sealed class UIHandlerRM : ModeFlow<UIHandlerRM>
{
    /// <summary>The last race's level index.</summary>
    public const int LastRace = 19;

    public LevelDescriptions[] racingLevelDescriptions = Array.Empty<LevelDescriptions>();
    /// <summary>A boost is being held.</summary>
    public bool raceBoost;
    /// <summary>The race clock has stopped (it ran out).</summary>
    public bool stopTimer;
    /// <summary>A "perfect" text is due.</summary>
    public bool isPerfectFly;
    /// <summary>Boost reserve after this frame's drain.</summary>
    public float boostAmount;
    /// <summary>Run-time: the last race has been won.</summary>
    public bool allRacingLevelComplete;
    /// <summary>The race clock read-out.</summary>
    public Label? raceTime;
    public SceneObject? boosterButton;
    public Button? nosButton;
    public SceneObject? nosInner, nosOuter, perfectFlyActive, nosText, boostFillUp, nosBtnActive;
    public Label? perfectFlyText, boostPercentage;
    /// <summary>Shielded and normal look of each aircraft, indexed by aircraft index.</summary>
    public Material[] playerShieldsmaterials = Array.Empty<Material>(), playerResetmaterials = Array.Empty<Material>();
    public SceneObject? ElectroEffect;

    public override GameMode Mode => GameMode.Racing;
    public override LevelDescriptions[] Descriptions => racingLevelDescriptions;
    public override bool AllComplete { get => allRacingLevelComplete; set => allRacingLevelComplete = value; }

    protected override void OnCreate()
    {
        base.OnCreate();
        up_Next?.Clicked.Listen(NextLevel);
        up_Restart?.Clicked.Listen(StartAsync);
        fail_Restart?.Clicked.Listen(StartAsync);
        pause_restart?.Clicked.Listen(StartAsync);
    }

    /// <summary>Taken again before the first frame, whatever held it.</summary>
    protected override void OnStart() => ins = this;

    protected override void OnFrame() => UpdateStats();

    /// <summary>
    /// The race clock and the boost, every frame of a race. The clock shows its time, then counts
    /// down from the opponents' release; at zero the race is lost. It stops for good then, and
    /// also once the player is over the finish line, so a race won is not lost to the clock while
    /// the victory and the results are on show.
    /// </summary>
    public void UpdateStats()
    {
        if (MissionContext.Current is not { Mode: GameMode.Racing } mission || UIHandler.ins is not { } hud) return;
        var record = racingLevelDescriptions[mission.LevelIndex];
        if (!stopTimer)
        {
            if (raceTime is not null) raceTime.Text = RaceClock.Text(record.currentTimer);
            if (Check_Complete.isplayer) stopTimer = true;
            else if (record.currentTimer > 0f && hud.raceStarted)
            {
                record.currentTimer -= Time.Delta;
                if (record.currentTimer <= 0f) LoseRace(hud);
            }
        }
        if (raceBoost) ApplyNOS(true);
        else if (PlayerController.ins is not { isBoosted: true }) ApplyNOS(false);
    }

    void LoseRace(UIHandler hud)
    {
        hud.levelResultUpdated = true;
        hud.OnFail.Invoke();
        hud.x_cautionTextObj?.Hide();
        hud.x_lostRaceTextObj?.Show();
        PlayerController.ins?.LevelCompleteTasks();
        stopTimer = true;
    }

    // ---- boost, shield and roll: the HUD's operations on the same widgets ----

    /// <summary>The boost held (one drain step) or let go.</summary>
    public void ApplyNOS(bool isPress)
    {
        raceBoost = isPress;
        if (UIHandler.ins is not { } hud) return;
        hud.ApplyNOS(isPress);
        Follow(hud);
    }

    public void NosPress()
    {
        if (UIHandler.ins is not { } hud) return;
        hud.NosPress();
        Follow(hud);
    }

    public void ResetSpeed()
    {
        raceBoost = false;
        if (UIHandler.ins is not { } hud) return;
        hud.ResetSpeed();
        Follow(hud);
    }

    public void RandomTexts()
    {
        if (UIHandler.ins is not { } hud) return;
        hud.isPerfectFly = isPerfectFly;
        hud.RandomTexts();
        isPerfectFly = hud.isPerfectFly;
    }

    public void ApplyShieldEffect(bool isActive) => UIHandler.ins?.ApplyShieldEffect(isActive);
    public void ResetShieldEffect() => UIHandler.ins?.ResetShieldEffect();
    public void BarrelRolling() => UIHandler.ins?.BarrelRolling();

    /// <summary>The reserve and the banner flag as the HUD's step left them; a held boost stays held even when the HUD ends it.</summary>
    void Follow(UIHandler hud)
    {
        boostAmount = hud.boostAmount;
        isPerfectFly = hud.isPerfectFly;
        if (!hud.raceBoost) raceBoost = false;
    }

    // ---- flow ----

    /// <summary>
    /// The next race: after the last one the menu, else the next race index is stored and the
    /// racing scene loads again — with the aircraft it needs when the player owns it; one the
    /// player does not own shows the required-aircraft panel.
    /// </summary>
    public void NextLevel()
    {
        var hud = UIHandler.ins;
        hud?.fxCamera?.Hide();
        Runtime.Axes.SetAxisValue(FlightAxes.Throttle, 0f);
        hud?.gp_Control?.Show();
        var store = Runtime.Store;
        var mission = MissionContext.Require(nameof(UIHandlerRM));
        int index = mission.LevelIndex;
        if (index >= LastRace) allRacingLevelComplete = true;
        else store.SetInt(StoreKeys.RacingLevelID, ++index);
        var next = racingLevelDescriptions[Math.Clamp(index, 0, racingLevelDescriptions.Length - 1)];
        if (next.isPlaneDependent && index <= LastRace && mission.AircraftIndex != next.specificPlaneID)
        {
            if (store.GetInt(StoreKeys.Plane(next.specificPlaneID)) == 1)
            {
                store.SetInt(StoreKeys.PlayerID, next.specificPlaneID);
                Load(GameModes.SceneName(GameMode.Racing));
            }
            else
            {
                hud?.x_planeRequiredPanel?.Show();
                if (hud is not null && (uint)next.specificPlaneID < (uint)hud.x_specificAirplanes.Length) hud.x_specificAirplanes[next.specificPlaneID].Show();
            }
            return;
        }
        Load(allRacingLevelComplete ? SceneNames.MainMenu : GameModes.SceneName(GameMode.Racing));
    }

    /// <summary>The race again from the start.</summary>
    public void StartAsync()
    {
        var hud = UIHandler.ins;
        hud?.fxCamera?.Hide();
        hud?.gp_Control?.Show();
        if (GameManager.ins is { } game) game.currentCP = 0;
        Runtime.Axes.SetAxisValue(FlightAxes.Throttle, 0f);
        Runtime.Time.Scale = 1f;
        if (PlayerController.ins is { } player) player.once = false;
        Load(GameModes.SceneName(GameMode.Racing));
    }

    void Load(string scene) => SceneExit.Load(this, scene, UIHandler.ins?.x_LoadingPanel, wait: 0.15f);
}
