/*
 * Starts a real mission headless, latches an outcome by hand and checks what the run's summary
 * then reports. Mission builds the host and returns it with a delegate that serialises and parses
 * a fresh summary on each call. The tests set state through PlayerController.ins and
 * UIHandler.ins, which belong to the mission just started, so Mission has to run before any latch.
 */
using System.Text.Json;
using Skyfarer.Content.Launch;
using Skyfarer.Engine;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Launch;

public class MissionOutcomeTests
{
    /// <summary>The Easy mission started as the command line starts it, flown one second; the run then stops once the mission is decided, as a headless run does.</summary>
    static (HeadlessHost Host, Func<JsonElement> Summary) Mission()
    {
        var options = new LaunchOptions { Headless = true, Mission = new MissionStart(GameMode.Easy, 2, 0) };
        var runtime = GameLaunch.CreateRuntime(options);
        GameLaunch.Start(runtime, options);
        var host = new HeadlessHost(runtime);
        host.RunSeconds(1);
        return (host, () => JsonDocument.Parse(GameLaunch.Summary(runtime, 0).ToJson()).RootElement);
    }

    /// <summary>
    /// The assertion fails if the limit of 5 runs out first, so an undecided mission cannot pass
    /// unnoticed.
    /// </summary>
    static void RunUntilDecided(HeadlessHost host) => Assert.True(host.RunUntil(() => GameLaunch.IsFinished(host.Runtime), 5), "the mission was never decided");

    /// <summary>
    /// Each latch is a delegate because the ins objects are looked up when it runs, after Mission
    /// has started the scene.
    /// </summary>
    public static TheoryData<string, Action, string> Failures() => new()
    {
        { "crash", () => PlayerController.ins!.isFailed = true, "the aircraft crashed" },
        { "fail event", () => { UIHandler.ins!.levelResultUpdated = true; UIHandler.ins.OnFail.Invoke(); }, "the fail event was raised" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void ALatchedFailReachesTheSummaryAndEndsTheRun(string what, Action latch, string reason)
    {
        var (host, summary) = Mission();
        Assert.Equal("running", summary().GetProperty("result").GetString());

        latch();
        RunUntilDecided(host);

        var json = summary();
        Assert.Equal("failed", json.GetProperty("result").GetString());
        Assert.Equal(reason, json.GetProperty("reason").GetString());
        Assert.Equal(1.0, json.GetProperty("decidedAt").GetDouble(), 1);
        // Time was 1.0 s at the latch, so staying under 1.1 s shows the run stopped almost at
        // once.
        Assert.True(json.GetProperty("simSeconds").GetDouble() < 1.1, what);
    }

    [Fact]
    public void ALatchedWinDatesFromTheLatchAndIsWonOnceTheVictoryPanelShows()
    {
        var (host, summary) = Mission();
        UIHandler.ins!.levelResultUpdated = true;
        host.RunSeconds(1);
        Assert.False(GameLaunch.IsFinished(host.Runtime), "the latch alone decides nothing: the verdict follows");

        UIHandler.ins.victoryPanal!.Show();
        RunUntilDecided(host);
        // A crash after the win changes nothing: the first verdict stands.
        PlayerController.ins!.isFailed = true;

        var json = summary();
        Assert.Equal("won", json.GetProperty("result").GetString());
        Assert.Equal("the victory panel is shown", json.GetProperty("reason").GetString());
        // The latch fell at 1 s and the panel showed at 2 s; a value of 1.0 proves that the latch
        // sets the time.
        Assert.Equal(1.0, json.GetProperty("decidedAt").GetDouble(), 1);
        Assert.Equal("MainSceneCM", json.GetProperty("scene").GetString());
    }
}
