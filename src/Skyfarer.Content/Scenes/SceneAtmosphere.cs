using Skyfarer.Content.World;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Scenes;

/// <summary>
/// Gives a mission scene its base look (day sky, haze, ambient) as soon as it comes alive, before
/// the mode manager applies the level's own sky and fog; afterwards the sun follows whichever sky
/// is up, so a night level is lit by the moon (with the town's windows lit) and a rainy one is dull.
/// The fair-weather clouds go at night: the black fog would draw them as flat black blots.
/// </summary>
public sealed class SceneAtmosphere : Component
{
    public EnvironmentSettings Skies { get; set; } = new();
    public Light? Sun { get; set; }
    /// <summary>The town's windows, lit when the night sky is up.</summary>
    public Material? Windows { get; set; }
    /// <summary>The fair-weather cloud layer, hidden while the night sky is up.</summary>
    public SceneObject? Clouds { get; set; }
    bool hidClouds;
    SkyMaterial? litFor;
    bool lit;

    protected override void OnCreate() => SkyLooks.ApplyBase(Runtime.RenderSettings, Skies);

    protected override void OnLateFrame()
    {
        var sky = Runtime.RenderSettings.Sky;
        if (Sun is null || (lit && sky == litFor)) return;
        (Sun.Color, Sun.Intensity) = SkyLooks.SunFor(Skies, sky);
        bool night = sky == Skies.nightSkybox;
        if (Windows is not null) Windows.Color = night ? SkyLooks.NightWindows : SkyLooks.DayWindows;
        if (Clouds is not null && night && Clouds.Active) { Clouds.Hide(); hidClouds = true; }
        else if (Clouds is not null && !night && hidClouds) { Clouds.Show(); hidClouds = false; }
        litFor = sky;
        lit = true;
    }
}
