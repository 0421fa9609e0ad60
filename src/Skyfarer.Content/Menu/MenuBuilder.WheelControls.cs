/*
 * Builds the controls around the wheel and gathers them in a UIManager on the wheel's root.
 * WheelControls makes the widgets first, fills the manager's fields in one go, and only then binds
 * the clicks that need the manager and attaches the pop-ups. Requests for a video go to the menu
 * handler instead. The handler's ActiveSpinner must already contain its back button, which is
 * looked up by name.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Wheel;

namespace Skyfarer.Content.Menu;

// The wheel screen's controls: the turn buttons, tickets, the free-turn timer, the theme switch,
// the result card and the wheel's pop-ups, all on the wheel's controller.
static partial class MenuBuilder
{
    static void WheelControls(SceneObject canvas, SceneObject root, MainMenuUIHandler h, Image border, Image arrow, List<MenuScreen> screens)
    {
        // The paid and the free button take the same place at the foot of the screen, so only one
        // may be visible at a time; the free one starts hidden.
        var paid = MenuStyle.Button(root, "Spin", "SPIN", UiLayout.At(UiAnchor.Bottom, new(0, -60), new(300, 84)), MenuStyle.Kind.Primary, 40);
        var free = MenuStyle.Button(root, "Free spin", "FREE SPIN", UiLayout.At(UiAnchor.Bottom, new(0, -60), new(300, 84)), MenuStyle.Kind.Primary, 36);
        free.Owner.Hide();
        var spins = Ui.Label(root, "Spins", "", UiLayout.At(UiAnchor.Bottom, new(-330, -82), new(260, 40)), 30, TextAlign.Right);
        var timerText = Ui.Label(root, "Timer", "", UiLayout.At(UiAnchor.Bottom, new(0, -18), new(500, 30)), MenuStyle.SmallSize, colour: MenuStyle.Soft);
        var timer = timerText.Owner.Add<SpinTurnTimer>(t => t.timerText = timerText);
        var video = MenuStyle.Button(root, "Watch for a spin", "+1 SPIN: VIDEO", UiLayout.At(UiAnchor.Bottom, new(330, -74), new(240, 56)), size: 22);
        video.Clicked.BindScene(() => { h.ClickSFX(); h.Free_SpinVid(); });
        var theme = MenuStyle.Button(root, "Theme", "THEME", UiLayout.At(UiAnchor.TopRight, new(-40, 104), new(160, 48)), size: 22);

        var card = MenuStyle.Card(root, "Result", UiLayout.At(UiAnchor.Top, new(0, 104), new(360, 70)), MenuStyle.Raised);
        Ui.Label(card, "Won", "YOU WON", UiLayout.At(UiAnchor.Left, new(24, 0), new(140, 40)), 26, TextAlign.Left, MenuStyle.Soft);
        // Four icons on one spot, in the order coin, Dinero, spin, retry. The manager's fields are
        // filled from them by index further down, so a change of order here has to be made there
        // too.
        var icons = new[]
        {
            MenuStyle.CoinIcon(card, "Coin", ResultIcon()),
            MenuStyle.DineroIcon(card, "Dinero", ResultIcon()),
            Ui.Panel(card, "Spin", ResultIcon(), MenuStyle.Accent, Sprites.Star),
            Ui.Panel(card, "Retry", ResultIcon(), MenuStyle.Soft, Sprites.Ring),
        };
        var amount = Ui.Label(card, "Amount", "", UiLayout.At(UiAnchor.Right, new(-24, 0), new(120, 44)), 34, TextAlign.Right);
        card.Hide();
        // The manager gets this both as a label, to set its text, and as an object, to show or
        // hide it.
        var gain = Ui.Label(root, "Gain", "", UiLayout.At(UiAnchor.Bottom, new(-330, -124), new(260, 36)), 28, TextAlign.Right, MenuStyle.Accent);
        gain.Owner.Hide();

        // Inactive objects are searched too, as the screen may be hidden while the menu is being
        // built. First throws if no button is named "Back", so renaming that button breaks the
        // build of the menu here.
        var back = h.ActiveSpinner!.FindAllInChildren<Button>(includeInactive: true).First(b => b.Owner.Name == "Back");
        var manager = root.Add<UIManager>(m =>
        {
            m.spinBtnPaid = paid;
            m.spinBtnFree = free;
            m.spinTimer = timer;
            m.spinsText = spins;
            m.animTextCost = gain;
            m._animCost = gain.Owner;
            m.userRewardPanal = card;
            (m.coinIcon, m.dineroIcon, m.freeSpinIcon, m.RetryIcon) = (icons[0], icons[1], icons[2], icons[3]);
            m.rewardText = amount;
            m.BackBtn = back;
            m.watchVidBtn = video;
            m.borderSpriteRend = new[] { border };
            m.arrowSpriteRend = new[] { arrow };
        });
        free.Clicked.BindScene(manager.OnClickFreeSpin);
        theme.Clicked.BindScene(() =>
        {
            manager.ClickSFX();
            // Read at the click, so it reflects the theme selected by then. The remainder wraps
            // round: with two themes, 0 leads to 1 and 1 back to 0.
            var config = Config.Instance!;
            manager.OnThemeChanged((config.selectedTheme + 1) % config.themes.Length);
        });
        // These three hang from the canvas and not from the wheel's root, and are handed to the
        // manager once built.
        manager.outOfSpinsPanel = OutOfSpins(canvas, h, screens);
        manager.SpinAdBreak = VideoWaitingPanel(canvas, "Wheel loading video", screens);
        manager.Spin_rewardedAdUnavailable = Message(canvas, "Wheel no video", "NO VIDEO RIGHT NOW", "There is no video to watch at the moment. Please try again later.", h, screens);
    }

    /// <summary>
    /// A new layout for each icon, with the same numbers, so that they lie exactly on top of each
    /// other.
    /// </summary>
    static UiLayout ResultIcon() => UiLayout.At(UiAnchor.Centre, new(40, 0), new(40, 40));

    /// <summary>
    /// Shown when no turns are left, with the ways to get more. Watching a video is the primary
    /// choice and closing the back one.
    /// </summary>
    static SceneObject OutOfSpins(SceneObject canvas, MainMenuUIHandler h, List<MenuScreen> screens)
    {
        var (cover, card) = MenuStyle.PopUp(canvas, "Out of spins", "OUT OF SPINS", new(600, 330));
        MenuStyle.Body(card, "Text", "Claim the daily bonus, wait for the free spin, or watch a short video for one more.", UiLayout.At(UiAnchor.Top, new(0, 86), new(540, 80)));
        var watch = MenuStyle.Button(card, "Watch", "WATCH A VIDEO", UiLayout.At(UiAnchor.Bottom, new(-130, -24), new(240, 60)), MenuStyle.Kind.Primary, 22);
        // Hides this pop-up first and then makes the same request as the video button on the wheel
        // screen.
        watch.Clicked.BindScene(() => { h.ClickSFX(); cover.Hide(); h.Free_SpinVid(); });
        var close = MenuStyle.Button(card, "Close", "CLOSE", UiLayout.At(UiAnchor.Bottom, new(130, -24), new(200, 60)));
        close.Clicked.BindScene(() => { h.ClickSFX(); cover.Hide(); });
        Keys(cover, screens, primary: watch, back: close);
        return cover;
    }
}
