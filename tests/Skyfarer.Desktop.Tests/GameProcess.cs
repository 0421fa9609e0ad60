using System.Diagnostics;
using System.Text;

namespace Skyfarer.Desktop.Tests;

/// <summary>The real executable in a child process, started as a player would start it; its output is collected as it comes.</summary>
internal sealed class GameProcess : IDisposable
{
    readonly StringBuilder output = new();

    GameProcess(ProcessStartInfo info)
    {
        Process = new Process { StartInfo = info };
        Process.OutputDataReceived += (_, e) => Append(e.Data);
        Process.ErrorDataReceived += (_, e) => Append(e.Data);
        Process.Start();
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    /// <summary>Standard output and error so far, line by line as they came.</summary>
    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    /// <summary>
    /// Starts the game with <paramref name="args"/>; <paramref name="environment"/> sets (or, with
    /// null, removes) variables; <paramref name="folder"/> is the folder it is started from.
    /// </summary>
    public static GameProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? folder = null)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder ?? "",
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "skyfarer.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        return new GameProcess(info);
    }

    /// <summary>Runs the game to its end (a minute at most): its exit code and everything it printed.</summary>
    public static (int Code, string Output) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? folder = null)
    {
        using var game = Start(args, environment, folder);
        return game.WaitForExit(TimeSpan.FromMinutes(1)) ? (game.Process.ExitCode, game.Output) : (-1, "the game did not quit within a minute\n" + game.Output);
    }

    public static (int Code, string Output) Run(params string[] args) => Run(args, null);

    /// <summary>True once the game has quit and all its output is in; false (and the game killed) after <paramref name="timeout"/>.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (Process.WaitForExit(timeout))
        {
            Process.WaitForExit(); // the rest of the output
            return true;
        }
        Process.Kill(entireProcessTree: true);
        return false;
    }

    void Append(string? line)
    {
        if (line is null) return;
        lock (output) output.AppendLine(line);
    }

    public void Dispose()
    {
        if (!Process.HasExited) Process.Kill(entireProcessTree: true);
        Process.Dispose();
    }
}
