/*
 * Plugs Racing's mode value and scene-filled level array into the generic ModeManager base, from
 * which all other behaviour is inherited.
 */
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Mission;

/// <summary>Racing mode's level catalogue and start.</summary>
public sealed class GameManagerRM : ModeManager<GameManagerRM>
{
    public LevelData[] racingLevelData = Array.Empty<LevelData>();

    public override GameMode Mode => GameMode.Racing;
    public override LevelData[] Levels => racingLevelData;
}
