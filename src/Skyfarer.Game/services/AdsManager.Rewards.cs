using Skyfarer.Engine;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Wheel;

namespace Skyfarer.Game.Services;

// What a watched video pays, and how a request is cancelled.
public sealed partial class AdsManager
{
    /// <summary>
    /// What a granted level skip does on the mission HUD; the HUD's flow puts its skip here. A
    /// skip granted while none is set pays nothing.
    /// </summary>
    public static Action<UIHandler>? LevelSkip { get => ClassWide.Values<SkipHook>().skip; set => ClassWide.Values<SkipHook>().skip = value; }

    sealed class SkipHook
    {
        public Action<UIHandler>? skip;
    }

    /// <summary>
    /// Pays the rewards asked for, in a fixed order: the menu's while the menu is present, the level
    /// skip while a mission HUD is present. Every request is then cleared, paid or not, so each
    /// video pays its own request and never one left over from an earlier video.
    /// </summary>
    public void RewardAd()
    {
        if (ClassWide.Live<MainMenuUIHandler>() is { } menu) PayMenu(menu);
        if (UIHandler.skipLevel && ClassWide.Live<UIHandler>() is { } hud) LevelSkip?.Invoke(hud);
        CancelRequests();
    }

    static void PayMenu(MainMenuUIHandler menu)
    {
        if (MainMenuUIHandler.isfreecash)
        {
            menu.rewardad(MainMenuUIHandler.FreeCoins);
            menu.CoinsAnimator?.SetTrigger(MainMenuUIHandler.CounterTrigger);
        }
        if (MainMenuUIHandler.isspin) UIManager.Instance?.oneSpin();
        if (MainMenuUIHandler.isdoubleReward) menu.DailywatchVid();
        if (MainMenuUIHandler.isdailyGift) menu.random_();
        if (MainMenuUIHandler.isFreedinero) menu.FreeDinero();
        if (MainMenuUIHandler.isfreeGift) menu.RewardCash2000();
        if (MainMenuUIHandler.isUnlockplanes) menu.UnlockPlaneWatchVid();
        if (MainMenuUIHandler.ishard) menu.WatchVidunlockHardMode();
        if (MainMenuUIHandler.isSim) menu.WatchVidUnlockSimMode();
        if (MainMenuUIHandler.israce) menu.WatchVidUnlockRaceMode();
    }

    /// <summary>Drops every pending request, the level skip's too.</summary>
    static void CancelRequests()
    {
        MainMenuUIHandler.ClearRewardFlags();
        UIHandler.skipLevel = false;
    }
}
