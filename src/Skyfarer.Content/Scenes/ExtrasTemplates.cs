/*
 * Builds the scene objects that stand for a finish, a pick-up, a crashed aircraft and a destroyed
 * opponent. Each public method returns a template made of a name and a factory, and each run of a
 * factory makes a new object tree with new materials. Both wrecks draw the same lazily built mesh
 * and get their flames and smoke from Fire. Sparks, flames and smoke are all made by Ball, which
 * hangs one scaled puff under a parent.
 */
using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.Scenes;

/// <summary>
/// The mission templates: the finish burst, the pick-up burst, the crash wreck and the wreck of a destroyed opponent
/// (its pieces are bodies whose box colliders start off and are switched on as the wreck settles).
/// </summary>
public static class ExtrasTemplates
{
    static readonly Color Charred = Color.FromHex("#2B2624");
    static readonly Color Flame = Color.FromHex("#FF8A1F");
    static readonly Color Smoke = new(0.22f, 0.22f, 0.22f, 0.85f);

    /// <summary>
    /// Built on the first read of Value and then reused by the crash wreck and by each piece of an
    /// opponent's wreck, so a change of shape here shows in both.
    /// </summary>
    static readonly Lazy<Mesh> wreckMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.Cylinder(0.9f, 5f, Charred, 7, true, MeshBuilder.At(new Vector3(0, 0.7f, 0), new Vector3(80f, 20f, 15f)));
        b.Frustum(0.9f, 0.3f, 3f, Charred, 7, true, MeshBuilder.At(new Vector3(1.2f, 0.5f, -3.5f), new Vector3(95f, -30f, 40f)));
        b.Box(new Vector3(4.5f, 0.2f, 1.5f), Color.FromHex("#4A4440"), MeshBuilder.At(new Vector3(-3f, 0.3f, 0.5f), new Vector3(5f, 25f, -12f)));
        b.Box(new Vector3(3.5f, 0.2f, 1.4f), Color.FromHex("#4A4440"), MeshBuilder.At(new Vector3(3.2f, 0.9f, 1.5f), new Vector3(-8f, -40f, 30f)));
        b.Box(new Vector3(0.2f, 1.6f, 1.2f), Charred, MeshBuilder.At(new Vector3(0.5f, 1f, -4.5f), new Vector3(0, 0, 60f)));
        // Faceting comes last because it takes the finished mesh, with all five parts already in
        // it.
        return Faceting.Faceted(b.Build("Wreck"));
    });

    public static Template FinishEffect() => new("Finish effect", () =>
    {
        var root = new SceneObject("Finish effect");
        var gold = Unlit("Finish gold", Color.FromHex("#FFD34D"));
        var white = Unlit("Finish white", Color.White);
        for (int k = 0; k < 16; k++)
        {
            // Spaces the sparks evenly over a full turn, 22.5 degrees apart.
            float a = k * MathF.Tau / 16f;
            var spark = Ball(root, $"Spark {k}", k % 2 == 0 ? gold : white, 0.7f);
            // A flat ring of radius 4 whose height waves three times per turn between 1 and 3. For
            // k = 4 the angle is 90 degrees, which gives (0, 1, 4).
            spark.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 4f, 2f + MathF.Sin(a * 3f), MathF.Sin(a) * 4f);
        }
        return root;
    });

    /// <summary>The burst of a Dinero pick-up: a ring of gold sparks.</summary>
    public static Template PickUpBurst() => new("Pick-up effect", () =>
    {
        var root = new SceneObject("Pick-up effect");
        var gold = Unlit("Pick-up gold", Color.FromHex("#FFD34D"));
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.Tau / 8f;
            // Here the ring stands upright in the XY plane with radius 5, so k = 2 lands at (0, 5,
            // 0).
            Ball(root, $"Spark {k}", gold, 0.8f).Transform.LocalPosition = new Vector3(MathF.Cos(a) * 5f, MathF.Sin(a) * 5f, 0f);
        }
        return root;
    });

    public static Template CrashWreck() => new("Crashed plane", () =>
    {
        var root = new SceneObject("Crashed plane");
        root.Add<MeshRenderer>(r => { r.Mesh = wreckMesh.Value; r.SharedMaterial = new Material("Wreck", Color.White); });
        Fire(root, Vector3.Zero);
        return root;
    });

    public static Template OpponentWreck() => new("Destroyed plane", () =>
    {
        var root = new SceneObject("Destroyed plane");
        var material = new Material("Wreck", Color.White);
        // Each pair is a local position and a size: one piece ahead, one on each side and one
        // behind. The size sets both the drawn scale and the collider.
        var pieces = new[] { (new Vector3(0, 0, 1.5f), new Vector3(2f, 1.5f, 4f)), (new Vector3(-2.5f, 0, -0.5f), new Vector3(3f, 0.4f, 1.5f)), (new Vector3(2.5f, 0, -0.5f), new Vector3(3f, 0.4f, 1.5f)), (new Vector3(0, 0.5f, -3f), new Vector3(1f, 1.5f, 2f)) };
        for (int k = 0; k < pieces.Length; k++)
        {
            var (at, size) = pieces[k];
            var piece = new SceneObject($"Piece {k}", root);
            piece.Transform.LocalPosition = at;
            piece.Transform.LocalScale = size * 0.3f;
            piece.Add<MeshRenderer>(r => { r.Mesh = wreckMesh.Value; r.SharedMaterial = material; });
            // The piece flies outward from the centre at speed 12. The added UnitY gives it lift:
            // piece 0 at (0, 0, 1.5) leaves at about (0, 6.7, 10). The spin depends on k, so the
            // pieces tumble differently.
            piece.Add<RigidBody>(b => { b.Mass = 0.3f; b.Velocity = Vector3.Normalize(at + Vector3.UnitY) * 12f; b.AngularVelocity = new Vector3(k, 2f, -k); });
            piece.Add<BoxCollider>(c => { c.Size = size; c.Enabled = false; });
        }
        // The fire hangs from the root, not from a piece, so it does not follow the pieces as they
        // fly apart.
        Fire(root, Vector3.Zero);
        return root;
    });

    /// <summary>
    /// Stacks four flames that shrink upward from 1.6 to 0.85 under four smoke puffs that grow from
    /// 2.2 to 4.6 while drifting sideways and back. The offset at is local to the parent.
    /// </summary>
    static void Fire(SceneObject parent, Vector3 at)
    {
        var flame = Unlit("Flames", Flame);
        var smoke = Unlit("Smoke", Smoke);
        for (int k = 0; k < 4; k++)
        {
            var f = Ball(parent, $"Flame {k}", flame, 1.6f - k * 0.25f);
            f.Transform.LocalPosition = at + new Vector3((k - 1.5f) * 0.8f, 0.8f + k * 0.5f, (k % 2) * 0.6f);
        }
        for (int k = 0; k < 4; k++)
        {
            var s = Ball(parent, $"Smoke {k}", smoke, 2.2f + k * 0.8f);
            s.Transform.LocalPosition = at + new Vector3(k * 0.6f, 3f + k * 2.4f, -k * 0.9f);
        }
    }

    static Material Unlit(string name, Color color) => new(name, color) { Unlit = true };

    static SceneObject Ball(SceneObject parent, string name, Material material, float size)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalScale = new Vector3(size);
        o.Add<MeshRenderer>(r => { r.Mesh = EffectMeshes.Puff; r.SharedMaterial = material; r.CastShadows = false; });
        return o;
    }
}
