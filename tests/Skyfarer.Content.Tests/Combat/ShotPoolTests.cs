/*
 * Exercises ShotPool, which lends out missiles, rockets and blasts and takes them back for reuse,
 * inside a running headless mission. xUnit builds the class anew for each test case, so each gets
 * its own MissionRun, already advanced three frames by the constructor. The tests take a copy, let
 * it return through Dismiss or through its own lifetime, then take again to see that the same
 * object comes back with its state renewed.
 */
using System.Numerics;
using Skyfarer.Content.Combat;
using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Combat;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Combat;

/// <summary>The scene's pools of shots and blasts, on Hard 4 (a desert fight whose tanks carry launchers).</summary>
public sealed class ShotPoolTests
{
    readonly MissionRun run = new(GameMode.Hard, 4, aircraft: 7);
    SceneObject Player => PlayerController.ins!.Owner;

    public ShotPoolTests() => run.Host.RunFrames(3);

    public static TheoryData<string> Kinds => new() { "missile", "rocket", "blast" };

    /// <summary>
    /// Blast is the fallback, so a misspelt name tests the blast template instead of failing.
    /// </summary>
    static Template Kind(string kind) => kind switch
    {
        "missile" => CombatTemplates.Missile(),
        "rocket" => CombatTemplates.EnemyMissile(),
        _ => CombatTemplates.Blast(),
    };

    /// <summary>
    /// Looks at direct children only. It is also true for a shot with no children, so the hidden
    /// check below needs templates with at least one child.
    /// </summary>
    static bool PartsShown(SceneObject shot) => shot.Transform.Children.All(c => c.Owner.Active);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ACopyTakenBackRestsHiddenAndStillFarBelowAndIsTheNextOneHandedOut(string kind)
    {
        var pool = ShotPool.For(run.Runtime, Kind(kind));
        var sky = new Vector3(0f, 3000f, 0f);
        var first = pool.Take(sky, Quaternion.Identity);
        run.Host.RunFrame();
        ShotPool.Dismiss(first);
        run.Host.RunFrame();
        Assert.True(ShotPool.IsIdle(first));
        Assert.True(first.IsAlive);
        Assert.False(PartsShown(first));
        Assert.True(first.Transform.Position.Y <= ShotPool.IdleDepth);
        if (first.Get<RigidBody>() is { } body) Assert.Equal(Vector3.Zero, body.Velocity);

        // Place and turn differ from those of the first take, so values left over from it cannot
        // pass.
        var at = new Vector3(50f, 2500f, -20f);
        var turn = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        var again = pool.Take(at, turn);
        Assert.Same(first, again);
        Assert.False(ShotPool.IsIdle(again));
        Assert.True(PartsShown(again));
        Assert.Equal(at, again.Transform.Position);
        Assert.Equal(turn, again.Transform.Rotation);
        Assert.NotSame(again, pool.Take(at, turn)); // the only copy is out: a second one is made
    }

    [Fact]
    public void EachSceneHasOnePoolPerKind()
    {
        var rockets = CombatTemplates.EnemyMissile();
        Assert.Same(ShotPool.For(run.Runtime, rockets), ShotPool.For(run.Runtime, rockets));
        Assert.NotSame(ShotPool.For(run.Runtime, rockets), ShotPool.For(run.Runtime, CombatTemplates.Blast()));
    }

    [Fact]
    public void ARocketBackFromItsLifetimeFliesItsWholeLifetimeAgainAndCanStillFailTheLevel()
    {
        var pool = ShotPool.For(run.Runtime, CombatTemplates.EnemyMissile());
        var rocket = pool.Take(new Vector3(0f, 3000f, 0f), Quaternion.Identity);
        run.Host.RunSeconds(CombatTemplates.EnemyMissileLifetime + 0.1);
        Assert.True(ShotPool.IsIdle(rocket));

        Assert.Same(rocket, pool.Take(new Vector3(0f, 3000f, 0f), Quaternion.Identity));
        // Stops half a second short of a full lifetime: had the rocket kept the age of its first
        // flight, it would be idle by now.
        run.Host.RunSeconds(CombatTemplates.EnemyMissileLifetime - 0.5);
        Assert.False(ShotPool.IsIdle(rocket));
        // One unit above the player is close enough to count as a hit within the next three
        // frames.
        rocket.Transform.Position = Player.Transform.Position + Vector3.UnitY;
        run.Host.RunFrames(3);
        Assert.Equal(MissionResult.Failed, MissionContext.Current!.Outcome.Result);
        run.Host.RunSeconds(DestroyEnemyMissile.AfterHitSeconds + 0.1);
        Assert.True(ShotPool.IsIdle(rocket));
        Assert.True(UIHandler.ins!.stopTimer);
    }
}
