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
        if (Session.Create(options, out var problem) is not { } runtime)
        {
            Console.Error.WriteLine($"skyfarer: {problem}");
            return 2;
        }
        GameLaunch.Start(runtime, options);
        var host = new HeadlessHost(runtime);
        var clock = Stopwatch.StartNew();
        if (options.Seconds is { } seconds) host.RunSeconds(seconds);
        else host.RunUntil(() => GameLaunch.IsFinished(runtime), LongestRun);
        Session.End(runtime);
        Console.WriteLine(GameLaunch.Summary(runtime, clock.Elapsed.TotalSeconds).ToJson());
        return 0;
    }
}
