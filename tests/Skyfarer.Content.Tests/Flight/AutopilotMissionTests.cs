using Skyfarer.Content.Launch;
using Skyfarer.Content.Levels;
using Skyfarer.Content.Pilot;
using Skyfarer.Engine;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Flight;

public sealed class AutopilotMissionTests
{
    /// <summary>
    /// Every Simulation level that ends on a runway (all but the helicopter's and the drop's), and the Easy
    /// levels whose landing swings furthest round from the take-off line — there the
    /// wrong-direction respawn would catch a turn onto final that overshoots.
    /// </summary>
    public static TheoryData<GameMode, int> LandingLevels()
    {
        var data = new TheoryData<GameMode, int>();
        var levels = LevelCatalog.For(GameMode.Simulation);
        for (int i = 0; i < levels.Count; i++)
            if (LevelRoute.For(levels[i]).Landing is not null && DropTasks.For(GameMode.Simulation, i) is null) data.Add(GameMode.Simulation, i);
        foreach (int easy in new[] { 3, 11, 12 }) data.Add(GameMode.Easy, easy);
        return data;
    }

    [Theory]
    [MemberData(nameof(LandingLevels))]
    public void AHeadlessAutopilotRunFliesTheCheckpointsInOrderAndLandsOnTheLevelsRunway(GameMode mode, int level)
    {
        var record = LevelCatalog.For(mode)[level];
        var options = new LaunchOptions { Mission = new MissionStart(mode, level, record.RequiredOrSuggestedAircraft), Autopilot = true };
        var runtime = GameLaunch.CreateRuntime(options);
        GameLaunch.Start(runtime, options);
        var host = new HeadlessHost(runtime);

        bool landed = host.RunUntil(() => runtime.FindFirst<Autopilot>()?.Pilot?.Landed == true, maxSeconds: 400);

        var summary = GameLaunch.Summary(runtime, wallSeconds: 0);
        var pilot = runtime.FindFirst<Autopilot>()!.Pilot!;
        Assert.True(landed, $"{mode} {level}: {summary.ToJson()}, phase {pilot.Phase}");
        int total = record.Course.Checkpoints.Count;
        Assert.Equal($"{total}/{total}", summary.Checkpoints);
        var runway = pilot.LandingRunway!.Value;
        Assert.InRange(runway.Along(pilot.Owner.Transform.Position), 0f, runway.Length);
        Assert.True(summary.Distance > 3000 && summary.MaxAltitude > 100, summary.ToJson());
    }
}
