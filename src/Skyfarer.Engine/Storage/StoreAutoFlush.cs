namespace Skyfarer.Engine.Storage;

/// <summary>
/// Flushes the runtime's store when a scene is about to be replaced and every few real seconds
/// while it has unsaved changes (real time, so a paused game saves too). The host flushes at exit.
/// </summary>
internal sealed class StoreAutoFlush : IRuntimeSystem
{
    /// <summary>Longest time unsaved changes wait for the periodic flush, in real seconds.</summary>
    public const double Interval = 5.0;

    Runtime runtime = null!;
    double nextFlush = Interval;

    public void Attached(Runtime runtime) => this.runtime = runtime;

    public void SceneChanging(string from, string to) => runtime.Store.Flush();

    public void EndFrame()
    {
        if (runtime.Time.RealNow < nextFlush) return;
        nextFlush = runtime.Time.RealNow + Interval;
        if (runtime.Store.IsDirty) runtime.Store.Flush();
    }
}
