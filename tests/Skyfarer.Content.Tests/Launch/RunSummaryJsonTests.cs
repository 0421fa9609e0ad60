using System.Text.Json;
using Skyfarer.Content.Launch;

namespace Skyfarer.Content.Tests.Launch;

/// <summary>
/// The summary line is written by hand; scripts and tools read it as the serialiser would write the
/// record: every property in declaration order under its camel-case name, nulls written, numbers
/// and escapes as the serialiser formats them. Comparing against the serialiser also catches a new
/// property that the writer forgot.
/// </summary>
public class RunSummaryJsonTests
{
    static readonly JsonSerializerOptions AsTheRecord = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.Never,
    };

    static readonly Dictionary<string, RunSummary> Cases = new()
    {
        ["nothing measured"] = new RunSummary(),
        ["a landed win"] = new RunSummary
        {
            Mode = "hard", Level = 3, Aircraft = 7, Scene = "MainSceneHM", Result = "won", DecidedAt = 83.417,
            Reason = "landed", SimSeconds = 98.35, WallSeconds = 0.071, TotalScore = 12500, TotalDinero = -40,
            Checkpoints = "9/9", MaxAltitude = 538.2, Distance = 10923.1, PilotPhase = "Done", Landed = true,
            Hud = new HudTexts { Speed = "0 kts", Altitude = "1F", Counter = "9/9", Title = "Level  4" },
        },
        ["awkward numbers"] = new RunSummary
        {
            Level = 0, DecidedAt = 0.1 + 0.2, SimSeconds = 1e-7, WallSeconds = 123456789.125, TotalScore = int.MinValue,
            MaxAltitude = -0.0, Distance = 1e21, Landed = false, Hud = new HudTexts(),
        },
        ["text to escape"] = new RunSummary
        {
            Scene = "a \"quoted\" <scene> & more", Reason = "tab\there\nnew line \\ back", Result = "ü → ✈",
            SaveProblem = "could not write /home/pilot/ü.store: Permission denied\u0001",
            Hud = new HudTexts { Title = "'Level' \u2028" },
        },
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory, MemberData(nameof(CaseNames))]
    public void TheLineIsWhatTheSerialiserWritesForTheRecord(string name)
    {
        var summary = Cases[name];
        Assert.Equal(JsonSerializer.Serialize(summary, AsTheRecord), summary.ToJson());
    }

    /// <summary>Every UTF-16 unit on its own, then pairs and lone halves of surrogates among other text, escaped as the serialiser escapes them.</summary>
    [Fact]
    public void EveryCharacterIsEscapedAsTheSerialiserEscapesIt()
    {
        var texts = Enumerable.Range(0, 0x10000).Select(c => ((char)c).ToString())
            .Concat(new[] { "\uD83D\uDE00 ✈", "a\uD800b", "\uDC00\uD800", "end \uD83D" });
        foreach (var text in texts)
            Assert.Equal($"{{\"s\":{JsonSerializer.Serialize(text)}}}", JsonLine.Of(json => json.WriteString("s", text)));
    }

    /// <summary>Numbers across the whole range of doubles, from their bits, come out as the serialiser writes them; a number JSON cannot hold is refused.</summary>
    [Fact]
    public void NumbersAreWrittenAsTheSerialiserWritesThem()
    {
        var random = new Random(17);
        for (int i = 0; i < 20000; i++)
        {
            double value = BitConverter.Int64BitsToDouble(random.NextInt64());
            if (!double.IsFinite(value)) continue;
            Assert.Equal($"{{\"d\":{JsonSerializer.Serialize(value)}}}", JsonLine.Of(json => json.WriteNumber("d", value)));
        }
        Assert.Equal($"{{\"n\":{JsonSerializer.Serialize(long.MinValue)}}}", JsonLine.Of(json => json.WriteNumber("n", long.MinValue)));
        Assert.Throws<ArgumentException>(() => JsonLine.Of(json => json.WriteNumber("d", double.NaN)));
    }
}
