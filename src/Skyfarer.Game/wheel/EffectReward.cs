using Skyfarer.Engine;
using Skyfarer.Game.Behaviours;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Wheel;

/// <summary>The win animation's effects, called by its events: the card flash, the prize sounds and the shake.</summary>
public sealed class EffectReward : Component
{
    public SceneObject? cardSwapEffect;
    /// <summary>The object whose <see cref="CameraShake"/> the prize switches on and off.</summary>
    public SceneObject? camera;

    protected override void OnCreate()
    {
        RegisterCall(nameof(Swapeffect), Swapeffect);
        RegisterCall(nameof(No_Swapeffect), No_Swapeffect);
        RegisterCall(nameof(playSound), playSound);
        RegisterCall(nameof(playSpinSound), playSpinSound);
        RegisterCall(nameof(shakeon), shakeon);
        RegisterCall(nameof(shakeoff), shakeoff);
    }

    public void Swapeffect() => cardSwapEffect?.Show();
    public void No_Swapeffect() => cardSwapEffect?.Hide();
    public void playSound() => SFXHandler.ins?.PlayByName(SoundNames.GetSpinSound);
    public void playSpinSound() => SFXHandler.ins?.PlayByName(SoundNames.FreeSpin);
    public void shakeon() => Shake(true);
    public void shakeoff() => Shake(false);

    void Shake(bool on)
    {
        if (camera?.Get<CameraShake>() is { } shake) shake.Enabled = on;
    }
}
