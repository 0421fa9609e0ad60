/*
 * Turns level starts, completions and failures into custom events on the engine's analytics
 * service. The public level methods only choose an event name and a parameter key; Send builds the
 * parameters and calls the service. OnCreate claims the class-wide instance or destroys a
 * duplicate's object, and OnDestroy gives the claim up.
 */
using Skyfarer.Engine;

namespace Skyfarer.Game.Services;

/// <summary>
/// The game's events for the engine's analytics service: one custom event per call with a single
/// value, the level number (index + 1). Application-wide: a second one, in a later scene, removes
/// its own object when created.
/// </summary>
public sealed class OwnAnalytics : Component
{
    public static OwnAnalytics? instance { get => ClassWide.Get<OwnAnalytics>(); set => ClassWide.Set(value); }

    static EngineAnalyticsService Service => AnalyticsServices.Engine;

    protected override void OnCreate()
    {
        // A recorded instance that is no longer live does not block this one, which then takes its
        // place.
        if (ClassWide.IsLive(instance) && instance != this)
        {
            // The return that follows keeps the duplicate from claiming the instance or outliving
            // its scene.
            Owner.DestroyNow();
            return;
        }
        instance = this;
        SurviveSceneLoadsAtFrameEnd();
    }

    protected override void OnDestroy()
    {
        // Only the registered object clears the reference, so a duplicate's end leaves the
        // survivor registered.
        if (instance == this) instance = null;
    }

    /// <summary>Announces the running version: an event named after it, with no values.</summary>
    protected override void OnStart() => Service.CustomEvent(AppVersion.Text);

    /// <summary>
    /// The string is what gets sent, not the method's name: here the suffix is VC_63, not VC_33.
    /// </summary>
    public void level_start_VC_33(int levelNUmber) => Send("easylevel_start_VC_63", "easylevel_index", levelNUmber);
    public void level_start_hardmode_VC_33(int levelNUmber) => Send("hardlevel_start_VC_63", "hardlevel_index", levelNUmber);
    public void level_start_simulationmode_VC_33(int levelNUmber) => Send("simulationlevel_start_VC_63", "simulationlevel_index", levelNUmber);
    public void level_start_racingmode_VC_33(int levelNUmber) => Send("racinglevel_start_VC_63", "racinglevel_index", levelNUmber);

    public void LevelCompleteEasyLevels(int levelNUmber) => Send("easylevel_complete_VC_63", "easylevel_index", levelNUmber);
    public void LevelCompleteHardLevels(int levelNUmber) => Send("hardlevel_complete_VC_63", "hardlevel_index", levelNUmber);
    public void LevelCompleteSimulationLevels(int levelNUmber) => Send("simulationlevel_complete_VC_63", "simulationlevel_index", levelNUmber);
    public void LevelCompleteRacingLevels(int levelNUmber) => Send("racinglevel_complete_VC_63", "racinglevel_index", levelNUmber);

    /// <summary>
    /// Failures share the key "fail", which holds the level number, so only the event name tells
    /// the modes apart.
    /// </summary>
    public void LevelFail(int levelNUmber) => Send("level_fail_VC_63", "fail", levelNUmber);
    public void HardModeLevelFail(int levelNUmber) => Send("level_fail_hardmode_VC_63", "fail", levelNUmber);
    public void SimulationModeLevelFail(int levelNUmber) => Send("level_fail_simulationmode_VC_63", "fail", levelNUmber);
    public void LevelFailRacingMode(int levelNUmber) => Send("level_fail_racingmode_VC_63", "fail", levelNUmber);

    /// <summary>
    /// Callers pass the zero-based index and must not add one themselves: index 0 is sent as 1.
    /// </summary>
    static void Send(string name, string key, int levelIndex) =>
        Service.CustomEvent(name, new Dictionary<string, object> { [key] = levelIndex + 1 });
}
