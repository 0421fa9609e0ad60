using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using static Skyfarer.Content.Hud.HudWidgets;

namespace Skyfarer.Content.Hud;

// The Easy, Hard and Simulation flow components, next to the HUD component, wired to its objects;
// the panel buttons every flow answers; the Easy flow's achievement panels.
public static partial class HudBuilder
{
    static ModeFlow AddModeFlow(SceneObject canvas, GameMode mode, UIHandler h, LevelDescriptions[] records) => mode switch
    {
        GameMode.Easy => canvas.Add<UIHandlerCM>(f =>
        {
            f.easyLevelDescriptions = records;
            WirePanels(f, h);
            f.Tut_sliderBg = h.Tut_sliderBg;
            f.ArrowBtns = h.ArrowBtns;
            (f.left, f.Right, f.Up, f.Down) = (h.left, h.Right, h.Up, h.Down);
            f.checkpointCountText = h.checkpointCountText;
            f.x_airplaneF16AchievementPanel = AchievementPanel(canvas, "Fighter achievement", "FIGHTER PILOT", Fleet.Fighter, f.GetAchievement);
            f.x_airplaneBoeingAchievementPanel = AchievementPanel(canvas, "Airliner achievement", "AIRLINE CAPTAIN", Fleet.Airliner, f.GetAchievement);
            f.x_airplaneHeliAchievementPanel = AchievementPanel(canvas, "Helicopter achievement", "RESCUE PILOT", Fleet.Helicopter, f.GetAchievement);
        }),
        GameMode.Hard => canvas.Add<UIHandlerHM>(f =>
        {
            f.hardLevelDescriptions = records;
            WirePanels(f, h);
            f.checkpointCountText = h.checkpointCountText;
        }),
        GameMode.Simulation => canvas.Add<UIHandlerSM>(f =>
        {
            f.simulationLevelDescriptions = records;
            f.checkpointCountText = h.checkpointCountText;
        }),
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Racing has its own flow"),
    };

    static void WirePanels<T>(AircraftPanelFlow<T> f, UIHandler h) where T : AircraftPanelFlow<T>
    {
        f.fxCamera = h.fxCamera;
        f.gp_Control = h.gp_Control;
        f.x_planeRequiredPanel = h.x_planeRequiredPanel;
        f.x_specificPlaneDescriptionPanel = h.x_specificPlaneDescriptionPanel;
        f.x_specificAirplanes = h.x_specificAirplanes;
        f.particularAirplaneImage = h.particularAirplaneImage;
    }

    /// <summary>
    /// Hands the flow its next and restart buttons, and binds the aircraft panels' buttons: the
    /// required aircraft (fly it, or choose it in the garage) and the menu.
    /// </summary>
    static void WireFlow(SceneObject canvas, ModeFlow flow, UIHandler h, FlowButtons buttons)
    {
        (flow.up_Next, flow.up_Restart, flow.fail_Restart, flow.pause_restart) = (buttons.Next, buttons.Restart, buttons.FailRestart, buttons.PauseRestart);
        PanelButtons(h.x_planeRequiredPanel, "Get aircraft", "GET THIS AIRCRAFT", flow.GetRequiredAirplane, h);
        PanelButtons(h.x_specificPlaneDescriptionPanel, "Garage", "CHOOSE AIRCRAFT", flow.OpenGarage, h);
    }

    /// <summary>An aircraft pop-up's two buttons on its card: the way to the aircraft, and the menu.</summary>
    static void PanelButtons(SceneObject? panel, string name, string caption, Action choose, UIHandler h)
    {
        if (panel?.Find("Card") is not { } card) return;
        Ui.Button(card, name, caption, UiLayout.At(UiAnchor.Bottom, new(130, -28), new(300, 60)), Go).Clicked.BindScene(choose);
        Ui.Button(card, "Menu", "MENU", UiLayout.At(UiAnchor.Bottom, new(-170, -28), new(200, 60))).Clicked.BindScene(h.LoadingFunction);
    }

    /// <summary>An achievement panel: its title, a picture of the aircraft it awards, and the claim that flies it.</summary>
    static SceneObject AchievementPanel(SceneObject canvas, string name, string title, int aircraft, Action claim)
    {
        var (cover, card) = Menu.MenuStyle.PopUp(canvas, name, "ACHIEVEMENT UNLOCKED", new(620, 460));
        Ui.Image(card, "Star", UiLayout.At(UiAnchor.TopLeft, new(40, 18), new(56, 56)), Accent, Sprites.Star);
        Ui.Image(card, "Star 2", UiLayout.At(UiAnchor.TopRight, new(-40, 18), new(56, 56)), Accent, Sprites.Star);
        Ui.Label(card, "Award", title, UiLayout.At(UiAnchor.Top, new(0, 76), new(580, 44)), 36, TextAlign.Centre, Accent);
        Menu.MenuBuilder.AircraftPicture(card, Aircraft.AircraftCatalog.Get(aircraft)).Show();
        Menu.MenuStyle.Body(card, "Text", "This aircraft is yours: the next mission is flown with it.", UiLayout.At(UiAnchor.Top, new(0, 270), new(560, 30)));
        Ui.Button(card, "Claim", "CLAIM AND FLY", UiLayout.At(UiAnchor.Bottom, new(0, -30), new(300, 66)), Go).Clicked.BindScene(claim);
        return cover;
    }
}
