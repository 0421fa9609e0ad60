/*
 * Builds a complete mission in code so that tests can run the game's own managers on a headless
 * host. The constructor creates a fresh runtime, stores the chosen mode, level and aircraft, then
 * builds the aircraft, game manager, levels, mode manager, HUD and analytics as objects outside
 * any scene. Start registers a scene that adds those roots, loads it and runs one frame, so
 * whatever a test changes between the constructor and Start is in place when the mission sets
 * itself up. Plane, Player, Flight and Level follow what the mission selected, not the constructor
 * arguments, so they are meant for use after Start.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;

namespace Skyfarer.Game.Tests.Mission;

/// <summary>
/// A small mission scene: six aircraft (index 5 is the helicopter), every level of one mode (each with a start point, three
/// checkpoints and an opponent), the HUD references the mission set-up touches, and the two
/// analytics components. Nothing is live until <see cref="Start"/>.
/// </summary>
public sealed class MissionScene
{
    /// <summary>
    /// Handed to the level definitions as their fog; it differs from black, so a test can tell kept
    /// level fog from night fog.
    /// </summary>
    public static readonly Color LevelFog = new(0.8f, 0.6f, 0.4f);
    public static readonly Color NightAmbient = new(0.1f, 0.1f, 0.3f);
    /// <summary>
    /// Its x of 500 lies far from the checkpoints, whose x is ten times the level index, so a
    /// respawn here cannot be mistaken for one at a checkpoint.
    /// </summary>
    public static readonly Vector3 FuelPlane = new(500f, 300f, 0f);

    public readonly HeadlessHost Host;
    public readonly GameDefinitions Definitions;
    public readonly MemoryAnalyticsSink Events;
    public readonly GameMode Mode;
    /// <summary>
    /// Parent of the aircraft, managers, levels and HUD; the analytics object stays outside it.
    /// </summary>
    public readonly SceneObject Root = new("Mission");
    public readonly SceneObject[] Planes = new SceneObject[6];
    public readonly LevelData[] Levels;
    /// <summary>
    /// Each sky carries its own name, which is how tests recognise the one that was chosen.
    /// </summary>
    public readonly EnvironmentSettings Skies = new()
    {
        desertSkybox = new SkyMaterial("desert", Color.White, Color.White, Color.White),
        daylightSkybox = new SkyMaterial("day", Color.White, Color.White, Color.White),
        nightSkybox = new SkyMaterial("night", Color.Black, Color.Black, Color.Black),
        rainySkybox = new SkyMaterial("rain", Color.White, Color.White, Color.White),
        nightColor = NightAmbient,
    };
    public readonly GameManager Game;
    public readonly UIHandler Ui;
    public readonly ModeManager Manager;
    public readonly Template Wreck = new("wreck", () => new SceneObject("Wreck"));
    public readonly Template FinishEffect = new("finish", () => new SceneObject("FinishEffect"));

    /// <summary>
    /// The order matters: Store and Runtime read Host, the game manager takes Planes, and the mode
    /// manager takes Levels, so each must be assigned before the step that uses it.
    /// </summary>
    public MissionScene(GameMode mode, int level, int aircraft = 0, EnvironmentTypes sky = EnvironmentTypes.DayLight)
    {
        (Host, Events) = TestRuntime.Fresh();
        Mode = mode;
        Definitions = TestDefinitions.Create(sky, LevelFog);
        GameRuntime.Prepare(Runtime, Definitions);
        // Saves the choice in the store; a test may overwrite a single key afterwards to imitate
        // another saved state, as long as it does so before Start.
        MissionChoice.Write(Store, Definitions, mode, level, aircraft);

        for (int i = 0; i < Planes.Length; i++)
        {
            // The finish anchor is made before the PlayerController because the controller's
            // set-up takes the anchor's transform.
            var plane = new SceneObject($"Plane{i}", Root) { Tag = Tags.Player };
            plane.Add<RigidBody>();
            plane.Add<AeroplaneController>(a => a.m_MaxEnginePower = 25f);
            var anchor = new SceneObject("FinishAnchor", plane);
            // Five units along the aircraft's own z axis, so the anchor moves and turns with it.
            anchor.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
            plane.Add<PlayerController>(p => p.checkPointPartical_pos = anchor.Transform);
            // Hidden like the levels, so an aircraft found active after Start was shown by the
            // mission and not by this builder.
            plane.Hide();
            Planes[i] = plane;
        }
        Game = Root.Add<GameManager>(g =>
        {
            g.PlayerPlanes = Planes;
            g.extras.crashedPlane = Wreck;
            g.extras.checkPointPartical = FinishEffect;
        });

        // The mode decides how many levels there are, and the definitions for that mode must hold
        // at least as many, since BuildLevel indexes them with the same number.
        Levels = new LevelData[GameModes.LevelCount(mode)];
        for (int i = 0; i < Levels.Length; i++) Levels[i] = BuildLevel(i);
        // The manager receives the array itself, so this must follow the assignment of Levels;
        // earlier it would be given null.
        Manager = AddManager(mode);

        var hud = new SceneObject("HUD", Root);
        // Makes each HUD piece a child of the HUD object, which puts the pieces within reach of
        // the reversed build order.
        SceneObject Part(string name) => new(name, hud);
        var effect = Part("CheckpointEffect");
        effect.Add<AudioSource>();
        var title = Part("LevelTitle").Add<Engine.UI.Label>();
        var throttle = Part("SpeedSlider");
        throttle.Add<Engine.UI.Slider>();
        Part("Tilt").Add<TiltInput>(t => t.mapping = new AxisMapping { type = MappingType.NamedAxis, axisName = FlightAxes.RollTarget });
        Ui = hud.Add<UIHandler>(u =>
        {
            u.AirplaneCam = Part("AirplaneCam");
            u.boosterButton = Part("Booster");
            u.SpeedTrail = Part("SpeedTrail");
            u.Reset_booster = Part("ResetBooster");
            u.arrows_option = Part("Arrows");
            u.checkpoint_Effect = effect;
            u.gp_levelIndicater = title;
            u.speedSlider = throttle;
            u.x_fuelPlanePos = Part("FuelPlane");
            u.x_fuelPlanePos.Transform.Position = FuelPlane;
        });
        // These two begin hidden, so any later appearance comes from the mission.
        Ui.SpeedTrail!.Hide();
        Ui.Reset_booster!.Hide();

        var analytics = new SceneObject("Analytics");
        analytics.Add<AnalyticsManager>();
        analytics.Add<OwnAnalytics>();
        // The object has no parent, so Root does not carry it into the scene; Extra does. The list
        // already exists here because field initialisers run before the constructor body.
        Extra.Add(analytics);
    }

    /// <summary>Further root objects added along with the mission.</summary>
    public readonly List<SceneObject> Extra = new();

    public Engine.Storage.IKeyValueStore Store => Host.Runtime.Store;
    public Runtime Runtime => Host.Runtime;
    public SceneObject Plane => Game.SelectedPlane;
    /// <summary>
    /// Uses the index in the static mission context, so after an out-of-range saved choice this is
    /// the level really played. With no current context the access throws.
    /// </summary>
    public LevelData Level => Levels[MissionContext.Current!.LevelIndex];
    public PlayerController Player => Plane.Get<PlayerController>()!;
    public AeroplaneController Flight => Plane.Get<AeroplaneController>()!;

    /// <summary>
    /// Loads the scene as the game loads one and runs its first frame (creation, starts, the ready
    /// step). <paramref name="reversed"/> builds the roots and the mission's parts (aircraft,
    /// managers, levels, HUD and its pieces) in the opposite order, as a scene builder that listed
    /// them the other way round would; a level's own content (its checkpoints' flying order) stays.
    /// </summary>
    public MissionScene Start(bool reversed = false)
    {
        var name = GameModes.SceneName(Mode);
        // The callback runs when the scene is loaded, not when it is registered, so roots put into
        // Extra before Start are included.
        Runtime.Catalogue.Register(name, scene =>
        {
            var roots = new List<SceneObject> { Root };
            roots.AddRange(Extra);
            if (reversed)
            {
                roots.Reverse();
                // Depth 2 reverses Root's children and then the children of each, such as the HUD
                // pieces; the analytics root is only moved within the root list.
                Reverse(Root, depth: 2);
            }
            foreach (var o in roots) scene.Add(o);
        });
        Runtime.Loader.Load(name);
        Host.RunFrame();
        // Set after the first frame, when Flight can follow the selected aircraft; all six carry a
        // controller, and the static instance should be the one being flown.
        AeroplaneController.ins = Flight;
        return this;
    }

    /// <summary>
    /// Reverses the children of an object down to the given depth. Names starting with "Level" are
    /// skipped, which keeps CP0, CP1, CP2 in flying order.
    /// </summary>
    static void Reverse(SceneObject o, int depth)
    {
        if (depth == 0 || o.Name.StartsWith("Level")) return;
        // ToList takes a copy first, because the loops below change the very child collection
        // being read.
        var kids = o.Transform.Children.Select(c => c.Owner).Reverse().ToList();
        foreach (var kid in kids)
        {
            // All children are detached before any is attached again, so the attach order alone
            // decides the result: A, B, C becomes C, B, A. Local poses are kept, so nothing moves
            // relative to its parent.
            kid.Transform.SetParent(null, keepWorldPose: false);
            Reverse(kid, depth - 1);
        }
        foreach (var kid in kids) kid.Transform.SetParent(o.Transform, keepWorldPose: false);
    }

    /// <summary>
    /// Spreads levels along x and checkpoints along z. Level 3 starts at (30, 2, 0) and has
    /// checkpoints at (30, 50, 200), (30, 50, 400) and (30, 50, 600), so a pose taken from the
    /// wrong level shows up in a comparison.
    /// </summary>
    LevelData BuildLevel(int index)
    {
        var item = new SceneObject($"Level{index}", Root);
        var start = new SceneObject("Start", item);
        start.Transform.Position = new Vector3(index * 10f, 2f, 0f);
        // A turn other than zero, so a test can see whether the start rotation was really copied
        // to the aircraft.
        start.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        var cps = new SceneObject("Checkpoints", item);
        for (int c = 0; c < 3; c++)
        {
            var cp = new SceneObject($"CP{c}", cps) { Tag = Tags.Checkpoint };
            cp.Transform.Position = new Vector3(index * 10f, 50f, 200f * (c + 1));
            cp.Add<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(40f, 40f, 2f); });
        }
        // Made for every mode, but listed in raceOpponents only outside Simulation, which gets an
        // empty array.
        var opponent = new SceneObject("Opponent", item);
        opponent.Add<AudioSource>();
        item.Hide();
        return new LevelData
        {
            levelItem = item,
            levelCheckPoints = cps,
            planeStartPos = start,
            Definition = Definitions.Levels(Mode)[index],
            raceOpponents = Mode == GameMode.Simulation ? Array.Empty<SceneObject>() : new[] { opponent },
        };
    }

    /// <summary>
    /// Each mode's manager keeps its levels in a differently named field, hence one branch per
    /// mode; the last branch serves Racing.
    /// </summary>
    ModeManager AddManager(GameMode mode)
    {
        var o = new SceneObject(mode + "Manager", Root);
        return mode switch
        {
            GameMode.Easy => o.Add<GameManagerCM>(m => { m.levelData = Levels; m.environmentSettings = Skies; }),
            GameMode.Hard => o.Add<GameManagerHM>(m => { m.hardLevelData = Levels; m.environmentSettings = Skies; }),
            GameMode.Simulation => o.Add<GameManagerSM>(m => { m.simulationLevelData = Levels; m.environmentSettings = Skies; }),
            _ => o.Add<GameManagerRM>(m => { m.racingLevelData = Levels; m.environmentSettings = Skies; }),
        };
    }
}
