using System.Text.Json;

namespace Skyfarer.Desktop.Tests.Launch;

public class ReproducibleRunTests
{
    /// <summary>
    /// Two processes with the same arguments fly the same flight: every field of the summary but
    /// the wall-clock time is the same. Separate processes, since hashes seeded per process are
    /// what made runs differ; two runs inside one process would share the seed and always agree.
    /// </summary>
    [Theory]
    [InlineData("hard", "3", "7")]
    [InlineData("simulation", "4", "5")]
    public void TheSameArgumentsGiveTheSameSummaryFieldByField(string mode, string level, string aircraft)
    {
        string[] args = { "--headless", "--mode", mode, "--level", level, "--aircraft", aircraft, "--autopilot", "--seconds", "90" };
        var first = Summary(GameProcess.Run(args));
        var second = Summary(GameProcess.Run(args));
        Assert.Equal(first.Keys.Order(), second.Keys.Order());
        foreach (var (key, value) in first)
            if (key != "wallSeconds") Assert.True(value == second[key], $"{key}: {value} then {second[key]}");
    }

    static Dictionary<string, string> Summary((int Code, string Output) run)
    {
        Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Output}");
        var line = run.Output.Split('\n').Last(l => l.StartsWith('{'));
        using var json = JsonDocument.Parse(line);
        return json.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetRawText());
    }
}
