using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Hud;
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
            f.x_airplaneF16AchievementPanel = AchievementPanel(canvas, "Fighter achievement", "FIGHTER PILOT", f.GetAchievement);
            f.x_airplaneBoeingAchievementPanel = AchievementPanel(canvas, "Airliner achievement", "AIRLINE CAPTAIN", f.GetAchievement);
            f.x_airplaneHeliAchievementPanel = AchievementPanel(canvas, "Helicopter achievement", "RESCUE PILOT", f.GetAchievement);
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
        if (h.x_planeRequiredPanel is { } required)
        {
            Ui.Button(required, "Get aircraft", "GET THIS AIRCRAFT", UiLayout.At(UiAnchor.Bottom, new(150, -30), new(260, 60)), Go)
                .Clicked.BindScene(flow.GetRequiredAirplane);
            Ui.Button(required, "Menu", "MENU", UiLayout.At(UiAnchor.Bottom, new(-150, -30), new(220, 60))).Clicked.BindScene(h.LoadingFunction);
        }
        if (h.x_specificPlaneDescriptionPanel is { } description)
        {
            Ui.Button(description, "Garage", "CHOOSE AIRCRAFT", UiLayout.At(UiAnchor.Bottom, new(150, -30), new(260, 60)), Go)
                .Clicked.BindScene(flow.OpenGarage);
            Ui.Button(description, "Menu", "MENU", UiLayout.At(UiAnchor.Bottom, new(-150, -30), new(220, 60))).Clicked.BindScene(h.LoadingFunction);
        }
    }

    /// <summary>An achievement panel: its title, the aircraft it awards, and the claim that flies it.</summary>
    static SceneObject AchievementPanel(SceneObject canvas, string name, string title, Action claim)
    {
        var panel = Hidden(canvas, name, UiLayout.Fill(), PanelDark);
        var card = Ui.Panel(panel, "Card", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(640, 420)), Glass, Sprites.Rounded);
        Ui.Image(card, "Star", UiLayout.At(UiAnchor.Top, new(0, 20), new(90, 90)), Accent, Sprites.Star);
        Ui.Label(card, "Caption", "ACHIEVEMENT UNLOCKED", UiLayout.At(UiAnchor.Top, new(0, 120), new(600, 36)), 26, TextAlign.Centre, Soft);
        Ui.Label(card, "Title", title, UiLayout.At(UiAnchor.Top, new(0, 160), new(600, 60)), 48, TextAlign.Centre, Accent);
        Ui.Label(card, "Award", "THE NEXT MISSION'S AIRCRAFT IS YOURS", UiLayout.At(UiAnchor.Top, new(0, 240), new(600, 36)), 24, TextAlign.Centre, Color.White);
        Ui.Button(card, "Claim", "CLAIM AND FLY", UiLayout.At(UiAnchor.Bottom, new(0, -30), new(300, 66)), Go).Clicked.BindScene(claim);
        return panel;
    }
}
