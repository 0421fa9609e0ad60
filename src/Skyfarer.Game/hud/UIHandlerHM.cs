using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

/// <summary>Hard mode's flow: its twenty-five level records, the next level and the required aircraft.</summary>
public sealed class UIHandlerHM : ModeFlow<UIHandlerHM>
{
    public LevelDescriptions[] hardLevelDescriptions = Array.Empty<LevelDescriptions>();
    /// <summary>The same objects as <see cref="UIHandler"/>'s fields of these names.</summary>
    public SceneObject? fxCamera, gp_Control;
    public SceneObject? x_planeRequiredPanel, x_specificPlaneDescriptionPanel;
    /// <summary>The aircraft pictures on the required-aircraft panels, indexed by aircraft index.</summary>
    public SceneObject[] x_specificAirplanes = Array.Empty<SceneObject>(), particularAirplaneImage = Array.Empty<SceneObject>();
    /// <summary>The counter the aircraft controller writes in Hard levels.</summary>
    public Label? checkpointCountText;
    /// <summary>Run-time: the last Hard level has been won.</summary>
    public bool allHardLevelComplete;
    /// <summary>Run-time copy of "UnlockCounter".</summary>
    public int unlockCounter;

    public override GameMode Mode => GameMode.Hard;
    public override LevelDescriptions[] Descriptions => hardLevelDescriptions;
}
