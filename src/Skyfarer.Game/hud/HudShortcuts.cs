namespace Skyfarer.Game.Hud;

/// <summary>
/// The ids of the HUD's on-screen controls that a key or pad button reaches as a shortcut. The
/// HUD gives each control its id (<see cref="Engine.UI.Selectable.ShortcutId"/>); the desktop's
/// control table binds keys to these ids, never to an object's name. A held key holds the touch
/// controls of its id; its press clicks the top-most button of that id the mouse could click, so
/// one key serves buttons that are never on top together.
/// </summary>
public static class HudShortcuts
{
    public const string ArrowUp = "arrow up";
    public const string ArrowDown = "arrow down";
    public const string ArrowLeft = "arrow left";
    public const string ArrowRight = "arrow right";
    /// <summary>The booster and its end button: the key's press starts the booster, its release ends it.</summary>
    public const string Boost = "boost";
    /// <summary>The boost held on its button while the reserve lasts.</summary>
    public const string Nitro = "nitro";
    public const string Stunt = "stunt";
    public const string Fire = "fire";
    /// <summary>The level task's button: drop, water or spray.</summary>
    public const string Task = "task";
    /// <summary>Pause, and whatever is on top of the game that waits for the player: resume, the scheme panel's confirm, a frozen hint.</summary>
    public const string Back = "back";
    /// <summary>The end panels' way on: the results' next level, the fail panel's restart.</summary>
    public const string Next = "next";
    /// <summary>Opens the control-scheme panel.</summary>
    public const string Controls = "controls";
    public const string TiltScheme = "tilt scheme";
    public const string ArrowsScheme = "arrows scheme";
}
