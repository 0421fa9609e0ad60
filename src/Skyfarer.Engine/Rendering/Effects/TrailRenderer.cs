using System.Numerics;

namespace Skyfarer.Engine.Rendering;

/// <summary>
/// A ribbon left behind a moving object: the object's position is recorded whenever it has moved
/// <see cref="MinVertexDistance"/>, and each point fades out <see cref="Lifetime"/> seconds of game
/// time after it was laid. Points live in a fixed ring, oldest first, so nothing is allocated per frame.
/// Switching the object on starts a fresh trail instead of a streak from where it was hidden.
/// </summary>
public sealed class TrailRenderer : Component
{
    TrailPoint[] points = Array.Empty<TrailPoint>();
    int first, count;

    public readonly record struct TrailPoint(Vector3 Position, double Time);

    public float Lifetime { get; set; } = 1f;
    public float MinVertexDistance { get; set; } = 0.5f;
    public int MaxPoints { get; set; } = 128;
    public float StartWidth { get; set; } = 0.5f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>False holds the trail: no new points, the old ones still fade.</summary>
    public bool Emitting { get; set; } = true;
    public Material? Material { get; set; }

    public int PointCount => count;

    /// <summary>Point <paramref name="i"/>, 0 the oldest.</summary>
    public TrailPoint this[int i] => (uint)i < (uint)count ? points[(first + i) % points.Length] : throw new ArgumentOutOfRangeException(nameof(i));

    /// <summary>Life of a point as a fraction: 0 just laid, 1 gone.</summary>
    public float LifeOf(in TrailPoint p) => Lifetime > 0f ? (float)Math.Clamp((Time.Now - p.Time) / Lifetime, 0.0, 1.0) : 1f;
    public float WidthAt(float life) => StartWidth + (EndWidth - StartWidth) * life;
    public Color ColorAt(float life) => Color.Lerp(StartColor, EndColor, life);

    public void Clear()
    {
        first = 0;
        count = 0;
    }

    protected override void OnEnable() => Clear();

    protected override void OnLateFrame()
    {
        var now = Time.Now;
        while (count > 0 && now - points[first].Time >= Lifetime) Drop();
        if (!Emitting) return;
        if (points.Length != Math.Max(2, MaxPoints))
        {
            points = new TrailPoint[Math.Max(2, MaxPoints)];
            Clear();
        }
        var here = Transform.Position;
        if (count > 0 && Vector3.DistanceSquared(this[count - 1].Position, here) < MinVertexDistance * MinVertexDistance) return;
        if (count == points.Length) Drop();
        points[(first + count) % points.Length] = new TrailPoint(here, now);
        count++;
    }

    void Drop()
    {
        first = (first + 1) % points.Length;
        count--;
    }
}
