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
        h.x_planeRequiredPanel = Hidden(canvas, "Aircraft required", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(620, 320)), PanelDark, Sprites.Rounded);
        Ui.Label(h.x_planeRequiredPanel, "Title", "THIS MISSION NEEDS ANOTHER AIRCRAFT", UiLayout.At(UiAnchor.Top, new(0, 20), new(580, 40)), 26);
        h.x_specificPlaneDescriptionPanel = Hidden(canvas, "Aircraft description", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(620, 320)), PanelDark, Sprites.Rounded);
        var pictures = new SceneObject[Aircraft.AircraftCatalog.All.Count];
        var particular = new SceneObject[Aircraft.AircraftCatalog.All.Count];
        for (int i = 0; i < pictures.Length; i++)
        {
            string name = Aircraft.AircraftCatalog.Get(i).Name.ToUpperInvariant();
            pictures[i] = Ui.Group(h.x_planeRequiredPanel, $"Aircraft {i}", UiLayout.At(UiAnchor.Centre, new(0, 30), new(400, 120)));
            Ui.Label(pictures[i], "Name", name, UiLayout.Fill(), 40, TextAlign.Centre, Accent);
            pictures[i].Hide();
            particular[i] = Ui.Group(h.x_specificPlaneDescriptionPanel, $"Aircraft {i}", UiLayout.At(UiAnchor.Centre, new(0, 30), new(400, 120)));
            Ui.Label(particular[i], "Name", name, UiLayout.Fill(), 40, TextAlign.Centre, Accent);
            particular[i].Hide();
        }
        h.x_specificAirplanes = pictures;
        h.particularAirplaneImage = particular;
    }

    /// <summary>Builds the panels; returns the pause panel's button to the control-scheme panel.</summary>
    static Button Panels(SceneObject canvas, UIHandler h)
    {
        // Pause: resume and menu, the control schemes, and the controls list beside them.
        var pause = Hidden(canvas, "Pause panel", UiLayout.Fill(), PanelDark);
        Ui.Label(pause, "Title", "PAUSED", UiLayout.At(UiAnchor.Top, new(-330, 90), new(500, 80)), 60, TextAlign.Centre, Accent);
        h.pause_resume = Ui.Button(pause, "Resume", "RESUME", UiLayout.At(UiAnchor.Centre, new(-330, -110), new(340, 70)), Go);
        h.pause_resume.ShortcutId = HudShortcuts.Back;
        h.pause_Home = Ui.Button(pause, "Menu", "MENU", UiLayout.At(UiAnchor.Centre, new(-330, -20), new(340, 70)));
        var schemes = PauseSchemeButtons(pause, h, new(-330, 90));
        ControlsList(pause, UiLayout.At(UiAnchor.Centre, new(250, 0), new(680, 420)));
        h.OnPause.BindScene(pause.Show);
        h.OnResume.BindScene(pause.Hide);

        var fail = Hidden(canvas, "Fail panel", UiLayout.Fill(), new Color(0.25f, 0.03f, 0.03f, 0.75f));
        Ui.Label(fail, "Title", "MISSION FAILED", UiLayout.At(UiAnchor.Top, new(0, 150), new(700, 90)), 64, TextAlign.Centre, Color.White);
        h.fail_Home = Ui.Button(fail, "Menu", "MENU", UiLayout.At(UiAnchor.Centre, new(0, 60), new(300, 70)));
        h.OnFail.BindScene(fail.Show);

        h.victoryPanal = Hidden(canvas, "Victory panel", UiLayout.Fill(), new Color(0, 0, 0, 0.25f));
        Ui.Label(h.victoryPanal, "Title", "MISSION COMPLETE", UiLayout.At(UiAnchor.Top, new(0, 160), new(800, 90)), 64, TextAlign.Centre, Accent);
        VictoryStars(h.victoryPanal);

        var results = Hidden(canvas, "Results panel", UiLayout.Fill(), PanelDark);
        Ui.Label(results, "Title", "RESULTS", UiLayout.At(UiAnchor.Top, new(0, 60), new(600, 70)), 54, TextAlign.Centre, Accent);
        h.levelnoText = Row(results, "Level", 0);
        h.up_missionScoreTxt = Row(results, "Mission reward", 1);
        h.up_bonusScoreTxt = Row(results, "Bonus", 2);
        h.totalDistanceText = Row(results, "Distance", 3);
        h.totalSpeedCalculate = Row(results, "Top speed", 4);
        h.totalAirTime = Row(results, "Air time", 5);
        h.TotalAirTimeDineroText = Row(results, "Air time Dinero", 6);
        h.totalCollectDinero = Row(results, "Dinero collected", 7);
        h.totalCollectAmountDinero = Row(results, "Dinero value", 8);
        h.TotalCoins = Row(results, "Total coins", 9);
        h.totalDinero = Row(results, "Total Dinero", 10);
        h.up_NoRetryTxt = Ui.Label(results, "No retry", "", UiLayout.At(UiAnchor.Bottom, new(0, -120), new(600, 30)), 20);
        h.up_Home = Ui.Button(results, "Menu", "CONTINUE", UiLayout.At(UiAnchor.Bottom, new(0, -40), new(300, 66)), Go);
        h.OnLevelUp.BindScene(results.Show);

        h.x_LoadingPanel = Hidden(canvas, "Loading panel", UiLayout.Fill(), Color.FromHex("#0B1422"));
        Ui.Label(h.x_LoadingPanel, "Text", "LOADING...", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(500, 80)), 48);
        h.loadingAD = Hidden(canvas, "Loading video", UiLayout.Fill(), PanelDark);
        Ui.Label(h.loadingAD, "Text", "LOADING VIDEO...", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(500, 80)), 40);
        h.rewardedAdUnavailable = Notice(canvas, "No video", "NO VIDEO AVAILABLE RIGHT NOW", new(0, 0));
        return schemes;
    }
}
