/*
 * Maps a game mode to its pair of analytics calls, for a level's start and for its failure. It
 * keeps no state, so a repeated call reports again and callers must call once per event.
 */
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;

namespace Skyfarer.Game.Mission;

/// <summary>The level-start and level-fail analytics calls of each mode: the mobile event first, the engine event right after.</summary>
public static class MissionReports
{
    /// <summary>
    /// ModeManager calls this from its scene-ready step, because an analytics instance still null
    /// here is skipped silently and its event lost.
    /// </summary>
    public static void LevelStarted(GameMode mode, int levelIndex)
    {
        var mobile = AnalyticsManager.Instance;
        var engine = OwnAnalytics.instance;
        switch (mode)
        {
            // Only the engine call carries the level: Hard with index 2 sends HardModeLevelStart()
            // and then level_start_hardmode_VC_33(2).
            case GameMode.Easy: mobile?.LevelStart(); engine?.level_start_VC_33(levelIndex); break;
            case GameMode.Hard: mobile?.HardModeLevelStart(); engine?.level_start_hardmode_VC_33(levelIndex); break;
            case GameMode.Simulation: mobile?.SimulationModeLevelStart(); engine?.level_start_simulationmode_VC_33(levelIndex); break;
            case GameMode.Racing: mobile?.RacingModeLevelStart(); engine?.level_start_racingmode_VC_33(levelIndex); break;
        }
    }

    public static void LevelFailed(GameMode mode, int levelIndex)
    {
        var mobile = AnalyticsManager.Instance;
        var engine = OwnAnalytics.instance;
        // There is no default case, so a mode outside these four reports nothing and does not
        // throw.
        switch (mode)
        {
            case GameMode.Easy: mobile?.LevelFail(); engine?.LevelFail(levelIndex); break;
            case GameMode.Hard: mobile?.LevelFailHardMode(); engine?.HardModeLevelFail(levelIndex); break;
            case GameMode.Simulation: mobile?.LevelFailSimulationMode(); engine?.SimulationModeLevelFail(levelIndex); break;
            case GameMode.Racing: mobile?.LevelFailRacingMode(); engine?.LevelFailRacingMode(levelIndex); break;
        }
    }
}
