using System.Numerics;
using Skyfarer.Content.Levels;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Behaviours;

namespace Skyfarer.Content.Combat;

/// <summary>
/// The marker over a target: a glowing red arrow pointing down at it, turning slowly, so a target
/// reads as one from a kilometre off, through fog and at night. It hangs under the target and
/// goes with it when the target is destroyed.
/// </summary>
public static class TargetMarker
{
    /// <summary>Height of the arrow's tip over the target's top, in metres.</summary>
    const float Above = 20f;

    static readonly Lazy<Mesh> arrow = new(() =>
    {
        var red = Color.FromHex("#FF3B30");
        var b = new MeshBuilder();
        // Some 30 m tall: a few pixels tall still at the 2.5 km a missile is worth firing from.
        b.Cone(11f, 18f, red, 4, true, MeshBuilder.At(new Vector3(0, 18f, 0), new Vector3(180f, 0, 0)));
        b.Box(new Vector3(6f, 14f, 6f), red, MeshBuilder.At(new Vector3(0, 25f, 0)));
        return Faceting.Faceted(b.Build("Target marker"));
    });

    public static void Add(SceneObject target, float height)
    {
        var marker = new SceneObject("Target marker", target);
        marker.Transform.LocalPosition = new Vector3(0f, height + Above, 0f);
        marker.Add<MeshRenderer>(r => { r.Mesh = arrow.Value; r.SharedMaterial = LevelLooks.Glow; r.CastShadows = false; r.CullDistance = 6000f; });
        marker.Add<RotateBehaviour>(r => r.RotationAmount = new Vector3(0f, 90f, 0f));
    }
}
