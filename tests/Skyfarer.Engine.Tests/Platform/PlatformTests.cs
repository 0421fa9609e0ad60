/*
 * Checks the platform services: which links may be opened, how a link reaches the browser process,
 * which screen sizes are accepted, and what a new Runtime offers by default. Link filtering is
 * tested with a recording opener, while the hand-over runs a real script as the browser.
 */
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Platform;
using Skyfarer.Engine.Tests.Storage;

namespace Skyfarer.Engine.Tests.Platform;

public class PlatformTests
{
    [Theory]
    [InlineData("https://example.com/skyfarer", true)]
    [InlineData("http://example.com:8080/a?b=c#d", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/x", false)]
    [InlineData("mailto:pilot@example.com", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("example.com", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    public void OnlyHttpAndHttpsLinksAreOpened(string url, bool opens)
    {
        var opener = new RecordingLinkOpener();
        // Captures the log so that a refusal can be seen to leave exactly one warning, and an
        // accepted link none.
        using var log = Log.Capture();
        Assert.Equal(opens, opener.Open(url));
        Assert.Equal(opens ? 1 : 0, opener.Opened.Count);
        Assert.Equal(opens ? 0 : 1, log.AtLeast(LogLevel.Warning).Count);
    }

    [Fact]
    public void BrowserGetsTheLinkAsOneArgumentWithoutAShell()
    {
        // The script below needs /bin/sh and Unix file modes.
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempDirectory();
        // A stand-in browser that writes each argument it receives on its own line.
        var script = dir.File("browser");
        var record = dir.File("args");
        // The script renames its record only after the last argument is written, so a file ending
        // in .done is known to be complete.
        File.WriteAllText(script, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\" >> '{record}'; done\nmv '{record}' '{record}.done'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // Full of shell syntax: a shell would split this at the semicolon and run the
        // substitutions.
        var link = "https://example.com/a;touch${IFS}pwned?q=$(id)&r=`id`|x";
        Assert.True(new XdgLinkOpener(script).Open(link));

        var done = record + ".done";
        // The script runs in its own process, so its result has to be waited for. If it never
        // comes, ReadAllLines throws and the test fails.
        SpinWait.SpinUntil(() => File.Exists(done), TimeSpan.FromSeconds(20));
        var args = File.ReadAllLines(done);
        // Compared with AbsoluteUri because Uri percent-encodes characters such as the backtick
        // and the bar.
        Assert.Equal(new[] { new Uri(link).AbsoluteUri }, args);
        Assert.False(File.Exists(dir.File("pwned")));
    }

    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(0, 720, false)]
    [InlineData(1280, -1, false)]
    public void HeadlessScreenKeepsValidSizesOnly(int width, int height, bool valid)
    {
        var screen = new HeadlessScreen();
        if (valid)
        {
            screen.SetResolution(width, height, fullScreen: true);
            Assert.Equal((width, height, true), (screen.Width, screen.Height, screen.FullScreen));
        }
        else
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => screen.SetResolution(width, height, false));
            // A refused size must leave the earlier state whole, here the 1280 × 720 window a new
            // screen starts with.
            Assert.Equal((1280, 720, false), (screen.Width, screen.Height, screen.FullScreen));
        }
    }

    [Fact]
    public void RuntimeStartsWithHeadlessServicesDescribingThisMachine()
    {
        var platform = new Runtime().Platform;
        Assert.True(platform.Device.MemoryMegabytes > 0);
        Assert.Equal(Environment.ProcessorCount, platform.Device.ProcessorCount);
        Assert.False(string.IsNullOrWhiteSpace(platform.Device.OsDescription));

        platform.Clipboard.SetText("score 120");
        Assert.Equal("score 120", platform.Clipboard.GetText());
        Assert.False(platform.App.QuitRequested);
        platform.App.Quit();
        Assert.True(platform.App.QuitRequested);
    }
}
