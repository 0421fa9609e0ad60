/*
 * Builds the level selection: one group holding a screen per game mode, each with a scrolling row
 * of level buttons and a card of details with the start button. LevelLists calls LevelList for
 * each mode, which makes the buttons through LevelButton and the card through LevelDetails, then
 * stores the pieces in that mode's own fields of the MainMenuUIHandler. From there the handler is
 * the shared state: pressing a level passes its Levels record to the handler's setter for the
 * mode, and START calls StartLevel. The group and its panels are left hidden separately, so
 * opening a list takes showing both.
 */
using System.Globalization;
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Menu;

// The four level screens: a winding row of level buttons joined by dotted paths, the marker, and the selected level's details.
static partial class MenuBuilder
{
    /// <summary>
    /// ButtonAt turns these into positions: level index 2 is centred at x = 100 + 2 * 128 = 356.
    /// LevelList sizes the scrolled content from the same two distances, so the last button keeps
    /// the same 100 margin on the right as the first has on the left.
    /// </summary>
    const float LevelStep = 128f, LevelSize = 86f, ListMargin = 100f;
    /// <summary>
    /// Must be at least 2: the spacing of the dots divides by PathDots - 1.
    /// </summary>
    const int PathDots = 5;
    static readonly Color PathDot = new(0.55f, 0.6f, 0.66f), LevelRing = new(1f, 1f, 1f, 0.35f);

    /// <summary>
    /// Needs the definitions of each mode's levels up front, since the buttons are made once here
    /// and not on opening a list.
    /// </summary>
    static void LevelLists(SceneObject canvas, MainMenuUIHandler h, GameDefinitions definitions, List<MenuScreen> screens)
    {
        var group = Ui.Group(canvas, "Level selection", UiLayout.Fill());
        h.levelselection_panal = group;
        foreach (var mode in GameModes.ReadingOrder) LevelList(group, h, mode, definitions.Levels(mode), screens);
        // Has to follow the loop: the hint hangs on the Easy panel, and that field is only set
        // when LevelList has run for Easy.
        h.LevelSelectionTutorial = MenuStyle.Hint(h.easyLevelSelectionPanel!, "Level hint", "Pick a level, then press START", UiLayout.At(UiAnchor.Bottom, new(0, -228), new(420, 52)));
        group.Hide();
    }

    /// <summary>
    /// Builds one mode's screen. The levels are expected in Index order from 0, because the buttons
    /// array follows list position while LevelButton places and numbers each button by its Index.
    /// </summary>
    static void LevelList(SceneObject group, MainMenuUIHandler h, GameMode mode, IReadOnlyList<LevelDefinition> levels, List<MenuScreen> screens)
    {
        string title = Title(mode);
        var panel = MenuStyle.Backdrop(group, $"{title} levels");
        var back = MenuStyle.BackButton(panel);
        // The mode screen is looked up when the button is pressed, so it may be built before or
        // after the lists.
        back.Clicked.BindScene(() =>
        {
            h.ClickSFX();
            panel.Hide();
            group.Hide();
            h.mainModeSelectionPanel?.Show();
        });
        MenuStyle.Header(panel, title + " MODE");

        // The view is as wide as the panel and 300 high; the content is as long as the row. Ten
        // levels give 2 * 100 + 9 * 128 = 1352, with the last centre at 1252.
        var scroll = Ui.ScrollView(panel, "Levels", new UiLayout(new(0, 0), new(1, 0), new(0.5f, 0), new(0, 132), new(0, 300)),
            new Vector2(2 * ListMargin + (levels.Count - 1) * LevelStep, 300));
        var container = scroll.Content!.Owner;
        var buttons = new Button[levels.Count];
        for (int i = 0; i < levels.Count; i++) buttons[i] = LevelButton(container, h, mode, levels[i], i + 1 < levels.Count);
        // The marker starts round the first level, 13 wider than the button on each side. It lies
        // over a button, so it must not be a raycast target or it would take the presses meant for
        // the level.
        var marker = Ui.Image(container, "Marker", Centred(ButtonAt(0), new(LevelSize + 26, LevelSize + 26)), MenuStyle.Accent, Sprites.Ring);
        marker.RaycastTarget = false;

        var (name, description, complete, noRetry, start) = LevelDetails(panel, mode);
        start.Clicked.BindScene(() => { h.ClickSFX(); h.StartLevel(); });
        // Each mode has its own set of handler fields. Simulation and Racing store no no-retry
        // label, as LevelDetails returns null for them. The default branch is Racing, so a further
        // mode without its own case would overwrite Racing's fields.
        switch (mode)
        {
            case GameMode.Easy:
                (h.easyLevelSelectionPanel, h.levelButtonsContainer, h.easyLevelsScroll, h.levelScopEasy, h.totalLevels) = (panel, container, scroll, marker.Owner, levels.Count);
                (h.levelNameTxt, h.levelDescriptionTxt, h.completeTxt, h.noRetryTxt) = (name, description, complete, noRetry);
                break;
            case GameMode.Hard:
                (h.hardLevelSelectionPanel, h.hardLevelButtonsContainer, h.hardLevelsScroll, h.levelScopeHard, h.totalHardLevels) = (panel, container, scroll, marker.Owner, levels.Count);
                (h.hardLevelNameTxt, h.hardLevelDescriptionTxt, h.hardLevelCompleteTxt, h.hardLevelNoRetryTxt) = (name, description, complete, noRetry);
                break;
            case GameMode.Simulation:
                (h.simulationLevelSelectionPanel, h.simulationLevelButtonsContainer, h.simulationLevelsScroll, h.levelScopeSimulation, h.totalSimulationLevels) = (panel, container, scroll, marker.Owner, levels.Count);
                (h.simulationLevelNameTxt, h.simulationLevelDescriptionTxt, h.simulationLevelCompleteTxt) = (name, description, complete);
                break;
            default:
                (h.racingLevelSelectionPanel, h.racingLevelButtonsContainer, h.racingLevelsScroll, h.levelScopeRacing, h.totalRacingLevels) = (panel, container, scroll, marker.Owner, levels.Count);
                (h.racingLevelNameTxt, h.racingLevelDescriptionTxt, h.racingLevelCompleteTxt) = (name, description, complete);
                break;
        }
        panel.Hide();
        // Comes last because it needs the finished buttons. The selected level is passed as a
        // function, so it is read from the store when asked for and not frozen at build time.
        Keys(panel, screens, primary: start, back: back, row: buttons, selected: () => GameModes.CurrentLevel(PlayerData.Store, mode));
    }

    /// <summary>Where level <paramref name="i"/>'s button is centred in its list: the row winds up and down.</summary>
    static Vector2 ButtonAt(int i) => new(ListMargin + i * LevelStep, i % 2 == 0 ? 110f : 200f);

    /// <summary>A box centred on a point of its parent's top-left frame.</summary>
    static UiLayout Centred(Vector2 at, Vector2 size) => UiLayout.At(UiAnchor.TopLeft, at, size).WithPivot(new(0.5f));

    /// <summary>
    /// A level's button: its number on a disc the menu colours by progress; its first child holds
    /// three stars above it, its second a dark ring round it and the dots of the path on to the next level.
    /// </summary>
    static Button LevelButton(SceneObject container, MainMenuUIHandler h, GameMode mode, LevelDefinition level, bool hasNext)
    {
        // Zero-based; the object's name and the number on the disc show i + 1.
        int i = level.Index;
        var at = ButtonAt(i);
        var button = Ui.Button(container, $"Level {i + 1}", null, Centred(at, new(LevelSize, LevelSize)), Color.White, Sprites.Circle);
        var stars = Ui.Group(button.Owner, "Stars", UiLayout.At(UiAnchor.Top, new(0, -34), new(96, 28)));
        // The stars stand at x = -30, 0 and 30, the middle one 6 higher than its neighbours since
        // y grows downwards. They start hidden, so a level without progress shows none.
        for (int s = 0; s < 3; s++)
            Ui.Image(stars, $"Star {s + 1}", UiLayout.At(UiAnchor.Centre, new((s - 1) * 30f, s == 1 ? -4 : 2), new(26, 26)), MenuStyle.Accent, Sprites.Star).Owner.Hide();
        var path = Ui.Group(button.Owner, "Path", UiLayout.Fill());
        Ui.Image(path, "Ring", UiLayout.Fill(-4), LevelRing, Sprites.Ring);
        // The last level has no following button to lead to, so it gets the ring but no dots.
        if (hasNext)
        {
            // The dots fill the gap between the two rings, not the discs.
            var to = ButtonAt(i + 1) - at;
            // Neighbouring centres are (128, 90) apart, about 156.5 long. The clearance is 86 / 2
            // + 12 = 55 at either end, which leaves about 46.5 for the dots.
            float length = to.Length(), clear = LevelSize / 2f + 12f;
            var along = to / length;
            for (int d = 0; d < PathDots; d++)
            {
                // Runs from clear at the first dot to length - clear at the last. With five dots
                // that is about 55, 66.6, 78.2, 89.9 and 101.5 from this button's centre.
                float t = clear + (length - 2f * clear) * d / (PathDots - 1f);
                Ui.Image(path, $"Dot {d + 1}", UiLayout.At(UiAnchor.Centre, along * t, new(11, 11)), PathDot, Sprites.Circle);
            }
        }
        Ui.Label(button.Owner, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), UiLayout.Fill(), 30, colour: MenuStyle.Ink);

        // The level's data travels on the button's own object, so the handler can show and start a
        // level from the record alone, without the definitions.
        var record = button.Owner.Add<Game.Menu.Levels>(l =>
        {
            l.levelName = level.Name;
            l.levelDescription = level.Description;
            // Coins are the reward for completing and Dinero the one for not retrying, matching
            // the icons LevelDetails puts beside the two labels.
            l.scoreForLevelComplete = level.Coins;
            l.scoreForNoRetry = level.Dinero;
            l.planeDependent = level.isPlaneDependent;
            l.isRacingLevelRef = level.isRacingLevel;
            l.requiredPlaneIDRef = level.RequiredOrSuggestedAircraft;
            // The content offset that brings this button to the middle of the reference width W: W
            // / 2 - x. Level index 2, at x = 356, gets W / 2 - 356, so later levels pull the row
            // further left.
            l.levelsScrollValue = -(at.X - Canvas.ReferenceWidth / 2f);
            // Only the index field of this level's mode is set; the other three are left as they
            // were.
            switch (mode)
            {
                case GameMode.Easy: l.levelIndex = i; break;
                case GameMode.Hard: l.hardLevelIndex = i; break;
                case GameMode.Simulation: l.simulationLevelIndex = i; break;
                default: l.racingLevelIndex = i; break;
            }
        });
        // The handler has a separate setter per mode, each filling that mode's labels, so the
        // choice is made once here and not at each press.
        Action select = mode switch
        {
            GameMode.Easy => () => h.SetLevelInfo(record),
            GameMode.Hard => () => h.SetHardLevelInfo(record),
            GameMode.Simulation => () => h.SetSimulationLevelInfo(record),
            _ => () => h.SetRacingLevelInfo(record),
        };
        button.Clicked.BindScene(select);
        return button;
    }

    /// <summary>The selected level's name, typed description and rewards (the no-retry bonus in Easy and Hard), and the start button.</summary>
    static (Label Name, Label Description, Label Complete, Label? NoRetry, Button Start) LevelDetails(SceneObject panel, GameMode mode)
    {
        // Stretched along the bottom of the panel with 28 free at each side, as the width is the
        // panel's less 56. The labels start empty, to be filled when a level is selected.
        var card = MenuStyle.Card(panel, "Level details", new UiLayout(new(0, 1), new(1, 1), new(0.5f, 1), new(0, -20), new(-56, 196)), MenuStyle.Raised);
        var name = Ui.Label(card, "Level name", "", UiLayout.At(UiAnchor.TopLeft, new(28, 18), new(760, 40)), 32, TextAlign.Left);
        var description = Ui.Label(card, "Level description", "", UiLayout.At(UiAnchor.TopLeft, new(28, 64), new(720, 112)), MenuStyle.BodySize, TextAlign.TopLeft, MenuStyle.Soft);
        var rewards = Ui.Group(card, "Rewards", UiLayout.At(UiAnchor.TopRight, new(-300, 22), new(200, 150)));
        Ui.Label(rewards, "Reward caption", "REWARD", UiLayout.At(UiAnchor.TopLeft, new(0, 0), new(200, 22)), 16, TextAlign.Left, MenuStyle.Soft);
        MenuStyle.CoinIcon(rewards, "Coin icon", UiLayout.At(UiAnchor.TopLeft, new(0, 28), new(26, 26)));
        var complete = Ui.Label(rewards, "Reward", "", UiLayout.At(UiAnchor.TopLeft, new(34, 26), new(160, 30)), 26, TextAlign.Left);
        // Stays null in Simulation and Racing, which have no such bonus; code using the label has
        // to allow for that.
        Label? noRetry = null;
        if (mode is GameMode.Easy or GameMode.Hard)
        {
            Ui.Label(rewards, "Bonus caption", "NO-RETRY BONUS", UiLayout.At(UiAnchor.TopLeft, new(0, 70), new(200, 22)), 16, TextAlign.Left, MenuStyle.Soft);
            MenuStyle.DineroIcon(rewards, "Dinero icon", UiLayout.At(UiAnchor.TopLeft, new(0, 98), new(26, 26)));
            noRetry = Ui.Label(rewards, "Bonus", "", UiLayout.At(UiAnchor.TopLeft, new(34, 96), new(160, 30)), 26, TextAlign.Left);
        }
        // Returned without a click action; LevelList binds it, since the handler is not known
        // here.
        var start = MenuStyle.Button(card, "Start", "START", UiLayout.At(UiAnchor.Right, new(-28, 0), new(240, 76)), MenuStyle.Kind.Primary, 32);
        return (name, description, complete, noRetry, start);
    }
}
