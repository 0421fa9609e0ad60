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

    /// <summary>
    /// The obstacles sorted by map cell, row by row over the cells that hold any: those of cell
    /// <c>c</c> are <c>Obstacles[First[c]..First[c + 1]]</c>.
    /// </summary>
    sealed record Grid(int MinX, int MinZ, int Columns, int Rows, int[] First, Obstacle[] Obstacles);

    static readonly Lazy<Grid> grid = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The highest obstacle top within <paramref name="margin"/> metres (across the map) of (x, z), or negative infinity.</summary>
    public static float HighestTopNear(float x, float z, float margin)
    {
        float highest = float.NegativeInfinity;
        var at = new Vector2(x, z);
        int reach = (int)MathF.Ceiling((margin + MaxReach) / Cell);
        var g = grid.Value;
        int cx = CellOf(x) - g.MinX, cz = CellOf(z) - g.MinZ;
        int fromX = Math.Max(0, cx - reach), toX = Math.Min(g.Columns - 1, cx + reach);
        int fromZ = Math.Max(0, cz - reach), toZ = Math.Min(g.Rows - 1, cz + reach);
        for (int k = fromZ; k <= toZ; k++)
            for (int i = fromX; i <= toX; i++)
            {
                int cell = k * g.Columns + i;
                for (int n = g.First[cell]; n < g.First[cell + 1]; n++)
                {
                    var o = g.Obstacles[n];
                    if (o.Top > highest && Vector2.Distance(o.Centre, at) <= o.Reach + margin) highest = o.Top;
                }
            }
        return highest;
    }

    /// <summary>No obstacle reaches further than this from its centre (a hangar's half diagonal is the largest).</summary>
    const float MaxReach = 60f;

    static int CellOf(float v) => (int)MathF.Floor(v / Cell);

    static Grid Build()
    {
        var world = WorldGeometry.Shared;
        int total = world.Landmarks.Solids.Count + world.Town.Buildings.Count;
        foreach (var airport in world.Airports) total += airport.Obstacles.Count;
        var obstacles = new Obstacle[total];
        int count = 0;
        foreach (var airport in world.Airports) Collect(airport.Obstacles, obstacles, ref count);
        Collect(world.Landmarks.Solids, obstacles, ref count);
        Collect(world.Town.Buildings, obstacles, ref count);

        int minX = int.MaxValue, minZ = int.MaxValue, maxX = int.MinValue, maxZ = int.MinValue;
        foreach (var o in obstacles)
        {
            int x = CellOf(o.Centre.X), z = CellOf(o.Centre.Y);
            (minX, maxX, minZ, maxZ) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minZ, z), Math.Max(maxZ, z));
        }
        if (total == 0) (minX, maxX, minZ, maxZ) = (0, -1, 0, -1);
        int columns = maxX - minX + 1, rows = maxZ - minZ + 1;

        // A counting sort by cell: count each cell's obstacles, turn the counts into starts, place.
        var first = new int[columns * rows + 1];
        int CellIndex(in Obstacle o) => (CellOf(o.Centre.Y) - minZ) * columns + CellOf(o.Centre.X) - minX;
        foreach (var o in obstacles) first[CellIndex(o) + 1]++;
        for (int c = 1; c < first.Length; c++) first[c] += first[c - 1];
        var sorted = new Obstacle[total];
        var next = (int[])first.Clone();
        foreach (var o in obstacles) sorted[next[CellIndex(o)]++] = o;
        return new Grid(minX, minZ, columns, rows, first, sorted);
    }

    static void Collect(List<SolidBox> boxes, Obstacle[] into, ref int count)
    {
        for (int i = 0; i < boxes.Count; i++)
        {
            var b = boxes[i];
            into[count++] = new Obstacle(new Vector2(b.Centre.X, b.Centre.Z), MathF.Min(MaxReach, new Vector2(b.Size.X, b.Size.Z).Length() * 0.5f), b.Centre.Y + b.Size.Y * 0.5f);
        }
    }
}
