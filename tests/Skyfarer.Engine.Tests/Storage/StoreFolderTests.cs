/*
 * Covers how FileStore.Open treats the place it is to save in: something other than a plain file
 * under the store's name, a folder that cannot be written or made, and the permissions of folders
 * and files. In the bad cases it still returns a store that takes values, and SaveProblem says why
 * they cannot be saved. The situations are built on the real file system, so some tests return
 * early where the platform lacks what they need.
 */
using System.Diagnostics;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Storage;

namespace Skyfarer.Engine.Tests.Storage;

public class StoreFolderTests
{
    const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>
    /// A folder needs the execute bit to be entered. In octal this is 700 beside 600 for a file,
    /// and the shared pair below is 755 and 644.
    /// </summary>
    const UnixFileMode PrivateFolder = Private | UnixFileMode.UserExecute;
    const UnixFileMode Shared = Private | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    const UnixFileMode SharedFolder = PrivateFolder | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    /// <summary>
    /// The first text selects what the test puts in place, the second is the wording the error must
    /// contain.
    /// </summary>
    public static TheoryData<string, string> SpecialFiles => new()
    {
        { "named pipe", "a named pipe" },
        { "folder", "a folder" },
        { "link to a device", "a device" },
    };

    [Theory, MemberData(nameof(SpecialFiles))]
    public async Task SomethingOtherThanAFileInTheStoresPlaceIsLeftAloneAndSaid(string make, string said)
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempDirectory();
        var path = dir.File(FileStore.FileName);
        switch (make)
        {
            case "named pipe": Process.Start("mkfifo", path).WaitForExit(); break;
            case "folder": Directory.CreateDirectory(path); break;
            // The store has to look through the link to call it a device, yet must leave the link
            // itself in place.
            default: File.CreateSymbolicLink(path, "/dev/null"); break;
        }

        // Opening a named pipe would wait for ever: the store must not try.
        var opening = Task.Run(() =>
        {
            using var log = Log.Capture();
            var store = FileStore.Open(dir.Path);
            return (store, log.AtLeast(LogLevel.Error));
        });
        // Racing the open against a delay turns a hang into a failed test instead of a suite that
        // never ends.
        Assert.True(await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20))) == opening, "opening the store hung");
        var (store, errors) = await opening;

        Assert.Contains(said, store.SaveProblem);
        Assert.Contains(errors, l => l.Contains(said));
        store.SetInt("level", 1);
        store.Flush();
        Assert.True(store.IsDirty);
        // No other entry may appear, so the store has neither set the thing aside nor left a
        // temporary file.
        Assert.Equal(new[] { FileStore.FileName }, Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName));
        // Only two attribute bits are compared: a folder has the first, a link the second and a
        // pipe neither, hence 0.
        Assert.Equal(make == "folder" ? FileAttributes.Directory : make == "named pipe" ? 0 : FileAttributes.ReparsePoint,
            File.GetAttributes(path) & (FileAttributes.Directory | FileAttributes.ReparsePoint));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsReportedAndPlayGoesOn()
    {
        // Nobody, not even root, may make files in /sys.
        if (!OperatingSystem.IsLinux() || !Directory.Exists("/sys")) return;
        using var log = Log.Capture();
        var store = FileStore.Open("/sys");
        Assert.Contains("no permission to write in /sys", store.SaveProblem);
        Assert.Contains(log.AtLeast(LogLevel.Error), l => l.Contains("cannot be saved"));
        store.SetInt("level", 3);
        store.Flush();
        // The value stays readable from memory although no flush can store it.
        Assert.Equal(3, store.GetInt("level"));
        Assert.NotNull(store.SaveProblem);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsReported()
    {
        using var dir = new TempDirectory();
        // A plain file in the middle of the path stops the folder from being made for any user,
        // root included.
        File.WriteAllText(dir.File("plain"), "");
        using var log = Log.Capture();
        var store = FileStore.Open(Path.Combine(dir.Path, "plain", "skyfarer"));
        Assert.Contains("cannot be made", store.SaveProblem);
        store.SetInt("level", 3);
        store.Flush();
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void EveryFolderMadeIsOwnerOnlyAndLooseFilesOfOursAreTightened()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempDirectory();
        var made = Path.Combine(dir.Path, "a", "b", "c");
        FileStore.Open(made).SetInt("x", 1);
        foreach (var level in new[] { "a", "a/b", "a/b/c" })
            Assert.Equal(PrivateFolder, File.GetUnixFileMode(Path.Combine(dir.Path, level)));

        // Files of an earlier build or a copy, readable by others, in a folder of the player's and one of the game's own.
        var players = Path.Combine(dir.Path, "players");
        var games = Path.Combine(dir.Path, "games");
        foreach (var folder in new[] { players, games })
        {
            var store = FileStore.Open(folder);
            store.SetInt("x", 1);
            store.Flush();
            store.SetInt("x", 2);
            // A previous copy appears only when a flush replaces an existing file, so it takes two
            // flushes with a change between them.
            store.Flush();
            // Loosened after the last flush, so the tightening seen below can only come from the
            // opens that follow.
            File.SetUnixFileMode(folder, SharedFolder);
            File.SetUnixFileMode(store.FilePath, Shared);
            File.SetUnixFileMode(store.PreviousPath, Shared);
        }

        var theirs = FileStore.Open(players);
        var ours = FileStore.Open(games, gameFolder: true);
        foreach (var store in new[] { theirs, ours })
        {
            Assert.Equal(Private, File.GetUnixFileMode(store.FilePath));
            Assert.Equal(Private, File.GetUnixFileMode(store.PreviousPath));
        }
        // The store's own files are tightened in both folders, but the folder itself only when it
        // is opened as the game's own.
        Assert.Equal(SharedFolder, File.GetUnixFileMode(players));
        Assert.Equal(PrivateFolder, File.GetUnixFileMode(games));
    }
}
