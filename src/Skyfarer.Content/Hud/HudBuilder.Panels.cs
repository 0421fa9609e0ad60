using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Hud;
using static Skyfarer.Content.Hud.HudWidgets;

namespace Skyfarer.Content.Hud;

// The panels: required aircraft, pause, fail, victory, results, loading and the rewarded-video notices.
public static partial class HudBuilder
{
    static void AircraftPanels(SceneObject canvas, UIHandler h)
    {
        (h.x_planeRequiredPanel, h.x_specificAirplanes) = AircraftPanel(canvas, "Aircraft required", "ANOTHER AIRCRAFT NEEDED", "The next mission is flown with");
        (h.x_specificPlaneDescriptionPanel, h.particularAirplaneImage) = AircraftPanel(canvas, "Aircraft description", "CHOOSE ANOTHER AIRCRAFT", "The next mission cannot be flown with");
    }

    /// <summary>A pop-up over the game with a picture of every aircraft (indexed by aircraft index), of which the flow shows one.</summary>
    static (SceneObject Panel, SceneObject[] Pictures) AircraftPanel(SceneObject canvas, string name, string title, string text)
    {
        var (cover, card) = Menu.MenuStyle.PopUp(canvas, name, title, new(620, 400));
        Menu.MenuStyle.Body(card, "Text", text, UiLayout.At(UiAnchor.Top, new(0, 80), new(560, 30)));
        var pictures = Aircraft.AircraftCatalog.All.Select(a => Menu.MenuBuilder.AircraftPicture(card, a)).ToArray();
        return (cover, pictures);
    }

    /// <summary>The panel buttons the mode's flow component answers: next level and the three restarts.</summary>
    sealed record FlowButtons(Button Next, Button Restart, Button FailRestart, Button PauseRestart);

    /// <summary>Builds the panels; returns the pause panel's button to the control-scheme panel and the flow's buttons.</summary>
    static (Button Schemes, FlowButtons Flow) Panels(SceneObject canvas, UIHandler h)
    {
        // Pause: resume, restart and menu, the control schemes, and the controls list beside them.
        var pause = Hidden(canvas, "Pause panel", UiLayout.Fill(), PanelDark);
        Ui.Label(pause, "Title", "PAUSED", UiLayout.At(UiAnchor.Top, new(-330, 90), new(500, 80)), 60, TextAlign.Centre, Accent);
        h.pause_resume = Ui.Button(pause, "Resume", "RESUME", UiLayout.At(UiAnchor.Centre, new(-330, -150), new(340, 66)), Go);
        h.pause_resume.ShortcutId = HudShortcuts.Back;
        var pauseRestart = Ui.Button(pause, "Restart", "RESTART", UiLayout.At(UiAnchor.Centre, new(-330, -70), new(340, 66)));
        h.pause_Home = Ui.Button(pause, "Menu", "MENU", UiLayout.At(UiAnchor.Centre, new(-330, 10), new(340, 66)));
        var schemes = PauseSchemeButtons(pause, h, new(-330, 110));
        ControlsList(pause, UiLayout.At(UiAnchor.Centre, new(250, 10), new(720, 480)));
        h.OnPause.BindScene(pause.Show);
        h.OnResume.BindScene(pause.Hide);
        Track(h, h.pause_resume, "Pause_Resume");
        Track(h, pauseRestart, "Pause_Restart");
        Track(h, h.pause_Home, "Pause_Home");

        // Fail: restart, skip the level for a video, menu.
        var fail = Hidden(canvas, "Fail panel", UiLayout.Fill(), new Color(0.25f, 0.03f, 0.03f, 0.75f));
        Ui.Label(fail, "Title", "MISSION FAILED", UiLayout.At(UiAnchor.Top, new(0, 150), new(700, 90)), 64, TextAlign.Centre, Color.White);
        Ui.Label(fail, "Hint", "TRY AGAIN, OR WATCH A VIDEO TO SKIP THIS LEVEL", UiLayout.At(UiAnchor.Top, new(0, 240), new(800, 40)), 24, TextAlign.Centre, Soft);
        var failRestart = Ui.Button(fail, "Restart", "RESTART", UiLayout.At(UiAnchor.Centre, new(0, 20), new(320, 70)), Go);
        var skip = Ui.Button(fail, "Skip level", "SKIP LEVEL (VIDEO)", UiLayout.At(UiAnchor.Centre, new(0, 110), new(320, 62)), Accent.WithAlpha(0.95f));
        failRestart.ShortcutId = HudShortcuts.Next;
        skip.Clicked.BindScene(h.WatchVidlevelsSkip);
        h.fail_Home = Ui.Button(fail, "Menu", "MENU", UiLayout.At(UiAnchor.Centre, new(0, 190), new(320, 62)));
        h.OnFail.BindScene(fail.Show);
        Track(h, failRestart, "Fail_Restart");
        Track(h, skip, "Fail_SkipLevel");
        Track(h, h.fail_Home, "Fail_Home");

        h.victoryPanal = Hidden(canvas, "Victory panel", UiLayout.Fill(), new Color(0, 0, 0, 0.25f));
        Ui.Label(h.victoryPanal, "Title", "MISSION COMPLETE", UiLayout.At(UiAnchor.Top, new(0, 160), new(800, 90)), 64, TextAlign.Centre, Accent);
        VictoryStars(h.victoryPanal);

        var (next, restart) = Results(canvas, h);
        // Over the results: what the next level needs is decided there.
        AircraftPanels(canvas, h);
        return (schemes, new FlowButtons(next, restart, failRestart, pauseRestart));
    }

    /// <summary>The mission time the results' flight figures are worked out from.</summary>
    const float ResultsTimeFigure = 45f;

    /// <summary>The results card: the flight on the left, what it earned on the right, the totals counting up, and menu, restart and next.</summary>
    static (Button Next, Button Restart) Results(SceneObject canvas, UIHandler h)
    {
        // The time the results' distance and air time are figured from: distance = this × (speed ÷ 20), air time = this ÷ 1.5.
        h.timeLeft = ResultsTimeFigure;
        var results = Hidden(canvas, "Results panel", UiLayout.Fill(), PanelDark);
        var card = Ui.Panel(results, "Card", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(900, 600)), Glass, Sprites.Rounded);
        Ui.Label(card, "Title", "RESULTS", UiLayout.At(UiAnchor.Top, new(0, 18), new(600, 60)), 50, TextAlign.Centre, Accent);
        h.levelnoText = ResultRow(card, "Level", 0, 0);
        h.totalDistanceText = ResultRow(card, "Distance", 0, 1);
        h.totalSpeedCalculate = ResultRow(card, "Top speed", 0, 2);
        h.totalAirTime = ResultRow(card, "Air time", 0, 3);
        h.up_missionScoreTxt = ResultRow(card, "Mission reward", 1, 0);
        h.up_bonusScoreTxt = ResultRow(card, "Bonus", 1, 1);
        h.up_NoRetryTxt = ResultRow(card, "No-retry Dinero", 1, 2);
        h.TotalAirTimeDineroText = ResultRow(card, "Air time Dinero", 1, 3);
        h.totalCollectDinero = ResultRow(card, "Dinero collected", 1, 4);
        h.totalCollectAmountDinero = ResultRow(card, "Dinero value", 1, 5);

        var totals = Ui.Panel(card, "Totals", UiLayout.At(UiAnchor.Bottom, new(0, -120), new(820, 86)), PanelDark, Sprites.Rounded);
        h.resultsCoinIcon = Menu.MenuStyle.CoinIcon(totals, "Coin icon", UiLayout.At(UiAnchor.Left, new(40, 0), new(50, 50)));
        h.TotalCoins = Ui.Label(totals, "Total coins", "0", UiLayout.At(UiAnchor.Left, new(110, 0), new(260, 60)), 46, TextAlign.Left, Accent);
        Menu.MenuStyle.DineroIcon(totals, "Dinero icon", UiLayout.At(UiAnchor.Left, new(440, 0), new(46, 46)));
        h.totalDinero = Ui.Label(totals, "Total Dinero", "0", UiLayout.At(UiAnchor.Left, new(510, 0), new(260, 60)), 46, TextAlign.Left, Color.FromHex("#5CE08A"));

        h.up_Home = Ui.Button(card, "Menu", "MENU", UiLayout.At(UiAnchor.Bottom, new(-290, -30), new(240, 64)));
        var restart = Ui.Button(card, "Restart", "RESTART", UiLayout.At(UiAnchor.Bottom, new(0, -30), new(240, 64)));
        var next = Ui.Button(card, "Next", "NEXT LEVEL", UiLayout.At(UiAnchor.Bottom, new(290, -30), new(240, 64)), Go);
        next.ShortcutId = HudShortcuts.Next;
        // The scene runs the results once, as the panel appears after the win; the flight's
        // controls go, with nothing left to fly.
        h.OnLevelUp.BindScene(() =>
        {
            h.gp_Control?.Hide();
            results.Show();
            h.SetResults();
        });
        Track(h, h.up_Home, "LevelUp_Home");
        Track(h, restart, "LevelUp_Restart");
        Track(h, next, "LevelUp_Next");
        return (next, restart);
    }

    static Label ResultRow(SceneObject card, string caption, int column, int row)
    {
        float x = column == 0 ? -225 : 225, y = 100 + row * 44;
        Ui.Label(card, caption, caption.ToUpperInvariant(), UiLayout.At(UiAnchor.Top, new(x - 80, y), new(250, 36)), 22, TextAlign.Left, Soft);
        return Ui.Label(card, caption + " value", "0", UiLayout.At(UiAnchor.Top, new(x + 130, y), new(160, 36)), 26, TextAlign.Right);
    }

    /// <summary>The panel button's analytics event.</summary>
    static void Track(UIHandler h, Button button, string eventName) => button.Clicked.BindScene(() => h.PanelButtonsEvent(eventName));

    static void LoadingPanels(SceneObject canvas, UIHandler h)
    {
        h.x_LoadingPanel = Hidden(canvas, "Loading panel", UiLayout.Fill(), Color.FromHex("#0B1422"));
        Ui.Label(h.x_LoadingPanel, "Text", "LOADING...", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(500, 80)), 48);
        h.loadingAD = Hidden(canvas, "Loading video", UiLayout.Fill(), PanelDark);
        Ui.Label(h.loadingAD, "Text", "LOADING VIDEO...", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(500, 80)), 40);
        h.rewardedAdUnavailable = Notice(canvas, "No video", "NO VIDEO AVAILABLE RIGHT NOW", new(0, 0));
    }
}
