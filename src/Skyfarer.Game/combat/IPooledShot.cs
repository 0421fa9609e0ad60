namespace Skyfarer.Game.Combat;

/// <summary>
/// A component of a shot or blast that keeps state from one flight to the next. A copy taken back
/// by its <see cref="ShotPool"/> runs <see cref="Rest"/> on each of these, and a copy handed out
/// again runs <see cref="Rearm"/>, as a fresh copy would start: the pool itself only moves the copy,
/// stills its body and hides or shows it.
/// </summary>
public interface IPooledShot
{
    /// <summary>Back to the state of a freshly launched copy.</summary>
    void Rearm();

    /// <summary>Lays the shot to rest in the pool, hidden and still; <see cref="Rearm"/> launches it again.</summary>
    void Rest();
}
