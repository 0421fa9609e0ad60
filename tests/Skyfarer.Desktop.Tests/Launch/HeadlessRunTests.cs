/*
 * Runs a one-second headless mission in its own process, then checks the scene named in the
 * printed summary and the events left in the data folder's analytics log.
 */
using System.Text.Json;

namespace Skyfarer.Desktop.Tests.Launch;

public class HeadlessRunTests
{
    [Fact]
    public void AHeadlessMissionWithADataFolderLeavesItsAnalyticsLogAndASummaryNamingTheScene()
    {
        var dir = Directory.CreateTempSubdirectory("skyfarer-headless");
        try
        {
            var (code, output) = GameProcess.Run("--headless", "--data-dir", dir.FullName, "--mode", "simulation", "--level", "2", "--aircraft", "0", "--seconds", "1");
            Assert.True(code == 0, $"exit code {code}: {output}");
            // The summary is the last output line that starts with a brace.
            var summary = JsonDocument.Parse(output.Trim().Split('\n').Last(l => l.StartsWith('{'))).RootElement;
            Assert.Equal("MainSceneSM", summary.GetProperty("scene").GetString());

            // Level 2 is logged as "simulationmode3": the event name counts levels from one, the
            // argument from zero.
            var log = File.ReadAllLines(Path.Combine(dir.FullName, "analytics.jsonl"));
            Assert.Contains(log, l => l.Contains("\"name\":\"level_start_simulationmode3\""));
            Assert.Contains(log, l => l.Contains("\"name\":\"simulationlevel_start_VC_63\""));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
