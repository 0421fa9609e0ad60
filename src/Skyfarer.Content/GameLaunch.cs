using Skyfarer.Content.Launch;
using Skyfarer.Content.Pilot;
using Skyfarer.Content.Sandbox;
using Skyfarer.Engine;
using Skyfarer.Engine.Storage;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content;

/// <summary>
/// The seam between the executable and the game. The desktop (window or headless) calls, in order:
/// <see cref="CreateRuntime"/> once, <see cref="Start"/> once, then runs frames, and at the end of a
/// headless run prints <see cref="Summary"/>. Scenes, systems, the mission start and the test pilot
/// plug in here and nowhere else, so that tests, the headless run and the window start the game
/// the same way.
/// </summary>
public static class GameLaunch
{
    /// <summary>Null when the mission can be started, else why not (shown to the player, exit code 2).</summary>
    public static string? Validate(MissionStart mission) => MissionChoice.Validate(mission.Mode, mission.Level, mission.Aircraft);

    /// <summary>A runtime with every scene registered and every engine system added.</summary>
    public static Runtime CreateRuntime(LaunchOptions options)
    {
        var runtime = new Runtime();
        runtime.Catalogue.Register(SandboxScene.Name, SandboxScene.Build);
        Scenes.MissionScenes.Register(runtime.Catalogue);
        return runtime;
    }

    /// <summary>The scene a normal launch opens once the menu is part of the build.</summary>
    public const string BootScene = "Boot";

    /// <summary>
    /// Opens the first scene: the mission asked for; else the boot scene; else, until the menu is
    /// part of the build, the mission last chosen in the save (Easy level 0 on a fresh one).
    /// </summary>
    public static void Start(Runtime runtime, LaunchOptions options)
    {
        if (options.Mission is null && runtime.Catalogue.Contains(BootScene)) runtime.Loader.Load(BootScene);
        else StartMission(runtime, options.Mission ?? LastChosen(runtime.Store), options.Autopilot);
    }

    /// <summary>The mode, level and aircraft the save last chose; a choice out of range falls back to the first mission.</summary>
    static MissionStart LastChosen(IKeyValueStore store)
    {
        var mode = GameModes.Active(store) ?? GameMode.Easy;
        var choice = new MissionStart(mode, GameModes.CurrentLevel(store, mode), store.GetInt(StoreKeys.PlayerID));
        return Validate(choice) is null ? choice : new MissionStart(GameMode.Easy, 0, 0);
    }

    /// <summary>
    /// Starts a mission directly, as the menu would: the chosen mode, level and aircraft are written
    /// where the mission scene reads them, then the mode's scene is loaded.
    /// </summary>
    public static void StartMission(Runtime runtime, MissionStart mission, bool autopilot)
    {
        runtime.Loader.Load(MissionChoice.Write(runtime.Store, mission.Mode, mission.Level, mission.Aircraft));
        if (autopilot) Autopilot.Engage(runtime, mission.Mode, mission.Level);
    }

    /// <summary>Ends a run (window closed, time up): whatever must reach the disk is written now.</summary>
    public static void Stop(Runtime runtime) => runtime.Store.Flush();

    /// <summary>"won", "failed" or "running".</summary>
    public static string Result(Runtime runtime) => "running";

    /// <summary>True once the run has nothing more to show (mission won or failed).</summary>
    public static bool IsFinished(Runtime runtime) => Result(runtime) != "running";

    public static RunSummary Summary(Runtime runtime, LaunchOptions options, double wallSeconds) => new()
    {
        Mode = options.Mission is { } m ? MissionChoice.ModeNames[(int)m.Mode] : null,
        Level = options.Mission?.Level,
        Aircraft = options.Mission?.Aircraft,
        Result = Result(runtime),
        SimSeconds = Math.Round(runtime.Time.RealNow, 3),
        WallSeconds = Math.Round(wallSeconds, 3),
        TotalScore = options.Mission is null ? null : runtime.Store.GetInt(StoreKeys.TotalScore),
        TotalDinero = options.Mission is null ? null : runtime.Store.GetInt(StoreKeys.TotalDinero),
        Checkpoints = runtime.FindFirst<Autopilot>()?.Tally is { } tally ? $"{tally.Passed}/{tally.Checkpoints.Count}" : null,
        MaxAltitude = runtime.FindFirst<Autopilot>()?.Pilot is { } pilot ? Math.Round(pilot.MaxAltitude, 1) : null,
        Distance = runtime.FindFirst<Autopilot>()?.Pilot is { } flown ? Math.Round(flown.DistanceFlown, 1) : null,
        PilotPhase = runtime.FindFirst<Autopilot>()?.Pilot?.Phase.ToString(),
        Landed = runtime.FindFirst<Autopilot>()?.Pilot?.Landed,
    };
}
