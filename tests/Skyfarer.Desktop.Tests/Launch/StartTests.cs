/*
 * Runs the real executable through GameProcess with chosen arguments and environment, and judges
 * it by its exit code, its printed output and the files it leaves behind. A run that plays ends
 * with 0, a display that cannot be opened with 1, and a refused command line or a missing save
 * folder with 2. Tests that look at files make their own temporary folders, so no test depends on
 * another.
 */
using Skyfarer.Desktop.Tests.Window;
using Skyfarer.Engine.Tests.Storage;

namespace Skyfarer.Desktop.Tests.Launch;

/// <summary>Starts of the real executable that must end with a clear message and an exit code, never a crash or a hang.</summary>
[Collection(WindowCollection.Name)]
public class StartTests
{
    /// <summary>
    /// The null row starts the game without DISPLAY, the second with a value that names no display;
    /// the messages must tell the two apart.
    /// </summary>
    [Theory]
    [InlineData(null, "no display to open a window on (DISPLAY is not set)")]
    [InlineData("not-a-display", "the display 'not-a-display' cannot be opened")]
    public void ADisplayThatCannotBeOpenedIsSaidBeforeTheWindowLibraryIsAsked(string? display, string message)
    {
        using var dir = new TempDirectory();
        var (code, output) = GameProcess.Run(["--data-dir", dir.Path, "--seconds", "1"], new Dictionary<string, string?> { ["DISPLAY"] = display });
        Assert.True(code == 1, $"exit code {code}: {output}");
        Assert.Contains(message, output);
        // The folder is still empty, so the refusal came before any save or log was written there.
        Assert.Empty(Directory.GetFileSystemEntries(dir.Path));
    }

    [Fact]
    public void AMistypedCommandLineIsRefusedWithItsControlCharactersShownNotObeyed()
    {
        var (code, output) = GameProcess.Run("--headless=1");
        Assert.Equal(2, code);
        Assert.Contains("--headless takes no value, not '1'", output);

        (code, output) = GameProcess.Run("--fly\u001b[2J");
        Assert.Equal(2, code);
        Assert.Contains(@"unknown option '--fly\u001b[2J'", output);
        Assert.DoesNotContain('\u001b', output);
    }

    [Fact]
    public void AnUnwritableDataFolderPlaysOnAndTheSummarySaysProgressIsNotSaved()
    {
        // Nobody, not even root, may make files in /sys.
        if (!OperatingSystem.IsLinux() || !Directory.Exists("/sys")) return;
        var (code, output) = GameProcess.Run("--headless", "--data-dir", "/sys", "--mode", "easy", "--seconds", "1");
        Assert.True(code == 0, output);
        // A failed save does not change the exit code; the summary's saveProblem field is what
        // tells of it.
        Assert.Contains("\"saveProblem\":\"no permission to write in /sys\"", output);
    }

    [DisplayFact]
    public void WithoutAUsableHomeAndNoXdgFolderTheGameRefusesInsteadOfSavingWhereItWasStarted()
    {
        using var started = new TempDirectory();
        // The null entries unset both XDG variables and HOME names a missing folder, which leaves
        // the working folder as the tempting fallback; it must stay empty.
        var (code, output) = GameProcess.Run(["--seconds", "1"],
            new Dictionary<string, string?> { ["HOME"] = "/nonexistent", ["XDG_DATA_HOME"] = null, ["XDG_STATE_HOME"] = null }, started.Path);
        Assert.True(code == 2, $"exit code {code}: {output}");
        Assert.Contains("there is no folder to keep the saved game in: the home folder '/nonexistent' does not exist", output);
        Assert.Empty(Directory.GetFileSystemEntries(started.Path));
    }

    [DisplayFact]
    public void TheSaveFollowsTheXdgRulesAndNeverTheFolderTheGameWasStartedFrom()
    {
        using var root = new TempDirectory();
        var started = Directory.CreateDirectory(Path.Combine(root.Path, "started")).FullName;
        var home = Directory.CreateDirectory(Path.Combine(root.Path, "home")).FullName;
        // Only the path is made here, not the folder, so the game has to create it before it can
        // save.
        var data = Path.Combine(root.Path, "data");

        // A mission started directly writes the choice, so there is a save to find.
        // XDG_DATA_HOME set and no usable home: the save and, without a state folder, the log go there.
        var (code, output) = GameProcess.Run(["--mode", "easy", "--seconds", "1"],
            new Dictionary<string, string?> { ["HOME"] = "/nonexistent", ["XDG_DATA_HOME"] = data, ["XDG_STATE_HOME"] = null }, started);
        Assert.True(code == 0, $"exit code {code}: {output}");
        Assert.True(File.Exists(Path.Combine(data, "skyfarer", "store.json")), output);
        Assert.True(File.Exists(Path.Combine(data, "skyfarer", "skyfarer.log")), output);

        // Relative XDG folders are ignored, as the rules say: the home's folders are used.
        (code, output) = GameProcess.Run(["--mode", "easy", "--seconds", "1"],
            new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = "relative/data", ["XDG_STATE_HOME"] = "relative/state" }, started);
        Assert.True(code == 0, $"exit code {code}: {output}");
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "skyfarer", "store.json")), output);
        Assert.True(File.Exists(Path.Combine(home, ".local", "state", "skyfarer", "skyfarer.log")), output);
        // Both runs started in this folder, so one check covers both: "relative/data" resolved
        // against the working folder would have shown up here.
        Assert.Empty(Directory.GetFileSystemEntries(started));
    }
}
