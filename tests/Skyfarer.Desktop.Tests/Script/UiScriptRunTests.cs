using Skyfarer.Desktop.Tests.Window;

namespace Skyfarer.Desktop.Tests.Script;

/// <summary>The real executable driven by a UI script: headless, and in the window with a screenshot.</summary>
[Collection(WindowCollection.Name)]
public class UiScriptRunTests
{
    /// <summary>The Easy mission's HUD: the title, then F2 switches to the tilt scheme (arrows hidden) and back.</summary>
    const string Hud = """
        wait 0.5
        expect-text "Level title/Level" "Level  1"
        expect "Arrow buttons" visible
        key F2
        expect "Arrow buttons" hidden
        key F2
        expect "Arrow buttons" visible
        expect "Fail panel" hidden
        """;

    static (int Code, string Output) Run(string script, params string[] args)
    {
        var dir = Directory.CreateTempSubdirectory("skyfarer-script");
        try
        {
            var file = Path.Combine(dir.FullName, "steps.ui");
            File.WriteAllText(file, script.Replace("{dir}", dir.FullName));
            var (code, output) = GameProcess.Run([.. args.Select(a => a.Replace("{dir}", dir.FullName)), "--mode", "easy", "--ui-script", file]);
            return (code, output + string.Join(",", Directory.GetFiles(dir.FullName, "*.png").Select(Path.GetFileName)));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void AHeadlessScriptDrivesTheMissionHudAndEndsTheRunWhenDone()
    {
        var (code, output) = Run(Hud, "--headless");
        Assert.True(code == 0, output);
        Assert.Contains("\"scene\":\"MainSceneCM\"", output);
        Assert.Contains("\"simSeconds\":0.5", output);
    }

    [Fact]
    public void AFailedExpectPrintsTheStepAndWhatWasFoundAndExitsWithOne()
    {
        var (code, output) = Run("wait 0.2\nexpect \"Fail panel\" visible", "--headless");
        Assert.Equal(1, code);
        Assert.Contains("line 2: expect \"Fail panel\" visible: found it hidden", output);
    }

    [Fact]
    public void AScreenshotStepNeedsTheWindow()
    {
        var (code, output) = Run("screenshot shot.png", "--headless");
        Assert.Equal(2, code);
        Assert.Contains("needs the window", output);
    }

    [DisplayFact]
    public void InTheWindowTheSameScriptRunsAndItsScreenshotIsSaved()
    {
        var (code, output) = Run(Hud + "\nkey F2\nwait 0.3\nscreenshot {dir}/tilt.png\nexpect \"Arrow buttons\" hidden", "--data-dir", "{dir}");
        Assert.True(code == 0, output);
        Assert.EndsWith("tilt.png", output.TrimEnd());
    }
}
