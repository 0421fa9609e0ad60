using Skyfarer.Engine;
using Skyfarer.Game.Mission;

namespace Skyfarer.Game.Hud;

/// <summary>
/// The Easy and Hard flows' own references to the effects camera, the controls and the
/// required-aircraft panels (the same objects as <see cref="UIHandler"/>'s of these names), their
/// run-time copy of "UnlockCounter", and their rule that the aircraft barred from races cannot fly
/// a race level.
/// </summary>
public abstract class AircraftPanelFlow<TSelf> : ModeFlow<TSelf> where TSelf : AircraftPanelFlow<TSelf>
{
    /// <summary>"UnlockCounter" stops counting claims here.</summary>
    public const int UnlockCounterLimit = 15;

    public SceneObject? fxCamera, gp_Control;
    public SceneObject? x_planeRequiredPanel, x_specificPlaneDescriptionPanel;
    /// <summary>The aircraft pictures on the required-aircraft panels, indexed by aircraft index.</summary>
    public SceneObject[] x_specificAirplanes = Array.Empty<SceneObject>(), particularAirplaneImage = Array.Empty<SceneObject>();
    /// <summary>Run-time copy of "UnlockCounter".</summary>
    public int unlockCounter;

    protected override SceneObject? FxCamera => fxCamera;
    protected override SceneObject? Controls => gp_Control;
    protected override SceneObject? PlaneRequiredPanel => x_planeRequiredPanel;
    protected override SceneObject[] RequiredPlanePictures => x_specificAirplanes;

    protected override int? CannotFly(LevelDescriptions next, AircraftDefinition aircraft) =>
        next.isRacingLevel && aircraft.Has(AircraftCapabilities.BarredFromRaces) ? aircraft.Index : null;

    protected override void ShowNotPossible(int picture) => ShowPicture(x_specificPlaneDescriptionPanel, particularAirplaneImage, picture);

    /// <summary>One more claim counted in "UnlockCounter", up to its limit.</summary>
    protected void CountClaim()
    {
        var store = Runtime.Store;
        unlockCounter = store.GetInt(Progress.StoreKeys.UnlockCounter);
        if (unlockCounter < UnlockCounterLimit) store.SetInt(Progress.StoreKeys.UnlockCounter, unlockCounter + 1);
    }
}
