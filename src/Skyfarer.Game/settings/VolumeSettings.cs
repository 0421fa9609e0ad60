using Skyfarer.Engine;
using Skyfarer.Engine.Logging;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Settings;

/// <summary>
/// The player's music and effects volumes, in percent, kept in the store and applied to the run's
/// audio. They sit under the sound switch ("sound"), which silences everything whatever they are.
/// </summary>
public static class VolumeSettings
{
    public const int DefaultMusicPercent = 60, DefaultEffectsPercent = 100;

    /// <summary>The one music or effects volume.</summary>
    public enum Channel { Music, Effects }

    /// <summary>Applies both stored volumes (a stored value outside 0–100 is used clamped, said once, and kept).</summary>
    public static void Apply(Runtime runtime)
    {
        runtime.Audio.MusicVolume = Percent(runtime, Channel.Music) / 100f;
        runtime.Audio.EffectsVolume = Percent(runtime, Channel.Effects) / 100f;
    }

    /// <summary>The channel's volume in percent, 0–100.</summary>
    public static int Percent(Runtime runtime, Channel channel)
    {
        var (key, fallback) = KeyOf(channel);
        int stored = runtime.Store.GetInt(key, fallback);
        int used = Math.Clamp(stored, 0, 100);
        if (used != stored) Log.Warning($"saved \"{key}\" is {stored}, not 0 to 100: playing at {used} % (the save is left as it is)");
        return used;
    }

    /// <summary>Stores and applies a volume (clamped to 0–100).</summary>
    public static void Set(Runtime runtime, Channel channel, int percent)
    {
        percent = Math.Clamp(percent, 0, 100);
        runtime.Store.SetInt(KeyOf(channel).Key, percent);
        if (channel == Channel.Music) runtime.Audio.MusicVolume = percent / 100f;
        else runtime.Audio.EffectsVolume = percent / 100f;
    }

    static (string Key, int Fallback) KeyOf(Channel channel) => channel == Channel.Music
        ? (StoreKeys.MusicVolume, DefaultMusicPercent)
        : (StoreKeys.EffectsVolume, DefaultEffectsPercent);
}
