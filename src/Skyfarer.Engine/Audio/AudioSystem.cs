using System.Numerics;

namespace Skyfarer.Engine.Audio;

/// <summary>How loud and where a source is heard now.</summary>
public readonly record struct AudioMix(float Gain, float Pan);

/// <summary>
/// The runtime's sound state: live sources, the listener that hears them, the global listener
/// volume and the two channel volumes a player sets (music, effects). It decides what each source sounds like (<see cref="MixOf"/>); the desktop only plays that.
/// </summary>
public sealed class AudioSystem
{
    readonly List<AudioSource> sources = new();
    readonly List<AudioListener> listeners = new();
    float listenerVolume = 1f, musicVolume = 1f, effectsVolume = 1f;
    long serial;

    internal AudioSystem() { }

    /// <summary>Global volume of everything heard, 0–1 (the sound switch sets 0).</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = Unit(value);
    }

    /// <summary>Volume of the music, 0–1: the clips of sources that <see cref="AudioSource.PlaysMusic"/>.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Unit(value);
    }

    /// <summary>Volume of every other sound, 0–1: the other sources' clips and every one-shot.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Unit(value);
    }

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>The listener heard through: the most recently enabled one still enabled, or null.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>
    /// How the source's own clip sounds: gain (source volume, mute, its channel's volume, listener
    /// volume and distance) and stereo pan (−1 left … 1 right).
    /// </summary>
    public AudioMix MixOf(AudioSource s, float volumeScale = 1f) => Mix(s, volumeScale * (s.PlaysMusic ? musicVolume : effectsVolume));

    /// <summary>How a one-shot of the source sounds: an effect, whatever the source's clip is.</summary>
    public AudioMix MixOf(AudioSource s, OneShot shot) => Mix(s, shot.VolumeScale * effectsVolume);

    AudioMix Mix(AudioSource s, float volumeScale)
    {
        if (s.Mute) return new AudioMix(0f, 0f);
        float gain = s.Volume * volumeScale * listenerVolume;
        float blend = Math.Clamp(s.SpatialBlend, 0f, 1f);
        if (blend <= 0f || Listener is not { } l) return new AudioMix(gain, 0f);
        var offset = s.Transform.Position - l.Transform.Position;
        float d = offset.Length();
        float distanceGain = Attenuation(d, s.MinDistance, s.MaxDistance);
        float pan = d > 1e-4f ? Vector3.Dot(offset / d, l.Transform.Right) : 0f;
        return new AudioMix(gain * (1f - blend + blend * distanceGain), pan * blend);
    }

    /// <summary>1 up to <paramref name="min"/>, falling as min/d, and reaching 0 at <paramref name="max"/>.</summary>
    public static float Attenuation(float d, float min, float max)
    {
        min = MathF.Max(min, 1e-3f);
        if (d <= min) return 1f;
        if (d >= max || max <= min) return 0f;
        float floor = min / max;
        return (min / d - floor) / (1f - floor);
    }

    static float Unit(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    internal long NextSerial() => ++serial;
    internal void Add(AudioSource s) => sources.Add(s);
    internal void Remove(AudioSource s) => sources.Remove(s);
    internal void AddListener(AudioListener l) => listeners.Add(l);
    internal void RemoveListener(AudioListener l) => listeners.Remove(l);
}
