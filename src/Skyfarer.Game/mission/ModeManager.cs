using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Mission;

/// <summary>
/// What the four mode managers share: a mode's level catalogue and skies, and the level start
/// that shows the level, applies its fog and sky, mutes or unmutes the opponents and reports the
/// start. Each mode's manager only runs it when the mission is of its mode.
/// </summary>
public abstract class ModeManager : Component
{
    public EnvironmentSettings environmentSettings = new();
    /// <summary>Declared for every mode; <see cref="GameManager"/> holds the list the mission uses.</summary>
    public Collider[] currentLevelCPs = Array.Empty<Collider>();
    public int currentCP;

    /// <summary>The mode this manager plays.</summary>
    public abstract GameMode Mode { get; }

    /// <summary>The mode's levels, indexed by level index.</summary>
    public abstract LevelData[] Levels { get; }

    /// <summary>The level index of the mission being flown.</summary>
    public int CurrentLevelIndex => MissionContext.Require(GetType().Name).LevelIndex;

    public LevelData CurrentLevel => Levels[CurrentLevelIndex];

    /// <summary>This manager's mode is the mission's.</summary>
    bool PlaysTheMission => MissionContext.Current?.Mode == Mode;

    /// <summary>Whether this mode has race opponents whose sound follows the sound switch.</summary>
    protected virtual bool HasOpponents => true;

    /// <summary>The manager of a mode in the running scene, or null when the scene has none.</summary>
    public static ModeManager? For(GameMode mode) => mode switch
    {
        GameMode.Easy => Live(GameManagerCM.ins),
        GameMode.Hard => Live(GameManagerHM.ins),
        GameMode.Simulation => Live(GameManagerSM.ins),
        GameMode.Racing => Live(GameManagerRM.ins),
        _ => null,
    };

    static ModeManager? Live(ModeManager? m) => ClassWide.IsLive(m) ? m : null;

    protected override void OnStart() => StartMission();

    /// <summary>The start is reported once the whole scene, its analytics components included, is in place.</summary>
    protected override void OnSceneReady()
    {
        if (PlaysTheMission) MissionReports.LevelStarted(Mode, CurrentLevelIndex);
    }

    /// <summary>Starts the mission's level (its start is reported in the ready step); does nothing unless the mission is of this mode.</summary>
    public void StartMission()
    {
        if (!PlaysTheMission) return;
        BeforeLevelShown();
        var level = CurrentLevel;
        level.levelItem.Show();
        Runtime.RenderSettings.FogColor = level.myFogColor;
        SetEnvironmentSettings(level._environmentTypes);
        if (HasOpponents)
        {
            bool muted = PlayerData.Store.GetInt(StoreKeys.sound) == 1;
            foreach (var opponent in level.raceOpponents)
                if (opponent?.FindInChildren<AudioSource>(includeInactive: true) is { } source) source.Mute = muted;
        }
    }

    /// <summary>A step of the level start that runs before the level is shown.</summary>
    protected virtual void BeforeLevelShown() { }

    /// <summary>Applies a sky. Only Night touches fog and ambient light: fog on and black, ambient the night colour.</summary>
    public void SetEnvironmentSettings(EnvironmentTypes type)
    {
        var look = Runtime.RenderSettings;
        switch (type)
        {
            case EnvironmentTypes.Desert: look.Sky = environmentSettings.desertSkybox; break;
            case EnvironmentTypes.DayLight: look.Sky = environmentSettings.daylightSkybox; break;
            case EnvironmentTypes.Rainy: look.Sky = environmentSettings.rainySkybox; break;
            case EnvironmentTypes.Night:
                look.Sky = environmentSettings.nightSkybox;
                look.FogEnabled = true;
                look.FogColor = Color.Black;
                look.AmbientLight = environmentSettings.nightColor;
                break;
        }
    }
}

/// <summary>A mode manager with its own class-wide instance <see cref="ins"/>.</summary>
public abstract class ModeManager<TSelf> : ModeManager where TSelf : ModeManager<TSelf>
{
    /// <summary>The scene's instance: taken when created if empty or left over from an earlier scene.</summary>
    public static TSelf? ins { get => ClassWide.Get<TSelf>(); set => ClassWide.Set(value); }

    protected override void OnCreate() => ClassWide.Claim((TSelf)this);
}
