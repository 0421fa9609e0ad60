using System.Numerics;
using Skyfarer.Content.Aircraft;
using Skyfarer.Content.Hud;
using Skyfarer.Content.Levels;
using Skyfarer.Content.Sounds;
using Skyfarer.Content.World;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.Scenes;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Content.Scenes;

/// <summary>What a built mission scene holds, for tests, benchmarks and the launch code.</summary>
public sealed record MissionScene(
    GameMode Mode,
    WorldObjects World,
    AircraftObjects[] Aircraft,
    LevelData[] Levels,
    GameManager Game,
    ModeManager Manager,
    UIHandler Hud);

/// <summary>
/// The four mission scenes ("MainSceneCM", "MainSceneHM", "MainSceneSM", "MainSceneRM"): the shared
/// world, all fifteen aircraft (hidden) in <see cref="GameManager.PlayerPlanes"/>, every level of
/// the mode (hidden) in the mode manager's level array, the mission managers with their templates
/// and skies, the player camera rig and the HUD, wired together. A scene that comes out incomplete
/// fails here with a message naming the scene and what is missing.
/// </summary>
public static class MissionScenes
{
    /// <summary>
    /// The push of a wrong-way wall: an acceleration of this × the physics step, so 10 m/s² at
    /// the standard step, enough to carry an aircraft back out while it is turned round.
    /// </summary>
    const float WrongWayPush = 500f;

    /// <summary>Registers the four scenes; each builds the objects of the level the save has chosen for its mode, and no other.</summary>
    public static void Register(SceneCatalogue catalogue)
    {
        foreach (var mode in GameModes.ReadingOrder)
            catalogue.Register(GameModes.SceneName(mode), scene =>
                Build(mode, scene, MissionContext.LevelIndexIn(scene.Runtime.Store, mode, LevelCatalog.For(mode).Count)));
    }

    /// <summary>The scene of <paramref name="mode"/>, with the objects of level <paramref name="onlyLevel"/> alone, or of every level when it is null.</summary>
    public static MissionScene Build(GameMode mode, Scene scene, int? onlyLevel = null)
    {
        var skies = SkyLooks.Create();
        var environment = scene.Add(new SceneObject("Environment"));
        var atmosphere = environment.Add<SceneAtmosphere>(a => a.Skies = skies);
        var world = WorldBuilder.Build(environment, scene.Runtime.DrawsFrames);
        atmosphere.Sun = world.Sun.Get<Light>();
        atmosphere.Windows = world.Windows;
        atmosphere.Clouds = world.Clouds;

        var fleet = scene.Add(new SceneObject("Player aircraft"));
        var aircraft = new AircraftObjects[AircraftCatalog.All.Count];
        var pickUpEffect = ExtrasTemplates.PickUpBurst();
        for (int i = 0; i < aircraft.Length; i++)
        {
            var a = aircraft[i] = AircraftBuilder.Build(i, fleet, scene.Runtime.DrawsFrames);
            a.Root.Add<PlayerController>(p =>
            {
                p.checkPointPartical_pos = a.FinishPoint.Transform;
                p.engineFire = a.EngineFire;
                p.playerTrails = a.Trails;
                p.camPos_AutoLanding = a.LandingPoses;
                p.camPos_levelUp = a.FinalShots;
                p.effect_ = pickUpEffect;
                p.force = WrongWayPush;
            });
        }

        Combat.FightKit.Arm(aircraft);

        var levelsRoot = scene.Add(new SceneObject("Levels"));
        var builtLevels = LevelSet.Build(mode, levelsRoot, onlyLevel);
        var levels = builtLevels.Data();
        world.Terrain.SolidAtOnce = LevelCorridor.For(builtLevels.Where(l => l.Data.IsBuilt()).Select(l => l.Record));

        var (rig, mainCamera) = MissionCameras.Build(scene, mode);

        var game = scene.Add(new SceneObject("Game"));
        var autoLand = AutoLandPoints(environment);
        var modeManager = AddModeManager(game, mode, levels, skies, autoLand, world.Clouds);
        var manager = game.Add<GameManager>(g =>
        {
            g.PlayerPlanes = aircraft.Select(a => a.Root).ToArray();
            g.extras.checkPointPartical = ExtrasTemplates.FinishEffect();
            g.extras.crashedPlane = ExtrasTemplates.CrashWreck();
            g.extras.destroyedPlane = ExtrasTemplates.OpponentWreck();
        });
        // The sound handler's own source plays the light mission loop under the short sounds.
        game.Add<AudioSource>(s => { s.Clip = Sounds.MusicLoops.MissionLoop; s.Loop = true; s.PlaysMusic = true; s.PlayOnEnable = true; });
        game.Add<SFXHandler>(sfx => sfx.allClips = EffectSounds.All);

        var tanker = builtLevels.Select(l => l.FuelPlane).FirstOrDefault(p => p is not null);
        var hud = HudBuilder.Build(scene, mode, builtLevels.Select(l => l.Record).ToArray(), h =>
        {
            h.AirplaneCam = rig;
            h.MainCamera = mainCamera;
            h.playerResetmaterials = aircraft.Select(a => a.Normal).ToArray();
            h.playerShieldsmaterials = aircraft.Select(a => a.Shield).ToArray();
            h.clouds = world.StormClouds;
            // The refuelling level's tanker: a respawn there puts the aircraft behind it.
            h.x_fuelPlanePos = tanker;
            h.SpeedTrail = MissionEffects.SpeedLines(mainCamera);
            MissionEffects.CameraEffects(mainCamera);
            h.RainEffect = MissionEffects.Rain(mainCamera);
            h.ElectroEffect = MissionEffects.ShieldCrackle(mainCamera);
            h.fxCamera = MissionEffects.EffectsCamera(rig);
            h.dropResources = MissionEffects.DropLoads(game);
            h.x_waterShowerObj = MissionEffects.WaterShower();
            h.SprayObj = MissionEffects.CropSpray();
            var helicopter = aircraft.Single(a => a.Data.IsHelicopter).Rescue!;
            h.RescueCam = helicopter.Camera;
            h.heliRope = helicopter.Rope;
            h.heliDoor = helicopter.Door;
        });

        HudBuilder.AddMissionSequences(hud, tanker?.Find(LevelBuilder.RefuelCameraName));
        game.Add<PlayArea>(p => p.warning = HudBuilder.PlayAreaWarning(hud));

        var built = new MissionScene(mode, world, aircraft, levels, manager, modeManager, hud);
        MissionSceneCheck.ThrowIfIncomplete(GameModes.SceneName(mode), built);
        return built;
    }

    static ModeManager AddModeManager(SceneObject game, GameMode mode, LevelData[] levels, EnvironmentSettings skies, SceneObject[] autoLand, SceneObject clouds) => mode switch
    {
        GameMode.Easy => game.Add<GameManagerCM>(m =>
        {
            m.levelData = levels;
            m.environmentSettings = skies;
            m.extras.autoLandPoint = autoLand;
            m.extras.clouds = clouds;
        }),
        GameMode.Hard => game.Add<GameManagerHM>(m =>
        {
            m.hardLevelData = levels;
            m.environmentSettings = skies;
            m.extras.autoLandPoint = autoLand;
        }),
        GameMode.Simulation => game.Add<GameManagerSM>(m => { m.simulationLevelData = levels; m.environmentSettings = skies; }),
        GameMode.Racing => game.Add<GameManagerRM>(m => { m.racingLevelData = levels; m.environmentSettings = skies; }),
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "not a play mode"),
    };

    /// <summary>The four auto-landing targets, each on a runway's touch-down zone facing along the landing.</summary>
    static SceneObject[] AutoLandPoints(SceneObject parent)
    {
        var root = new SceneObject("Auto-land points", parent);
        var points = new SceneObject[AutoLandTargets.Count];
        for (int i = 0; i < points.Length; i++)
        {
            var (position, heading) = (AutoLandTargets.Position(i), AutoLandTargets.Heading(i));
            points[i] = new SceneObject($"Auto-land point {i}", root);
            points[i].Transform.Position = position;
            points[i].Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        }
        return points;
    }
}
