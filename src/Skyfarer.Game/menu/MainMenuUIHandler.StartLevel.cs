using Skyfarer.Engine;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Menu;

// Starting the selected level: the aircraft it asks for, the pop-ups that say so, and the load.
public sealed partial class MainMenuUIHandler
{
    /// <summary>Game seconds between the press of start and the mission's load.</summary>
    public const float StartWait = 0.15f;

    /// <summary>
    /// Starts the chosen mode's current level if the selected aircraft may fly it. A level that
    /// needs one aircraft starts with it when it is unlocked, else the pop-up says which it is; an
    /// aircraft barred from the level (the helicopter outside its own levels, the two airliners from
    /// races) gets the pop-up that offers a switch. Both pop-ups' buttons open the garage on the
    /// aircraft the level asks for.
    /// </summary>
    public void StartLevel()
    {
        var store = Runtime.Store;
        foreach (var mode in GameModes.ReadingOrder)
        {
            if (!GameModes.IsOn(store, mode) || CurrentLevelRecord(mode) is not { } l) continue;
            requiredSpecificPlane = l.planeDependent;
            if (mode is GameMode.Easy or GameMode.Hard) isRacingLevel = l.isRacingLevelRef;
            requiredPlaneID = l.planeDependent ? l.requiredPlaneIDRef : currentBtnID;
        }
        // Replaced, not added: a listener added on every start would open the garage once per start made.
        offer_getItBtn?.Clicked.ReplaceCodeListeners(SelectRequiredPlane);
        offer_getSpecicAirplaneBtn?.Clicked.ReplaceCodeListeners(SelectRequiredPlane);

        if (requiredSpecificPlane)
        {
            if (PlayerData.PlayerID == requiredPlaneID || store.GetInt(StoreKeys.Plane(requiredPlaneID)) == 1)
            {
                PlayerData.PlayerID = requiredPlaneID;
                LoadMission();
            }
            else ShowPicture(offer_requiredPlane, requireAirplanesImages, requiredPlaneID);
            return;
        }

        if (GameModes.Active(store) is not { } active)
        {
            if (PlayerData.PlayerID != requiredPlaneID) ShowPicture(offer_requiredPlane, requireAirplanesImages, requiredPlaneID);
            return;
        }
        if (IsBarred(active, isRacingLevel, PlayerData.PlayerID))
        {
            requiredPlaneID = CurrentLevelRecord(active)?.requiredPlaneIDRef ?? requiredPlaneID;
            ShowPicture(switchToRacingPlane, specificAirplanesImages, currentBtnID);
            return;
        }
        LoadMission();
    }

    /// <summary>
    /// Whether an aircraft may not fly a level it is not required for: the helicopter flies none of
    /// those, and the aircraft barred from races fly no race.
    /// </summary>
    public static bool IsBarred(GameMode mode, bool racingLevel, int aircraft)
    {
        var definitions = Mission.GameDefinitions.Current.Aircraft;
        if ((uint)aircraft >= (uint)definitions.Count) return false;
        var a = definitions[aircraft];
        bool race = mode == GameMode.Racing || (mode is GameMode.Easy or GameMode.Hard && racingLevel);
        return a.IsHelicopter || (race && a.Has(Mission.AircraftCapabilities.BarredFromRaces));
    }

    /// <summary>Opens the garage on the aircraft the level asks for (the pop-ups' buttons).</summary>
    void SelectRequiredPlane() => CheckCurrentProductStatus(requiredPlaneID);

    /// <summary>The record on the button of the mode's current level, or null when the stored index has no button.</summary>
    Levels? CurrentLevelRecord(GameMode mode)
    {
        var buttons = ListOf(mode).Buttons;
        int current = GameModes.CurrentLevel(Runtime.Store, mode);
        return current >= 0 && current < buttons.Length ? buttons[current].Owner.Get<Levels>() : null;
    }

    static void ShowPicture(SceneObject? popUp, SceneObject[] pictures, int aircraft)
    {
        popUp?.Show();
        if ((uint)aircraft < (uint)pictures.Length) pictures[aircraft].Show();
    }

    /// <summary>The loading panel, a short wait, then the chosen mode's mission scene.</summary>
    void LoadMission()
    {
        if (GameModes.Active(Runtime.Store) is not { } mode) return;
        SceneExit.Load(this, GameModes.SceneName(mode), loadingPanal, StartWait);
    }
}
