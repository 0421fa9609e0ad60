using System.Numerics;

namespace Skyfarer.Engine.Physics;

/// <summary>Ray and line tests against the live scene's colliders; triggers are skipped unless asked.</summary>
public interface IPhysicsQueries
{
    bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, int layerMask = ~0, bool hitTriggers = false);
    bool Linecast(Vector3 from, Vector3 to, out RayHit hit, int layerMask = ~0, bool hitTriggers = false);
    Vector3 Gravity { get; set; }
}
