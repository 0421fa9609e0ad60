using System.Runtime.InteropServices;

namespace Skyfarer.Engine.Platform;

/// <summary>The few C library calls .NET has no API for. Unix only; callers check the platform.</summary>
internal static class Posix
{
    const string Libc = "libc";
    const int AtCurrentFolder = -100, StatxType = 0x1, ReadOnly = 0, CloseOnExec = 0x80000;

    /// <summary>The file type bits (S_IFMT) of what <paramref name="path"/> names, following links; null with the error number when it cannot be asked.</summary>
    public static int? FileType(string path, out int error)
    {
        error = 0;
        if (statx(AtCurrentFolder, path, 0, StatxType, out var info) == 0) return info.Mode & 0xF000;
        error = Marshal.GetLastPInvokeError();
        return null;
    }

    /// <summary>
    /// Forces a folder's entries (a rename into it) to disk. Without it a power cut after the
    /// rename can bring the old name back. Returns the error number, 0 on success.
    /// </summary>
    public static int SyncFolder(string path)
    {
        int fd = open(path, ReadOnly | CloseOnExec);
        if (fd < 0) return Marshal.GetLastPInvokeError();
        int result = fsync(fd) == 0 ? 0 : Marshal.GetLastPInvokeError();
        close(fd);
        return result;
    }

    /// <summary>A second name for an existing file; the error number, 0 on success.</summary>
    public static int HardLink(string existing, string newName) =>
        link(existing, newName) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>The text of an error number.</summary>
    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    // statx has one layout on every architecture, unlike stat; only the mode is read.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct StatxBuffer
    {
        [FieldOffset(28)] public ushort Mode;
    }

    [DllImport(Libc, SetLastError = true)]
    static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out StatxBuffer buffer);

    [DllImport(Libc, SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport(Libc, SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport(Libc, SetLastError = true)]
    static extern int close(int fd);

    [DllImport(Libc, SetLastError = true)]
    static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string newName);
}
