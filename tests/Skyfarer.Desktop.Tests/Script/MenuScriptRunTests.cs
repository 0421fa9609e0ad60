/*
 * Plays the whole way from launch to mission in the real executable, once by mouse and once by
 * keyboard without a window, and by mouse in a window. Run puts the script into a temporary
 * folder, starts the game with it and hands back the exit code and output. A failed expect in the
 * script surfaces as a non-zero code, so the tests add checks of the summary and the screenshot.
 */
using Skyfarer.Desktop.Tests.Window;

namespace Skyfarer.Desktop.Tests.Script;

/// <summary>A player's way from a plain launch to a mission, scripted: boot, the menu, Easy, level 1, start, and the mission's title.</summary>
[Collection(WindowCollection.Name)]
public class MenuScriptRunTests
{
    /// <summary>By mouse, through every screen on the way.</summary>
    const string ByClicks = """
        wait 1.8
        expect "Welcome" visible
        click "Welcome/Title card/Start"
        expect "Main menu" visible
        click "Main menu/Play"
        expect "Garage controls/Next or unlock" visible
        click "Garage controls/Next or unlock"
        click "Mode selection/EASY"
        expect "EASY levels" visible
        click "EASY levels/Levels/Content/Level 1"
        expect-text "EASY levels/Level details/Level name" "First Flight"
        click "EASY levels/Level details/Start"
        expect "Loading" visible
        wait 1
        expect-text "Level title/Level" "Level  1"
        """;

    /// <summary>The same way by keyboard alone: Enter on every screen.</summary>
    const string ByKeys = """
        wait 1.8
        key Enter
        key Enter
        key Enter
        key Enter
        expect "EASY levels" visible
        key Enter
        wait 1
        expect-text "Level title/Level" "Level  1"
        """;

    /// <summary>
    /// The folder's name is known only at run time, so "{dir}" in the script and in the arguments
    /// is replaced by it.
    /// </summary>
    static (int Code, string Output) Run(string script, params string[] args)
    {
        var dir = Directory.CreateTempSubdirectory("skyfarer-menu-script");
        try
        {
            var file = Path.Combine(dir.FullName, "steps.ui");
            File.WriteAllText(file, script.Replace("{dir}", dir.FullName));
            var (code, output) = GameProcess.Run([.. args.Select(a => a.Replace("{dir}", dir.FullName)), "--ui-script", file]);
            // The PNG names are listed here because the folder is gone once the finally block has
            // run; appended last, they let a caller check for a screenshot with EndsWith.
            return (code, output + string.Join(",", Directory.GetFiles(dir.FullName, "*.png").Select(Path.GetFileName)));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(ByClicks)]
    [InlineData(ByKeys)]
    public void HeadlessAPlainLaunchGoesThroughTheMenuIntoTheFirstEasyLevel(string script)
    {
        var (code, output) = Run(script, "--headless");
        Assert.True(code == 0, output);
        Assert.Contains("\"scene\":\"MainSceneCM\"", output);
        // The level counts from zero here: the "Level 1" picked on screen is level 0 in the
        // summary.
        Assert.Contains("\"mode\":\"easy\",\"level\":0", output);
    }

    [DisplayFact]
    public void InTheWindowTheWayToTheMissionRunsAndEndsOnItsScreenshot()
    {
        // The save goes into the same temporary folder, so the game starts without earlier
        // progress and the script meets the welcome screen.
        var (code, output) = Run(ByClicks + "\nscreenshot {dir}/mission.png", "--data-dir", "{dir}");
        Assert.True(code == 0, output);
        Assert.Contains("startup: the menu was ready", output);
        Assert.EndsWith("mission.png", output.TrimEnd());
    }
}
