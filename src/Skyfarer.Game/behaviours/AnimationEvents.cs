using Skyfarer.Engine;
using Skyfarer.Engine.Animation;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Behaviours;

/// <summary>The calls an animation makes at its set frames: sounds, the race start, the refuel, switching itself off.</summary>
public sealed class AnimationEvents : Component
{
    protected override void OnCreate()
    {
        RegisterCall(nameof(ActiveState), ActiveState);
        RegisterCall(nameof(PlaySFXByName), PlaySFXByName);
        RegisterCall(nameof(StartRace), StartRace);
        RegisterCall(TimedCalls.RefillAnimationEvent, RefillAnimationEvent);
        RegisterCall(nameof(AitivateAnim), AitivateAnim);
    }

    /// <summary>Toggles its own object (an animation calling it switches the object off).</summary>
    public void ActiveState() => Owner.Active = !Owner.Active;

    public void PlaySFXByName(string name) => SFXHandler.ins?.PlayByName(name);

    /// <summary>The countdown is over: the race is on.</summary>
    public void StartRace() => UIHandler.ins?.StartRace();

    /// <summary>The tanker's boom has connected: refuelling starts.</summary>
    public void RefillAnimationEvent() => PlayerController.ins?.RefuelEvent(true);

    /// <summary>Starts the animation on its object's third child.</summary>
    public void AitivateAnim()
    {
        if (Transform.ChildCount > 2 && Transform.GetChild(2).Owner.Get<AnimationController>() is { } controller) controller.Enabled = true;
    }
}
