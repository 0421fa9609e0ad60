/*
 * Exercises how a file-backed store survives damaged, missing or oversized saves, by writing real
 * files into a temp folder, spoiling them and opening the folder again. Tests of damaged saves
 * start from SaveTwice, which leaves a newest and a previous save on disk, and then check both the
 * values read and the lines logged. A log capture has to begin before the Open or Flush whose
 * messages are checked. The last test needs no folder: it checks on a MemoryStore that bad text is
 * refused when it is set.
 */
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Storage;

namespace Skyfarer.Engine.Tests.Storage;

public class StoreGenerationTests
{
    /// <summary>Two saves: the first ("level" 1) becomes the previous one, the second ("level" 2) the newest.</summary>
    static (string Newest, string Previous) SaveTwice(TempDirectory dir)
    {
        var store = FileStore.Open(dir.Path);
        store.SetInt("level", 1);
        // Set only before the first flush, so finding it in the second save shows that a flush
        // writes the whole store and not just what changed.
        store.SetString("pilot", "Ava");
        store.Flush();
        store.SetInt("level", 2);
        store.Flush();
        return (store.FilePath, store.PreviousPath);
    }

    [Fact]
    public void EachSaveKeepsTheOneBeforeItAndBothCarryAChecksum()
    {
        using var dir = new TempDirectory();
        var (newest, previous) = SaveTwice(dir);

        // Files() sorts by ordinal, so the order is fixed, and the exact match also shows that no
        // other file is left in the folder.
        Assert.Equal(new[] { "store.json", "store.json.previous" }, dir.Files());
        Assert.Contains("\"level\": 2", File.ReadAllText(newest));
        Assert.Contains("\"level\": 1", File.ReadAllText(previous));
        Assert.Matches("\"checksum\": \"sha256:[0-9a-f]{64}\"", File.ReadAllText(newest));
        Assert.Matches("\"checksum\": \"sha256:[0-9a-f]{64}\"", File.ReadAllText(previous));
        // Capturing starts after both saves, so an empty log speaks for the reopening alone, at
        // whatever level.
        using var log = Log.Capture();
        Assert.Equal(2, FileStore.Open(dir.Path).GetInt("level"));
        Assert.Empty(log.Lines);
    }

    public static TheoryData<string> NewestSpoilt => new() { "value changed", "checksum changed", "not JSON", "missing" };

    [Theory, MemberData(nameof(NewestSpoilt))]
    public void WhenTheNewestDoesNotVerifyThePreviousSaveIsLoadedAndSaidSo(string how)
    {
        using var dir = new TempDirectory();
        var (newest, _) = SaveTwice(dir);
        var original = File.ReadAllText(newest);
        // Index of the first hex digit after the prefix. Swapping it for '0', or for '1' if it was
        // '0', gives a different checksum that still has the right form.
        int digit = original.IndexOf("sha256:") + "sha256:".Length;
        // "value changed" stays valid JSON but no longer fits its checksum, the 20-character cut
        // leaves JSON that does not parse, and null stands for a file to delete.
        var spoilt = how switch
        {
            "value changed" => original.Replace("\"level\": 2", "\"level\": 9"),
            "checksum changed" => original[..digit] + (original[digit] == '0' ? '1' : '0') + original[(digit + 1)..],
            "not JSON" => original[..20],
            _ => null,
        };
        if (spoilt is null) File.Delete(newest);
        else File.WriteAllText(newest, spoilt);

        FileStore store;
        using (var log = Log.Capture())
        {
            store = FileStore.Open(dir.Path);
            Assert.Contains(log.AtLeast(LogLevel.Warning), l => l.Contains("loaded the previous save"));
        }
        // 1 can only come from the previous save: the newest held 2, or 9 once spoilt.
        Assert.Equal(1, store.GetInt("level"));
        Assert.Equal("Ava", store.GetString("pilot"));
        // The spoilt file is kept with its text unchanged. When the newest was missing there is
        // nothing to move aside.
        if (spoilt is not null) Assert.Equal(spoilt, File.ReadAllText(store.MovedAsidePath!));

        // The recovered save is written back as the newest at the next flush.
        store.Flush();
        // Nothing was set before that flush, so a silent reopening shows that the recovery alone
        // was enough to make it write a newest save that verifies.
        using (var log = Log.Capture())
        {
            Assert.Equal(1, FileStore.Open(dir.Path).GetInt("level"));
            Assert.Empty(log.Lines);
        }
    }

    [Fact]
    public void WhenNeitherVerifiesTheNewestIsSalvagedAndBothAreKeptAside()
    {
        using var dir = new TempDirectory();
        var (newest, previous) = SaveTwice(dir);
        // The newest still parses and only its checksum is wrong, so its values can be read; the
        // previous save, cut to a lone brace, offers nothing to fall back on.
        File.WriteAllText(newest, File.ReadAllText(newest).Replace("\"level\": 2", "\"level\": 7"));
        File.WriteAllText(previous, "{");

        using var log = Log.Capture();
        var store = FileStore.Open(dir.Path);
        // Single fails on none and on several, so two bad files must still give just one warning.
        var warning = Assert.Single(log.AtLeast(LogLevel.Warning));
        Assert.Contains("its checksum does not match its content", warning);
        // Which value is wrong cannot be told: every value read is kept.
        Assert.Equal(7, store.GetInt("level"));
        Assert.Equal("Ava", store.GetString("pilot"));
        Assert.Equal(2, dir.Files().Count(f => f.Contains(".damaged-")));
    }

    [Fact]
    public void AFileOfAnEarlierBuildWithoutAChecksumLoadsAndGetsOneAtTheNextSave()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File(FileStore.FileName), "{\n  \"ints\": {\n    \"TotalScore\": 4200\n  },\n  \"strings\": {}\n}");

        using var log = Log.Capture();
        var store = FileStore.Open(dir.Path);
        Assert.Empty(log.AtLeast(LogLevel.Warning));
        Assert.Equal(4200, store.GetInt("TotalScore"));
        store.SetInt("level", 1);
        store.Flush();
        Assert.Contains("\"checksum\"", File.ReadAllText(store.FilePath));
        // The file without a checksum became the previous save, with its score intact.
        Assert.Contains("\"TotalScore\": 4200", File.ReadAllText(store.PreviousPath));
    }

    [Fact]
    public void ASaveAboveTheSizeLimitIsRefusedAndTheLastOneStays()
    {
        using var dir = new TempDirectory();
        var store = FileStore.Open(dir.Path);
        store.SetInt("level", 1);
        store.Flush();
        // Each text has exactly the permitted length, so SetString accepts it; only their sum
        // passes the limit for a whole save.
        for (int i = 0; i < 20; i++) store.SetString($"text{i}", new string('x', StoreLimits.MaxTextLength));

        using (var log = Log.Capture())
        {
            store.Flush();
            Assert.Contains(log.AtLeast(LogLevel.Error), l => l.Contains("more than the 1048576 a save may have"));
        }
        // Flush reports the refusal through the log and SaveProblem instead of throwing, and the
        // store stays dirty because its new values are not on disk.
        Assert.True(store.IsDirty);
        Assert.NotNull(store.SaveProblem);
        Assert.Equal(1, FileStore.Open(dir.Path).GetInt("level"));
    }

    [Theory]
    [InlineData("key", "lone surrogate")]
    [InlineData("text", "lone surrogate")]
    [InlineData("text", "too long")]
    public void ValuesNoFileCouldHoldAreRefusedWhenSet(string where, string bad)
    {
        var store = new MemoryStore();
        // Built here: a lone surrogate does not survive as test data.
        var text = bad == "too long" ? new string('x', StoreLimits.MaxTextLength + 1) : "a" + (char)0xD800 + "b";
        // One character over the limit is refused here, while the size test above sets texts of
        // exactly the limit.
        Assert.Throws<ArgumentException>(() =>
        {
            if (where == "key") store.SetInt(text, 1);
            else store.SetString("k", text);
        });
        // A refused value must leave no trace, or the next flush would have something to write.
        Assert.False(store.IsDirty);
    }
}
