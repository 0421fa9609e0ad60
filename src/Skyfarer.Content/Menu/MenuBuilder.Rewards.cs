/*
 * Builds the reward side of the main menu in code and wires it to the menu handler. Rewards sets
 * the share wait and then calls one builder after another; they leave their panels, labels and
 * buttons in fields of the handler, which is the state shared with the rest of the menu. Clicks
 * travel the other way, through small lambdas that play the click sound and call back into the
 * handler. The handler must already hold its menu panel, top bar and wheel canvas when Rewards
 * runs, because the builders use them without a null check.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Animation;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Services;

namespace Skyfarer.Content.Menu;

// The daily rewards: their buttons on the main menu and the currency bar, the bonus panel with its
// fifteen days, the claimed pop-up, the gift pop-ups, the video waiting panel, and the wheel's contents.
static partial class MenuBuilder
{
    /// <summary>Seconds between two shares.</summary>
    public const float ShareWait = 60f;

    /// <summary>The timed free spin comes back after this many milliseconds: four hours.</summary>
    public const float FreeSpinWaitMs = 4 * 60 * 60 * 1000f;

    static partial void Rewards(SceneObject canvas, MainMenuUIHandler h, List<MenuScreen> screens)
    {
        h.RewardAfter_inSeconds = ShareWait;
        // The share button is optional: when the handler has none, the whole chain is skipped and
        // nothing is bound.
        h.menu_shareBtn?.Clicked.BindScene(() => h.CheckTotalTimeForShare(1));
        RewardButtons(h);
        FreeCurrencyButtons(h);
        WheelContents(canvas, h, screens);
        BonusPanel(canvas, h, screens);
        ClaimedPopUp(canvas, h, screens);
        GiftPopUp(canvas, h, screens);
        FreeGiftPanel(canvas, h, screens);
        // The same builder makes a second panel for the wheel under another name, so the two
        // waiting panels are shown and hidden independently.
        h.loadingAD = VideoWaitingPanel(canvas, "Loading video", screens);
    }

    /// <summary>The main menu's column of rewards at the right: the bonus, the daily gift, the free gift and the timed free spin.</summary>
    static void RewardButtons(MainMenuUIHandler h)
    {
        var panel = h.menu_panel!;
        // Rows step down by 68 units with buttons 56 high, which leaves a gap of 12: row 0 starts
        // at 104 and row 3 at 308.
        UiLayout Row(int i) => UiLayout.At(UiAnchor.TopRight, new(-40, 104 + i * 68), new(240, 56));
        h.dailyBonusButton = MenuStyle.Button(panel, "Daily bonus", "DAILY BONUS", Row(0), MenuStyle.Kind.Primary);
        h.dailyBonusButton.Clicked.BindScene(() => { h.ClickSFX(); h.DayCheck(true); });
        var gift = MenuStyle.Button(panel, "Daily gift", "DAILY GIFT", Row(1));
        gift.Clicked.BindScene(() => { h.ClickSFX(); h.GetDailyGift_RewardVid(); });
        var free = MenuStyle.Button(panel, "Free gift", "FREE GIFT", Row(2));
        free.Clicked.BindScene(() => { h.ClickSFX(); h.FreeGift_Show(); });

        // The button has no caption of its own, because two labels fill the same space over it,
        // one for the ready state and one for the countdown. Both go to the timer, which needs
        // them to tell the states apart.
        var spin = MenuStyle.Button(panel, "Free spin", "", Row(3));
        var ready = Ui.Label(spin.Owner, "Ready", "FREE SPIN!", UiLayout.Fill(), MenuStyle.ButtonSize, colour: MenuStyle.Accent);
        var waiting = Ui.Label(spin.Owner, "Waiting", "", UiLayout.Fill(), MenuStyle.SmallSize, colour: MenuStyle.Soft);
        // The timer sits on the button's own object, so it lives and dies with the button it
        // controls. It must exist before the click is bound below, since the handler is a method
        // of this very instance.
        var timer = spin.Owner.Add<DailyLevelTimer>(t =>
        {
            // 14,400,000 ms, which a float still holds exactly, as whole numbers are exact up to
            // 16,777,216. A wait of five hours, 18,000,000, would already lie beyond that limit.
            t._waitTime = FreeSpinWaitMs;
            t._dailyLevelBtn = spin;
            t._dailyLevelBtnImg = spin.Owner.Get<Image>();
            t._activeBtnTxt = ready;
            t._inactiveBtnTxt = waiting;
            t._activeBtnSprite = Sprites.Rounded;
            t._inactiveBtnSprite = Sprites.Rounded;
        });
        spin.Clicked.BindScene(timer.DailyLevelBtnClick);
    }

    /// <summary>A small "+" under each currency: free coins and free Dinero for a video.</summary>
    static void FreeCurrencyButtons(MainMenuUIHandler h)
    {
        var bar = h.TopBar!;
        var coins = MenuStyle.Button(bar, "Free coins", "+ FREE", UiLayout.At(UiAnchor.TopRight, new(-262, 72), new(110, 30)), size: MenuStyle.SmallSize);
        // Both currency buttons call the same handler method; only the offer passed tells it
        // whether coins or Dinero were asked for.
        coins.Clicked.BindScene(() => { h.ClickSFX(); h.FreeCurrency(MainMenuUIHandler.FreeCoinsOffer); });
        var dinero = MenuStyle.Button(bar, "Free Dinero", "+ FREE", UiLayout.At(UiAnchor.TopRight, new(-40, 72), new(110, 30)), size: MenuStyle.SmallSize);
        dinero.Clicked.BindScene(() => { h.ClickSFX(); h.FreeCurrency(MainMenuUIHandler.FreeDineroOffer); });
    }

    /// <summary>The bonus panel: fifteen days in three rows of five; the day on offer pulses, with its glow and "CLAIM".</summary>
    static void BonusPanel(SceneObject canvas, MainMenuUIHandler h, List<MenuScreen> screens)
    {
        var (cover, card) = MenuStyle.PopUp(canvas, "Daily bonus", "DAILY BONUS", new(1000, 600));
        h.dailyBonusPanel = cover;
        MenuStyle.Body(card, "Text", "Come back every day: each day pays more.", UiLayout.At(UiAnchor.Top, new(0, 70), new(900, 30)));
        // Three parallel arrays: index d means the same day in each of them, and the handler
        // receives them as a set, so they must keep the same length and order.
        var days = new Button[DailyRewards.Days];
        var labels = new SceneObject[DailyRewards.Days];
        var glows = new SceneObject[DailyRewards.Days];
        for (int d = 0; d < DailyRewards.Days; d++)
        {
            // Column is d % 5 and row is d / 5 in whole numbers. Day index 7 gives column 2, row
            // 1, so x = -372 + 372 = 0 and y = 112 + 142 = 254. The third row ends at 396 + 128 =
            // 524, just above the close button, which starts at 532 on this card; a fourth row
            // would run into it.
            var at = new Vector2(-372 + d % 5 * 186, 112 + d / 5 * 142);
            // The glow is 12 units wider and higher than the day button and starts 6 higher, so it
            // shows as an even rim of 6 units. It hangs from the card and not from the button, so
            // the button's swell does not scale it.
            glows[d] = Ui.Panel(card, $"Glow {d}", UiLayout.At(UiAnchor.Top, at - new Vector2(0, 6), new(182, 140)), MenuStyle.Accent.WithAlpha(0.35f), Sprites.Rounded);
            (days[d], labels[d]) = DayButton(card, d, at);
            // A for loop has one variable for all its turns, so a lambda that captured d would see
            // its final value, DailyRewards.Days, whichever day was pressed. The copy gives each
            // handler its own zero-based index.
            int day = d;
            days[d].Clicked.BindScene(() => { h.ClickSFX(); h.DailyBonus(day); });
        }
        h.dailyRewardDays = days;
        h.claimNowText = labels;
        h.DailyrewardGlow = glows;
        var close = MenuStyle.Button(card, "Close", "CLOSE", UiLayout.At(UiAnchor.Bottom, new(0, -18), new(200, 50)));
        close.Clicked.BindScene(() => { h.ClickSFX(); cover.Hide(); });
        Keys(cover, screens, back: close);
    }

    /// <summary>
    /// Builds one day's button from its zero-based entry in the reward table, so the table needs at
    /// least DailyRewards.Days entries. The claim label's object is returned beside the button
    /// because the caller collects it for the handler, to be switched with the day's state.
    /// </summary>
    static (Button Day, SceneObject Claim) DayButton(SceneObject card, int d, Vector2 at)
    {
        var reward = DailyRewards.Table[d];
        // No caption here: the day, the amount and the claim line are separate labels placed
        // inside the button.
        var b = Ui.Button(card, $"Day {d + 1}", null, UiLayout.At(UiAnchor.Top, at, new(170, 128)), MenuStyle.Raised, Sprites.Rounded);
        Ui.Label(b.Owner, "Day", $"DAY {d + 1}", UiLayout.At(UiAnchor.Top, new(0, 6), new(160, 24)), MenuStyle.SmallSize, colour: MenuStyle.Soft);
        RewardIcon(b.Owner, "Icon", reward.Kind, UiLayout.At(UiAnchor.Centre, new(0, -12), new(38, 38)));
        // Sits 28 units above the lower edge, exactly over the claim line, which takes the units
        // from 4 to 28; making either taller makes them overlap.
        Ui.Label(b.Owner, "Amount", AmountCaption(reward.Kind, reward.Claim), UiLayout.At(UiAnchor.Bottom, new(0, -28), new(160, 24)), 22);
        var claim = Ui.Label(b.Owner, "Claim", "CLAIM", UiLayout.At(UiAnchor.Bottom, new(0, -4), new(160, 24)), MenuStyle.SmallSize, colour: MenuStyle.Accent).Owner;
        Pulse(b.Owner);
        return (b, claim);
    }

    /// <summary>A gentle, endless swell: the day on offer breathes.</summary>
    static void Pulse(SceneObject o)
    {
        // The first and last keys are equal, so the one-second loop closes without a jump. The
        // empty track path means the object that carries the controller, and z stays at 1 because
        // the picture is flat.
        var clip = new AnimationClip("Pulse", loop: true);
        clip.Track("", TrackProperty.Scale).Key(0f, Vector3.One).Key(0.5f, new Vector3(1.06f, 1.06f, 1f)).Key(1f, Vector3.One);
        var c = o.Add<AnimationController>();
        c.AddState("Pulse", clip);
        // Starts switched off, so a new day button stands still until its controller is enabled.
        c.Enabled = false;
    }

    /// <summary>
    /// Coins and Dinero show the bare number, since the icon above it tells them apart. Everything
    /// else is counted in spins: 1 gives "1 SPIN", 3 gives "3 SPINS". The default arm also takes
    /// any kind added to the enum later, which would then read as spins, as it would get the star
    /// in RewardIcon.
    /// </summary>
    static string AmountCaption(RewardKind kind, int amount) => kind switch
    {
        RewardKind.Coins => $"{amount}",
        RewardKind.Dinero => $"{amount}",
        _ => amount == 1 ? "1 SPIN" : $"{amount} SPINS",
    };

    /// <summary>A coin, a Dinero gem or a spin star.</summary>
    static SceneObject RewardIcon(SceneObject parent, string name, RewardKind kind, UiLayout layout) => kind switch
    {
        RewardKind.Coins => MenuStyle.CoinIcon(parent, name, layout),
        RewardKind.Dinero => MenuStyle.DineroIcon(parent, name, layout),
        _ => Ui.Panel(parent, name, layout, MenuStyle.Accent, Sprites.Star),
    };

    /// <summary>One icon per reward kind, in the order of <see cref="RewardKind"/>, all hidden: the menu shows the one meant.</summary>
    static SceneObject[] KindIcons(SceneObject parent, UiLayout layout)
    {
        // Enum.GetValues orders by numeric value, not by place in the source. The array index
        // therefore equals the kind's number only while the values run from 0 without gaps; keep
        // that in mind when adding a kind.
        var icons = Enum.GetValues<RewardKind>().Select(k => RewardIcon(parent, $"{k} icon", k, layout)).ToArray();
        foreach (var icon in icons) icon.Hide();
        return icons;
    }

    /// <summary>What a claim paid, with the offer to double it for a video.</summary>
    static void ClaimedPopUp(SceneObject canvas, MainMenuUIHandler h, List<MenuScreen> screens)
    {
        // The icons and the empty amount label are placeholders in the layout: they are handed to
        // the handler, which knows the claimed reward only at run time.
        var (cover, card) = MenuStyle.PopUp(canvas, "Bonus claimed", "BONUS CLAIMED!", new(600, 380));
        h.dailyRewardSubPanel = cover;
        h.DailyRewardImages = KindIcons(card, UiLayout.At(UiAnchor.Top, new(0, 84), new(72, 72)));
        h.dailyRewardAmountText = Ui.Label(card, "Amount", "", UiLayout.At(UiAnchor.Top, new(0, 166), new(520, 44)), 36);
        var video = MenuStyle.Button(card, "Double it", "DOUBLE IT: WATCH A VIDEO", UiLayout.At(UiAnchor.Bottom, new(0, -96), new(420, 60)), MenuStyle.Kind.Primary, 22);
        // This pop-up is hidden before the video is asked for, so it does not stand in front of
        // what follows. The bonus panel behind it is left as it is.
        video.Clicked.BindScene(() => { h.ClickSFX(); cover.Hide(); h.Double_Reward_Daily(); });
        var done = MenuStyle.Button(card, "Collect", "COLLECT", UiLayout.At(UiAnchor.Bottom, new(0, -24), new(240, 56)));
        // Collecting ends the whole visit: the pop-up goes, and the bonus panel behind it too.
        done.Clicked.BindScene(() => { h.ClickSFX(); cover.Hide(); h.dailyBonusPanel?.Hide(); });
        Keys(cover, screens, primary: video, back: done);
    }

    /// <summary>
    /// Builds the daily gift's result card with one hidden icon per reward kind and an empty text,
    /// both left for the handler to fill in.
    /// </summary>
    static void GiftPopUp(SceneObject canvas, MainMenuUIHandler h, List<MenuScreen> screens)
    {
        var (cover, card) = MenuStyle.PopUp(canvas, "Daily gift", "YOUR DAILY GIFT", new(600, 330));
        h.claim = cover;
        h.DailyGift = KindIcons(card, UiLayout.At(UiAnchor.Top, new(0, 84), new(72, 72)));
        h.claimText = Ui.Label(card, "Text", "", UiLayout.At(UiAnchor.Top, new(0, 168), new(540, 44)), 32);
        var ok = MenuStyle.Button(card, "OK", "OK", UiLayout.At(UiAnchor.Bottom, new(0, -24), new(200, 56)), MenuStyle.Kind.Primary);
        ok.Clicked.BindScene(() => { h.ClickSFX(); cover.Hide(); });
        // There is nothing to decide here, so the one button serves as both the primary and the
        // back choice.
        Keys(cover, screens, primary: ok, back: ok);
    }

    /// <summary>
    /// Offers coins for a video before anything is paid. The number in the text is read from the
    /// handler's constant, so the promise follows that value when it changes.
    /// </summary>
    static void FreeGiftPanel(SceneObject canvas, MainMenuUIHandler h, List<MenuScreen> screens)
    {
        var (cover, card) = MenuStyle.PopUp(canvas, "Free gift", "FREE GIFT", new(600, 360));
        h.freeGift = cover;
        MenuStyle.CoinIcon(card, "Coin", UiLayout.At(UiAnchor.Top, new(0, 84), new(72, 72)));
        MenuStyle.Body(card, "Text", $"Watch a short video and get {MainMenuUIHandler.FreeCoins} coins.", UiLayout.At(UiAnchor.Top, new(0, 170), new(520, 40)));
        var watch = MenuStyle.Button(card, "Watch", "WATCH A VIDEO", UiLayout.At(UiAnchor.Bottom, new(-130, -24), new(240, 60)), MenuStyle.Kind.Primary, 22);
        // Only the handler is called here; unlike the claimed pop-up, this lambda does not hide
        // its own cover first.
        watch.Clicked.BindScene(() => { h.ClickSFX(); h.RewardVideoFreeGift(); });
        var close = MenuStyle.Button(card, "Close", "CLOSE", UiLayout.At(UiAnchor.Bottom, new(130, -24), new(200, 60)));
        close.Clicked.BindScene(() => { h.ClickSFX(); cover.Hide(); });
        Keys(cover, screens, primary: watch, back: close);
    }

    /// <summary>What stands while a video is fetched; it goes by itself.</summary>
    static SceneObject VideoWaitingPanel(SceneObject parent, string name, List<MenuScreen> screens)
    {
        var panel = Ui.Panel(parent, name, UiLayout.Fill(), MenuStyle.Dim);
        Ui.Label(panel, "Text", "LOADING VIDEO...", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(600, 80)), 44);
        panel.Add<LoadingAD>();
        panel.Hide();
        // Registered with no primary and no back button, as the panel offers the player nothing to
        // press.
        Keys(panel, screens);
        return panel;
    }
}
