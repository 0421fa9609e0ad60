namespace Skyfarer.Engine.Platform;

/// <summary>
/// The user's folders by the XDG base-directory rules. A folder is always absolute: a relative
/// XDG variable is ignored (the rules say so), and without a usable home there is no folder at
/// all rather than one that depends on where the game was started.
/// </summary>
public static class UserFolders
{
    /// <summary>The game's folder name inside each of the user's folders.</summary>
    public const string GameFolder = "skyfarer";

    /// <summary><c>$XDG_DATA_HOME/skyfarer</c>, else <c>~/.local/share/skyfarer</c>; null, with why, when neither is usable.</summary>
    public static string? Data(out string? problem) => GameFolderIn("XDG_DATA_HOME", Path.Combine(".local", "share"), out problem);

    /// <summary><c>$XDG_STATE_HOME/skyfarer</c>, else <c>~/.local/state/skyfarer</c>; null, with why, when neither is usable.</summary>
    public static string? State(out string? problem) => GameFolderIn("XDG_STATE_HOME", Path.Combine(".local", "state"), out problem);

    /// <summary>The user's pictures folder as <c>user-dirs.dirs</c> names it, when it exists; else null.</summary>
    public static string? Pictures()
    {
        var home = Home(out _);
        var config = Absolute(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME")) ?? (home is null ? null : Path.Combine(home, ".config"));
        if (config is null) return null;
        string[] lines;
        try { lines = File.ReadAllLines(Path.Combine(config, "user-dirs.dirs")); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        foreach (var line in lines)
        {
            // XDG_PICTURES_DIR="$HOME/Pictures": a quoted path, absolute or under $HOME.
            var text = line.Trim();
            if (!text.StartsWith("XDG_PICTURES_DIR=\"") || !text.EndsWith('"')) continue;
            var value = text["XDG_PICTURES_DIR=\"".Length..^1];
            if (value.StartsWith("$HOME/")) value = home is null ? "" : Path.Combine(home, value["$HOME/".Length..]);
            return Absolute(value) is { } folder && Directory.Exists(folder) ? folder : null;
        }
        return null;
    }

    /// <summary>The home folder (<c>$HOME</c>, else the account's), when it is absolute and exists.</summary>
    public static string? Home(out string? problem)
    {
        problem = null;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(home)) problem = "there is no home folder";
        else if (!Path.IsPathRooted(home)) problem = $"the home folder '{home}' is not an absolute path";
        else if (!Directory.Exists(home)) problem = $"the home folder '{home}' does not exist";
        return problem is null ? home : null;
    }

    static string? GameFolderIn(string variable, string underHome, out string? problem)
    {
        problem = null;
        if (Absolute(Environment.GetEnvironmentVariable(variable)) is { } xdg) return Path.Combine(xdg, GameFolder);
        if (Home(out var why) is { } home) return Path.Combine(home, underHome, GameFolder);
        problem = $"{why} and {variable} is not set to an absolute path";
        return null;
    }

    static string? Absolute(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;
}
