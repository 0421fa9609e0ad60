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
/// itself); a protocol error is logged and ends the run there and then as a quit does (saved,
/// exit code 0).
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
        // The request that failed does not end here: the software renderer goes on with the size of
        // a window it asked for and never got, and crashes on it. Nothing may return to it, so the
        // run ends inside this call, saved, and the process with it.
        if (watched is { } runtime) Session.End(runtime);
        Console.Out.Flush();
        Environment.Exit(0);
        return 0;
    }

    static int ConnectionLost(IntPtr display)
    {
        Log.Error("the connection to the display was lost; saving before the game ends");
        Session.SaveNow();
        return 0; // the X library ends the process once this returns
    }
}
