namespace Skyfarer.Desktop.Launch;

/// <summary>Raylib crashes when it opens a window without a display, so the game asks first.</summary>
public static class Display
{
    public static bool IsAvailable(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        why = "no display to open a window on (DISPLAY is not set); use --headless, or start a virtual one with Xvfb";
        return false;
    }
}
