using Skyfarer.Engine.Audio;

namespace Skyfarer.Content.Sounds;

/// <summary>
/// A mono sound as its length in frames, the code that writes it into a silent buffer of that
/// length, and the peak it is levelled to. Its clip states the length from the same figure that
/// sizes the buffer, so a source nobody hears (a headless run) is timed without the sound being
/// made, and the sound is made the first time its samples are asked for.
/// </summary>
sealed record SoundRecipe(int Frames, Action<float[]> Write, float Peak = Synth.FullPeak)
{
    public AudioClip Clip(string name) => new(name, Make, Synth.SampleRate, frames: Frames);

    float[] Make()
    {
        var s = new float[Frames];
        Write(s);
        return Synth.Level(s, Peak);
    }
}
