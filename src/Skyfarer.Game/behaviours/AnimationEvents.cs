using Skyfarer.Engine;
using Skyfarer.Game.Mission;

namespace Skyfarer.Game.Behaviours;

/// <summary>Hooks an animation calls at set moments of its clip.</summary>
public sealed class AnimationEvents : Component
{
    protected override void OnCreate() => RegisterCall(TimedCalls.RefillAnimationEvent, RefillAnimationEvent);

    /// <summary>The refuelling animation reaches the hose: the player's aircraft starts taking fuel.</summary>
    public void RefillAnimationEvent() => PlayerController.ins?.RefuelEvent(true);
}
