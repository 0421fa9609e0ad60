using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Desktop.Input;
using Skyfarer.Engine;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Platform;
using Skyfarer.Engine.Storage;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;

namespace Skyfarer.Desktop.Launch;

/// <summary>
/// Start and end of a run, the same for the window and headless: the game's runtime with its
/// save file and log. A headless run without --data-dir keeps its values in memory, so test and
/// benchmark runs never touch the player's save.
/// </summary>
public static class Session
{
    static JsonLinesAnalyticsLog? analyticsLog;
    static Runtime? active;
    static StopSignals? signals;

    /// <summary>The runtime, or null with a message when there is no folder for the save.</summary>
    public static Runtime? Create(LaunchOptions options, out string? problem)
    {
        problem = null;
        bool persistent = !options.Headless || options.DataDir is not null;
        FileStore? store = null;
        if (persistent)
        {
            if (SaveFolders.For(options, out problem) is not { } folders) return null;
            // The log file first, so the line about a damaged save that the store may write lands in it too.
            Log.WriteToFile(folders.Log, folders.GameOwned);
            store = FileStore.Open(folders.Data, StoreKeyKinds.Of, folders.GameOwned);
        }
        var runtime = GameLaunch.CreateRuntime(options);
        runtime.ErrorHandler = ComponentErrors.Report;
        runtime.ClassWide.GetOrAdd<ControlsGuide>().MadeBy(() => InputMap.ControlsList(InputMap.Default));
        active = runtime;
        signals = new StopSignals(SaveNow);
        runtime.AddSystem(signals);
        if (store is not null)
        {
            runtime.Store = store;
            // Analytics events are kept beside the save file; memory-only runs send them nowhere.
            analyticsLog = AnalyticsServices.UseLogIn(runtime, store.Directory);
        }
        return runtime;
    }

    public static void End(Runtime runtime)
    {
        GameLaunch.Stop(runtime);
        signals?.Dispose();
        signals = null;
        active = null;
        analyticsLog?.Dispose();
        analyticsLog = null;
        Log.CloseFile();
    }

    /// <summary>
    /// Saves at once, from whichever thread: the process is about to end without reaching
    /// <see cref="End"/> (a second stop signal, a lost display). The store's own lock keeps this
    /// from writing alongside a flush of the main thread.
    /// </summary>
    public static void SaveNow()
    {
        if (active is not { } runtime) return;
        runtime.Store.Flush();
        Log.Info(runtime.Store.SaveProblem is { } why ? $"progress could not be saved: {why}" : "progress saved");
    }

    public static void Warn(string message) => Log.Warning(message);
}
