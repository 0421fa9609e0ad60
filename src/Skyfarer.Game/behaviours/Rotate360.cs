using System.Numerics;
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

    Routine? rolling;

    // Every roll runs the same routine again, its steps one reused object: a roll allocates nothing.
    void StartRoll()
    {
        if (!IsActiveAndEnabled) return;
        if (rolling is null) rolling = StartRoutine(new RollSteps(this).Begin);
        else rolling.Restart();
    }

    /// <summary>The roll, a frame at a time, about the local axes: the roll is the model's own, whatever its parent does meanwhile.</summary>
    sealed class RollSteps(Rotate360 roller) : IEnumerator<Wait>
    {
        Vector3 start;
        float t;

        /// <summary>Starts a roll from where the model stands now.</summary>
        public IEnumerator<Wait> Begin()
        {
            start = roller.Transform.LocalEulerAngles;
            t = 0f;
            return this;
        }

        public Wait Current => Wait.Frame;
        object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (t >= RollSeconds) return false;
            t += roller.Time.Delta;
            float z = (start.Z + 360f * Math.Clamp(t / RollSeconds, 0f, 1f)) % 360f;
            roller.Transform.LocalEulerAngles = start with { Z = z };
            return true;
        }

        public void Reset() => Begin();
        public void Dispose() { }
    }
}
