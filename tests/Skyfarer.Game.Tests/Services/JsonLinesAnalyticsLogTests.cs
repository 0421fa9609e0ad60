/*
 * Checks the analytics sink that appends events as JSON lines to a folder, covering the line
 * format, rotation by size, the dependency check and a folder that can't be created. The tests
 * write through a real sink in a temporary folder and read the files back from disk. Dispose then
 * removes the folder.
 */
using System.Text.Json;
using Skyfarer.Engine.Logging;
using Skyfarer.Game.Services;

namespace Skyfarer.Game.Tests.Services;

public sealed class JsonLinesAnalyticsLogTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random suffix gives each its own folder.
    /// The path is only chosen here; creating it is left to the sink.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "skyfarer-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The time is fixed at offset zero so that the written text can be compared exactly, as
    /// 2026-12-23T16:00:00+00:00.
    /// </summary>
    static AnalyticsEvent Event(string name, params (string Key, object Value)[] values) =>
        new(new DateTimeOffset(2026, 12, 23, 16, 0, 0, TimeSpan.Zero), AnalyticsService.Mobile, name,
            values.Select(v => new KeyValuePair<string, object>(v.Key, v.Value)).ToArray());

    [Fact]
    public void EachEventIsOneJsonLineWithTimeServiceNameAndParameters()
    {
        using (var sink = new JsonLinesAnalyticsLog(folder))
        {
            sink.Record(Event("level_start_1", ("level", 0L)));
            sink.Record(Event("easylevel_start_VC_63", ("easylevel_index", 1)) with { Service = AnalyticsService.Engine });
            sink.Record(Event("MainMenu_UserCount"));
        }

        var lines = File.ReadAllLines(Path.Combine(folder, JsonLinesAnalyticsLog.FileName));
        Assert.Equal(3, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("2026-12-23T16:00:00+00:00", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("mobile", first.RootElement.GetProperty("service").GetString());
        Assert.Equal("level_start_1", first.RootElement.GetProperty("name").GetString());
        Assert.Equal(0, first.RootElement.GetProperty("parameters").GetProperty("level").GetInt64());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("engine", second.RootElement.GetProperty("service").GetString());
        Assert.Equal(1, second.RootElement.GetProperty("parameters").GetProperty("easylevel_index").GetInt32());
        using var third = JsonDocument.Parse(lines[2]);
        // An event without parameters still writes an empty object; GetProperty would throw if the
        // key were left out.
        Assert.Empty(third.RootElement.GetProperty("parameters").EnumerateObject());
    }

    [Fact]
    public void TheLogRotatesAtItsSizeLimitAndKeepsOnlyTheNewestOlderFiles()
    {
        using var sink = new JsonLinesAnalyticsLog(folder, maxBytes: 1024, keptFiles: 2);
        // A line takes about 100 bytes, so 1024 bytes hold about ten events and 200 events force
        // far more rotations than the two kept files can cover.
        for (int i = 0; i < 200; i++) sink.Record(Event($"event_{i:D3}", ("level", (long)i)));

        var current = new FileInfo(sink.FilePath);
        Assert.InRange(current.Length, 1, 1024);
        Assert.InRange(new FileInfo(sink.RotatedPath(1)).Length, 1, 1024);
        Assert.True(File.Exists(sink.RotatedPath(2)));
        Assert.False(File.Exists(sink.RotatedPath(3)));
        // Nothing is lost between the kept files: the newest event ends the current one, and the files follow on.
        Assert.EndsWith("\"event_199\",\"parameters\":{\"level\":199}}", File.ReadAllLines(sink.FilePath)[^1]);
        var older = File.ReadAllLines(sink.RotatedPath(1))[^1];
        var next = File.ReadAllLines(sink.FilePath)[0];
        int Index(string line) => JsonDocument.Parse(line).RootElement.GetProperty("parameters").GetProperty("level").GetInt32();
        // RotatedPath(1) is the newest older file. If its last line has level n, the current file
        // must begin at n + 1, so the event that triggers a rotation is neither dropped nor
        // written twice.
        Assert.Equal(Index(older) + 1, Index(next));
    }

    [Fact]
    public void AWritableFolderIsAvailableAndTheCheckLeavesNothingBehind()
    {
        using var sink = new JsonLinesAnalyticsLog(Path.Combine(folder, "nested"));

        Assert.Equal(DependencyStatus.Available, sink.CheckDependencies());
        // GetFiles throws on a missing directory, so this also shows that the nested folder was
        // created.
        Assert.Empty(Directory.GetFiles(sink.Directory));
    }

    [Fact]
    public void AnUnwritableFolderIsReportedOnceAndCostsOnlyTheEvents()
    {
        // A file where the folder should be: nothing can be created under it.
        File.WriteAllText(folder, "not a folder");
        // Dispose removes directories and would leave this plain file behind, so the test deletes
        // it itself, even when an assertion fails.
        try
        {
            using var log = Log.Capture();
            using var sink = new JsonLinesAnalyticsLog(Path.Combine(folder, "analytics"));

            Assert.Equal(DependencyStatus.UnavailablePermission, sink.CheckDependencies());
            sink.Record(Event("a"));
            sink.Record(Event("b"));

            // The failed check and two failed records are three chances to warn, yet one warning
            // is expected and no exception may escape.
            Assert.Single(log.AtLeast(LogLevel.Warning), l => l.Contains("analytics events are not being saved"));
        }
        finally { File.Delete(folder); }
    }
}
