using Skyfarer.Engine;
using Skyfarer.Engine.Logging;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Services;

/// <summary>
/// The game's events for the mobile analytics service. Application-wide: the first instance that
/// is asked for stays alive across scene loads. Event names carry the level number (index + 1);
/// the "level" parameter carries the index itself.
/// </summary>
public sealed class AnalyticsManager : Component
{
    /// <summary>Session timeout set when the service initialises.</summary>
    public static readonly TimeSpan SessionTimeout = TimeSpan.FromMinutes(30);
    public const string SignUpMethodProperty = "sign_up_method";
    public const string SignUpMethod = "Google";
    public const string LevelParameter = "level";
    /// <summary>Panel-button clicks are only sent for Easy levels up to this index.</summary>
    public const int LastPanelClickLevel = 9;

    // Every created manager of the runtime still alive, in creation order: where the accessor looks for one.
    sealed class RunValues
    {
        public readonly List<AnalyticsManager> created = new();
        public AnalyticsManager? instance;
    }

    static RunValues Values => ClassWide.Values<RunValues>();

    /// <summary>Result of the start-up check.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    Task<DependencyStatus>? pendingCheck;

    /// <summary>
    /// The application-wide instance. When none is set, the first live one in the loaded scenes
    /// becomes it and is kept across scene loads; null when no scene has one.
    /// </summary>
    public static AnalyticsManager? Instance
    {
        get
        {
            if (Runtime.Current is null) return null;
            var values = Values;
            if (ClassWide.IsLive(values.instance)) return values.instance;
            values.instance = null;
            foreach (var m in values.created)
            {
                if (!m.IsActiveAndEnabled) continue;
                values.instance = m;
                m.SurviveSceneLoadsAtFrameEnd();
                break;
            }
            return values.instance;
        }
    }

    static MobileAnalyticsService Service => AnalyticsServices.Mobile;

    protected override void OnCreate() => Values.created.Add(this);

    protected override void OnDestroy()
    {
        var values = Values;
        values.created.Remove(this);
        if (values.instance == this) values.instance = null;
    }

    protected override void OnStart()
    {
        try { pendingCheck = Service.CheckDependenciesAsync(); }
        catch (Exception)
        {
            // A check that cannot start leaves the status unavailable, quietly.
            IsCheckAnswered = true;
        }
    }

    protected override void OnFrame()
    {
        // The check answers on a worker thread; its result is taken here, on the main thread.
        if (pendingCheck is not { IsCompleted: true } check) return;
        pendingCheck = null;
        IsCheckAnswered = true;
        dependencyStatus = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        if (dependencyStatus == DependencyStatus.Available) Initialise();
        else Log.Error($"Could not resolve all analytics dependencies: {dependencyStatus}");
    }

    void Initialise()
    {
        Service.SetCollectionEnabled(true);
        Service.SetUserProperty(SignUpMethodProperty, SignUpMethod);
        Service.SetSessionTimeout(SessionTimeout);
    }

    /// <summary>The start-up check has answered (or could not start) and its result has been taken.</summary>
    public bool IsCheckAnswered { get; private set; }

    public void LevelStart() => SendLevel("level_start_", GameMode.Easy);
    public void HardModeLevelStart() => SendLevel("level_start_hardmode", GameMode.Hard);
    public void SimulationModeLevelStart() => SendLevel("level_start_simulationmode", GameMode.Simulation);
    public void RacingModeLevelStart() => SendLevel("level_start_racingmode", GameMode.Racing);

    public void LevelComplete() => SendLevel("level_complete", GameMode.Easy);
    public void HardModeLevelComplete() => SendLevel("level_complete_hardmode", GameMode.Hard);
    public void SimulationModeLevelComplete() => SendLevel("level_complete_simulationmode", GameMode.Simulation);
    public void RacingModeLevelComplete() => SendLevel("level_complete_racingmode", GameMode.Racing);

    public void LevelFail() => SendLevel("levelfail_", GameMode.Easy);
    public void LevelFailHardMode() => SendLevel("levelfail_hardmode", GameMode.Hard);
    public void LevelFailSimulationMode() => SendLevel("levelfail_simulationmode", GameMode.Simulation);
    /// <summary>The Racing failure carries no parameter.</summary>
    public void LevelFailRacingMode() => Service.LogEvent(Numbered("levelfail_racingmode", GameMode.Racing));

    /// <summary>An event of that name, without parameters.</summary>
    public void BeaconClicks(string name) => Service.LogEvent(name);

    /// <summary>A HUD button click with the Easy level number; only sent in Easy mode up to Easy level index 9.</summary>
    public void PanalButtonsClick(string name)
    {
        bool easy = MissionContext.Current is { } mission ? mission.Mode == GameMode.Easy : GameModes.IsOn(PlayerData.Store, GameMode.Easy);
        if (!easy) return;
        int index = LevelIndex(GameMode.Easy);
        if (index > LastPanelClickLevel) return;
        Service.LogEvent(name, LevelParameter, index + 1);
    }

    static void SendLevel(string prefix, GameMode mode) =>
        Service.LogEvent(Numbered(prefix, mode), LevelParameter, LevelIndex(mode));

    static string Numbered(string prefix, GameMode mode) =>
        prefix + (LevelIndex(mode) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The level being flown when a mission of that mode runs, else the mode's saved current level.</summary>
    static int LevelIndex(GameMode mode) =>
        MissionContext.Current is { } mission && mission.Mode == mode ? mission.LevelIndex : GameModes.CurrentLevel(PlayerData.Store, mode);
}
