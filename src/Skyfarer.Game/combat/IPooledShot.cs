namespace Skyfarer.Game.Combat;

/// <summary>
/// A component of a shot or blast that keeps state from one flight to the next. A copy handed out
/// again by its <see cref="ShotPool"/> runs <see cref="Rearm"/> on each of these, as a fresh copy
/// would start: the pool only puts the copy in place and shows it.
/// </summary>
public interface IPooledShot
{
    /// <summary>Back to the state of a freshly launched copy.</summary>
    void Rearm();
}
