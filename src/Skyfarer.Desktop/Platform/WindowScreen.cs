using Raylib_cs;
using Skyfarer.Engine.Platform;

namespace Skyfarer.Desktop.Platform;

/// <summary>The game's window as the game sees its screen: its size in pixels, borderless full screen (as F11 switches it) and vsync.</summary>
internal sealed class WindowScreen : IScreen
{
    public int Width => Raylib.GetRenderWidth();
    public int Height => Raylib.GetRenderHeight();
    public bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    public bool VSync => Raylib.IsWindowState(ConfigFlags.VSyncHint);

    public void SetResolution(int width, int height, bool fullScreen)
    {
        ScreenSize.Validate(width, height);
        SetFullScreen(fullScreen);
        if (!fullScreen) Raylib.SetWindowSize(width, height);
    }

    public void SetFullScreen(bool fullScreen)
    {
        if (fullScreen != FullScreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>With vsync the frames keep to the display's rate; without, they come as fast as they can.</summary>
    public void SetVSync(bool on)
    {
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(on ? RefreshRate : 0);
    }

    /// <summary>The display's refresh rate (60 when it cannot be told).</summary>
    public static int RefreshRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is > 0 and var hz ? hz : 60;
}
