/*
 * Checks the engine and wind loops of an aeroplane at two levels. Levels is called as a pure
 * calculation on a component with no owner, while the other tests add the component to the
 * aircraft of a FlightFixture and look at the two audio sources it sets up. The last test ties
 * both together by comparing the live source with the same formula after real flight steps.
 */
using Skyfarer.Engine.Audio;
using Skyfarer.Game.Flight;

namespace Skyfarer.Game.Tests.Flight;

public sealed class AeroplaneAudioTests
{
    /// <summary>
    /// The rows fit an engine pitch of 0.4 + 1.6 × power fraction + 0.002 × forward speed, so 20 of
    /// 40 at speed 100 gives 0.4 + 0.8 + 0.2 = 1.4. Engine volume is twice the fraction, capped at
    /// 1. Wind pitch is 0.2 + 0.004 × speed, and wind volume is capped too: speed 50 gives 0.25 but
    /// 250 only 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f, 0f, 0f, 0.4f, 0f, 0.2f, 0f)]       // at rest, throttle closed
    [InlineData(20f, 40f, 0f, 0f, 1.2f, 1f, 0.2f, 0f)]      // half power is already full volume
    [InlineData(20f, 40f, 100f, 0f, 1.4f, 1f, 0.2f, 0f)]    // forward speed raises the engine pitch
    [InlineData(10f, 40f, 0f, 0f, 0.8f, 0.5f, 0.2f, 0f)]
    [InlineData(160f, 160f, 0f, 250f, 2f, 1f, 1.2f, 0.5f)]  // a boosted ceiling: the fraction follows the throttle
    [InlineData(0f, 0f, 0f, 50f, 0.4f, 0f, 0.4f, 0.25f)]    // no ceiling at all reads as no power
    public void EngineAndWindFollowPowerAndSpeed(float power, float maxPower, float forwardSpeed, float speed,
        float enginePitch, float engineVolume, float windPitch, float windVolume)
    {
        var levels = new AeroplaneAudio().Levels(power, maxPower, forwardSpeed, speed);
        Assert.Equal(enginePitch, levels.EnginePitch, 4);
        Assert.Equal(engineVolume, levels.EngineVolume, 4);
        Assert.Equal(windPitch, levels.WindPitch, 4);
        Assert.Equal(windVolume, levels.WindVolume, 4);
    }

    [Fact]
    public void TheLoopsStartWhenCreatedAndPauseAndResumeTogether()
    {
        var f = new FlightFixture();
        var clip = new AudioClip("loop", new float[100]);
        var audio = f.Aircraft.Add<AeroplaneAudio>(a => { a.m_EngineSound = clip; a.m_WindSound = clip; });
        // No frame has run yet, so the sources must exist and play as soon as the component joins
        // the live aircraft.
        Assert.True(audio.m_EngineSoundSource.IsPlaying && audio.m_WindSoundSource.IsPlaying);
        Assert.True(audio.m_EngineSoundSource.Loop && audio.m_WindSoundSource.Loop);
        Assert.Equal(1000f, audio.m_EngineSoundSource.MaxDistance);
        Assert.Equal(100f, audio.m_WindSoundSource.MaxDistance);

        audio.MuteUnmutePlaneSounds(true);
        Assert.True(audio.m_EngineSoundSource.IsPaused && audio.m_WindSoundSource.IsPaused);
        audio.MuteUnmutePlaneSounds(false);
        Assert.False(audio.m_EngineSoundSource.IsPaused || audio.m_WindSoundSource.IsPaused);
        Assert.True(audio.m_EngineSoundSource.IsPlaying && audio.m_WindSoundSource.IsPlaying);
    }

    [Fact]
    public void EveryFrameTheEngineFollowsTheFlightModel()
    {
        var f = new FlightFixture();
        var audio = f.Aircraft.Add<AeroplaneAudio>();
        f.FlySeconds(1f, throttle: 1f); // throttle 0.3 of 40
        Assert.Equal(0.4f + 1.6f * 0.3f + f.Plane.ForwardSpeed * 0.002f, audio.m_EngineSoundSource.Pitch, 3);
        // Twice the power fraction: 2 × 0.3 = 0.6.
        Assert.Equal(0.6f, audio.m_EngineSoundSource.Volume, 3);
    }
}
