using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Launch;

/// <summary>A mission to start directly: mode, zero-based level index and aircraft index.</summary>
public sealed record MissionStart(GameMode Mode, int Level, int Aircraft);

/// <summary>What the command line asked for. Built by the executable's parser; read by <see cref="GameLaunch"/>.</summary>
public sealed record LaunchOptions
{
    /// <summary>Folder of the save file and logs instead of the user's data folder.</summary>
    public string? DataDir { get; init; }
    public MissionStart? Mission { get; init; }
    /// <summary>The test pilot flies the mission.</summary>
    public bool Autopilot { get; init; }
    /// <summary>No window: fixed 1/60 s frames as fast as the machine goes.</summary>
    public bool Headless { get; init; }
    /// <summary>Run this many seconds of frames, then quit.</summary>
    public double? Seconds { get; init; }
    public string? ScreenshotFile { get; init; }
    /// <summary>When to take the screenshot, in seconds of frames since start.</summary>
    public double ScreenshotAt { get; init; } = 1.0;
    public bool Help { get; init; }
    /// <summary>The local date and time the game starts at (the clock runs on from there); null for the machine's clock.</summary>
    public DateTime? Now { get; init; }
    /// <summary>Measurement run of the renderer (window only): the scene to draw, or null for a normal run.</summary>
    public string? BenchRender { get; init; }
}
