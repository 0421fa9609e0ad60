using System.Diagnostics;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Engine;
using Skyfarer.Game.Progress;

namespace Skyfarer.Benchmarks.Mission;

/// <summary>
/// Whole missions flown by the test pilot until they are decided, started as the command line
/// starts them: the scene build, the frame loop's wall time and its speed-up over the simulated
/// time, and the result. The first run of a process is cold; the repeats show the steady state.
/// <c>won-mission MODE LEVEL [RUNS]</c> measures one level; <c>pilot-sweep</c> flies every level
/// of every mode once and prints a line each (the list of what the pilot wins).
/// </summary>
public static class WonMissionRun
{
    public static void Run(GameMode mode, int level, int runs)
    {
        for (int i = 0; i < runs; i++) Console.WriteLine($"{(i == 0 ? "cold" : "warm")} {Fly(mode, level)}");
    }

    public static void Sweep()
    {
        foreach (var mode in GameModes.ReadingOrder)
            for (int level = 0; level < GameModes.LevelCount(mode); level++) Console.WriteLine(Fly(mode, level));
    }

    static string Fly(GameMode mode, int level)
    {
        var aircraft = ContentDefinitions.All.Levels(mode)[level].RequiredOrSuggestedAircraft;
        var options = new LaunchOptions { Headless = true, Autopilot = true, Mission = new MissionStart(mode, level, aircraft) };
        var build = Stopwatch.StartNew();
        var runtime = GameLaunch.CreateRuntime(options);
        GameLaunch.Start(runtime, options);
        var host = new HeadlessHost(runtime);
        host.RunFrame();
        build.Stop();

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long frames = runtime.Time.FrameCount;
        var loop = Stopwatch.StartNew();
        host.RunUntil(() => GameLaunch.IsFinished(runtime), 600);
        loop.Stop();
        frames = runtime.Time.FrameCount - frames;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var summary = GameLaunch.Summary(runtime, loop.Elapsed.TotalSeconds);
        double simulated = runtime.Time.RealNow;
        return $"{mode} {level} aircraft {aircraft}: {summary.Result} at {summary.DecidedAt:0.0} s; checkpoints {summary.Checkpoints}, landed {summary.Landed}, " +
               $"pilot {summary.PilotPhase}; build {build.Elapsed.TotalMilliseconds:0} ms; " +
               $"{simulated:0.0} s flown in {loop.Elapsed.TotalMilliseconds:0} ms = {simulated / loop.Elapsed.TotalSeconds:0}x real time; " +
               $"{(double)allocated / Math.Max(1, frames):0} bytes per frame";
    }
}
