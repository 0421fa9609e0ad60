using System.Text.Json;

namespace Skyfarer.Desktop.Tests.Script;

/// <summary>A won first level, as a player meets it: the results, the reward in the store, and the way on to the next level.</summary>
public class WinAndGoOnScriptTests
{
    /// <summary>The test pilot wins Easy level 1; the results are read, Enter goes on, and the next mission is level 2.</summary>
    const string WinReadAndGoOn = """
        wait 60
        expect "Results panel" visible
        expect-text "Results panel/Card/Level value" "1"
        expect-text "Results panel/Card/Totals/Total coins" "600"
        key Enter
        expect "Loading panel" visible
        wait 2
        expect "Results panel" hidden
        expect-text "Level title/Level" "Level  2"
        """;

    /// <summary>From a plain launch through the menu by keys: the menu offers the level unlocked by the win.</summary>
    const string MenuToTheNextLevel = """
        wait 1.8
        key Enter
        key Enter
        key Enter
        key Enter
        expect "EASY levels" visible
        key Enter
        wait 1
        expect-text "Level title/Level" "Level  2"
        """;

    static (int Code, string Output) Run(string dir, string script, params string[] args)
    {
        var file = Path.Combine(dir, "steps.ui");
        File.WriteAllText(file, script);
        return GameProcess.Run([.. args, "--data-dir", dir, "--ui-script", file]);
    }

    static JsonElement Ints(string dir) => JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "store.json"))).RootElement.GetProperty("ints");

    [Fact]
    public void HeadlessAWonFirstLevelPaysItsCoinsUnlocksTheNextAndTheResultsLeadOnToIt()
    {
        var dir = Directory.CreateTempSubdirectory("skyfarer-win").FullName;
        try
        {
            var (code, output) = GameProcess.Run("--headless", "--autopilot", "--mode", "easy", "--level", "0", "--data-dir", dir);
            Assert.True(code == 0, output);
            Assert.Contains("\"result\":\"won\"", output);
            var ints = Ints(dir);
            Assert.Equal(600, ints.GetProperty("TotalScore").GetInt32());
            Assert.Equal(1, ints.GetProperty("LastLevelPlayed").GetInt32());

            (code, output) = Run(dir, MenuToTheNextLevel, "--headless");
            Assert.True(code == 0, output);
            Assert.Contains("\"mode\":\"easy\",\"level\":1", output);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void HeadlessTheResultsNextButtonStartsTheNextLevel()
    {
        var dir = Directory.CreateTempSubdirectory("skyfarer-next").FullName;
        try
        {
            var (code, output) = Run(dir, WinReadAndGoOn, "--headless", "--autopilot", "--mode", "easy", "--level", "0");
            Assert.True(code == 0, output);
            Assert.Contains("\"mode\":\"easy\",\"level\":1", output);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
