using Skyfarer.Engine;
using Skyfarer.Engine.Storage;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

/// <summary>Easy mode's flow: its thirty level records, the next level, the achievements and the required aircraft.</summary>
public sealed class UIHandlerCM : AircraftPanelFlow<UIHandlerCM>
{
    public LevelDescriptions[] easyLevelDescriptions = Array.Empty<LevelDescriptions>();
    public SceneObject? x_airplaneF16AchievementPanel, x_airplaneBoeingAchievementPanel, x_airplaneHeliAchievementPanel;
    /// <summary>The HUD mini-map, hidden while the controls are delayed.</summary>
    public SceneObject? HudMinimap;
    /// <summary>The airliner level's intro cut-scene.</summary>
    public SceneObject? boeingCutscene;
    public SceneObject? Tut_sliderBg, ArrowBtns, left, Right, Up, Down;
    /// <summary>The counter the aircraft controller writes in Easy levels.</summary>
    public Label? checkpointCountText;
    /// <summary>Run-time: the last Easy level has been won.</summary>
    public bool allLevelComplete;

    /// <summary>The airliner level, whose intro and delayed controls belong to the aircraft that have the airliner's intro.</summary>
    public const int AirlinerLevel = 3;

    /// <summary>
    /// The first time the next level needs an aircraft the player lacks, some levels award it
    /// instead: the level index reached, the store key that marks the award given, and the panel.
    /// </summary>
    (int Level, string Key, SceneObject? Panel)[] Achievements => new[]
    {
        (4, StoreKeys.AchievementUnlocked, x_airplaneF16AchievementPanel),
        (3, StoreKeys.AchievementUnlockedBoeing, x_airplaneBoeingAchievementPanel),
        (7, StoreKeys.AchievementUnlockedHeli, x_airplaneHeliAchievementPanel),
        (18, StoreKeys.AchievementLevel21, x_airplaneF16AchievementPanel),
    };

    public override GameMode Mode => GameMode.Easy;
    public override LevelDescriptions[] Descriptions => easyLevelDescriptions;
    public override bool AllComplete { get => allLevelComplete; set => allLevelComplete = value; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (MissionContext.Current is not { } mission) return;
        if (mission.LevelIndex == AirlinerLevel && !mission.Aircraft.Has(AircraftCapabilities.AirlinerIntro)
            && (uint)AirlinerLevel < (uint)easyLevelDescriptions.Length)
        {
            var record = easyLevelDescriptions[AirlinerLevel];
            record.controlsDelayRequired = false;
            record.controlsDelayAmount = 0f;
            boeingCutscene?.Hide();
        }
        if (HudMinimap is { } minimap) minimap.Active = GameModes.IsOn(Runtime.Store, GameMode.Easy);
    }

    /// <summary>
    /// The first two levels show only the arrow each teaches. The very first take-off starts with
    /// the throttle hint and no arrow at all: the up arrow comes once the throttle has been pushed
    /// (<see cref="UIHandler.off_slider"/>), before the climb prompt points at it. Later take-offs
    /// show the up arrow at once; the roll-and-dive level shows the down arrow alone. The HUD's own
    /// set-up shows the side arrows on every other level.
    /// </summary>
    protected override void OnStart()
    {
        var store = Runtime.Store;
        if (MissionContext.Current is not { } mission || !GameModes.IsOn(store, GameMode.Easy)) return;
        if (mission.Role.Has(LevelNeeds.TakeOffTutorial))
        {
            left?.Hide();
            Right?.Hide();
            Down?.Hide();
            if (store.GetInt(StoreKeys.LvlStartTut) == 0)
            {
                Tut_sliderBg?.Show();
                ArrowBtns?.Show();
                Up?.Hide();
                store.SetInt(StoreKeys.LvlStartTut, 1);
            }
            else Up?.Show();
        }
        else if (mission.Role.Has(LevelNeeds.RollAndDiveTutorial))
        {
            ArrowBtns?.Show();
            Up?.Hide();
            left?.Hide();
            Right?.Hide();
            Down?.Show();
        }
    }

    protected override void ShowUnownedAircraft(IKeyValueStore store, int nextIndex, LevelDescriptions next)
    {
        foreach (var (level, key, panel) in Achievements)
        {
            if (level != nextIndex || store.GetInt(key) != 0) continue;
            store.SetInt(key, 1);
            panel?.Show();
            return;
        }
        base.ShowUnownedAircraft(store, nextIndex, next);
    }

    /// <summary>The achievement panels' claim: the level's aircraft becomes the player's and the level loads with it.</summary>
    public void GetAchievement()
    {
        var store = Runtime.Store;
        UIHandler.ins?.x_LoadingPanel?.Show();
        int aircraft = Descriptions[GameModes.CurrentLevel(store, Mode)].specificPlaneID;
        store.SetInt(StoreKeys.Plane(aircraft), 1);
        store.SetInt(StoreKeys.PlayerID, aircraft);
        CountClaim();
        AsyncActiveScene();
    }
}
