using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Behaviours;

/// <summary>The victory animation's calls: the stars come on with their chimes (silent when sound is off), and the tilt hint goes.</summary>
public sealed class AnimationComplete : Component
{
    /// <summary>The stars; each of the first three children carries its chime.</summary>
    public SceneObject? starts;
    public SceneObject? tiltLR;

    protected override void OnCreate()
    {
        RegisterCall(nameof(Stars_Active), Stars_Active);
        RegisterCall(nameof(set_me_false), set_me_false);
    }

    public void Stars_Active()
    {
        if (starts is null) return;
        starts.Show();
        bool muted = Runtime.Store.GetInt(StoreKeys.sound) == 1;
        for (int i = 0; i < 3 && i < starts.Transform.ChildCount; i++)
            if (starts.Transform.GetChild(i).Owner.Get<AudioSource>() is { } chime) chime.Mute = muted;
    }

    public void set_me_false() => tiltLR?.Hide();
}
