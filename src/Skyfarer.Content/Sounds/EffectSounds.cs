using Skyfarer.Engine.Audio;
using Skyfarer.Game.Settings;
using static Skyfarer.Content.Sounds.Synth;

namespace Skyfarer.Content.Sounds;

/// <summary>
/// The short sounds the effect player plays by name, each described once by its length and the
/// code that writes it (<see cref="SoundRecipe"/>), made the first time it is heard and shared, in
/// the fixed order of <see cref="SoundNames.InListOrder"/>: chimes for checkpoints (a deeper chord
/// for the finish), beeps for alerts, whooshes for rings and near misses, a rumble for an
/// explosion, a hiss for water, a falling phrase for a failure.
/// </summary>
public static class EffectSounds
{
    // Each clip states its length from its recipe, so a run that plays nothing makes none of them.
    static readonly Lazy<AudioClip[]> all = new(() => SoundNames.InListOrder.Select(n => Recipe(n).Clip(n)).ToArray());

    /// <summary>Every effect, in list order; each clip is named by its sound name.</summary>
    public static AudioClip[] All => all.Value;

    static SoundRecipe Recipe(string name) => name switch
    {
        SoundNames.Click => Click(),
        SoundNames.Checkpoint => Chime(new[] { 1318.5f, 1975.5f }, 0.07f, 0.6f),
        SoundNames.CheckpointFinal => Chord(new[] { 261.6f, 329.6f, 392f, 523.3f }, 0.09f, 1.8f),
        SoundNames.LastCheckpoint => Chime(new[] { 880f, 659.3f }, 0.22f, 0.9f),
        SoundNames.Alert => Beeps(880f, count: 3, on: 0.16f, off: 0.1f),
        SoundNames.ItemPick => Chime(new[] { 659.3f, 987.8f, 1318.5f }, 0.05f, 0.4f),
        SoundNames.Pass => Whoosh(0.8f, seed: 3, brightness: 0.35f),
        SoundNames.Explosion => Explosion(),
        SoundNames.Fail => Falling(new[] { 392f, 329.6f, 261.6f, 196f }),
        SoundNames.WaterShower => Shower(),
        SoundNames.Rocket => Rocket(),
        SoundNames.Unlock => Chime(new[] { 523.3f, 659.3f, 784f, 1046.5f }, 0.08f, 0.9f),
        SoundNames.GetSpinSound => Sparkle(),
        SoundNames.FreeSpin => Glide(300f, 1200f, 0.9f),
        SoundNames.NearMiss => Whoosh(0.7f, seed: 9, brightness: 0.6f),
        SoundNames.WingsSound => Flaps(),
        SoundNames.StarSound => Chime(new[] { 2093f, 2637f }, 0.04f, 0.5f),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no sound is made for this name"),
    };

    /// <summary>A tick: a bright blip over a very short burst of noise.</summary>
    static SoundRecipe Click() => new(Samples(0.05f), s =>
    {
        var noise = Noise(s.Length, 1, 0.9f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            s[i] = (0.7f * Sine(2000f, t) + 0.5f * noise[i]) * Strike(t, 0.002f, 120f);
        }
    });

    /// <summary>Bell-like notes, one after another, each a note with a quiet octave and ringing out.</summary>
    static SoundRecipe Chime(float[] notes, float spacing, float ring) => new(Samples(spacing * (notes.Length - 1) + ring), s =>
    {
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            for (int n = 0; n < notes.Length; n++)
            {
                float local = t - n * spacing;
                if (local < 0f) break;
                float envelope = Strike(local, 0.004f, 6f / ring);
                s[i] += envelope * (Sine(notes[n], local) + 0.3f * Sine(notes[n] * 2f, local) + 0.1f * Sine(notes[n] * 3.01f, local));
            }
        }
    });

    /// <summary>A chord rolled from the bottom note up, warm (a little detuned) and long.</summary>
    static SoundRecipe Chord(float[] notes, float roll, float length) => new(Samples(length), s =>
    {
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            for (int n = 0; n < notes.Length; n++)
            {
                float local = t - n * roll;
                if (local < 0f) break;
                float envelope = Strike(local, 0.02f, 2.2f);
                s[i] += envelope * (Sine(notes[n], local) + 0.6f * Sine(notes[n] * 1.003f, local) + 0.25f * Sine(notes[n] * 2f, local));
            }
        }
    });

    /// <summary>Warning beeps of a soft square tone.</summary>
    static SoundRecipe Beeps(float hz, int count, float on, float off) => new(Samples(count * (on + off)), s =>
    {
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float inBeep = t % (on + off);
            if (inBeep > on) continue;
            float edge = MathF.Min(1f, MathF.Min(inBeep, on - inBeep) / 0.01f);
            s[i] = Square(hz, t) * edge;
        }
    });

    /// <summary>Rushing air that swells and fades, brightening at its height.</summary>
    static SoundRecipe Whoosh(float length, int seed, float brightness) => new(Samples(length), s =>
    {
        var random = new Random(seed);
        float y = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float phase = i / (float)s.Length;
            float swell = MathF.Sin(MathF.PI * phase);
            y += brightness * swell * ((float)(random.NextDouble() * 2.0 - 1.0) - y);
            s[i] = y * swell * swell;
        }
    });

    /// <summary>A sharp crack, then a deep rumble that dies away over two seconds.</summary>
    static SoundRecipe Explosion() => new(Samples(2f), s =>
    {
        var rumble = Noise(s.Length, 7, 0.015f);
        var crack = Noise(s.Length, 8, 0.5f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            s[i] = rumble[i] * Strike(t, 0.01f, 1.8f) + 0.35f * crack[i] * Strike(t, 0.002f, 25f) + 0.3f * Sine(45f, t) * Strike(t, 0.01f, 3f);
        }
    });

    /// <summary>A short falling phrase of reedy notes.</summary>
    static SoundRecipe Falling(float[] notes)
    {
        const float Step = 0.28f;
        return new(Samples(Step * notes.Length + 0.4f), s =>
        {
            for (int i = 0; i < s.Length; i++)
            {
                float t = Time(i);
                int n = Math.Min((int)(t / Step), notes.Length - 1);
                float local = t - n * Step;
                float envelope = n == notes.Length - 1 ? Strike(local, 0.01f, 2.5f) : Strike(local, 0.01f, 4f);
                float hz = notes[n];
                s[i] = envelope * (Sine(hz, t) + 0.5f * Sine(2f * hz, t) + 0.33f * Sine(3f * hz, t) + 0.25f * Sine(4f * hz, t));
            }
        });
    }

    /// <summary>Falling water: a broad hiss that pours for a second and a half, with a soft splash start.</summary>
    static SoundRecipe Shower() => new(Samples(1.6f), s =>
    {
        var hiss = Noise(s.Length, 11, 0.7f);
        var body = Noise(s.Length, 12, 0.1f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float envelope = MathF.Min(1f, t / 0.08f) * MathF.Min(1f, (1.6f - t) / 0.5f);
            s[i] = envelope * (0.6f * hiss[i] + 0.4f * body[i]);
        }
    });

    /// <summary>A missile away: a roar of burning noise under a rising whistle.</summary>
    static SoundRecipe Rocket() => new(Samples(1.2f), s =>
    {
        var roar = Noise(s.Length, 13, 0.2f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            phase += (600f + 900f * t) / SampleRate;
            float envelope = Strike(t, 0.03f, 1.5f);
            s[i] = envelope * (0.8f * roar[i] + 0.3f * MathF.Sin(2f * MathF.PI * phase));
        }
    });

    /// <summary>A shower of tiny high pings.</summary>
    static SoundRecipe Sparkle() => new(Samples(1f), s =>
    {
        var random = new Random(17);
        for (int p = 0; p < 14; p++)
        {
            float start = (float)random.NextDouble() * 0.75f;
            float hz = 1800f + (float)random.NextDouble() * 2200f;
            for (int i = Samples(start); i < s.Length; i++)
            {
                float local = Time(i) - start;
                s[i] += Sine(hz, local) * Strike(local, 0.003f, 14f);
            }
        }
    });

    /// <summary>A tone sliding up, with a quick tremolo.</summary>
    static SoundRecipe Glide(float fromHz, float toHz, float length) => new(Samples(length), s =>
    {
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float hz = fromHz * MathF.Pow(toHz / fromHz, t / length);
            phase += hz / SampleRate;
            float tremolo = 0.75f + 0.25f * Sine(12f, t);
            s[i] = MathF.Sin(2f * MathF.PI * phase) * tremolo * MathF.Min(1f, (length - t) / 0.15f);
        }
    });

    /// <summary>Three soft thumps of air: wings beating.</summary>
    static SoundRecipe Flaps() => new(Samples(0.6f), s =>
    {
        var air = Noise(s.Length, 19, 0.08f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float beat = t % 0.2f;
            s[i] = air[i] * Strike(beat, 0.02f, 22f);
        }
    });
}
