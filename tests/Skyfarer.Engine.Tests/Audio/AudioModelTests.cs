/*
 * Checks the audio model by its numbers alone: play positions, lists of one-shots, counters and
 * computed gains, with clips of silent samples. Source builds a speaker object and adds it to the
 * host's runtime, and RunSeconds then moves playback on. The mixing tests need no time to pass,
 * since MixOf works out gain and pan from the current volumes and positions.
 */
using System.Numerics;
using Skyfarer.Engine.Audio;

namespace Skyfarer.Engine.Tests.Audio;

public class AudioModelTests
{
    /// <summary>
    /// At 1000 samples a second on one channel, 0.5 s becomes 500 samples.
    /// </summary>
    static AudioClip Clip(float seconds, string name = "c") => new(name, new float[(int)(seconds * 1000)], 1000);

    readonly HeadlessHost host = new();

    AudioSource Source(Action<AudioSource>? init = null)
    {
        var o = new SceneObject("speaker");
        var s = o.Add(init);
        host.Runtime.Add(o);
        return s;
    }

    [Fact]
    public void PlaybackRunsInRealTimeEndsUnlessLoopedAndPausesInPlace()
    {
        var once = Source(s => s.Clip = Clip(0.5f));
        var looped = Source(s => { s.Clip = Clip(0.5f); s.Loop = true; });
        var fast = Source(s => { s.Clip = Clip(0.5f); s.Pitch = 2f; });
        // All three clips last 0.5 s, but at pitch 2 the fast one is over after 0.25 s.
        once.Play(); looped.Play(); fast.Play();
        // With game time nearly stopped, playback can only advance if it ignores the time scale.
        host.Runtime.Time.Scale = 0.00001f; // the paused game still sounds
        host.RunSeconds(0.3);
        Assert.True(once.IsPlaying);
        Assert.False(fast.IsPlaying);
        once.Pause();
        host.RunSeconds(1);
        // A paused source still counts as playing, and its position stays at 0.3 s through the
        // extra second.
        Assert.True(once.IsPlaying);
        Assert.Equal(0.3f, once.Position, 2);
        once.Resume();
        host.RunSeconds(0.3);
        // 0.3 s before the pause and 0.3 s after it exceed the clip's 0.5 s.
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        // The looped clip has wrapped several times by now, yet a wrap is not counted as another
        // play.
        Assert.Equal(1, looped.PlayCount);
    }

    [Fact]
    public void OneShotsOverlapAndLeaveWhenHeardOut()
    {
        var s = Source(x => x.Clip = Clip(1f));
        s.PlayOneShot(Clip(0.2f, "a"));
        s.PlayOneShot(Clip(0.4f, "b"), 0.5f);
        Assert.Equal(2, s.OneShots.Count);
        Assert.True(s.OneShots[1].Serial > s.OneShots[0].Serial);
        Assert.False(s.IsPlaying); // one-shots leave the main clip alone
        host.RunSeconds(0.3);
        // After 0.3 s the 0.2 s shot is gone and the 0.4 s one remains; 0.2 s later that has ended
        // too.
        Assert.Equal("b", Assert.Single(s.OneShots).Clip.Name);
        host.RunSeconds(0.2);
        Assert.Empty(s.OneShots);

        // Hiding the owner takes the source out of the audio system's list, and a one-shot asked
        // for meanwhile is dropped, not kept for later.
        s.Owner.Hide();
        s.PlayOneShot(Clip(0.2f));
        Assert.Empty(s.OneShots);
        Assert.DoesNotContain(s, host.Runtime.Audio.Sources);
    }

    [Fact]
    public void StoppingASourceCutsItsOneShotsAndSaysSo()
    {
        var s = Source(x => x.Clip = Clip(1f));
        s.Stop();
        Assert.Equal(0, s.StopCount); // nothing to cut
        s.Play();
        s.PlayOneShot(Clip(0.5f));
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Empty(s.OneShots);
        // Cutting the main clip and a one-shot together counts as one stop.
        Assert.Equal(1, s.StopCount);
    }

    /// <summary>
    /// The second row is min/d = 0.5, shifted and scaled to reach 0 at the maximum of 100: (0.5 -
    /// 0.01) / 0.99 = 49/99, about 0.495.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(2f, 1f, 0.5f * 100f / 99f - 1f / 99f)]
    [InlineData(100f, 1f, 0f)]
    [InlineData(150f, 1f, 0f)]
    [InlineData(10f, 10f, 1f)]
    public void DistanceAttenuationIsFullUpToMinAndSilentAtMax(float d, float min, float expected)
    {
        Assert.Equal(expected, AudioSystem.Attenuation(d, min, 100f), 4);
    }

    [Fact]
    public void MixCombinesVolumeMuteListenerVolumeDistanceAndDirection()
    {
        var ear = new SceneObject("camera");
        ear.Add<AudioListener>();
        host.Runtime.Add(ear);
        var flat = Source(s => s.Volume = 0.8f);
        var placed = Source(s => { s.SpatialBlend = 1f; s.MinDistance = 1f; s.MaxDistance = 100f; });
        placed.Transform.Position = new Vector3(100f, 0, 0); // at max distance, to the right

        var audio = host.Runtime.Audio;
        // A source without spatial blend ignores where the listener is: its own volume, centred.
        Assert.Equal(new AudioMix(0.8f, 0f), audio.MixOf(flat));
        audio.ListenerVolume = 0.5f;
        Assert.Equal(0.4f, audio.MixOf(flat).Gain, 4);
        // The extra factor is a one-shot's own volume: 0.8 × 0.5 × 0.5 = 0.2.
        Assert.Equal(0.2f, audio.MixOf(flat, 0.5f).Gain, 4);
        flat.Mute = true;
        Assert.Equal(0f, audio.MixOf(flat).Gain);

        Assert.Equal(0f, audio.MixOf(placed).Gain);
        placed.Transform.Position = new Vector3(0.5f, 0, 0);
        // Half a unit away is inside the minimum distance, so only the listener volume of 0.5
        // lowers the gain; pan 1 is fully right.
        Assert.Equal(new AudioMix(0.5f, 1f), audio.MixOf(placed));
        ear.Transform.LocalEulerAngles = new Vector3(0, 180, 0); // turned round: now on the left
        Assert.Equal(-1f, audio.MixOf(placed).Pan, 4);
    }

    [Fact]
    public void TheMusicVolumeSetsTheMusicsClipAndTheEffectsVolumeEverythingElseIncludingOneShots()
    {
        var music = Source(s => { s.Clip = Clip(5f); s.PlaysMusic = true; });
        var engine = Source(s => s.Clip = Clip(5f));
        music.PlayOneShot(Clip(5f, "click"));
        var audio = host.Runtime.Audio;
        audio.MusicVolume = 0.25f;
        audio.EffectsVolume = 0.5f;
        audio.ListenerVolume = 0.8f;

        // Music gets 0.25 × 0.8 = 0.2, everything else 0.5 × 0.8 = 0.4, including the click played
        // by the music source itself.
        Assert.Equal(0.2f, audio.MixOf(music).Gain, 4);
        Assert.Equal(0.4f, audio.MixOf(engine).Gain, 4);
        Assert.Equal(0.4f, audio.MixOf(music, music.OneShots[0]).Gain, 4);
        // A volume that is not a number must give silence, not a NaN gain.
        audio.MusicVolume = float.NaN;
        Assert.Equal(0f, audio.MixOf(music).Gain);
    }

    [Fact]
    public void AClipThatSaysItsLengthIsTimedWithoutBeingMadeAndRefusesSamplesOfAnotherLength()
    {
        int made = 0;
        // The stated frame count gives the length, 22050 / 22050 = 1 s, without calling the
        // factory; the first read of Samples calls it.
        var said = new AudioClip("said", () => { made++; return new float[2 * 22050]; }, 22050, channels: 2, frames: 22050);
        Assert.Equal(1f, said.Length);
        Assert.Equal(0, made);
        Assert.Equal(2 * 22050, said.Samples.Length);
        Assert.Equal(1, made);

        var wrong = new AudioClip("wrong", () => new float[22050], 22050, frames: 22000);
        Assert.Equal(22000, wrong.FrameCount);
        Assert.Contains("22050 frames made, 22000 said", Assert.ThrowsAny<ArgumentException>(() => wrong.Samples).Message);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(44100, 3)]
    public void ClipsRejectBadFormats(int rate, int channels)
    {
        // Six samples divide evenly by 3 channels, so the second row is refused for its channel
        // count and not for a leftover sample.
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", new float[6], rate, channels));
    }
}
