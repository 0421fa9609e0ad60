/*
 * Launches skyfarer.dll from the test's own output folder through the dotnet host and waits up to
 * a minute. A run that overstays is killed with its children and reported as code -1.
 */
using System.Diagnostics;

namespace Skyfarer.Desktop.Tests;

/// <summary>Runs the real executable with a command line and collects its exit code and output.</summary>
static class GameProcess
{
    public static (int Code, string Output) Run(params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "skyfarer.dll");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Both streams are read while the game runs: a full pipe would block its writes, and it
        // would never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "the game did not quit within a minute");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
