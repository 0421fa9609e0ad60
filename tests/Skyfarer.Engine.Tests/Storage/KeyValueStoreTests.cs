/*
 * Checks what IKeyValueStore promises on both the in-memory and the file-backed store, then what
 * FileStore adds: exact round trips, no write before Flush, owner-only permissions, a retry after
 * a failed write and the clearing of leftover temporary files. Make picks the store from the
 * theory's string. The file tests open a second FileStore on the same folder to see what truly
 * reached the disk.
 */
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Storage;

namespace Skyfarer.Engine.Tests.Storage;

public class KeyValueStoreTests
{
    public static TheoryData<string> StoreKinds => new() { "memory", "file" };

    /// <summary>
    /// Any string but "file" gives a memory store, which leaves the folder unused.
    /// </summary>
    static IKeyValueStore Make(string kind, TempDirectory dir) => kind == "file" ? FileStore.Open(dir.Path) : new MemoryStore();

    [Theory, MemberData(nameof(StoreKinds))]
    public void MissingAndMismatchedKeysGiveTheDefault(string kind)
    {
        using var dir = new TempDirectory();
        var store = Make(kind, dir);
        store.SetInt("coins", 5);
        store.SetString("name", "Ava");

        Assert.Equal(0, store.GetInt("absent"));
        Assert.Equal(-7, store.GetInt("absent", -7));
        Assert.Equal("", store.GetString("absent"));
        Assert.Equal("x", store.GetString("absent", "x"));
        // A key holds one kind of value: reading it as the other kind is a miss.
        Assert.Equal(3, store.GetInt("name", 3));
        Assert.Equal("d", store.GetString("coins", "d"));
        Assert.True(store.HasKey("coins"));
        Assert.False(store.HasKey("absent"));
    }

    [Theory, MemberData(nameof(StoreKinds))]
    public void SettingTheOtherKindReplacesTheValueAndDeleteRemovesIt(string kind)
    {
        using var dir = new TempDirectory();
        var store = Make(kind, dir);
        store.SetInt("k", 1);
        // The text must push the integer out, not sit beside it, or GetInt below would still give
        // 1.
        store.SetString("k", "one");
        Assert.Equal("one", store.GetString("k"));
        Assert.Equal(0, store.GetInt("k"));

        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
        Assert.Equal("gone", store.GetString("k", "gone"));
    }

    [Fact]
    public void DirtyOnlyAfterARealChange()
    {
        var store = new MemoryStore();
        store.SetInt("a", 1);
        store.Flush();
        store.SetInt("a", 1);      // same value
        store.DeleteKey("never");  // nothing to delete
        Assert.False(store.IsDirty);
        // Flushing a clean store is not counted, so the total stays at 1.
        store.Flush();
        Assert.Equal(1, store.FlushCount);

        store.SetInt("a", 2);
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void FileStoreRoundTripKeepsEveryValueExactly()
    {
        using var dir = new TempDirectory();
        var ints = new Dictionary<string, int> { ["zero"] = 0, ["min"] = int.MinValue, ["max"] = int.MaxValue, ["Level1Stars"] = 3 };
        var strings = new Dictionary<string, string>
        {
            ["empty"] = "", ["quotes"] = "say \"hi\" \\ back", ["lines"] = "a\nb\r\n\tc", ["unicode"] = "Ünïcødé ✈ 飞机 \u0001",
            ["key with spaces/and.dots"] = "v",
        };
        var store = FileStore.Open(dir.Path);
        foreach (var (k, v) in ints) store.SetInt(k, v);
        foreach (var (k, v) in strings) store.SetString(k, v);
        store.SetInt("deleted", 9);
        store.DeleteKey("deleted");
        store.Flush();
        Assert.False(store.IsDirty);

        var again = FileStore.Open(dir.Path);
        // The fallbacks differ from every stored value, so a lost key cannot pass for a match:
        // with the usual default of 0, a missing "zero" would go unnoticed.
        foreach (var (k, v) in ints) Assert.Equal(v, again.GetInt(k, 12345));
        foreach (var (k, v) in strings) Assert.Equal(v, again.GetString(k, "default"));
        Assert.False(again.HasKey("deleted"));
        Assert.False(again.IsDirty);
        // A first flush leaves one file only, with no temporary file and no previous copy beside
        // it.
        Assert.Equal(new[] { FileStore.FileName }, dir.Files());
    }

    [Fact]
    public void NothingReachesTheFileBeforeFlush()
    {
        using var dir = new TempDirectory();
        var store = FileStore.Open(dir.Path);
        store.SetInt("a", 1);
        Assert.False(File.Exists(store.FilePath));
        // The second store knows only what is on disk, so it cannot see the first one's unsaved
        // change.
        Assert.False(FileStore.Open(dir.Path).HasKey("a"));
    }

    [Fact]
    public void FileAndNewFolderAreOwnerOnly()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempDirectory();
        // Neither level exists yet, so the mode checked below is the one given when the store
        // makes the folder.
        var folder = Path.Combine(dir.Path, "nested", "skyfarer");
        var store = FileStore.Open(folder);
        store.SetInt("a", 1);
        store.Flush();

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.FilePath));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    [Fact]
    public void AFailedWriteKeepsTheChangesForTheNextFlush()
    {
        using var dir = new TempDirectory();
        var folder = Path.Combine(dir.Path, "data");
        var store = FileStore.Open(folder);
        store.SetInt("a", 1);
        // Without the recursive flag this throws unless the folder is empty, so it also shows that
        // nothing was written before the flush.
        Directory.Delete(folder);

        using (var log = Log.Capture())
        {
            store.Flush();
            // The second failure must not log the same problem again, hence the single error line.
            store.Flush();
            Assert.Single(log.AtLeast(LogLevel.Error));
        }
        Assert.True(store.IsDirty);
        Assert.Contains(folder, store.SaveProblem);

        // Putting the folder back is enough: the same store writes its pending change without it
        // being set again.
        Directory.CreateDirectory(folder);
        store.Flush();
        Assert.False(store.IsDirty);
        Assert.Null(store.SaveProblem);
        Assert.Equal(1, FileStore.Open(folder).GetInt("a"));
    }

    [Fact]
    public void StaleTemporaryFilesAreRemovedButNotThoseOfARunningWriter()
    {
        using var dir = new TempDirectory();
        var store = FileStore.Open(dir.Path);
        store.SetInt("a", 4);
        store.Flush();
        // The number before .tmp is the writer's process. 999999999 is above any process number
        // Linux gives out, so this writer counts as gone.
        File.WriteAllText(store.FilePath + ".999999999.tmp", "{\"ints\":{\"a\"");
        var expected = new List<string> { FileStore.FileName };
        // Limited to Linux because the parent's number is read from /proc.
        if (OperatingSystem.IsLinux())
        {
            // Named after a process that is certainly running: the test host's parent.
            var live = $"{FileStore.FileName}.{ParentProcessId()}.tmp";
            File.WriteAllText(dir.File(live), "{");
            expected.Add(live);
        }

        Assert.Equal(4, FileStore.Open(dir.Path).GetInt("a"));
        Assert.Equal(expected, dir.Files());
    }

    static int ParentProcessId()
    {
        // The field after the state in /proc/self/stat.
        var stat = File.ReadAllText("/proc/self/stat");
        // The process name stands in brackets and may hold spaces or brackets itself, so the split
        // starts after the last one. From "7 (a b) S 42 0" it works on "S 42 0", where index 1 is
        // the parent, 42.
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1]);
    }
}
