using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

/// <summary>Easy mode's flow: its thirty level records, the next level, the achievements and the required aircraft.</summary>
public sealed class UIHandlerCM : AircraftPanelFlow<UIHandlerCM>
{
    public LevelDescriptions[] easyLevelDescriptions = Array.Empty<LevelDescriptions>();
    public SceneObject? x_airplaneF16AchievementPanel, x_airplaneBoeingAchievementPanel, x_airplaneHeliAchievementPanel;
    /// <summary>The HUD mini-map, hidden while the controls are delayed.</summary>
    public SceneObject? HudMinimap;
    /// <summary>The airliner level's intro cut-scene.</summary>
    public SceneObject? boeingCutscene;
    public SceneObject? Tut_sliderBg, ArrowBtns, left, Right, Up, Down;
    /// <summary>The counter the aircraft controller writes in Easy levels.</summary>
    public Label? checkpointCountText;
    /// <summary>Run-time: the last Easy level has been won.</summary>
    public bool allLevelComplete;

    public override GameMode Mode => GameMode.Easy;
    public override LevelDescriptions[] Descriptions => easyLevelDescriptions;
}
