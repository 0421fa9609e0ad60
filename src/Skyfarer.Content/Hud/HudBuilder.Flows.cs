using Skyfarer.Engine;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Hud;

// The Easy, Hard and Simulation flow components, next to the HUD component, wired to its objects.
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
}
