using Skyfarer.Engine.Platform;

namespace Skyfarer.Desktop.Launch;

/// <summary>
/// The command line's paths, checked when read: made absolute at once (so nothing later depends on
/// the folder the game was started from), and refused with a message when they cannot work.
/// </summary>
public static class PathOptions
{
    /// <summary>The folder for --data-dir, absolute; null with a message when it names a file or no path at all.</summary>
    public static string? DataFolder(string text, out string? error)
    {
        error = null;
        if (Absolute(text, "--data-dir needs a folder", out error) is not { } full) return null;
        if (FileKinds.Of(full, out var what) is FileKind.Regular or FileKind.Special)
        {
            error = $"--data-dir '{text}' is {(what.Length > 0 ? what : "a file")}, not a folder";
            return null;
        }
        return full;
    }

    /// <summary>The PNG file for --screenshot, absolute; null with a message unless a picture can be written there.</summary>
    public static string? ScreenshotFile(string text, out string? error)
    {
        if (Absolute(text, "--screenshot needs a file name", out error) is not { } full) return null;
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) error = $"--screenshot must name a .png file, not '{text}'";
        else if (FileKinds.Of(full, out var what) is FileKind.Folder or FileKind.Special) error = $"--screenshot '{text}' is {what}, not a file";
        else if (NearestFolder(Path.GetDirectoryName(full)!, out error) is { } folder && FolderAccess.WriteProblem(folder) is { } why)
            error = $"--screenshot cannot be saved: {why}";
        return error is null ? full : null;
    }

    static string? Absolute(string text, string whenEmpty, out string? error)
    {
        error = null;
        if (string.IsNullOrWhiteSpace(text)) error = whenEmpty;
        else
        {
            try { return Path.GetFullPath(text); }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { error = $"'{text}' is not a usable path"; }
        }
        return null;
    }

    /// <summary>The folder itself or, where it is still to be made, the nearest one above it that exists (it must be a folder).</summary>
    static string? NearestFolder(string folder, out string? error)
    {
        error = null;
        for (var at = folder; at is not null; at = Path.GetDirectoryName(at))
        {
            switch (FileKinds.Of(at, out _))
            {
                case FileKind.Folder: return at;
                case FileKind.Missing: continue;
                default:
                    error = $"--screenshot cannot be saved: '{at}' is a file, not a folder";
                    return null;
            }
        }
        return null;
    }
}
