using Skyfarer.Content.Launch;
using Skyfarer.Engine.Platform;

namespace Skyfarer.Desktop.Launch;

/// <summary>
/// Where a run keeps its save and its log: the folder --data-dir names for both, else the user's
/// data and state folders. With no usable home and no XDG folder set there is no folder at all:
/// the run is refused rather than saving relative to wherever the game was started.
/// </summary>
public sealed record SaveFolders(string Data, string Log, bool GameOwned)
{
    public static SaveFolders? For(LaunchOptions options, out string? problem)
    {
        problem = null;
        if (options.DataDir is { } chosen) return new(chosen, chosen, GameOwned: false);
        if (UserFolders.Data(out var why) is not { } data)
        {
            problem = $"there is no folder to keep the saved game in: {why}; set HOME or XDG_DATA_HOME, or choose a folder with --data-dir DIR";
            return null;
        }
        // Without a state folder the log stays beside the save, as with --data-dir.
        return new(data, UserFolders.State(out _) ?? data, GameOwned: true);
    }
}
