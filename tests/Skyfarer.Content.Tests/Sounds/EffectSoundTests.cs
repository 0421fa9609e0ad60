using Skyfarer.Content.Sounds;
using Skyfarer.Game.Settings;

namespace Skyfarer.Content.Tests.Sounds;

public sealed class EffectSoundTests
{
    static float[] Samples(string name) => EffectSounds.All.Single(c => c.Name == name).Samples;

    /// <summary>The share of a sound's energy above <paramref name="hz"/>, by a one-pole split into low and high.</summary>
    static float HighShare(float[] s, float hz)
    {
        float a = MathF.Exp(-2f * MathF.PI * hz / Synth.SampleRate), low = 0f, highEnergy = 0f, total = 0f;
        foreach (var x in s)
        {
            low = (1f - a) * x + a * low;
            float high = x - low;
            highEnergy += high * high;
            total += x * x;
        }
        return highEnergy / total;
    }

    [Fact]
    public void EverySoundTheGameNamesIsMadeInTheListsOrderAudibleAndShort()
    {
        Assert.Equal(SoundNames.InListOrder, EffectSounds.All.Select(c => c.Name));
        Assert.Equal(SoundNames.InListOrder.Count, SoundNames.InListOrder.Distinct().Count());
        Assert.All(EffectSounds.All, c =>
        {
            Assert.InRange(c.Samples.Max(MathF.Abs), 0.5f, 1f);
            Assert.InRange(c.Length, 0.03f, 4.5f);
        });
    }

    /// <summary>Each is recognisable: a checkpoint chime is bright, the finish chord warmer, an explosion a low rumble, a ring's whoosh noise rather than a note.</summary>
    [Fact]
    public void TheSoundsAreTellable()
    {
        float chime = HighShare(Samples(SoundNames.Checkpoint), 600f);
        float chord = HighShare(Samples(SoundNames.CheckpointFinal), 600f);
        float explosion = HighShare(Samples(SoundNames.Explosion), 300f);
        Assert.True(chime > 0.7f, $"checkpoint chime: {chime:P0} above 600 Hz");
        Assert.True(chord < chime / 2f, $"final chord: {chord:P0} above 600 Hz against the chime's {chime:P0}");
        Assert.True(explosion < 0.3f, $"explosion: {explosion:P0} above 300 Hz");
        Assert.True(Samples(SoundNames.Explosion).Length > Samples(SoundNames.Checkpoint).Length * 2, "the rumble rolls on");
        Assert.True(HighShare(Samples(SoundNames.Pass), 1000f) > HighShare(Samples(SoundNames.Explosion), 1000f) * 2, "the ring's whoosh is brighter than the rumble");
    }
}
