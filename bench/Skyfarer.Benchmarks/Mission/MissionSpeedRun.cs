using System.Diagnostics;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Engine;
using Skyfarer.Game.Progress;

namespace Skyfarer.Benchmarks.Mission;

/// <summary>
/// A headless mission flown by the autopilot, started exactly as the command line starts it:
/// scene build time, then the frame loop's wall time, speed-up over real time and bytes
/// allocated per frame. The first run is cold (what one command-line run sees); later runs
/// show the steady state once the JIT has settled. Goal ≥ 500× real time.
/// </summary>
public static class MissionSpeedRun
{
    public static void Run(GameMode mode, int level, int aircraft, double seconds, int runs)
    {
        for (int i = 0; i < runs; i++) Measure(mode, level, aircraft, seconds, i == 0 ? "cold" : "warm");
    }

    static void Measure(GameMode mode, int level, int aircraft, double seconds, string label)
    {
        var options = new LaunchOptions { Headless = true, Autopilot = true, Seconds = seconds, Mission = new MissionStart(mode, level, aircraft) };
        var build = Stopwatch.StartNew();
        var runtime = GameLaunch.CreateRuntime(options);
        GameLaunch.Start(runtime, options);
        var host = new HeadlessHost(runtime);
        host.RunFrame();
        build.Stop();

        // A few simulated seconds before the allocation count: first-use caches fill here.
        var jitBefore = System.Runtime.JitInfo.GetCompilationTime();
        long methodsBefore = System.Runtime.JitInfo.GetCompiledMethodCount();
        var loop = Stopwatch.StartNew();
        host.RunSeconds(5);
        long frames = runtime.Time.FrameCount;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        host.RunSeconds(seconds - 5);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        frames = runtime.Time.FrameCount - frames;
        loop.Stop();
        var jit = System.Runtime.JitInfo.GetCompilationTime() - jitBefore;
        long methods = System.Runtime.JitInfo.GetCompiledMethodCount() - methodsBefore;
        GameLaunch.Stop(runtime);

        double wall = loop.Elapsed.TotalSeconds;
        Console.WriteLine($"{label} {mode} level {level} aircraft {aircraft}: build {build.Elapsed.TotalMilliseconds:0} ms; " +
                          $"{seconds} s in {wall * 1000:0} ms = {seconds / wall:0}x real time " +
                          $"({(build.Elapsed.TotalSeconds + wall) * 1000:0} ms = {seconds / (build.Elapsed.TotalSeconds + wall):0}x with the build); " +
                          $"{(double)allocated / frames:0.0} bytes per frame after 5 s; JIT in the loop {jit.TotalMilliseconds:0} ms for {methods} methods");
    }
}
