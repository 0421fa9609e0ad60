using Skyfarer.Content.Aircraft;
using Skyfarer.Content.Sounds;
using Skyfarer.Engine.Audio;
using Skyfarer.Game.Flight;

namespace Skyfarer.Content.Tests.Sounds;

public sealed class ClipLengthTests
{
    /// <summary>Every clip the game makes: the effects, the menu's sounds, the storm, both music loops, and every aircraft's loops.</summary>
    static IEnumerable<AudioClip> EveryClip()
    {
        var engines = AircraftCatalog.All.Select(a => a.Tuning).OfType<AeroplaneTuning>().Select(t => AircraftSounds.Engine(t.Engine));
        return EffectSounds.All
            .Concat(MenuSounds.Named).Append(MenuSounds.TickClip).Append(MenuSounds.CoinClip)
            .Append(WeatherSounds.Storm).Append(MusicLoops.MenuLoop).Append(MusicLoops.MissionLoop)
            .Append(AircraftSounds.Wind).Append(AircraftSounds.Helicopter).Concat(engines)
            .Distinct();
    }

    /// <summary>
    /// A clip states its length before it is made, so a run that hears nothing times it without
    /// making it; made, its samples must be exactly that long (a clip refuses samples of another
    /// length, so making every clip here is the check).
    /// </summary>
    [Fact]
    public void EveryClipMakesAsManyFramesAsItStates()
    {
        var clips = EveryClip().ToList();
        Assert.Contains(clips, c => c.Name.StartsWith("engine Jet")); // the aircraft's engines are among them
        Assert.All(clips, c => Assert.Equal(c.FrameCount * c.Channels, c.Samples.Length));
    }
}
