namespace Skyfarer.Game.Hud;

/// <summary>One line of the controls list: what the player does, and the keys and pad controls that do it.</summary>
public sealed record ControlsGuideLine(string Action, string Keyboard, string Gamepad);

/// <summary>
/// The controls list the pause panel shows. The game knows no keys: whoever feeds the input (the
/// desktop, from its one control table) says here how the list is made when the runtime is made; a
/// runtime without one (a headless run) shows an empty list. The list is made the first time it is
/// read: naming every key is some 18 ms of a cold start, and a run that never pauses never reads it.
/// </summary>
public sealed class ControlsGuide
{
    Func<IReadOnlyList<ControlsGuideLine>>? make;
    IReadOnlyList<ControlsGuideLine>? lines;

    public IReadOnlyList<ControlsGuideLine> Lines => lines ??= make?.Invoke() ?? Array.Empty<ControlsGuideLine>();

    /// <summary>How the list is made, once, when it is first read.</summary>
    public void MadeBy(Func<IReadOnlyList<ControlsGuideLine>> make)
    {
        this.make = make;
        lines = null;
    }

    /// <summary>The current runtime's list.</summary>
    public static ControlsGuide Current => ClassWide.Values<ControlsGuide>();
}
