/*
 * Exercises how game modes unlock and open from the menu: by stored progress, by paying coins and
 * dinero together, by a rewarded video, and by choosing a mode that is already open. A test seeds
 * the key-value store through MenuRun.Enter, then clicks objects by path or calls the menu's
 * handlers, and compares the store with what is on screen. Progress has to be seeded in that
 * callback, because the menu evaluates it as it starts. Prices and flag keys come from
 * MainMenuUIHandler.UnlockOf, and object paths from the mode's upper-case name, so renaming a mode
 * or its objects breaks the lookups.
 */
using Skyfarer.Game.Menu;
using Skyfarer.Game.Services;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Menu;

public class ModeTests
{
    /// <summary>Progress that unlocks a mode when the menu starts: (mode, key, value, unlocked).</summary>
    [Theory]
    [InlineData(GameMode.Hard, StoreKeys.LastLevelPlayed, 28, false)]
    [InlineData(GameMode.Hard, StoreKeys.LastLevelPlayed, 29, true)]
    [InlineData(GameMode.Simulation, StoreKeys.LevelIDHard, 13, false)]
    [InlineData(GameMode.Simulation, StoreKeys.LevelIDHard, 14, true)]
    [InlineData(GameMode.Simulation, StoreKeys.LastHardLevelPlayed, 20, false)] // the current Hard level counts, not the highest
    [InlineData(GameMode.Racing, StoreKeys.LastSimulationLevelPlayed, 8, false)]
    [InlineData(GameMode.Racing, StoreKeys.LastSimulationLevelPlayed, 9, true)]
    public void ProgressUnlocksAModeWithItsNotice(GameMode mode, string key, int value, bool unlocked)
    {
        // Each row seeds one key, and the pairs bracket a threshold: 28 leaves Hard locked and 29
        // opens it, 13 and 14 do the same for Simulation, 8 and 9 for Racing.
        var run = MenuRun.Enter(store => store.SetInt(key, value));
        // The rule is nullable, so Value would throw for a mode that has none; the rows use only
        // modes with a rule.
        var rule = MainMenuUIHandler.UnlockOf(mode)!.Value;
        string title = mode.ToString().ToUpperInvariant();

        Assert.Equal(unlocked ? 1 : 0, run.Store.GetInt(rule.Key));
        Assert.Equal(unlocked, run.Shown($"{title} open"));
        Assert.Equal(!unlocked, run.Find($"Mode selection/{title}/Lock").Active);
    }

    /// <summary>Buying a mode takes both prices; short of either, only the offer of more shows and nothing changes.</summary>
    [Theory]
    [InlineData(GameMode.Hard, 150000, 1000, true)]
    [InlineData(GameMode.Hard, 149999, 5000, false)]
    [InlineData(GameMode.Hard, 900000, 999, false)]
    [InlineData(GameMode.Simulation, 200000, 1500, true)]
    [InlineData(GameMode.Racing, 250000, 2000, true)]
    [InlineData(GameMode.Racing, 250000, 1999, false)]
    public void AModeIsBoughtWithCoinsAndDineroTogether(GameMode mode, int coins, int dinero, bool bought)
    {
        var run = MenuRun.Enter(store =>
        {
            store.SetInt(StoreKeys.TotalScore, coins);
            store.SetInt(StoreKeys.TotalDinero, dinero);
        });
        var rule = MainMenuUIHandler.UnlockOf(mode)!.Value;
        string title = mode.ToString().ToUpperInvariant();
        // Follows the player's path: the lock opens the mode's pop-up, and the button on its card
        // attempts the purchase.
        run.GoToModes();
        run.Click($"Mode selection/{title}/Lock");
        run.Click($"Unlock {title}/Card/Unlock");

        Assert.Equal(bought ? 1 : 0, run.Store.GetInt(rule.Key));
        Assert.Equal(!bought, run.Shown("Need more coins"));
        Assert.Equal(bought, run.Shown($"{title} open"));
        // A refusal must leave both balances whole: 900000 coins with 999 dinero stays exactly
        // that, although the coins alone would have been enough.
        var left = bought ? (coins - rule.Coins, dinero - rule.Dinero) : (coins, dinero);
        Assert.Equal(left, (run.Store.GetInt(StoreKeys.TotalScore), run.Store.GetInt(StoreKeys.TotalDinero)));
        // The label holds plain digits without group separators, which is what the invariant
        // culture gives for an int.
        Assert.Equal(left.Item1.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Menu.menu_totalScoreText!.Text);
    }

    /// <summary>A locked mode stays shut whatever presses it (a key, a click past its lock): its unlock pop-up opens instead.</summary>
    [Fact]
    public void ALockedModeCannotBeOpenedByAnyInputThatMissesItsLock()
    {
        var run = MenuRun.Enter();
        // Calling the handler directly bypasses the lock object that would otherwise take the
        // click, so the handler itself has to check the flag.
        run.Menu.RacingModeClicked();

        Assert.True(run.Shown("Unlock RACING"));
        Assert.False(run.Shown("RACING levels"));
        Assert.Equal(0, run.Store.GetInt(StoreKeys.RacingMode));
    }

    [Fact]
    public void AVideoUnlockOpensTheModeClosesItsPopUpAndIsRecorded()
    {
        var run = MenuRun.Enter();
        run.GoToModes();
        run.Click("Mode selection/HARD/Lock");
        // No frame runs between this call and the checks, so the reward has to be delivered within
        // the call.
        run.Menu.WatchVidunlockHardMode();

        Assert.Equal(1, run.Store.GetInt(StoreKeys.hardmodeIAP));
        Assert.False(run.Shown("Unlock HARD"));
        Assert.True(run.Shown("HARD open"));
        Assert.False(run.Find("Mode selection/HARD/Lock").Active);
        Assert.True(run.Sent(MenuEvents.RewardedUnlockHardMode));
    }

    [Fact]
    public void WithoutAVideoTheRequestIsCancelledAndTheMenuSaysSo()
    {
        var run = MenuRun.Enter();
        // The service needs the runtime, which exists only once the menu is entered, and must be
        // in place before the video is requested.
        AdsManager.Use(run.Runtime, new NoVideoService());
        run.GoToModes();
        run.Click("Mode selection/SIMULATION/Lock");
        run.Click("Unlock SIMULATION/Card/Watch a video");
        // The waiting panel stands its few seconds before the menu says there is none.
        Assert.True(run.Shown("Loading video"));
        // Turns seconds into frames at 60 a second; the extra 0.2 s adds 12 frames, so rounding
        // down cannot end the run before the panel's wait does.
        run.Frames((int)((LoadingAD.Wait + 0.2f) * 60));

        // The flag is static, so a request left pending would outlive this run and could turn a
        // later reward into a Simulation unlock.
        Assert.False(MainMenuUIHandler.isSim);
        Assert.True(run.Shown("No video"));
        Assert.Equal(0, run.Store.GetInt(StoreKeys.SimulationModeUnlocked));
    }

    [Fact]
    public void ChoosingAModeWritesTheFlagsOpensItsListAndSelectsItsCurrentLevel()
    {
        // The two level keys differ on purpose: 3 is the current level and 5 the highest reached,
        // so the checks can tell which one drives the selection and which one the colouring.
        var run = MenuRun.Enter(store =>
        {
            store.SetInt(StoreKeys.hardmodeIAP, 1);
            store.SetInt(StoreKeys.LevelIDHard, 3);
            store.SetInt(StoreKeys.LastHardLevelPlayed, 5);
        });
        run.Menu.HardModeClicked();

        Assert.Equal(GameMode.Hard, GameModes.Active(run.Store));
        Assert.Equal(0, run.Store.GetInt(StoreKeys.EasyMode));
        Assert.True(run.Shown("HARD levels"));
        Assert.False(run.Shown("Mode selection"));
        Assert.Equal(run.Menu.allHardLevelButtons[3].Owner.Get<Game.Menu.Levels>()!.levelName, run.Menu.hardLevelNameTxt!.Text);
        // A mode chosen after the menu started has its list decorated too: level 5 is the frontier.
        Assert.Equal(MainMenuUIHandler.FrontierLevel, run.Menu.allHardLevelButtons[5].Owner.Get<Engine.UI.Image>()!.Color);
        // The first level past the frontier must stay unpressable; with 5 as the highest reached,
        // that is index 6.
        Assert.False(run.Menu.allHardLevelButtons[6].Interactable);
    }

    [Fact]
    public void TheFirstChoiceOfEasyMovesTheHintsOn()
    {
        var run = MenuRun.Enter();
        // The mode hint is put up by hand, so the test does not depend on what makes the menu show
        // it.
        run.Menu.ModeTutorial!.Show();
        run.Menu.EasyModeClicked();

        Assert.False(run.Menu.ModeTutorial.Active);
        Assert.True(run.Shown("Level hint"));
        Assert.Equal(1, run.Store.GetInt(StoreKeys.levelTutorial));
    }
}
