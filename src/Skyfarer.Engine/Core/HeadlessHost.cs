namespace Skyfarer.Engine;

/// <summary>
/// Runs a runtime at a fixed frame time as fast as the machine allows. Tests, benchmarks and the
/// desktop's --headless mode all drive the game through it. The run methods stop early once the
/// game has asked to quit (<c>Runtime.Platform.App.Quit()</c>), as a windowed loop would.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(Runtime? runtime = null, float frameTime = 1f / 60f)
    {
        Runtime = runtime ?? new Runtime();
        FrameTime = frameTime;
    }

    public Runtime Runtime { get; }

    /// <summary>Real seconds each frame claims to last (1/60 by default).</summary>
    public float FrameTime
    {
        get => frameTime;
        set => frameTime = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "frame time must be positive");
    }
    float frameTime;

    bool Quitting => Runtime.Platform.App.QuitRequested;

    public void RunFrame() => Runtime.RunFrame(FrameTime);

    public void RunFrames(int count)
    {
        for (int i = 0; i < count && !Quitting; i++) Runtime.RunFrame(FrameTime);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real (unscaled) frame time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        var end = Runtime.Time.RealNow + seconds - FrameTime * 0.5;
        while (Runtime.Time.RealNow < end && !Quitting) Runtime.RunFrame(FrameTime);
    }

    /// <summary>Runs frames until the condition holds, the time is up or the game quits; true if it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        var end = Runtime.Time.RealNow + maxSeconds;
        while (!condition())
        {
            if (Runtime.Time.RealNow >= end || Quitting) return false;
            Runtime.RunFrame(FrameTime);
        }
        return true;
    }
}
