using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Game.Mission;

/// <summary>Which sky a level uses.</summary>
public enum EnvironmentTypes
{
    Desert = 0,
    DayLight = 1,
    Night = 2,
    Rainy = 3,
}

/// <summary>One level of a mode's mission scene, as the scene sets it up: its scene objects beside its definition.</summary>
public sealed class LevelData
{
    /// <summary>The level these objects were built from.</summary>
    public LevelDefinition Definition = null!;
    /// <summary>The level's content; shown at start, hidden at victory.</summary>
    public SceneObject levelItem = null!;
    /// <summary>Parent of the level's checkpoint trigger volumes.</summary>
    public SceneObject levelCheckPoints = null!;
    /// <summary>Start point: its world position and local rotation are given to the aircraft.</summary>
    public SceneObject planeStartPos = null!;
    /// <summary>The definition's fog colour.</summary>
    public Color myFogColor => Definition.FogColor;
    /// <summary>The definition's sky.</summary>
    public EnvironmentTypes _environmentTypes => Definition.Sky;
    /// <summary>Portal pair: element 0 the entry, element 1 the exit (empty when the level has none).</summary>
    public Collider[] currentLevelMagicEffects = Array.Empty<Collider>();
    /// <summary>Opponent aircraft, each with an audio source and a path follower.</summary>
    public SceneObject[] raceOpponents = Array.Empty<SceneObject>();
    /// <summary>Missile targets of a fight level; their count is the fight goal.</summary>
    public SceneObject[] jetFightTargets = Array.Empty<SceneObject>();
}
