using System.Globalization;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Platform;

namespace Skyfarer.Engine.Storage;

/// <summary>
/// The store kept as one JSON file (<c>store.json</c>) in a folder, with the save before it kept
/// beside it (<c>store.json.previous</c>). Every flush writes a temporary file, forces it to disk,
/// gives the current file its second name as the previous save, renames the new file over it and
/// forces the folder to disk: a crash or a power cut at any moment leaves a whole newest file, and
/// a whole previous one to fall back on. How a damaged file is recovered: see the load.
/// Opening never throws: a folder that cannot be used leaves the game playing, with
/// <see cref="SaveProblem"/> saying why nothing is saved.
/// </summary>
public sealed partial class FileStore : KeyValueStore
{
    public const string FileName = "store.json";
    const string PreviousSuffix = ".previous", TemporarySuffix = ".tmp";

    readonly StoreKindRule? kindOf;
    bool readOnly, lastWriteFailed;
    volatile string? saveProblem;

    FileStore(string directory, StoreKindRule? kindOf, bool gameFolder)
    {
        Directory = directory;
        FilePath = Path.Combine(directory, FileName);
        PreviousPath = FilePath + PreviousSuffix;
        this.kindOf = kindOf;
        if (!PrepareFolder(gameFolder)) return;
        RemoveStaleTemporaryFiles();
        LoadNewestSound();
    }

    /// <summary>The folder holding the files.</summary>
    public string Directory { get; }
    public string FilePath { get; }

    /// <summary>The save before the newest, loaded when the newest is damaged or missing.</summary>
    public string PreviousPath { get; }

    /// <summary>Where a damaged file was moved this session, or null.</summary>
    public string? MovedAsidePath { get; private set; }

    public override string? SaveProblem => saveProblem;

    /// <summary>
    /// Opens the store in <paramref name="directory"/>, creating missing folders owner-only.
    /// <paramref name="kindOf"/> names the kind each key must hold, for recovering a damaged file.
    /// <paramref name="gameFolder"/>: the folder is the game's own (not one the player named), so
    /// its permissions are tightened too.
    /// </summary>
    public static FileStore Open(string directory, StoreKindRule? kindOf = null, bool gameFolder = false) =>
        new(directory, kindOf, gameFolder);

    bool PrepareFolder(bool gameFolder)
    {
        try { OwnerOnly.CreateDirectory(Directory); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            CannotSave($"the folder {Directory} cannot be made ({e.Message})");
            return false;
        }
        if (gameFolder) OwnerOnly.Tighten(Directory);
        if (FolderAccess.WriteProblem(Directory) is { } why) CannotSave(why);
        return true;
    }

    void CannotSave(string why)
    {
        saveProblem = why;
        Log.Error($"game progress cannot be saved: {why}");
    }

    protected override bool Persist(StoreSnapshot snapshot)
    {
        if (readOnly) return false;
        var bytes = StoreFileFormat.Write(snapshot);
        if (bytes.Length > StoreLimits.MaxFileBytes)
            return WriteFailed(string.Create(CultureInfo.InvariantCulture, $"the save would be {bytes.Length} bytes, more than the {StoreLimits.MaxFileBytes} a save may have"));
        var temp = TemporaryPath("");
        try
        {
            using (var stream = new FileStream(temp, OwnerOnly.WriteOptions(FileMode.Create, FileShare.None)))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            KeepPrevious();
            File.Move(temp, FilePath, overwrite: true);
            SyncFolder();
            lastWriteFailed = false;
            saveProblem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return WriteFailed(e is UnauthorizedAccessException ? $"no permission to write in {Directory}" : $"cannot write in {Directory} ({e.Message})");
        }
    }

    bool WriteFailed(string why)
    {
        saveProblem = why;
        // One line per run of failures, not one every few seconds.
        if (!lastWriteFailed) Log.Error($"could not save game data to {FilePath}: {why}; will retry");
        lastWriteFailed = true;
        return false;
    }

    /// <summary>
    /// Gives the current file (the one loaded or last written, so a sound one) the previous save's
    /// name. A second name made first keeps the current name in place until the new file replaces
    /// it; where the disk has no such names, a rename does, and a load in that moment takes the
    /// previous file. The previous save is a safety copy: failing to keep it does not stop the save.
    /// </summary>
    void KeepPrevious()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            if (!OperatingSystem.IsWindows())
            {
                var link = TemporaryPath(".previous");
                TryDelete(link);
                if (Posix.HardLink(FilePath, link) == 0)
                {
                    File.Move(link, PreviousPath, overwrite: true);
                    return;
                }
            }
            File.Move(FilePath, PreviousPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!lastWriteFailed) Log.Warning($"could not keep the previous save as {PreviousPath}: {e.Message}");
        }
    }

    void SyncFolder()
    {
        // A folder that cannot be synced (some network disks) still has the file; nothing to add.
        if (!OperatingSystem.IsWindows()) Posix.SyncFolder(Directory);
    }

    /// <summary>This process's temporary file: <c>store.json.&lt;pid&gt;[part].tmp</c>.</summary>
    string TemporaryPath(string part) => $"{FilePath}.{Environment.ProcessId}{part}{TemporarySuffix}";

    /// <summary>
    /// Temporary files of writes that a crash interrupted (the real file is intact). A file whose
    /// writer is still running (a second copy of the game) is left to it.
    /// </summary>
    void RemoveStaleTemporaryFiles()
    {
        try
        {
            foreach (var temp in System.IO.Directory.EnumerateFiles(Directory, FileName + ".*" + TemporarySuffix))
                if (!WriterStillRunning(temp)) TryDelete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static bool WriterStillRunning(string temp)
    {
        var name = Path.GetFileName(temp);
        var rest = name.AsSpan(FileName.Length + 1);
        var pidText = rest[..rest.IndexOf('.')];
        if (!int.TryParse(pidText, NumberStyles.None, CultureInfo.InvariantCulture, out var pid) || pid == Environment.ProcessId) return false;
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException) { return false; }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
