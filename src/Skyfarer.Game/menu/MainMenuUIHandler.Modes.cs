using Skyfarer.Engine;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;

namespace Skyfarer.Game.Menu;

// Choosing a mode, and unlocking Hard, Simulation and Racing by progress, by paying or by a video.
public sealed partial class MainMenuUIHandler
{
    /// <summary>
    /// What it takes to unlock a mode: its price in coins and Dinero together, or progress in
    /// another mode (the value under <see cref="ProgressKey"/>, a level index of
    /// <see cref="ProgressMode"/>, above <see cref="ProgressAbove"/>), or a video.
    /// </summary>
    public readonly record struct ModeUnlock(string Key, int Coins, int Dinero, GameMode ProgressMode, string ProgressKey, int ProgressAbove, string VideoEvent);

    /// <summary>How a mode unlocks; Easy is open from the start.</summary>
    public static ModeUnlock? UnlockOf(GameMode mode) => mode switch
    {
        GameMode.Hard => new(StoreKeys.hardmodeIAP, 150000, 1000, GameMode.Easy, StoreKeys.LastLevelPlayed, 28, MenuEvents.RewardedUnlockHardMode),
        GameMode.Simulation => new(StoreKeys.SimulationModeUnlocked, 200000, 1500, GameMode.Hard, StoreKeys.LevelIDHard, 13, MenuEvents.RewardedUnlockSimulationMode),
        GameMode.Racing => new(StoreKeys.RacingModeUnlocked, 250000, 2000, GameMode.Simulation, StoreKeys.LastSimulationLevelPlayed, 8, MenuEvents.RewardedUnlockRaceMode),
        _ => null,
    };

    /// <summary>A locked mode's rule with the scene objects that show its lock.</summary>
    readonly record struct ModeLock(ModeUnlock Rule, SceneObject? Lock, SceneObject? Notice, SceneObject? PopUp);

    ModeLock? LockOf(GameMode mode) => UnlockOf(mode) is not { } rule ? null : mode switch
    {
        GameMode.Hard => new(rule, hardmodeLock, hardmodeachivment, HardMode),
        GameMode.Simulation => new(rule, simulationModeLock, simulationModeachivment, SimulationMode),
        _ => new(rule, racingModeLock, racingModeachivment, RacingMode),
    };

    /// <summary>Whether the player may play the mode: Easy always, the others once their unlock key is 1.</summary>
    public bool IsUnlocked(GameMode mode) => UnlockOf(mode) is not { } rule || Runtime.Store.GetInt(rule.Key) == 1;

    public void EasyModeClicked() => ChooseMode(GameMode.Easy);
    public void HardModeClicked() => ChooseMode(GameMode.Hard);
    public void SimulationModeClicked() => ChooseMode(GameMode.Simulation);
    public void RacingModeClicked() => ChooseMode(GameMode.Racing);

    /// <summary>
    /// Opens the mode's level list with its current level selected and makes it the chosen mode. A
    /// mode still locked opens its unlock pop-up instead, whatever pressed it.
    /// </summary>
    void ChooseMode(GameMode mode)
    {
        if (!IsUnlocked(mode))
        {
            LockOf(mode)!.Value.PopUp?.Show();
            return;
        }
        var store = Runtime.Store;
        var list = ListOf(mode);
        levelselection_panal?.Show();
        list.Panel?.Show();
        mainModeSelectionPanel?.Hide();
        if (mode == GameMode.Easy && store.GetInt(StoreKeys.levelTutorial) == 0)
        {
            ModeTutorial?.Hide();
            LevelSelectionTutorial?.Show();
            store.SetInt(StoreKeys.levelTutorial, 1);
        }
        GameModes.Choose(store, mode);
        // The lists are decorated for the mode chosen when the menu started; a newly chosen one is decorated now.
        DecorateLevelList(list);
        int current = GameModes.CurrentLevel(store, mode);
        if (current >= 0 && current < GameModes.LevelCount(mode) && current < list.Buttons.Length) list.Buttons[current].Clicked.Invoke();
    }

    /// <summary>At menu start: modes whose progress condition is met unlock, with their notice shown.</summary>
    public void ModesUnlockingCheck()
    {
        var store = Runtime.Store;
        foreach (var mode in GameModes.ReadingOrder)
        {
            if (LockOf(mode) is not { } l) continue;
            if (store.GetInt(l.Rule.Key) == 1)
            {
                l.Lock?.Hide();
                l.Notice?.Hide();
            }
            else if (store.GetInt(l.Rule.ProgressKey) > l.Rule.ProgressAbove)
            {
                l.Notice?.Show();
                l.Lock?.Hide();
                store.SetInt(l.Rule.Key, 1);
            }
        }
    }

    public void unlockHardMode() => BuyMode(GameMode.Hard);
    public void UnlockSimulationMode() => BuyMode(GameMode.Simulation);
    public void UnlockRacingMode() => BuyMode(GameMode.Racing);

    /// <summary>Unlocks the mode for its price in coins and Dinero together; short of either, only the offer of more is shown.</summary>
    void BuyMode(GameMode mode)
    {
        var l = LockOf(mode)!.Value;
        if (PlayerData.TotalScore < l.Rule.Coins || PlayerData.TotalDinero < l.Rule.Dinero)
        {
            offer_buyCoinsPanel?.Show();
            return;
        }
        PlayerData.AddScore(-l.Rule.Coins);
        PlayerData.AddDiner(-l.Rule.Dinero);
        UpdateStats_once();
        Unlock(l);
    }

    public void WatchVidHardMode() => AskForVideo(() => ishard = true);
    public void WatchVidSimMode() => AskForVideo(() => isSim = true);
    public void WatchVidRaceMode() => AskForVideo(() => israce = true);

    public void WatchVidunlockHardMode() => GrantMode(GameMode.Hard);
    public void WatchVidUnlockSimMode() => GrantMode(GameMode.Simulation);
    public void WatchVidUnlockRaceMode() => GrantMode(GameMode.Racing);

    /// <summary>A completed video unlocks the mode.</summary>
    void GrantMode(GameMode mode)
    {
        var l = LockOf(mode)!.Value;
        AnalyticsManager.Instance?.BeaconClicks(l.Rule.VideoEvent);
        Unlock(l);
    }

    /// <summary>The mode is open for good: its pop-up closes, its notice shows, its lock goes.</summary>
    void Unlock(ModeLock l)
    {
        l.PopUp?.Hide();
        l.Notice?.Show();
        l.Lock?.Hide();
        Runtime.Store.SetInt(l.Rule.Key, 1);
    }

    /// <summary>Sets a reward request and asks for a rewarded video.</summary>
    static void AskForVideo(Action request)
    {
        request();
        AdsManager.Instance?.ShowRewardedVideo();
    }
}
