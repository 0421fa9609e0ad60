using Skyfarer.Engine;

namespace Skyfarer.Game.Hud;

/// <summary>
/// The Easy and Hard flows' own references to the effects camera, the controls and the
/// required-aircraft panels (the same objects as <see cref="UIHandler"/>'s of these names), and
/// their run-time copy of "UnlockCounter".
/// </summary>
public abstract class AircraftPanelFlow<TSelf> : ModeFlow<TSelf> where TSelf : AircraftPanelFlow<TSelf>
{
    public SceneObject? fxCamera, gp_Control;
    public SceneObject? x_planeRequiredPanel, x_specificPlaneDescriptionPanel;
    /// <summary>The aircraft pictures on the required-aircraft panels, indexed by aircraft index.</summary>
    public SceneObject[] x_specificAirplanes = Array.Empty<SceneObject>(), particularAirplaneImage = Array.Empty<SceneObject>();
    /// <summary>Run-time copy of "UnlockCounter".</summary>
    public int unlockCounter;
}
