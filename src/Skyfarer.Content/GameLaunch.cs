using Skyfarer.Content.Launch;
using Skyfarer.Content.Pilot;
using Skyfarer.Content.Sandbox;
using Skyfarer.Engine;
using Skyfarer.Engine.Platform;
using Skyfarer.Game;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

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
    public static string? Validate(MissionStart mission) => MissionChoice.Validate(ContentDefinitions.All, mission.Mode, mission.Level, mission.Aircraft);

    /// <summary>A runtime with the game's definitions, every scene registered, every engine system added, and its clock set where the command line asked.</summary>
    public static Runtime CreateRuntime(LaunchOptions options)
    {
        var runtime = new Runtime();
        if (options.Now is { } now) runtime.Platform = new PlatformServices { Clock = new StartedClock(now, () => runtime.Time.RealNow) };
        GameRuntime.Prepare(runtime, ContentDefinitions.All);
        // Nothing of a headless run is drawn: its scenes leave out what only shows.
        runtime.DrawsFrames = !options.Headless;
        runtime.Catalogue.Register(SandboxScene.Name, SandboxScene.Build);
        Menu.BootScene.Register(runtime.Catalogue);
        Menu.MenuScene.Register(runtime.Catalogue);
        Scenes.MissionScenes.Register(runtime.Catalogue);
        return runtime;
    }

    /// <summary>What the window opens with: anti-aliasing is chosen as it opens, full screen and vsync are the player's.</summary>
    public readonly record struct WindowStart(bool AntiAliasing, bool FullScreen, bool VSync);

    /// <summary>
    /// Call once the window is open and the machine knows what draws it: the saved graphics
    /// quality (or the machine's, at a first launch) is put in force, so the window can be opened
    /// again with its anti-aliasing; the boot scene's own graphics step then only confirms it.
    /// </summary>
    public static WindowStart PrepareWindow(Runtime runtime)
    {
        runtime.MakeCurrent();
        GraphicManager.SetInitialQuality();
        return new WindowStart(runtime.RenderQuality.AntiAliasing, DisplaySettings.FullScreen(runtime), DisplaySettings.VSync(runtime));
    }

    /// <summary>
    /// Puts the run's services (analytics, rewarded videos) in place and the saved volumes in
    /// force, then opens the first scene: the mission asked for, else the boot scene, which leads
    /// to the menu.
    /// </summary>
    public static void Start(Runtime runtime, LaunchOptions options)
    {
        RunServices.Add(runtime);
        VolumeSettings.Apply(runtime);
        // The boot scene puts the 3D view's scale in force; a mission started directly skips it.
        if (options.Mission is not null && runtime.DrawsFrames) GraphicManager.SetInitialResolution();
        if (options.Mission is { } mission) StartMission(runtime, mission, options.Autopilot);
        else runtime.Loader.Load(SceneNames.Boot);
    }

    /// <summary>
    /// Starts a mission directly, as the menu would: the chosen mode, level and aircraft are written
    /// where the mission scene reads them, then the mode's scene is loaded.
    /// </summary>
    public static void StartMission(Runtime runtime, MissionStart mission, bool autopilot)
    {
        runtime.Loader.Load(MissionChoice.Write(runtime.Store, ContentDefinitions.All, mission.Mode, mission.Level, mission.Aircraft));
        if (autopilot) Autopilot.Engage(runtime);
    }

    /// <summary>Ends a run (window closed, time up): whatever must reach the disk is written now.</summary>
    public static void Stop(Runtime runtime) => runtime.Store.Flush();

    /// <summary>The outcome of the mission being flown, or null when no mission scene is active.</summary>
    public static MissionOutcome? Outcome(Runtime runtime) => runtime.ClassWide.Get<MissionContext>()?.Outcome;

    /// <summary>True once the mission is decided: won or failed.</summary>
    public static bool IsFinished(Runtime runtime) => Outcome(runtime)?.IsDecided == true;

    /// <summary>A won mission whose results never come is over this long after the win.</summary>
    public const double ResultsWaitSeconds = 15;

    /// <summary>True once the run has nothing more to show: a mission failed, or won and its results paid.</summary>
    public static bool IsSettled(Runtime runtime)
    {
        if (Outcome(runtime) is not { IsDecided: true } outcome) return false;
        if (outcome.Result != MissionResult.Won) return true;
        return runtime.ClassWide.Get<UIHandler>() is not { iscomplete: false } || runtime.Time.RealNow - (outcome.DecidedAt ?? 0) > ResultsWaitSeconds;
    }

    public static RunSummary Summary(Runtime runtime, double wallSeconds)
    {
        var mission = runtime.ClassWide.Get<MissionContext>();
        var outcome = mission?.Outcome;
        var autopilot = runtime.FindFirst<Autopilot>();
        return new RunSummary
        {
            Mode = mission is null ? null : MissionChoice.ModeNames[(int)mission.Mode],
            Level = mission?.LevelIndex,
            Aircraft = mission?.AircraftIndex,
            Scene = runtime.ActiveScene.Name,
            Result = (outcome?.Result ?? MissionResult.Running).ToString().ToLowerInvariant(),
            DecidedAt = outcome?.DecidedAt is { } at ? Math.Round(at, 3) : null,
            Reason = outcome?.Reason,
            SimSeconds = Math.Round(runtime.Time.RealNow, 3),
            WallSeconds = Math.Round(wallSeconds, 3),
            TotalScore = mission is null ? null : runtime.Store.GetInt(StoreKeys.TotalScore),
            TotalDinero = mission is null ? null : runtime.Store.GetInt(StoreKeys.TotalDinero),
            Checkpoints = autopilot?.Tally is { } tally ? $"{tally.Passed}/{tally.Checkpoints.Count}" : null,
            MaxAltitude = autopilot?.Pilot is { } pilot ? Math.Round(pilot.MaxAltitude, 1) : null,
            Distance = autopilot?.Pilot is { } flown ? Math.Round(flown.DistanceFlown, 1) : null,
            PilotPhase = autopilot?.Pilot?.Phase.ToString(),
            Landed = autopilot?.Pilot?.Landed,
            SaveProblem = runtime.Store.SaveProblem,
            Hud = mission is null ? null : HudTexts.Of(runtime.ClassWide.Get<Game.Hud.UIHandler>()),
        };
    }
}
