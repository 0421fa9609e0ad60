/*
 * Checks two waits that are measured by the platform clock and kept in the store: the wheel's free
 * turn and the menu's timed spin. The tests move a manual clock and then run frames, since the
 * timers react to a clock change when a frame runs. Saved stamps must be in the store before the
 * timer objects are added.
 */
using Skyfarer.Engine;
using Skyfarer.Engine.Platform;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Wheel;

namespace Skyfarer.Game.Tests.Wheel;

/// <summary>The wheel's free-turn timer and the menu's timed free spin, on a clock the test moves.</summary>
public class TimerTests
{
    static readonly DateTime Start = new(2026, 3, 7, 21, 0, 0);

    static (HeadlessHost Host, ManualClock Clock) Host(Action<Engine.Storage.IKeyValueStore>? save = null)
    {
        var clock = new ManualClock(Start);
        var host = new HeadlessHost();
        host.Runtime.Platform = new PlatformServices { Clock = clock };
        save?.Invoke(host.Runtime.Store);
        return (host, clock);
    }

    [Fact]
    public void TheFreeTurnTimerReads0_29_59OneSecondInAndOffersTheTurnAfterThirtyMinutes()
    {
        var (host, clock) = Host();
        var o = new SceneObject("Timer");
        var text = o.Add<Label>();
        var timer = o.Add<SpinTurnTimer>(t => t.timerText = text);
        host.Runtime.Add(o);
        // The clock moves before the first frame, yet the stamp below equals Start, so the wait
        // begins when the object is added, not at its first frame.
        clock.Advance(TimeSpan.FromSeconds(1));
        host.RunFrame();
        Assert.Equal("Next Free Spin: 0:29:59", text.Text);
        Assert.Equal(StoreDateTimes.Write(Start), host.Runtime.Store.GetString(StoreKeys.TIMER_KEY));

        clock.Advance(TimeSpan.FromMinutes(30));
        host.RunFrame();
        Assert.False(o.Active);
        // The new wait is in the store at once, not only when the game is paused.
        Assert.Equal(StoreDateTimes.Write(clock.Now), host.Runtime.Store.GetString(StoreKeys.TIMER_KEY));
        // A clean store means that the new stamp has already been flushed.
        Assert.False(host.Runtime.Store.IsDirty);
    }

    [Theory]
    [InlineData("not a date", true)]          // unreadable: due at once
    [InlineData("03/07/2026 20:40:00", false)] // 20 minutes ago: 10 to go
    [InlineData("03/09/2026 21:00:00", false)] // two days ahead (the clock was put back): the wait starts again
    public void AStoredStampDecidesWhetherTheFreeTurnIsDue(string stored, bool due)
    {
        var (host, _) = Host(s => s.SetString(StoreKeys.TIMER_KEY, stored));
        var o = new SceneObject("Timer");
        o.Add<SpinTurnTimer>();
        host.Runtime.Add(o);
        host.RunFrame();
        Assert.Equal(!due, o.Active);
        // For the stamp two days ahead, plain subtraction would leave two days and thirty minutes
        // to go; the remaining time must not exceed one full wait.
        if (!due) Assert.True(o.Get<SpinTurnTimer>()!.remainingTime <= SpinTurnTimer.nextFreeTurn);
    }

    /// <summary>
    /// Builds a hidden wheel and a timed-spin button, then runs one frame. The wait is in
    /// milliseconds and is set while the timer is being added, before the runtime starts it.
    /// </summary>
    static (HeadlessHost Host, ManualClock Clock, DailyLevelTimer Timer, Button Button) FreeSpin(float waitMs, Action<Engine.Storage.IKeyValueStore>? save = null)
    {
        var (host, clock) = Host(save);
        var wheel = new SceneObject("Wheel");
        wheel.Add<UIManager>();
        wheel.Hide();
        var o = new SceneObject("Free spin");
        var button = o.Add<Button>();
        var timer = o.Add<DailyLevelTimer>(t => { t._waitTime = waitMs; t._dailyLevelBtn = button; });
        host.Runtime.Add(wheel);
        host.Runtime.Add(o);
        host.RunFrame();
        return (host, clock, timer, button);
    }

    [Fact]
    public void TheTimedSpinCountsDownInItsOwnFormAndPaysOneSpinWhenDueOnScreen()
    {
        // 5 h 7 min 3 s is 18,423 seconds, or 18,423,000 ms. The text pads minutes to two digits
        // but not seconds, hence 5:07:3.
        const float wait = (5 * 3600 + 7 * 60 + 3) * 1000f;
        var (host, clock, timer, button) = FreeSpin(wait);
        string text = "";
        Assert.False(timer.IsDailyLevelReady(ref text));
        Assert.Equal("5:07:3", text);
        Assert.False(button.Interactable);

        clock.Advance(TimeSpan.FromMilliseconds(wait) + TimeSpan.FromSeconds(1));
        host.RunFrame();
        // The extra frames would raise the count further if a due spin were paid again before its
        // wait restarted.
        host.RunFrames(5);
        Assert.Equal(2, host.Runtime.Store.GetInt(StoreKeys.SPIN_COUNT));  // the wheel's 1 and this one
    }

    [Fact]
    public void AZeroWaitDoesNotPayASpinEveryFrame()
    {
        var (host, clock, timer, _) = FreeSpin(0f);
        timer.resetValue();
        timer.DailyLevelBtnClick();
        // With no wait the spin is due at any moment, so thirty frames a second apart could pay
        // thirty spins; the total must stay at the wheel's 1 plus one.
        for (int i = 0; i < 30; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            host.RunFrame();
        }
        Assert.Equal(2, host.Runtime.Store.GetInt(StoreKeys.SPIN_COUNT));
    }

    [Fact]
    public void PuttingTheClockBackMakesTheTimedSpinWaitNotReady()
    {
        var future = StoreDateTimes.WriteTicks(Start.AddDays(3));
        var (_, _, timer, button) = FreeSpin(60_000f, s => s.SetString(StoreKeys.LastDailyLevelPlayd, future));
        string text = "";
        Assert.False(timer.IsDailyLevelReady(ref text));
        // A stamp three days ahead shows the full 60,000 ms wait, not three days and a minute, and
        // the button stays disabled.
        Assert.Equal("0:01:0", text);
        Assert.False(button.Interactable);
    }
}
