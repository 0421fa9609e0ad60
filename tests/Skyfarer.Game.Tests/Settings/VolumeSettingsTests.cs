/*
 * Checks that music and effects volumes, stored as whole percentages, reach the audio system as
 * fractions from 0 to 1. Set clamps before storing, while Apply clamps what is played and leaves
 * the stored value alone.
 */
using Skyfarer.Engine;
using Skyfarer.Engine.Logging;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Tests.Settings;

public class VolumeSettingsTests
{
    [Fact]
    public void AFreshSavePlaysAtTheDefaultsAndAChangeIsAppliedAndKept()
    {
        var runtime = new Runtime();
        VolumeSettings.Apply(runtime);
        Assert.Equal((VolumeSettings.DefaultMusicPercent / 100f, 1f), (runtime.Audio.MusicVolume, runtime.Audio.EffectsVolume));

        VolumeSettings.Set(runtime, VolumeSettings.Channel.Effects, 35);
        // 140 is clamped to 100 before it is stored, so the store and the playing volume agree.
        VolumeSettings.Set(runtime, VolumeSettings.Channel.Music, 140);
        Assert.Equal((1f, 0.35f), (runtime.Audio.MusicVolume, runtime.Audio.EffectsVolume));
        Assert.Equal((100, 35), (runtime.Store.GetInt(StoreKeys.MusicVolume), runtime.Store.GetInt(StoreKeys.EffectsVolume)));
    }

    [Fact]
    public void AStoredVolumeOutOfRangeIsPlayedClampedSaidAndKept()
    {
        var runtime = new Runtime();
        runtime.Store.SetInt(StoreKeys.MusicVolume, -20);
        using var log = Log.Capture();
        VolumeSettings.Apply(runtime);

        Assert.Equal(0f, runtime.Audio.MusicVolume);
        // Apply plays -20 as silence and logs a warning, but does not overwrite it.
        Assert.Equal(-20, runtime.Store.GetInt(StoreKeys.MusicVolume));
        Assert.Contains(log.AtLeast(LogLevel.Warning), l => l.Contains("\"MusicVolume\" is -20"));
    }
}
