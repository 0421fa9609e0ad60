/*
 * Plays the player's side of a fight in a real mission, from the fire button to the win. Some
 * tests fire through the fight controller; others spawn a missile directly on or near a target to
 * skip the flight. After a few frames they read the targets, the static hit counter, the HUD and
 * the outcome. Each case starts its own mission, and the counts expected below rely on the counter
 * starting from 0 there.
 */
using System.Numerics;
using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Engine;
using Skyfarer.Game.Combat;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Combat;

/// <summary>The player's missiles on a fight level (Easy 4, four desert targets): firing, the reload, homing, the count and the win.</summary>
public sealed class FightTests
{
    readonly MissionRun run = new(GameMode.Easy, 4, aircraft: 7);
    UIHandler H => UIHandler.ins!;
    FightController Fight => PlayerController.ins!.Owner.Get<FightController>()!;
    SceneObject[] Targets => ModeManager.For(GameMode.Easy)!.CurrentLevel.jetFightTargets;
    MissionOutcome Outcome => MissionContext.Current!.Outcome;

    public FightTests() => run.Host.RunFrames(3);

    int MissilesInFlight => run.Runtime.FindAll<MissileMover>().Count;

    /// <summary>A missile arriving at <paramref name="target"/>: held there, whichever target the others home on.</summary>
    MissileMover MissileAt(SceneObject target)
    {
        // Spawned directly, so neither the fire button nor its reload is involved and several
        // missiles can arrive in the same frame.
        var m = run.Runtime.Spawn(Fight.missile!, target.Transform.Position, Quaternion.Identity).Get<MissileMover>()!;
        m.speed = 0f;
        return m;
    }

    [Fact]
    public void FiringLaunchesOneMissileFromALaunchPointAndTheButtonRearmsAfterThreeAndAHalfSeconds()
    {
        var button = H.x_fireMissileBtn!;
        Fight.FireMissile();
        var shot = run.Runtime.FindAll<MissileMover>().Single();
        // Read before any frame has run, while the missile is still where it was launched.
        Assert.Contains(Fight.missileStartPos, p => Vector3.Distance(p.Transform.Position, shot.Transform.Position) < 0.01f);
        Assert.Equal(Quaternion.Identity, shot.Transform.Rotation);
        Assert.False(button.Interactable);
        Assert.True(H.x_fireMissileBtnFill!.Active);
        Assert.False(H.arrowsbtn!.Active);

        // 3.4 and then 3.6 seconds after the shot enclose the 3.5 second reload from both sides.
        run.Host.RunSeconds(3.4);
        Assert.False(button.Interactable);
        run.Host.RunSeconds(0.2);
        Assert.True(button.Interactable);
        Assert.False(H.x_fireMissileBtnFill.Active);
    }

    [Theory]
    [InlineData(0f, 100f, 30f, 30f)]  // far: a full step
    [InlineData(0f, 20f, 30f, 20f)]   // nearer than a step: it stops on the target
    [InlineData(5f, 5f, 30f, 5f)]     // already there: it stays
    public void AMissileStepClosesByAtMostItsSpeedAndNeverOvershoots(float fromZ, float toZ, float step, float endZ)
    {
        // The step is a distance, not a speed: from 0 towards 20 with a step of 30 the result is
        // 20, not 30.
        var next = MissileMover.MoveTowards(new Vector3(0, 0, fromZ), new Vector3(0, 0, toZ), step);
        Assert.Equal(endZ, next.Z, 4);
    }

    [Fact]
    public void AMissileFlysAtTheFirstTargetStandingAtItsSpeed()
    {
        // About 671 units from the target, so a single frame's step ends well short of it and the
        // full step can be measured.
        var from = Targets[0].Transform.Position + new Vector3(0, 300f, -600f);
        var missile = run.Runtime.Spawn(Fight.missile!, from, Quaternion.Identity).Get<MissileMover>()!;
        run.Host.RunFrame();
        float moved = Vector3.Distance(from, missile.Transform.Position);
        // One frame is a sixtieth of a second, so a speed of 600, say, would move the missile 10
        // units.
        Assert.Equal(missile.speed / 60f, moved, 2);
        Assert.True(Vector3.Distance(missile.Transform.Position, Targets[0].Transform.Position) < Vector3.Distance(from, Targets[0].Transform.Position));
    }

    [Fact]
    public void EachTargetCountsOnceOnTheCounterAndTheLastOneWins()
    {
        for (int i = 0; i < Targets.Length; i++)
        {
            // Each missile is placed only after the previous hit has been counted, so the counter
            // text can be checked for every step, from "1/4" to "4/4".
            MissileAt(Targets[i]);
            run.Host.RunFrames(3);
            Assert.False(Targets[i].Active);
            Assert.Equal($"{i + 1}/{Targets.Length}", H.checkpointCountText!.Text);
            Assert.Equal(i + 1, FightController.targetDestroyed);
        }
        Assert.Equal(0, MissilesInFlight);
        Assert.True(H.levelResultUpdated);
        Assert.True(H.victoryPanal!.Active);
        Assert.False(H.x_fireMissileBtn!.Owner.Active);
        // The HUD shows the win at once, but the mission outcome is read only after one more
        // frame.
        run.Host.RunFrame();
        Assert.Equal(MissionResult.Won, Outcome.Result);
    }

    [Fact]
    public void AFiredMissileThatStruckIsTheNextOneFiredAndStrikesAndCountsAgain()
    {
        Fight.FireMissile();
        var shot = run.Runtime.FindAll<MissileMover>().Single();
        // Put straight onto the target so that the hit does not depend on flight time.
        shot.Transform.Position = Targets[0].Transform.Position;
        run.Host.RunFrames(3);
        Assert.False(shot.InFlight);
        Assert.True(ShotPool.IsIdle(shot.Owner));
        Assert.Equal(1, FightController.targetDestroyed);

        // The button must be armed again before the second shot, so the wait is taken from the
        // controller's own reload time.
        run.Host.RunSeconds(FightController.ReloadSeconds + 0.1);
        Fight.FireMissile();
        Assert.True(shot.InFlight);
        // Same and Single together show that the second shot took the spent missile from the pool
        // and made no new one. It must also count again, so nothing from its first hit may remain
        // set.
        Assert.Same(shot, run.Runtime.FindAll<MissileMover>().Single());
        shot.Transform.Position = Targets[1].Transform.Position;
        run.Host.RunFrames(3);
        Assert.False(Targets[1].Active);
        Assert.Equal(2, FightController.targetDestroyed);
    }

    [Fact]
    public void AMissileThatStrikesAnotherTargetLeavesTheOthersHomingOnATargetStillStanding()
    {
        // One missile on its way to the first target, another striking the second.
        var chaser = run.Runtime.Spawn(Fight.missile!, Targets[0].Transform.Position + new Vector3(0, 400f, 0), Quaternion.Identity).Get<MissileMover>()!;
        MissileAt(Targets[1]);
        run.Host.RunFrames(3);
        Assert.False(Targets[1].Active);
        Assert.Equal(1, FightController.targetDestroyed);
        // The next target is the first one still standing, not the one at the position of the hit
        // count: with one hit, that would be Targets[1], which is already gone.
        Assert.Same(Targets[0], MissileMover.NextTarget());

        Assert.True(run.Host.RunUntil(() => !Targets[0].Active, 5));
        // This missile was spawned and not fired, and after its hit it is expected to be destroyed
        // or about to be.
        Assert.True(chaser.Owner.IsDestroyPending || !chaser.Owner.IsAlive);
        Assert.Equal(2, FightController.targetDestroyed);
        // The two remaining targets bring the count to four, which shows that hits out of order
        // still lead to the win.
        MissileAt(Targets[2]);
        MissileAt(Targets[3]);
        run.Host.RunFrames(3);
        Assert.True(H.victoryPanal!.Active);
    }

    [Fact]
    public void AMissileThatHitsTheGroundExplodesWithoutCounting()
    {
        var ground = Targets[0].Transform.Position + new Vector3(150f, 0f, 150f);
        // One unit below the terrain, so the missile touches the ground at once, some 212 units to
        // the side of the nearest point it could be confused with, the first target.
        ground.Y = CourseBuilderGround(ground) - 1f;
        run.Runtime.Spawn(Fight.missile!, ground, Quaternion.Identity);
        run.Host.RunFrames(3);
        Assert.Equal(0, MissilesInFlight);
        Assert.Equal(0, FightController.targetDestroyed);
        Assert.All(Targets, t => Assert.True(t.Active));
    }

    static float CourseBuilderGround(Vector3 at) => Skyfarer.Content.Levels.CourseBuilder.Ground(at.X, at.Z);

    [Fact]
    public void TheLastTargetAfterACrashHidesTheFireButtonButShowsNoWin()
    {
        // Set by hand in place of a real crash. Hits are still counted and the fire button still
        // goes away; only the victory panel is held back.
        PlayerController.ins!.isFailed = true;
        // All missiles arrive together, so several hits in the same few frames must each be
        // counted.
        foreach (var t in Targets) MissileAt(t);
        run.Host.RunFrames(3);
        Assert.Equal(Targets.Length, FightController.targetDestroyed);
        Assert.False(H.x_fireMissileBtn!.Owner.Active);
        Assert.False(H.victoryPanal!.Active);
    }
}
