namespace Skyfarer.Content.Sounds;

/// <summary>
/// The small toolkit the game's sounds, tunes and jingles are made with: tones, filtered noise and
/// envelopes for the effects; notes by their MIDI number, a soft plucked tone and a slow pad written
/// into a buffer that wraps (a note that runs past the end of a loop goes on at its start, so the
/// loop joins without a seam) for the music; and a final level.
/// </summary>
static class Synth
{
    public const int SampleRate = 22050;

    public static int Samples(float seconds) => (int)(seconds * SampleRate);

    public static float Time(int sample) => sample / (float)SampleRate;

    public static float Sine(float hz, float t) => MathF.Sin(2f * MathF.PI * hz * t);

    /// <summary>A square wave, softened by keeping its first three odd harmonics.</summary>
    public static float Square(float hz, float t) => Sine(hz, t) + Sine(3f * hz, t) / 3f + Sine(5f * hz, t) / 5f;

    /// <summary>An attack of <paramref name="attack"/> seconds, then an exponential fall by <paramref name="decay"/> per second.</summary>
    public static float Strike(float t, float attack, float decay) => t < 0f ? 0f : t < attack ? t / attack : MathF.Exp(-(t - attack) * decay);

    /// <summary>
    /// White noise low-passed by a one-pole filter (<paramref name="smoothing"/> 1: none, towards 0:
    /// darker) that wraps: the filter runs over the loop twice and keeps the second
    /// pass, so the last sample leads into the first.
    /// </summary>
    public static float[] Noise(int length, int seed, float smoothing)
    {
        var random = new Random(seed);
        var white = new float[length];
        for (int i = 0; i < white.Length; i++) white[i] = (float)(random.NextDouble() * 2.0 - 1.0);
        var result = new float[length];
        float y = 0f;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < white.Length; i++)
            {
                y += smoothing * (white[i] - y);
                result[i] = y;
            }
        return Normalise(result);
    }

    /// <summary>The peak a sound is levelled to unless it asks for another: loud, with a little headroom.</summary>
    public const float FullPeak = 0.9f;

    /// <summary>Scales the sound so its loudest sample is <see cref="FullPeak"/>.</summary>
    public static float[] Normalise(float[] s) => Level(s, FullPeak);

    /// <summary>The frequency of a MIDI note (69 = A4 = 440 Hz).</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A plucked tone: a sine with a touch of its octave, struck and fading away.</summary>
    public static void Pluck(float[] into, float startSeconds, float seconds, int midi, float gain, float decay = 5f)
    {
        float f = Hz(midi);
        int start = (int)(startSeconds * SampleRate), n = (int)(seconds * SampleRate);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            float attack = MathF.Min(1f, t / 0.004f);
            float v = MathF.Sin(2f * MathF.PI * f * t) + 0.3f * MathF.Sin(4f * MathF.PI * f * t);
            into[(start + i) % into.Length] += gain * attack * MathF.Exp(-decay * t) * v;
        }
    }

    /// <summary>A pad chord: slightly detuned sines that swell in and fade out over the chord's length.</summary>
    public static void Pad(float[] into, float startSeconds, float seconds, int[] chord, float gain)
    {
        int start = (int)(startSeconds * SampleRate), n = (int)(seconds * SampleRate);
        float fade = seconds * 0.35f;
        foreach (int midi in chord)
        {
            float f = Hz(midi);
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)SampleRate;
                float env = MathF.Min(1f, MathF.Min(t / fade, (seconds - t) / fade));
                float v = MathF.Sin(2f * MathF.PI * f * t) + MathF.Sin(2f * MathF.PI * f * 1.004f * t);
                into[(start + i) % into.Length] += gain * env * v * 0.5f;
            }
        }
    }

    /// <summary>A short tick of noise, as of a shaker, fading in a few hundredths of a second.</summary>
    public static void Tick(float[] into, float startSeconds, float gain, int seed)
    {
        var random = new Random(seed);
        int start = (int)(startSeconds * SampleRate), n = SampleRate / 25;
        float last = 0f;
        for (int i = 0; i < n; i++)
        {
            float white = (float)(random.NextDouble() * 2.0 - 1.0);
            float high = white - last; // a first difference keeps the hiss and drops the thump
            last = white;
            into[(start + i) % into.Length] += gain * high * MathF.Exp(-i / (SampleRate * 0.008f));
        }
    }

    /// <summary>Scales the samples so their loudest peak is <paramref name="peak"/>.</summary>
    public static float[] Level(float[] samples, float peak)
    {
        float max = 0f;
        foreach (var v in samples) max = MathF.Max(max, MathF.Abs(v));
        if (max > 0f)
            for (int i = 0; i < samples.Length; i++) samples[i] *= peak / max;
        return samples;
    }
}
