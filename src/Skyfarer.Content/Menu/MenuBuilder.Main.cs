/*
 * Builds the welcome screen, the main menu and the currency bar, and leaves references to them in
 * the MainMenuUIHandler, which shows and fills them later. Both screens start hidden and are
 * registered through Keys with the buttons that stand for confirm and back. START on the welcome
 * screen hands over to the handler's activemainmenu, and PLAY leads on to the garage. MainPanel
 * binds its own actions except those of Settings and Quit, which it returns for the caller to
 * bind. TopBar builds each currency through Currency, which gives the icon its animation with
 * Bounce.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Animation;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Menu;

namespace Skyfarer.Content.Menu;

// The title screen of a first visit, the main menu and the currency bar.
static partial class MenuBuilder
{
    /// <summary>
    /// Registered without a back button: START is the one way on from here.
    /// </summary>
    static void Welcome(SceneObject canvas, MainMenuUIHandler h, List<MenuScreen> screens)
    {
        var panel = Ui.Group(canvas, "Welcome", UiLayout.Fill());
        h.welcomePanel = panel;
        var card = MenuStyle.Card(panel, "Title card", UiLayout.At(UiAnchor.Bottom, new(0, -40), new(640, 220)));
        Ui.Label(card, "Title", "SKYFARER", UiLayout.At(UiAnchor.Top, new(0, 18), new(600, 80)), MenuStyle.TitleSize);
        Ui.Label(card, "Tagline", "Fifteen aircraft. Ninety-five missions. One sky.", UiLayout.At(UiAnchor.Top, new(0, 96), new(600, 30)), MenuStyle.BodySize, colour: MenuStyle.Accent);
        var start = MenuStyle.Button(card, "Start", "START", UiLayout.At(UiAnchor.Bottom, new(0, -20), new(260, 64)), MenuStyle.Kind.Primary);
        // The welcome panel hides itself first, then the handler takes over, so the two screens do
        // not overlap.
        start.Clicked.BindScene(() =>
        {
            h.ClickSFX();
            panel.Hide();
            h.activemainmenu();
        });
        panel.Hide();
        Keys(panel, screens, primary: start);
    }

    /// <summary>The main menu; returns its settings and quit buttons, which open pop-ups built later.</summary>
    static (Button Settings, Button Quit) MainPanel(SceneObject canvas, MainMenuUIHandler h, List<MenuScreen> screens)
    {
        var panel = Ui.Group(canvas, "Main menu", UiLayout.Fill());
        h.menu_panel = panel;
        // On a card: the hangar turns behind the title, and its bright door would swallow the text.
        var title = MenuStyle.Card(panel, "Title card", UiLayout.At(UiAnchor.TopLeft, new(28, 88), new(420, 136)));
        Ui.Label(title, "Title", "SKYFARER", UiLayout.At(UiAnchor.TopLeft, new(24, 12), new(380, 80)), MenuStyle.TitleSize + 8, TextAlign.Left);
        Ui.Label(title, "Tagline", "FLIGHT ADVENTURES", UiLayout.At(UiAnchor.TopLeft, new(30, 90), new(380, 30)), MenuStyle.BodySize, TextAlign.Left, MenuStyle.Accent);

        // PlayBtn runs while the menu is still up; only then is the panel hidden and the garage
        // opened.
        var play = MenuStyle.Button(panel, "Play", "PLAY", UiLayout.At(UiAnchor.Bottom, new(0, -44), new(320, 86)), MenuStyle.Kind.Primary, 40);
        play.Clicked.BindScene(() =>
        {
            h.ClickSFX();
            h.PlayBtn();
            panel.Hide();
            OpenGarage(h);
        });

        // The left column is stacked from the bottom in steps of 68, which leaves 12 between
        // buttons 56 high. A further button there would go at -252.
        var settings = MenuStyle.Button(panel, "Settings", "SETTINGS", UiLayout.At(UiAnchor.BottomLeft, new(40, -184), new(220, 56)));
        h.menu_shareBtn = MenuStyle.Button(panel, "Share", "SHARE", UiLayout.At(UiAnchor.BottomLeft, new(40, -116), new(220, 56)));
        h.menu_shareBtn.Clicked.BindScene(() => { h.ClickSFX(); h.ShareGame(); });
        var quit = MenuStyle.Button(panel, "Quit", "QUIT", UiLayout.At(UiAnchor.BottomLeft, new(40, -48), new(220, 56)));
        var wheel = MenuStyle.Button(panel, "Lucky wheel", "LUCKY WHEEL", UiLayout.At(UiAnchor.BottomRight, new(-40, -48), new(240, 56)));
        wheel.Clicked.BindScene(() => { h.ClickSFX(); h.loadSpinner(); });

        // Empty until something writes to it through the handler's versionText.
        h.versionText = Ui.Label(panel, "Version", "", UiLayout.At(UiAnchor.BottomRight, new(-40, -116), new(320, 26)), MenuStyle.SmallSize, TextAlign.Right, MenuStyle.Soft);
        panel.Hide();
        // Quit takes the role of the back button, so going back from the main menu leads to the
        // quit pop-up and not to another screen.
        Keys(panel, screens, primary: play, back: quit);
        return (settings, quit);
    }

    /// <summary>Coins and Dinero at the top right, each with its icon that bounces when a reward counts in, and the settings beside them.</summary>
    static void TopBar(SceneObject canvas, MainMenuUIHandler h)
    {
        // Spans the canvas at a height of 84. It is not registered through Keys, so it is no
        // screen of its own and can stay up beside one.
        var bar = Ui.Group(canvas, "Top bar", new UiLayout(new(0, 0), new(1, 0), new(0.5f, 0), Vector2.Zero, new(0, 84)));
        h.TopBar = bar;
        (h.menu_totalScoreText, h.CoinsAnimator) = Currency(bar, "Coins", new(-262, 16), (p, n, l) => MenuStyle.CoinIcon(p, n, l));
        (h.menu_totalDinero, h.DineroAnimator) = Currency(bar, "Dinero", new(-40, 16), (p, n, l) => MenuStyle.DineroIcon(p, n, l));
        // Hangs on the canvas and not on the bar, starting at the bar's lower edge of 84. Hiding
        // the bar therefore does not hide the hint.
        h.TopBarTutorial = MenuStyle.Hint(canvas, "Top bar hint", "Coins and Dinero buy aircraft and modes: win levels to earn them",
            UiLayout.At(UiAnchor.TopRight, new(-40, 84), new(560, 58)));
    }

    /// <summary>
    /// Builds one amount with its icon. The icon comes from a function, so both currencies share
    /// this layout. Each pill is 206 wide: Dinero's right edge at -40 puts its left edge at -246,
    /// 16 clear of Coins' right edge at -262.
    /// </summary>
    static (Label, AnimationController) Currency(SceneObject bar, string name, Vector2 at, Func<SceneObject, string, UiLayout, SceneObject> icon)
    {
        var pill = MenuStyle.Card(bar, name, UiLayout.At(UiAnchor.TopRight, at, new(206, 52)));
        // Pivoted on its middle, so it swells in place.
        var badge = icon(pill, name + " icon", new UiLayout(new(0, 0.5f), new(0, 0.5f), new(0.5f), new(28, 0), new(38, 38)));
        var label = Ui.Label(pill, "Amount", "0", UiLayout.At(UiAnchor.Right, new(-16, 0), new(140, 40)), 28, TextAlign.Right);
        return (label, Bounce(badge));
    }

    /// <summary>An icon that swells and settles when its controller's counter trigger is set.</summary>
    static AnimationController Bounce(SceneObject icon)
    {
        var rest = new AnimationClip("Rest");
        rest.Track("", TrackProperty.Scale).Key(0f, Vector3.One);
        var bounce = new AnimationClip("Bounce");
        // Swells to 1.45 times within 0.12 s, then settles until 0.4 s: an icon of 38 reaches
        // about 55. First and last keys equal the Rest scale, so neither change of state makes a
        // jump.
        bounce.Track("", TrackProperty.Scale).Key(0f, Vector3.One).Key(0.12f, new Vector3(1.45f, 1.45f, 1f)).Key(0.4f, Vector3.One);
        var c = icon.Add<AnimationController>();
        c.AddState("Rest", rest).AddState("Bounce", bounce);
        // The trigger's name comes from the handler, which keeps the side that sets it and this
        // transition in step. The transition names no source state.
        c.AddTransition(null, "Bounce").OnTrigger(MainMenuUIHandler.CounterTrigger);
        // Without this way back the controller would stay in Bounce once the clip had run out.
        c.AddTransition("Bounce", "Rest").AtClipEnd();
        return c;
    }
}
