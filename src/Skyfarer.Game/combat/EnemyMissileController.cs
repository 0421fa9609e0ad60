using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Mission;

namespace Skyfarer.Game.Combat;

/// <summary>
/// An enemy launcher: while its target is within <see cref="Range"/> it fires an unguided
/// missile every <see cref="fireRate"/> seconds, along the launch point's aim, and keeps turning
/// the launch point towards the target. The aim is taken after the shot, so a shot leaves where
/// the launcher pointed a frame earlier.
/// </summary>
public sealed class EnemyMissileController : Component
{
    /// <summary>The launcher fires only at a target nearer than this.</summary>
    public const float Range = 3000f;
    /// <summary>The push that sends a missile off, for one physics step.</summary>
    public const float LaunchForce = 10000f;

    /// <summary>The launch point; it is turned to face the target.</summary>
    public SceneObject? enemyMissileStartPos;
    public Template? enemyMissile;
    /// <summary>What the launcher aims at; with none set, the player's aircraft.</summary>
    public SceneObject? enemyTarget;
    /// <summary>Seconds between shots.</summary>
    public float fireRate = 4.5f;
    /// <summary>Game time of the next allowed shot.</summary>
    public float nextFire = 0.5f;
    /// <summary>The launcher works only in frames whose frame count is a multiple of this.</summary>
    public float frameInterval = 1f;

    protected override void OnFrame()
    {
        if (!MissileMover.OnBeat(Time.FrameCount, frameInterval) || enemyMissileStartPos is not { } point) return;
        var target = enemyTarget ?? PlayerController.ins?.Owner;
        if (target is null || !target.ActiveInHierarchy) return;
        var aim = target.Transform.Position;
        float now = (float)Time.Now;
        if (Vector3.Distance(point.Transform.Position, aim) < Range && now > nextFire)
        {
            nextFire = now + fireRate;
            Fire(point);
        }
        point.Transform.LookAt(aim);
    }

    void Fire(SceneObject point)
    {
        if (enemyMissile is null) return;
        var shot = ShotPool.For(Runtime, enemyMissile).Take(point.Transform.Position, point.Transform.Rotation);
        shot.Get<RigidBody>()?.AddForce(Vector3.Transform(Vector3.UnitZ, point.Transform.Rotation) * LaunchForce, ForceMode.Force);
    }
}
