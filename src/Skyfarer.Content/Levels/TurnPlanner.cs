using System.Numerics;
using Skyfarer.Game;

namespace Skyfarer.Content.Levels;

/// <summary>
/// Finds turning points between a course's checkpoints where a direct leg would be too short, turn
/// too sharply, arrive from the wrong side or clip a hill: a small search over a handful of turns
/// (up to 90° each) and leg lengths, keeping the shortest route with the fewest extra points.
/// </summary>
static class TurnPlanner
{
    public const float MaxTurn = 90f, MinLeg = 700f, ClimbOutLeg = 1200f;
    const float MapMargin = LevelValidator.MapLimit - 200f;
    static readonly float[] Turns = { -90f, -60f, -30f, 0f, 30f, 60f, 90f };
    static readonly float[] Steps = { 1000f, 1600f };
    // The start point whose line every leg must keep leading away from (Easy mode), for this search.
    [ThreadStatic] static Vector3? away;

    /// <summary>
    /// Extra points to fly from <paramref name="position"/> (flying along <paramref name="heading"/>)
    /// to <paramref name="target"/>, arriving along <paramref name="arrival"/> when one is given.
    /// <paramref name="climbOut"/>: the first leg leaves the ground, so it needs length, not clearance.
    /// Empty when the direct leg is fine, or when nothing better was found (validation then reports it).
    /// </summary>
    public static List<Vector3> Route(Vector3 position, Vector3 heading, Vector3 target, Vector3? arrival, float agl, bool climbOut, Vector3? awayFrom = null)
    {
        var none = new List<Vector3>();
        away = awayFrom;
        if (Fits(position, heading, target, arrival, climbOut)) return none;
        var path = new List<Vector3>();
        for (int depth = 1; depth <= 4; depth++)
        {
            List<Vector3>? best = null;
            float bestLength = float.MaxValue;
            Search(position, heading, target, arrival, agl, climbOut, depth, path, 0f, ref best, ref bestLength);
            if (best is not null) return best;
        }
        return none;
    }

    static void Search(Vector3 p, Vector3 h, Vector3 target, Vector3? arrival, float agl, bool climbOut, int depth,
        List<Vector3> path, float length, ref List<Vector3>? best, ref float bestLength)
    {
        // Turns towards the target first: a good route found early prunes the rest of the search.
        Span<float> turns = stackalloc float[Turns.Length];
        Turns.CopyTo(turns);
        float toward = SignedTurn(h, target - p);
        turns.Sort((a, b) => MathF.Abs(a - toward).CompareTo(MathF.Abs(b - toward)));
        foreach (float turn in turns)
            foreach (float step in Steps)
            {
                var dir = Vector3.Transform(Vector3.Normalize(h with { Y = 0 }), Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f));
                var q = p + dir * step;
                if (MathF.Abs(q.X) > MapMargin || MathF.Abs(q.Z) > MapMargin) continue;
                q = CourseBuilder.Air(q.X, q.Z, agl);
                float soFar = length + step;
                // No route through q can beat the best one found if even a straight line from q cannot.
                if (soFar + Horizontal(target - q) >= bestLength) continue;
                // The cheap tests before the clearance, which samples the ground all along the leg.
                if (climbOut && step < ClimbOutLeg) continue;
                if (away is { } s && !WrongDirectionRule.Allows(s, p, q)) continue;
                if (!climbOut && LevelValidator.LowestClearance(p, q) < LevelValidator.LegClearance) continue;
                path.Add(q);
                if (Fits(q, q - p, target, arrival, climbOut: false))
                {
                    float total = soFar + Horizontal(target - q);
                    if (total < bestLength) { bestLength = total; best = new List<Vector3>(path); }
                }
                else if (depth > 1) Search(q, q - p, target, arrival, agl, false, depth - 1, path, soFar, ref best, ref bestLength);
                path.RemoveAt(path.Count - 1);
            }
    }

    static bool Fits(Vector3 p, Vector3 h, Vector3 target, Vector3? arrival, bool climbOut)
    {
        var leg = target - p;
        if (Horizontal(leg) < (climbOut ? ClimbOutLeg : MinLeg)) return false;
        if (Angles.BetweenHeadings(h, leg) > MaxTurn) return false;
        if (arrival is { } a && Angles.BetweenHeadings(leg, a) > MaxTurn) return false;
        if (away is { } s && !WrongDirectionRule.Allows(s, p, target)) return false;
        return climbOut || LevelValidator.LowestClearance(p, target) >= LevelValidator.LegClearance;
    }

    /// <summary>Degrees to turn from <paramref name="from"/> to <paramref name="to"/> about +y (positive: to the right).</summary>
    static float SignedTurn(Vector3 from, Vector3 to)
    {
        float d = (MathF.Atan2(to.X, to.Z) - MathF.Atan2(from.X, from.Z)) * 180f / MathF.PI;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }

    static float Horizontal(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
