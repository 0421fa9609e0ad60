/*
 * Flies a PathFollower along short paths in a headless host and checks distance, position and
 * heading against geometry worked out by hand. Most tests get a follower from Fly, run the host
 * for a set time, then compare Travelled with speed × time. DistanceToPath measures sideways error
 * separately, so a follower may be slightly early or late along the path but not off it.
 */
using System.Numerics;
using Skyfarer.Engine.Navigation;

namespace Skyfarer.Engine.Tests.Navigation;

public class PathFollowerTests
{
    // An L-shaped path: 300 m north, then 300 m east.
    static readonly Vector3[] Corner = { new(0, 100, 0), new(0, 100, 300), new(300, 100, 300) };

    /// <summary>
    /// Sets the path before the object enters the runtime and runs no frames, so callers start with
    /// the follower freshly placed.
    /// </summary>
    static (HeadlessHost host, PathFollower follower) Fly(Vector3[] points, bool loop, float speed = 60f)
    {
        var host = new HeadlessHost();
        var plane = new SceneObject("opponent");
        var follower = plane.Add<PathFollower>(f => { f.Points = points; f.Loop = loop; f.Speed = speed; });
        host.Runtime.Add(plane);
        return (host, follower);
    }

    /// <summary>
    /// Gives the distance from p to the nearest leg, with the closing leg from last point to first
    /// counted only for a loop.
    /// </summary>
    static float DistanceToPath(Vector3 p, Vector3[] points, bool loop)
    {
        float best = float.MaxValue;
        int legs = loop ? points.Length : points.Length - 1;
        for (int i = 0; i < legs; i++)
        {
            Vector3 a = points[i], b = points[(i + 1) % points.Length];
            // Projects p on the leg and clamps to its ends, so a point beyond a corner is measured
            // to the corner. Two equal neighbouring points would divide by zero, so the paths must
            // not contain any.
            float t = Math.Clamp(Vector3.Dot(p - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(p, a + (b - a) * t));
        }
        return best;
    }

    [Theory]
    [InlineData(2.0, 120f)]   // still on the first leg
    [InlineData(7.5, 450f)]   // round the corner, 150 m along the second leg
    public void MovesAtItsSpeedAndStaysOnThePath(double seconds, float expectedDistance)
    {
        var (host, follower) = Fly(Corner, loop: false);
        host.RunSeconds(seconds);

        Assert.Equal(expectedDistance, follower.Travelled, 1f);
        // At 450 m the first leg has used 300, so the expected point is (150, 100, 300).
        Assert.Equal(follower.PointAt(expectedDistance).X, follower.Transform.Position.X, 1f);
        Assert.Equal(follower.PointAt(expectedDistance).Z, follower.Transform.Position.Z, 1f);
        Assert.True(DistanceToPath(follower.Transform.Position, Corner, false) < 0.01f);
        Assert.False(follower.Finished);
    }

    [Fact]
    public void StopsAtTheLastPointOfAnOpenPath()
    {
        var (host, follower) = Fly(Corner, loop: false);
        // The path takes 600 / 60 = 10 s, so half of this run is spent at the end, where Travelled
        // must not grow past 600.
        host.RunSeconds(20);

        Assert.True(follower.Finished);
        Assert.Equal(600f, follower.Travelled, 0.01f);
        Assert.True(Vector3.Distance(Corner[^1], follower.Transform.Position) < 0.01f);
    }

    [Fact]
    public void ALoopGoesBackRoundThroughTheFirstPoint()
    {
        var square = new[] { new Vector3(0, 50, 0), new Vector3(0, 50, 400), new Vector3(400, 50, 400), new Vector3(400, 50, 0) };
        var (host, follower) = Fly(square, loop: true, speed: 80f);
        Assert.Equal(1600f, follower.Length, 0.01f);

        host.RunSeconds(25); // 2000 m: one lap and 400 m of the next
        Assert.False(follower.Finished);
        // Travelled starts again with each lap: 2000 - 1600 = 400.
        Assert.Equal(400f, follower.Travelled, 1.5f);
        Assert.True(DistanceToPath(follower.Transform.Position, square, true) < 0.01f);
    }

    [Fact]
    public void TurnsSmoothlyAndEndsFacingAlongTheNewLeg()
    {
        var (host, follower) = Fly(Corner, loop: false, speed: 40f);
        var t = follower.Transform;
        Assert.True(Vector3.Dot(t.Forward, Vector3.UnitZ) > 0.99f); // placed facing the first leg

        float largestStep = 0f;
        bool bankedRight = false;
        var previous = t.Forward;
        // At 60 frames a second these 12 s cover 480 m, which is past the corner at 300 m and
        // short of the end at 600 m.
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            host.RunFrame();
            // Rounding can push the dot product of two unit vectors just over 1, where Acos gives
            // NaN, hence the clamp. A sudden turn at the corner would show as about 90° in one
            // frame.
            float step = MathF.Acos(Math.Clamp(Vector3.Dot(previous, t.Forward), -1f, 1f)) * 180f / MathF.PI;
            largestStep = MathF.Max(largestStep, step);
            bankedRight |= t.Right.Y < -0.1f; // right wing down in the right turn
            previous = t.Forward;
        }

        Assert.True(largestStep < 5f, $"turned {largestStep:F1}° in one frame");
        Assert.True(bankedRight);
        Assert.True(Vector3.Dot(t.Forward, Vector3.UnitX) > 0.98f); // now heading east
    }

    [Fact]
    public void ADisabledFollowerWaitsWhereItWasPlaced()
    {
        var host = new HeadlessHost();
        var plane = new SceneObject("opponent");
        var follower = plane.Add<PathFollower>(f => { f.Points = Corner; f.Enabled = false; });
        plane.Transform.Position = Corner[0];
        host.Runtime.Add(plane);
        host.RunSeconds(3);
        Assert.Equal(0f, follower.Travelled);

        follower.Enabled = true;
        host.RunSeconds(1);
        // Only the second after enabling counts; the three seconds of waiting are not caught up.
        Assert.Equal(follower.Speed, follower.Travelled, 1f);
    }
}
