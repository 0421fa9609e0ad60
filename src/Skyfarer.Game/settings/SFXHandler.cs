using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Settings;

/// <summary>
/// The one named-sound player of each scene: every short sound is played by name
/// (<see cref="SoundNames"/>) on the audio source of the handler's own object. It also owns the
/// game's sound switch, store key "sound" (1 = all sound off): applied before the first frame and
/// toggled by the menu's sound button.
/// </summary>
public sealed class SFXHandler : Component
{
    /// <summary>Seconds of game time a delayed play waits.</summary>
    public const float DelaySeconds = 1.8f;
    /// <summary>The tint of the sound button that does not show the current state.</summary>
    public static readonly Color Unselected = new(77 / 255f, 77 / 255f, 77 / 255f);

    /// <summary>The scene's handler, set whenever one is created.</summary>
    public static SFXHandler? ins { get => ClassWide.Get<SFXHandler>(); set => ClassWide.Set(value); }

    /// <summary>Every clip that can be played by name (its own name).</summary>
    public AudioClip[] allClips = Array.Empty<AudioClip>();
    /// <summary>The name table, filled from <see cref="allClips"/> when the handler is created.</summary>
    public readonly Dictionary<string, AudioClip> Clips = new();
    /// <summary>Sound is on.</summary>
    public bool isMusicPlaying = true;
    /// <summary>The sound of the pending delayed play, if any.</summary>
    string? delayed;

    AudioSource? source;
    readonly List<SceneObject> waterFalls = new();

    protected override void OnCreate()
    {
        RegisterCall(TimedCalls.PlayDelayed, PlayDelayed);
        ins = this;
        source = Owner.Get<AudioSource>();
        foreach (var clip in allClips) Clips[clip.Name] = clip;
    }

    /// <summary>The saved sound switch takes effect: listener volume, the menu's sound buttons, the scene's water sounds.</summary>
    protected override void OnStart()
    {
        bool off = Runtime.Store.GetInt(StoreKeys.sound) == 1;
        Runtime.Audio.ListenerVolume = off ? 0f : 1f;
        ShowSoundButtons(on: !off);
        isMusicPlaying = !off;
        MuteWaterFalls(off);
    }

    /// <summary>Plays the named clip once, over whatever is playing; a name with no clip plays nothing.</summary>
    public void PlayByName(string clipName)
    {
        if (source is not null && Clips.TryGetValue(clipName, out var clip)) source.PlayOneShot(clip);
    }

    /// <summary>Something plays on the handler's source: its clip or a one-shot still sounding.</summary>
    public bool IsPlaying => source is { } s && (s.IsPlaying || s.OneShots.Count > 0);

    /// <summary>Leaves entry <paramref name="clipIndex"/> of <see cref="allClips"/> on the handler's source and stops it, which cuts every effect it plays.</summary>
    public void StopWith(int clipIndex)
    {
        if (source is null) return;
        if ((uint)clipIndex < (uint)allClips.Length) source.Clip = allClips[clipIndex];
        source.Stop();
    }

    /// <summary>Plays the named clip <see cref="DelaySeconds"/> of game time from now; a newer request replaces a pending one.</summary>
    public void PlayByName_Delay(string clipName)
    {
        Cancel(TimedCalls.PlayDelayed);
        delayed = clipName;
        Schedule(TimedCalls.PlayDelayed, DelaySeconds);
    }

    void PlayDelayed()
    {
        if (delayed is { } clipName) PlayByName(clipName);
        delayed = null;
    }

    /// <summary>The sound switch: all sound off (listener volume 0, "sound" = 1) or back on.</summary>
    public void PauseMusic()
    {
        isMusicPlaying = !isMusicPlaying;
        Runtime.Audio.ListenerVolume = isMusicPlaying ? 1f : 0f;
        ShowSoundButtons(on: isMusicPlaying);
        Runtime.Store.SetInt(StoreKeys.sound, isMusicPlaying ? 0 : 1);
    }

    /// <summary>Mutes or unmutes the handler's own audio source.</summary>
    public void MuteBGMusic(bool muteMusic)
    {
        if (source is not null) source.Mute = muteMusic;
    }

    /// <summary>In the menu, the button that shows the current state is white and the other grey.</summary>
    static void ShowSoundButtons(bool on)
    {
        if (MainMenuUIHandler.ins is not { } menu) return;
        if (menu.SoundOn is { } soundOn) soundOn.Color = on ? Color.White : Unselected;
        if (menu.SoundOff is { } soundOff) soundOff.Color = on ? Unselected : Color.White;
    }

    void MuteWaterFalls(bool mute)
    {
        waterFalls.Clear();
        Runtime.FindAllByTag(Tags.WaterFall, waterFalls);
        foreach (var o in waterFalls)
            if (o.Get<AudioSource>() is { } s) s.Mute = mute;
    }
}
