/*
 * Checks the generated sample loops of the aircraft sounds as plain arrays of numbers, with
 * nothing played. Pitch is judged by counting sign changes, loudness by the highest absolute
 * sample, and the loop's join by comparing its step with the steps inside the loop.
 */
using Skyfarer.Content.Sounds;
using Skyfarer.Game.Flight;

namespace Skyfarer.Content.Tests.Flight;

public sealed class AircraftSoundTests
{
    /// <summary>Sign changes per second: a rough measure of how high a sound is.</summary>
    static float Crossings(float[] s)
    {
        int n = 0;
        // Zero counts as positive here, so the samples -1, 0, 1 make one change, not two.
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0f != s[i] < 0f) n++;
        // Length over sample rate is the duration in seconds, so this is count over duration. A
        // pure tone changes sign twice a cycle: 100 Hz gives about 200.
        return n * (float)AircraftSounds.SampleRate / s.Length;
    }

    [Fact]
    public void APropellerHumsLowAndAJetWhinesHigh()
    {
        float propeller = Crossings(AircraftSounds.Engine(new EngineVoice(EngineKind.Propeller, 90f)).Samples);
        float jet = Crossings(AircraftSounds.Engine(new EngineVoice(EngineKind.Jet, 2400f)).Samples);
        Assert.True(jet > propeller * 4f, $"jet {jet} crossings/s, propeller {propeller}");
    }

    [Theory]
    [InlineData("propeller")]
    [InlineData("jet")]
    [InlineData("wind")]
    [InlineData("helicopter")]
    public void EveryLoopIsAudibleWithinRangeAndJoinsWithoutAClick(string name)
    {
        var clip = name switch
        {
            "propeller" => AircraftSounds.Engine(new EngineVoice(EngineKind.Propeller, 75f)),
            "jet" => AircraftSounds.Engine(new EngineVoice(EngineKind.Jet, 3000f)),
            "wind" => AircraftSounds.Wind,
            _ => AircraftSounds.Helicopter,
        };
        var s = clip.Samples;
        float peak = s.Max(MathF.Abs);
        Assert.InRange(peak, 0.5f, 1f);

        // The step from the last sample back to the first is no bigger than the loop's usual steps.
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"{name}: seam {MathF.Abs(s[0] - s[^1])}, largest step {largestStep}");
    }
}
