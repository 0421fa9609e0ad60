using Skyfarer.Engine;

namespace Skyfarer.Game.Menu;

/// <summary>
/// The record on each level button of the level lists: what the menu shows when the level is
/// selected, which index it stands for in its mode's list, and what it asks of the aircraft. The
/// scene builder fills it from the level's definition.
/// </summary>
public sealed class Levels : Component
{
    public string levelName = "Sample Name";
    public string levelDescription = "Sample Description Shown Here";
    /// <summary>Coins shown for completing the level.</summary>
    public int scoreForLevelComplete = 5000;
    /// <summary>Bonus shown for completing it without a retry.</summary>
    public int scoreForNoRetry = 300;
    public int levelIndex, hardLevelIndex, simulationLevelIndex, racingLevelIndex;
    /// <summary>Only one aircraft may fly it: <see cref="requiredPlaneIDRef"/>.</summary>
    public bool planeDependent;
    /// <summary>A race (Easy and Hard lists).</summary>
    public bool isRacingLevelRef;
    /// <summary>The aircraft a dependent level needs; otherwise the one suggested when the selected one may not fly it.</summary>
    public int requiredPlaneIDRef;
    /// <summary>Horizontal position of the list's content that brings this button into view.</summary>
    public float levelsScrollValue;
}
