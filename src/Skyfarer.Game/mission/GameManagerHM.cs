using Skyfarer.Engine;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Mission;

/// <summary>Hard mode's level catalogue and start.</summary>
public sealed class GameManagerHM : ModeManager<GameManagerHM>
{
    /// <summary>Hard-mode templates and landing points; kept for the scene, not read by the mission code.</summary>
    public sealed class Extras : GameManager.Extras
    {
        public SceneObject[] autoLandPoint = Array.Empty<SceneObject>();
        public SceneObject[] autoLandPoint_drag = Array.Empty<SceneObject>();
    }

    public Extras extras = new();
    public LevelData[] hardLevelData = Array.Empty<LevelData>();

    public override GameMode Mode => GameMode.Hard;
    public override LevelData[] Levels => hardLevelData;
}
