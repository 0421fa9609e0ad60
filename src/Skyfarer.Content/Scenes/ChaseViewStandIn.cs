using System.Numerics;
using Skyfarer.Content.Aircraft;
using Skyfarer.Engine;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Scenes;

/// <summary>
/// Keeps the player camera rig behind the selected aircraft: it puts the rig in place on the first
/// frame and then trails the aircraft smoothly, looking at it.
/// </summary>
public sealed class ChaseViewStandIn : Component
{
    /// <summary>Fraction of the gap to the wanted position closed per second.</summary>
    public float Follow { get; set; } = 4f;
    bool placed;

    protected override void OnLateFrame()
    {
        if (GameManager.ins is not { } game || !game.Owner.IsAlive || MissionContext.Current is not { } mission) return;
        var plane = game.SelectedPlane.Transform;
        float distance = mission.Aircraft.CameraDistance;
        var flatForward = plane.Forward with { Y = 0f };
        flatForward = flatForward.LengthSquared() > 1e-4f ? Vector3.Normalize(flatForward) : Vector3.UnitZ;
        var wanted = plane.Position - flatForward * distance + Vector3.UnitY * distance * 0.32f;
        float t = placed ? 1f - MathF.Exp(-Follow * Time.Delta) : 1f;
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, t);
        Transform.LookAt(plane.Position + Vector3.UnitY * distance * 0.08f + plane.Forward * distance * 0.4f);
        placed = true;
    }
}
