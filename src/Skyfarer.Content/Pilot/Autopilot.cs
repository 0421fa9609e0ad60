using Skyfarer.Content.Levels;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Pilot;

/// <summary>
/// <c>--autopilot</c>: waits for the mission scene to put the chosen aircraft at its level start,
/// then seats the test pilot in it with the mission's level route and counts the checkpoints it
/// flies. It lives beside the scenes (it survives the load that brings the mission in).
/// </summary>
public sealed class Autopilot : Component
{
    public TestPilot? Pilot { get; private set; }
    public CheckpointTally? Tally { get; private set; }

    /// <summary>Puts an autopilot into the runtime; it takes over once a mission scene is up.</summary>
    public static Autopilot Engage(Runtime runtime)
    {
        var o = new SceneObject("Autopilot");
        var autopilot = o.Add<Autopilot>();
        runtime.Add(o);
        o.SurviveSceneLoads();
        return autopilot;
    }

    protected override void OnFrame()
    {
        AnswerWhatWaits();
        if (Pilot is not null)
        {
            ReleaseWhenFrozen();
            return;
        }
        SeatPilot();
    }

    // Apart from OnFrame: the lambdas below capture locals, and the compiler allocates their
    // closure on entry to the method that declares them, which would be every frame.
    void SeatPilot()
    {
        if (MissionContext.Current is not { } mission || Runtime.FindFirst<GameManager>() is not { IsActiveAndEnabled: true } game) return;
        var aircraft = game.SelectedPlane;
        if (!aircraft.ActiveInHierarchy || aircraft.Get<RigidBody>() is null) return;

        var level = mission.Level;
        var route = LevelRoute.For(level);
        Pilot = aircraft.Add<TestPilot>(p =>
        {
            p.StartsAirborne = level.Start.Airborne;
            p.Waypoints.AddRange(route.Waypoints);
            p.LandingRunway = route.Landing;
            p.WaypointRadius = route.WaypointRadius;
            // Easy mode turns an aircraft round that points back towards its level start.
            if (mission.Mode == GameMode.Easy && game.Owner.Runtime?.FindFirst<GameManagerCM>()?.CurrentLevel.planeStartPos is { } start)
                p.AwayFrom = start.Transform.Position;
        });
        Tally = aircraft.Add<CheckpointTally>(t => t.Checkpoints = game.currentLevelCPs);
        aircraft.Add<TaskButtons>();
        // A fight level that ends on a runway is flown to its landing, the harder half of it (the
        // last target would win it first); the targets' win is proven on the other fight levels.
        if (mission.Role.Has(LevelNeeds.Fight) && route.Landing is null) aircraft.Add<PilotGunner>();
    }

    /// <summary>
    /// A frozen game waits for the player (a first-time tutorial, the control-scheme panel): the
    /// pilot answers as a player would, with the back key, which each of them takes.
    /// </summary>
    void AnswerWhatWaits()
    {
        if (Runtime.Time.Scale == 0f) Runtime.Ui.PressShortcut(HudShortcuts.Back);
    }

    /// <summary>
    /// A runway start freezes the aircraft until the throttle slider moves. The pilot works the
    /// throttle axis, not the slider, so the autopilot releases the aircraft as the slider does,
    /// once the pilot has its throttle axis up. An aircraft held over its drop zone, or by the end
    /// of its mission, stays held.
    /// </summary>
    void ReleaseWhenFrozen()
    {
        if (Pilot!.Owner.Get<RigidBody>() is { IsKinematic: true } body && MissionContext.Current is { Aircraft.IsHelicopter: false, Outcome.IsDecided: false }
            && UIHandler.ins is not { isDropButtonClicked: true }
            && Runtime.Axes.AxisValue(Game.Flight.FlightAxes.Throttle) > 0f)
            body.IsKinematic = false;
    }
}
