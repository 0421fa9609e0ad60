namespace Skyfarer.Engine.Audio;

/// <summary>PCM sound data: interleaved float samples in [-1, 1].</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public float Length => Samples.Length / (float)(SampleRate * Channels);
}

/// <summary>Plays clips at its object's position. Headless it only keeps its state.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnEnable { get; set; }
    /// <summary>0: plain stereo; 1: fully positioned in the world.</summary>
    public float SpatialBlend { get; set; }
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 500f;
    public float DopplerLevel { get; set; } = 1f;
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    public void Play() { IsPlaying = Clip is not null; IsPaused = false; }
    public void Pause() { if (IsPlaying) IsPaused = true; }
    public void Stop() { IsPlaying = false; IsPaused = false; }
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) { }

    protected override void OnEnable() { if (PlayOnEnable) Play(); }
    protected override void OnDisable() => Stop();
}

/// <summary>Where the player hears from; the one on the active camera wins.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Global volume of everything heard (0–1).</summary>
    public static float Volume { get; set; } = 1f;
}
