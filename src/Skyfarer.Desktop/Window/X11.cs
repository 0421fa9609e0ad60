using System.Runtime.InteropServices;

namespace Skyfarer.Desktop.Window;

/// <summary>
/// The few calls into the X library the game makes itself, beside the window library: asking
/// whether a display opens, and hearing when it goes away. The same library the window library
/// loads, so handlers set here are the ones it uses.
/// </summary>
internal static class X11
{
    const string Library = "libX11.so.6";

    [DllImport(Library)]
    public static extern IntPtr XOpenDisplay(IntPtr name);

    /// <summary>Called for a protocol error (a request on a window that is gone); returns the previous handler.</summary>
    [DllImport(Library)]
    public static extern IntPtr XSetErrorHandler(IntPtr handler);

    /// <summary>Called when the connection to the display is lost; the process exits when it returns.</summary>
    [DllImport(Library)]
    public static extern IntPtr XSetIOErrorHandler(IntPtr handler);
}
