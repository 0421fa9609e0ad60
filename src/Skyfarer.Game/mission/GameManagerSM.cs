using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Mission;

/// <summary>Simulation mode's level catalogue and start. Simulation levels have no opponents.</summary>
public sealed class GameManagerSM : ModeManager<GameManagerSM>
{
    public LevelData[] simulationLevelData = Array.Empty<LevelData>();

    public override GameMode Mode => GameMode.Simulation;
    public override LevelData[] Levels => simulationLevelData;
    protected override bool HasOpponents => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        // This manager shows the chosen aircraft too, whichever of the two is created first.
        if (ClassWide.Live<GameManager>() is { } game) game.ShowSelectedPlane();
    }

    protected override void BeforeLevelShown() => currentLevelCPs = Checkpoints.Collect(CurrentLevel.levelCheckPoints);
}
