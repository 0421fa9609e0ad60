using Raylib_cs;
using Skyfarer.Desktop.Input;
using Skyfarer.Desktop.Ui;
using Skyfarer.Engine.Platform;

namespace Skyfarer.Desktop.Window;

/// <summary>
/// The screenshot key takes a picture the desktop way: a PNG named by the date and time, in the
/// pictures folder (else the game's data folder), and a note on screen that says where it went.
/// raylib has keys of its own on F12 and Ctrl+F12 (a screenshot and a GIF, both dropped into the
/// folder the game was started from); it looks for the press right after reading input inside
/// EndDrawing, where nothing can step in. So the key is kept marked as held in raylib's key table
/// before every EndDrawing, and its press is never new to raylib; the real key then shows only as
/// the release that clears the mark, and that release takes the game's picture.
/// </summary>
internal sealed class ScreenshotKey(Notices notices, string? dataFolder)
{
    const int KeyDown = 2; // raylib's automation event INPUT_KEY_DOWN
    bool held;

    /// <summary>Between drawing and the end of the frame: saves a picture when the key was let go since the last frame.</summary>
    public void TakeIfPressed()
    {
        if (!held || Raylib.IsKeyDown(InputMap.Screenshot)) return;
        if ((UserFolders.Pictures() ?? dataFolder) is not { } folder) return;
        var file = FreeName(folder);
        notices.Note(Screenshot.Save(file) ? $"Screenshot saved to {Shorten(file)}" : $"The screenshot could not be saved in {Shorten(folder)}");
    }

    /// <summary>Right before EndDrawing: marks the key held so raylib never sees it pressed.</summary>
    public unsafe void Hold()
    {
        var down = new AutomationEvent { Type = KeyDown };
        down.Params[0] = (int)InputMap.Screenshot;
        Raylib.PlayAutomationEvent(down);
        held = true;
    }

    static string FreeName(string folder)
    {
        var stem = Path.Combine(folder, $"Skyfarer {DateTime.Now:yyyy-MM-dd HH-mm-ss}");
        var name = stem + ".png";
        for (int n = 2; File.Exists(name); n++) name = $"{stem} ({n}).png";
        return name;
    }

    static string Shorten(string path) =>
        UserFolders.Home(out _) is { } home && path.StartsWith(home + "/", StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
}
