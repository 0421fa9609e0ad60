using System.Diagnostics;
using System.Runtime;
using Raylib_cs;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Desktop.Input;
using Skyfarer.Desktop.Script;
using Skyfarer.Engine;

namespace Skyfarer.Desktop.Launch;

/// <summary>
/// The game without a window and without a single raylib call: fixed 1/60 s frames as fast as the
/// machine goes, then the run's summary as the last line on standard output. A UI script plays its
/// steps between the frames, its keys fed through the same control table as the keyboard's.
/// </summary>
public static class HeadlessRun
{
    /// <summary>Without --seconds a run ends when the mission is decided (or its script is done), or after this much simulated time.</summary>
    public const double LongestRun = 600;

    /// <summary>
    /// Heap kept free for a run. A whole run allocates 15–26 MB, nearly all of it as the mission is
    /// built (a flight allocates nothing per frame); without the reservation the collector stops
    /// it once or twice, for 2–13 ms in all (Hard 3: two full collections, 13 ms; with it one, of
    /// the nearly empty heap at the start, 1 ms). A run that allocates more ends the reservation
    /// by itself and is collected as usual from then on.
    /// </summary>
    public const long ReservedHeapBytes = 64L << 20;

    public static int Run(LaunchOptions options, UiScript? script = null)
    {
        bool reserved = ReserveHeap();
        try { return RunReserved(options, script); }
        finally
        {
            if (reserved && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        }
    }

    static bool ReserveHeap()
    {
        try { return GC.TryStartNoGCRegion(ReservedHeapBytes); }
        catch (InvalidOperationException) { return false; } // another run in this process holds one
    }

    static int RunReserved(LaunchOptions options, UiScript? script)
    {
        if (Session.Create(options, out var problem) is not { } runtime)
        {
            Console.Error.WriteLine($"skyfarer: {problem}");
            return 2;
        }
        GameLaunch.Start(runtime, options);
        var host = new HeadlessHost(runtime);
        var clock = Stopwatch.StartNew();
        int code = 0;
        if (script is null)
        {
            if (options.Seconds is { } seconds) host.RunSeconds(seconds);
            else host.RunUntil(() => GameLaunch.IsSettled(runtime), LongestRun);
        }
        else code = Play(host, new UiScriptRunner(script), options);
        Session.End(runtime);
        Console.WriteLine(GameLaunch.Summary(runtime, clock.Elapsed.TotalSeconds).ToJson());
        return code;
    }

    static int Play(HeadlessHost host, UiScriptRunner runner, LaunchOptions options)
    {
        var runtime = host.Runtime;
        var input = new InputFrame { PilotFlies = options.Autopilot };
        var keys = runner.HeldKeys;
        Func<InputRow, float> held = row => row.Device == InputDevice.Keyboard && keys.Contains((KeyboardKey)row.Code) ? 1f : 0f;
        double end = options.Seconds ?? LongestRun;
        while (true)
        {
            runner.BeforeFrame(runtime);
            if (runner.IsFinished) break;
            if (runtime.Time.RealNow >= end - host.FrameTime * 0.5 || runtime.Platform.App.QuitRequested)
            {
                runner.Stop();
                break;
            }
            input.Apply(runtime, InputMap.Default, held, host.FrameTime);
            host.RunFrame();
        }
        if (runner.Failure is not { } failure) return 0;
        Console.Error.WriteLine($"skyfarer: {failure}");
        return 1;
    }
}
