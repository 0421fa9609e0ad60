using Skyfarer.Engine;

namespace Skyfarer.Game.Combat;

// The game's scenes and code know the marker by this name, lower case as it is.
#pragma warning disable CS8981
/// <summary>Marks an object as a player's missile; it carries no state and does nothing itself.</summary>
public sealed class missile : Component
{
}
#pragma warning restore CS8981
