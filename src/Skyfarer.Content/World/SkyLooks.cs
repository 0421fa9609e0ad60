using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.World;

/// <summary>
/// The four skies of the mission scenes and the scene's base atmosphere. The mode managers switch
/// the sky per level; Night also turns the fog black and the ambient light to <see cref="NightAmbient"/>.
/// </summary>
public static class SkyLooks
{
    public static readonly Color NightAmbient = new(0.16f, 0.19f, 0.3f);
    /// <summary>Ambient light of the scene before any level changes it.</summary>
    public static readonly Color DayAmbient = new(0.52f, 0.56f, 0.62f);
    /// <summary>Fog of the scene before a level sets its own colour.</summary>
    public static readonly Color DayFog = Color.FromHex("#BCD3E6");
    /// <summary>Thin enough to see a few kilometres, thick enough to hide the edge of the land.</summary>
    public const float FogDensity = 0.00038f;

    /// <summary>A fresh set of sky materials with their colours, for one scene's mode manager.</summary>
    public static EnvironmentSettings Create() => new()
    {
        _environmentTypes = EnvironmentTypes.DayLight,
        desertSkybox = new SkyMaterial("Desert sky", Color.FromHex("#5B8FC7"), Color.FromHex("#F1D3A1"), Color.FromHex("#D9B27C")) { CloudCover = 0.05f },
        desertColor = Color.FromHex("#CCA065"),
        daylightSkybox = new SkyMaterial("Day sky", Color.FromHex("#2E6FC4"), Color.FromHex("#BFDDF5"), Color.FromHex("#9DB9CF")) { CloudCover = 0.3f },
        daylightColor = DayFog,
        // The night fog is black, so the horizon is too: fogged land then melts into the sky instead
        // of standing against it as a flat black cut-out; the blue deepens only overhead.
        nightSkybox = new SkyMaterial("Night sky", Color.FromHex("#1C3170"), Color.Black, Color.Black) { Stars = true },
        nightColor = NightAmbient,
        rainySkybox = new SkyMaterial("Rain sky", Color.FromHex("#4D5661"), Color.FromHex("#8C959E"), Color.FromHex("#5E666E")) { CloudCover = 0.9f },
        rainyColor = Color.FromHex("#7F8891"),
    };

    /// <summary>Sunlight by day; the skies below change it.</summary>
    public static readonly Color DaySun = Color.FromHex("#FFF1D6");
    public const float DaySunIntensity = 1.05f;

    /// <summary>
    /// The sun that goes with a sky: warm and strong over the desert, grey and weak under rain, a
    /// faint blue moonlight at night (bright enough to pick out the land near by), plain sunlight otherwise.
    /// </summary>
    public static (Color Color, float Intensity) SunFor(EnvironmentSettings skies, SkyMaterial? sky)
    {
        if (sky is null || sky == skies.daylightSkybox) return (DaySun, DaySunIntensity);
        if (sky == skies.desertSkybox) return (Color.FromHex("#FFE2B8"), 1.15f);
        if (sky == skies.rainySkybox) return (Color.FromHex("#C9D0D8"), 0.55f);
        if (sky == skies.nightSkybox) return (Color.FromHex("#9DB4E8"), 0.28f);
        return (DaySun, DaySunIntensity);
    }

    /// <summary>Window glass by day, and the warm light behind it at night.</summary>
    public static readonly Color DayWindows = Color.FromHex("#6F93AE");
    public static readonly Color NightWindows = Color.FromHex("#FFD47A");

    /// <summary>The scene's look before a level applies its own: day sky, light haze, day ambient.</summary>
    public static void ApplyBase(RenderSettings look, EnvironmentSettings skies)
    {
        look.Sky = skies.daylightSkybox;
        look.FogEnabled = true;
        look.FogColor = DayFog;
        look.FogDensity = FogDensity;
        look.AmbientLight = DayAmbient;
    }
}
