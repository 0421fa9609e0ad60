using Skyfarer.Engine.Logging;

namespace Skyfarer.Engine.Platform;

/// <summary>Save data and logs are private to the user: folders 0700, files 0600 (on Unix).</summary>
internal static class OwnerOnly
{
    public const UnixFileMode FileBits = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode FolderBits = FileBits | UnixFileMode.UserExecute;

    const UnixFileMode OthersBits =
        UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute |
        UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>
    /// Creates the folder and each missing parent owner-only (the library's own call gives only
    /// the last one that mode); folders that exist keep the permissions their owner gave them.
    /// </summary>
    public static void CreateDirectory(string path)
    {
        if (Directory.Exists(path)) return;
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        var missing = new Stack<string>();
        for (var at = Path.GetFullPath(path); at is not null && !Directory.Exists(at); at = Path.GetDirectoryName(at))
            missing.Push(at);
        while (missing.TryPop(out var folder)) Directory.CreateDirectory(folder, FolderBits);
    }

    /// <summary>
    /// Takes every permission of group and others off a file or folder of ours that has some (left
    /// by an earlier build, a copy or a hand-made folder); says so in the log, and warns when it
    /// cannot.
    /// </summary>
    public static void Tighten(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            var mode = File.GetUnixFileMode(path);
            if ((mode & OthersBits) == 0) return;
            File.SetUnixFileMode(path, mode & ~OthersBits);
            Log.Info($"made {path} private to its owner");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} is open to other users and could not be made private ({e.Message})");
        }
    }

    /// <summary>Options for writing a file that, when created, only its owner may read.</summary>
    public static FileStreamOptions WriteOptions(FileMode mode, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = FileBits;
        return options;
    }
}
