using Skyfarer.Engine.Audio;
using static Skyfarer.Content.Sounds.Synth;

namespace Skyfarer.Content.Sounds;

/// <summary>The storm cloud's loop: rain hissing, with a roll of thunder once a loop. It repeats without a click.</summary>
public static class WeatherSounds
{
    const int Length = 4 * SampleRate;

    static readonly Lazy<AudioClip> storm = new(() => StormRecipe().Clip("storm"));

    public static AudioClip Storm => storm.Value;

    static SoundRecipe StormRecipe() => new(Length, s =>
    {
        var rain = Noise(Length, 31, 0.5f);
        var thunder = Noise(Length, 37, 0.01f);
        for (int i = 0; i < s.Length; i++)
        {
            // The roll swells and fades within the loop, so the loop's ends are rain alone.
            float phase = i / (float)Length;
            float roll = MathF.Pow(MathF.Sin(MathF.PI * phase), 6f);
            s[i] = 0.45f * rain[i] + 0.8f * roll * thunder[i];
        }
    });
}
