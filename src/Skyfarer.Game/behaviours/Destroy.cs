using Skyfarer.Engine;

namespace Skyfarer.Game.Behaviours;

/// <summary>Removes its object a set time after it was made (a spent effect).</summary>
public sealed class Destroy : Component
{
    /// <summary>Seconds of game time the object lasts.</summary>
    public float lifetime = 2f;

    protected override void OnCreate() => Owner.Destroy(lifetime);
}
