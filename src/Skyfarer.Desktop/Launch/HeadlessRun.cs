using System.Diagnostics;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Engine;

namespace Skyfarer.Desktop.Launch;

/// <summary>
/// The game without a window and without a single raylib call: fixed 1/60 s frames as fast as the
/// machine goes, then the run's summary as the last line on standard output.
/// </summary>
public static class HeadlessRun
{
    /// <summary>Without --seconds a run ends when the mission is decided, or after this much simulated time.</summary>
    public const double LongestRun = 600;

    public static int Run(LaunchOptions options)
    {
        var runtime = GameLaunch.CreateRuntime(options);
        runtime.ErrorHandler = ComponentErrors.Report;
        GameLaunch.Start(runtime, options, warn: message => Console.Error.WriteLine($"skyfarer: {message}"));
        var host = new HeadlessHost(runtime);
        var clock = Stopwatch.StartNew();
        if (options.Seconds is { } seconds) host.RunSeconds(seconds);
        else host.RunUntil(() => GameLaunch.IsFinished(runtime), LongestRun);
        GameLaunch.Stop(runtime);
        Console.WriteLine(GameLaunch.Summary(runtime, options, clock.Elapsed.TotalSeconds).ToJson());
        return 0;
    }
}
