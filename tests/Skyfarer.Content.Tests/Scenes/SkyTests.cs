/*
 * Starts a real mission for each environment type and checks that the sky, fog, ambient light,
 * sun, town windows and clouds of the running scene all agree with it. FirstLevelWith picks the
 * level from detached builds, and the test then runs it and reads the scene. Expected values come
 * from SkyLooks and the mode's manager, so retuning them there needs no change here; the black
 * night fog and the sun's intensity limits are written out.
 */
using Skyfarer.Content.World;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Scenes;

public class SkyTests
{
    [Theory]
    [InlineData(EnvironmentTypes.DayLight)]
    [InlineData(EnvironmentTypes.Desert)]
    [InlineData(EnvironmentTypes.Rainy)]
    [InlineData(EnvironmentTypes.Night)]
    public void A_level_gets_its_sky_fog_and_a_sun_to_match(EnvironmentTypes type)
    {
        var (mode, level) = FirstLevelWith(type);
        var run = new MissionRun(mode, level, 0);
        run.Host.RunSeconds(0.2);

        var look = run.Runtime.RenderSettings;
        var manager = ModeManager.For(mode)!;
        var skies = manager.environmentSettings;
        var expectedSky = type switch
        {
            EnvironmentTypes.Desert => skies.desertSkybox,
            EnvironmentTypes.Rainy => skies.rainySkybox,
            EnvironmentTypes.Night => skies.nightSkybox,
            _ => skies.daylightSkybox,
        };
        // Compared by reference: the render settings must hold the manager's own sky object, so an
        // equal copy fails.
        Assert.Same(expectedSky, look.Sky);
        Assert.True(look.FogEnabled);
        var sun = run.Runtime.FindFirst<Light>()!;
        if (type == EnvironmentTypes.Night)
        {
            Assert.Equal(Color.Black, look.FogColor);
            Assert.Equal(SkyLooks.NightAmbient, look.AmbientLight);
            Assert.True(sun.Intensity < 0.3f, "the night is lit by a faint moon");
            Assert.Equal(look.FogColor, look.Sky!.Horizon); // fogged land fades into the sky, not against it
        }
        else
        {
            Assert.Equal(manager.Levels[level].myFogColor, look.FogColor);
            Assert.Equal(SkyLooks.DayAmbient, look.AmbientLight);
            Assert.True(sun.Intensity > 0.5f);
        }
        Assert.Equal(SkyLooks.SunFor(skies, expectedSky), (sun.Color, sun.Intensity));
        var windows = run.Runtime.ActiveScene.Roots.Select(r => r.Find("World/Town/Town windows")).First(o => o is not null)!.Get<MeshRenderer>()!.DrawnMaterial!;
        Assert.Equal(type == EnvironmentTypes.Night ? SkyLooks.NightWindows : SkyLooks.DayWindows, windows.Color);
        var clouds = run.Runtime.ActiveScene.Roots.Select(r => r.Find("World/Clouds")).First(o => o is not null)!;
        Assert.Equal(type != EnvironmentTypes.Night, clouds.Active); // black blots under the night fog
    }

    /// <summary>
    /// Walks the modes in reading order and returns the first match. The index serves both to start
    /// the mission and to look up manager.Levels. A type without a level throws, so its case fails
    /// instead of passing unchecked.
    /// </summary>
    static (GameMode Mode, int Level) FirstLevelWith(EnvironmentTypes type)
    {
        foreach (var mode in GameModes.ReadingOrder)
        {
            var levels = MissionRun.BuildDetached(mode).Levels;
            for (int i = 0; i < levels.Length; i++)
                if (levels[i]._environmentTypes == type) return (mode, i);
        }
        throw new InvalidOperationException($"no level uses the {type} sky");
    }
}
