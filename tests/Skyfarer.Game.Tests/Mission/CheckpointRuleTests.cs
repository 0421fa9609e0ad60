/*
 * Checks how contacts with checkpoints and balloons move the counters, which sounds they play and
 * when they end a level. Each test starts a RulesScene for a mode and level, feeds it contacts
 * through Pass or Touch and moves time on with Run, because the burst window, the balloon pause
 * and the victory depend on elapsed time. The results are read from the HUD, the list of played
 * sounds and the mission outcome.
 */
using Skyfarer.Game.Combat;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Tests.Mission;

public class CheckpointRuleTests
{
    [Fact]
    public void ContactsWithinASecondAllCountButOnlyTheFirstPlaysAndShowsTheNext()
    {
        var r = new RulesScene(GameMode.Hard, 0).Start();
        var cps = r.M.Game.currentLevelCPs;

        r.Pass(0);
        Assert.True(cps[1].Owner.Active, "Hard shows the next checkpoint as the first contact passes one");
        r.Touch(Tags.Checkpoint);    // a second checkpoint volume within the second

        Assert.Equal(2, r.M.Game.currentCP);
        Assert.Equal("2/3", r.Counter);
        Assert.Equal(new[] { SoundNames.Checkpoint }, r.Played);
        Assert.False(cps[2].Owner.Active, "the second contact of a burst shows nothing");
        Assert.Equal(2, r.Player.triggerCounter);

        // The burst counter goes back to zero only after a quiet BurstSeconds; the extra 0.05 s
        // steps past that boundary.
        r.Run(PlayerController.BurstSeconds + 0.05);
        Assert.Equal(0, r.Player.triggerCounter);
        r.Touch(Tags.Checkpoint);    // after a quiet second, a first contact again: the last one, which wins
        // Both CheckpointFinal entries arrive after the burst has ended; the second contact of the
        // burst added no sound of its own.
        Assert.Equal(new[] { SoundNames.Checkpoint, SoundNames.CheckpointFinal, SoundNames.CheckpointFinal }, r.Played);
    }

    [Fact]
    public void TheCheckpointLeavingOneToGoCallsOutTheLastOneAfterItsDelayAndRecordsTheRespawnPose()
    {
        var r = new RulesScene(GameMode.Easy, 6).Start();
        r.Pass(0);
        // More than a second between passes makes the next one a first contact again; within the
        // burst it would be silent.
        r.Run(1.1);
        r.Pass(1);
        var recorded = r.M.Plane.Transform.Position;
        Assert.Equal(recorded, r.Player.referencePosition);
        Assert.Equal(new[] { SoundNames.Checkpoint, SoundNames.Checkpoint }, r.Played);

        r.Run(SFXHandler.DelaySeconds + 0.05);
        Assert.Equal(new[] { SoundNames.Checkpoint, SoundNames.Checkpoint, SoundNames.LastCheckpoint }, r.Played);
        Assert.False(r.M.Game.currentLevelCPs[1].Owner.Active, "a passed checkpoint goes");
    }

    /// <summary>The last checkpoint wins a Hard level (unless a task ends it); elsewhere it only chimes and the level goes on.</summary>
    [Theory]
    [InlineData(GameMode.Hard, 0, true)]
    [InlineData(GameMode.Hard, 7, false)]  // a water level: the drop ends it
    [InlineData(GameMode.Easy, 6, false)]
    [InlineData(GameMode.Simulation, 0, false)]
    public void TheLastCheckpointWinsOnlyAHardCourse(GameMode mode, int level, bool wins)
    {
        var r = new RulesScene(mode, level).Start();
        for (int i = 0; i < 3; i++)
        {
            r.Pass(i);
            r.Run(1.1);
        }

        Assert.Equal(wins, r.Ui.levelResultUpdated);
        // Index 2 is the sound of the third pass: the passes are 1.1 s apart, so each is a first
        // contact and adds its own sound.
        Assert.Equal(wins ? SoundNames.CheckpointFinal : SoundNames.Checkpoint, r.Played[2]);
        // The win is latched at the third pass, but the panel and the outcome follow only after
        // this delay.
        r.Run(PlayerController.VictoryDelaySeconds);
        Assert.Equal(wins, r.Ui.victoryPanal!.Active);
        Assert.Equal(wins ? MissionResult.Won : MissionResult.Running, r.Outcome.Result);
    }

    [Theory]
    [InlineData(GameMode.Easy, 22, "0/4")]        // balloons
    [InlineData(GameMode.Hard, 5, "0/4")]
    [InlineData(GameMode.Easy, 4, "2/0")]         // destroyed targets of the level's none
    [InlineData(GameMode.Easy, 6, "0/3")]         // checkpoints
    [InlineData(GameMode.Simulation, 0, "0/3")]
    [InlineData(GameMode.Racing, 0, "")]          // no counter
    public void TheCounterStartsWithWhatTheLevelCounts(GameMode mode, int level, string counter)
    {
        var r = new RulesScene(mode, level);
        // Blanked first, so the empty text expected for racing shows that starting the level wrote
        // no counter.
        r.M.Ui.checkpointCountText!.Text = "";
        // Static, so it is set here and not left to an earlier test, and before Start, which
        // writes the counter. Only the level 4 row may show it, as "2/0".
        FightController.targetDestroyed = 2;
        r.Start();

        Assert.Equal(counter, r.Counter);
    }

    [Theory]
    [InlineData(GameMode.Easy, 22, false)]
    [InlineData(GameMode.Easy, 9, true)]
    [InlineData(GameMode.Hard, 9, true)]
    public void ABalloonCountsOnceInTwoSecondsAndNeverInTheFestivalFlights(GameMode mode, int level, bool decoys)
    {
        var r = new RulesScene(mode, level).Start();

        var first = r.Touch(Tags.Balloon);
        // One second is inside the two-second pause, so the second balloon plays its sound but
        // leaves the count at 1, or at 0 in the festival flights.
        r.Run(1);
        r.Touch(Tags.Balloon);
        r.Host.RunFrame();

        Assert.False(first.IsAlive);
        Assert.Equal(decoys ? 0 : 1, r.Player.balloonsCounter);
        Assert.Equal(new[] { SoundNames.Checkpoint, SoundNames.Checkpoint }, r.Played);
        // Together with the earlier second this passes two seconds since the first balloon, so the
        // third one counts again.
        r.Run(1.05);
        r.Touch(Tags.Balloon);
        Assert.Equal(decoys ? 0 : 2, r.Player.balloonsCounter);
    }

    [Fact]
    public void TheFourthCountedBalloonWinsTwoSecondsLater()
    {
        var r = new RulesScene(GameMode.Easy, 22).Start();
        for (int i = 0; i < PlayerController.BalloonGoal; i++)
        {
            r.Touch(Tags.Balloon);
            // Each wait outlasts the pause so that the next balloon counts; the wait after the
            // fourth also covers the two seconds until the victory shows.
            r.Run(PlayerController.BalloonPause + 0.05);
        }

        Assert.Equal("4/4", r.Counter);
        Assert.True(r.Ui.levelResultUpdated);
        Assert.Equal(SoundNames.CheckpointFinal, r.Played[^1]);
        Assert.True(r.Ui.victoryPanal!.Active);
        Assert.Equal(MissionResult.Won, r.Outcome.Result);
    }
}
