using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skyfarer.Content.Launch;

/// <summary>
/// The one-line account of a headless run. Mode, level and aircraft are those of the mission
/// being flown at the end. Fields that do not apply (no mission, nothing measured) are null and
/// written as null, so scripts can rely on every key being there.
/// </summary>
public sealed record RunSummary
{
    [JsonPropertyName("mode")] public string? Mode { get; init; }
    [JsonPropertyName("level")] public int? Level { get; init; }
    [JsonPropertyName("aircraft")] public int? Aircraft { get; init; }
    /// <summary>The scene active at the end of the run.</summary>
    [JsonPropertyName("scene")] public string? Scene { get; init; }
    /// <summary>"won", "failed" or "running".</summary>
    [JsonPropertyName("result")] public string Result { get; init; } = "running";
    /// <summary>Seconds of frames at which the result was decided.</summary>
    [JsonPropertyName("decidedAt")] public double? DecidedAt { get; init; }
    /// <summary>What decided the result.</summary>
    [JsonPropertyName("reason")] public string? Reason { get; init; }
    /// <summary>Seconds of frames simulated (frame clock, not slowed by the game's time scale).</summary>
    [JsonPropertyName("simSeconds")] public double SimSeconds { get; init; }
    [JsonPropertyName("wallSeconds")] public double WallSeconds { get; init; }
    [JsonPropertyName("totalScore")] public int? TotalScore { get; init; }
    [JsonPropertyName("totalDinero")] public int? TotalDinero { get; init; }
    /// <summary>"passed/total".</summary>
    [JsonPropertyName("checkpoints")] public string? Checkpoints { get; init; }
    [JsonPropertyName("maxAltitude")] public double? MaxAltitude { get; init; }
    [JsonPropertyName("distance")] public double? Distance { get; init; }
    /// <summary>The test pilot's flight phase at the end ("Done" once landed or out of route).</summary>
    [JsonPropertyName("pilotPhase")] public string? PilotPhase { get; init; }
    /// <summary>The test pilot brought the aircraft to a stop on its landing runway.</summary>
    [JsonPropertyName("landed")] public bool? Landed { get; init; }
    /// <summary>Why progress could not be saved, or null (also for a run that keeps its values in memory).</summary>
    [JsonPropertyName("saveProblem")] public string? SaveProblem { get; init; }
    /// <summary>What the mission HUD's read-outs show at the end, as a player reads them; null outside a mission.</summary>
    [JsonPropertyName("hud")] public HudTexts? Hud { get; init; }

    static readonly JsonSerializerOptions Compact = new() { DefaultIgnoreCondition = JsonIgnoreCondition.Never };

    public string ToJson() => JsonSerializer.Serialize(this, Compact);
}

/// <summary>The texts the HUD's speed, altitude, counter and title labels show (null for a label not on show).</summary>
public sealed record HudTexts
{
    [JsonPropertyName("speed")] public string? Speed { get; init; }
    [JsonPropertyName("altitude")] public string? Altitude { get; init; }
    [JsonPropertyName("counter")] public string? Counter { get; init; }
    [JsonPropertyName("title")] public string? Title { get; init; }

    /// <summary>The read-outs of a live HUD, or null without one.</summary>
    public static HudTexts? Of(Game.Hud.UIHandler? hud) => hud is not { IsActiveAndEnabled: true } ? null : new HudTexts
    {
        Speed = Shown(hud.gp_speedIndicater),
        Altitude = Shown(hud.gp_hightIndicator),
        Counter = Shown(hud.checkpointCountText),
        Title = Shown(hud.gp_levelIndicater),
    };

    static string? Shown(Engine.UI.Label? label) => label is { IsActiveAndEnabled: true } ? label.Text : null;
}
