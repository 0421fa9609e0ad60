using Skyfarer.Engine.Rendering;

namespace Skyfarer.Game.Mission;

/// <summary>
/// The sky looks of a mission scene. Only <see cref="nightColor"/> is ever applied (as ambient
/// light); the other colours are kept with their skies for the scene's authors.
/// </summary>
public sealed class EnvironmentSettings
{
    /// <summary>Not read: each level names its own sky.</summary>
    public EnvironmentTypes _environmentTypes;
    public SkyMaterial? desertSkybox;
    public Color desertColor;
    public SkyMaterial? daylightSkybox;
    public Color daylightColor;
    public SkyMaterial? nightSkybox;
    public Color nightColor;
    public SkyMaterial? rainySkybox;
    public Color rainyColor;
}
