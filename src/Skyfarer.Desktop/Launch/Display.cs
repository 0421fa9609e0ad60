using Skyfarer.Desktop.Window;

namespace Skyfarer.Desktop.Launch;

/// <summary>
/// The window library ends the process when it cannot open the display (a missing X server even
/// crashes it), so the game asks the X server itself first and can say what is wrong.
/// </summary>
public static class Display
{
    // A server whose last client leaves starts afresh and refuses connections for a moment (a
    // virtual screen does, with nothing else on it): a few tries ride that out, and the answering
    // connection is kept open so that the window library never meets such a moment.
    const int Tries = 10;
    static readonly TimeSpan BetweenTries = TimeSpan.FromMilliseconds(100);
    static IntPtr kept;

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
            for (int i = 0; kept == IntPtr.Zero && i < Tries; i++)
            {
                if (i > 0) Thread.Sleep(BetweenTries);
                kept = X11.XOpenDisplay(IntPtr.Zero);
            }
            if (kept != IntPtr.Zero) return true;
            why = $"the display '{name}' cannot be opened (no X server answers there, or it does not let this user in); use --headless, or start a virtual one with Xvfb";
        }
        catch (DllNotFoundException)
        {
            why = "the X11 library (libX11.so.6) is not installed, so no window can be opened; use --headless";
        }
        return false;
    }
}
