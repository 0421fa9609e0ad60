using Skyfarer.Engine;
using Skyfarer.Engine.Input;
using Skyfarer.Game.Services;

namespace Skyfarer.Game.Menu;

/// <summary>
/// The menu by keyboard: Enter, Esc and the left and right arrows act on the screen on top, the
/// last of <see cref="Screens"/> that is shown (pop-ups come after the screens they cover). Each
/// key acts once as it goes down, and not at all while a sponsor video covers the menu: the card
/// takes the whole window, and a press made on it stays spent when it closes.
/// </summary>
public sealed class MenuKeys : Component
{
    /// <summary>Every screen and pop-up, in the order they are drawn.</summary>
    public MenuScreen[] Screens = Array.Empty<MenuScreen>();

    static readonly KeyCode[] Keys = { KeyCode.Return, KeyCode.Escape, KeyCode.ArrowLeft, KeyCode.ArrowRight };
    readonly bool[] held = new bool[Keys.Length];

    /// <summary>A key already down when the menu comes up (held from the scene before) waits to be let go.</summary>
    protected override void OnStart()
    {
        for (int i = 0; i < Keys.Length; i++) held[i] = Runtime.TouchControls.IsKeyHeld(Keys[i]);
    }

    protected override void OnFrame()
    {
        var kit = Runtime.TouchControls;
        bool covered = AdsManager.Service.IsShowing;
        for (int i = 0; i < Keys.Length; i++)
        {
            bool down = kit.IsKeyHeld(Keys[i]);
            bool pressed = down && !held[i];
            held[i] = down;
            if (pressed && !covered && Top() is { } screen) Act(screen, Keys[i]);
        }
    }

    MenuScreen? Top()
    {
        for (int i = Screens.Length - 1; i >= 0; i--)
            if (Screens[i] is { IsActiveAndEnabled: true } s) return s;
        return null;
    }

    static void Act(MenuScreen screen, KeyCode key)
    {
        switch (key)
        {
            case KeyCode.Return: MenuScreen.Press(screen.Primary); break;
            case KeyCode.Escape: MenuScreen.Press(screen.Back); break;
            case KeyCode.ArrowLeft: screen.Step(-1); break;
            case KeyCode.ArrowRight: screen.Step(1); break;
        }
    }
}
