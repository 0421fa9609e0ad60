using Skyfarer.Engine;
using Skyfarer.Engine.Audio;

namespace Skyfarer.Game.Settings;

/// <summary>
/// Plays the scene's short sounds by name. This is the part the mission code needs: the clips it
/// holds and playing one of them by name; the sound switch and delayed plays belong to the audio
/// settings work.
/// </summary>
public sealed class SFXHandler : Component
{
    /// <summary>The scene's instance.</summary>
    public static SFXHandler? ins { get => ClassWide.Get<SFXHandler>(); set => ClassWide.Set(value); }

    /// <summary>The clips this handler can play, found by <see cref="AudioClip.Name"/>.</summary>
    public AudioClip[] clips = Array.Empty<AudioClip>();
    /// <summary>The source the clips play on.</summary>
    public AudioSource? source;

    protected override void OnCreate() => ClassWide.Claim(this);

    /// <summary>Plays the named clip once, over whatever is playing; an unknown name plays nothing.</summary>
    public void PlayByName(string clipName)
    {
        if (source is null) return;
        foreach (var clip in clips)
        {
            if (clip.Name != clipName) continue;
            source.PlayOneShot(clip);
            return;
        }
    }
}
