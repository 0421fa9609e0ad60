using Skyfarer.Engine;

namespace Skyfarer.Game.Behaviours;

/// <summary>
/// A light that blinks by one routine while it is enabled: enabling starts the routine afresh and
/// disabling stops it, so however often it is switched there is never more than one.
/// </summary>
public abstract class Blinker : Component
{
    Routine? blink;

    protected override void OnEnable()
    {
        blink?.Stop();
        blink = StartRoutine(Blink());
    }

    protected override void OnDisable() => blink?.Stop();

    /// <summary>The blinking, from the moment the light is enabled.</summary>
    protected abstract IEnumerator<Wait> Blink();
}
