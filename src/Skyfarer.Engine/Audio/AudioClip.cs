namespace Skyfarer.Engine.Audio;

/// <summary>PCM sound data: interleaved float samples in [-1, 1], mono or stereo.</summary>
public sealed class AudioClip
{
    readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, () => samples, sampleRate, channels) => _ = Samples;

    /// <summary>
    /// A clip whose samples are made the first time anything asks for them (its samples, length or
    /// frame count): a synthesised sound costs nothing until it is played, and a run that plays
    /// few of its sounds makes only those.
    /// </summary>
    public AudioClip(string name, Func<float[]> synthesise, int sampleRate = 44100, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be positive");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        samples = new(() => Checked(name, synthesise(), channels), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }
    public float[] Samples => samples.Value;
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>Samples per channel.</summary>
    public int FrameCount => Samples.Length / Channels;
    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => FrameCount / (float)SampleRate;

    static float[] Checked(string name, float[] samples, int channels) =>
        samples.Length % channels == 0 ? samples : throw new ArgumentException($"clip '{name}': {samples.Length} samples do not split into {channels} channels", nameof(samples));
}
