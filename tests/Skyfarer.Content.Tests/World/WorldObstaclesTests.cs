/*
 * Checks WorldObstacles.HighestTopNear against a plain scan of the airport, landmark and town
 * boxes, at points on and around each box and for several margins.
 */
using System.Numerics;
using Skyfarer.Content.World;

namespace Skyfarer.Content.Tests.World;

public class WorldObstaclesTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(25f)]
    [InlineData(140f)] // reaches over several cells, and past the edge of those that hold obstacles
    public void TheHighestTopNearAPointIsTheOneAScanOfEveryObstacleFinds(float margin)
    {
        var world = WorldGeometry.Shared;
        var boxes = world.Airports.SelectMany(a => a.Obstacles).Concat(world.Landmarks.Solids).Concat(world.Town.Buildings).ToList();
        // Reach is half the footprint's diagonal, capped at 60: a 30 by 40 box reaches 25, a 120
        // by 160 one 60 instead of 100.
        var tops = boxes.Select(b => (Centre: new Vector2(b.Centre.X, b.Centre.Z), Reach: MathF.Min(60f, new Vector2(b.Size.X, b.Size.Z).Length() * 0.5f), Top: b.Centre.Y + b.Size.Y * 0.5f)).ToList();
        var points = boxes.Select(b => new Vector2(b.Centre.X, b.Centre.Z))
            .SelectMany(c => new[] { c, c + new Vector2(37f, -81f), c + new Vector2(-150f, 95f) })
            .Append(new Vector2(1e6f, -1e6f));
        // The last point lies far from every box, so the expected answer there is negative
        // infinity.
        foreach (var p in points)
        {
            var near = tops.Where(t => Vector2.Distance(t.Centre, p) <= t.Reach + margin).Select(t => t.Top);
            float expected = near.Any() ? near.Max() : float.NegativeInfinity;
            Assert.Equal(expected, WorldObstacles.HighestTopNear(p.X, p.Y, margin));
        }
    }
}
