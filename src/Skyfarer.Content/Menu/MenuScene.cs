using System.Numerics;
using Skyfarer.Content.Sounds;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.Scenes;
using Skyfarer.Game;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Settings;

namespace Skyfarer.Content.Menu;

/// <summary>What a built menu scene holds, for tests and benchmarks.</summary>
public sealed record MenuSceneParts(MainMenuUIHandler Menu, OrbitCamera Orbit, SceneObject Canvas, SceneObject[] Models, SFXHandler Sound);

/// <summary>
/// The menu scene ("MainMenu"): the hangar with every aircraft on its turntable, the camera that
/// circles the selected one, the sound handler playing the calm menu loop, and the menu canvas
/// with every screen and pop-up (<see cref="MenuBuilder"/>).
/// </summary>
public static class MenuScene
{
    public static void Register(SceneCatalogue catalogue) => catalogue.Register(SceneNames.MainMenu, scene => Build(scene));

    /// <summary>
    /// Makes what the menu is built from on another thread: the aircraft and level definitions,
    /// the aircraft models and the sounds. All of it is made once and shared, so the boot scene
    /// starts this as its bar begins to fill and the menu finds it ready; anything that fails
    /// fails again, with its message, when the menu asks for it.
    /// </summary>
    public static Task PrepareInBackground(GameDefinitions definitions) => Task.Run(() =>
    {
        foreach (var mode in Game.Progress.GameModes.ReadingOrder) _ = definitions.Levels(mode).Count;
        for (int i = 0; i < definitions.Aircraft.Count; i++) _ = Meshes.AircraftMeshes.LooksFor(i);
        _ = MusicLoops.MenuLoop.Samples;
        foreach (var clip in MenuSounds.Named) _ = clip.Samples;
        _ = MenuSounds.CoinClip.Samples;
        // Then, with the menu's own parts ready, what the first mission will be built from.
        Scenes.MissionPreparation.MakeShared();
    });

    public static MenuSceneParts Build(Scene scene)
    {
        var definitions = scene.Runtime.ClassWide.Get<GameDefinitions>() ?? ContentDefinitions.All;
        var world = scene.Add(new SceneObject("Menu world"));
        world.Add<HangarLook>();
        var sun = new SceneObject("Sun", world);
        sun.Transform.Rotation = Euler.ToQuaternion(new Vector3(58f, 35f, 0f));
        sun.Add<Light>(l => { l.Color = new Color(1f, 0.97f, 0.9f); l.Intensity = 0.9f; });
        var hangar = Hangar.Build(world, definitions.Aircraft);

        var camera = new SceneObject("Menu camera", world);
        camera.Transform.Rotation = Euler.ToQuaternion(new Vector3(14f, MainMenuUIHandler.HomeHeading, 0f));
        camera.Add<Camera>(c => { c.FieldOfView = 50f; c.NearClip = 0.3f; c.FarClip = 2500f; });
        camera.Add<AudioListener>();
        var orbit = camera.Add<OrbitCamera>(o =>
        {
            o.target = hangar.Pivot;
            o.autoRotateOn = true;
            o.distance = 24f;
            o.distanceMin = 13f;
            o.distanceMax = 34f;
            o.yMinLimit = 2f;
            o.yMaxLimit = 55f;
            o.xSpeed = 0.3f;
            o.ySpeed = 0.3f;
        });

        var sound = new SceneObject("Sound", world);
        sound.Add<AudioSource>(s => { s.Clip = MusicLoops.MenuLoop; s.Loop = true; s.PlaysMusic = true; s.PlayOnEnable = true; });
        var sfx = sound.Add<SFXHandler>(h => h.allClips = MenuSounds.Named);
        var coins = new SceneObject("Coin sound", world).Add<AudioSource>();

        var (menu, canvas) = MenuBuilder.Build(scene, definitions, hangar, orbit, coins);
        return new MenuSceneParts(menu, orbit, canvas, hangar.Models, sfx);
    }
}

/// <summary>The hangar's look, applied as the menu comes alive: a clear sky outside the doors, no haze inside, a bright ambient light.</summary>
public sealed class HangarLook : Component
{
    static readonly SkyMaterial Sky = new("Hangar sky", Color.FromHex("#4F86C6"), Color.FromHex("#D8E6F0"), Color.FromHex("#9FB3C2"));

    protected override void OnCreate()
    {
        var look = Runtime.RenderSettings;
        look.Sky = Sky;
        look.FogEnabled = false;
        look.AmbientLight = new Color(0.6f, 0.62f, 0.68f);
    }
}
