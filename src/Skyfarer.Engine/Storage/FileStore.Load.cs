using System.Globalization;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Platform;

namespace Skyfarer.Engine.Storage;

public sealed partial class FileStore
{
    /// <summary>Lines naming what a salvage dropped; past this many only their number is logged.</summary>
    const int DroppedLinesLogged = 50;

    enum Found { Missing, Sound, Damaged, Special }

    /// <summary>One of the two files as found at start: its state, what could be read and what is wrong.</summary>
    sealed record Generation(string Path, Found State, StoreReadResult? Read, string Why);

    /// <summary>
    /// The newest file that is sound wins: <c>store.json</c>, else the previous save. When neither
    /// is, what can be read from the newest is kept (values of the right kind; the rest fall back to
    /// their defaults) and every damaged file is kept aside under a time-stamped name, never
    /// written over. Anything but a plain file in the store's place is left alone and nothing is
    /// saved over it.
    /// </summary>
    void LoadNewestSound()
    {
        var current = Inspect(FilePath);
        if (current.State == Found.Special)
        {
            readOnly = true;
            CannotSave($"{FilePath} is {current.Why}, not a save file; the game leaves it alone");
            return;
        }
        if (current.State == Found.Sound)
        {
            Adopt(current, unsaved: false);
            return;
        }

        var previous = Inspect(PreviousPath);
        if (previous.State == Found.Special)
            Log.Warning($"{PreviousPath} is {previous.Why}, not a save file; it is not read");
        if (previous.State == Found.Sound)
        {
            if (current.State == Found.Damaged && (MovedAsidePath = KeepAside(current)) is null) return;
            Adopt(previous, unsaved: true);
            Log.Warning(current.State == Found.Missing
                ? $"saved game data {FilePath} is missing; loaded the previous save {PreviousPath}"
                : $"saved game data {FilePath} is damaged: {current.Why}; kept it as {MovedAsidePath} and loaded the previous save {PreviousPath}");
            return;
        }

        var newest = current.State == Found.Damaged ? current : previous.State == Found.Damaged ? previous : null;
        if (newest is null) return; // a fresh start
        if ((MovedAsidePath = KeepAside(newest)) is null) return;
        // An older damaged file is kept too, before a save could give its name to a sound one.
        if (newest == current && previous.State == Found.Damaged) KeepAside(previous);
        var read = newest.Read!;
        int count = read.Ints.Count + read.Strings.Count;
        Load(read.Snapshot, unsaved: count > 0);
        Log.Warning($"saved game data {newest.Path} is damaged: {newest.Why}; kept it as {MovedAsidePath} and " +
                    (count > 0 ? $"recovered the {Count(count, "value")} it still holds" : "started with empty data"));
        LogWhatWasDropped(read);
    }

    Generation Inspect(string path)
    {
        switch (FileKinds.Of(path, out var what))
        {
            case FileKind.Missing: return new(path, Found.Missing, null, "");
            case FileKind.Folder or FileKind.Special: return new(path, Found.Special, null, what);
        }
        byte[] bytes;
        long length;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            length = stream.Length;
            bytes = new byte[Math.Min(length, StoreLimits.MaxFileBytes)];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var unreadable = new StoreReadResult(kindOf);
            unreadable.Problem($"it could not be read ({e.Message})");
            return new(path, Found.Damaged, unreadable, Describe(unreadable));
        }
        var read = StoreFileFormat.Read(bytes, kindOf);
        if (length > StoreLimits.MaxFileBytes)
            read.Problem(string.Create(CultureInfo.InvariantCulture, $"it is {length} bytes, more than the {StoreLimits.MaxFileBytes} a save may have (only the start was read)"));
        return new(path, read.IsDamaged ? Found.Damaged : Found.Sound, read, Describe(read));
    }

    void Adopt(Generation sound, bool unsaved)
    {
        Load(sound.Read!.Snapshot, unsaved);
        OwnerOnly.Tighten(sound.Path);
        if (sound.Path == FilePath && File.Exists(PreviousPath)) OwnerOnly.Tighten(PreviousPath);
    }

    /// <summary>Moves a damaged file aside under a time-stamped name, returning that name; null (and saving off for good) when it cannot be.</summary>
    string? KeepAside(Generation damaged)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string failure = "no free name to move it aside";
        for (int n = 1; n < 100; n++)
        {
            var aside = $"{FilePath}.damaged-{stamp}" + (n > 1 ? $"-{n}" : "");
            if (File.Exists(aside)) continue;
            try
            {
                File.Move(damaged.Path, aside, overwrite: false);
                OwnerOnly.Tighten(aside);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (File.Exists(aside)) continue; // lost a race for the name
                failure = $"it could not be moved aside ({e.Message})";
                break;
            }
        }
        readOnly = true;
        CannotSave($"saved game data {damaged.Path} is damaged: {damaged.Why}; {failure}, so the game will not save over it");
        return null;
    }

    static string Describe(StoreReadResult read)
    {
        var parts = new List<string>(read.Problems);
        if (read.Dropped.Count > 0) parts.Add($"{Count(read.Dropped.Count, "value")} cannot be kept");
        if (read.UnreadableLines.Count > 0) parts.Add($"{Count(read.UnreadableLines.Count, "line")} cannot be read");
        return string.Join("; ", parts);
    }

    static string Count(int n, string thing) => string.Create(CultureInfo.InvariantCulture, $"{n} {thing}{(n == 1 ? "" : "s")}");

    static void LogWhatWasDropped(StoreReadResult read)
    {
        int logged = 0;
        foreach (var (key, reason) in read.Dropped)
            if (logged++ < DroppedLinesLogged) Log.Warning($"dropped \"{key}\" from the damaged save: it {reason}");
        foreach (var (line, text) in read.UnreadableLines)
            if (logged++ < DroppedLinesLogged) Log.Warning($"line {line} of the damaged save could not be read: {text}");
        if (logged > DroppedLinesLogged) Log.Warning($"{logged - DroppedLinesLogged} more dropped values and unreadable lines are not listed");
    }
}
