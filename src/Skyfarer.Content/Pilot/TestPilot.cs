using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Pilot;

/// <summary>
/// Flies the aircraft it sits on through the controls a player uses — the flight axes and the
/// helicopter's keys — never by touching the flight model or the body. It takes off, follows
/// its waypoints (each at its own height) at the cruise speed, then lines up with the landing
/// runway, flies the glide path and lands. Tests prove levels with it; <c>--autopilot</c> uses it.
/// </summary>
public sealed partial class TestPilot : Component
{
    /// <summary>Points to fly through, in order; the y of each is the height to cross it at.</summary>
    public List<Vector3> Waypoints = new();
    /// <summary>Runway to land on once the waypoints are flown; none: keep flying past the last.</summary>
    public PilotRunway? LandingRunway;
    /// <summary>Cruise speed in metres per second; 0 lets the pilot pick one from the aircraft's lift.</summary>
    public float CruiseSpeed;
    /// <summary>A waypoint counts as reached within this horizontal distance.</summary>
    public float WaypointRadius = 25f;
    /// <summary>… and within this height of it.</summary>
    public float HeightTolerance = 20f;
    /// <summary>Steepest bank the pilot flies, in degrees.</summary>
    public float MaxBank = 35f;
    /// <summary>
    /// Where a mission that turns back aircraft flying towards their start (Easy mode) measures
    /// "away" from; the pilot then never points its nose more than <see cref="TurnBackLimit"/>
    /// degrees from away. Null: no such rule.
    /// </summary>
    public Vector3? AwayFrom;
    /// <summary>The pilot's margin: 15° inside the angle at which the rule turns an aircraft back.</summary>
    public float TurnBackLimit = WrongDirection.Angle - 15f;
    /// <summary>Seated in the air (a level that starts airborne): no take-off to fly.</summary>
    public bool StartsAirborne;
    /// <summary>Glide path angle in degrees.</summary>
    public float GlideSlope = 3.5f;

    public PilotPhase Phase { get; private set; } = PilotPhase.TakeOff;
    public int NextWaypoint { get; private set; }
    public float DistanceFlown { get; private set; }
    public float MaxAltitude { get; private set; }
    public bool Landed { get; private set; }

    PilotInputs inputs = null!;
    RigidBody body = null!;
    AeroplaneController? plane;
    AeroplaneUserControl4Axis? planeInput;
    HelicopterController? helicopter;
    Vector3 lastPosition;
    float startHeight;
    float baseDrag;
    double startTime;
    bool nearMiss;
    int missedPasses;
    float climbIntegral, speedIntegral, liftIntegral;

    protected override void OnStart()
    {
        inputs = new PilotInputs(Runtime);
        body = Owner.Get<RigidBody>() ?? throw new InvalidOperationException($"the test pilot's aircraft '{Owner.Name}' has no rigid body");
        plane = Owner.Get<AeroplaneController>();
        planeInput = Owner.Get<AeroplaneUserControl4Axis>();
        helicopter = Owner.Get<HelicopterController>();
        if (plane is null && helicopter is null) throw new InvalidOperationException($"the test pilot's aircraft '{Owner.Name}' has no flight model");
        lastPosition = body.Position;
        startHeight = body.Position.Y;
        startTime = Time.Now;
        if (StartsAirborne) Phase = PilotPhase.EnRoute;
        baseDrag = body.Drag;
    }

    protected override void OnDisable() => inputs?.Release(helicopter?.ControlPanel);

    protected override void OnPhysicsStep()
    {
        var position = body.Position;
        DistanceFlown += Vector3.Distance(position, lastPosition);
        lastPosition = position;
        MaxAltitude = MathF.Max(MaxAltitude, position.Y);

        float dt = Time.PhysicsStep;
        // Like a player, the pilot takes a moment before touching anything; the mission settles
        // the aircraft at its start (and freezes it on the ground) in that moment.
        if (Time.Now - startTime < ReactionSeconds) return;
        if (helicopter is not null) FlyHelicopter(helicopter, dt);
        else FlyAeroplane(plane!, planeInput!, dt);
    }

    /// <summary>One more waypoint, flown after the others; a pilot circling at the end of its route sets off for it.</summary>
    public void FlyOn(Vector3 point)
    {
        Waypoints.Add(point);
        if (Phase == PilotPhase.Done && !Landed) Phase = PilotPhase.EnRoute;
    }

    /// <summary>The waypoint being flown to, or null when they are all behind.</summary>
    Vector3? CurrentWaypoint => NextWaypoint < Waypoints.Count ? Waypoints[NextWaypoint] : null;

    /// <summary>
    /// Moves on past a waypoint reached. A near miss (abeam within three radii) is flown again
    /// once (where the mission allows turning back); a second near miss counts, so a point inside
    /// the turning circle is not orbited for ever.
    /// Passing far above or below does not count: the pilot comes round again at the right height.
    /// </summary>
    void AdvanceWaypoint(Vector3 position, Vector3 velocity)
    {
        if (CurrentWaypoint is not { } target) return;
        var offset = Flat(target - position);
        float distance = offset.Length();
        bool atHeight = MathF.Abs(target.Y - position.Y) < HeightTolerance;
        bool reached = distance < WaypointRadius && atHeight;
        bool abeam = distance < WaypointRadius * 3f && Vector3.Dot(offset, Flat(velocity)) < 0.1f * distance * Flat(velocity).Length();
        if (abeam && atHeight) nearMiss = true;
        else if (nearMiss && distance > WaypointRadius * 6f) { nearMiss = false; missedPasses++; }
        // Where the mission turns back an aircraft pointing at its start, coming round again is
        // no option: the first near miss counts.
        if (reached || (abeam && atHeight && (missedPasses > 0 || AwayFrom is not null)))
        {
            NextWaypoint++;
            nearMiss = false;
            missedPasses = 0;
        }
    }

    /// <summary>Heading error in radians (positive: the target is to the right).</summary>
    static float HeadingError(Vector3 forward, Vector3 toTarget)
    {
        float heading = MathF.Atan2(forward.X, forward.Z);
        float bearing = MathF.Atan2(toTarget.X, toTarget.Z);
        return WrapPi(bearing - heading);
    }

    /// <summary>The direction to steer for a target, kept within the turn-back limit where the mission has one.</summary>
    Vector3 SteerFor(Vector3 position, Vector3 toTarget)
    {
        if (AwayFrom is not { } start) return toTarget;
        var away = Flat(position - start);
        if (away.LengthSquared() < 1f) return toTarget;
        if (Angles.BetweenHeadings(away, toTarget) <= TurnBackLimit) return toTarget;
        float awayBearing = MathF.Atan2(away.X, away.Z);
        float off = WrapPi(MathF.Atan2(toTarget.X, toTarget.Z) - awayBearing);
        float bearing = awayBearing + MathF.CopySign(TurnBackLimit * Deg, off);
        return new Vector3(MathF.Sin(bearing), 0f, MathF.Cos(bearing)) * toTarget.Length();
    }

    static float WrapPi(float a)
    {
        while (a > MathF.PI) a -= 2f * MathF.PI;
        while (a < -MathF.PI) a += 2f * MathF.PI;
        return a;
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    const float Deg = MathF.PI / 180f;
    const double ReactionSeconds = 0.5;
}
