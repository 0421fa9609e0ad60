using System.Numerics;
using Skyfarer.Engine;

namespace Skyfarer.Game.Wheel;

/// <summary>
/// Slides the strip left along an easing curve for <see cref="TurnSeconds"/>; the distance is
/// drawn at the start of the turn and decides the stopping tile.
/// </summary>
public sealed class ListAnimator : Component
{
    public const float TurnSeconds = 2f;

    /// <summary>The easing curves a turn picks from (time 0–1 → travelled share 0–1).</summary>
    public Func<float, float>[] animCurves = { t => 1f - (1f - t) * (1f - t) * (1f - t) };
    public Func<float, float> animCurve = t => t;
    /// <summary>The length of the whole strip.</summary>
    public float tileSizeX;
    public Vector3 startPosition;
    /// <summary>How far left of its start the strip stands now, within one strip length.</summary>
    public float newPosition;

    protected override void OnStart() => startPosition = Transform.LocalPosition;

    /// <summary>Draws a curve and a stopping step and runs the turn.</summary>
    public void StartSpin(int tiles, float unit, int speed)
    {
        var random = RewardDraws.Random;
        animCurve = animCurves[random.Next(animCurves.Length)];
        int step = random.Next(Math.Max(tiles, 1));
        StartRoutine(SpinNow(StripGeometry.Distance(unit, tiles, speed, step), TurnSeconds));
    }

    IEnumerator<Wait> SpinNow(float val, float animDur)
    {
        for (float t = 0f; t < animDur; t += Time.Delta)
        {
            MoveTo(val * animCurve(t / animDur));
            yield return Wait.Frame;
        }
        MoveTo(val * animCurve(1f));
        SpinScroller.Instance?.RewardPlayer();
    }

    void MoveTo(float travelled)
    {
        newPosition = StripGeometry.Wrap(travelled, tileSizeX);
        Transform.LocalPosition = startPosition - Vector3.UnitX * newPosition;
        SpinScroller.Instance?.Moved(newPosition);
    }
}
