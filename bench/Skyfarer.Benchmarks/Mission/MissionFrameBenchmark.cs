using BenchmarkDotNet.Attributes;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Engine;
using Skyfarer.Game.Progress;

namespace Skyfarer.Benchmarks.Mission;

/// <summary>
/// One headless frame of the Easy mission scene while the test pilot flies level 0: the whole
/// game's per-frame work (physics steps, flight model, pilot, HUD, transforms) at 1/60 s.
/// Started as the command line starts it and flown 20 s past the take-off run before measuring.
/// The goal is 0 bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class MissionFrameBenchmark
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var options = new LaunchOptions { Headless = true, Autopilot = true, Mission = new MissionStart(GameMode.Easy, 0, 0) };
        var runtime = GameLaunch.CreateRuntime(options);
        GameLaunch.Start(runtime, options);
        host = new HeadlessHost(runtime);
        host.RunSeconds(20);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();
}
