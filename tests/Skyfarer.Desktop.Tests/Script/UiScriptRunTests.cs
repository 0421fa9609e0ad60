using Skyfarer.Desktop.Tests.Window;

namespace Skyfarer.Desktop.Tests.Script;

/// <summary>The real executable driven by a UI script: headless, and in the window with a screenshot.</summary>
[Collection(WindowCollection.Name)]
public class UiScriptRunTests
{
    /// <summary>
    /// The Easy mission's HUD as a first-time player meets it: the scheme panel asks (OK keeps the
    /// arrows), the throttle pushed to the top of its slider takes the aircraft off, the first climb
    /// hint freezes the game until Esc closes it, then the pause
    /// panel's button opens the scheme panel, the 2 key picks the tilt, Esc confirms it and the
    /// resume button flies on in the tilt scheme, without the arrows.
    /// </summary>
    const string Hud = """
        wait 0.5
        expect "Control scheme panel" visible
        click "Control scheme panel/OK"
        expect "Control scheme panel" hidden
        expect-text "Level title/Level" "Level  1"
        expect "Arrow buttons" visible
        click "Throttle/Slider" 0.5 0.02
        wait 14
        expect "Tutorial backdrop" visible
        key Escape
        expect "Tutorial backdrop" hidden
        key Escape
        expect "Pause panel" visible
        click "Pause panel/Controls"
        expect "Control scheme panel" visible
        key Two
        key Escape
        expect "Control scheme panel" hidden
        expect "Pause panel" visible
        click "Pause panel/Resume"
        expect "Pause panel" hidden
        expect "Arrow buttons" hidden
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
        Assert.Contains("\"title\":\"Level  1\"", output);
        // Taken off: flying on at a speed and a height the read-outs show.
        var hud = System.Text.Json.JsonDocument.Parse(output[output.LastIndexOf("{\"mode\"", StringComparison.Ordinal)..].Split('\n')[0]).RootElement.GetProperty("hud");
        Assert.True(int.Parse(hud.GetProperty("speed").GetString()!.Split(' ')[0]) > 60, output);
        Assert.True(int.Parse(hud.GetProperty("altitude").GetString()!.TrimEnd('F')) > 5, output);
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
        var (code, output) = Run(Hud + "\nwait 0.3\nscreenshot {dir}/tilt.png\nexpect \"Arrow buttons\" hidden", "--data-dir", "{dir}");
        Assert.True(code == 0, output);
        Assert.EndsWith("tilt.png", output.TrimEnd());
    }
}
