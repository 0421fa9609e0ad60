using System.Globalization;
using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Menu;

/// <summary>
/// The boot scene's controller: applies the graphics defaults, shows the version, eases the bar
/// towards full, and once the bar passes <see cref="LoadThreshold"/> counts the launch and loads
/// the menu in the background, letting it become active as soon as it is ready. The bar keeps
/// easing until the menu replaces the boot scene.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>The bar's value from which the menu loads.</summary>
    public const float LoadThreshold = 0.6f;

    /// <summary>The boot controller; the menu reads <see cref="sessionCount"/> through it.</summary>
    public static Loading? Ins { get => ClassWide.Get<Loading>(); set => ClassWide.Set(value); }

    public Slider? Slider;
    public Label? LoadingText, versionText;
    /// <summary>Launches so far, this one included once the menu load has started.</summary>
    public int sessionCount;
    /// <summary>The value the bar eases towards.</summary>
    public float _progressUpdateValue = 1f;
    /// <summary>The menu load has been started (never reset).</summary>
    public bool loading;

    protected override void OnStart()
    {
        ClassWide.Claim(this);
        // The resolution default depends on the device group the quality step records.
        GraphicManager.SetInitialQuality();
        GraphicManager.SetInitialResolution();
        EstimateDevicePerformance.GetDeviceGroup();
        sessionCount = Runtime.Store.GetInt(StoreKeys.SessionCount);
        if (versionText is not null) versionText.Text = "VERSION: " + AppVersion.Text;
    }

    protected override void OnFrame()
    {
        if (Slider is null) return;
        Slider.Value = float.Lerp(Slider.Value, _progressUpdateValue, Math.Clamp(0.5f * Time.Delta, 0f, 1f));
        if (LoadingText is not null)
            LoadingText.Text = "Loading... ( " + ((int)MathF.Floor(Slider.Value * 100f)).ToString(CultureInfo.InvariantCulture) + "% )";
        if (Slider.Value >= LoadThreshold && !loading)
        {
            sessionCount++;
            Runtime.Store.SetInt(StoreKeys.SessionCount, sessionCount);
            StartAsync();
            loading = true;
        }
    }

    /// <summary>Loads the menu in the background now, held at 0.9 until a frame later lets it become active (a control may be bound to it).</summary>
    public void StartAsync() => SceneExit.Load(this, SceneNames.MainMenu);
}
