/*
 * Checks what the menu does as it starts and as it is left: which screen opens, which level
 * becomes current, and which requests are dropped. The tests write a save, let MenuRun.Enter load
 * the scene and run one frame, then read the store, the shown screens and the menu's static flags.
 * Saves must be written inside the Enter callback, since the start-up logic has already run when
 * Enter returns.
 */
using Skyfarer.Game.Menu;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Menu;

public class MenuStartUpTests
{
    [Fact]
    public void AFirstVisitShowsTheTitleScreenWithTheCountersVersionAndArrowsChosen()
    {
        var run = MenuRun.Enter();
        var menu = run.Menu;

        Assert.True(run.Shown("Welcome"));
        Assert.False(run.Shown("Main menu"));
        Assert.StartsWith("VERSION: ", menu.versionText!.Text);
        Assert.Equal(("0", "0"), (menu.menu_totalScoreText!.Text, menu.menu_totalDinero!.Text));
        Assert.True(run.Sent(MenuEvents.UserCount));
        // No control scheme chosen yet in this run: the arrows show as chosen.
        Assert.Equal(Engine.Rendering.Color.White, menu.ArrowBtn!.Color);
        Assert.NotEqual(Engine.Rendering.Color.White, menu.TiltBtn!.Color);
        // The garage's first refresh owns aircraft 0.
        Assert.Equal(1, run.Store.GetInt(StoreKeys.Plane(0)));
        // Follows from the line above: aircraft 0 is selected and now owned, so there is nothing
        // to unlock.
        Assert.Equal(MainMenuUIHandler.NextLabel, menu.iapLocal_buyOrNextBtnText!.Text);

        run.Click("Welcome/Title card/Start");
        Assert.True(run.Shown("Main menu"));
        Assert.Equal(1, run.Store.GetInt(StoreKeys.menu));
    }

    [Fact]
    public void TheRewardRequestsOfAnEarlierVisitAreClearedWhenTheMenuStarts()
    {
        var first = MenuRun.Enter();
        // These flags are static and outlive the scene, so without a reset at start-up a request
        // from one visit would still stand in the next.
        MainMenuUIHandler.isfreecash = MainMenuUIHandler.isUnlockplanes = MainMenuUIHandler.israce = true;
        first.Runtime.Loader.Load(Game.SceneNames.MainMenu);
        first.Frames(1);

        Assert.False(MainMenuUIHandler.isfreecash || MainMenuUIHandler.isUnlockplanes || MainMenuUIHandler.israce);
    }

    /// <summary>(mode, current, highest) → the current level after the menu starts; Racing stops advancing at 10.</summary>
    [Theory]
    [InlineData(GameMode.Easy, 3, 4, 4)]
    [InlineData(GameMode.Easy, 4, 4, 4)]
    [InlineData(GameMode.Easy, 28, 29, 29)]
    [InlineData(GameMode.Hard, 23, 24, 24)]
    [InlineData(GameMode.Simulation, 2, 7, 3)]
    [InlineData(GameMode.Racing, 8, 9, 9)]
    [InlineData(GameMode.Racing, 9, 10, 9)]
    [InlineData(GameMode.Racing, 11, 12, 11)]
    public void ABackFromTheCurrentLevelFindsTheNextOneSelected(GameMode mode, int current, int highest, int after)
    {
        var run = MenuRun.Enter(store =>
        {
            GameModes.Choose(store, mode);
            store.SetInt(GameModes.CurrentLevelKey(mode), current);
            store.SetInt(GameModes.HighestLevelKey(mode), highest);
        });

        // The level moves on by one when it lies below the highest, not straight to the highest:
        // Simulation at 2 with 7 reached gives 3. Easy at 4 of 4 stays, as that level is not
        // finished yet, and Racing at 9 of 10 stays at its limit.
        Assert.Equal(after, GameModes.CurrentLevel(run.Store, mode));
    }

    [Fact]
    public void OnlyTheChosenModeMovesOn()
    {
        var run = MenuRun.Enter(store =>
        {
            GameModes.Choose(store, GameMode.Hard);
            // These are the Easy mode's keys. At 2 of 5 Easy would move on to 3 if it were the
            // chosen mode, so an unchanged 2 shows that it was left alone.
            store.SetInt(StoreKeys.LevelID, 2);
            store.SetInt(StoreKeys.LastLevelPlayed, 5);
        });

        Assert.Equal(2, run.Store.GetInt(StoreKeys.LevelID));
    }

    [Fact]
    public void AMissionBackForALevelThatNeedsAnotherAircraftOpensTheGarageOnThatAircraft()
    {
        // Easy level 4 is the fighter's.
        var run = MenuRun.Enter(store =>
        {
            store.SetInt(StoreKeys.menu, 1);
            GameModes.Choose(store, GameMode.Easy);
            store.SetInt(StoreKeys.LevelID, 4);
            // Equal to the current level, so start-up does not advance past level 4 and lose the
            // fighter's requirement.
            store.SetInt(StoreKeys.LastLevelPlayed, 4);
            store.SetInt(StoreKeys.LevelDependency, 1);
        });

        Assert.True(run.Shown("Garage controls"));
        Assert.False(run.Shown("Main menu"));
        Assert.Equal(Game.Mission.Fleet.Fighter, MainMenuUIHandler.currentBtnID);
        Assert.True(run.Shown($"Hangar/Aircraft/Aircraft {Game.Mission.Fleet.Fighter} Viper F-7"));
        // The save does not own the fighter, so the garage opens on it with the unlock offer
        // rather than Next.
        Assert.Equal(MainMenuUIHandler.UnlockLabel, run.Menu.iapLocal_buyOrNextBtnText!.Text);
    }

    [Fact]
    public void LeavingTheMenuDropsAPendingAircraftRequirement()
    {
        var run = MenuRun.Enter(store => store.SetInt(StoreKeys.LevelDependency, 2));
        // Loading a mission scene ends the menu, and the requirement is cleared on the way out;
        // otherwise the next visit would open with it still pending.
        run.Runtime.Loader.Load(GameModes.SceneName(GameMode.Easy));

        Assert.Equal(0, run.Store.GetInt(StoreKeys.LevelDependency));
    }
}
