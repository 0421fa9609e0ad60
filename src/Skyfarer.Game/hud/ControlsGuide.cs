namespace Skyfarer.Game.Hud;

/// <summary>One line of the controls list: what the player does, and the keys and pad controls that do it.</summary>
public sealed record ControlsGuideLine(string Action, string Keyboard, string Gamepad);

/// <summary>
/// The controls list the pause panel shows. The game knows no keys: whoever feeds the input (the
/// desktop, from its one control table) puts the list here when the runtime is made; a runtime
/// without one (a headless run) shows an empty list.
/// </summary>
public sealed class ControlsGuide
{
    public IReadOnlyList<ControlsGuideLine> Lines { get; set; } = Array.Empty<ControlsGuideLine>();

    /// <summary>The current runtime's list.</summary>
    public static ControlsGuide Current => ClassWide.Values<ControlsGuide>();
}
