/*
 * Checks how a launch sets up the runtime and what its summary reports, without playing a level
 * through. The tests create a runtime from LaunchOptions, load a scene through GameLaunch.Start or
 * the loader, and compare the store, the active scene and GameLaunch.Summary. Where a mission
 * scene is needed, a stub builder is registered under its name, so only the choice of mode, level
 * and aircraft is exercised. That choice passes through the store, which must be written before
 * the scene is built.
 */
using System.Text.Json;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Engine;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Launch;

public class GameLaunchTests
{
    [Fact]
    public void NowPutsTheGameOnThatDayAndItsClockRunsOnWithTheFrames()
    {
        var start = new DateTime(2026, 12, 25, 8, 0, 0);
        var runtime = GameLaunch.CreateRuntime(new LaunchOptions { Headless = true, Now = start });
        Assert.Equal(start, runtime.Platform.Clock.Now);
        var host = new HeadlessHost(runtime);
        host.RunFrames(120);
        // 120 frames at 60 a second make two seconds, and the tolerance, a little over one frame,
        // absorbs the rounding of frame times.
        Assert.Equal(start.AddSeconds(2), runtime.Platform.Clock.Now, TimeSpan.FromMilliseconds(20));
    }

    [Fact]
    public void OutsideAMissionTheSummaryNamesTheSceneAndHasEveryFieldWithNullsForTheMission()
    {
        var options = new LaunchOptions { Headless = true, Seconds = 2 };
        var runtime = GameLaunch.CreateRuntime(options);
        runtime.Loader.Load(Sandbox.SandboxScene.Name);
        var host = new HeadlessHost(runtime);
        host.RunSeconds(2);

        var json = JsonDocument.Parse(GameLaunch.Summary(runtime, wallSeconds: 0.5).ToJson()).RootElement;
        // The comparison includes the order, so adding, renaming or moving a summary field means
        // changing this list too.
        Assert.Equal(new[] { "mode", "level", "aircraft", "scene", "result", "decidedAt", "reason", "simSeconds", "wallSeconds", "totalScore", "totalDinero", "checkpoints", "maxAltitude", "distance", "pilotPhase", "landed", "saveProblem", "hud" },
            json.EnumerateObject().Select(p => p.Name));
        Assert.Equal(Sandbox.SandboxScene.Name, json.GetProperty("scene").GetString());
        Assert.Equal("running", json.GetProperty("result").GetString());
        Assert.Equal(2.0, json.GetProperty("simSeconds").GetDouble(), 3);
        // GetProperty throws when a field is missing, so these must be written as null and not
        // left out.
        foreach (var field in new[] { "mode", "level", "aircraft", "decidedAt", "reason", "totalScore", "saveProblem", "hud" })
            Assert.Equal(JsonValueKind.Null, json.GetProperty(field).ValueKind);
    }

    [Fact]
    public void AMissionStartWritesTheMenusChoiceAndLoadsTheModesScene()
    {
        var options = new LaunchOptions { Mission = new MissionStart(GameMode.Hard, 4, 7) };
        var runtime = GameLaunch.CreateRuntime(options);
        string? readLevel = null;
        // The stub builder records what the store holds at the moment the scene is built. If Start
        // loaded first and wrote afterwards, the string would not be "4/7".
        runtime.Catalogue.Register(GameModes.SceneName(GameMode.Hard), scene => readLevel = $"{scene.Runtime.Store.GetInt(GameModes.CurrentLevelKey(GameMode.Hard))}/{scene.Runtime.Store.GetInt(StoreKeys.PlayerID)}");
        // Saved before the start, so that finding 1200 in the summary shows the score comes from
        // the store and survives the launch.
        runtime.Store.SetInt(StoreKeys.TotalScore, 1200);

        GameLaunch.Start(runtime, options);
        new HeadlessHost(runtime).RunFrames(2);

        Assert.Equal(GameModes.SceneName(GameMode.Hard), runtime.ActiveScene.Name);
        Assert.Equal("4/7", readLevel); // written before the scene was built
        Assert.Equal(1, runtime.Store.GetInt(GameModes.FlagKey(GameMode.Hard)));
        Assert.Equal(0, runtime.Store.GetInt(GameModes.FlagKey(GameMode.Easy)));
        var summary = GameLaunch.Summary(runtime, 0);
        Assert.Equal(("hard", 4, 7, 1200), (summary.Mode, summary.Level, summary.Aircraft, summary.TotalScore));
    }

    /// <summary>
    /// Columns: the stored mode, level and aircraft, the scene to load, then the level and aircraft
    /// expected to fly and the number of warnings. With no stored mode, the level and aircraft
    /// given are not written, so the first row flies the 7 that the test saves under LevelID.
    /// </summary>
    public static TheoryData<GameMode?, int, int, string, int, int, int> SavedChoices() => new()
    {
        { null, 0, 0, "MainSceneCM", 7, 0, 0 },       // no mode chosen yet: the Easy scene flies the saved Easy level
        { GameMode.Hard, 3, 2, "MainSceneHM", 3, 2, 0 }, // the save's last choice
        { GameMode.Racing, 99, 2, "MainSceneRM", 0, 2, 1 }, // a stored level out of range: level 0, one warning
        { GameMode.Hard, 40, 99, "MainSceneHM", 0, 0, 1 },  // both out of range: still one warning
    };

    [Theory]
    [MemberData(nameof(SavedChoices))]
    public void AMissionSceneFliesTheSavedChoiceAndWritesNothingEvenWhenItFallsBack(GameMode? stored, int level, int aircraft, string scene, int flownLevel, int flownAircraft, int warnings)
    {
        var options = new LaunchOptions { Headless = true };
        var runtime = GameLaunch.CreateRuntime(options);
        var store = runtime.Store;
        store.SetInt(StoreKeys.LevelID, 7); // an Easy level chosen earlier, which a fallback must not overwrite
        if (stored is { } mode)
        {
            GameModes.Choose(store, mode);
            store.SetInt(GameModes.CurrentLevelKey(mode), level);
            store.SetInt(StoreKeys.PlayerID, aircraft);
        }
        // Covers the flag and current level of each mode in the reading order plus the aircraft,
        // so a fallback that wrote to another mode's keys would show as well.
        var keys = GameModes.ReadingOrder.SelectMany(m => new[] { GameModes.FlagKey(m), GameModes.CurrentLevelKey(m) }).Append(StoreKeys.PlayerID).ToArray();
        // Unset keys are spelled out because a fallback that stored a 0 could otherwise pass for a
        // key that was never written.
        string Saved() => string.Join(",", keys.Select(k => store.HasKey(k) ? $"{k}={store.GetInt(k)}" : $"{k} unset"));
        var before = Saved();
        runtime.Catalogue.Register(scene, _ => { });
        // Capturing has to start before the load, which is when the saved choice is read and a
        // fallback is reported.
        using var log = Engine.Logging.Log.Capture();

        runtime.Loader.Load(scene);

        Assert.Equal(scene, runtime.ActiveScene.Name);
        var summary = GameLaunch.Summary(runtime, 0);
        Assert.Equal((flownLevel, flownAircraft), (summary.Level, summary.Aircraft));
        Assert.Equal(before, Saved());
        var warned = log.AtLeast(Engine.Logging.LogLevel.Warning);
        Assert.Equal(warnings, warned.Count);
        // The warning must quote the level as stored, not the 0 that is flown instead. For Hard
        // with level 40 and aircraft 99, both fall back to 0, yet there is one warning and it
        // names 40.
        if (stored is { } m2 && warnings > 0) Assert.Contains($"\"{GameModes.CurrentLevelKey(m2)}\" is {level}", warned[0]);
    }
}
