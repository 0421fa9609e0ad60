using System.Text.Json;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Engine;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Launch;

[Collection(Scenes.SceneSingletons.Name)]
public class GameLaunchTests
{
    [Fact]
    public void WithoutAMissionTheFirstSceneOpensAndTheSummaryHasEveryFieldWithNullsForTheMission()
    {
        var options = new LaunchOptions { Headless = true, Seconds = 2 };
        var runtime = GameLaunch.CreateRuntime(options);
        GameLaunch.Start(runtime, options);
        var host = new HeadlessHost(runtime);
        host.RunSeconds(2);

        Assert.Equal(runtime.Catalogue.Contains(GameLaunch.BootScene) ? GameLaunch.BootScene : GameModes.SceneName(GameMode.Easy), runtime.ActiveScene.Name);
        var json = JsonDocument.Parse(GameLaunch.Summary(runtime, options, wallSeconds: 0.5).ToJson()).RootElement;
        Assert.Equal(new[] { "mode", "level", "aircraft", "result", "simSeconds", "wallSeconds", "totalScore", "totalDinero", "checkpoints", "maxAltitude", "distance", "pilotPhase", "landed", "saveProblem" },
            json.EnumerateObject().Select(p => p.Name));
        Assert.Equal("running", json.GetProperty("result").GetString());
        Assert.Equal(2.0, json.GetProperty("simSeconds").GetDouble(), 3);
        Assert.Equal(JsonValueKind.Null, json.GetProperty("mode").ValueKind);
        Assert.Equal(JsonValueKind.Null, json.GetProperty("totalScore").ValueKind);
        Assert.Equal(JsonValueKind.Null, json.GetProperty("saveProblem").ValueKind);
    }

    [Fact]
    public void AMissionStartWritesTheMenusChoiceAndLoadsTheModesScene()
    {
        var options = new LaunchOptions { Mission = new MissionStart(GameMode.Hard, 4, 7) };
        var runtime = GameLaunch.CreateRuntime(options);
        string? readLevel = null;
        runtime.Catalogue.Register(GameModes.SceneName(GameMode.Hard), scene => readLevel = $"{scene.Runtime.Store.GetInt(GameModes.CurrentLevelKey(GameMode.Hard))}/{scene.Runtime.Store.GetInt(StoreKeys.PlayerID)}");
        runtime.Store.SetInt(StoreKeys.TotalScore, 1200);

        GameLaunch.Start(runtime, options);
        new HeadlessHost(runtime).RunFrames(2);

        Assert.Equal(GameModes.SceneName(GameMode.Hard), runtime.ActiveScene.Name);
        Assert.Equal("4/7", readLevel); // written before the scene was built
        Assert.Equal(1, runtime.Store.GetInt(GameModes.FlagKey(GameMode.Hard)));
        Assert.Equal(0, runtime.Store.GetInt(GameModes.FlagKey(GameMode.Easy)));
        var summary = GameLaunch.Summary(runtime, options, 0);
        Assert.Equal(("hard", 4, 7, 1200), (summary.Mode, summary.Level, summary.Aircraft, summary.TotalScore));
    }

    [Theory]
    [InlineData(null, 0, 0, "MainSceneCM", 0, 0)] // a fresh save flies the first mission
    [InlineData(GameMode.Hard, 3, 2, "MainSceneHM", 3, 2)] // the save's last choice
    [InlineData(GameMode.Racing, 99, 2, "MainSceneCM", 0, 0)] // a stored level out of range falls back
    public void APlainLaunchFliesTheMissionTheSaveLastChose(GameMode? stored, int level, int aircraft, string scene, int expectLevel, int expectAircraft)
    {
        var options = new LaunchOptions { Headless = true };
        var runtime = GameLaunch.CreateRuntime(options);
        if (stored is { } mode)
        {
            GameModes.Choose(runtime.Store, mode);
            runtime.Store.SetInt(GameModes.CurrentLevelKey(mode), level);
            runtime.Store.SetInt(StoreKeys.PlayerID, aircraft);
        }
        string? read = null;
        runtime.Catalogue.Register(scene, s => read = $"{s.Runtime.Store.GetInt(GameModes.CurrentLevelKey(GameModes.Active(s.Runtime.Store)!.Value))}/{s.Runtime.Store.GetInt(StoreKeys.PlayerID)}");

        GameLaunch.Start(runtime, options);

        Assert.Equal(scene, runtime.ActiveScene.Name);
        Assert.Equal($"{expectLevel}/{expectAircraft}", read);
    }
}
