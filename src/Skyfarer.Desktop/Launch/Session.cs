using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Engine;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Storage;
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

    /// <summary>The runtime, or null with a message when the data folder cannot be used.</summary>
    public static Runtime? Create(LaunchOptions options, out string? problem)
    {
        problem = null;
        bool persistent = !options.Headless || options.DataDir is not null;
        FileStore? store = null;
        if (persistent)
        {
            // The log file first, so the line about a damaged save that the store may write lands in it too.
            Log.WriteToFile(options.DataDir);
            try { store = FileStore.Open(options.DataDir); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                problem = $"cannot keep the save file in {options.DataDir ?? FileStore.DefaultDirectory()}: {e.Message}";
                return null;
            }
        }
        var runtime = GameLaunch.CreateRuntime(options);
        runtime.ErrorHandler = ComponentErrors.Report;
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
        analyticsLog?.Dispose();
        analyticsLog = null;
        Log.CloseFile();
    }

    public static void Warn(string message) => Log.Warning(message);
}
