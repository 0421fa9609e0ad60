/*
 * Exercises the garage from the row of aircraft to the purchase, the rating bars, the video unlock
 * and the way on to a level or the modes. Garage writes the balances and ownership to the save
 * before the menu starts, then presses Play. The tests act through clicks or direct calls on the
 * menu and read the outcome from its labels, the store and the static PlayerData and currentBtnID.
 * Writing ownership first matters, because the padlocks and labels are checked as the menu built
 * them from the save.
 */
using Skyfarer.Game.Menu;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Menu;

public class GarageTests
{
    static MenuRun Garage(int coins = 0, int dinero = 0, Action<Engine.Storage.IKeyValueStore>? more = null)
    {
        var run = MenuRun.Enter(store =>
        {
            store.SetInt(StoreKeys.TotalScore, coins);
            store.SetInt(StoreKeys.TotalDinero, dinero);
            // With this at 1 the menu opens on the main screen instead of the title screen, so
            // Play can be pressed straight away.
            store.SetInt(StoreKeys.menu, 1);
            // Runs last, so a test can overwrite the values set above as well as add its own.
            more?.Invoke(store);
        });
        run.Click("Main menu/Play");
        return run;
    }

    [Fact]
    public void EveryAircraftIsInTheRowWithItsModelPricesAndPadlockUntilOwned()
    {
        var run = Garage(more: store => store.SetInt(StoreKeys.Plane(6), 1));
        var menu = run.Menu;

        Assert.Equal(AircraftCatalogCount, menu.localInApp.Length);
        Assert.Equal(AircraftCatalogCount, menu.allProductSelectionButtons.Length);
        for (int i = 0; i < menu.localInApp.Length; i++)
        {
            var a = menu.localInApp[i];
            // Aircraft 6 is owned through the save written above; aircraft 0 needs no entry there,
            // because the menu grants it on its first refresh.
            bool locked = i is not (0 or 6);
            Assert.Equal(locked, a.lockimage!.Active);
            Assert.Equal(locked, a.priceText!.Owner.Active && a.dineroPriceText!.Owner.Active && a.priceImage!.Active);
            if (locked) Assert.Equal(a.price.ToString(System.Globalization.CultureInfo.InvariantCulture), a.priceText.Text);
            // The models follow the selection, not ownership: a locked aircraft is on show while
            // it is selected.
            Assert.Equal(i == MainMenuUIHandler.currentBtnID, a.product!.Active);
        }
    }

    /// <summary>
    /// Read from the catalog, so the row's expected length follows it when aircraft are added or
    /// removed.
    /// </summary>
    static int AircraftCatalogCount => Skyfarer.Content.Aircraft.AircraftCatalog.All.Count;

    [Fact]
    public void SelectingALockedAircraftOffersItsUnlockAndAnOwnedOneGoesOn()
    {
        var run = Garage();
        var menu = run.Menu;
        run.Click("Aircraft row/Content/Aircraft 4");

        Assert.Equal(4, MainMenuUIHandler.currentBtnID);
        // Compared as one tuple: label, video button, unlock icon, next icon. A locked selection
        // swaps the next icon for the unlock icon and offers the video as the other way to get the
        // aircraft.
        Assert.Equal((MainMenuUIHandler.UnlockLabel, true, true, false), (menu.iapLocal_buyOrNextBtnText!.Text, menu.unlockWatchVideoBtn!.Active, menu.unlock_icon!.Active, menu.next_icon!.Active));
        // The selection frame is the button's own image, shown by raising its alpha and hidden by
        // an alpha of zero, so the object stays active either way.
        Assert.Equal(MainMenuUIHandler.SelectedFrameAlpha, menu.allProductSelectionButtons[4].Owner.Get<Engine.UI.Image>()!.Color.A);
        Assert.Equal(0f, menu.allProductSelectionButtons[0].Owner.Get<Engine.UI.Image>()!.Color.A);
        Assert.True(menu.localInApp[4].product!.Active);
        Assert.False(menu.localInApp[0].product!.Active);
        Assert.Equal("Bushhawk", menu.aircraftNameText!.Text);

        // Aircraft 0 is owned from the first refresh, so the same button turns back into Next and
        // the video offer goes away.
        run.Click("Aircraft row/Content/Aircraft 0");
        Assert.Equal((MainMenuUIHandler.NextLabel, false), (menu.iapLocal_buyOrNextBtnText.Text, menu.unlockWatchVideoBtn.Active));
    }

    /// <summary>Paying takes both prices: the exact price leaves nothing, one coin or one Dinero short leaves everything as it was.</summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    public void AnAircraftIsBoughtWithItsCoinsAndDineroTogether(int coinsShort, int dineroShort, bool bought)
    {
        var aircraft = Skyfarer.Content.Aircraft.AircraftCatalog.Get(3);
        // The shortfall is taken off the catalog's price, so the cases stay at the exact boundary
        // when prices change.
        int coins = aircraft.PriceCoins - coinsShort, dinero = aircraft.PriceDinero - dineroShort;
        // Starting at 2 tells a purchase that adds one (3) from one that writes a fixed 1, and a
        // refusal must leave the 2 alone.
        var run = Garage(coins, dinero, store => store.SetInt(StoreKeys.UnlockCounter, 2));
        run.Click("Aircraft row/Content/Aircraft 3");
        run.Click("Garage controls/Next or unlock");

        Assert.Equal(bought ? 1 : 0, run.Store.GetInt(StoreKeys.Plane(3)));
        Assert.Equal(!bought, run.Shown("Need more coins"));
        // A refusal takes neither currency: one coin short, the full Dinero price is still there
        // afterwards, and the other way round.
        Assert.Equal(bought ? (0, 0) : (coins, dinero), (PlayerData.TotalScore, PlayerData.TotalDinero));
        Assert.Equal(bought ? 3 : 2, run.Store.GetInt(StoreKeys.UnlockCounter));
        Assert.Equal(bought ? MainMenuUIHandler.NextLabel : MainMenuUIHandler.UnlockLabel, run.Menu.iapLocal_buyOrNextBtnText!.Text);
        Assert.Equal(!bought, run.Menu.localInApp[3].lockimage!.Active);
        // No frames are run after the click, so spending must show on the label at once, unlike a
        // reward, which counts up.
        if (bought) Assert.Equal("0", run.Menu.menu_totalScoreText!.Text);
    }

    [Fact]
    public void TheRatingBarsFillInHalfASecondAndStartAgainOnAnotherSelection()
    {
        var run = Garage();
        var menu = run.Menu;
        run.Click("Aircraft row/Content/Aircraft 14"); // speed 10
        // At 60 frames a second this is a quarter of a second, half of the fill time; the 20
        // frames below bring it to 35, past the 30 that a full fill takes.
        run.Frames(15);
        Assert.InRange(menu.speedSlider!.FillAmount, 0.4f, 0.6f);
        run.Frames(20);
        Assert.Equal((1f, "100"), (menu.speedSlider.FillAmount, menu.speedText!.Text));
        Assert.Equal(0.9f, menu.handlingSlider!.FillAmount, 5);
        // The flag drops once the bars have arrived, and selecting another aircraft raises it
        // again.
        Assert.False(menu.updateSpecsNow);

        run.Click("Aircraft row/Content/Aircraft 2");
        // Read before another frame runs: the selection itself empties the bar, so the new rating
        // does not grow from the old one.
        Assert.Equal(0f, menu.speedSlider.FillAmount);
        Assert.True(menu.updateSpecsNow);
    }

    /// <summary>What the garage's next does: (pending requirement, racing level, the level's aircraft, the selected one) → start the level or open the modes.</summary>
    [Theory]
    [InlineData(1, false, 7, 7, true)]
    [InlineData(1, false, 7, 3, false)]
    [InlineData(1, true, 7, 3, true)]
    [InlineData(0, false, 7, 9, false)]
    [InlineData(2, false, 7, 3, true)]
    [InlineData(2, false, 7, 9, false)]  // the race waits for an aircraft allowed to race
    [InlineData(2, false, 7, Fleet.Helicopter, false)]
    [InlineData(0, false, 7, 3, false)]
    public void NextStartsAWaitingLevelOrOpensTheModes(int dependency, bool racing, int required, int selected, bool starts)
    {
        var run = Garage(more: store =>
        {
            GameModes.Choose(store, GameMode.Easy);
            // With the whole catalog owned, Next has nothing to unlock, and the outcome depends on
            // the requirement alone.
            for (int i = 0; i < Skyfarer.Content.Aircraft.AircraftCatalog.All.Count; i++) store.SetInt(StoreKeys.Plane(i), 1);
        });
        var menu = run.Menu;
        menu.CheckCurrentProductStatus(selected);
        // Set after the menu has started and the aircraft is selected, so neither step can replace
        // the values of the case.
        run.Store.SetInt(StoreKeys.LevelDependency, dependency);
        (menu.isRacingLevel, menu.requiredPlaneID) = (racing, required);
        // With requirement 1 and aircraft 7 needed, selecting 7 starts the level and selecting 3
        // opens the modes, but a racing level accepts 3. With requirement 2, aircraft 3 starts
        // although 7 is named, while 9 and the helicopter do not.
        menu.Next();

        // The selection is stored as the player's aircraft on both outcomes, including when the
        // modes open instead of a level.
        Assert.Equal(selected, PlayerData.PlayerID);
        Assert.Equal(!starts, run.Shown("Mode selection"));
        Assert.False(run.Shown("Garage controls") || run.Shown("Hangar"));
        // Easy level 0 flies with anything but the helicopter: a start goes straight to loading.
        Assert.Equal(starts, run.Shown("Loading"));
    }

    [Fact]
    public void TheFirstNextMovesTheHintsOn()
    {
        // Enters on an empty save rather than through Garage, so the walk to the modes begins at
        // the title screen and counts as the first session.
        var run = MenuRun.Enter();
        run.GoToModes();
        Assert.Equal(1, run.Store.GetInt(StoreKeys.VeryFirstSession));
        Assert.Equal(1, run.Store.GetInt(StoreKeys.GarageTutorial));
        Assert.False(run.Menu.GarageTutorial!.Active);
        Assert.True(run.Shown("Mode hint"));
        Assert.True(run.Shown("Top bar hint"));
    }

    /// <summary>The aircraft a video unlocks is the one it was asked for, even when another is selected by the time it ends.</summary>
    [Fact]
    public void AVideoUnlocksTheAircraftItWasAskedFor()
    {
        var run = Garage();
        run.Click("Aircraft row/Content/Aircraft 8");
        run.Menu.WatchVidUnlockPlane(); // the video is not watched here: what it asked for is kept for the video that does end
        run.Click("Aircraft row/Content/Aircraft 11");
        // Called directly in place of a video ending. Aircraft 11 is selected by now, so unlocking
        // the current selection would give 0 for aircraft 8 and 1 for aircraft 11 below.
        run.Menu.UnlockPlaneWatchVid();

        Assert.Equal((1, 0), (run.Store.GetInt(StoreKeys.Plane(8)), run.Store.GetInt(StoreKeys.Plane(11))));
        Assert.False(run.Menu.localInApp[8].lockimage!.Active);
        Assert.True(run.Sent(MenuEvents.RewardedUnlockAirplane));
        Assert.Equal(1, run.Store.GetInt(StoreKeys.UnlockCounter));
    }

    /// <summary>A video unlock of an aircraft already owned grants nothing and records nothing.</summary>
    [Fact]
    public void AVideoUnlockOfAnOwnedAircraftRecordsNoUnlock()
    {
        var run = Garage(more: store => store.SetInt(StoreKeys.Plane(4), 1));
        run.Click("Aircraft row/Content/Aircraft 4");
        // No request was made beforehand, so the call works from the selected aircraft 4, which
        // the save already owns.
        run.Menu.UnlockPlaneWatchVid();

        Assert.False(run.Sent(MenuEvents.RewardedUnlockAirplane));
        Assert.Equal(0, run.Store.GetInt(StoreKeys.UnlockCounter));
    }

    [Fact]
    public void TheBackButtonLeavesTheGarageForTheMainMenu()
    {
        var run = Garage();
        run.Click("Garage controls/Back");
        Assert.True(run.Shown("Main menu"));
        Assert.False(run.Shown("Garage"));
        // Going back also turns the orbit camera to its home heading, so the main menu is not left
        // with the garage's view.
        Assert.Equal(MainMenuUIHandler.HomeHeading, run.Menu.Owner.Runtime!.FindFirst<OrbitCamera>()!.rotationYAxis);
    }
}
