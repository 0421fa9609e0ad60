namespace Skyfarer.Game.Hud;

/// <summary>
/// The ids of the HUD's on-screen controls that a key or pad button may hold as a shortcut. The
/// HUD gives each control its id (<see cref="Engine.Input.TouchControl.ShortcutId"/>); the
/// desktop's control table binds keys to these ids, never to an object's name.
/// </summary>
public static class HudShortcuts
{
    public const string ArrowUp = "arrow up";
    public const string ArrowDown = "arrow down";
    public const string ArrowLeft = "arrow left";
    public const string ArrowRight = "arrow right";
}
