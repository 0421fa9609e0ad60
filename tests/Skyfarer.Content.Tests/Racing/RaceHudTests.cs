/*
 * Each test gets its own mission, as xUnit builds a new instance per test, and the constructor
 * runs three frames so that the HUD singletons and the mission context are in place. Tests then
 * write the race state directly, through raceStarted and the record's currentTimer, and step
 * frames of a chosen length. The HUD counts that timer down once the race is released, shows it
 * through RaceClock and fails the mission when it runs out. A result reached any other way has to
 * stop the clock.
 */
using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Racing;

/// <summary>The racing HUD on Racing 0: the race clock, its loss at zero, its stop at the finish, and the held boost.</summary>
public sealed class RaceHudTests
{
    readonly MissionRun run = new(GameMode.Racing, 0, aircraft: 11);
    /// <summary>
    /// These are looked up on every use, because field initialisers run before the constructor's
    /// frames, when the singletons may not be set yet.
    /// </summary>
    UIHandler H => UIHandler.ins!;
    UIHandlerRM Race => UIHandlerRM.ins!;
    LevelDescriptions Record => Race.racingLevelDescriptions[0];
    MissionOutcome Outcome => MissionContext.Current!.Outcome;

    public RaceHudTests() => run.Host.RunFrames(3);

    /// <summary>
    /// The length stays set on the host, so it also applies to frames run later in the same test.
    /// </summary>
    void Frame(float frameTime)
    {
        run.Host.FrameTime = frameTime;
        run.Host.RunFrame();
    }

    /// <summary>
    /// Seconds are cut, not rounded, so 59.99 reads 00:59. Times below zero read 00:00, and minutes
    /// run on past two digits without turning into hours: 6000.5 s is 100:00.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "02:05")]
    [InlineData(59.99f, "00:59")]
    [InlineData(600f, "10:00")]
    [InlineData(0f, "00:00")]
    [InlineData(-0.01f, "00:00")]
    [InlineData(6000.5f, "100:00")]
    public void TheClockReadsWholeMinutesAndSecondsWithTwoDigitsEach(float seconds, string text) =>
        Assert.Equal(text, RaceClock.Text(seconds));

    [Fact]
    public void TheClockCountingDownTheWholeRaceAllocatesNothing()
    {
        float raceTime = Record.currentTimer;
        Assert.True(raceTime > 60f, $"a race of {raceTime} s");
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Steps of a quarter second ask for the same text about four times over. The count is per
        // thread, so tests running in parallel do not disturb it, and the texts must already exist
        // when it begins.
        for (float t = raceTime; t >= 0f; t -= 0.25f) RaceClock.Text(t);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(false, 125.7f, "02:05")] // the opponents not yet released: the full time, not counting
    [InlineData(true, 0f, "00:00")]      // a race with no clock: it never counts and never loses
    public void TheClockStandsStillBeforeTheReleaseOrWithNoTimeSet(bool released, float timer, string text)
    {
        H.raceStarted = released;
        // A timer that starts at 0 means a race without a clock, which is not the same as one that
        // has counted down to 0.
        Record.currentTimer = timer;
        run.Host.RunSeconds(2);
        Assert.Equal(timer, Record.currentTimer);
        Assert.Equal(text, Race.raceTime!.Text);
        Assert.Equal(MissionResult.Running, Outcome.Result);
    }

    [Fact]
    public void TheLastHundredthOfASecondLosesTheRace()
    {
        H.raceStarted = true;
        Record.currentTimer = 0.01f;
        // The timer is not clamped: 0.01 - 0.02 leaves -0.01, while the text stops at 00:00. A
        // further frame of counting would make it -0.03.
        Frame(0.02f);
        Assert.Equal("00:00", Race.raceTime!.Text);
        Assert.Equal(-0.01f, Record.currentTimer, 4);
        Assert.True(Race.stopTimer);
        Assert.True(H.x_lostRaceTextObj!.Active);
        Assert.Equal(MissionResult.Failed, Outcome.Result);
        Frame(0.02f);
        Assert.Equal(-0.01f, Record.currentTimer, 4); // stopped for good
    }

    [Fact]
    public void ARaceWonStopsTheClockSoItCannotTurnIntoALoss()
    {
        H.raceStarted = true;
        Record.currentTimer = 0.5f;
        PlayerController.ins!.LevelCompleteTasks();
        // Runs four times as long as the half second left, so a clock still counting would
        // certainly have lost the race.
        run.Host.RunSeconds(2);
        Assert.True(Record.currentTimer > 0.4f);
        Assert.False(H.x_lostRaceTextObj!.Active);
        Assert.Equal(MissionResult.Won, Outcome.Result);
    }

    [Fact]
    public void ARaceLostToARivalStopsTheClock()
    {
        H.raceStarted = true;
        Record.currentTimer = 5f;
        H.levelResultUpdated = true;
        // The loss comes through the fail event with time still left; a clock that kept running
        // would stand near 4 after the second that follows.
        H.OnFail.Invoke();
        run.Host.RunSeconds(1);
        Assert.True(Race.stopTimer);
        Assert.True(Record.currentTimer > 4.9f);
    }

    [Fact]
    public void AHeldBoostTriplesThePowerAtOnceAndDrainsEveryFrameUntilLetGo()
    {
        var plane = AeroplaneController.ins!;
        var gauge = H.boostFillUp!.Get<Skyfarer.Engine.UI.Image>()!;
        gauge.FillAmount = 1f;
        // Called once and not again while held, so the drain in the loop has to come from the
        // HUD's own frame update. The power is checked before any frame runs.
        Race.ApplyNOS(true);
        Assert.Equal(75f, plane.m_MaxEnginePower);
        for (int i = 0; i < 5; i++)
        {
            float before = gauge.FillAmount;
            Frame(0.02f);
            Assert.True(gauge.FillAmount < before, $"frame {i}: the reserve stayed at {before}");
        }
        Assert.True(Race.raceBoost);
        Assert.Equal(75f, plane.m_MaxEnginePower);

        Race.ApplyNOS(false);
        Frame(0.02f);
        Assert.Equal(UIHandler.NormalPower, plane.m_MaxEnginePower);
        // Read after the frame in which the release takes effect; from then on the gauge must
        // neither drain nor refill.
        float after = gauge.FillAmount;
        Frame(0.02f);
        Assert.Equal(after, gauge.FillAmount);
    }
}
