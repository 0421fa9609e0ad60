using System.Globalization;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Platform;

namespace Skyfarer.Engine.Storage;

/// <summary>
/// The store kept as one JSON file (<c>store.json</c>) in the data folder. Every flush writes a
/// temporary file beside it, forces it to disk and renames it over the old one, so a crash at any
/// moment leaves either the old or the new file, never a mix. A file that cannot be read is moved
/// aside under a time-stamped name and the game starts empty; a file that cannot even be moved is
/// left alone and this store never writes over it.
/// </summary>
public sealed class FileStore : KeyValueStore
{
    public const string FileName = "store.json";

    readonly bool readOnly;
    bool lastWriteFailed;

    FileStore(string directory)
    {
        Directory = directory;
        FilePath = System.IO.Path.Combine(directory, FileName);
        OwnerOnly.CreateDirectory(directory);
        RemoveStaleTemporaryFiles();
        readOnly = !LoadFile();
    }

    /// <summary>The folder holding the file.</summary>
    public string Directory { get; }
    public string FilePath { get; }

    /// <summary>Where a damaged file was moved this session, or null.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>
    /// Opens the store in <paramref name="directory"/> (default <see cref="DefaultDirectory"/>),
    /// creating the folder owner-only when it is missing.
    /// </summary>
    public static FileStore Open(string? directory = null) => new(directory ?? DefaultDirectory());

    /// <summary><c>$XDG_DATA_HOME/skyfarer</c>, else <c>~/.local/share/skyfarer</c>.</summary>
    public static string DefaultDirectory()
    {
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value is invalid and must be ignored.
        if (string.IsNullOrWhiteSpace(data) || !System.IO.Path.IsPathRooted(data))
            data = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(data, "skyfarer");
    }

    protected override bool Persist(StoreSnapshot snapshot)
    {
        if (readOnly) return false;
        var temp = $"{FilePath}.{Environment.ProcessId}.tmp";
        try
        {
            var bytes = StoreFileFormat.Write(snapshot);
            using (var stream = new FileStream(temp, OwnerOnly.WriteOptions(FileMode.Create, FileShare.None)))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            lastWriteFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            // One line per run of failures, not one every few seconds.
            if (!lastWriteFailed) Log.Error($"could not save game data to {FilePath}: {e.Message}; will retry");
            lastWriteFailed = true;
            return false;
        }
    }

    /// <summary>Loads the file if there is one; false when it could neither be read nor moved aside.</summary>
    bool LoadFile()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return true;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return MoveAside($"it could not be read ({e.Message})");
        }
        if (StoreFileFormat.TryRead(bytes, out var snapshot, out var problem))
        {
            Load(snapshot);
            return true;
        }
        return MoveAside(problem);
    }

    bool MoveAside(string problem)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        for (int n = 1; n < 100; n++)
        {
            var aside = $"{FilePath}.damaged-{stamp}" + (n > 1 ? $"-{n}" : "");
            if (File.Exists(aside)) continue;
            try
            {
                File.Move(FilePath, aside, overwrite: false);
                MovedAsidePath = aside;
                Log.Warning($"saved game data {FilePath} is damaged: {problem}; kept it as {aside} and started with empty data");
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (File.Exists(aside)) continue; // lost a race for the name
                Log.Error($"saved game data {FilePath} is damaged: {problem}; it could not be moved aside ({e.Message}), so the game runs with empty data and will not save over it");
                return false;
            }
        }
        Log.Error($"saved game data {FilePath} is damaged: {problem}; no free name to move it aside, so the game runs with empty data and will not save over it");
        return false;
    }

    /// <summary>
    /// Temporary files of writes that a crash interrupted (the real file is intact). A file whose
    /// writer is still running (a second copy of the game) is left to it.
    /// </summary>
    void RemoveStaleTemporaryFiles()
    {
        try
        {
            foreach (var temp in System.IO.Directory.EnumerateFiles(Directory, FileName + ".*.tmp"))
                if (!WriterStillRunning(temp)) TryDelete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static bool WriterStillRunning(string temp)
    {
        var name = System.IO.Path.GetFileName(temp);
        var pidText = name.Substring(FileName.Length + 1, name.Length - FileName.Length - ".tmp".Length - 1);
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
