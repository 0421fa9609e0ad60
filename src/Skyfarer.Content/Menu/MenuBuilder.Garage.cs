/*
 * Builds the garage screen and hands its widgets to MainMenuUIHandler, which the buttons call back
 * into. Garage lays out the screen, has Ratings fill the card of rating bars, and calls
 * AircraftCard once per aircraft for a button and its LocalInApp entry. The texts and bars start
 * blank or at zero, so they show real values only once they are set through the handler's fields.
 * The screen is hidden when built, and its buttons go to Keys last, when all of them exist.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Menu;

// The garage: the selected aircraft's name and ratings, the row of every aircraft with its prices, and the main button.
static partial class MenuBuilder
{
    /// <summary>
    /// A step of 168 leaves a gap of 12 between cards 156 wide. RowWidth must agree with the scroll
    /// view in Garage, which is 56 narrower than its parent: 1280 - 56 = 1224. AircraftCard uses it
    /// to centre a card.
    /// </summary>
    const float CardWidth = 156f, CardStep = 168f, RowWidth = 1224f;

    static void Garage(SceneObject canvas, MainMenuUIHandler h, GameDefinitions definitions, HangarObjects hangar, List<MenuScreen> screens)
    {
        var screen = Ui.Group(canvas, "Garage", UiLayout.Fill());
        // The controls sit in a group of their own inside the screen, and the handler holds both,
        // so it can hide the controls without hiding the whole screen.
        var controls = Ui.Group(screen, "Garage controls", UiLayout.Fill());
        h.iap_gargePanel = screen;
        h.garagePanal = controls;

        var back = MenuStyle.BackButton(controls);
        // The garage is hidden before the main menu is activated, so the two screens do not
        // overlap.
        back.Clicked.BindScene(() =>
        {
            h.ClickSFX();
            screen.Hide();
            h.activemainmenu();
        });
        MenuStyle.Header(controls, "GARAGE");
        Ratings(controls, h);

        var fleet = definitions.Aircraft;
        // The content grows with the fleet. Ten aircraft give 16 + 10 * 168 = 1696; the last card
        // starts at 8 + 9 * 168 = 1520 and ends at 1676, inside the content.
        var row = Ui.ScrollView(controls, "Aircraft row", new UiLayout(new(0, 1), new(1, 1), new(0.5f, 1), new(0, -16), new(-56, 150)),
            new Vector2(16 + fleet.Count * CardStep, 150), background: MenuStyle.Glass);
        h.garage_airplanesScroll = row;
        h.iap_buttonsContainer = row.Content!.Owner;
        h.localInApp = new LocalInApp[fleet.Count];
        var buttons = new Button[fleet.Count];
        // Fleet, models, buttons and entries are paired by position here, while AircraftCard
        // places its card and reports clicks by aircraft.Index. The fleet must therefore be listed
        // in index order from 0, or a click would select a different entry from the one stored for
        // that card.
        for (int i = 0; i < fleet.Count; i++)
            (buttons[i], h.localInApp[i]) = AircraftCard(row.Content.Owner, h, fleet[i], hangar.Models[i]);

        var main = MenuStyle.Button(controls, "Next or unlock", MainMenuUIHandler.NextLabel, UiLayout.At(UiAnchor.BottomRight, new(-28, -184), new(280, 72)), MenuStyle.Kind.Primary, 30);
        h.iapLocal_buyOrNextBtn = main;
        // The label is looked up among the button's children, inactive ones included, and must
        // exist because the next line uses it at once. That line moves it 22 to the left to make
        // room for the icon on the right.
        h.iapLocal_buyOrNextBtnText = main.Owner.FindInChildren<Label>(includeInactive: true)!;
        h.iapLocal_buyOrNextBtnText.Owner.Get<UiRect>()!.AnchoredPosition = new Vector2(-22, 0);
        // Both icons take the same place on the right of the button, so they would cover each
        // other if shown together.
        h.next_icon = Ui.Image(main.Owner, "Next icon", UiLayout.At(UiAnchor.Right, new(-22, 0), new(26, 30)), MenuStyle.Ink, Sprites.ArrowRight).Owner;
        h.unlock_icon = MenuStyle.Padlock(main.Owner, "Unlock icon", UiLayout.At(UiAnchor.Right, new(-22, 0), new(26, 32)), MenuStyle.Ink);
        // The same object as the owner of iapLocal_buyOrNextBtn, so hiding it through either field
        // hides the one main button.
        h.playBtn = main.Owner;
        var video = MenuStyle.Button(controls, "Unlock with a video", "UNLOCK WITH A VIDEO", UiLayout.At(UiAnchor.BottomRight, new(-28, -266), new(280, 56)), size: 20);
        video.Clicked.BindScene(() => { h.ClickSFX(); h.WatchVidUnlockPlane(); });
        h.unlockWatchVideoBtn = video.Owner;

        h.GarageTutorial = MenuStyle.Hint(controls, "Garage hint", "Pick an aircraft, then press NEXT", UiLayout.At(UiAnchor.Bottom, new(0, -180), new(420, 56)));
        screen.Hide();
        // The selection is passed as a function, so it is read when asked for and follows later
        // changes of currentBtnID.
        Keys(screen, screens, primary: main, back: back, row: buttons, selected: () => MainMenuUIHandler.currentBtnID);
    }

    /// <summary>The selected aircraft's name and role over its three rating bars.</summary>
    static void Ratings(SceneObject controls, MainMenuUIHandler h)
    {
        // The rating rows are 52 apart. The last starts at 208 and its track ends at 208 + 28 + 12
        // = 248, inside the card's height of 262.
        var card = MenuStyle.Card(controls, "Ratings", UiLayout.At(UiAnchor.TopLeft, new(28, 104), new(380, 262)));
        h.aircraftNameText = Ui.Label(card, "Name", "", UiLayout.At(UiAnchor.TopLeft, new(22, 16), new(340, 44)), 34, TextAlign.Left);
        h.aircraftRoleText = Ui.Label(card, "Role", "", UiLayout.At(UiAnchor.TopLeft, new(22, 60), new(340, 26)), MenuStyle.SmallSize, TextAlign.Left, MenuStyle.Accent);
        (h.speedSlider, h.speedText) = Rating(card, "SPEED", 104);
        (h.handlingSlider, h.handlingText) = Rating(card, "HANDLING", 156);
        (h.weightSlider, h.weightText) = Rating(card, "WEIGHT", 208);
    }

    static (Image Bar, Label Value) Rating(SceneObject card, string caption, float y)
    {
        Ui.Label(card, caption, caption, UiLayout.At(UiAnchor.TopLeft, new(22, y), new(200, 24)), MenuStyle.SmallSize, TextAlign.Left, MenuStyle.Soft);
        var value = Ui.Label(card, caption + " value", "0", UiLayout.At(UiAnchor.TopRight, new(-22, y), new(80, 24)), MenuStyle.SmallSize, TextAlign.Right);
        var track = Ui.Panel(card, caption + " track", UiLayout.At(UiAnchor.TopLeft, new(22, y + 28), new(336, 12)), Color.White.WithAlpha(0.15f), Sprites.Rounded);
        // The fill covers the whole track and is revealed horizontally from 0, so a rating is
        // shown by changing the fill amount, not the width.
        var bar = Ui.Image(track, "Fill", UiLayout.Fill(), MenuStyle.Accent, Sprites.Rounded, ImageFill.Horizontal, 0f);
        return (bar, value);
    }

    /// <summary>
    /// One aircraft's button in the row: its own image is the selection frame (clear until
    /// selected), the card inside shows the name, the prices and the padlock.
    /// </summary>
    static (Button, LocalInApp) AircraftCard(SceneObject content, MainMenuUIHandler h, AircraftDefinition aircraft, SceneObject model)
    {
        int index = aircraft.Index;
        float x = 8 + index * CardStep;
        var button = Ui.Button(content, $"Aircraft {index}", null, UiLayout.At(UiAnchor.TopLeft, new(x, 10), new(CardWidth, 130)), MenuStyle.Accent.WithAlpha(0f));
        // The scroll offset that brings the card's centre to the middle of the row. Index 4 has x
        // = 680 and its centre at 758, so the value is -(758 - 612) = -146; index 0 gives 526. The
        // value is not limited to the scroll range here.
        button.Owner.Add<SpecificScrollValue>(s => s.specificScrollValue = -(x + CardWidth / 2f - RowWidth / 2f));
        button.Clicked.BindScene(() => { h.ClickSFX(); h.CheckCurrentProductStatus(index); });
        // The inset of 5 on each side leaves a border of the button's own image visible around the
        // card, which is where the selection frame appears.
        var card = MenuStyle.Card(button.Owner, "Card", UiLayout.Fill(5), MenuStyle.Panel.WithAlpha(0.92f));
        Ui.Label(card, "Number", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiLayout.At(UiAnchor.TopLeft, new(10, 6), new(40, 22)), 16, TextAlign.Left, MenuStyle.Soft);
        Ui.Label(card, "Name", aircraft.Name, UiLayout.At(UiAnchor.Top, new(0, 30), new(140, 26)), 19);
        // The strip divides its width of 96 by anchors into 50% body, 30% trim and 20% accent
        // colour, so the parts keep their proportions if the strip is resized.
        var livery = Ui.Group(card, "Livery", UiLayout.At(UiAnchor.Top, new(0, 60), new(96, 6)));
        Ui.Image(livery, "Body", new UiLayout(new(0, 0), new(0.5f, 1), new(0.5f), Vector2.Zero, Vector2.Zero), aircraft.Look.Body);
        Ui.Image(livery, "Trim", new UiLayout(new(0.5f, 0), new(0.8f, 1), new(0.5f), Vector2.Zero, Vector2.Zero), aircraft.Look.Trim);
        Ui.Image(livery, "Accent", new UiLayout(new(0.8f, 0), new(1, 1), new(0.5f), Vector2.Zero, Vector2.Zero), aircraft.Look.Accent);

        // The entry ties the aircraft's hangar model to its prices, ratings and card widgets. The
        // two price labels are added below and start empty; the amounts are held as numbers in
        // price and dinero.
        var a = new LocalInApp
        {
            product = model,
            price = aircraft.PriceCoins,
            dinero = aircraft.PriceDinero,
            speed = aircraft.SpeedRating,
            handling = aircraft.HandlingRating,
            weight = aircraft.WeightRating,
            priceImage = MenuStyle.CoinIcon(card, "Coin icon", UiLayout.At(UiAnchor.BottomLeft, new(10, -34), new(18, 18))),
            dineroPriceimage = MenuStyle.DineroIcon(card, "Dinero icon", UiLayout.At(UiAnchor.BottomLeft, new(10, -10), new(18, 18))),
            lockimage = MenuStyle.Padlock(card, "Padlock", UiLayout.At(UiAnchor.TopRight, new(-10, 8), new(18, 22)), MenuStyle.Soft),
        };
        a.priceText = Ui.Label(card, "Price", "", UiLayout.At(UiAnchor.BottomLeft, new(34, -32), new(110, 22)), 18, TextAlign.Left);
        a.dineroPriceText = Ui.Label(card, "Dinero price", "", UiLayout.At(UiAnchor.BottomLeft, new(34, -8), new(110, 22)), 18, TextAlign.Left);
        return (button, a);
    }
}
