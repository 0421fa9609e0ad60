using System.Runtime.InteropServices;

namespace Skyfarer.Desktop.Tests.Window;

/// <summary>
/// What the X server can do to another program's window: destroy it, or cut that program's
/// connection (what xkill does, and what a server that stops does to everyone).
/// </summary>
internal static class XClients
{
    const string Library = "libX11.so.6";

    /// <summary>True once process <paramref name="pid"/> has a window on the display.</summary>
    public static bool HasWindow(int pid) => With(pid, (_, _) => { });

    /// <summary>Destroys the window of process <paramref name="pid"/>, as another program may; false when it has none.</summary>
    public static bool DestroyWindow(int pid) => With(pid, (display, window) => XDestroyWindow(display, window));

    /// <summary>Closes the connection of process <paramref name="pid"/> to the display, as a server that stops does; false when it has no window.</summary>
    public static bool CutConnection(int pid) => With(pid, (display, window) => XKillClient(display, window));

    /// <summary>Presses and lets go of F12 in the window of process <paramref name="pid"/>, with the left Ctrl key held when asked.</summary>
    public static bool PressF12(int pid, bool withControl) => With(pid, (display, window) =>
    {
        const long F12 = 0xFFC9, ControlL = 0xFFE3;
        const uint ControlMask = 4;
        if (withControl) Key(display, window, ControlL, press: true, 0);
        Key(display, window, F12, press: true, withControl ? ControlMask : 0);
        Key(display, window, F12, press: false, withControl ? ControlMask : 0);
        if (withControl) Key(display, window, ControlL, press: false, ControlMask);
    });

    static int time = 1000;

    /// <summary>A key event sent straight to the window, as the window library reads it (XKeyEvent, 64-bit layout).</summary>
    static void Key(IntPtr display, IntPtr window, long keysym, bool press, uint state)
    {
        const int KeyPress = 2, KeyRelease = 3, KeyPressMask = 1, KeyReleaseMask = 2;
        var e = Marshal.AllocHGlobal(192);
        try
        {
            for (int i = 0; i < 192; i++) Marshal.WriteByte(e, i, 0);
            Marshal.WriteInt32(e, 0, press ? KeyPress : KeyRelease);
            Marshal.WriteIntPtr(e, 24, display);
            Marshal.WriteIntPtr(e, 32, window);
            Marshal.WriteIntPtr(e, 40, XDefaultRootWindow(display));
            Marshal.WriteInt64(e, 56, time += 50); // distinct times: not taken for key repeat
            Marshal.WriteInt32(e, 80, (int)state);
            Marshal.WriteInt32(e, 84, XKeysymToKeycode(display, (IntPtr)keysym));
            Marshal.WriteInt32(e, 88, 1);
            XSendEvent(display, window, false, press ? KeyPressMask : KeyReleaseMask, e);
            XSync(display, false);
        }
        finally { Marshal.FreeHGlobal(e); }
    }

    static bool With(int pid, Action<IntPtr, IntPtr> act)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return false;
        try
        {
            var pidAtom = XInternAtom(display, "_NET_WM_PID", false);
            if (Find(display, XDefaultRootWindow(display), pidAtom, pid, depth: 3) is not { } window) return false;
            act(display, window);
            XSync(display, false);
            return true;
        }
        finally { XCloseDisplay(display); }
    }

    static IntPtr? Find(IntPtr display, IntPtr window, IntPtr pidAtom, int pid, int depth)
    {
        if (PidOf(display, window, pidAtom) == pid) return window;
        if (depth == 0 || XQueryTree(display, window, out _, out _, out var children, out var count) == 0) return null;
        try
        {
            for (int i = 0; i < count; i++)
                if (Find(display, Marshal.ReadIntPtr(children, i * IntPtr.Size), pidAtom, pid, depth - 1) is { } found) return found;
            return null;
        }
        finally { if (children != IntPtr.Zero) XFree(children); }
    }

    static long PidOf(IntPtr display, IntPtr window, IntPtr pidAtom)
    {
        const int AnyPropertyType = 0;
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, false, (IntPtr)AnyPropertyType, out _, out var format, out var items, out _, out var data) != 0 || data == IntPtr.Zero)
            return -1;
        // A 32-bit property comes as C longs.
        long pid = format == 32 && items == 1 ? Marshal.ReadIntPtr(data) : -1;
        XFree(data);
        return pid;
    }

    [DllImport(Library)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(Library)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(Library)] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(Library)] static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport(Library)] static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);
    [DllImport(Library)] static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length, bool delete, IntPtr type, out IntPtr actualType, out int format, out ulong items, out ulong bytesAfter, out IntPtr data);
    [DllImport(Library)] static extern int XFree(IntPtr data);
    [DllImport(Library)] static extern int XKillClient(IntPtr display, IntPtr resource);
    [DllImport(Library)] static extern int XDestroyWindow(IntPtr display, IntPtr window);
    [DllImport(Library)] static extern int XSync(IntPtr display, bool discard);
    [DllImport(Library)] static extern byte XKeysymToKeycode(IntPtr display, IntPtr keysym);
    [DllImport(Library)] static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, long mask, IntPtr e);
}
