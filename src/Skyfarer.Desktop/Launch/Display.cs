using Skyfarer.Desktop.Window;

namespace Skyfarer.Desktop.Launch;

/// <summary>
/// The window library ends the process when it cannot open the display (a missing X server even
/// crashes it), so the game asks the X server itself first and can say what is wrong.
/// </summary>
public static class Display
{
    public static bool IsAvailable(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            why = "no display to open a window on (DISPLAY is not set); use --headless, or start a virtual one with Xvfb";
            return false;
        }
        try
        {
            var display = X11.XOpenDisplay(IntPtr.Zero);
            if (display != IntPtr.Zero)
            {
                X11.XCloseDisplay(display);
                return true;
            }
            why = $"the display '{name}' cannot be opened (no X server answers there, or it does not let this user in); use --headless, or start a virtual one with Xvfb";
        }
        catch (DllNotFoundException)
        {
            why = "the X11 library (libX11.so.6) is not installed, so no window can be opened; use --headless";
        }
        return false;
    }
}
