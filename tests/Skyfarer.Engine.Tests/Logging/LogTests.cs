/*
 * Exercises the static Log through its two outlets, an in-memory capture and a file on disk. The
 * capture tests cover level filtering, nesting and the escaping of control characters, while the
 * file tests cover the line format, the permissions and the refusal of a named pipe. Tests that
 * change the level or the standard error switch save the old value first and put it back in a
 * finally block, so a failed assertion does not leak into the next test.
 */
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Tests.Storage;

namespace Skyfarer.Engine.Tests.Logging;

/// <summary>These tests change the logger's process-wide level and file, so they run alone.</summary>
[CollectionDefinition(nameof(LogSettings), DisableParallelization = true)]
public sealed class LogSettings;

[Collection(nameof(LogSettings))]
public class LogTests
{
    /// <summary>
    /// Counts how often it is turned into text, which shows whether a log call formatted its
    /// message.
    /// </summary>
    sealed class CountsFormatting
    {
        public int Count;
        public override string ToString() { Count++; return "x"; }
    }

    [Theory]
    [InlineData(LogLevel.Debug, 4)]
    [InlineData(LogLevel.Info, 3)]
    [InlineData(LogLevel.Warning, 2)]
    [InlineData(LogLevel.Error, 1)]
    [InlineData(LogLevel.Off, 0)]
    public void MinimumLevelDropsLowerLevelsAndSkipsTheirFormatting(LogLevel minimum, int expectedLines)
    {
        var previous = Log.MinimumLevel;
        var probe = new CountsFormatting();
        try
        {
            Log.MinimumLevel = minimum;
            using var log = Log.Capture();
            Log.Debug($"d {probe}");
            Log.Info($"i {probe}");
            Log.Warning($"w {probe}");
            Log.Error($"e {probe}");
            Assert.Equal(expectedLines, log.Lines.Count);
            // Each kept line formats the probe once and a dropped line must not format it at all.
            // At Warning that means 2 lines and a count of 2, so the level has to be tested before
            // the interpolated string is built.
            Assert.Equal(expectedLines, probe.Count);
        }
        finally { Log.MinimumLevel = previous; }
    }

    [Fact]
    public void CapturesNestAndRestore()
    {
        using var outer = Log.Capture();
        Log.Info("one");
        using (var inner = Log.Capture())
        {
            Log.Warning("two");
            // While the inner capture is open it alone receives lines, and disposing it hands
            // logging back to the outer one. That is why "two" is missing from the outer list
            // below.
            Assert.Equal(new[] { "two" }, inner.AtLeast(LogLevel.Debug));
        }
        Log.Error("three");
        Assert.Equal(new[] { "one", "three" }, outer.AtLeast(LogLevel.Debug));
        Assert.Equal(new[] { "three" }, outer.AtLeast(LogLevel.Error));
    }

    [Fact]
    public void FileGetsStampedLinesAndIsOwnerOnly()
    {
        using var dir = new TempDirectory();
        // The test does not create these two nested folders, so WriteToFile has to.
        var folder = Path.Combine(dir.Path, "state", "skyfarer");
        bool toStderr = Log.WriteToStandardError;
        try
        {
            Log.WriteToStandardError = false;
            Assert.True(Log.WriteToFile(folder));
            Log.Warning($"engine {3} started at {1.5,6:F2}");
            // The file is closed before it is read, so the line is on disk and the handle is
            // released.
            Log.CloseFile();
        }
        finally { Log.WriteToStandardError = toStderr; }

        var path = Path.Combine(folder, "skyfarer.log");
        var line = Assert.Single(File.ReadAllLines(path));
        // The number is padded to six characters, so two spaces of padding follow the one in the
        // message before 1.50.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z warn  engine 3 started at   1.50$", line);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public async Task AnExistingLogOthersCanReadIsMadePrivateAndANamedPipeInItsPlaceIsNotOpened()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempDirectory();
        var path = dir.File("skyfarer.log");
        File.WriteAllText(path, "earlier\n");
        // Starts the file as readable by group and others, so the owner-only mode below must come
        // from opening it as the log.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        bool toStderr = Log.WriteToStandardError;
        try
        {
            Log.WriteToStandardError = false;
            Assert.True(Log.WriteToFile(dir.Path));
            Log.CloseFile();
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

            File.Delete(path);
            System.Diagnostics.Process.Start("mkfifo", path).WaitForExit();
            // Opening the pipe would wait for a reader that never comes.
            var opening = Task.Run(() => Log.WriteToFile(dir.Path));
            // The open runs as a task raced against a 20 s delay, so a blocked open fails the test
            // instead of stalling the whole run.
            Assert.True(await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20))) == opening, "opening a named pipe as the log hung");
            Assert.False(await opening);
        }
        finally
        {
            Log.CloseFile();
            Log.WriteToStandardError = toStderr;
        }
    }

    [Theory]
    [InlineData("plain ✈ text", "plain ✈ text")]
    [InlineData("a\n2026-01-01T00:00:00.000Z error forged", @"a\n2026-01-01T00:00:00.000Z error forged")]
    [InlineData("\u001b[2Jwiped\r\t", @"\u001b[2Jwiped\r\t")]
    [InlineData("nul\0 del\u007f c1\u0085 ls\u2028", @"nul\u0000 del\u007f c1\u0085 ls\u2028")]
    [InlineData("edges\u001f\u0020\u009f\u00a0\u2029", "edges\\u001f \\u009f\u00a0\\u2029")]
    public void ControlCharactersInAMessageAreEscapedSoEveryEntryStaysOneLine(string value, string expected)
    {
        using var log = Log.Capture();
        Log.Warning($"key \"{value}\" dropped");
        Assert.Equal($"key \"{expected}\" dropped", Assert.Single(log.Lines).Message);
    }
}
