using Skyfarer.Engine;

namespace Skyfarer.Game.Combat;

/// <summary>The player's missiles of a fight level: the missile template, its launch points and the count of targets destroyed.</summary>
public sealed class FightController : Component
{
    /// <summary>Targets destroyed so far in this mission; also the index of the next target. Class-wide: it outlives the scene.</summary>
    public static int targetDestroyed { get => Values.targetDestroyed; set => Values.targetDestroyed = value; }

    sealed class RunValues
    {
        public int targetDestroyed;
    }

    static RunValues Values => ClassWide.Values<RunValues>();

    /// <summary>The player's missile.</summary>
    public Template? missile;
    /// <summary>Launch points.</summary>
    public SceneObject[] missileStartPos = Array.Empty<SceneObject>();
}
