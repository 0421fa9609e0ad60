/*
 * Checks what Start does for a mode, level and aircraft: it loads the level, names the aircraft
 * the level needs, or says that the selected one is barred. Pick does the shared set-up: it seeds
 * the store so that the aircraft is owned, the modes are open and the level is reachable, then
 * goes through garage, mode selection and level list, and leaves the level's details open for the
 * test to press Start. Aircraft and levels are zero-based indices, while level buttons are named
 * from 1. The results are read from the static PlayerData.PlayerID and
 * MainMenuUIHandler.currentBtnID as well as from the screens shown.
 */
using Skyfarer.Game.Menu;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Menu;

public class StartLevelTests
{
    public enum Outcome { Start, NeedsAircraft, Barred }

    /// <summary>Selects <paramref name="aircraft"/> in the garage as a player would (its button, then next), then picks the mode and the level.</summary>
    static MenuRun Pick(GameMode mode, int level, int aircraft, params int[] owned) => Pick(mode, level, aircraft, owned, store => { });

    static MenuRun Pick(GameMode mode, int level, int aircraft, int[] owned, Action<Engine.Storage.IKeyValueStore> more)
    {
        var run = MenuRun.Enter(store =>
        {
            // The aircraft to select is owned even when the caller lists none; a duplicate only
            // writes the same flag again.
            foreach (var a in owned.Append(aircraft)) store.SetInt(StoreKeys.Plane(a), 1);
            // A mode that needs no unlocking has no rule, and the pattern skips it.
            foreach (var m in GameModes.ReadingOrder)
                if (MainMenuUIHandler.UnlockOf(m) is { } rule) store.SetInt(rule.Key, 1);
            // Makes the wanted level the highest one reached, so its button can be pressed.
            store.SetInt(GameModes.HighestLevelKey(mode), level);
            // Runs after the standard seeding, so a caller's values win over it.
            more(store);
        });
        // Selecting comes before Next, which leaves the garage with that aircraft. The check after
        // it fails here, and not at a later click, if the garage did not let go.
        run.Menu.CheckCurrentProductStatus(aircraft);
        run.Menu.Next();
        Assert.True(run.Shown("Mode selection"));
        run.Click($"Mode selection/{mode.ToString().ToUpperInvariant()}");
        // The button's name is one more than the index: level 4 is "Level 5".
        run.Click($"{mode.ToString().ToUpperInvariant()} levels/Levels/Content/Level {level + 1}");
        return run;
    }

    /// <summary>Owned aircraft only; the levels' roles are the game's own (Easy 2 a race, Easy 4 the fighter's, Easy 7 the helicopter's, Hard 2 a race).</summary>
    [Theory]
    [InlineData(GameMode.Easy, 0, 0, Outcome.Start)]
    [InlineData(GameMode.Easy, 0, 9, Outcome.Start)]          // the wide-body flies any non-race level
    [InlineData(GameMode.Easy, 0, Fleet.Helicopter, Outcome.Barred)]
    [InlineData(GameMode.Easy, 2, 9, Outcome.Barred)]          // no airliner races
    [InlineData(GameMode.Easy, 2, Fleet.Airliner, Outcome.Barred)]
    [InlineData(GameMode.Easy, 2, 2, Outcome.Start)]
    [InlineData(GameMode.Easy, 7, Fleet.Helicopter, Outcome.Start)]
    [InlineData(GameMode.Hard, 2, 9, Outcome.Barred)]
    [InlineData(GameMode.Hard, 0, Fleet.Helicopter, Outcome.Barred)]
    [InlineData(GameMode.Simulation, 0, Fleet.Airliner, Outcome.Start)]
    [InlineData(GameMode.Simulation, 0, Fleet.Helicopter, Outcome.Barred)]
    [InlineData(GameMode.Racing, 0, 9, Outcome.Barred)]
    [InlineData(GameMode.Racing, 0, 3, Outcome.Start)]
    public void TheSelectedAircraftStartsTheLevelOrThePopUpSaysWhy(GameMode mode, int level, int aircraft, Outcome outcome)
    {
        var run = Pick(mode, level, aircraft);
        run.Click($"{mode.ToString().ToUpperInvariant()} levels/Level details/Start");

        Assert.Equal(outcome == Outcome.Start, run.Shown("Loading"));
        Assert.Equal(outcome == Outcome.Barred, run.Shown("Aircraft barred"));
        // The pop-up has an object for the aircraft, and the one shown must be the selected
        // aircraft, not the one the level suggests.
        if (outcome == Outcome.Barred) Assert.True(run.Shown($"Aircraft barred/Card/Aircraft {aircraft}"));
        // The selection is kept even when the aircraft is barred, so a refusal does not quietly
        // swap it.
        Assert.Equal(aircraft, PlayerData.PlayerID);
    }

    [Fact]
    public void ALevelThatNeedsAnUnlockedAircraftStartsWithItWhateverIsSelected()
    {
        // Aircraft 0 is selected while the fighter is only owned, so the fighter can end up in
        // PlayerID only through the level's requirement.
        var run = Pick(GameMode.Easy, 4, 0, Fleet.Fighter);
        run.Click("EASY levels/Level details/Start");

        Assert.True(run.Shown("Loading"));
        Assert.Equal(Fleet.Fighter, PlayerData.PlayerID);
        run.Frames(20);
        Assert.Equal(GameModes.SceneName(GameMode.Easy), run.Runtime.ActiveScene.Name);
        // The mission context belongs to the loaded level, so this shows that the swapped aircraft
        // reached the mission and not only the menu's choice.
        Assert.Equal((4, Fleet.Fighter), (Game.Mission.MissionContext.Current!.LevelIndex, Game.Mission.MissionContext.Current.AircraftIndex));
    }

    /// <summary>
    /// A level whose aircraft is locked says which it needs; its button records the requirement and
    /// opens the garage on that aircraft. Its listener is replaced, not added, on every start, so
    /// however often start is pressed the garage opens once.
    /// </summary>
    [Fact]
    public void ALevelThatNeedsALockedAircraftOpensTheGarageOnItOnce()
    {
        // Only aircraft 0 is owned here, so the fighter that Easy 4 needs is locked.
        var run = Pick(GameMode.Easy, 4, 0);
        for (int i = 0; i < 3; i++) run.Click("EASY levels/Level details/Start");

        Assert.True(run.Shown("Aircraft needed"));
        Assert.True(run.Shown($"Aircraft needed/Card/Aircraft {Fleet.Fighter}"));
        Assert.Equal(1, run.Menu.offer_getItBtn!.Clicked.CodeListenerCount);
        Assert.Equal(1, run.Menu.offer_getSpecicAirplaneBtn!.Clicked.CodeListenerCount);

        run.Click("Aircraft needed/Card/Garage");
        Assert.Equal(Fleet.Fighter, MainMenuUIHandler.currentBtnID);
        Assert.Equal(1, run.Store.GetInt(StoreKeys.LevelDependency));
        Assert.True(run.Shown("Garage controls"));
        Assert.False(run.Shown("Aircraft needed") || run.Shown("EASY levels"));
        // The aircraft's object is switched off on the way out; left on, it would appear beside
        // another one the next time the pop-up opens.
        Assert.False(run.Find($"Aircraft needed/Card/Aircraft {Fleet.Fighter}").Active);
    }

    [Fact]
    public void ABarredAircraftsPopUpOffersTheLevelsSuggestedAircraftInTheGarage()
    {
        var run = Pick(GameMode.Racing, 0, 9);
        run.Click("RACING levels/Level details/Start");
        run.Click("Aircraft barred/Card/Garage");

        // The expected index is read from the level's own data, so the test still holds if the
        // suggested aircraft changes.
        int suggested = run.Menu.allRacingLevelButtons[0].Owner.Get<Game.Menu.Levels>()!.requiredPlaneIDRef;
        Assert.Equal(suggested, MainMenuUIHandler.currentBtnID);
        Assert.True(run.Shown("Garage controls"));
    }
}
