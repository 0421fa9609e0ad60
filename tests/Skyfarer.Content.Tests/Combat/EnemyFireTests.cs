/*
 * Runs a real mission and checks enemy launchers and rockets by letting time pass between checks.
 * Timing and flight are tested with a launcher placed high above the level, hits by spawning a
 * rocket right at the aircraft, and the level's own launchers by hiding their targets. xUnit makes
 * a new instance for each case, so each one starts from its own mission, already three frames old.
 */
using System.Numerics;
using Skyfarer.Content.Combat;
using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Engine;
using Skyfarer.Game.Combat;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Combat;

/// <summary>Enemy launchers and their rockets, on Hard 4 (a desert fight whose tanks carry launchers).</summary>
public sealed class EnemyFireTests
{
    readonly MissionRun run = new(GameMode.Hard, 4, aircraft: 7);
    UIHandler H => UIHandler.ins!;
    MissionOutcome Outcome => MissionContext.Current!.Outcome;
    SceneObject Player => PlayerController.ins!.Owner;

    public EnemyFireTests() => run.Host.RunFrames(3);

    /// <summary>
    /// Leaves out rockets waiting to be destroyed and those idle in the pool, which FindAll can
    /// still return. It counts over the whole level, so a rocket from one of the level's own
    /// launchers would count too.
    /// </summary>
    int RocketsInFlight => run.Runtime.FindAll<DestroyEnemyMissile>().Count(r => !r.Owner.IsDestroyPending && !ShotPool.IsIdle(r.Owner));

    /// <summary>A launcher high in the sky, aiming at a marker <paramref name="range"/> away (nothing for its rockets to hit).</summary>
    EnemyMissileController Launcher(float range, out SceneObject point)
    {
        // Aim and launcher share the same height and Z, so their distance is exactly the range and
        // the right direction is +X.
        var aim = new SceneObject("Aim");
        aim.Transform.Position = new Vector3(range, 3000f, 0f);
        run.Runtime.Add(aim);
        var o = new SceneObject("Test launcher");
        o.Transform.Position = new Vector3(0f, 3000f, 0f);
        var p = new SceneObject("Launch point", o);
        // The launcher gets its launch point, rocket and target before its object joins the
        // runtime, so no frame runs without them.
        var launcher = o.Add<EnemyMissileController>(c => { c.enemyMissileStartPos = p; c.enemyMissile = CombatTemplates.EnemyMissile(); c.enemyTarget = aim; });
        run.Runtime.Add(o);
        point = p;
        return launcher;
    }

    [Theory]
    [InlineData(2999f, 3)] // shots at 0.5 s, 5 s and 9.5 s
    [InlineData(3000f, 0)] // out of reach: never a shot
    public void ALauncherFiresEveryFourAndAHalfSecondsAtATargetWithinReachAndAlwaysTurnsToIt(float range, int shots)
    {
        Launcher(range, out var point);
        // 9.8 seconds lies after the third shot at 9.5 and before a fourth at 14. The first rocket
        // is then 9.3 seconds old and must still be flying to be counted.
        run.Host.RunSeconds(9.8);
        Assert.Equal(shots, RocketsInFlight);
        var facing = Vector3.Transform(Vector3.UnitZ, point.Transform.Rotation);
        Assert.True(facing.X > 0.99f, $"the launch point faces {facing}");
    }

    [Fact]
    public void ARocketFliesStraightOnAtTheLaunchSpeedAlongTheAim()
    {
        Launcher(2000f, out _);
        // Together with the next run this makes 2.45 seconds: past the first shot at 0.5 and short
        // of the second at 5, so Single finds one rocket.
        run.Host.RunSeconds(0.45);
        run.Host.RunSeconds(2);
        var rocket = run.Runtime.FindAll<DestroyEnemyMissile>().Single();
        // The launch force acts for one physics step, so the speed is force × step ÷ mass. The
        // rocket must still have it about two seconds later, which leaves no room for drag or a
        // fall.
        float expected = EnemyMissileController.LaunchForce * run.Runtime.Time.PhysicsStep / CombatTemplates.EnemyMissileMass;
        var velocity = rocket.Owner.Get<Skyfarer.Engine.Physics.RigidBody>()!.Velocity;
        Assert.Equal(expected, velocity.Length(), 0);
        Assert.True(velocity.X > 0.99f * velocity.Length());
    }

    [Fact]
    public void ARocketThatHitsNothingIsGoneAfterItsLifetime()
    {
        // Puts the second shot far beyond the end of the test, so the count follows a single
        // rocket.
        Launcher(2000f, out _).fireRate = 1000f;
        run.Host.RunSeconds(1);
        Assert.Equal(1, RocketsInFlight);
        // The rocket left at about 0.5 seconds, so it is now 0.7 short of its lifetime; the next
        // run takes it 0.3 past.
        run.Host.RunSeconds(CombatTemplates.EnemyMissileLifetime - 1.2);
        Assert.Equal(1, RocketsInFlight);
        run.Host.RunSeconds(1.0);
        Assert.Equal(0, RocketsInFlight);
    }

    [Fact]
    public void AHitOnTheAircraftFailsAtOnceAndRunsTheFailStepOneAndAHalfSecondsLater()
    {
        run.Runtime.Spawn(CombatTemplates.EnemyMissile(), Player.Transform.Position + Vector3.UnitY, Quaternion.Identity);
        run.Host.RunFrames(3);
        Assert.Equal(MissionResult.Failed, Outcome.Result);
        Assert.False(H.stopTimer);
        // With the three frames above this is about 1.35 seconds after the hit, just short of the
        // 1.5 second delay; the next 0.3 goes past it.
        run.Host.RunSeconds(1.3);
        Assert.False(H.stopTimer);
        run.Host.RunSeconds(0.3);
        Assert.True(H.stopTimer);
    }

    [Fact]
    public void AHitAfterTheResultIsDecidedDoesNothing()
    {
        H.levelResultUpdated = true;
        run.Runtime.Spawn(CombatTemplates.EnemyMissile(), Player.Transform.Position + Vector3.UnitY, Quaternion.Identity);
        // Longer than the 1.5 second delay, so a fail step that was merely late would show up as
        // well.
        run.Host.RunSeconds(2);
        Assert.Equal(MissionResult.Running, Outcome.Result);
        Assert.False(H.stopTimer);
    }

    [Fact]
    public void TheLevelsLaunchersSitOnTargetsAndRunUntilTheirTargetsGo()
    {
        var targets = ModeManager.For(GameMode.Hard)!.CurrentLevel.jetFightTargets;
        var armed = targets.Where(t => t.Get<EnemyMissileController>() is not null).ToArray();
        Assert.NotEmpty(armed);
        Assert.All(armed, t => Assert.True(t.Get<EnemyMissileController>()!.IsActiveAndEnabled));
        // The array was filled beforehand, so the same launchers are checked after their targets
        // are hidden.
        foreach (var t in armed) t.Hide();
        Assert.All(armed, t => Assert.False(t.Get<EnemyMissileController>()!.IsActiveAndEnabled));
    }
}
