namespace Skyfarer.Engine.Platform;

/// <summary>
/// The local date and time the game goes by for everything that waits on the calendar or the
/// wall clock (daily bonus, gifts, timed spins). One clock per runtime, so tests and the command
/// line can put the game on any day without touching the machine's clock.
/// </summary>
public interface ILocalClock
{
    DateTime Now { get; }
}

/// <summary>The machine's own local time.</summary>
public sealed class SystemClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>
/// A clock set to a chosen moment that then runs on with a source of elapsed seconds (the
/// runtime's unscaled time), so a run started "tomorrow" keeps ticking at the game's pace, and a
/// headless run, with its fixed frames, reads the same times every run.
/// </summary>
public sealed class StartedClock : ILocalClock
{
    readonly DateTime start;
    readonly Func<double> seconds;
    readonly double startSeconds;

    public StartedClock(DateTime start, Func<double> secondsSource)
    {
        this.start = start;
        seconds = secondsSource;
        startSeconds = secondsSource();
    }

    public DateTime Now
    {
        get
        {
            // Past the last representable moment the clock stands still rather than throw.
            var elapsed = TimeSpan.FromSeconds(Math.Max(0, seconds() - startSeconds));
            return DateTime.MaxValue - start < elapsed ? DateTime.MaxValue : start + elapsed;
        }
    }
}

/// <summary>A clock that stands where it is set and moves only when told: days pass in a test in one line.</summary>
public sealed class ManualClock : ILocalClock
{
    public ManualClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
