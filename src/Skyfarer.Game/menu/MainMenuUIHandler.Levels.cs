using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Menu;

// The four level lists: building and decorating them, the gliding marker, scrolling, and a level's details.
public sealed partial class MainMenuUIHandler
{
    public static readonly Color LockedLevel = Color.White;
    public static readonly Color FinishedLevel = new(0f, 1f, 0f);
    public static readonly Color FrontierLevel = new(1f, 0.92f, 0.016f);

    /// <summary>Seconds the Easy and Hard descriptions wait before they are typed out; the other two wait half as long.</summary>
    public const float TypeDelay = 0.5f, ShortTypeDelay = 0.25f;

    /// <summary>One mode's level screen: its references, as one value the list code works on.</summary>
    readonly record struct LevelList(GameMode Mode, SceneObject? Panel, SceneObject? Container, ScrollView? Scroll, SceneObject? Marker,
        Button[] Buttons, int Total, Label? Name, Label? Description, Label? Complete, Label? NoRetry, float TypeDelay);

    LevelList ListOf(GameMode mode) => mode switch
    {
        GameMode.Easy => new(mode, easyLevelSelectionPanel, levelButtonsContainer, easyLevelsScroll, levelScopEasy, allEasyLevelButtons, totalLevels,
            levelNameTxt, levelDescriptionTxt, completeTxt, noRetryTxt, TypeDelay),
        GameMode.Hard => new(mode, hardLevelSelectionPanel, hardLevelButtonsContainer, hardLevelsScroll, levelScopeHard, allHardLevelButtons, totalHardLevels,
            hardLevelNameTxt, hardLevelDescriptionTxt, hardLevelCompleteTxt, hardLevelNoRetryTxt, TypeDelay),
        GameMode.Simulation => new(mode, simulationLevelSelectionPanel, simulationLevelButtonsContainer, simulationLevelsScroll, levelScopeSimulation, allSimulationLevelButtons, totalSimulationLevels,
            simulationLevelNameTxt, simulationLevelDescriptionTxt, simulationLevelCompleteTxt, null, ShortTypeDelay),
        _ => new(mode, racingLevelSelectionPanel, racingLevelButtonsContainer, racingLevelsScroll, levelScopeRacing, allRacingLevelButtons, totalRacingLevels,
            racingLevelNameTxt, racingLevelDescriptionTxt, racingLevelCompleteTxt, null, ShortTypeDelay),
    };

    /// <summary>Builds the level lists when any mode's current level is in range.</summary>
    public void SetLevelSelectionRef()
    {
        var store = Runtime.Store;
        if (store.GetInt(StoreKeys.LevelID) < 31 || store.GetInt(StoreKeys.LevelIDHard) < 26
            || store.GetInt(StoreKeys.SimulationLevelID) < 21 || store.GetInt(StoreKeys.RacingLevelID) < 11)
            SetLevelSelectionData();
    }

    /// <summary>Collects every list's buttons, then decorates the list of the chosen mode.</summary>
    public void SetLevelSelectionData()
    {
        allHardLevelButtons = ButtonsBelow(hardLevelButtonsContainer);
        allEasyLevelButtons = ButtonsBelow(levelButtonsContainer);
        allSimulationLevelButtons = ButtonsBelow(simulationLevelButtonsContainer);
        allRacingLevelButtons = ButtonsBelow(racingLevelButtonsContainer);
        foreach (var mode in new[] { GameMode.Hard, GameMode.Simulation, GameMode.Easy, GameMode.Racing })
            if (GameModes.IsOn(Runtime.Store, mode)) DecorateLevelList(ListOf(mode));
    }

    static Button[] ButtonsBelow(SceneObject? container) => container?.FindAllInChildren<Button>(includeInactive: true).ToArray() ?? Array.Empty<Button>();

    /// <summary>
    /// Finished levels green with their stars, the frontier (the highest unlocked) yellow, the rest
    /// white and locked; the path from each reached level to the next takes its colour. A button's
    /// first child holds its star images, its second the images of its path (the first of which is
    /// the path's base and keeps its look).
    /// </summary>
    void DecorateLevelList(LevelList list)
    {
        int highest = Runtime.Store.GetInt(GameModes.HighestLevelKey(list.Mode));
        int count = Math.Min(list.Total, list.Buttons.Length);
        for (int level = 0; level < count; level++)
        {
            var button = list.Buttons[level];
            var stars = ImagesBelow(button, 0);
            var path = ImagesBelow(button, 1);
            if (button.Owner.Get<Image>() is { } face) face.Color = LockedLevel;
            button.Interactable = false;
            foreach (var star in stars) star.Owner.Hide();
            if (level < highest)
            {
                int shown = Math.Min(PlayerData.GetStarsForLevel(level), stars.Count);
                for (int s = 0; s < shown; s++) stars[s].Owner.Show();
            }
            if (level <= highest)
                for (int p = 1; p < path.Count; p++) path[p].Color = level == highest ? FrontierLevel : FinishedLevel;
        }
        for (int level = 0; level <= highest && level < count; level++)
        {
            var button = list.Buttons[level];
            if (button.Owner.Get<Image>() is { } face) face.Color = level == highest ? FrontierLevel : FinishedLevel;
            button.Interactable = true;
        }
    }

    static List<Image> ImagesBelow(Button button, int child) =>
        button.Transform.ChildCount > child ? button.Transform.GetChild(child).Owner.FindAllInChildren<Image>(includeInactive: true) : new List<Image>();

    /// <summary>Every frame, after the updates: the chosen mode's marker glides towards its current level's button.</summary>
    public void LerpScopOverLevels()
    {
        var store = Runtime.Store;
        foreach (var mode in GameModes.ReadingOrder)
        {
            if (!GameModes.IsOn(store, mode)) continue;
            var list = ListOf(mode);
            int current = GameModes.CurrentLevel(store, mode);
            if (list.Marker is not { } marker || current < 0 || current >= GameModes.LevelCount(mode) || current >= list.Buttons.Length) continue;
            var at = marker.Transform.LocalPosition;
            var goal = list.Buttons[current].Transform.LocalPosition;
            marker.Transform.LocalPosition = Vector3.Lerp(at, goal, Math.Clamp(3f * Time.Delta, 0f, 1f));
        }
    }

    /// <summary>Scrolls the aircraft row, and the chosen mode's level list when it is on show, to <paramref name="rectMoveValue"/> (as far as each list goes).</summary>
    public void SetScrollRect(float rectMoveValue)
    {
        var to = new Vector2(rectMoveValue, 0f);
        garage_airplanesScroll?.ScrollTo(to);
        foreach (var mode in GameModes.ReadingOrder)
        {
            var list = ListOf(mode);
            if (list.Panel is { ActiveInHierarchy: true } && GameModes.IsOn(Runtime.Store, mode)) list.Scroll?.ScrollTo(to);
        }
    }

    public void SetLevelInfo(Levels l) => ShowLevel(GameMode.Easy, l, l.levelIndex);
    public void SetHardLevelInfo(Levels l) => ShowLevel(GameMode.Hard, l, l.hardLevelIndex);
    public void SetSimulationLevelInfo(Levels l) => ShowLevel(GameMode.Simulation, l, l.simulationLevelIndex);
    public void SetRacingLevelInfo(Levels l) => ShowLevel(GameMode.Racing, l, l.racingLevelIndex);

    /// <summary>Selects a level: its details, the mode's current level, the list scrolled to it, and its description typed out afresh after a pause.</summary>
    void ShowLevel(GameMode mode, Levels l, int index)
    {
        var list = ListOf(mode);
        if (list.Name is not null) list.Name.Text = l.levelName;
        if (list.Complete is not null) list.Complete.Text = Whole(l.scoreForLevelComplete);
        if (list.NoRetry is not null) list.NoRetry.Text = Whole(l.scoreForNoRetry);
        if (GameModes.IsOn(Runtime.Store, mode)) Runtime.Store.SetInt(GameModes.CurrentLevelKey(mode), index);
        SetScrollRect(l.levelsScrollValue);
        ClickSFX();
        if (list.Description is { } description)
        {
            // Stopped at once: until its removal at the frame's end it would type the old text over the new.
            if (description.Owner.Get<UITextTypeWriter>() is { } typing)
            {
                typing.StopAllRoutines();
                typing.Destroy();
            }
            description.Text = l.levelDescription;
            description.Enabled = false;
        }
        Schedule(TimedCalls.AddTypeWriter, list.TypeDelay);
    }

    /// <summary>Types the chosen mode's description out again.</summary>
    public void AddTypeWriter()
    {
        foreach (var mode in GameModes.ReadingOrder)
        {
            if (!GameModes.IsOn(Runtime.Store, mode) || ListOf(mode).Description is not { } description) continue;
            description.Enabled = true;
            if (description.Owner.Get<UITextTypeWriter>() is not { IsDestroyed: false }) description.Owner.Add<UITextTypeWriter>();
        }
    }
}
