using System.Text.Json;

namespace Skyfarer.Desktop.Tests.Launch;

/// <summary>The rivals race to win: a player who only opens the throttle and never steers loses the first race.</summary>
public sealed class RaceLossTests
{
    [Fact]
    public void APlayerWhoDawdlesLosesTheFirstRaceToTheRivals()
    {
        var dir = Directory.CreateTempSubdirectory("skyfarer-race-loss");
        try
        {
            var script = Path.Combine(dir.FullName, "dawdle.txt");
            // Answer the control-scheme question, open the throttle, then leave the aircraft to itself.
            File.WriteAllLines(script, new[] { "wait 1", "key Escape", "wait 2", "key W 3", "wait 110" });
            var (code, output) = GameProcess.Run("--headless", "--mode", "racing", "--level", "0", "--data-dir", dir.FullName, "--ui-script", script);
            Assert.True(code == 0, $"exit code {code}: {output}");
            var summary = JsonDocument.Parse(output.Trim().Split('\n').Last(l => l.StartsWith('{'))).RootElement;
            Assert.Equal("failed", summary.GetProperty("result").GetString());
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
