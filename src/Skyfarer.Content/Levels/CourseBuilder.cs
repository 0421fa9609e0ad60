using System.Numerics;
using Skyfarer.Content.World;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Levels;

/// <summary>
/// Writes a level's course in a few readable lines: where it starts, the checkpoints it flies
/// through (given as map x, z and height above the ground), what lies along the legs, and how it
/// ends. Every course is laid against <see cref="WorldLayout"/>, so heights follow the terrain.
/// </summary>
public sealed class CourseBuilder
{
    readonly List<Vector3> checkpoints = new();
    readonly List<TaggedVolume> volumes = new();
    readonly List<FightTarget> targets = new();
    readonly List<Opponent> opponents = new();
    readonly List<LevelProp> props = new();
    readonly List<TaggedVolume> walls = new();
    Portal? portal;
    Runway? landing;
    bool landingReversed;
    float checkpointRadius = 40f;
    LevelStart? start;
    readonly List<int> designerIndex = new();
    int portalExitBefore = -1; // the checkpoint flown right after the portal (its leg starts at the exit)
    int finalApproach = -1;    // the lined-up checkpoint nearest the landing runway
    int firstApproach = -1;    // where the landing approach begins

    static readonly Color[] Liveries =
    {
        Color.FromHex("#D8402F"), Color.FromHex("#2F6BD8"), Color.FromHex("#F2C230"), Color.FromHex("#3FAF5A"), Color.FromHex("#9B4FD0"),
    };

    /// <summary>Ground (or water surface) height at a map point.</summary>
    public static float Ground(float x, float z) => MathF.Max(WorldLayout.TerrainHeight(x, z), WorldLayout.SeaLevel);

    /// <summary>A point <paramref name="agl"/> metres above the ground at (x, z).</summary>
    public static Vector3 Air(float x, float z, float agl) => new(x, Ground(x, z) + agl, z);

    public LevelStart Start => start ?? throw new InvalidOperationException("the course has no start yet");

    /// <summary>The runway and direction of a runway start.</summary>
    (Runway Runway, bool Reversed)? takeOff;

    /// <summary>Easy mode: the turn planner keeps every leg leading away from the start (<see cref="WrongDirectionRule"/>).</summary>
    public bool AwayFromStart { get; init; }

    // ---- starts ----

    /// <summary>Take-off from a runway's threshold; controls are released by a gate 70% down the runway.</summary>
    public CourseBuilder FromRunway(Runway r, bool reversed = false)
    {
        takeOff = (r, reversed);
        var at = RunwayGeometry.Along(r, reversed, 0.04f) + Vector3.UnitY * LevelStarts.WheelHeight;
        start = new LevelStart(at, RunwayGeometry.Heading(r, reversed), StartKind.Runway, r);
        var gate = RunwayGeometry.Along(r, reversed, 0.7f);
        volumes.Add(new TaggedVolume(Tags.ReleaseControls, gate + Vector3.UnitY * 110f, new Vector3(r.Width + 120f, 220f, 40f), RunwayGeometry.Heading(r, reversed)));
        return this;
    }

    /// <summary>A volume across the take-off run of a runway start, <paramref name="fraction"/> of the way down it (before the release gate at 70%).</summary>
    public CourseBuilder OnTakeOffRun(string tag, float fraction)
    {
        if (takeOff is not var (r, reversed)) throw new InvalidOperationException("a take-off run needs a runway start first");
        volumes.Add(new TaggedVolume(tag, RunwayGeometry.Along(r, reversed, fraction) + Vector3.UnitY * 30f, new Vector3(r.Width + 120f, 60f, 40f), RunwayGeometry.Heading(r, reversed)));
        return this;
    }

    /// <summary>Vertical take-off from a helipad; controls are released on climbing through 25 m.</summary>
    public CourseBuilder FromHelipad(float x, float z, float heading)
    {
        var pad = new Vector3(x, Ground(x, z), z);
        start = new LevelStart(pad + Vector3.UnitY * LevelStarts.WheelHeight, heading, StartKind.Helipad);
        props.Add(new LevelProp(PropKind.Helipad, pad, heading));
        volumes.Add(new TaggedVolume(Tags.ReleaseControls, pad + Vector3.UnitY * 60f, new Vector3(90f, 70f, 90f), heading));
        return this;
    }

    /// <summary>An airborne start at (x, z), <paramref name="agl"/> above the ground, flying <paramref name="heading"/>.</summary>
    public CourseBuilder FromAir(float x, float z, float agl, float heading)
    {
        start = new LevelStart(Air(x, z, agl), heading, StartKind.Airborne);
        // Airborne levels release the controls at once: the gate is round the start point.
        volumes.Add(new TaggedVolume(Tags.ReleaseControls, Air(x, z, agl), new Vector3(160f, 160f, 160f), heading));
        return this;
    }

    // ---- checkpoints ----

    public CourseBuilder Radius(float radius) { checkpointRadius = radius; return this; }

    /// <summary>Checkpoints at (x, z, height above ground), in flying order; turning points are added where a leg needs them.</summary>
    public CourseBuilder Through(params (float X, float Z, float Agl)[] points)
    {
        foreach (var p in points) Add(Air(p.X, p.Z, p.Agl));
        return this;
    }

    /// <summary>Adds a checkpoint, after any turning points the leg into it needs; designer checkpoints are the ones leg helpers count.</summary>
    void Add(Vector3 point, Vector3? arrival = null, bool designer = true)
    {
        var (position, heading) = Last();
        bool climbOut = checkpoints.Count == 0 && start!.Kind != StartKind.Airborne;
        float agl = Math.Clamp(point.Y - Ground(point.X, point.Z), 150f, 350f);
        checkpoints.AddRange(TurnPlanner.Route(position, heading, point, arrival, agl, climbOut, AwayFromStart ? start!.Position : null));
        if (designer) designerIndex.Add(checkpoints.Count);
        checkpoints.Add(point);
    }

    // ---- things along the legs ----

    /// <summary>A tagged box volume.</summary>
    public CourseBuilder Volume(string tag, Vector3 position, Vector3 size, float heading = 0f)
    {
        volumes.Add(new TaggedVolume(tag, position, size, heading));
        return this;
    }

    /// <summary>A tagged sphere volume.</summary>
    public CourseBuilder Sphere(string tag, Vector3 position, float radius)
    {
        volumes.Add(new TaggedVolume(tag, position, new Vector3(radius * 2f), 0f, Sphere: true));
        return this;
    }

    /// <summary><paramref name="count"/> spheres spread evenly inside the leg that ends at checkpoint <paramref name="toCheckpoint"/> (0: the leg from the start).</summary>
    public CourseBuilder AlongLeg(string tag, int toCheckpoint, int count, float radius, float lateral = 0f)
    {
        var (a, b) = Leg(toCheckpoint);
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, b - a));
        for (int i = 1; i <= count; i++)
        {
            var p = Vector3.Lerp(a, b, i / (count + 1f)) + side * lateral * (i % 2 == 0 ? 1 : -1);
            volumes.Add(new TaggedVolume(tag, p, new Vector3(radius * 2f), Angles.HeadingOf(b - a), Sphere: true));
        }
        return this;
    }

    /// <summary>A box volume across the leg into checkpoint <paramref name="toCheckpoint"/>, at <paramref name="fraction"/> of it.</summary>
    public CourseBuilder AcrossLeg(string tag, int toCheckpoint, float fraction, Vector3 size)
    {
        var (a, b) = Leg(toCheckpoint);
        volumes.Add(new TaggedVolume(tag, Vector3.Lerp(a, b, fraction), size, Angles.HeadingOf(b - a)));
        return this;
    }

    /// <summary>The leg into designer checkpoint <paramref name="toCheckpoint"/> (turning points the planner added are not counted).</summary>
    (Vector3 From, Vector3 To) Leg(int toCheckpoint)
    {
        int actual = designerIndex[toCheckpoint];
        return ActualLeg(actual);
    }

    (Vector3 From, Vector3 To) ActualLeg(int actual)
    {
        var to = checkpoints[actual];
        var origin = actual == portalExitBefore && portal is { } pt ? pt.Exit : actual == 0 ? Start.Position : checkpoints[actual - 1];
        // The climb-out starts on the ground: things placed along it sit on a line from half the
        // first checkpoint's height, where a climbing aircraft actually flies, not in the grass.
        if (actual == 0 && start!.Kind != StartKind.Airborne) origin = origin with { Y = (origin.Y + to.Y) * 0.5f };
        return (origin, to);
    }

    /// <summary>Walls of wrong-way volumes on both sides of the leg into <paramref name="toCheckpoint"/>: they turn a stray aircraft back towards the next checkpoint.</summary>
    public CourseBuilder WrongWayWalls(int toCheckpoint, float halfWidth, float height = 260f)
    {
        var (a, b) = Leg(toCheckpoint);
        var dir = Vector3.Normalize((b - a) with { Y = 0 });
        var side = Vector3.Cross(Vector3.UnitY, dir);
        float length = Vector3.Distance(a with { Y = 0 }, b with { Y = 0 });
        var mid = Vector3.Lerp(a, b, 0.5f);
        float heading = Angles.HeadingOf(dir);
        volumes.Add(new TaggedVolume(Tags.WrongWayRight, mid + side * (halfWidth + 30f), new Vector3(60f, height, length * 0.8f), heading));
        volumes.Add(new TaggedVolume(Tags.WrongWayLeft, mid - side * (halfWidth + 30f), new Vector3(60f, height, length * 0.8f), heading));
        props.Add(new LevelProp(PropKind.CanyonWall, mid + side * (halfWidth + 30f), heading, new Vector3(20f, height, length * 0.8f)));
        props.Add(new LevelProp(PropKind.CanyonWall, mid - side * (halfWidth + 30f), heading, new Vector3(20f, height, length * 0.8f)));
        return this;
    }

    public CourseBuilder Prop(PropKind kind, Vector3 position, float heading = 0f, Vector3? size = null)
    {
        props.Add(new LevelProp(kind, position, heading, size));
        return this;
    }

    public CourseBuilder Target(TargetKind kind, float x, float z, float heading = 0f)
    {
        float y = kind == TargetKind.Ship ? WorldLayout.SeaLevel + 3f : Ground(x, z) + 3f;
        targets.Add(new FightTarget(kind, new Vector3(x, y, z), heading));
        return this;
    }

    /// <summary>Makes the target placed last a launcher: it fires rockets at the player for as long as it stands.</summary>
    public CourseBuilder Launcher()
    {
        targets[^1] = targets[^1] with { Launcher = true };
        return this;
    }

    /// <summary>A drone target circling (x, z) at <paramref name="agl"/>.</summary>
    public CourseBuilder Drone(float x, float z, float agl, float radius, float speed = 30f)
    {
        var path = new Vector3[8];
        float floor = Ground(x, z);
        for (int i = 0; i < path.Length; i++)
        {
            float a = i * MathF.Tau / path.Length;
            path[i] = new Vector3(x + radius * MathF.Sin(a), 0f, z + radius * MathF.Cos(a));
            floor = MathF.Max(floor, Ground(path[i].X, path[i].Z));
        }
        // One height for the whole circle, clear of its highest ground.
        for (int i = 0; i < path.Length; i++) path[i].Y = floor + agl;
        targets.Add(new FightTarget(TargetKind.Drone, path[0], 90f, path, speed));
        return this;
    }

    public CourseBuilder Portal(Vector3 entry, float entryHeading, Vector3 exit, float exitHeading)
    {
        portal = new Portal(entry, entryHeading, exit, exitHeading);
        portalExitBefore = checkpoints.Count;
        return this;
    }

    /// <summary>Solid walls tagged "TunnelRespawn" round a tunnel on the leg into <paramref name="toCheckpoint"/>.</summary>
    public CourseBuilder Tunnel(int toCheckpoint, float fraction, float halfWidth, float height)
    {
        var (a, b) = Leg(toCheckpoint);
        var centre = Vector3.Lerp(a, b, fraction);
        var dir = Vector3.Normalize((b - a) with { Y = 0 });
        var side = Vector3.Cross(Vector3.UnitY, dir);
        float heading = Angles.HeadingOf(dir);
        float baseY = Ground(centre.X, centre.Z);
        float wallHeight = centre.Y - baseY + height;
        walls.Add(new TaggedVolume(Tags.TunnelRespawn, new Vector3(centre.X, baseY + wallHeight * 0.5f, centre.Z) + side * (halfWidth + 10f), new Vector3(20f, wallHeight, 160f), heading));
        walls.Add(new TaggedVolume(Tags.TunnelRespawn, new Vector3(centre.X, baseY + wallHeight * 0.5f, centre.Z) - side * (halfWidth + 10f), new Vector3(20f, wallHeight, 160f), heading));
        walls.Add(new TaggedVolume(Tags.TunnelRespawn, centre + Vector3.UnitY * (height + 10f), new Vector3(halfWidth * 2f + 40f, 20f, 160f), heading));
        props.Add(new LevelProp(PropKind.TunnelArch, centre, heading, new Vector3(halfWidth * 2f, height, 160f)));
        return this;
    }

    // ---- endings ----

    /// <summary>
    /// Ends with a landing: the course first swings round, if it must, to join the runway's
    /// extended centre line from the side it comes from, then flies two lined-up approach
    /// checkpoints (2.6 km and 1.5 km out) to the "runway" volume over the landing half.
    /// </summary>
    public CourseBuilder LandOn(Runway r, bool reversed = false, bool approach = true, float approachAgl = 150f)
    {
        if (approach) Approach(r, reversed, approachAgl);
        landing = r;
        landingReversed = reversed;
        var centre = RunwayGeometry.Along(r, reversed, 0.55f);
        volumes.Add(new TaggedVolume(Tags.Runway, centre + Vector3.UnitY * 6f, new Vector3(r.Width + 30f, 14f, r.Length * 0.85f), RunwayGeometry.Heading(r, reversed)));
        return this;
    }

    /// <summary>The lined-up approach checkpoints of a landing on <paramref name="r"/> (2.3 km and 1.3 km out; Easy 1.8 and 1 km), joined from wherever the course is.</summary>
    public CourseBuilder Approach(Runway r, bool reversed, float agl = 150f)
    {
        var threshold = RunwayGeometry.Threshold(r, reversed);
        var dir = RunwayGeometry.LandingDirection(r, reversed);
        // Easy courses join closer in: a long final would point back towards the start too soon.
        var far = threshold - dir * (AwayFromStart ? 1800f : 2300f);
        var near = threshold - dir * (AwayFromStart ? 1000f : 1300f);
        firstApproach = checkpoints.Count;
        Add(new Vector3(far.X, MathF.Max(Ground(far.X, far.Z) + agl + 40f, threshold.Y + 200f), far.Z), dir, designer: false);
        finalApproach = checkpoints.Count;
        checkpoints.Add(new Vector3(near.X, MathF.Max(Ground(near.X, near.Z) + agl, threshold.Y + 120f), near.Z));
        return this;
    }

    /// <summary>A box volume across the final approach leg (wheels down, slow down …).</summary>
    public CourseBuilder OnFinalApproach(string tag, float fraction, Vector3 size)
    {
        var (a, b) = ActualLeg(finalApproach);
        volumes.Add(new TaggedVolume(tag, Vector3.Lerp(a, b, fraction), size, Angles.HeadingOf(b - a)));
        return this;
    }

    (Vector3 Position, Vector3 Heading) Last()
    {
        if (checkpoints.Count == portalExitBefore && portal is { } p)
            return (p.Exit, Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, p.ExitHeading * MathF.PI / 180f)));
        if (checkpoints.Count == 0) return (Start.Position, Start.Forward);
        var (origin, to) = ActualLeg(checkpoints.Count - 1);
        var heading = to - origin;
        return (to, heading.LengthSquared() > 1f ? heading : Start.Forward);
    }

    /// <summary>
    /// Ends with the Easy auto-landing: the approach, the "autoLand" volume 800 m out and the
    /// "runway" volume. The volume reaches 290 m above its glide start, so an aircraft still high
    /// after an approach over hills flies into it too; the landing starts from the glide start.
    /// </summary>
    public CourseBuilder AutoLandTo(int pointIndex)
    {
        var (r, reversed) = AutoLandTargets.Approaches[pointIndex];
        Approach(r, reversed);
        var threshold = RunwayGeometry.Threshold(r, reversed);
        var dir = RunwayGeometry.LandingDirection(r, reversed);
        var gate = threshold - dir * 800f;
        var at = new Vector3(gate.X, MathF.Max(Ground(gate.X, gate.Z), threshold.Y) + 90f, gate.Z);
        volumes.Add(new TaggedVolume(Tags.AutoLand, at, new Vector3(260f, 400f, 80f), RunwayGeometry.Heading(r, reversed)) { ChildPoint = at });
        return LandOn(r, reversed, approach: false);
    }

    /// <summary>Ends at a finish gate tagged "win" (the race finish), <paramref name="agl"/> above (x, z).</summary>
    public CourseBuilder FinishGate(float x, float z, float agl, float heading)
    {
        var at = Air(x, z, agl);
        volumes.Add(new TaggedVolume(Tags.Win, at, new Vector3(320f, 260f, 40f), heading));
        props.Add(new LevelProp(PropKind.RaceFinishArch, at, heading, new Vector3(320f, 260f, 40f)));
        return this;
    }

    /// <summary>
    /// Race opponents that take off beside the player and fly the checkpoints, each a little to
    /// one side, through the finish gate and 500 m past it. Speeds are given per opponent.
    /// </summary>
    /// <summary>Least distance, in metres, between the player's and an opponent's centre lines on a runway start: more than a wingspan.</summary>
    const float OpponentClearance = 16f;

    public CourseBuilder Opponents(params float[] speeds)
    {
        var finish = volumes.Last(v => v.Tag == Tags.Win);
        var finishDir = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, finish.HeadingDegrees * MathF.PI / 180f));
        // On a runway they line up on both halves of it, staggered behind the player, their wings
        // clear of the player's as they overtake it on the take-off run; in the air, wider.
        float spacing = Start.Runway is { } startRunway ? MathF.Max(startRunway.Width * 0.3f, OpponentClearance) : 30f;
        for (int i = 0; i < speeds.Length; i++)
        {
            float lateral = (i % 2 == 0 ? 1 : -1) * spacing;
            float airLateral = (i % 2 == 0 ? 1 : -1) * (15f + 12f * (i / 2)); // inside the checkpoint rings
            var path = new List<Vector3>();
            var s = Start;
            var side = Vector3.Cross(Vector3.UnitY, s.Forward);
            if (s.Kind == StartKind.Runway)
            {
                var r = s.Runway!.Value;
                bool rev = MathF.Abs(Angles.Wrap(s.HeadingDegrees - r.HeadingDegrees)) > 90f;
                path.Add(s.Position + side * lateral - s.Forward * (25f + 35f * i));
                path.Add(RunwayGeometry.Along(r, rev, 0.85f) + side * lateral + Vector3.UnitY * 4f);
            }
            else path.Add(s.Position + side * lateral - s.Forward * (80f + 40f * i));
            for (int c = 0; c < checkpoints.Count; c++)
            {
                var next = c + 1 < checkpoints.Count ? checkpoints[c + 1] : finish.Position;
                var across = Vector3.Cross(Vector3.UnitY, Vector3.Normalize((next - checkpoints[c]) with { Y = 0 }));
                path.Add(checkpoints[c] + across * airLateral);
            }
            path.Add(finish.Position + Vector3.Cross(Vector3.UnitY, finishDir) * airLateral);
            path.Add(finish.Position + finishDir * 500f);
            opponents.Add(new Opponent($"Opponent{i + 1}", path.ToArray(), speeds[i], Liveries[i % Liveries.Length]));
        }
        return this;
    }

    public Course Build() => new()
    {
        Checkpoints = checkpoints.ToArray(),
        CheckpointRadius = checkpointRadius,
        Volumes = volumes.ToArray(),
        Targets = targets.ToArray(),
        Opponents = opponents.ToArray(),
        Props = props.ToArray(),
        SolidWalls = walls.ToArray(),
        Portal = portal,
        FirstCheckpointAfterPortal = portal is null ? -1 : portalExitBefore,
        FirstApproachCheckpoint = firstApproach,
        LandingRunway = landing,
        LandingReversed = landingReversed,
    };
}

public static class LevelStarts
{
    /// <summary>Height of a ground start above the surface: the aircraft's wheels settle from here.</summary>
    public const float WheelHeight = 1.5f;
}
