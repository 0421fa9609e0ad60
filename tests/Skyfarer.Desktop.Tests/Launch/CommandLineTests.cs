/*
 * Checks how the game's command line is turned into launch options, one table of lines for the
 * accepted cases and one for the refused. Lines are cut into arguments by Split and handed to
 * CommandLine.Parse, whose result carries either Options or an Error, with the other null.
 * Accepted lines are compared with a whole LaunchOptions, refused ones with the exact message, so
 * rewording a message means changing its row here. Help and ui scripts have tests of their own,
 * because help skips some checks and a script must exist on disk to be read.
 */
using Skyfarer.Content.Launch;
using Skyfarer.Desktop.Launch;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Desktop.Tests.Launch;

public class CommandLineTests
{
    /// <summary>
    /// Each row pairs a line with the full options it must give, so anything the line leaves out
    /// must keep its default. "--mode=Racing" shows three rules at once: a value may follow an
    /// equals sign, the mode's case is ignored, and the level falls back to 0. Relative paths are
    /// expected in absolute form, and 86400 is accepted because the limit on seconds is inclusive.
    /// </summary>
    public static TheoryData<string, LaunchOptions> Good => new()
    {
        { "", new LaunchOptions() },
        { "--mode easy --level 3 --aircraft 7", new LaunchOptions { Mission = new(GameMode.Easy, 3, 7) } },
        { "--mode=Racing", new LaunchOptions { Mission = new(GameMode.Racing, 0, Suggested(GameMode.Racing, 0)) } },
        // Without --aircraft, the level's required aircraft, else its suggested one, as the menu chooses.
        { "--mode easy --level 4", new LaunchOptions { Mission = new(GameMode.Easy, 4, Fleet.Fighter) } },
        { "--mode simulation --level 3", new LaunchOptions { Mission = new(GameMode.Simulation, 3, Suggested(GameMode.Simulation, 3)) } },
        { "--mode easy --level 4 --aircraft 0", new LaunchOptions { Mission = new(GameMode.Easy, 4, 0) } },
        { "--mode hard --level 24 --aircraft 14 --autopilot --headless --seconds 90.5",
            new LaunchOptions { Mission = new(GameMode.Hard, 24, 14), Autopilot = true, Headless = true, Seconds = 90.5 } },
        { "--data-dir /tmp/sky --screenshot shot.png --screenshot-at 2.5 --seconds 3",
            new LaunchOptions { DataDir = "/tmp/sky", ScreenshotFile = Path.GetFullPath("shot.png"), ScreenshotAt = 2.5, Seconds = 3 } },
        { "--screenshot shot.png", new LaunchOptions { ScreenshotFile = Path.GetFullPath("shot.png") } },
        { "--data-dir relative/data", new LaunchOptions { DataDir = Path.GetFullPath("relative/data") } },
        { "--seconds 86400", new LaunchOptions { Seconds = 86400 } },
        { "--bench-render meshes500 --seconds 5", new LaunchOptions { BenchRender = "meshes500", Seconds = 5 } },
        { "--now 2026-12-25", new LaunchOptions { Now = new DateTime(2026, 12, 25) } },
        { "--now 2026-12-25T08:00:30", new LaunchOptions { Now = new DateTime(2026, 12, 25, 8, 0, 30) } },
        // With a zone, the moment is turned into the machine's local time.
        { "--now=2026-12-25T08:00Z", new LaunchOptions { Now = new DateTimeOffset(2026, 12, 25, 8, 0, 0, TimeSpan.Zero).LocalDateTime } },
    };

    /// <summary>
    /// Looked up in the game's content instead of written into the rows, so a changed suggestion
    /// does not break them. The level is an index into the mode's levels and must exist there.
    /// </summary>
    static int Suggested(GameMode mode, int level) => Content.ContentDefinitions.All.Levels(mode)[level].SuggestedAircraft;

    [Theory, MemberData(nameof(Good))]
    public void ValidCommandLinesGiveTheirOptions(string line, LaunchOptions expected)
    {
        // The error is checked before the options, so a line refused by mistake fails showing the
        // parser's own message.
        var result = CommandLine.Parse(Split(line));
        Assert.Null(result.Error);
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// Rows sit on both sides of the limits: easy levels end at 29, simulation levels at 19 and
    /// aircraft at 14, so 30, 20 and 15 are refused. After "--mode", "--headless" counts as a
    /// missing value, while the "-1" after "--level" is taken as the value and then refused.
    /// "--mode 1" is refused though enum parsing would accept a number. NaN, and 1e999 which
    /// overflows a double, must fail like any value out of range. The path rows rely on /dev/null,
    /// /sys and /etc/passwd, so they expect a Unix-like machine.
    /// </summary>
    [Theory]
    [InlineData("--fly", "unknown option '--fly'")]
    [InlineData("--fly --help", "unknown option '--fly'")]
    [InlineData("--mode", "--mode needs a value")]
    [InlineData("--mode --headless", "--mode needs a value")]
    [InlineData("--mode flying", "--mode must be easy, hard, simulation or racing, not 'flying'")]
    [InlineData("--mode 1", "--mode must be easy, hard, simulation or racing, not '1'")]
    [InlineData("--mode easy --level -1", "--level must be a whole number from 0, not '-1'")]
    [InlineData("--mode easy --level x", "--level must be a whole number from 0, not 'x'")]
    [InlineData("--mode easy --level 30", "level 30 does not exist in easy mode; use 0 to 29")]
    [InlineData("--mode simulation --level 20", "level 20 does not exist in simulation mode; use 0 to 19")]
    [InlineData("--mode easy --aircraft 15", "aircraft 15 does not exist; use 0 to 14")]
    [InlineData("--level 2", "--level and --aircraft need --mode")]
    [InlineData("--autopilot", "--autopilot needs a mission: add --mode")]
    [InlineData("--seconds 0", "--seconds must be a number of seconds above 0 and at most 86400 (a day), not '0'")]
    [InlineData("--seconds NaN", "--seconds must be a number of seconds above 0 and at most 86400 (a day), not 'NaN'")]
    [InlineData("--seconds 1e999", "--seconds must be a number of seconds above 0 and at most 86400 (a day), not '1e999'")]
    [InlineData("--seconds 1e308", "--seconds must be a number of seconds above 0 and at most 86400 (a day), not '1e308'")]
    [InlineData("--seconds 86400.5", "--seconds must be a number of seconds above 0 and at most 86400 (a day), not '86400.5'")]
    [InlineData("--screenshot a.png --screenshot-at -1", "--screenshot-at must be a number of seconds above 0 and at most 86400 (a day), not '-1'")]
    [InlineData("--headless=1", "--headless takes no value, not '1'")]
    [InlineData("--autopilot=yes", "--autopilot takes no value, not 'yes'")]
    [InlineData("--help=me", "--help takes no value, not 'me'")]
    [InlineData("--screenshot shot.jpg", "--screenshot must name a .png file, not 'shot.jpg'")]
    [InlineData("--screenshot /dev/null/shot.png", "--screenshot cannot be saved: '/dev/null' is a file, not a folder")]
    [InlineData("--screenshot /sys/shot.png", "--screenshot cannot be saved: no permission to write in /sys")]
    [InlineData("--data-dir /dev/null", "--data-dir '/dev/null' is a device, not a folder")]
    [InlineData("--data-dir /etc/passwd", "--data-dir '/etc/passwd' is a file, not a folder")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs the window: drop --headless")]
    [InlineData("--screenshot-at 2", "--screenshot-at needs --screenshot FILE")]
    [InlineData("--screenshot a.png --screenshot-at 5 --seconds 2", "the screenshot at 5 s comes after the run ends at 2 s")]
    [InlineData("--headless --headless", "--headless is given twice")]
    [InlineData("--bench-render town", "--bench-render must be sandbox, mission, menu, wheel, meshes500, bare, not 'town'")]
    [InlineData("--bench-render mission", "--bench-render mission needs a mission: add --mode")]
    [InlineData("--data-dir=", "--data-dir needs a folder")]
    [InlineData("--now tomorrow", "--now must be an ISO date or date-time such as 2026-12-25 or 2026-12-25T08:00:00, not 'tomorrow'")]
    [InlineData("--now 2026-13-01", "--now must be an ISO date or date-time such as 2026-12-25 or 2026-12-25T08:00:00, not '2026-13-01'")]
    [InlineData("--now 12/25/2026", "--now must be an ISO date or date-time such as 2026-12-25 or 2026-12-25T08:00:00, not '12/25/2026'")]
    [InlineData("--ui-script /no/such/steps.ui", "cannot read the ui script /no/such/steps.ui: Could not find a part of the path '/no/such/steps.ui'.")]
    public void BadCommandLinesSayWhatIsWrong(string line, string message)
    {
        // A refused line must give no options at all, so a caller cannot start the game on
        // half-read ones.
        var result = CommandLine.Parse(Split(line));
        Assert.Null(result.Options);
        Assert.Equal(message, result.Error);
    }

    [Fact]
    public void HelpWinsOverMissingMissionChecksAndListsEveryOption()
    {
        // "--autopilot" alone is refused for want of a mission. Adding "--help" must lift that
        // check, though an unknown option is still reported, as the "--fly --help" row above
        // shows.
        var result = CommandLine.Parse(new[] { "--autopilot", "--help" });
        Assert.True(result.Options!.Help);
        foreach (var flag in new[] { "--data-dir", "--mode", "--level", "--aircraft", "--autopilot", "--headless", "--seconds", "--screenshot", "--screenshot-at", "--ui-script", "--help" })
            Assert.Contains(flag, CommandLine.Usage);
    }

    /// <summary>
    /// Each row gives the script's text, the other arguments and a piece of the expected error.
    /// {file} stands for the script's path, which is known only once the temporary folder exists.
    /// </summary>
    [Theory]
    [InlineData("wat", "--headless", "steps.ui line 1: unknown step 'wat'")]
    [InlineData("screenshot a.png", "--headless", "the ui script {file} takes a screenshot, which needs the window: drop --headless")]
    [InlineData("wait 1", "--bench-render sandbox", "--ui-script and --bench-render cannot run together")]
    public void AUiScriptIsReadAndCheckedWithTheCommandLine(string steps, string more, string message)
    {
        var dir = Directory.CreateTempSubdirectory("skyfarer-cli");
        try
        {
            var file = Path.Combine(dir.FullName, "steps.ui");
            File.WriteAllText(file, steps);
            // The path is added as an argument of its own, not through Split, so a temporary
            // folder with a space in its name stays whole.
            var result = CommandLine.Parse([.. Split(more), "--ui-script", file]);
            Assert.Null(result.Options);
            // Only a part is matched, so a row need not spell out the whole message.
            Assert.Contains(message.Replace("{file}", file), result.Error);
        }
        finally { dir.Delete(recursive: true); }
    }

    /// <summary>
    /// Cuts at spaces and drops empty pieces, so an empty line gives no arguments. Quotes are not
    /// understood, so a value in a row cannot contain a space.
    /// </summary>
    static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
