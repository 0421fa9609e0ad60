using System.Globalization;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Settings;

/// <summary>
/// The menu's settings panel beyond the control scheme and the sound switch: the graphics preset,
/// the share of the window the 3D view is drawn at, the music and effects volumes, full screen
/// and vsync. Each change is applied at once and kept in the store; the panel shows what is in
/// force whenever it opens. Of each choice, the one in force is white and the others grey.
/// </summary>
public sealed class SettingsPanel : Component
{
    /// <summary>The preset buttons' images, index = <see cref="QualityLevel"/>.</summary>
    public Image[] qualityButtons = Array.Empty<Image>();
    /// <summary>The render-scale buttons' images, index = <see cref="ResolutionStep"/>.</summary>
    public Image[] scaleButtons = Array.Empty<Image>();
    public Slider? musicSlider, effectsSlider;
    public Label? musicValue, effectsValue;
    /// <summary>The on and off buttons' images of the two switches.</summary>
    public Image? fullScreenOn, fullScreenOff, vsyncOn, vsyncOff;

    protected override void OnEnable() => Refresh();

    public void SetQuality(int level)
    {
        GraphicManager.ChangeQualitySettings((QualityLevel)level);
        Refresh();
    }

    public void SetScale(int step)
    {
        // A menu opened without the boot scene has not yet measured the window the scale applies to.
        GraphicManager.SetInitialResolution();
        GraphicManager.ChangeResolutionScale((ResolutionStep)step);
        Refresh();
    }

    public void SetMusic(float percent) => SetVolume(VolumeSettings.Channel.Music, percent);
    public void SetEffects(float percent) => SetVolume(VolumeSettings.Channel.Effects, percent);

    public void SetFullScreen(bool on)
    {
        DisplaySettings.SetFullScreen(Runtime, on);
        Refresh();
    }

    public void SetVSync(bool on)
    {
        DisplaySettings.SetVSync(Runtime, on);
        Refresh();
    }

    void SetVolume(VolumeSettings.Channel channel, float percent)
    {
        VolumeSettings.Set(Runtime, channel, (int)MathF.Round(percent));
        Refresh();
    }

    /// <summary>Shows the settings in force.</summary>
    public void Refresh()
    {
        var store = Runtime.Store;
        Choose(qualityButtons, store.GetInt(StoreKeys.QualitySettings, -1));
        Choose(scaleButtons, store.GetInt(StoreKeys.ResolutionScale, -1));
        ShowVolume(musicSlider, musicValue, VolumeSettings.Percent(Runtime, VolumeSettings.Channel.Music));
        ShowVolume(effectsSlider, effectsValue, VolumeSettings.Percent(Runtime, VolumeSettings.Channel.Effects));
        Switch(fullScreenOn, fullScreenOff, Runtime.Platform.Screen.FullScreen);
        Switch(vsyncOn, vsyncOff, Runtime.Platform.Screen.VSync);
    }

    static void Choose(Image[] buttons, int chosen)
    {
        for (int i = 0; i < buttons.Length; i++) buttons[i].Color = i == chosen ? Color.White : SFXHandler.Unselected;
    }

    static void Switch(Image? on, Image? off, bool isOn)
    {
        if (on is not null) on.Color = isOn ? Color.White : SFXHandler.Unselected;
        if (off is not null) off.Color = isOn ? SFXHandler.Unselected : Color.White;
    }

    static void ShowVolume(Slider? slider, Label? value, int percent)
    {
        slider?.SetValueQuietly(percent);
        if (value is not null) value.Text = percent.ToString(CultureInfo.InvariantCulture) + " %";
    }
}
