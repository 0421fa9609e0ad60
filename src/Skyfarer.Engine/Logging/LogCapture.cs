/*
 * Stores the lines Log diverts to one capture and, on disposal, reinstates whichever capture was
 * active before it.
 */
namespace Skyfarer.Engine.Logging;

/// <summary>Lines captured by <see cref="Log.Capture"/>; dispose to stop capturing.</summary>
public sealed class LogCapture : IDisposable
{
    readonly LogCapture? previous;
    readonly Action<LogCapture?> restore;
    /// <summary>
    /// Doubles as the lock, since tasks the test starts inherit the capture and may add
    /// concurrently.
    /// </summary>
    readonly List<(LogLevel Level, string Message)> lines = new();

    internal LogCapture(LogCapture? previous, Action<LogCapture?> restore)
    {
        this.previous = previous;
        this.restore = restore;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        // Copied so callers can enumerate while lines still arrive.
        get { lock (lines) return lines.ToArray(); }
    }

    /// <summary>The captured lines at <paramref name="level"/> or above.</summary>
    public IReadOnlyList<string> AtLeast(LogLevel level)
    {
        lock (lines) return lines.Where(l => l.Level >= level).Select(l => l.Message).ToArray();
    }

    internal void Add(LogLevel level, string message)
    {
        lock (lines) lines.Add((level, message));
    }

    /// <summary>
    /// Dispose nested captures innermost first, or the inner one reinstates an outer already
    /// disposed.
    /// </summary>
    public void Dispose() => restore(previous);
}
