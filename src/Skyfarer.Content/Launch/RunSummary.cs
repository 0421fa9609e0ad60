namespace Skyfarer.Content.Launch;

/// <summary>
/// The one-line account of a headless run. Mode, level and aircraft are those of the mission
/// being flown at the end. Fields that do not apply (no mission, nothing measured) are null and
/// written as null, so scripts can rely on every key being there. The keys are the properties'
/// names in camel case, in the order they are declared (<see cref="JsonLine"/>).
/// </summary>
public sealed record RunSummary
{
    public string? Mode { get; init; }
    public int? Level { get; init; }
    public int? Aircraft { get; init; }
    /// <summary>The scene active at the end of the run.</summary>
    public string? Scene { get; init; }
    /// <summary>"won", "failed" or "running".</summary>
    public string Result { get; init; } = "running";
    /// <summary>Seconds of frames at which the result was decided.</summary>
    public double? DecidedAt { get; init; }
    /// <summary>What decided the result.</summary>
    public string? Reason { get; init; }
    /// <summary>Seconds of frames simulated (frame clock, not slowed by the game's time scale).</summary>
    public double SimSeconds { get; init; }
    public double WallSeconds { get; init; }
    public int? TotalScore { get; init; }
    public int? TotalDinero { get; init; }
    /// <summary>"passed/total".</summary>
    public string? Checkpoints { get; init; }
    public double? MaxAltitude { get; init; }
    public double? Distance { get; init; }
    /// <summary>The test pilot's flight phase at the end ("Done" once landed or out of route).</summary>
    public string? PilotPhase { get; init; }
    /// <summary>The test pilot brought the aircraft to a stop on its landing runway.</summary>
    public bool? Landed { get; init; }
    /// <summary>Why progress could not be saved, or null (also for a run that keeps its values in memory).</summary>
    public string? SaveProblem { get; init; }
    /// <summary>What the mission HUD's read-outs show at the end, as a player reads them; null outside a mission.</summary>
    public HudTexts? Hud { get; init; }

    public string ToJson() => JsonLine.Of(json =>
    {
        json.WriteString("mode", Mode);
        json.WriteNumberOrNull("level", Level);
        json.WriteNumberOrNull("aircraft", Aircraft);
        json.WriteString("scene", Scene);
        json.WriteString("result", Result);
        json.WriteNumberOrNull("decidedAt", DecidedAt);
        json.WriteString("reason", Reason);
        json.WriteNumber("simSeconds", SimSeconds);
        json.WriteNumber("wallSeconds", WallSeconds);
        json.WriteNumberOrNull("totalScore", TotalScore);
        json.WriteNumberOrNull("totalDinero", TotalDinero);
        json.WriteString("checkpoints", Checkpoints);
        json.WriteNumberOrNull("maxAltitude", MaxAltitude);
        json.WriteNumberOrNull("distance", Distance);
        json.WriteString("pilotPhase", PilotPhase);
        json.WriteBooleanOrNull("landed", Landed);
        json.WriteString("saveProblem", SaveProblem);
        if (Hud is { } hud) hud.Write(json, "hud");
        else json.WriteNull("hud");
    });
}

/// <summary>The texts the HUD's speed, altitude, counter and title labels show (null for a label not on show).</summary>
public sealed record HudTexts
{
    public string? Speed { get; init; }
    public string? Altitude { get; init; }
    public string? Counter { get; init; }
    public string? Title { get; init; }

    /// <summary>The read-outs of a live HUD, or null without one.</summary>
    public static HudTexts? Of(Game.Hud.UIHandler? hud) => hud is not { IsActiveAndEnabled: true } ? null : new HudTexts
    {
        Speed = Shown(hud.gp_speedIndicater),
        Altitude = Shown(hud.gp_hightIndicator),
        Counter = Shown(hud.checkpointCountText),
        Title = Shown(hud.gp_levelIndicater),
    };

    internal void Write(JsonLine json, string name)
    {
        json.WriteStartObject(name);
        json.WriteString("speed", Speed);
        json.WriteString("altitude", Altitude);
        json.WriteString("counter", Counter);
        json.WriteString("title", Title);
        json.WriteEndObject();
    }

    static string? Shown(Engine.UI.Label? label) => label is { IsActiveAndEnabled: true } ? label.Text : null;
}
