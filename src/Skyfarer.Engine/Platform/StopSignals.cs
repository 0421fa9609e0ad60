using System.Runtime.InteropServices;
using Skyfarer.Engine.Logging;

namespace Skyfarer.Engine.Platform;

/// <summary>
/// Makes SIGTERM (logout, shutdown), SIGINT (Ctrl+C) and SIGHUP (the terminal closing) an ordinary
/// quit. The first one asks the runtime to quit at the end of the next frame, on the main thread,
/// so the game stops the way it does when the player quits: the host's loop ends, the store is
/// flushed, the exit code is 0. A second one means the main thread is not getting there (a frame
/// that hangs): the forced stop runs on the signal's own thread — it must be safe there, as a
/// store's flush is — and the process exits with 0.
/// </summary>
public sealed class StopSignals : IRuntimeSystem, IDisposable
{
    static readonly PosixSignal[] Watched = { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP };

    readonly Action forcedStop;
    readonly List<PosixSignalRegistration> registrations = new();
    Runtime runtime = null!;
    int received;
    volatile string? first;

    /// <param name="forcedStop">What must happen before the process ends when the main thread does not answer (save).</param>
    public StopSignals(Action forcedStop)
    {
        this.forcedStop = forcedStop;
        foreach (var signal in Watched)
        {
            try { registrations.Add(PosixSignalRegistration.Create(signal, Received)); }
            catch (PlatformNotSupportedException) { } // a platform without that signal
        }
    }

    /// <summary>The first signal received ("SIGTERM"), or null.</summary>
    public string? FirstSignal => first;

    public void Attached(Runtime runtime) => this.runtime = runtime;

    void Received(PosixSignalContext context)
    {
        context.Cancel = true;
        if (Interlocked.Increment(ref received) == 1)
        {
            first = context.Signal.ToString();
            return;
        }
        Log.Warning($"{context.Signal} again before the game could stop: saving now and stopping");
        forcedStop();
        Environment.Exit(0);
    }

    public void EndFrame()
    {
        if (first is not { } signal || runtime.Platform.App.QuitRequested) return;
        Log.Info($"{signal}: stopping");
        runtime.Platform.App.Quit();
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
