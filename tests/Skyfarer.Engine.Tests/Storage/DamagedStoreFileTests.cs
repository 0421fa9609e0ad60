using System.Text;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Storage;

namespace Skyfarer.Engine.Tests.Storage;

public class DamagedStoreFileTests
{
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", Array.Empty<byte>() },
        { "truncated", Encoding.UTF8.GetBytes("{\"ints\": {\"coins\": 120, \"lev") },
        { "garbage", new byte[] { 0xFF, 0x00, 0x13, 0x37, 0xC3, 0x28, 0x7B } },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "section not an object", Encoding.UTF8.GetBytes("{\"ints\": 5}") },
        { "text where a number belongs", Encoding.UTF8.GetBytes("{\"ints\": {\"coins\": \"lots\"}}") },
        { "number beyond 32 bits", Encoding.UTF8.GetBytes("{\"ints\": {\"coins\": 4294967296}}") },
        { "fraction", Encoding.UTF8.GetBytes("{\"ints\": {\"coins\": 1.5}}") },
        { "number where text belongs", Encoding.UTF8.GetBytes("{\"strings\": {\"name\": 7}}") },
        { "key in both sections", Encoding.UTF8.GetBytes("{\"ints\": {\"k\": 1}, \"strings\": {\"k\": \"v\"}}") },
    };

    [Theory, MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsKeptAsideAndTheGameStartsEmpty(string what, byte[] content)
    {
        using var dir = new TempDirectory();
        File.WriteAllBytes(dir.File(FileStore.FileName), content);

        FileStore store;
        using (var log = Log.Capture())
        {
            store = FileStore.Open(dir.Path);
            var line = Assert.Single(log.Lines);
            Assert.Equal(LogLevel.Warning, line.Level);
            Assert.Contains("damaged", line.Message);
            Assert.Contains(store.MovedAsidePath!, line.Message);
        }

        Assert.False(store.HasKey("coins"), what);
        Assert.False(File.Exists(store.FilePath));
        Assert.Matches(@"store\.json\.damaged-\d{8}T\d{6}Z$", store.MovedAsidePath);
        Assert.Equal(content, File.ReadAllBytes(store.MovedAsidePath!));

        // Saving afterwards makes a new file and leaves the kept one alone.
        store.SetInt("coins", 1);
        store.Flush();
        Assert.Equal(content, File.ReadAllBytes(store.MovedAsidePath!));
        Assert.Equal(1, FileStore.Open(dir.Path).GetInt("coins"));
    }

    [Fact]
    public void ASecondDamagedFileInTheSameSecondGetsItsOwnName()
    {
        using var dir = new TempDirectory();
        var path = dir.File(FileStore.FileName);
        File.WriteAllText(path, "first");
        var first = FileStore.Open(dir.Path).MovedAsidePath;
        File.WriteAllText(path, "second");
        var second = FileStore.Open(dir.Path).MovedAsidePath;

        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first!));
        Assert.Equal("second", File.ReadAllText(second!));
    }

    [Fact]
    public void UnknownTopLevelMembersAreNotDamage()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File(FileStore.FileName), "{\"format\": 2, \"ints\": {\"coins\": 7}, \"strings\": {}}");
        var store = FileStore.Open(dir.Path);
        Assert.Null(store.MovedAsidePath);
        Assert.Equal(7, store.GetInt("coins"));
    }
}
