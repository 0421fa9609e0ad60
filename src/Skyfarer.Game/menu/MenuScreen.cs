using Skyfarer.Engine;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Menu;

/// <summary>
/// What the keyboard does on one screen or pop-up of the menu (<see cref="MenuKeys"/>): the button
/// Enter presses, the button Esc presses to go back one step, and the row of buttons the left and
/// right arrows step through (the level list, the aircraft row).
/// </summary>
public sealed class MenuScreen : Component
{
    /// <summary>Pressed by Enter.</summary>
    public Button? Primary;
    /// <summary>Pressed by Esc.</summary>
    public Button? Back;
    /// <summary>Stepped through by the arrows; only buttons that can be pressed are stepped onto.</summary>
    public Button[] Row = Array.Empty<Button>();
    /// <summary>The index in <see cref="Row"/> selected now.</summary>
    public Func<int>? Selected;

    /// <summary>Presses the next pressable button of the row in <paramref name="direction"/> (−1 or +1) from the selected one.</summary>
    public void Step(int direction)
    {
        if (Selected is null || Row.Length == 0) return;
        for (int i = Selected() + direction; i >= 0 && i < Row.Length; i += direction)
            if (Press(Row[i])) return;
    }

    /// <summary>Presses a button as a click would: only while it is shown and can be pressed.</summary>
    public static bool Press(Button? button)
    {
        if (button is not { Interactable: true, IsActiveAndEnabled: true }) return false;
        button.Clicked.Invoke();
        return true;
    }
}
