using System.Diagnostics;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Engine;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Benchmarks.Mission;

/// <summary>
/// <c>next-level [RELOADS]</c>: the results panel's next-level button pressed again and again in
/// one process, each time from Easy level 1 to level 2: the wall time from the press to the new
/// level's first frame, the bytes allocated on the way, and the live memory after each reload
/// (after a full collection), whose growth from the tenth reload to the last should stay under 2%.
/// </summary>
public static class NextLevelReloadRun
{
    public static void Run(int reloads)
    {
        var options = new LaunchOptions { Headless = true, Mission = new MissionStart(GameMode.Easy, 0, 0) };
        var runtime = GameLaunch.CreateRuntime(options);
        GameLaunch.Start(runtime, options);
        var host = new HeadlessHost(runtime);
        host.RunFrames(5);

        var times = new List<double>();
        var live = new List<long>();
        long allocated = 0;
        for (int i = 0; i < reloads; i++)
        {
            runtime.Store.SetInt(StoreKeys.LevelID, 0);
            var before = UIHandler.ins;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            UIHandlerCM.ins!.up_Next!.Clicked.Invoke();
            while (runtime.Loader.Pending is not null || UIHandler.ins == before || MissionContext.Current?.LevelIndex != 1) host.RunFrame();
            clock.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            times.Add(clock.Elapsed.TotalMilliseconds);
            host.RunFrames(3);
            live.Add(GC.GetTotalMemory(forceFullCollection: true));
        }
        times.Sort();
        int from = Math.Min(9, live.Count - 1);
        double growth = 100.0 * (live[^1] - live[from]) / live[from];
        Console.WriteLine($"{reloads} next-level reloads: median {times[times.Count / 2]:0} ms, fastest {times[0]:0} ms, slowest {times[^1]:0} ms; " +
                          $"{allocated / reloads / 1024.0 / 1024.0:0.0} MB allocated per reload; live memory {live[from] / 1024.0 / 1024.0:0.0} MB after reload {from + 1}, " +
                          $"{live[^1] / 1024.0 / 1024.0:0.0} MB after reload {reloads} ({growth:+0.00;-0.00}%)");
    }
}
