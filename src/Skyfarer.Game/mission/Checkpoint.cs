using Skyfarer.Engine;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Game.Mission;

/// <summary>
/// One checkpoint of a guided chain: the player's aircraft entering its volume calls its
/// callbacks. Only the player's: an opponent or a falling drop load flying through it must not
/// move the player's chain on.
/// </summary>
public sealed class Checkpoint : Component
{
    /// <summary>Called when the player's aircraft enters the checkpoint.</summary>
    public Action? CheckpointActivated;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other)) CheckpointActivated?.Invoke();
    }

    /// <summary>The collider is part of an object tagged "Player" (on it, or on the body it moves with).</summary>
    public static bool IsPlayer(Collider c) => c.Owner.CompareTag(Tags.Player) || c.AttachedRigidBody?.Owner.CompareTag(Tags.Player) == true;
}
