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
        foreach (var tag in new[] { Tags.WaterButton, Tags.Drop, Tags.Climb, Tags.Refill, Tags.Win })
            foreach (var v in c.Volumes.Where(v => v.Tag == tag)) points.Add(v.Position);
        if (c.Targets.Count > 0)
        {
            var first = c.Targets[0];
            points.Add(first.Path is null ? CourseBuilder.Air(first.Position.X, first.Position.Z, 200f) : first.Position);
        }
        // Balloons are the goal only where nothing else ends the level; elsewhere they are scenery.
        if (c.LandingRunway is null && !c.Has(Tags.Win))
            AddNearestFirst(points, c.Volumes.Where(v => v.Tag == Tags.Balloon).Select(v => v.Position).ToList(), level.Start.Position);

        for (int i = approach; i < c.Checkpoints.Count; i++) AddCheckpoint(points, c, i);
        // An auto-landing takes over at its volume: fly into it after the approach checkpoints.
        foreach (var v in c.Volumes.Where(v => v.Tag == Tags.AutoLand)) points.Add(v.Position);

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

    static void AddNearestFirst(List<Vector3> route, List<Vector3> balloons, Vector3 start)
    {
        var at = route.Count > 0 ? route[^1] : start;
        while (balloons.Count > 0)
        {
            var next = balloons.MinBy(b => Vector3.DistanceSquared(b, at));
            balloons.Remove(next);
            route.Add(next);
            at = next;
        }
    }
}
