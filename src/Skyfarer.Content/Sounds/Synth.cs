namespace Skyfarer.Content.Sounds;

/// <summary>The few building blocks the game's sounds are synthesised from: tones, filtered noise, envelopes.</summary>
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

    /// <summary>Scales the sound so its loudest sample is 0.9.</summary>
    public static float[] Normalise(float[] s)
    {
        float peak = 0f;
        foreach (var v in s) peak = MathF.Max(peak, MathF.Abs(v));
        if (peak > 0f)
            for (int i = 0; i < s.Length; i++) s[i] = s[i] / peak * 0.9f;
        return s;
    }
}
