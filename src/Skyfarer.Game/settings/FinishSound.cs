using Skyfarer.Engine;

namespace Skyfarer.Game.Settings;

/// <summary>An animation hook that plays the near-miss sound.</summary>
public sealed class FinishSound : Component
{
    protected override void OnCreate() => RegisterCall(TimedCalls.slideSound, slideSound);

    public void slideSound() => SFXHandler.ins?.PlayByName(SoundNames.NearMiss);
}
