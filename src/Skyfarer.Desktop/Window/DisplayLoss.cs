using System.Runtime.InteropServices;
using Skyfarer.Desktop.Launch;
using Skyfarer.Engine;
using Skyfarer.Engine.Logging;

namespace Skyfarer.Desktop.Window;

/// <summary>
/// The X library ends the process when its connection to the display is lost (the X server stops,
/// the session ends, the game's connection is killed) and, unless told otherwise, on any protocol
/// error (a request on a window that something else destroyed). The game saves first: a lost
/// connection saves at once and lets the process end (exit code 1, the game did not stop by
/// itself); a protocol error is logged and ends the run as a quit does (saved, exit code 0).
/// </summary>
internal static class DisplayLoss
{
    delegate int ErrorHandler(IntPtr display, IntPtr error);
    delegate int ConnectionHandler(IntPtr display);

    // Held here: the X library keeps only the function pointers.
    static readonly ErrorHandler OnError = ProtocolError;
    static readonly ConnectionHandler OnLost = ConnectionLost;
    static Runtime? watched;
    static int errors;

    /// <summary>The display has said the window is gone: nothing may be asked of it any more, not even to close.</summary>
    public static bool WindowGone => Volatile.Read(ref errors) > 0;

    /// <summary>Call once the window is open: from then on a display that goes away ends <paramref name="runtime"/>'s run saved.</summary>
    public static void Watch(Runtime runtime)
    {
        watched = runtime;
        try
        {
            X11.XSetErrorHandler(Marshal.GetFunctionPointerForDelegate(OnError));
            X11.XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(OnLost));
        }
        catch (DllNotFoundException) { } // no X library: the window runs on something else
    }

    static int ProtocolError(IntPtr display, IntPtr error)
    {
        if (Interlocked.Increment(ref errors) > 1) return 0;
        // XErrorEvent: an int and three pointer-sized fields, then the error and request codes.
        int at = 4 * IntPtr.Size;
        Log.Error($"the display reported error {Marshal.ReadByte(error, at)} (request {Marshal.ReadByte(error, at + 1)}.{Marshal.ReadByte(error, at + 2)}): the window is gone; stopping");
        watched?.Platform.App.Quit();
        return 0;
    }

    static int ConnectionLost(IntPtr display)
    {
        Log.Error("the connection to the display was lost; saving before the game ends");
        Session.SaveNow();
        return 0; // the X library ends the process once this returns
    }
}
