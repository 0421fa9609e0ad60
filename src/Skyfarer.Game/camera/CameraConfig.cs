using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Game.Camera;

/// <summary>
/// Sits on an aircraft to give the chase rig that aircraft's distance and height. With
/// <see cref="automatic"/> on they are worked out from the aircraft's size when it is switched on:
/// a big aircraft is watched from further back.
/// </summary>
public sealed class CameraConfig : Component
{
    /// <summary>The automatic height is never below this.</summary>
    public const float LowestHeight = 1f;

    public bool automatic = true;
    public float distance = 10f;
    public float height = 5f;
    /// <summary>The automatic distance over the aircraft's largest half-extent.</summary>
    public float distancePerExtent = 2.75f;
    /// <summary>The automatic height over the aircraft's largest half-extent.</summary>
    public float heightPerExtent = 0.6f;

    protected override void OnEnable()
    {
        if (!automatic) return;
        // Measured level, so the answer is the aircraft's own size whatever its attitude.
        var t = Transform;
        var rotation = t.Rotation;
        t.Rotation = Quaternion.Identity;
        float extent = LargestHalfExtent(Owner);
        t.Rotation = rotation;
        distance = extent * distancePerExtent;
        height = MathF.Max(extent * heightPerExtent, LowestHeight);
    }

    /// <summary>
    /// The largest half-size of the box round the world bounds of every active mesh renderer in
    /// the subtree (0 with none). Effects are particle emitters and trails, which are no meshes.
    /// </summary>
    public static float LargestHalfExtent(SceneObject root)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var r in root.FindAllInChildren<MeshRenderer>())
        {
            // Read as switched on rather than as running: the aircraft's own parts come alive after its root's components.
            if (!r.Enabled || !r.Owner.ActiveInHierarchy || r.Mesh is not { } mesh) continue;
            var world = r.Transform.WorldMatrix;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                    (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                    (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var p = Vector3.Transform(local, world);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        if (min.X > max.X) return 0f;
        var half = (max - min) * 0.5f;
        return MathF.Max(half.X, MathF.Max(half.Y, half.Z));
    }
}
