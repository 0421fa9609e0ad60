using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Combat;

/// <summary>
/// The enemy missile: a hit on the player's aircraft, while the level is undecided, explodes and
/// fails the level (the fail sound and the HUD's failure step follow <see cref="FailDelay"/> later).
/// A "DestroyRocket" volume removes it at once. One that hits nothing is removed after
/// <see cref="lifetime"/> seconds, so missiles that miss do not pile up over a long fight.
/// </summary>
public sealed class DestroyEnemyMissile : Component, IPooledShot
{
    /// <summary>Seconds between the hit and the fail sound with the failure step.</summary>
    public const float FailDelay = 1.5f;
    /// <summary>Seconds the missile and its explosion stay after a hit.</summary>
    public const float AfterHitSeconds = 2f;

    /// <summary>Spawned where the missile hits the player.</summary>
    public Template? explosion;
    /// <summary>Seconds a missile that hits nothing keeps flying.</summary>
    public float lifetime = 15f;

    bool hit;

    protected override void OnCreate() => RegisterCall(TimedCalls.EnemyHitFail, FailCall);

    protected override void OnStart() => Rearm();

    /// <summary>A rocket handed out again can hit as a new one, and flies its whole lifetime.</summary>
    public void Rearm()
    {
        hit = false;
        ShotPool.Dismiss(Owner, lifetime);
    }

    /// <summary>Idle in the pool, it counts as spent: nothing it touches there is hit.</summary>
    public void Rest() => hit = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (hit) return;
        if (Checkpoint.IsPlayer(other))
        {
            // A mission already decided (won, or lost to an earlier hit) is not decided again.
            if (UIHandler.ins is not { levelResultUpdated: false } hud || MissionContext.Current?.Outcome.IsDecided == true) return;
            hit = true;
            if (explosion is not null) ShotPool.Dismiss(ShotPool.For(Runtime, explosion).Take(Transform.Position, Quaternion.Identity), AfterHitSeconds);
            ShotPool.Dismiss(Owner, AfterHitSeconds);
            hud.OnFail.Invoke();
            Schedule(TimedCalls.EnemyHitFail, FailDelay);
        }
        else if (other.Owner.CompareTag(Tags.DestroyRocket)) ShotPool.Dismiss(Owner);
    }

    /// <summary>The fail sound and the HUD's failure step.</summary>
    public void FailCall()
    {
        SFXHandler.ins?.PlayByName(SoundNames.Fail);
        UIHandler.ins?.FailAdDelay();
    }
}
