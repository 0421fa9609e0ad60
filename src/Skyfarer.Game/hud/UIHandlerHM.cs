using Skyfarer.Engine.UI;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;

namespace Skyfarer.Game.Hud;

/// <summary>Hard mode's flow: its twenty-five level records, the next level and the required aircraft.</summary>
public sealed class UIHandlerHM : AircraftPanelFlow<UIHandlerHM>
{
    public LevelDescriptions[] hardLevelDescriptions = Array.Empty<LevelDescriptions>();
    /// <summary>The counter the aircraft controller writes in Hard levels.</summary>
    public Label? checkpointCountText;
    /// <summary>Run-time: the last Hard level has been won.</summary>
    public bool allHardLevelComplete;

    public override GameMode Mode => GameMode.Hard;
    public override LevelDescriptions[] Descriptions => hardLevelDescriptions;
    public override bool AllComplete { get => allHardLevelComplete; set => allHardLevelComplete = value; }

    protected override void OnStart() => AnalyticsManager.Instance?.BeaconClicks(AnalyticsClicks.GamePlayUserCount);

    /// <summary>The achievement panels' claim in Hard mode: the claim is counted and the level reloads.</summary>
    public void GetAchievement()
    {
        UIHandler.ins?.x_LoadingPanel?.Show();
        CountClaim();
        AsyncActiveScene();
    }
}
