using Skyfarer.Engine;

namespace Skyfarer.Game.Mission;

/// <summary>Turns its object to face <see cref="Target"/> after every frame: smoothly, or straight at it.</summary>
public sealed class LookAtTargetController : Component
{
    public Transform? Target;
    public bool smooth = true;
    /// <summary>How fast a smooth turn closes on the target, per second.</summary>
    public float damping = 6f;

    protected override void OnLateFrame()
    {
        if (Target is null) return;
        var toTarget = Target.Position - Transform.Position;
        if (toTarget.LengthSquared() < 1e-8f) return;
        var facing = Transform.LookRotation(toTarget, System.Numerics.Vector3.UnitY);
        Transform.Rotation = smooth ? System.Numerics.Quaternion.Slerp(Transform.Rotation, facing, Math.Clamp(damping * Time.Delta, 0f, 1f)) : facing;
    }
}
