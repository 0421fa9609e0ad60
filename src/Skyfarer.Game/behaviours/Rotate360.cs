using Skyfarer.Engine;

namespace Skyfarer.Game.Behaviours;

/// <summary>
/// Every <see cref="time"/> seconds its object rolls once right round about its forward axis in
/// one second, ending where it began. Switched off, it rolls no more (the opponent the player has
/// touched stops showing off).
/// </summary>
public sealed class Rotate360 : Component
{
    const string RollCall = "Roll";
    public const float RollSeconds = 1f;

    /// <summary>Seconds before the first roll and between rolls (above 0).</summary>
    public float time = 5f;

    protected override void OnCreate() => RegisterCall(RollCall, StartRoll);

    protected override void OnStart()
    {
        if (time > 0f) ScheduleRepeating(RollCall, time, time);
    }

    void StartRoll()
    {
        if (IsActiveAndEnabled) StartRoutine(Roll());
    }

    // Local angles: the roll is the model's own, whatever its parent does meanwhile.
    IEnumerator<Wait> Roll()
    {
        var start = Transform.LocalEulerAngles;
        float t = 0f;
        while (t < RollSeconds)
        {
            t += Time.Delta;
            float z = (start.Z + 360f * Math.Clamp(t / RollSeconds, 0f, 1f)) % 360f;
            Transform.LocalEulerAngles = start with { Z = z };
            yield return Wait.Frame;
        }
    }
}
