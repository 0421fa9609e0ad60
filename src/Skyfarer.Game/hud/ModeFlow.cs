using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

/// <summary>
/// What the four mode flow components (<see cref="UIHandlerCM"/>, <see cref="UIHandlerHM"/>,
/// <see cref="UIHandlerSM"/>, <see cref="UIHandlerRM"/>) share: the mode's level records, the
/// next-level and restart buttons, and what comes after a won level — the next mission, the same
/// level with its required aircraft, a panel saying which aircraft it needs, or the menu once the
/// mode's last level is done. Each sits next to <see cref="UIHandler"/> in its mode's mission scene;
/// every move to another scene goes through <see cref="SceneExit"/>, the mission scene always afresh.
/// </summary>
public abstract class ModeFlow : Component
{
    /// <summary>Wait of game time behind the loading panel before a mission scene reloads.</summary>
    public const float ReloadWait = 0.15f;

    /// <summary>Results panel: next level.</summary>
    public Button? up_Next;
    /// <summary>Results, fail and pause panels: restart.</summary>
    public Button? up_Restart, fail_Restart, pause_restart;

    /// <summary>The mode this flow plays.</summary>
    public abstract GameMode Mode { get; }

    /// <summary>The mode's level records, index = level index.</summary>
    public abstract LevelDescriptions[] Descriptions { get; }

    /// <summary>The mode's last level has been won (run-time, not stored).</summary>
    public abstract bool AllComplete { get; set; }

    /// <summary>The flow component of a mode in the running scene, or null when the scene has none.</summary>
    public static ModeFlow? For(GameMode mode) => mode switch
    {
        GameMode.Easy => ClassWide.Live<UIHandlerCM>(),
        GameMode.Hard => ClassWide.Live<UIHandlerHM>(),
        GameMode.Simulation => ClassWide.Live<UIHandlerSM>(),
        GameMode.Racing => ClassWide.Live<UIHandlerRM>(),
        _ => null,
    };

    /// <summary>The current level record: the mission's entry in its mode's flow component, or null outside a mission.</summary>
    public static LevelDescriptions? Current =>
        MissionContext.Current is { } mission && For(mission.Mode) is { } flow ? flow.Descriptions[mission.LevelIndex] : null;

    /// <summary>The effects camera and the controls: the flow's own references, else the HUD's.</summary>
    protected virtual SceneObject? FxCamera => UIHandler.ins?.fxCamera;
    protected virtual SceneObject? Controls => UIHandler.ins?.gp_Control;
    protected virtual SceneObject? PlaneRequiredPanel => UIHandler.ins?.x_planeRequiredPanel;
    protected virtual SceneObject[] RequiredPlanePictures => UIHandler.ins?.x_specificAirplanes ?? Array.Empty<SceneObject>();

    /// <summary>Wires the panel buttons; called when the component is created.</summary>
    protected void WireButtons()
    {
        up_Next?.Clicked.Listen(NextLevel);
        up_Restart?.Clicked.Listen(StartAsync);
        fail_Restart?.Clicked.Listen(StartAsync);
        pause_restart?.Clicked.Listen(StartAsync);
    }

    /// <summary>
    /// After a won (or skipped) level: the stored level index moves on (it stays at the last level,
    /// which marks the mode complete), then the next mission loads — with its required aircraft
    /// when that is owned — or a panel tells the player what is needed, or the menu loads after
    /// the last level.
    /// </summary>
    public void NextLevel()
    {
        var store = Runtime.Store;
        int last = GameModes.LevelCount(Mode) - 1;
        FxCamera?.Hide();
        Runtime.Axes.SetAxisValue(FlightAxes.Throttle, 0f);
        Controls?.Show();
        if (!GameModes.IsOn(store, Mode)) return;
        string key = GameModes.CurrentLevelKey(Mode);
        int index = store.GetInt(key);
        if (index >= last) AllComplete = true;
        else store.SetInt(key, ++index);
        if ((uint)index >= (uint)Descriptions.Length || index > last) return;
        var next = Descriptions[index];
        var aircraft = MissionContext.Require(GetType().Name).Aircraft;
        if (next.isPlaneDependent && aircraft.Index != next.specificPlaneID)
        {
            if (store.GetInt(StoreKeys.Plane(next.specificPlaneID)) == 1)
            {
                store.SetInt(StoreKeys.PlayerID, next.specificPlaneID);
                AsyncActiveScene();
            }
            else ShowUnownedAircraft(store, index, next);
            return;
        }
        if (AllComplete) StartAsyncMainMenu();
        else if (CannotFly(next, aircraft) is { } picture) ShowNotPossible(picture);
        else AsyncActiveScene();
    }

    /// <summary>The next level needs an aircraft the player does not own: the panel with its picture.</summary>
    protected virtual void ShowUnownedAircraft(Engine.Storage.IKeyValueStore store, int nextIndex, LevelDescriptions next) =>
        ShowPicture(PlaneRequiredPanel, RequiredPlanePictures, next.specificPlaneID);

    /// <summary>The picture index to show when the current aircraft cannot fly <paramref name="next"/>, or null when it can.</summary>
    protected virtual int? CannotFly(LevelDescriptions next, AircraftDefinition aircraft) => null;

    /// <summary>Shows the aircraft-description panel with picture <paramref name="picture"/>.</summary>
    protected virtual void ShowNotPossible(int picture) =>
        ShowPicture(UIHandler.ins?.x_specificPlaneDescriptionPanel, UIHandler.ins?.particularAirplaneImage ?? Array.Empty<SceneObject>(), picture);

    protected static void ShowPicture(SceneObject? panel, SceneObject[] pictures, int index)
    {
        panel?.Show();
        for (int i = 0; i < pictures.Length; i++) pictures[i].Active = i == index;
    }

    /// <summary>
    /// The required-aircraft panel's button: with the aircraft owned, the level starts with it;
    /// otherwise the menu opens on the garage.
    /// </summary>
    public void GetRequiredAirplane()
    {
        var store = Runtime.Store;
        var record = Descriptions[GameModes.CurrentLevel(store, Mode)];
        if (store.GetInt(StoreKeys.Plane(record.specificPlaneID)) == 1 && GameModes.IsOn(store, Mode))
        {
            store.SetInt(StoreKeys.PlayerID, record.specificPlaneID);
            AsyncActiveScene();
            return;
        }
        OpenGarage();
    }

    /// <summary>The menu opens on the garage, where the level's aircraft can be chosen.</summary>
    public void OpenGarage()
    {
        UIHandler.ins?.x_LoadingPanel?.Show();
        Runtime.Store.SetInt(StoreKeys.LevelDependency, 1);
        StartAsyncMainMenu();
    }

    /// <summary>Restarts the level: effects camera off, controls on, the checkpoint count and the throttle back to 0, and the scene afresh.</summary>
    public void StartAsync()
    {
        FxCamera?.Hide();
        Controls?.Show();
        ResetCheckpointCount();
        Runtime.Axes.SetAxisValue(FlightAxes.Throttle, 0f);
        Runtime.Time.Scale = 1f;
        if (PlayerController.ins is { } player) player.once = false;
        AsyncActiveScene();
    }

    /// <summary>The mode's checkpoint counter back to 0 (the scene reload builds it afresh in any case).</summary>
    protected virtual void ResetCheckpointCount()
    {
        if (ModeManager.For(Mode) is { } manager) manager.currentCP = 0;
    }

    /// <summary>Reloads the mode's mission scene behind the loading panel.</summary>
    public Routine AsyncActiveScene() => SceneExit.Load(this, GameModes.SceneName(Mode), UIHandler.ins?.x_LoadingPanel, ReloadWait);

    /// <summary>Loads the menu.</summary>
    public Routine StartAsyncMainMenu() => SceneExit.Load(this, SceneNames.MainMenu);
}

/// <summary>A mode flow component with its own class-wide instance <see cref="ins"/>.</summary>
public abstract class ModeFlow<TSelf> : ModeFlow where TSelf : ModeFlow<TSelf>
{
    /// <summary>The scene's flow component: taken when created if unset (or left over from an earlier scene).</summary>
    public static TSelf? ins { get => ClassWide.Get<TSelf>(); set => ClassWide.Set(value); }

    protected override void OnCreate()
    {
        ClassWide.Claim((TSelf)this);
        WireButtons();
    }
}
