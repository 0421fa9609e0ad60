/*
 * Checks the sound effect player: playing clips by name, delaying a play, and switching sound on
 * or off from the saved setting. The constructor builds a shared host with one handler and runs a
 * frame so that the handler is started before a test uses it. The switch test builds its own
 * runtime, because the setting must be in the store before the components start.
 */
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Tests.Settings;

public class SFXHandlerTests
{
    readonly HeadlessHost host = new();
    readonly AudioSource source;
    readonly SFXHandler handler;

    public SFXHandlerTests()
    {
        var o = new SceneObject("Effects");
        source = o.Add<AudioSource>();
        handler = o.Add<SFXHandler>(h => h.allClips = new[] { Clip(SoundNames.Checkpoint), Clip(SoundNames.LastCheckpoint), Clip(SoundNames.Alert) });
        host.Runtime.Add(o);
        host.RunFrame();
    }

    static AudioClip Clip(string name) => new(name, new float[22050 * 10], 22050); // long enough to be still playing when looked at

    string[] Played() => source.OneShots.Select(s => s.Clip.Name).ToArray();

    [Fact]
    public void PlaysByNameOverWhateverPlaysAndAnUnknownNameQuietly()
    {
        handler.PlayByName(SoundNames.Checkpoint);
        handler.PlayByName(SoundNames.Alert);
        handler.PlayByName("no such sound");
        Assert.Equal(new[] { SoundNames.Checkpoint, SoundNames.Alert }, Played());
        Assert.Same(handler, SFXHandler.ins);
    }

    [Fact]
    public void ANewerDelayedPlayReplacesAPendingOneAndWaitsGameTime()
    {
        handler.PlayByName_Delay(SoundNames.LastCheckpoint);
        host.RunSeconds(1);
        handler.PlayByName_Delay(SoundNames.Alert);
        // The delay ends between 1.7 and 1.9 seconds after a request. By now the first request is
        // 2.7 seconds old, so silence shows that it was replaced and not merely late.
        host.RunSeconds(1.7);
        Assert.Empty(Played());
        host.RunSeconds(0.2);
        Assert.Equal(new[] { SoundNames.Alert }, Played());
    }

    /// <summary>
    /// The saved value is inverted: 0 means sound on at volume 1, and 1 means muted.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0f)]
    public void TheSavedSwitchSetsTheListenerVolumeAndTheMenuButtonsAndTheToggleFlipsAndStoresIt(int saved, float volume)
    {
        var runtime = new Runtime();
        runtime.Store.SetInt(StoreKeys.sound, saved);
        var menu = new SceneObject("Menu");
        var on = new SceneObject("On", menu).Add<Image>();
        var off = new SceneObject("Off", menu).Add<Image>();
        menu.Add<MainMenuUIHandler>(m => (m.SoundOn, m.SoundOff) = (on, off));
        var sfx = new SceneObject("Effects").Add<SFXHandler>();
        runtime.Add(menu);
        runtime.Add(sfx.Owner);
        runtime.RunFrame(1f / 60f);

        Assert.Equal(volume, runtime.Audio.ListenerVolume);
        Assert.Equal(saved == 0, sfx.isMusicPlaying);
        // The button for the state not in force gets the Unselected tint, so with sound on it is
        // the off button.
        Assert.Equal(saved == 0 ? SFXHandler.Unselected : Engine.Rendering.Color.White, off.Color);

        sfx.PauseMusic();
        Assert.Equal(1f - volume, runtime.Audio.ListenerVolume);
        Assert.Equal(1 - saved, runtime.Store.GetInt(StoreKeys.sound));
        Assert.Equal(saved == 0 ? SFXHandler.Unselected : Engine.Rendering.Color.White, on.Color);
    }
}
