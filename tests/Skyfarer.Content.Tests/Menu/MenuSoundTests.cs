/*
 * Checks the generated music loops sample by sample for level, length and a smooth seam, and
 * checks the names and lengths of the menu's short sounds.
 */
using Skyfarer.Content.Sounds;
using Skyfarer.Game.Settings;

namespace Skyfarer.Content.Tests.Menu;

public class MenuSoundTests
{
    [Theory]
    [InlineData("menu")]
    [InlineData("mission")]
    public void EachMusicLoopIsAudibleWithinRangeAndJoinsWithoutAClick(string name)
    {
        var s = (name == "menu" ? MusicLoops.MenuLoop : MusicLoops.MissionLoop).Samples;
        // Comes first because a NaN or infinite sample would make the peak and step figures below
        // meaningless.
        Assert.All(s, v => Assert.True(float.IsFinite(v)));
        // The peak must be loud enough to hear yet stay below full scale, which is 1.
        Assert.InRange(s.Max(MathF.Abs), 0.5f, 0.81f);
        Assert.InRange(s.Length / (float)Synth.SampleRate, 8f, 20f);
        // Notes run on over the end into the start, so the step back to the first sample is like any other.
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"{name}: seam {MathF.Abs(s[0] - s[^1])}, largest step {largestStep}");
    }

    [Fact]
    public void TheMenuCallsItsShortSoundsByTheirNames()
    {
        Assert.Equal(new[] { SoundNames.Click, SoundNames.Unlock, SoundNames.GetSpinSound, SoundNames.FreeSpin }, MenuSounds.Named.Select(c => c.Name));
        // The coin clip is not among the named sounds, so it is appended to have its length
        // checked too.
        Assert.All(MenuSounds.Named.Append(MenuSounds.CoinClip), c => Assert.InRange(c.Length, 0.03f, 1f));
    }
}
