/*
 * Builds the menu's pop-ups, the wheel screen and the loading screen. PopUps makes an unlock
 * pop-up and a notice for each locked mode, two pop-ups about aircraft, and two plain messages.
 * Each builder stores the outer object, the cover, in a MainMenuUIHandler field, and showing or
 * hiding that cover opens or closes the whole pop-up, while the card inside holds the contents.
 * The aircraft pop-ups share AircraftPopUp for their contents and AircraftPopUpButtons for their
 * actions, and must call them in that order because the buttons need the pictures.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Menu;

// The pop-ups: unlocking a mode and the notice that it is open, the level's aircraft, too little money, no video; the wheel screen and the loading screen.
static partial class MenuBuilder
{
    static void PopUps(SceneObject canvas, MainMenuUIHandler h, GameDefinitions definitions, List<MenuScreen> screens)
    {
        // Easy is left out because it is never locked, and ModeUnlockPopUp would throw without an
        // unlock rule.
        foreach (var mode in new[] { GameMode.Hard, GameMode.Simulation, GameMode.Racing })
        {
            ModeUnlockPopUp(canvas, h, mode, screens);
            ModeNotice(canvas, h, mode, screens);
        }
        RequiredAircraft(canvas, h, definitions.Aircraft, screens);
        SwitchAircraft(canvas, h, definitions.Aircraft, screens);
        h.offer_buyCoinsPanel = Message(canvas, "Need more coins", "NOT ENOUGH COINS OR DINERO", "Win levels, and pick up Dinero in flight, to earn more.", h, screens);
        h.menu_rewardedAdUnavailable = Message(canvas, "No video", "NO VIDEO RIGHT NOW", "There is no video to watch at the moment. Please try again later.", h, screens);
    }

    /// <summary>
    /// ModeNames must be in the numeric order of GameMode, as the mode is the index. Invariant
    /// upper case keeps the titles the same in all languages; Turkish rules, for one, would turn i
    /// into a dotted capital.
    /// </summary>
    static string Title(GameMode mode) => MissionChoice.ModeNames[(int)mode].ToUpperInvariant();

    /// <summary>
    /// Offers two ways to open a mode early, paying or watching a video, and states the level that
    /// opens it without either.
    /// </summary>
    static void ModeUnlockPopUp(SceneObject canvas, MainMenuUIHandler h, GameMode mode, List<MenuScreen> screens)
    {
        var rule = MainMenuUIHandler.UnlockOf(mode)!.Value;
        var (cover, card) = MenuStyle.PopUp(canvas, $"Unlock {Title(mode)}", $"UNLOCK {Title(mode)} MODE", new(600, 380));
        // The rule counts levels from 0 and is met above ProgressAbove, while players see numbers
        // from 1, hence + 2. With ProgressAbove at 9, index 10 is the first above it, and its
        // button reads 11.
        string progress = $"It opens when you reach level {rule.ProgressAbove + 2} of {rule.ProgressMode} mode. Or open it now:";
        MenuStyle.Body(card, "Text", progress, UiLayout.At(UiAnchor.Top, new(0, 84), new(520, 60)));
        // Made without a caption because the price line takes its place.
        var buy = Ui.Button(card, "Unlock", null, UiLayout.At(UiAnchor.Top, new(-140, 168), new(250, 64)), MenuStyle.Accent);
        PriceLine(buy.Owner, rule.Coins, rule.Dinero, 0, MenuStyle.Ink);
        var video = MenuStyle.Button(card, "Watch a video", "WATCH A VIDEO", UiLayout.At(UiAnchor.Top, new(140, 168), new(250, 64)), size: 22);
        var close = MenuStyle.Button(card, "Close", "CLOSE", UiLayout.At(UiAnchor.Bottom, new(0, -24), new(200, 56)));
        close.Clicked.BindScene(() => { h.ClickSFX(); cover.Hide(); });
        // The cover must go into the field that PopUpOf reads for the same mode, or the lock on
        // the mode card would open nothing or the wrong pop-up.
        switch (mode)
        {
            case GameMode.Hard:
                h.HardMode = cover;
                buy.Clicked.BindScene(h.unlockHardMode);
                video.Clicked.BindScene(h.WatchVidHardMode);
                break;
            case GameMode.Simulation:
                h.SimulationMode = cover;
                buy.Clicked.BindScene(h.UnlockSimulationMode);
                video.Clicked.BindScene(h.WatchVidSimMode);
                break;
            default:
                h.RacingMode = cover;
                buy.Clicked.BindScene(h.UnlockRacingMode);
                video.Clicked.BindScene(h.WatchVidRaceMode);
                break;
        }
        // A second binding on each button beside the mode's own action, kept out of the switch
        // because it is the same for each mode.
        buy.Clicked.BindScene(h.ClickSFX);
        video.Clicked.BindScene(h.ClickSFX);
        Keys(cover, screens, primary: buy, back: close);
    }

    /// <summary>
    /// Keeps one notice per mode, so the handler can show the right one without changing any text.
    /// </summary>
    static void ModeNotice(SceneObject canvas, MainMenuUIHandler h, GameMode mode, List<MenuScreen> screens)
    {
        var notice = Message(canvas, $"{Title(mode)} open", $"{Title(mode)} MODE IS OPEN!", "New levels are waiting for you.", h, screens);
        switch (mode)
        {
            case GameMode.Hard: h.hardmodeachivment = notice; break;
            case GameMode.Simulation: h.simulationModeachivment = notice; break;
            default: h.racingModeachivment = notice; break;
        }
    }

    /// <summary>A pop-up that says one thing and closes with OK.</summary>
    static SceneObject Message(SceneObject canvas, string name, string title, string text, MainMenuUIHandler h, List<MenuScreen> screens)
    {
        // The cover is returned and not stored, since each caller keeps it in a different handler
        // field.
        var (cover, card) = MenuStyle.PopUp(canvas, name, title, new(600, 270));
        MenuStyle.Body(card, "Text", text, UiLayout.At(UiAnchor.Top, new(0, 86), new(520, 70)));
        var ok = MenuStyle.Button(card, "OK", "OK", UiLayout.At(UiAnchor.Bottom, new(0, -24), new(200, 60)), MenuStyle.Kind.Primary);
        ok.Clicked.BindScene(() => { h.ClickSFX(); cover.Hide(); });
        // OK serves as both confirm and back, so either one closes the message.
        Keys(cover, screens, primary: ok, back: ok);
        return cover;
    }

    /// <summary>
    /// For a level that asks for a certain aircraft. The handler gets the same pictures array that
    /// the buttons clear, so a picture it shows is put away on closing.
    /// </summary>
    static void RequiredAircraft(SceneObject canvas, MainMenuUIHandler h, IReadOnlyList<AircraftDefinition> fleet, List<MenuScreen> screens)
    {
        var (cover, card) = AircraftPopUp(canvas, "Aircraft needed", "ANOTHER AIRCRAFT NEEDED", "This level is flown with", fleet, out var pictures);
        h.offer_requiredPlane = cover;
        h.requireAirplanesImages = pictures;
        h.offer_getItBtn = AircraftPopUpButtons(cover, card, h, pictures, "GO TO THE GARAGE", screens);
    }

    /// <summary>
    /// The counterpart for a level that bars an aircraft. It has its own cover and pictures, so
    /// showing one here leaves the other pop-up untouched.
    /// </summary>
    static void SwitchAircraft(SceneObject canvas, MainMenuUIHandler h, IReadOnlyList<AircraftDefinition> fleet, List<MenuScreen> screens)
    {
        var (cover, card) = AircraftPopUp(canvas, "Aircraft barred", "CHOOSE ANOTHER AIRCRAFT", "This level cannot be flown with", fleet, out var pictures);
        h.switchToRacingPlane = cover;
        h.specificAirplanesImages = pictures;
        h.offer_getSpecicAirplaneBtn = AircraftPopUpButtons(cover, card, h, pictures, "PICK ANOTHER", screens);
    }

    /// <summary>A pop-up about one aircraft, with a picture of every aircraft in it (hidden; the menu shows the one meant).</summary>
    static (SceneObject Cover, SceneObject Card) AircraftPopUp(SceneObject canvas, string name, string title, string text, IReadOnlyList<AircraftDefinition> fleet, out SceneObject[] pictures)
    {
        var (cover, card) = MenuStyle.PopUp(canvas, name, title, new(620, 400));
        MenuStyle.Body(card, "Text", text, UiLayout.At(UiAnchor.Top, new(0, 80), new(560, 30)));
        // Follows the order of the fleet: pictures[i] belongs to fleet[i]. They all lie in the
        // same place on the card, so no more than one should be shown at a time.
        pictures = new SceneObject[fleet.Count];
        for (int i = 0; i < fleet.Count; i++) pictures[i] = AircraftPicture(card, fleet[i]);
        return (cover, card);
    }

    /// <summary>The aircraft's name and role under a band of its livery (hidden); the HUD's aircraft panels show the same pictures.</summary>
    internal static SceneObject AircraftPicture(SceneObject card, AircraftDefinition aircraft)
    {
        var picture = MenuStyle.Card(card, $"Aircraft {aircraft.Index}", UiLayout.At(UiAnchor.Top, new(0, 120), new(420, 132)), MenuStyle.Glass);
        var look = aircraft.Look;
        // The three colours split the band by anchors at 0.55 and 0.82 of its width of 300, giving
        // 165, 81 and 54. Their own sizes are zero because the anchors already stretch them.
        var band = Ui.Group(picture, "Livery", UiLayout.At(UiAnchor.Top, new(0, 16), new(300, 10)));
        Ui.Image(band, "Body", new UiLayout(new(0, 0), new(0.55f, 1), new(0.5f), Vector2.Zero, Vector2.Zero), look.Body);
        Ui.Image(band, "Trim", new UiLayout(new(0.55f, 0), new(0.82f, 1), new(0.5f), Vector2.Zero, Vector2.Zero), look.Trim);
        Ui.Image(band, "Accent", new UiLayout(new(0.82f, 0), new(1, 1), new(0.5f), Vector2.Zero, Vector2.Zero), look.Accent);
        Ui.Label(picture, "Name", aircraft.Name, UiLayout.At(UiAnchor.Top, new(0, 40), new(400, 48)), 38);
        Ui.Label(picture, "Role", aircraft.Role.ToUpperInvariant(), UiLayout.At(UiAnchor.Top, new(0, 92), new(400, 26)), MenuStyle.SmallSize, colour: MenuStyle.Accent);
        picture.Hide();
        return picture;
    }

    /// <summary>
    /// The garage button (which records the pending requirement and leaves the level screens for
    /// the garage; the menu then selects the aircraft the level asks for) and the close button;
    /// both put the pictures away.
    /// </summary>
    static Button AircraftPopUpButtons(SceneObject cover, SceneObject card, MainMenuUIHandler h, SceneObject[] pictures, string caption, List<MenuScreen> screens)
    {
        // Hides all the pictures, as it is not told which one is up. One left showing would still
        // be there the next time, in the same place as the new one.
        void Close()
        {
            h.ClickSFX();
            foreach (var p in pictures) p.Hide();
            cover.Hide();
        }
        var go = MenuStyle.Button(card, "Garage", caption, UiLayout.At(UiAnchor.Bottom, new(-130, -24), new(240, 60)), MenuStyle.Kind.Primary, 22);
        // The requirement is recorded before anything closes, and the garage opens only after the
        // pop-up and the level screens are gone.
        go.Clicked.BindScene(() =>
        {
            h.SetPlaneDependency();
            Close();
            // The pop-up does not know which mode's list it lies over, so it hides each of them,
            // then the group round them. Leaving a panel shown would bring it back along with the
            // next list opened.
            foreach (var mode in GameModes.ReadingOrder) LevelPanelOf(h, mode)?.Hide();
            h.levelselection_panal?.Hide();
            OpenGarage(h);
        });
        var close = MenuStyle.Button(card, "Close", "CLOSE", UiLayout.At(UiAnchor.Bottom, new(130, -24), new(200, 60)));
        close.Clicked.BindScene(Close);
        Keys(cover, screens, primary: go, back: close);
        return go;
    }

    /// <summary>
    /// Null until that mode's list has been built; any mode other than the first three gives the
    /// Racing panel.
    /// </summary>
    static SceneObject? LevelPanelOf(MainMenuUIHandler h, GameMode mode) => mode switch
    {
        GameMode.Easy => h.easyLevelSelectionPanel,
        GameMode.Hard => h.hardLevelSelectionPanel,
        GameMode.Simulation => h.simulationLevelSelectionPanel,
        _ => h.racingLevelSelectionPanel,
    };

    /// <summary>The wheel's screen: it covers the hangar (its camera is off while it is open); the wheel itself hangs under <see cref="MainMenuUIHandler.SpinnerCanvas"/>.</summary>
    static void Wheel(SceneObject canvas, MainMenuUIHandler h, List<MenuScreen> screens)
    {
        var screen = MenuStyle.Backdrop(canvas, "Wheel screen");
        h.ActiveSpinner = screen;
        var back = MenuStyle.BackButton(screen);
        // Leaving is left to the handler's back_, not done by hiding the screen here.
        back.Clicked.BindScene(() => { h.ClickSFX(); h.back_(); });
        MenuStyle.Header(screen, "LUCKY WHEEL");
        // Left empty as a parent for the wheel, separate from the header and the back button.
        h.SpinnerCanvas = Ui.Group(screen, "Wheel", UiLayout.Fill());
        screen.Hide();
        // Only a back button is given; the screen has no main button to confirm with.
        Keys(screen, screens, back: back);
    }

    /// <summary>What shows while a mission loads; the keys do nothing on it.</summary>
    static void LoadingPanel(SceneObject canvas, MainMenuUIHandler h, List<MenuScreen> screens)
    {
        // Has no buttons at all, so a player cannot leave it while the mission loads.
        var panel = MenuStyle.Backdrop(canvas, "Loading");
        Ui.Label(panel, "Title", "LOADING...", UiLayout.At(UiAnchor.Centre, new(0, -20), new(600, 80)), 56);
        Ui.Label(panel, "Tip", "In flight, F2 switches between arrow and tilt steering.", UiLayout.At(UiAnchor.Centre, new(0, 50), new(800, 34)), MenuStyle.BodySize, colour: MenuStyle.Soft);
        h.loadingPanal = panel;
        panel.Hide();
        // Still registered, but with no buttons, which is what leaves the keys without effect
        // here.
        Keys(panel, screens);
    }
}
