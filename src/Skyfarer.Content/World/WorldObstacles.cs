using System.Numerics;

namespace Skyfarer.Content.World;

/// <summary>
/// The tops of the world's solid obstacles — buildings, hangars, towers, masts, turbines, the
/// lighthouse — by map position, so that course planning and checks keep legs clear of them as
/// they keep clear of the hills. Built once from <see cref="WorldGeometry.Shared"/>.
/// </summary>
public static class WorldObstacles
{
    const float Cell = 100f;

    readonly record struct Obstacle(Vector2 Centre, float Reach, float Top);

    static readonly Lazy<Dictionary<(int, int), List<Obstacle>>> grid = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The highest obstacle top within <paramref name="margin"/> metres (across the map) of (x, z), or negative infinity.</summary>
    public static float HighestTopNear(float x, float z, float margin)
    {
        float highest = float.NegativeInfinity;
        var at = new Vector2(x, z);
        int reach = (int)MathF.Ceiling((margin + MaxReach) / Cell);
        int cx = CellOf(x), cz = CellOf(z);
        var cells = grid.Value;
        for (int i = cx - reach; i <= cx + reach; i++)
            for (int k = cz - reach; k <= cz + reach; k++)
            {
                if (!cells.TryGetValue((i, k), out var list)) continue;
                foreach (var o in list)
                    if (o.Top > highest && Vector2.Distance(o.Centre, at) <= o.Reach + margin) highest = o.Top;
            }
        return highest;
    }

    /// <summary>No obstacle reaches further than this from its centre (a hangar's half diagonal is the largest).</summary>
    const float MaxReach = 60f;

    static int CellOf(float v) => (int)MathF.Floor(v / Cell);

    static Dictionary<(int, int), List<Obstacle>> Build()
    {
        var world = WorldGeometry.Shared;
        var boxes = world.Airports.SelectMany(a => a.Obstacles).Concat(world.Landmarks.Solids).Concat(world.Town.Buildings);
        var cells = new Dictionary<(int, int), List<Obstacle>>();
        foreach (var b in boxes)
        {
            var o = new Obstacle(new Vector2(b.Centre.X, b.Centre.Z), MathF.Min(MaxReach, new Vector2(b.Size.X, b.Size.Z).Length() * 0.5f), b.Centre.Y + b.Size.Y * 0.5f);
            var key = (CellOf(o.Centre.X), CellOf(o.Centre.Y));
            if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<Obstacle>();
            list.Add(o);
        }
        return cells;
    }
}
