using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Content.Levels;
using Skyfarer.Content.Pilot;
using Skyfarer.Engine;
using Skyfarer.Game.Progress;

namespace Skyfarer.Benchmarks.Mission;

/// <summary>
/// The test pilot flies every level of every mode headless with the level's required or suggested
/// aircraft, as <c>--autopilot</c> does, and one line per level reports what it achieved: the
/// checkpoints flown, whether it landed, its phase at the end and the mission's result.
/// </summary>
public static class AllLevelsRun
{
    public static void Run(double seconds)
    {
        Console.WriteLine("mode level aircraft checkpoints landed phase result decidedAt");
        foreach (var mode in GameModes.ReadingOrder)
        {
            var levels = LevelCatalog.For(mode);
            for (int i = 0; i < levels.Count; i++)
            {
                int aircraft = levels[i].RequiredOrSuggestedAircraft;
                var options = new LaunchOptions { Headless = true, Mission = new MissionStart(mode, i, aircraft), Autopilot = true };
                var runtime = GameLaunch.CreateRuntime(options);
                GameLaunch.Start(runtime, options);
                var host = new HeadlessHost(runtime);
                host.RunUntil(() => GameLaunch.IsFinished(runtime) || runtime.FindFirst<Autopilot>()?.Pilot?.Landed == true, seconds);
                var s = GameLaunch.Summary(runtime, 0);
                Console.WriteLine($"{mode} {i} {aircraft} {s.Checkpoints} {s.Landed} {s.PilotPhase} {s.Result} {s.DecidedAt}");
            }
        }
    }
}
