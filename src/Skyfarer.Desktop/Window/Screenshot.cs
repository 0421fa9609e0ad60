using Raylib_cs;
using Skyfarer.Engine.Logging;

namespace Skyfarer.Desktop.Window;

public static class Screenshot
{
    /// <summary>
    /// Saves what has been drawn this frame as a PNG. Called before the frame is shown: after the
    /// buffer swap its contents are undefined. (raylib's own screenshot call drops the folder from
    /// the name, so the image is exported directly.)
    /// </summary>
    public static void Save(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(file);
        if (Path.GetDirectoryName(full) is { } dir) Directory.CreateDirectory(dir);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"screenshot saved to {full}");
        else Log.Error($"could not write the screenshot to {full}");
    }
}
