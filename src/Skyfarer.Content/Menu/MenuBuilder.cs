using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Menu;

/// <summary>
/// The menu canvas with its <see cref="MainMenuUIHandler"/>: every screen and pop-up as scene
/// objects, wired to the handler's references and bound to its operations. Each part is built in
/// its own file (the main menu, the top bar, the garage, the modes, the level lists, the wheel
/// screen, the settings, the pop-ups); they are called here in the order they are drawn, so a
/// pop-up lies over the screens. Every screen and pop-up also says what Enter, Esc and the arrows
/// do on it (<see cref="MenuScreen"/>). The daily rewards add their own part through
/// <see cref="Rewards"/>.
/// </summary>
static partial class MenuBuilder
{
    public static (MainMenuUIHandler Menu, SceneObject Canvas) Build(Scene scene, GameDefinitions definitions, HangarObjects hangar, OrbitCamera orbit, AudioSource coins)
    {
        var canvas = Ui.Canvas("Menu");
        var h = canvas.Add<MainMenuUIHandler>();
        var keys = canvas.Add<MenuKeys>();
        h.garage_hangerParent = hangar.Root;
        h.mainCamera = orbit.Owner;
        h.Audio_Source = coins;
        h.CoinSound = Sounds.MenuSounds.CoinClip;

        var screens = new List<MenuScreen>();
        DragArea(canvas, orbit);
        Welcome(canvas, h, screens);
        var (settingsButton, quitButton) = MainPanel(canvas, h, screens);
        Garage(canvas, h, definitions, hangar, screens);
        Modes(canvas, h, definitions, screens);
        LevelLists(canvas, h, definitions, screens);
        Wheel(canvas, h, screens);
        TopBar(canvas, h);
        Rewards(canvas, h, screens);
        var settings = Settings(canvas, h, screens);
        var quit = QuitDialog(canvas, h, screens);
        settingsButton.Clicked.BindScene(() => { h.ClickSFX(); settings.Show(); });
        quitButton.Clicked.BindScene(() => { h.ClickSFX(); quit.Show(); });
        PopUps(canvas, h, definitions, screens);
        LoadingPanel(canvas, h, screens);
        keys.Screens = screens.ToArray();
        scene.Add(canvas);
        return (h, canvas);
    }

    /// <summary>The daily bonus, free gifts and timed spin: their panels and buttons (the daily rewards' own file).</summary>
    static partial void Rewards(SceneObject canvas, MainMenuUIHandler h, List<MenuScreen> screens);

    /// <summary>The area behind every panel: dragging on it turns the hangar view.</summary>
    static void DragArea(SceneObject canvas, OrbitCamera orbit)
    {
        var area = Ui.Group(canvas, "Drag area", UiLayout.Fill()).Add<PressArea>();
        area.Pressed.BindScene(() => orbit.IsTouching(true));
        area.Released.BindScene(() => orbit.IsTouching(false));
    }

    /// <summary>Says what the keyboard does on a screen or pop-up, and lists it among the screens in draw order.</summary>
    static MenuScreen Keys(SceneObject screen, List<MenuScreen> screens, Button? primary = null, Button? back = null, Button[]? row = null, Func<int>? selected = null)
    {
        var s = screen.Add<MenuScreen>(m =>
        {
            m.Primary = primary;
            m.Back = back;
            m.Row = row ?? Array.Empty<Button>();
            m.Selected = selected;
        });
        screens.Add(s);
        return s;
    }

    /// <summary>The garage with its hangar, as the play button and the way back from the modes open it.</summary>
    static void OpenGarage(MainMenuUIHandler h)
    {
        h.iap_gargePanel?.Show();
        h.garagePanal?.Show();
        h.garage_hangerParent?.Show();
    }
}
