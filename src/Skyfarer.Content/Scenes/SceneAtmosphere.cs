using Skyfarer.Content.World;
using Skyfarer.Engine;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Scenes;

/// <summary>
/// Gives a mission scene its base look (day sky, haze, ambient) as soon as it comes alive, before
/// the mode manager applies the level's own sky and fog.
/// </summary>
public sealed class SceneAtmosphere : Component
{
    public EnvironmentSettings Skies { get; set; } = new();

    protected override void OnCreate() => SkyLooks.ApplyBase(Runtime.RenderSettings, Skies);
}
