/*
 * Plays the whole game end to end and reports how each level went. Fly runs one level in a process
 * with its own data folder and turns the JSON summary it prints into a Flight. The flights are
 * collected in parallel, put back into reading order and laid out by Table. The report is written
 * out before the assertion, so a failing run still leaves the full table.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Skyfarer.Game.Progress;
using Xunit.Abstractions;

namespace Skyfarer.Desktop.Tests.Launch;

/// <summary>
/// The test pilot flies every level of every mode headless, each in its own game process, as
/// many at a time as the machine has cores. The table of results is printed (and written to
/// every-level.txt beside the test build); every level must end "won".
/// </summary>
public sealed class EveryLevelTests
{
    readonly ITestOutputHelper output;

    public EveryLevelTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Result is the game's own word, or "no summary" when the process failed or printed none.
    /// Detail is empty or starts with ": ", so it can be appended to the result as it stands.
    /// </summary>
    sealed record Flight(GameMode Mode, int Level, string Result, double SimSeconds, int Score, string Detail);

    [Fact]
    public void TheTestPilotWinsEveryLevel()
    {
        var levels = GameModes.ReadingOrder.SelectMany(m => Enumerable.Range(0, GameModes.LevelCount(m)).Select(l => (Mode: m, Level: l))).ToArray();
        // Many threads add to this at once, and it keeps no useful order, hence the sorting before
        // the table is made.
        var flights = new ConcurrentBag<Flight>();
        var started = DateTime.UtcNow;
        Parallel.ForEach(levels, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, l => flights.Add(Fly(l.Mode, l.Level)));
        var wall = DateTime.UtcNow - started;

        var table = Table(flights.OrderBy(f => Array.IndexOf(GameModes.ReadingOrder, f.Mode)).ThenBy(f => f.Level).ToList());
        var report = table + $"{levels.Length} levels in {wall.TotalSeconds:F1} s on {Environment.ProcessorCount} cores; {flights.Count(f => f.Result == "won")} won";
        output.WriteLine(report);
        // Kept beside the test build as well, where a CI run's artefacts can pick it up.
        File.WriteAllText(Path.Combine(AppContext.BaseDirectory, "every-level.txt"), report + "\n");
        var lost = flights.Where(f => f.Result != "won").ToList();
        Assert.True(lost.Count == 0, "not won: " + string.Join(", ", lost.Select(f => $"{f.Mode} {f.Level} ({f.Result}{f.Detail})")) + "\n" + table);
    }

    static Flight Fly(GameMode mode, int level)
    {
        // A folder for each flight keeps parallel games from sharing saves.
        var dir = Directory.CreateTempSubdirectory("skyfarer-every-level");
        try
        {
            var (code, text) = GameProcess.Run("--headless", "--autopilot", "--mode", mode.ToString().ToLowerInvariant(), "--level", level.ToString(CultureInfo.InvariantCulture), "--data-dir", dir.FullName);
            // The output may hold other lines too, so the last one opening with a brace is taken
            // as the summary.
            var line = text.Split('\n').LastOrDefault(l => l.TrimStart().StartsWith('{'));
            // A crashed game becomes a flight that was not won instead of an exception, so the
            // other levels are still flown and reported. Its detail keeps the exit code and the
            // last line of output.
            if (code != 0 || line is null) return new Flight(mode, level, "no summary", 0, 0, $": exit code {code}, {text.Trim().Split('\n').LastOrDefault()}");
            var summary = JsonDocument.Parse(line).RootElement;
            string reason = summary.GetProperty("reason").GetString() ?? "";
            // A summary without a numeric totalScore counts as score 0.
            return new Flight(mode, level, summary.GetProperty("result").GetString() ?? "?", summary.GetProperty("simSeconds").GetDouble(),
                summary.TryGetProperty("totalScore", out var score) && score.ValueKind == JsonValueKind.Number ? score.GetInt32() : 0, reason.Length > 0 ? ": " + reason : "");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    static string Table(IReadOnlyList<Flight> flights)
    {
        var b = new StringBuilder();
        b.AppendLine("mode        level  result    simulated s  score");
        // The column widths match the header above, and the invariant culture keeps a decimal
        // point on any machine.
        foreach (var f in flights)
            b.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{f.Mode,-10}  {f.Level,5}  {f.Result,-8}  {f.SimSeconds,11:F1}  {f.Score,5}"));
        return b.ToString();
    }
}
