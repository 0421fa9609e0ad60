using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Storage;
using Skyfarer.Game.Progress;

namespace Skyfarer.Desktop.Tests.Launch;

public class SaveBitFlipTests
{
    /// <summary>
    /// The game writes its save (a helicopter mission: the mission choice, then the lift tutorial
    /// flags, so a newest and a previous file). Every single bit of the newest is flipped in turn
    /// and the save opened as the game opens it. No flip may crash the load or change a value
    /// silently: either nothing is said and the values are the newest ones, or the damage is
    /// logged and the values are the previous save's, or, without a previous save, every value on
    /// a line the flip did not touch is recovered.
    /// </summary>
    [Fact]
    public void EveryBitFlipOfASaveTheGameWroteLoadsTheLastGoodDataOrSalvagesAndSaysSo()
    {
        var written = Directory.CreateTempSubdirectory("skyfarer-flip-source");
        var scratch = Directory.CreateTempSubdirectory("skyfarer-flip");
        try
        {
            var (code, output) = GameProcess.Run("--headless", "--data-dir", written.FullName, "--mode", "easy", "--level", "0", "--aircraft", "5", "--autopilot", "--seconds", "3");
            Assert.True(code == 0, output);
            var newest = File.ReadAllBytes(Path.Combine(written.FullName, FileStore.FileName));
            var previous = File.ReadAllBytes(Path.Combine(written.FullName, FileStore.FileName + ".previous"));
            var newestValues = Values(Open(scratch, newest, null, out _));
            var previousValues = Values(Open(scratch, previous, null, out _));
            Assert.NotEqual(newestValues, previousValues);
            var lines = LinesOf(newest);

            foreach (var withPrevious in new[] { true, false })
                for (int bit = 0; bit < newest.Length * 8; bit++)
                {
                    var flipped = (byte[])newest.Clone();
                    flipped[bit / 8] ^= (byte)(1 << (bit % 8));
                    var store = Open(scratch, flipped, withPrevious ? previous : null, out var warned);
                    var values = Values(store);
                    var at = $"bit {bit} (byte {bit / 8}, {(withPrevious ? "with" : "without")} a previous save)";

                    if (!warned) Assert.True(newestValues == values, $"{at}: values changed without a word");
                    else if (withPrevious) Assert.True(previousValues == values, $"{at}: the previous save was not loaded");
                    else
                    {
                        Assert.Equal(flipped, File.ReadAllBytes(store.MovedAsidePath!));
                        var touched = TouchedLines(newest, bit / 8);
                        foreach (var (key, value) in Parse(newestValues))
                            if (!touched.Contains(lines[key]))
                                Assert.True(Parse(values).GetValueOrDefault(key) == value, $"{at}: \"{key}\" on an untouched line was lost");
                    }
                }
        }
        finally
        {
            written.Delete(recursive: true);
            scratch.Delete(recursive: true);
        }
    }

    static FileStore Open(DirectoryInfo folder, byte[] newest, byte[]? previous, out bool warned)
    {
        foreach (var file in folder.GetFiles()) file.Delete();
        File.WriteAllBytes(Path.Combine(folder.FullName, FileStore.FileName), newest);
        if (previous is not null) File.WriteAllBytes(Path.Combine(folder.FullName, FileStore.FileName + ".previous"), previous);
        using var log = Log.Capture();
        var store = FileStore.Open(folder.FullName, StoreKeyKinds.Of);
        warned = log.AtLeast(LogLevel.Warning).Count > 0;
        return store;
    }

    /// <summary>Every value as one comparable text: "key=1" for integers, "key:text" for texts, one a line, sorted.</summary>
    static string Values(FileStore store)
    {
        var snapshot = store.Snapshot();
        return string.Join("\n", snapshot.Ints.Select(kv => $"{kv.Key}={kv.Value}").Concat(snapshot.Strings.Select(kv => $"{kv.Key}:{kv.Value}")).Order(StringComparer.Ordinal));
    }

    static Dictionary<string, string> Parse(string values) =>
        values.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToDictionary(v => v[..v.IndexOfAny(['=', ':'])], v => v);

    /// <summary>The zero-based line of each key in the file the game wrote.</summary>
    static Dictionary<string, int> LinesOf(byte[] file)
    {
        var lines = System.Text.Encoding.UTF8.GetString(file).Split('\n');
        var at = new Dictionary<string, int>();
        for (int i = 0; i < lines.Length; i++)
        {
            var text = lines[i].Trim();
            if (text.StartsWith('"') && text.IndexOf("\":", StringComparison.Ordinal) is > 0 and var end) at.TryAdd(text[1..end], i);
        }
        return at;
    }

    /// <summary>The line the flipped byte is on, and the next one when the byte was the newline between them.</summary>
    static HashSet<int> TouchedLines(byte[] file, int index)
    {
        int line = file.AsSpan(0, index).Count((byte)'\n');
        return file[index] == (byte)'\n' ? new() { line, line + 1 } : new() { line };
    }
}
