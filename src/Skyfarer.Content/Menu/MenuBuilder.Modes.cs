/*
 * Builds the mode screen from the ModeCards table: a button per mode with its title, blurb and
 * number of levels, and a lock over each mode except Easy. Pressing an open card runs the table's
 * Choose action on the MainMenuUIHandler; pressing a lock shows the pop-up that PopUpOf finds for
 * the mode. The lock covers and the panel are stored in the handler, which can then remove a lock
 * once its mode is open. PriceLine is shared with the unlock pop-ups, so a price looks alike in
 * both places.
 */
using System.Globalization;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Menu;

// The mode screen: a card per mode, the three locked ones under a lock that opens their unlock pop-up.
static partial class MenuBuilder
{
    /// <summary>A mode as its card presents it.</summary>
    sealed record ModeCard(GameMode Mode, string Blurb, Action<MainMenuUIHandler> Choose);

    /// <summary>
    /// The order must follow the numeric values of GameMode, with Easy first. Modes uses a mode's
    /// number as an index into the cards and cards[0] as the default choice, so a reordered table
    /// would select the wrong card.
    /// </summary>
    static readonly ModeCard[] ModeCards =
    {
        new(GameMode.Easy, "Learn to fly: take off, follow the checkpoints, fight, rescue and land.", h => h.EasyModeClicked()),
        new(GameMode.Hard, "Tighter courses, fires to put out, raids and races.", h => h.HardModeClicked()),
        new(GameMode.Simulation, "Real flights from airport to airport, in every weather.", h => h.SimulationModeClicked()),
        new(GameMode.Racing, "Race other pilots through rings and portals.", h => h.RacingModeClicked()),
    };

    static void Modes(SceneObject canvas, MainMenuUIHandler h, GameDefinitions definitions, List<MenuScreen> screens)
    {
        var panel = MenuStyle.Backdrop(canvas, "Mode selection");
        h.mainModeSelectionPanel = panel;
        var back = MenuStyle.BackButton(panel);
        // The garage is the screen before this one, so going back opens it again.
        back.Clicked.BindScene(() =>
        {
            h.ClickSFX();
            panel.Hide();
            OpenGarage(h);
        });
        MenuStyle.Header(panel, "SELECT MODE");

        var cards = new Button[ModeCards.Length];
        for (int i = 0; i < ModeCards.Length; i++)
        {
            // Declared inside the loop so that each card's click action keeps its own mode;
            // capturing i would leave them all with its final value.
            var m = ModeCards[i];
            // The centres fall at x = -438, -146, 146 and 438, with 22 between cards 270 wide. The
            // 1.5 centres exactly four cards and has to change with their number.
            var card = Ui.Button(panel, Title(m.Mode), null, UiLayout.At(UiAnchor.Centre, new((i - 1.5f) * 292f, 30), new(270, 380)), MenuStyle.Raised, Sprites.Rounded);
            Ui.Label(card.Owner, "Title", Title(m.Mode), UiLayout.At(UiAnchor.Top, new(0, 36), new(250, 50)), 36);
            Ui.Image(card.Owner, "Stripe", UiLayout.At(UiAnchor.Top, new(0, 92), new(60, 5)), MenuStyle.Accent, Sprites.Rounded);
            Ui.Label(card.Owner, "Blurb", m.Blurb, UiLayout.At(UiAnchor.Top, new(0, 110), new(226, 140)), 21, TextAlign.Top, MenuStyle.Soft);
            // Counted from the definitions, so the card stays right when levels are added.
            int levels = definitions.Levels(m.Mode).Count;
            Ui.Label(card.Owner, "Levels", levels.ToString(CultureInfo.InvariantCulture) + " LEVELS", UiLayout.At(UiAnchor.Bottom, new(0, -34), new(250, 30)), MenuStyle.BodySize, colour: MenuStyle.Accent);
            card.Clicked.BindScene(() => m.Choose(h));
            cards[i] = card;
            // Easy has no lock, and ModeLockOverlay needs an unlock rule. The cover is added after
            // the card's contents so that it lies over them.
            if (m.Mode != GameMode.Easy) ModeLockOverlay(card.Owner, h, m.Mode);
        }
        h.ModeTutorial = MenuStyle.Hint(panel, "Mode hint", "Easy mode is open: start there", UiLayout.At(UiAnchor.Bottom, new(0, -36), new(420, 56)));
        panel.Hide();
        // Evaluated when asked for; with no active mode yet, Easy is selected.
        Keys(panel, screens, primary: cards[0], back: back, row: cards, selected: () => (int)(GameModes.Active(Game.Progress.PlayerData.Store) ?? GameMode.Easy));
    }

    /// <summary>The cover of a locked mode's card: a padlock, the price, and a press that opens the unlock pop-up.</summary>
    static void ModeLockOverlay(SceneObject card, MainMenuUIHandler h, GameMode mode)
    {
        // Throws if the mode has no unlock rule, so call this only for modes that can be locked.
        var rule = MainMenuUIHandler.UnlockOf(mode)!.Value;
        // A button as large as the card, so while it is shown a press opens the pop-up and does
        // not choose the mode. It hides the card's text, which is why the title is repeated on it.
        var cover = Ui.Button(card, "Lock", null, UiLayout.Fill(), Color.FromHex("#111A27"), Sprites.Rounded);
        Ui.Label(cover.Owner, "Title", Title(mode), UiLayout.At(UiAnchor.Top, new(0, 36), new(250, 50)), 36, colour: MenuStyle.Soft);
        MenuStyle.Padlock(cover.Owner, "Padlock", UiLayout.At(UiAnchor.Centre, new(0, -20), new(56, 70)));
        PriceLine(cover.Owner, rule.Coins, rule.Dinero, 60);
        Ui.Label(cover.Owner, "Unlock", "TAP TO UNLOCK", UiLayout.At(UiAnchor.Bottom, new(0, -34), new(250, 30)), MenuStyle.BodySize, colour: MenuStyle.Accent);
        // The pop-up is looked up at the press, so it may be built after this screen; before that
        // the lookup gives null and nothing is shown.
        cover.Clicked.BindScene(() => { h.ClickSFX(); PopUpOf(h, mode)?.Show(); });
        switch (mode)
        {
            case GameMode.Hard: h.hardmodeLock = cover.Owner; break;
            case GameMode.Simulation: h.simulationModeLock = cover.Owner; break;
            default: h.racingModeLock = cover.Owner; break;
        }
    }

    /// <summary>A coin and a gem with their amounts, side by side, centred at <paramref name="y"/> from the middle.</summary>
    static void PriceLine(SceneObject parent, int coins, int dinero, float y, Color? colour = null)
    {
        // Coins and Dinero have fixed places, so a longer coin amount does not push the gem along.
        // A null colour is passed on to the labels as it is.
        var line = Ui.Group(parent, "Price", UiLayout.At(UiAnchor.Centre, new(0, y), new(226, 30)));
        MenuStyle.CoinIcon(line, "Coin icon", UiLayout.At(UiAnchor.Left, new(0, 0), new(24, 24)));
        Ui.Label(line, "Coins", coins.ToString(CultureInfo.InvariantCulture), UiLayout.At(UiAnchor.Left, new(30, 0), new(100, 30)), MenuStyle.BodySize, TextAlign.Left, colour);
        MenuStyle.DineroIcon(line, "Dinero icon", UiLayout.At(UiAnchor.Left, new(150, 0), new(24, 24)));
        Ui.Label(line, "Dinero", dinero.ToString(CultureInfo.InvariantCulture), UiLayout.At(UiAnchor.Left, new(180, 0), new(80, 30)), MenuStyle.BodySize, TextAlign.Left, colour);
    }

    /// <summary>
    /// Everything but Hard and Simulation falls to Racing, Easy included, so it is meant for the
    /// locked modes alone.
    /// </summary>
    static SceneObject? PopUpOf(MainMenuUIHandler h, GameMode mode) => mode switch
    {
        GameMode.Hard => h.HardMode,
        GameMode.Simulation => h.SimulationMode,
        _ => h.RacingMode,
    };
}
