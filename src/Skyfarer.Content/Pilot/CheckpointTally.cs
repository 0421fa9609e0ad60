using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Content.Pilot;

/// <summary>
/// Counts the checkpoints an aircraft flies through in their order, for the run's summary: the
/// next one counts once the aircraft is inside its volume. It looks at the volumes' shapes, not at
/// trigger contacts, so a checkpoint still hidden by the level flow counts when flown through.
/// </summary>
public sealed class CheckpointTally : Component
{
    public IReadOnlyList<Collider> Checkpoints = Array.Empty<Collider>();
    public int Passed { get; private set; }

    protected override void OnPhysicsStep()
    {
        if (Passed >= Checkpoints.Count) return;
        if (Contains(Checkpoints[Passed], Transform.Position)) Passed++;
    }

    static bool Contains(Collider volume, Vector3 point)
    {
        var t = volume.Transform;
        switch (volume)
        {
            case SphereCollider s:
                var scale = t.LossyScale;
                return Vector3.Distance(t.TransformPoint(s.Center), point) <= s.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            case BoxCollider b:
                var local = t.InverseTransformPoint(point) - b.Center;
                return MathF.Abs(local.X) <= b.Size.X / 2f && MathF.Abs(local.Y) <= b.Size.Y / 2f && MathF.Abs(local.Z) <= b.Size.Z / 2f;
            default:
                return false;
        }
    }
}
