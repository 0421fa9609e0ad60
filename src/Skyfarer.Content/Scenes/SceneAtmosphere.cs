using Skyfarer.Content.World;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Scenes;

/// <summary>
/// Gives a mission scene its base look (day sky, haze, ambient) as soon as it comes alive, before
/// the mode manager applies the level's own sky and fog; afterwards the sun follows whichever sky
/// is up, so a night level is lit by the moon and a rainy one is dull.
/// </summary>
public sealed class SceneAtmosphere : Component
{
    public EnvironmentSettings Skies { get; set; } = new();
    public Light? Sun { get; set; }
    SkyMaterial? litFor;
    bool lit;

    protected override void OnCreate() => SkyLooks.ApplyBase(Runtime.RenderSettings, Skies);

    protected override void OnLateFrame()
    {
        var sky = Runtime.RenderSettings.Sky;
        if (Sun is null || (lit && sky == litFor)) return;
        (Sun.Color, Sun.Intensity) = SkyLooks.SunFor(Skies, sky);
        litFor = sky;
        lit = true;
    }
}
