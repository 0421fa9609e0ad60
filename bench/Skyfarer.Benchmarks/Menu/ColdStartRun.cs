using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Skyfarer.Benchmarks.Menu;

/// <summary>
/// The player's wait for the menu: the game as the README starts it (its Release build), launched
/// again and again on a fresh save in the window, each time until the menu's first frame, as the
/// game itself reports it in its log. Needs a display (DISPLAY set; a virtual one serves). Goal
/// ≤ 2.5 s, boot bar included.
/// </summary>
public static partial class ColdStartRun
{
    public const double GoalSeconds = 2.5;

    [GeneratedRegex(@"startup: the menu was ready ([0-9.]+) s")]
    private static partial Regex Ready();

    public static void Run(int runs, string? executable)
    {
        executable ??= Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../src/Skyfarer.Desktop/bin/Release/net10.0/skyfarer.dll"));
        if (!File.Exists(executable)) throw new FileNotFoundException($"no game at {executable}: build it with dotnet build -c Release", executable);
        var seconds = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            var save = Directory.CreateTempSubdirectory("skyfarer-cold-start");
            try
            {
                var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
                foreach (var a in new[] { executable, "--data-dir", save.FullName, "--seconds", "3" }) start.ArgumentList.Add(a);
                using var game = Process.Start(start)!;
                string log = game.StandardError.ReadToEnd() + game.StandardOutput.ReadToEnd();
                game.WaitForExit();
                var m = Ready().Match(log);
                if (!m.Success) throw new InvalidOperationException("the game did not report its menu:\n" + log);
                double s = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
                seconds.Add(s);
                Console.WriteLine($"run {i + 1}: the menu was ready {s:0.00} s after the process started");
            }
            finally
            {
                save.Delete(recursive: true);
            }
        }
        seconds.Sort();
        Console.WriteLine($"cold start over {runs} runs: best {seconds[0]:0.00} s, median {seconds[seconds.Count / 2]:0.00} s, worst {seconds[^1]:0.00} s (goal ≤ {GoalSeconds} s)");
    }
}
