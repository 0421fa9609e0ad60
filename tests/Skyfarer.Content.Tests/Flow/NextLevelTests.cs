/*
 * Follows the game from a won level to whatever comes next, by calling the mode's flow or clicking
 * its buttons in a live mission. The flow raises the stored level index and then loads a scene,
 * awards an aircraft or opens a panel, depending on the level's needs and on which aircraft the
 * store says is owned. Tests therefore arrange the store after the mission starts and before the
 * call, and use SceneAfterExit to let a scene change finish before reading the new MissionContext.
 */
using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Game;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Flow;

/// <summary>What comes after a won level: the next mission, the last level's way to the menu, and the aircraft a level needs.</summary>
public sealed class NextLevelTests
{
    /// <summary>
    /// Each row gives mode, level, aircraft, the stored index afterwards, whether the mode is
    /// complete and the scene reached. Easy 28 moves on to 29, while 29 is the last and stays 29.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 28, 13, 29, false, "MainSceneCM")]
    [InlineData(GameMode.Easy, 29, 13, 29, true, SceneNames.MainMenu)]
    [InlineData(GameMode.Hard, 24, 0, 24, true, SceneNames.MainMenu)]
    [InlineData(GameMode.Simulation, 0, 0, 1, false, "MainSceneSM")]
    public void TheNextLevelLoadsUntilTheLastWhichStaysAndGoesToTheMenu(GameMode mode, int level, int aircraft, int indexAfter, bool allComplete, string scene)
    {
        var run = FlowRun.Start(mode, level, aircraft);
        var flow = ModeFlow.For(mode)!;

        flow.NextLevel();

        // No frame has run since the call, so NextLevel itself must have written the index.
        Assert.Equal(indexAfter, GameModes.CurrentLevel(run.Runtime.Store, mode));
        Assert.Equal(allComplete, flow.AllComplete);
        Assert.Equal(scene, run.SceneAfterExit());
        // Only a mission scene has a level to compare; the menu row stops at the scene's name.
        if (scene != SceneNames.MainMenu) Assert.Equal(indexAfter, MissionContext.Current!.LevelIndex);
    }

    [Fact]
    public void TheFirstTimeTheNextLevelNeedsAnUnownedFighterItIsAwardedAndItsClaimFliesItThereafterThePanelSaysWhatIsNeeded()
    {
        var run = FlowRun.Start(GameMode.Easy, 3, aircraft: 1);
        var flow = UIHandlerCM.ins!;
        // Ownership is cleared once the mission is live, so the need for the fighter on level 4
        // meets a player without one.
        run.Runtime.Store.SetInt(StoreKeys.Plane(Fleet.Fighter), 0);

        flow.NextLevel();

        Assert.Equal(4, run.Stored(StoreKeys.LevelID));
        // This flag is not reset further down, so the second attempt differs from the first in
        // that the award has already been made.
        Assert.Equal(1, run.Stored(StoreKeys.AchievementUnlocked));
        Assert.True(flow.x_airplaneF16AchievementPanel!.ActiveInHierarchy);
        Assert.False(flow.x_planeRequiredPanel!.ActiveInHierarchy);

        flow.GetAchievement();
        Assert.Equal("MainSceneCM", run.SceneAfterExit());
        Assert.Equal(1, run.Stored(StoreKeys.Plane(Fleet.Fighter)));
        Assert.Equal((4, Fleet.Fighter), (MissionContext.Current!.LevelIndex, MissionContext.Current.AircraftIndex));

        // Later, the same need with the fighter sold: no second award, the panel names the aircraft.
        run.Runtime.Store.SetInt(StoreKeys.LevelID, 3);
        run.Runtime.Store.SetInt(StoreKeys.Plane(Fleet.Fighter), 0);
        run.Runtime.Store.SetInt(StoreKeys.PlayerID, 1);
        // Loads the mission scene again so that it starts from the level and aircraft just stored,
        // as a later session would.
        run.Runtime.Loader.Load("MainSceneCM");
        run.Host.RunFrames(3);
        // The handler is read again because the one in flow belongs to the scene before the
        // reload.
        var again = UIHandlerCM.ins!;
        again.NextLevel();
        Assert.False(again.x_airplaneF16AchievementPanel!.ActiveInHierarchy);
        Assert.True(again.x_planeRequiredPanel!.ActiveInHierarchy);
        Assert.True(again.x_specificAirplanes[Fleet.Fighter].Active);
        Assert.False(again.x_specificAirplanes[0].Active);
    }

    [Theory]
    [InlineData(true, "MainSceneCM", 0)]
    [InlineData(false, SceneNames.MainMenu, 1)]
    public void TheRequiredAircraftButtonFliesItWhenOwnedElseOpensTheGarage(bool owned, string scene, int levelDependency)
    {
        var run = FlowRun.Start(GameMode.Easy, 4, aircraft: Fleet.Fighter);
        run.Runtime.Store.SetInt(StoreKeys.Plane(Fleet.Fighter), owned ? 1 : 0);
        // The stored choice is moved off the fighter, so the final PlayerID shows whether the
        // button chose it: the fighter when owned, still 0 when not.
        run.Runtime.Store.SetInt(StoreKeys.PlayerID, 0);

        UIHandlerCM.ins!.GetRequiredAirplane();

        Assert.Equal(scene, run.SceneAfterExit());
        Assert.Equal(levelDependency, run.Stored(StoreKeys.LevelDependency));
        Assert.Equal(owned ? Fleet.Fighter : 0, run.Stored(StoreKeys.PlayerID));
    }

    [Fact]
    public void AnOwnedRequiredAircraftIsTakenForTheNextLevelAtOnce()
    {
        var run = FlowRun.Start(GameMode.Easy, 3, aircraft: 1);
        run.Runtime.Store.SetInt(StoreKeys.Plane(Fleet.Fighter), 1);

        UIHandlerCM.ins!.NextLevel();

        Assert.Equal("MainSceneCM", run.SceneAfterExit());
        Assert.Equal((4, Fleet.Fighter), (MissionContext.Current!.LevelIndex, MissionContext.Current.AircraftIndex));
    }

    [Theory]
    [InlineData(GameMode.Easy, 1, Fleet.Airliner)] // the next level is a race the airliner may not enter
    [InlineData(GameMode.Simulation, 3, Fleet.Helicopter)] // simulation levels are for aeroplanes
    public void ALevelTheAircraftCannotFlyShowsItsDescriptionAndLoadsNothing(GameMode mode, int level, int aircraft)
    {
        var run = FlowRun.Start(mode, level, aircraft);
        var h = FlowRun.Hud;

        ModeFlow.For(mode)!.NextLevel();
        // Half a second gives a load that was started late the time to show up as pending.
        run.Host.RunSeconds(0.5);

        Assert.Null(run.Runtime.Loader.Pending);
        Assert.True(h.x_specificPlaneDescriptionPanel!.ActiveInHierarchy);
        Assert.True(h.particularAirplaneImage[aircraft].Active);
        // The stored level moves on even though nothing loads: from Easy 1 the store reads 2 while
        // the description panel is up.
        Assert.Equal(level + 1, GameModes.CurrentLevel(run.Runtime.Store, mode));
    }

    [Fact]
    public void RestartReloadsTheSameLevelWithTimeRunning()
    {
        var run = FlowRun.Start(GameMode.Easy, 6, aircraft: 0);
        // Pausing first takes the time scale away from 1, so the 1 asserted below has to come from
        // the restart.
        FlowRun.Hud.PauseUnPause(true);

        UIHandlerCM.ins!.pause_restart!.Clicked.Invoke();

        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.Equal("MainSceneCM", run.SceneAfterExit());
        Assert.Equal(6, MissionContext.Current!.LevelIndex);
        Assert.False(FlowRun.Outcome.IsDecided);
    }

    [Fact]
    public void HomeDuringAPauseRunsTimeAgainBeforeTheLoadingPanelAndLoadsTheMenu()
    {
        var run = FlowRun.Start(GameMode.Easy, 6, aircraft: 0);
        var h = FlowRun.Hud;
        h.PauseUnPause(true);

        h.pause_Home!.Clicked.Invoke();

        // Checked before any frame runs: the click itself must restore time, show the panel and
        // make the aircraft's body kinematic, ahead of the scene change.
        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.True(h.x_LoadingPanel!.ActiveInHierarchy);
        Assert.True(Game.Mission.PlayerController.ins!.rigidBody.IsKinematic);
        Assert.Equal(SceneNames.MainMenu, run.SceneAfterExit());
    }
}
