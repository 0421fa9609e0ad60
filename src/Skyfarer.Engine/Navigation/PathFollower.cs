using System.Numerics;

namespace Skyfarer.Engine.Navigation;

/// <summary>
/// Moves its object along a path of world points at a steady speed. The position stays on the
/// path's straight legs, so a path through a finish volume always crosses it; the heading eases
/// towards a point a little further along the path, so the object turns smoothly and banks into
/// the turn instead of snapping round at each corner. At the end the object either goes round
/// again (<see cref="Loop"/>) or stops there and reports <see cref="Finished"/>.
/// Per-frame work allocates nothing; the leg lengths are measured once when the points are set.
/// </summary>
public sealed class PathFollower : Component
{
    Vector3[] points = Array.Empty<Vector3>();
    float[] distanceAt = Array.Empty<float>(); // path distance at each point
    float travelled;

    /// <summary>The path in world space; setting it measures the legs and starts again from the first point.</summary>
    public Vector3[] Points
    {
        get => points;
        set
        {
            points = value ?? Array.Empty<Vector3>();
            distanceAt = new float[points.Length + 1];
            for (int i = 1; i < points.Length; i++)
                distanceAt[i] = distanceAt[i - 1] + Vector3.Distance(points[i - 1], points[i]);
            // The closing leg of a loop, back to the first point.
            distanceAt[points.Length] = points.Length > 1 ? distanceAt[points.Length - 1] + Vector3.Distance(points[^1], points[0]) : 0f;
            travelled = 0f;
            Finished = false;
        }
    }

    /// <summary>Metres per second of game time.</summary>
    public float Speed { get; set; } = 50f;
    /// <summary>After the last point, go back to the first one and keep going.</summary>
    public bool Loop { get; set; }
    /// <summary>How far ahead along the path the object looks when it turns (metres).</summary>
    public float LookAhead { get; set; } = 60f;
    /// <summary>How quickly the heading follows the path (fraction of the remaining turn per second, roughly).</summary>
    public float TurnRate { get; set; } = 2.5f;
    /// <summary>Largest bank angle in degrees, reached in a turn of 90°/s.</summary>
    public float MaxBank { get; set; } = 35f;
    /// <summary>Face along the path when placed on it (on by default; off keeps the object's own rotation until it moves).</summary>
    public bool SnapToStart { get; set; } = true;

    /// <summary>Distance travelled along the path (wraps round for a loop).</summary>
    public float Travelled => travelled;
    /// <summary>Length of one pass: to the last point, or back round to the first for a loop.</summary>
    public float Length => points.Length < 2 ? 0f : Loop ? distanceAt[points.Length] : distanceAt[points.Length - 1];
    /// <summary>True once a non-looping path has been run to its end.</summary>
    public bool Finished { get; private set; }

    float bank;

    protected override void OnEnable()
    {
        if (points.Length == 0 || !SnapToStart || travelled > 0f) return;
        Transform.Position = points[0];
        if (points.Length > 1) Transform.Rotation = Transform.LookRotation(PointAt(LookAhead) - points[0], Vector3.UnitY);
    }

    protected override void OnFrame() => Advance(Time.Delta);

    /// <summary>Moves the object <paramref name="seconds"/> further along the path.</summary>
    public void Advance(float seconds)
    {
        if (points.Length < 2 || Finished || seconds <= 0f) return;
        float length = Length;
        travelled += Speed * seconds;
        if (Loop) travelled %= length;
        else if (travelled >= length)
        {
            travelled = length;
            Finished = true;
        }

        var position = PointAt(travelled);
        Transform.Position = position;

        var ahead = PointAt(Loop ? travelled + LookAhead : MathF.Min(travelled + LookAhead, length)) - position;
        if (ahead.LengthSquared() < 1e-4f) return;
        var current = Transform.Rotation;
        var oldForward = Transform.Forward;
        var wanted = Transform.LookRotation(ahead, Vector3.UnitY);
        var turned = Quaternion.Slerp(current, wanted, MathF.Min(1f, TurnRate * seconds));

        // Bank with the rate of turn about the vertical: left turns (negative yaw) roll left.
        var newForward = Vector3.Transform(Vector3.UnitZ, turned);
        float yawRate = SignedYaw(oldForward, newForward) / seconds;
        float wantedBank = Math.Clamp(-yawRate / 90f, -1f, 1f) * MaxBank;
        bank += (wantedBank - bank) * MathF.Min(1f, 3f * seconds);
        var level = Transform.LookRotation(newForward, Vector3.UnitY);
        Transform.Rotation = Quaternion.Normalize(level * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, bank * MathF.PI / 180f));
    }

    /// <summary>The point at a distance along the path (beyond the end: wraps for a loop, else the last point).</summary>
    public Vector3 PointAt(float distance)
    {
        if (points.Length == 0) return Transform.Position;
        if (points.Length == 1) return points[0];
        float length = Length;
        if (Loop) distance = ((distance % length) + length) % length;
        else distance = Math.Clamp(distance, 0f, length);

        int legs = Loop ? points.Length : points.Length - 1;
        for (int i = 0; i < legs; i++)
        {
            if (distance > distanceAt[i + 1] && i < legs - 1) continue;
            float legLength = distanceAt[i + 1] - distanceAt[i];
            float t = legLength > 0f ? (distance - distanceAt[i]) / legLength : 0f;
            return Vector3.Lerp(points[i], points[(i + 1) % points.Length], Math.Clamp(t, 0f, 1f));
        }
        return points[^1];
    }

    /// <summary>Degrees turned about +y from <paramref name="a"/> to <paramref name="b"/>; positive is a right turn.</summary>
    static float SignedYaw(Vector3 a, Vector3 b)
    {
        float angleA = MathF.Atan2(a.X, a.Z), angleB = MathF.Atan2(b.X, b.Z);
        float d = (angleB - angleA) * 180f / MathF.PI;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
