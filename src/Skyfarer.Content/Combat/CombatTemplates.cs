using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Content.Sounds;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Combat;
using Skyfarer.Game.Settings;

namespace Skyfarer.Content.Combat;

/// <summary>
/// The missiles and their blasts: the player's homing missile (white with a red nose and a bright
/// exhaust), the enemy's unguided rocket (dark with an orange glow, so it reads as a threat) and
/// the fireball each leaves, which carries the explosion sound.
/// </summary>
public static class CombatTemplates
{
    /// <summary>Player's missile speed, m/s: twice a fast aircraft's, so a shot catches a drone.</summary>
    public const float MissileSpeed = 220f;
    /// <summary>
    /// Enemy rocket mass: the launch force gives it 10000 × step ÷ mass, 133 m/s at the standard
    /// step — faster than any aircraft, slow enough to be seen coming and turned away from.
    /// </summary>
    public const float EnemyMissileMass = 1.5f;
    /// <summary>Seconds an enemy rocket that hits nothing flies: past the launcher's 3 km reach.</summary>
    public const float EnemyMissileLifetime = 25f;

    static readonly Lazy<Mesh> missileMesh = new(() => Faceting.Faceted(Body(Color.FromHex("#F2F2F0"), Color.FromHex("#D83A2E")).Build("Missile")));
    static readonly Lazy<Mesh> rocketMesh = new(() => Faceting.Faceted(Body(Color.FromHex("#3A3D42"), Color.FromHex("#FF7A1A")).Build("Enemy rocket")));

    /// <summary>A slim body along +z with a nose cone and four fins.</summary>
    static MeshBuilder Body(Color paint, Color nose)
    {
        var b = new MeshBuilder();
        b.Cylinder(0.22f, 2.6f, paint, 8, true, MeshBuilder.At(new Vector3(0, 0, -1.3f), new Vector3(90f, 0, 0)));
        b.Cone(0.22f, 0.6f, nose, 8, true, MeshBuilder.At(new Vector3(0, 0, 1.3f), new Vector3(90f, 0, 0)));
        for (int k = 0; k < 4; k++)
            b.Box(new Vector3(0.04f, 0.7f, 0.5f), nose, MeshBuilder.At(new Vector3(0, 0, -1.1f), new Vector3(0, 0, 45f + 90f * k)));
        return b;
    }

    public static Template Missile() => new("Missile", () =>
    {
        var root = new SceneObject("Missile");
        var look = Look(root, missileMesh.Value, new Material("Missile exhaust", Color.FromHex("#FFE08A")) { Unlit = true });
        root.Add<RigidBody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        root.Add<SphereCollider>(c => { c.Radius = 1.5f; c.IsTrigger = true; });
        root.Add<missile>();
        root.Add<MissileMover>(m => { m.speed = MissileSpeed; m.explosion = Blast(); m.look = look; });
        return root;
    });

    public static Template EnemyMissile() => new("Enemy missile", () =>
    {
        var root = new SceneObject("Enemy missile");
        Look(root, rocketMesh.Value, new Material("Rocket glow", Color.FromHex("#FF5A1A")) { Unlit = true });
        root.Add<RigidBody>(r => { r.Mass = EnemyMissileMass; r.UseGravity = false; r.Drag = 0f; r.AngularDrag = 0f; });
        // Long along the flight: at 133 m/s it moves nearly 3 m a step, and the trigger must not step over a wing.
        root.Add<BoxCollider>(c => { c.Size = new Vector3(1.2f, 1.2f, 6f); c.Center = new Vector3(0, 0, -2f); c.IsTrigger = true; });
        root.Add<DestroyEnemyMissile>(d => { d.explosion = Blast(); d.lifetime = EnemyMissileLifetime; });
        return root;
    });

    static SceneObject Look(SceneObject root, Mesh body, Material glow)
    {
        var look = new SceneObject("Model", root);
        look.Add<MeshRenderer>(r => { r.Mesh = body; r.SharedMaterial = new Material("Missile paint", Color.White); r.CastShadows = false; });
        var flame = new SceneObject("Exhaust", look);
        // A long bright flame: what the eye follows of a missile a kilometre off.
        flame.Transform.LocalPosition = new Vector3(0, 0, -3f);
        flame.Transform.LocalScale = new Vector3(1.2f, 1.2f, 4f);
        flame.Add<MeshRenderer>(r => { r.Mesh = EffectMeshes.Puff; r.SharedMaterial = glow; r.CastShadows = false; });
        return look;
    }

    static readonly Lazy<Template> blast = new(() => new Template("Explosion", () =>
    {
        var root = new SceneObject("Explosion");
        var fire = new Material("Blast fire", Color.FromHex("#FF8A1F")) { Unlit = true };
        var core = new Material("Blast core", Color.FromHex("#FFE6A0")) { Unlit = true };
        var smoke = new Material("Blast smoke", new Color(0.2f, 0.2f, 0.2f, 0.85f)) { Unlit = true };
        // Large enough to read from the air at a kilometre: a bright core, a ring of fire, a smoke column.
        Ball(root, core, 18f, Vector3.UnitY * 5f);
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.Tau / 6f;
            Ball(root, fire, 15f - k, new Vector3(MathF.Cos(a) * 9f, 6f + 2f * (k % 3), MathF.Sin(a) * 9f));
        }
        for (int k = 0; k < 4; k++) Ball(root, smoke, 18f + k * 4f, new Vector3(3f * k - 4.5f, 18f + k * 7f, -2f * k));
        root.Add<AudioSource>(s => { s.Clip = EffectSounds.All.First(c => c.Name == SoundNames.Explosion); s.SpatialBlend = 1f; s.MinDistance = 40f; s.MaxDistance = 2500f; s.PlayOnEnable = true; });
        return root;
    }));

    /// <summary>The fireball a missile leaves where it strikes.</summary>
    public static Template Blast() => blast.Value;

    static void Ball(SceneObject parent, Material material, float size, Vector3 at)
    {
        var o = new SceneObject("Puff", parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = new Vector3(size);
        o.Add<MeshRenderer>(r => { r.Mesh = EffectMeshes.Puff; r.SharedMaterial = material; r.CastShadows = false; });
    }
}
