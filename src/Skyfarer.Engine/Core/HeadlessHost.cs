namespace Skyfarer.Engine;

/// <summary>
/// Runs a runtime at a fixed frame time as fast as the machine allows. Tests, benchmarks and the
/// desktop's --headless mode all drive the game through it.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(Runtime? runtime = null, float frameTime = 1f / 60f)
    {
        Runtime = runtime ?? new Runtime();
        FrameTime = frameTime > 0f ? frameTime : throw new ArgumentOutOfRangeException(nameof(frameTime));
    }

    public Runtime Runtime { get; }
    public float FrameTime { get; set; }

    public void RunFrame() => Runtime.RunFrame(FrameTime);

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.RunFrame(FrameTime);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real (unscaled) frame time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        var end = Runtime.Time.RealNow + seconds - FrameTime * 0.5;
        while (Runtime.Time.RealNow < end) Runtime.RunFrame(FrameTime);
    }

    /// <summary>Runs frames until the condition holds or the time is up; true if it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        var end = Runtime.Time.RealNow + maxSeconds;
        while (!condition())
        {
            if (Runtime.Time.RealNow >= end) return false;
            Runtime.RunFrame(FrameTime);
        }
        return true;
    }
}
