namespace Skyfarer.Game.Camera;

/// <summary>
/// A value worked out every physics step, read between steps as the blend of its last two values
/// by how far the clock stands beyond the last step: what is drawn from it then changes at an
/// even pace at any frame rate, one step behind, as an interpolating body's pose does.
/// </summary>
internal struct StepValue
{
    public float Previous, Latest;

    public void Push(float value)
    {
        Previous = Latest;
        Latest = value;
    }

    /// <summary>Starts again from <paramref name="value"/>, with nothing to blend from.</summary>
    public void Reset(float value) => Previous = Latest = value;

    public readonly float At(float stepFraction) => Previous + (Latest - Previous) * stepFraction;
}
