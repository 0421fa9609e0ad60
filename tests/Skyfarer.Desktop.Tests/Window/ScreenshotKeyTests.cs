using Skyfarer.Engine.Tests.Storage;

namespace Skyfarer.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class ScreenshotKeyTests
{
    /// <summary>
    /// F12 saves a picture into the pictures folder under a clear name and says so; neither F12
    /// nor Ctrl+F12 lets the window library drop its own screenshot or GIF into the folder the
    /// game was started from.
    /// </summary>
    [DisplayFact]
    public void F12SavesIntoThePicturesFolderAndTheWindowLibrarysOwnKeysAreOff()
    {
        using var root = new TempDirectory();
        var home = Directory.CreateDirectory(Path.Combine(root.Path, "home")).FullName;
        var pictures = Directory.CreateDirectory(Path.Combine(home, "Bilder")).FullName;
        var started = Directory.CreateDirectory(Path.Combine(root.Path, "started")).FullName;
        Directory.CreateDirectory(Path.Combine(home, ".config"));
        File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), "# written by xdg-user-dirs-update\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n");

        var data = Path.Combine(root.Path, "data");
        using var game = GameProcess.Start(["--data-dir", data, "--mode", "easy", "--seconds", "8"],
            new Dictionary<string, string?> { ["HOME"] = home, ["XDG_CONFIG_HOME"] = null }, started);
        // The mission started directly writes its choice when it has been built, just before the frames begin.
        for (int i = 0; i < 600 && !File.Exists(Path.Combine(data, "store.json")); i++) Thread.Sleep(50);
        Thread.Sleep(1000);
        foreach (var withControl in new[] { false, true, true })
        {
            Assert.True(XClients.PressF12(game.Process.Id, withControl), game.Output);
            Thread.Sleep(400);
        }
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), game.Output);

        var saved = Directory.GetFiles(pictures);
        Assert.True(saved.Length == 3, game.Output);
        Assert.All(saved, f => Assert.Matches(@"/Skyfarer \d{4}-\d\d-\d\d \d\d-\d\d-\d\d( \(\d\))?\.png$", f));
        Assert.Empty(Directory.GetFileSystemEntries(started));
    }
}
