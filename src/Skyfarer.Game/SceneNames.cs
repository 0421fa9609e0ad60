namespace Skyfarer.Game;

/// <summary>The scenes outside the missions (the four mission scenes are named by <see cref="Progress.GameModes.SceneName"/>).</summary>
public static class SceneNames
{
    /// <summary>The first scene of a run: graphics defaults, the launch count, the menu loading behind a bar.</summary>
    public const string Boot = "Boot";
    /// <summary>The menu in front of the hangar, where every mission starts and ends.</summary>
    public const string MainMenu = "MainMenu";
}
