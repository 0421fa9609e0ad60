namespace Skyfarer.Engine.Audio;

/// <summary>PCM sound data: interleaved float samples in [-1, 1], mono or stereo.</summary>
public sealed class AudioClip
{
    readonly Lazy<float[]> samples;
    readonly int? frames;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, () => samples, sampleRate, channels) => _ = Samples;

    /// <summary>
    /// A clip whose samples are made the first time anything asks for them (its samples, or its
    /// length or frame count when <paramref name="frames"/> is not given): a synthesised sound is
    /// made as it is first played, so a run makes exactly the sounds it plays.
    /// A clip that says its length up front is timed without being made, as a source that nobody
    /// hears is (a headless run); samples made to another length are refused.
    /// </summary>
    public AudioClip(string name, Func<float[]> synthesise, int sampleRate = 44100, int channels = 1, int? frames = null)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be positive");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames), frames, "a clip cannot be shorter than nothing");
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        this.frames = frames;
        samples = new(() => Checked(name, synthesise(), channels, frames), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }
    public float[] Samples => samples.Value;
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>Samples per channel.</summary>
    public int FrameCount => frames ?? Samples.Length / Channels;
    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => FrameCount / (float)SampleRate;

    static float[] Checked(string name, float[] samples, int channels, int? frames)
    {
        if (samples.Length % channels != 0)
            throw new ArgumentException($"clip '{name}': {samples.Length} samples do not split into {channels} channels", nameof(samples));
        if (frames is { } said && samples.Length != said * channels)
            throw new ArgumentException($"clip '{name}': {samples.Length / channels} frames made, {said} said", nameof(samples));
        return samples;
    }
}
