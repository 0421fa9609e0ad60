using System.Diagnostics;
using System.Numerics;
using Skyfarer.Content.Pilot;

namespace Skyfarer.Benchmarks.Flight;

/// <summary>
/// A headless 120 s flight of the test pilot (take-off, climb, turns) on the proving ground at
/// the standard 1/60 s frames: wall time and speed-up over real time. Goal ≥ 500×.
/// </summary>
public static class PilotSpeedRun
{
    public const double SimSeconds = 120;

    public static void Run(int aircraft)
    {
        // Warm-up flights first: JIT tiering and first-use costs stay out of the measurement.
        for (int i = 0; i < 3; i++) Measure(aircraft, print: false);
        Measure(aircraft, print: true);
    }

    static void Measure(int aircraft, bool print)
    {
        var build = Stopwatch.StartNew();
        var ground = new ProvingGround(aircraft);
        var route = new[] { new Vector3(0f, 150f, 2500f), new Vector3(1500f, 150f, 3500f), new Vector3(1500f, 120f, -1500f) };
        var pilot = ground.Fly(route, land: true);
        ground.Host.RunFrame();
        build.Stop();

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        ground.Host.RunSeconds(SimSeconds);
        watch.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        double wall = watch.Elapsed.TotalSeconds;
        if (!print) return;
        Console.WriteLine($"aircraft {aircraft}: set-up {build.Elapsed.TotalMilliseconds:0} ms; {SimSeconds} s flown in {wall * 1000:0} ms wall = {SimSeconds / wall:0}x real time, " +
                          $"{allocated} bytes allocated while flying; distance {pilot.DistanceFlown:0} m, phase {pilot.Phase}");
    }
}
