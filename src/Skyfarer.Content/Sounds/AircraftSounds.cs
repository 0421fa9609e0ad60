using Skyfarer.Engine.Audio;
using Skyfarer.Game.Flight;

namespace Skyfarer.Content.Sounds;

/// <summary>
/// The aircraft's looping sounds, synthesised once and shared: an engine loop per voice, the wind
/// loop and the helicopter loop. Every loop is a whole number of cycles of its tones and its noise
/// is made periodic, so it repeats without a click. The flight code shifts their pitch.
/// </summary>
public static class AircraftSounds
{
    public const int SampleRate = Synth.SampleRate;
    /// <summary>Loop length in samples (one second).</summary>
    public const int LoopLength = SampleRate;

    // The engine loops made so far, one per voice an aircraft was built with: a short list searched
    // under a lock rather than a concurrent dictionary keyed by the voice, whose framework code for
    // a value-type key was compiled as the first aircraft of every run was built (about 5 ms).
    static readonly List<EngineLoop> engines = new();

    sealed record EngineLoop(EngineVoice Voice, AudioClip Clip);

    // Every loop states its length from its recipe, so a source playing it is timed without making it (a headless run hears nothing).
    static readonly Lazy<AudioClip> wind = new(() => Loop(WriteWind).Clip("wind"));
    static readonly Lazy<AudioClip> helicopter = new(() => Loop(WriteHelicopter).Clip("helicopter"));

    public static AudioClip Engine(EngineVoice voice)
    {
        lock (engines)
        {
            foreach (var loop in engines)
                if (loop.Voice == voice) return loop.Clip;
            var clip = Loop(s => WriteEngine(s, voice)).Clip($"engine {voice.Kind} {voice.BaseHz:0}");
            engines.Add(new EngineLoop(voice, clip));
            return clip;
        }
    }

    public static AudioClip Wind => wind.Value;
    public static AudioClip Helicopter => helicopter.Value;

    static SoundRecipe Loop(Action<float[]> write) => new(LoopLength, write);

    static void WriteEngine(float[] s, EngineVoice voice)
    {
        if (voice.Kind == EngineKind.Propeller) PropellerHum(s, voice.BaseHz);
        else JetWhine(s, voice.BaseHz);
    }

    /// <summary>Blade-pass hum: a low fundamental rich in harmonics, throbbing with the firing of the cylinders.</summary>
    static void PropellerHum(float[] s, float baseHz)
    {
        float f = Whole(baseHz);
        var rumble = Synth.Noise(LoopLength, seed: 11, smoothing: 0.02f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            float tone = 0f;
            for (int h = 1; h <= 6; h++) tone += MathF.Sin(2f * MathF.PI * f * h * t) / h;
            float throb = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * Whole(f / 4f) * t);
            s[i] = 0.45f * tone * throb + 0.25f * rumble[i];
        }
    }

    /// <summary>Turbine whine: a high, nearly pure tone with a beating partner over a broad hiss and roar.</summary>
    static void JetWhine(float[] s, float baseHz)
    {
        float f = Whole(baseHz);
        var roar = Synth.Noise(LoopLength, seed: 23, smoothing: 0.08f);
        var hiss = Synth.Noise(LoopLength, seed: 29, smoothing: 0.6f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            float whine = MathF.Sin(2f * MathF.PI * f * t) + 0.5f * MathF.Sin(2f * MathF.PI * (f + 3f) * t) + 0.2f * MathF.Sin(2f * MathF.PI * 2f * f * t);
            s[i] = 0.25f * whine + 0.55f * roar[i] + 0.2f * hiss[i];
        }
    }

    /// <summary>Rushing air: soft noise that swells twice a second.</summary>
    static void WriteWind(float[] s)
    {
        var noise = Synth.Noise(LoopLength, seed: 5, smoothing: 0.05f);
        for (int i = 0; i < s.Length; i++)
            s[i] = noise[i] * (0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 2f * i / SampleRate));
    }

    /// <summary>Rotor chop: bursts of thumping noise at the blade rate over a turbine hum.</summary>
    static void WriteHelicopter(float[] s)
    {
        var thump = Synth.Noise(LoopLength, seed: 41, smoothing: 0.04f);
        const float BladeRate = 18f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            float phase = t * BladeRate % 1f;
            float chop = MathF.Exp(-phase * 9f);
            float hum = MathF.Sin(2f * MathF.PI * 110f * t) + 0.4f * MathF.Sin(2f * MathF.PI * 880f * t);
            s[i] = chop * (0.8f * thump[i] + 0.6f * MathF.Sin(2f * MathF.PI * 55f * t)) + 0.15f * hum;
        }
    }

    /// <summary>Whole cycles per loop, so tones join seamlessly.</summary>
    static float Whole(float hz) => MathF.Max(1f, MathF.Round(hz * LoopLength / SampleRate)) * SampleRate / LoopLength;
}
