using System.Numerics;
using Skyfarer.Content.Pilot;
using Skyfarer.Game;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Levels;

/// <summary>
/// What a pilot flies to win a level: waypoints in order, how close to fly by them to be sure of
/// the checkpoint triggers, and, when the level ends on a runway, the landing.
/// </summary>
public sealed record LevelRoute(IReadOnlyList<Vector3> Waypoints, PilotRunway? Landing, float WaypointRadius)
{
    /// <summary>
    /// The checkpoints in order (through the portal where the level has one), then the task —
    /// the water or drop zone, the rescue or refuelling point, the race finish, the targets' area
    /// or the balloons (nearest first) — then the approach checkpoints and the landing runway or
    /// the auto-landing volume.
    /// </summary>
    public static LevelRoute For(LevelDefinition level)
    {
        var c = level.Course;
        var points = new List<Vector3>();
        int approach = c.FirstApproachCheckpoint < 0 ? c.Checkpoints.Count : c.FirstApproachCheckpoint;
        for (int i = 0; i < approach; i++) AddCheckpoint(points, c, i);

        // The task comes before the landing approach.
        foreach (var tag in TaskTags) AddPositions(points, c.Volumes, tag);
        if (c.Targets.Count > 0)
        {
            var first = c.Targets[0];
            points.Add(first.Path is null ? CourseBuilder.Air(first.Position.X, first.Position.Z, 200f) : first.Position);
        }
        // Balloons are the goal only where nothing else ends the level; elsewhere they are scenery.
        if (c.LandingRunway is null && !c.Has(Tags.Win))
        {
            var balloons = new List<Vector3>();
            AddPositions(balloons, c.Volumes, Tags.Balloon);
            AddNearestFirst(points, balloons, level.Start.Position);
        }

        for (int i = approach; i < c.Checkpoints.Count; i++) AddCheckpoint(points, c, i);
        // An auto-landing takes over at its volume: fly into it after the approach checkpoints.
        AddPositions(points, c.Volumes, Tags.AutoLand);

        PilotRunway? landing = c.LandingRunway is { } r && !c.Has(Tags.AutoLand)
            ? (c.LandingReversed ? PilotRunway.From(r).Reversed : PilotRunway.From(r))
            : null;
        // A pilot that counts a waypoint as passed up to three radii off must still be inside the ring.
        return new LevelRoute(points, landing, c.CheckpointRadius * 0.3f);
    }

    static void AddCheckpoint(List<Vector3> route, Course c, int i)
    {
        if (i == c.FirstCheckpointAfterPortal && c.Portal is { } portal) route.Add(portal.Entry);
        route.Add(c.Checkpoints[i]);
    }

    /// <summary>The volumes whose tag ends the level, in the order the route takes them.</summary>
    static readonly string[] TaskTags = { Tags.WaterButton, Tags.Drop, Tags.Climb, Tags.Refill, Tags.Win };

    // Plain loops, not LINQ over the positions: the framework's generic code for a value type is
    // not precompiled with the game but compiled as a run first uses it, which cost the start-up
    // (where every level's route is checked) more than the routes themselves.
    static void AddPositions(List<Vector3> into, IReadOnlyList<TaggedVolume> volumes, string tag)
    {
        for (int i = 0; i < volumes.Count; i++)
            if (volumes[i].Tag == tag) into.Add(volumes[i].Position);
    }

    /// <summary>Flies to the nearest balloon left, each in turn (the first of equally near ones).</summary>
    static void AddNearestFirst(List<Vector3> route, List<Vector3> balloons, Vector3 start)
    {
        var at = route.Count > 0 ? route[^1] : start;
        while (balloons.Count > 0)
        {
            int nearest = 0;
            float best = Vector3.DistanceSquared(balloons[0], at);
            for (int i = 1; i < balloons.Count; i++)
                if (Vector3.DistanceSquared(balloons[i], at) is var d && d < best) (nearest, best) = (i, d);
            at = balloons[nearest];
            balloons.RemoveAt(nearest);
            route.Add(at);
        }
    }
}
