using Skyfarer.Content.Pilot;
using Skyfarer.Engine.Collections;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Levels;

/// <summary>
/// The ground a level's flights pass over, made solid while the mission scene is built (see
/// <see cref="HeightFieldCollider.SolidAtOnce"/>): round the start, along the route from one
/// waypoint to the next, down the landing approach and round the landing runway. Ground that
/// became solid in the middle of a flight would cost memory every frame it happened.
/// </summary>
public static class LevelCorridor
{
    public static IReadOnlyList<GroundStrip> For(LevelDefinition level) => For([level]);

    /// <summary>The corridors of several levels together, for a scene built with more than one.</summary>
    public static IReadOnlyList<GroundStrip> For(IEnumerable<LevelDefinition> levels)
    {
        // Our own list: the framework's generic code over the strip would be compiled as the scene is built.
        var strips = new FlatList<GroundStrip>();
        foreach (var level in levels) AddTo(strips, level);
        return strips;
    }

    static void AddTo(FlatList<GroundStrip> strips, LevelDefinition level)
    {
        var route = LevelRoute.For(level);
        strips.Add(GroundStrip.Between(level.Start.Position, level.Start.Position, AirportReach));
        var from = level.Start.Position;
        foreach (var waypoint in route.Waypoints)
        {
            strips.Add(GroundStrip.Between(from, waypoint, LegHalfWidth));
            from = waypoint;
        }
        if (route.Landing is { } landing)
        {
            var approach = landing.OnCentreLine(-ApproachLength);
            strips.Add(GroundStrip.Between(from, approach, LegHalfWidth));
            strips.Add(GroundStrip.Between(approach, landing.OnCentreLine(landing.Length), LegHalfWidth));
            var middle = landing.OnCentreLine(landing.Length / 2f);
            strips.Add(GroundStrip.Between(middle, middle, AirportReach));
        }
    }

    /// <summary>
    /// Metres either side of a leg: the test pilot looks at the ground up to eight seconds of
    /// flight ahead, which a turn at a waypoint swings out to the side. Flying every level with it,
    /// a width of 900 m still left ground to put in on the way in 26 levels, 1200 m in 8, at a
    /// third of the field put in at the build.
    /// </summary>
    const float LegHalfWidth = 1200f;

    /// <summary>Metres round the start and the landing runway's middle, for the climb-out and the circuit flown to line up.</summary>
    const float AirportReach = 1000f;

    /// <summary>Metres of the landing approach flown straight in before the threshold, the circuit's outer leg included.</summary>
    const float ApproachLength = 4000f;
}
