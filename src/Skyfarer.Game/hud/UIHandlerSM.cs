using Skyfarer.Engine.UI;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

/// <summary>Simulation mode's flow: its twenty level records and the next level; its panels are <see cref="UIHandler"/>'s.</summary>
public sealed class UIHandlerSM : ModeFlow<UIHandlerSM>
{
    public LevelDescriptions[] simulationLevelDescriptions = Array.Empty<LevelDescriptions>();
    /// <summary>The counter the aircraft controller writes in Simulation levels.</summary>
    public Label? checkpointCountText;
    /// <summary>Run-time: the last Simulation level has been won.</summary>
    public bool allSimulationLevelComplete;

    public override GameMode Mode => GameMode.Simulation;
    public override LevelDescriptions[] Descriptions => simulationLevelDescriptions;
    public override bool AllComplete { get => allSimulationLevelComplete; set => allSimulationLevelComplete = value; }

    /// <summary>The simulation levels are flown by aeroplanes: the helicopter is shown the description panel with its picture.</summary>
    protected override int? CannotFly(LevelDescriptions next, AircraftDefinition aircraft) => aircraft.IsHelicopter ? aircraft.Index : null;

    protected override void ResetCheckpointCount()
    {
        if (GameManager.ins is { } manager) manager.currentCP = 0;
    }
}
