using Raylib_cs;
using Skyfarer.Engine.Logging;

namespace Skyfarer.Desktop.Window;

public static class Screenshot
{
    /// <summary>
    /// Saves what has been drawn this frame as a PNG; false, with a line in the log, when it could
    /// not be written. Called before the frame is shown: after the buffer swap its contents are
    /// undefined. (raylib's own screenshot call drops the folder from the name, so the image is
    /// exported directly.)
    /// </summary>
    public static bool Save(string file)
    {
        var full = Path.GetFullPath(file);
        try
        {
            if (Path.GetDirectoryName(full) is { } dir) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write the screenshot to {full}: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"screenshot saved to {full}");
        else Log.Error($"could not write the screenshot to {full}");
        return ok;
    }
}
