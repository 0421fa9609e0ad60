/*
 * Checks the ways a mission ends: landings, crashes, races won or lost and the helicopter rescue,
 * along with the landing cue and the altitude reading. Each test starts a RulesScene and then
 * either reports a contact with Touch or places colliders and lets the physics produce it. Many
 * endings are latched first and shown or heard later, so the tests wait by the delay constants of
 * PlayerController and often assert on both sides of a wait.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Tests.Mission;

public class EndingTests
{
    [Theory]
    [InlineData(200f, true)]
    [InlineData(201f, false)]
    public void ARunwayTouchAtMost200CompletesTheLevelFourSecondsLater(float forwardSpeed, bool completes)
    {
        var r = new RulesScene(GameMode.Simulation, 0).Start();
        r.M.Flight.ForwardSpeed = forwardSpeed;

        r.Touch(Tags.Runway);
        // Stops 0.1 s short of the delay, when no completion may have sounded yet; the next 0.2 s
        // crosses it.
        r.Run(PlayerController.RunwayCompletionDelay - 0.1);
        Assert.DoesNotContain(SoundNames.CheckpointFinal, r.Played);
        r.Run(0.2);

        Assert.Equal(completes, r.Played.Contains(SoundNames.CheckpointFinal));
        Assert.Equal(completes, r.Player.iscompleteonRunway);
        r.Run(PlayerController.VictoryDelaySeconds);
        Assert.Equal(completes ? MissionResult.Won : MissionResult.Running, r.Outcome.Result);
    }

    [Fact]
    public void ALaterSlowTouchCompletesOnceAndTheVictoryHidesTheLevelAndFreezesTheAircraft()
    {
        var r = new RulesScene(GameMode.Simulation, 0).Start();
        // At 201 the first touch is too fast and must not use up the landing. The two touches at
        // 150 both qualify, yet only one completion may follow.
        r.M.Flight.ForwardSpeed = 201f;
        var runway = r.Touch(Tags.Runway);
        runway.Destroy();
        r.M.Flight.ForwardSpeed = 150f;
        r.Touch(Tags.Runway);
        r.Touch(Tags.Runway);
        // The delays add up because the victory wait begins only when the runway completion has
        // come due.
        r.Run(PlayerController.RunwayCompletionDelay + PlayerController.VictoryDelaySeconds + 0.1);

        Assert.Single(r.Played, SoundNames.CheckpointFinal);
        Assert.True(r.Ui.victoryPanal!.Active);
        Assert.False(r.Ui.AirplaneCam!.Active);
        Assert.False(r.M.Level.levelItem.Active);
        Assert.True(r.M.Plane.Get<RigidBody>()!.IsKinematic);
        Assert.True(Check_Complete.isplayer);
        Assert.True(r.Ui.stopTimer, "the finish effect stops the clock");
    }

    /// <summary>A crash fails the mission once: the fail event and, 2.2 s later, the fail sound with the HUD's failure step.</summary>
    [Fact]
    public void ACrashFailsOnceWithTheFailEventAndTheDelayedFailSound()
    {
        var r = new RulesScene(GameMode.Easy, 2).Start().Released();
        int fails = 0;
        r.Ui.OnFail.Listen(() => fails++);
        // The wall's centre is 8 m ahead and the body moves at 40 m/s, so it could cover 20 m in
        // the half second and is sure to reach the wall.
        var wall = Solid(r, Tags.FailPoint, r.M.Plane.Transform.Position + new Vector3(0f, 0f, 8f));
        r.Player.rigidBody.Velocity = new Vector3(0f, 0f, 40f);
        r.Run(0.5);
        // A second wall behind and a reversed velocity give a second impact, which must raise
        // neither another failure nor another fail sound.
        Solid(r, Tags.FailPoint, r.M.Plane.Transform.Position - new Vector3(0f, 0f, 8f));
        r.Player.rigidBody.Velocity = new Vector3(0f, 0f, -40f);
        r.Run(0.5);

        Assert.True(r.Player.isFailed);
        Assert.Equal(1, fails);
        Assert.Equal(MissionResult.Failed, r.Outcome.Result);
        Assert.True(r.Ui.stopTimer);
        // The outcome is already Failed here; only the sound waits for this delay.
        r.Run(PlayerController.CrashFailDelay);
        Assert.Equal(new[] { SoundNames.Fail }, r.Played);
        Assert.True(wall.IsAlive);
    }

    /// <summary>Any solid surface ends a flight met far harder than any landing; a touch-down does not.</summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(PlayerController.CrashImpactSpeed + 3f, true)]
    public void AHardImpactOnARunwayIsACrash(float sink, bool crashes)
    {
        var r = new RulesScene(GameMode.Simulation, 0).Start().Released();
        // The slab is 2 m high with its centre at y = -3, so its top lies at -2 and the aircraft
        // drops onto it.
        Solid(r, Tags.Runway, new Vector3(0f, -3f, 0f), new Vector3(100f, 2f, 100f));
        // Forward speed is 30 in both rows, so the sink alone decides: 3 is a touch-down,
        // CrashImpactSpeed + 3 a crash.
        r.Player.rigidBody.Velocity = new Vector3(0f, -sink, 30f);
        r.Run(0.5);

        Assert.Equal(crashes, r.Player.isFailed);
    }

    /// <summary>
    /// A win latched but not yet on screen gives way to a crash in the moment before the victory
    /// step: the failure is shown, not nothing. A crash after the victory is on screen changes nothing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACrashBetweenALatchedWinAndTheVictoryFailsTheMissionWithTheFailPanel(bool victoryShown)
    {
        var r = new RulesScene(GameMode.Hard, 0).Start().Released();
        int fails = 0;
        r.Ui.OnFail.Listen(() => fails++);
        for (int i = 0; i < 3; i++)
        {
            // The wait comes before a pass and not after the last one, so the loop ends with the
            // win latched and the victory still to come.
            if (i > 0) r.Run(1.1);
            r.Pass(i);
        }
        Assert.True(r.Ui.levelResultUpdated);
        if (victoryShown) r.Run(PlayerController.VictoryDelaySeconds + 0.05);
        Assert.Equal(victoryShown, r.Ui.victoryPanal!.Active);

        Solid(r, Tags.FailPoint, r.M.Plane.Transform.Position + new Vector3(0f, 0f, 6f));
        // The victory makes the body kinematic, which would keep the velocity from carrying it
        // into the wall, so that is undone first.
        r.Player.rigidBody.IsKinematic = false;
        r.Player.rigidBody.Velocity = new Vector3(0f, 0f, 40f);
        r.Run(0.5);
        r.Run(PlayerController.CrashFailDelay);

        Assert.True(r.Player.isFailed);
        // Before the victory the crash takes over, with one failure and one fail sound. Once the
        // victory is shown the win stands and neither comes, although isFailed is set in both
        // cases.
        Assert.Equal(victoryShown ? 0 : 1, fails);
        Assert.Equal(victoryShown ? MissionResult.Won : MissionResult.Failed, r.Outcome.Result);
        Assert.Equal(victoryShown, r.Ui.victoryPanal!.Active);
        Assert.Equal(victoryShown ? 0 : 1, r.Played.Count(s => s == SoundNames.Fail));
    }

    [Fact]
    public void ACrashDuringTheAutoLandingIsNoCrash()
    {
        var r = new RulesScene(GameMode.Easy, 1).Start().Released();
        // The wall and the speed are those that fail a mission elsewhere in these tests, so this
        // flag is what keeps the impact from counting.
        r.Player.autoLandNow = true;
        Solid(r, Tags.FailPoint, r.M.Plane.Transform.Position + new Vector3(0f, 0f, 6f));
        r.Player.rigidBody.Velocity = new Vector3(0f, 0f, 40f);
        r.Run(0.5);

        Assert.False(r.Player.isFailed);
    }

    [Fact]
    public void AnOpponentFirstOverTheLineLosesTheRaceAndThePlayersArrivalFailsLater()
    {
        var r = new RulesScene(GameMode.Racing, 0).Start();
        var finish = Finish(r);
        int fails = 0;
        r.Ui.OnFail.Listen(() => fails++);

        Opponent(r, finish.Transform.Position);
        r.Run(0.1);
        // The race is already lost when the player arrives, so this contact must neither win nor
        // raise a second failure; a single fail sound follows after DecidedFailDelay.
        r.Touch(Tags.Win);
        r.Run(0.1);

        Assert.Equal(1, fails);
        Assert.True(r.Ui.x_lostRaceTextObj!.Active);
        Assert.False(r.Ui.x_cautionTextObj!.Active);
        Assert.Equal(MissionResult.Failed, r.Outcome.Result);
        r.Run(PlayerController.DecidedFailDelay);
        Assert.Single(r.Played, SoundNames.Fail);
        Assert.False(r.Ui.victoryPanal!.Active);
    }

    [Fact]
    public void AnOpponentOverTheLineAfterThePlayerChangesNothing()
    {
        var r = new RulesScene(GameMode.Racing, 0).Start();
        var finish = Finish(r);
        // The player crosses first here; the opponent arrives while the victory is still pending
        // and must not take the win away.
        r.Touch(Tags.Win);
        Opponent(r, finish.Transform.Position);
        r.Run(PlayerController.VictoryDelaySeconds + 0.1);

        Assert.False(r.Ui.x_lostRaceTextObj!.Active);
        Assert.Equal(MissionResult.Won, r.Outcome.Result);
    }

    [Fact]
    public void TheRescueWinsEightSecondsLaterUnlessTheHelicopterCrashesFirst()
    {
        var r = new RulesScene(GameMode.Easy, 7, Fleet.Helicopter).Start();
        r.Touch(Tags.Climb);
        Assert.True(r.Player.IsPending(TimedCalls.winner));
        // Set by hand in place of a crash while the win is pending; when its time comes, no
        // victory may show.
        r.Player.isFailed = true;
        r.Run(PlayerController.RescueWinDelay + 0.1);
        Assert.False(r.Ui.victoryPanal!.Active);

        // The same steps without the failure, to show that the wait is long enough for the win to
        // arrive.
        var won = new RulesScene(GameMode.Easy, 7, Fleet.Helicopter).Start();
        won.Touch(Tags.Climb);
        won.Run(PlayerController.RescueWinDelay + 0.1);
        Assert.True(won.Ui.victoryPanal!.Active);
        Assert.Equal(MissionResult.Won, won.Outcome.Result);
    }

    [Fact]
    public void TheLandingCueOfTheAirlinerLevelSilencesTheEffectPlayer()
    {
        var r = new RulesScene(GameMode.Easy, 3, Fleet.Airliner).Start();
        r.Player.LevelCompleteTasks();
        Assert.NotEmpty(r.Played);
        r.Run(PlayerController.CompletionSoundCueDelay + 0.05);

        // Played held sounds before the cue and is empty after it; the cue's own clip, entry 8 in
        // list order, is found on the effect player instead.
        Assert.Empty(r.Played);
        Assert.Equal(SoundNames.InListOrder[8], r.Effects.Clip!.Name);
    }

    [Fact]
    public void AltitudeIsRoundedDownToWholeMetres()
    {
        var r = new RulesScene(GameMode.Easy, 0).Start();
        var ground = new SceneObject("Ground") { Tag = Tags.Ground };
        ground.Transform.Position = new Vector3(0f, 5f, 0f);
        r.M.Runtime.Add(ground);
        r.Player.ground = ground;

        r.M.Plane.Transform.Position = new Vector3(0f, 17.7f, 0f);
        // 17.7 - 5 = 12.7 gives 12. Below the ground, 4.7 - 5 = -0.3 gives -1 and not 0, so
        // rounding goes down and not toward zero.
        Assert.Equal(12f, r.Player.GetHight());
        r.M.Plane.Transform.Position = new Vector3(0f, 4.7f, 0f);
        Assert.Equal(-1f, r.Player.GetHight());
    }

    /// <summary>
    /// Adds a box the aircraft meets through the physics, not through Touch. The default size is a
    /// wall 20 m wide and high and 2 m thick, facing the Z axis along which the crash tests fly.
    /// </summary>
    static SceneObject Solid(RulesScene r, string tag, Vector3 at, Vector3? size = null)
    {
        var o = new SceneObject(tag) { Tag = tag };
        o.Transform.Position = at;
        o.Add<BoxCollider>(b => b.Size = size ?? new Vector3(20f, 20f, 2f));
        r.M.Runtime.Add(o);
        return o;
    }

    /// <summary>The race finish round the aircraft, with its finish component, as the racing levels have it.</summary>
    static SceneObject Finish(RulesScene r)
    {
        var o = new SceneObject("Finish") { Tag = Tags.Win };
        // At 200 m along Z, with a trigger 20 m deep, the finish does not hold the aircraft at the
        // start, so arrivals come from Touch or from an opponent placed at its centre.
        o.Transform.Position = r.M.Plane.Transform.Position + new Vector3(0f, 0f, 200f);
        o.Add<BoxCollider>(b => { b.Size = new Vector3(60f, 60f, 20f); b.IsTrigger = true; });
        o.Add<Check_Complete>();
        r.M.Runtime.Add(o);
        r.Host.RunFrame();
        return o;
    }

    /// <summary>
    /// Places the opponent straight at the given point, so it is inside the finish at once. Being
    /// kinematic and without gravity it does not fall away, and its body and collider let the
    /// physics report the overlap.
    /// </summary>
    static void Opponent(RulesScene r, Vector3 at)
    {
        var o = new SceneObject("Opponent") { Tag = Tags.Opponent };
        o.Transform.Position = at;
        o.Add<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        o.Add<BoxCollider>(b => b.Size = new Vector3(6f, 2f, 6f));
        o.Add<AiPlaneController>();
        r.M.Runtime.Add(o);
        r.Host.RunFrame();
    }
}
