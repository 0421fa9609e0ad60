using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Game;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Racing;

/// <summary>The racing flow's next race: the next index and the racing scene again, or the menu after the last race.</summary>
public sealed class NextRaceTests
{
    [Theory]
    [InlineData(18, 19, "MainSceneRM")]
    [InlineData(19, 19, SceneNames.MainMenu)]
    public void TheNextRaceIsStoredAndLoadsAfterTheLastOneTheMenu(int won, int stored, string scene)
    {
        var run = new MissionRun(GameMode.Racing, won, aircraft: 11);
        run.Runtime.Catalogue.Register(SceneNames.MainMenu, _ => { }); // an empty stand-in: only where the flow goes matters
        run.Host.RunFrames(3);
        UIHandlerRM.ins!.NextLevel();
        run.Host.RunSeconds(0.5);
        Assert.Equal(stored, run.Runtime.Store.GetInt(StoreKeys.RacingLevelID));
        Assert.Equal(won == 19, UIHandlerRM.ins?.allRacingLevelComplete ?? true);
        Assert.Equal(scene, run.Runtime.Loader.Pending?.SceneName ?? run.Runtime.ActiveScene.Name);
    }
}
