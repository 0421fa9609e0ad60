namespace Skyfarer.Engine.Platform;

/// <summary>What a path names.</summary>
public enum FileKind { Missing, Regular, Folder, Special }

/// <summary>
/// Tells what a path names without opening it: opening a named pipe waits until something writes
/// into it, and opening a device can make it act, so a path that should be a plain file is
/// looked at first.
/// </summary>
public static class FileKinds
{
    const int Pipe = 0x1000, CharacterDevice = 0x2000, Folder = 0x4000, BlockDevice = 0x6000, Regular = 0x8000, Socket = 0xC000;
    const int NoSuchFile = 2, NotAFolder = 20, NotImplemented = 38;

    /// <summary>The kind of <paramref name="path"/> (links followed) and, for a special one, what it is ("a named pipe").</summary>
    public static FileKind Of(string path, out string what)
    {
        what = "";
        if (OperatingSystem.IsWindows()) return Portable(path, out what);
        if (Posix.FileType(path, out var error) is not { } type)
            return error is NoSuchFile or NotAFolder ? FileKind.Missing
                : error == NotImplemented ? Portable(path, out what)
                // Cannot even be looked at (no permission on the folder): opening will say why.
                : FileKind.Regular;
        switch (type)
        {
            case Regular: return FileKind.Regular;
            case Folder: what = "a folder"; return FileKind.Folder;
            case Pipe: what = "a named pipe"; break;
            case CharacterDevice or BlockDevice: what = "a device"; break;
            case Socket: what = "a socket"; break;
            default: what = "not a plain file"; break;
        }
        return FileKind.Special;
    }

    static FileKind Portable(string path, out string what)
    {
        what = "";
        if (Directory.Exists(path)) { what = "a folder"; return FileKind.Folder; }
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }
}
