/*
 * For each level, gathers the start, the route's waypoints and any landing points, and checks that
 * the level's corridor contains them with a margin. Height plays no part: places are reduced to x
 * and z.
 */
using System.Numerics;
using Skyfarer.Content.Levels;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Levels;

/// <summary>The ground made solid at a mission's build covers where its flight goes.</summary>
public class LevelCorridorTests
{
    public static TheoryData<GameMode> Modes => new() { GameMode.Easy, GameMode.Hard, GameMode.Simulation, GameMode.Racing };

    [Theory, MemberData(nameof(Modes))]
    public void EveryLevelsCorridorCoversItsStartRouteAndLanding(GameMode mode)
    {
        foreach (var level in LevelCatalog.For(mode))
        {
            var corridor = LevelCorridor.For(level);
            var route = LevelRoute.For(level);
            var places = new List<(string What, Vector3 At)> { ("start", level.Start.Position) };
            places.AddRange(route.Waypoints.Select((w, i) => ($"waypoint {i}", w)));
            // Distances on the centre line count from the threshold: the runway's length gives its
            // far end, and -2000 a point on the approach before it.
            if (route.Landing is { } landing)
                places.AddRange([("landing threshold", landing.Threshold), ("runway's far end", landing.OnCentreLine(landing.Length)),
                    ("landing approach", landing.OnCentreLine(-2000f))]);
            foreach (var (what, at) in places)
            {
                // The place and the ground half a kilometre round it, where the flight looks ahead and turns.
                foreach (var off in new[] { Vector2.Zero, new(500f, 0f), new(-500f, 0f), new(0f, 500f), new(0f, -500f) })
                {
                    var p = new Vector2(at.X, at.Z) + off;
                    // Passing p as both arguments asks about a single point; one piece of the
                    // corridor reaching it is enough.
                    Assert.True(corridor.Any(s => s.Reaches(p, p)), $"{mode} level {level.Index}: {off} from the {what} at {at} is outside its corridor");
                }
            }
        }
    }
}
