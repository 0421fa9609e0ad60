/*
 * Feeds damaged save files to FileStore.Open and checks what is recovered, what is logged as
 * dropped, and that the original bytes are kept under a new name. Most of it is table driven:
 * Cases maps a name to a Damaged record, and one theory writes the bytes, opens the store,
 * compares Contents with Parse of the expected text, then flushes and opens again. The other tests
 * cover the size limit, clashing names of kept copies, file permissions and the escaping of key
 * names in the log.
 */
using System.Text;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Storage;

namespace Skyfarer.Engine.Tests.Storage;

public class DamagedStoreFileTests
{
    /// <summary>
    /// A damaged file, what must be recovered from it ("key=1" an integer, "key:text" a text) and
    /// the keys the log must name as dropped. "when" must be text and "coins" a number (the rule
    /// the game registers for its own keys); other keys keep the kind they were saved as.
    /// </summary>
    sealed record Damaged(byte[] Content, string Recovered, params string[] DroppedKeys)
    {
        public Damaged(string content, string recovered, params string[] droppedKeys) : this(Encoding.UTF8.GetBytes(content), recovered, droppedKeys) { }
    }

    static StoreValueKind? Rule(string key) => key switch { "when" => StoreValueKind.Text, "coins" => StoreValueKind.Int, _ => null };

    /// <summary>
    /// One entry per line, so that a case can break one line and still expect the others back. The
    /// cases find their target by exact text: changing the spacing here would make a Replace do
    /// nothing and leave the file sound.
    /// </summary>
    const string GameWritten = """
        {
          "ints": {
            "coins": 120,
            "level": 3
          },
          "strings": {
            "pilot": "Ava",
            "when": "2026-12-23T10:00:00"
          }
        }
        """;

    /// <summary>
    /// Damage to one value must not cost its neighbours, hence the sound "level" or "pilot" beside
    /// many of the bad ones. For repeated keys the first value wins: "key twice in a section" keeps
    /// 1, not 2, and reports k as dropped. An empty list of dropped keys does not claim that
    /// nothing was lost: "nesting bomb" loses "a" without asking for its name in the log.
    /// </summary>
    static readonly Dictionary<string, Damaged> Cases = new()
    {
        ["empty"] = new("", ""),
        ["only spaces"] = new(" \n\t ", ""),
        ["garbage"] = new(new byte[] { 0xFF, 0x00, 0x13, 0x37, 0xC3, 0x28, 0x7B }, ""),
        ["not an object"] = new("[1, 2, 3]", ""),
        ["section not an object"] = new("{\"ints\": 5, \"strings\": {\"pilot\": \"Ava\"}}", "pilot:Ava"),
        ["truncated on one line"] = new("{\"ints\": {\"coins\": 120, \"lev", "coins=120"),
        ["truncated mid-file"] = new(GameWritten[..GameWritten.IndexOf("\"when\"")], "coins=120 level=3 pilot:Ava"),
        ["text where a number belongs"] = new("{\"ints\": {\"coins\": \"lots\", \"level\": 3}}", "level=3", "coins"),
        ["number beyond 32 bits"] = new("{\"ints\": {\"coins\": 4294967296, \"level\": 3}}", "level=3", "coins"),
        ["huge number"] = new("{\"ints\": {\"coins\": 1e308, \"level\": 3}}", "level=3", "coins"),
        ["fraction"] = new("{\"ints\": {\"coins\": 1.5, \"level\": 3}}", "level=3", "coins"),
        ["true, null and objects as values"] = new("{\"ints\": {\"a\": true, \"b\": null, \"c\": {\"d\": 1}, \"level\": 3}}", "level=3", "a", "b", "c"),
        ["number where text belongs"] = new("{\"strings\": {\"name\": 7, \"pilot\": \"Ava\"}}", "pilot:Ava", "name"),
        ["key in both sections"] = new("{\"ints\": {\"k\": 1}, \"strings\": {\"k\": \"v\"}}", "k=1", "k"),
        ["key twice in a section"] = new("{\"ints\": {\"k\": 1, \"k\": 2, \"level\": 3}}", "k=1 level=3", "k"),
        ["wrong kind for the rule"] = new("{\"ints\": {\"when\": 5, \"level\": 3}, \"strings\": {\"coins\": \"9\"}}", "level=3", "when", "coins"),
        ["misspelled section"] = new(GameWritten.Replace("\"ints\"", "\"hnts\""), "coins=120 level=3 pilot:Ava when:2026-12-23T10:00:00"),
        ["unknown member"] = new("{\"format\": 2, \"ints\": {\"coins\": 7}, \"strings\": {}}", "coins=7"),
        ["section twice"] = new("{\"ints\": {\"coins\": 7}, \"ints\": {\"level\": 3}}", "coins=7 level=3"),
        ["text after the object"] = new("{\"ints\": {\"coins\": 7}} trailing", "coins=7"),
        ["broken line mid-file"] = new(GameWritten.Replace("\"level\": 3", "\"level\"; 3"), "coins=120 pilot:Ava when:2026-12-23T10:00:00"),
        ["broken section line"] = new(GameWritten.Replace("\"strings\": {", "\"str\u0001ngs\": {"), "coins=120 level=3 pilot:Ava when:2026-12-23T10:00:00"),
        ["invalid UTF-8 in a key"] = new(Bytes("{\"ints\": {\"co", 0xC3, 0x28, "ins\": 1, \"level\": 3}}"), "level=3", "co\uFFFD(ins"),
        ["invalid UTF-8 in a text"] = new(Bytes("{\"strings\": {\"pilot\": \"A", 0xFF, "va\", \"when\": \"now\"}}"), "when:now", "pilot"),
        ["lone surrogate in a key"] = new("{\"ints\": {\"\\ud800x\": 1, \"level\": 3}}", "level=3", "\\ud800x"),
        ["lone surrogate in a text"] = new("{\"strings\": {\"pilot\": \"\\udc00\", \"when\": \"now\"}}", "when:now", "pilot"),
        ["control character in a key"] = new(GameWritten.Replace("\"level\"", "\"le\u0001vel\""), "coins=120 pilot:Ava when:2026-12-23T10:00:00"),
        ["text beyond the limit"] = new("{\"strings\": {\"pilot\": \"" + new string('x', StoreLimits.MaxTextLength + 1) + "\", \"when\": \"now\"}}", "when:now", "pilot"),
        ["nesting bomb"] = new("{\"ints\": {\"level\": 3, \"a\": " + new string('[', 100) + new string(']', 100) + "}}", "level=3"),
    };

    /// <summary>
    /// Only the names go through the test framework, since Damaged is private and a public test
    /// method could not take it as a parameter.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory, MemberData(nameof(CaseNames))]
    public void ADamagedFileIsKeptAsideAndEveryValueItStillHoldsIsRecovered(string name)
    {
        var damaged = Cases[name];
        using var dir = new TempDirectory();
        File.WriteAllBytes(dir.File(FileStore.FileName), damaged.Content);

        FileStore store;
        using (var log = Log.Capture())
        {
            store = FileStore.Open(dir.Path, Rule);
            var warnings = log.AtLeast(LogLevel.Warning);
            // This holds for every case, so even an empty file counts as damage and is moved
            // aside.
            Assert.Contains(warnings, l => l.Contains("is damaged") && l.Contains(store.MovedAsidePath!));
            foreach (var key in damaged.DroppedKeys)
                Assert.Contains(warnings, l => l.Contains($"dropped \"{key}\""));
        }

        // Both sides hold the whole store, so an extra key fails as surely as a missing one.
        Assert.Equal(Parse(damaged.Recovered), Contents(store));
        Assert.Matches(@"store\.json\.damaged-\d{8}T\d{6}Z$", store.MovedAsidePath);
        Assert.Equal(damaged.Content, File.ReadAllBytes(store.MovedAsidePath!));
        // Damaged content is not a save problem: the store can still be written, which the flush
        // below relies on.
        Assert.Null(store.SaveProblem);

        // What was recovered reaches a sound file at the next flush, and the kept copy stays as it was.
        store.Flush();
        Assert.Equal(damaged.Content, File.ReadAllBytes(store.MovedAsidePath!));
        using (var log = Log.Capture())
        {
            var again = FileStore.Open(dir.Path, Rule);
            Assert.Empty(log.AtLeast(LogLevel.Warning));
            Assert.Equal(Parse(damaged.Recovered), Contents(again));
        }
    }

    [Fact]
    public void AFileAboveTheSizeLimitIsDamageAndItsStartIsRecovered()
    {
        using var dir = new TempDirectory();
        var content = new StringBuilder("{\n  \"ints\": {\n    \"level\": 3,\n");
        // Adds entries until the text passes the limit, so the file is valid JSON and only its
        // size is wrong. The text is all ASCII, so its length in characters is also its length in
        // bytes.
        for (int i = 0; content.Length <= StoreLimits.MaxFileBytes; i++) content.Append($"    \"filler{i}\": {i},\n");
        File.WriteAllText(dir.File(FileStore.FileName), content + "    \"last\": 1\n  }\n}\n");

        using var log = Log.Capture();
        var store = FileStore.Open(dir.Path);
        Assert.Contains(log.AtLeast(LogLevel.Warning), l => l.Contains("more than the 1048576 a save may have"));
        Assert.Equal(3, store.GetInt("level"));
        Assert.True(store.HasKey("filler0"));
        // "last" lies beyond the limit, so its absence shows that the tail is not read, while the
        // entries near the start survive.
        Assert.False(store.HasKey("last"));
    }

    [Fact]
    public void ASecondDamagedFileInTheSameSecondGetsItsOwnName()
    {
        using var dir = new TempDirectory();
        var path = dir.File(FileStore.FileName);
        File.WriteAllText(path, "first");
        // Opening moves the bad file away and frees its path. The stamp in the new name counts
        // whole seconds, so the second copy usually gets the same stamp and needs some other
        // difference to keep both.
        var first = FileStore.Open(dir.Path).MovedAsidePath;
        File.WriteAllText(path, "second");
        var second = FileStore.Open(dir.Path).MovedAsidePath;

        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first!));
        Assert.Equal("second", File.ReadAllText(second!));
    }

    [Fact]
    public void AKeptCopyIsOwnerOnlyAndTheLogCannotBeForgedByAKeyName()
    {
        using var dir = new TempDirectory();
        // The doubled backslash leaves a JSON escape in the file, so the decoded key holds a real
        // line break followed by text shaped like a log entry.
        File.WriteAllText(dir.File(FileStore.FileName), "{\"ints\": {\"x\\n2026-01-01T00:00:00.000Z error forged\": \"text\"}}");
        using var log = Log.Capture();
        var store = FileStore.Open(dir.Path);
        // In this verbatim string \n is a backslash and an n: the key must be logged escaped,
        // which keeps it on one line.
        Assert.Contains(log.AtLeast(LogLevel.Warning), l => l.Contains(@"dropped ""x\n2026-01-01T00:00:00.000Z error forged"""));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.MovedAsidePath!));
    }

    /// <summary>
    /// Joins texts, as UTF-8, with single raw bytes, which is how a case gets a sequence that no
    /// encoded string would give. For example 0xC3 opens a two-byte character but 0x28 is "(", so
    /// the pair decodes to U+FFFD and "(".
    /// </summary>
    static byte[] Bytes(params object[] parts) =>
        parts.SelectMany(p => p is string s ? Encoding.UTF8.GetBytes(s) : new[] { Convert.ToByte(p) }).ToArray();

    static SortedDictionary<string, string> Parse(string recovered)
    {
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var part in recovered.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first mark only, so a text may itself hold colons but no spaces. The
            // mark stays in front of the value: "coins=120" gives coins and "=120".
            int at = part.IndexOfAny(['=', ':']);
            values[part[..at]] = part[at] + part[(at + 1)..];
        }
        return values;
    }

    internal static SortedDictionary<string, string> Contents(FileStore store)
    {
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Adds the same marks that Parse keeps, so the integer 1 ("=1") and the text "1" (":1") do
        // not compare equal.
        foreach (var (k, v) in store.Snapshot().Ints) values[k] = "=" + v;
        foreach (var (k, v) in store.Snapshot().Strings) values[k] = ":" + v;
        return values;
    }
}
