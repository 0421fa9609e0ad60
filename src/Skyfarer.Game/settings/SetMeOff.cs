using Skyfarer.Engine;
using Skyfarer.Game.Hud;

namespace Skyfarer.Game.Settings;

/// <summary>Animation hooks of the victory panel: sounds, cameras and the level-up event at its end.</summary>
public sealed class SetMeOff : Component
{
    public SceneObject? efect, FxCamera, uicamera;

    protected override void OnCreate()
    {
        RegisterCall(TimedCalls.SetMeOffActive, active);
        RegisterCall(TimedCalls.wingSound, wingSound);
        RegisterCall(TimedCalls.StarSound, StarSound);
        RegisterCall(TimedCalls.uicameraActive, uicameraActive);
        RegisterCall(TimedCalls.SetMeOffWinner, Winner);
    }

    public void active() => efect?.Show();
    public void wingSound() => SFXHandler.ins?.PlayByName(SoundNames.WingsSound);
    public void StarSound() => SFXHandler.ins?.PlayByName(SoundNames.StarSound);
    public void uicameraActive() => uicamera?.Show();

    /// <summary>The end of the victory animation: the effects camera on, the UI camera off, and the level is up.</summary>
    public void Winner()
    {
        FxCamera?.Show();
        uicamera?.Hide();
        if (UIHandler.ins is { } hud && hud.OnLevelUp.SceneListenerCount + hud.OnLevelUp.CodeListenerCount > 0) hud.OnLevelUp.Invoke();
    }
}
