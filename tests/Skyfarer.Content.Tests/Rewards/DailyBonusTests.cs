/*
 * Checks when the next daily bonus is offered, which day it is, what a claim pays and how a video
 * adds its extra. The menu works this out as it starts, from the stored date, the collected flag,
 * the day index and the platform's clock, so AfterClaim seeds the three values and passes a
 * ManualClock that fixes the time. BONUSDAY is the zero-based index of the next day to offer, so 3
 * opens the fourth button. Claims are made by click or through DailyBonus, and Gained reads from
 * the store what they paid.
 */
using Skyfarer.Content.Tests.Menu;
using Skyfarer.Engine.Platform;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;

namespace Skyfarer.Content.Tests.Rewards;

public class DailyBonusTests
{
    /// <summary>
    /// Late in the evening on purpose: 08:00 the next morning is a new date but only nine hours
    /// later, which separates a calendar check from a 24-hour one.
    /// </summary>
    static readonly DateTime Claimed = new(2026, 3, 7, 23, 0, 0);

    /// <summary>The menu started at <paramref name="now"/> after day <paramref name="lastDay"/> was claimed at 23:00.</summary>
    static MenuRun AfterClaim(DateTime now, int bonusDay = 3, string? playDate = null) => MenuRun.Enter(s =>
    {
        // Written in the game's own date format unless a test passes raw text to see how an
        // unreadable date is handled.
        s.SetString(StoreKeys.PlayDate, playDate ?? StoreDateTimes.Write(Claimed));
        s.SetInt(StoreKeys.BonusCollected, 1);
        s.SetInt(StoreKeys.BONUSDAY, bonusDay);
    }, new ManualClock(now));

    /// <summary>Frames for the largest extra to count in on its label (10000 coins at 21 a frame).</summary>
    const int CountedIn = 480;

    /// <summary>
    /// Gives the lowest open day, or -1 when no day button can be pressed.
    /// </summary>
    static int Offered(MainMenuUIHandler m) => Array.FindIndex(m.dailyRewardDays, b => b.Interactable);

    [Theory]
    [InlineData("2026-03-08T08:00:00", false)]  // the next morning: a new date, but not a full day
    [InlineData("2026-03-08T22:59:59", false)]
    [InlineData("2026-03-08T23:00:00", true)]   // 24 hours on
    [InlineData("2026-03-20T12:00:00", true)]   // a long pause: no penalty, the next day is offered
    [InlineData("2026-03-05T23:00:00", false)]  // the clock put back
    public void TheNextDayIsOfferedOnlyAFullDayAfterTheLastClaim(string now, bool offered)
    {
        // The invariant culture keeps the parsing independent of the machine's regional settings.
        var run = AfterClaim(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(offered, run.Menu.dailyBonusButton!.Interactable);
        Assert.Equal(offered ? 0 : 1, run.Store.GetInt(StoreKeys.BonusCollected));
        if (!offered) return;
        Assert.Equal(3, Offered(run.Menu));
        // The date moves on as soon as the day is offered, before anything is claimed.
        Assert.Equal(StoreDateTimes.Write(run.Runtime.Platform.Clock.Now), run.Store.GetString(StoreKeys.PlayDate));
    }

    [Fact]
    public void AFirstRunOffersDayOneAtOnceAndStoresTheDate()
    {
        var now = new DateTime(2026, 5, 1, 9, 30, 0);
        var run = MenuRun.Enter(clock: new ManualClock(now));
        // Nothing is seeded, so the run begins on the title screen and has to be started before
        // the bonus can be reached.
        run.Click("Welcome/Title card/Start");
        run.Click("Main menu/Daily bonus");
        Assert.True(run.Shown("Daily bonus"));
        Assert.Equal(0, Offered(run.Menu));
        Assert.Equal(StoreDateTimes.Write(now), run.Store.GetString(StoreKeys.PlayDate));

        // The button named Day 1 is index 0, so claiming it stores 1 as the next day.
        run.Click("Card/Day 1");
        Assert.Equal(500, run.Store.GetInt(StoreKeys.TotalScore));
        Assert.Equal(1, run.Store.GetInt(StoreKeys.BONUSDAY));
        Assert.Equal(1, run.Store.GetInt(StoreKeys.BonusCollected));
        Assert.False(run.Menu.dailyBonusButton!.Interactable);
        Assert.True(run.Shown("Bonus claimed"));
    }

    /// <summary>
    /// One text is no date at all, and the other has the right shape but an impossible month and
    /// hour. Neither may throw or lock the player out of the bonus.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("31/31/2026 99:00:00")]
    public void AnUnreadableStoredDateCountsAsANewDayAndIsWrittenAfresh(string stored)
    {
        var now = new DateTime(2026, 3, 8, 10, 0, 0);
        var run = AfterClaim(now, bonusDay: 2, playDate: stored);
        Assert.True(run.Menu.dailyBonusButton!.Interactable);
        Assert.Equal(2, Offered(run.Menu));
        Assert.Equal(StoreDateTimes.Write(now), run.Store.GetString(StoreKeys.PlayDate));
    }

    [Fact]
    public void AfterTheLastDayTheCycleStartsAgainAtDayOne()
    {
        var run = AfterClaim(Claimed.AddDays(2), bonusDay: MainMenuUIHandler.CycleDone);
        Assert.Equal(0, Offered(run.Menu));
        // The finished cycle stays in the store while day one is on offer; only the claim replaces
        // it, with 1.
        Assert.Equal(MainMenuUIHandler.CycleDone, run.Store.GetInt(StoreKeys.BONUSDAY));
        run.Menu.DailyBonus(0);
        Assert.Equal(1, run.Store.GetInt(StoreKeys.BONUSDAY));
    }

    /// <summary>
    /// An index outside the days must not be used to pick a button; it falls back to day one, and
    /// the stored value is left alone.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(-4)]
    public void AStoredDayNoDayHasOffersDayOneAndKeepsTheSaveUntilAClaim(int stored)
    {
        var run = AfterClaim(Claimed.AddDays(1), bonusDay: stored);
        Assert.Equal(0, Offered(run.Menu));
        Assert.Equal(stored, run.Store.GetInt(StoreKeys.BONUSDAY));
    }

    // The claims and the extras of every day: kind, claim, extra.
    [Theory]
    [InlineData(0, RewardKind.Coins, 500, 1000)]
    [InlineData(1, RewardKind.Coins, 1000, 2000)]
    [InlineData(2, RewardKind.Spins, 1, 2)]
    [InlineData(3, RewardKind.Dinero, 3, 6)]
    [InlineData(4, RewardKind.Dinero, 5, 10)]
    [InlineData(5, RewardKind.Coins, 2000, 4000)]
    [InlineData(6, RewardKind.Spins, 2, 4)]
    [InlineData(7, RewardKind.Dinero, 7, 14)]
    [InlineData(8, RewardKind.Dinero, 10, 20)]
    [InlineData(9, RewardKind.Dinero, 15, 30)]
    [InlineData(10, RewardKind.Coins, 2500, 3000)]
    [InlineData(11, RewardKind.Coins, 3000, 4000)]
    [InlineData(12, RewardKind.Dinero, 20, 10)]
    [InlineData(13, RewardKind.Coins, 5000, 10000)]
    [InlineData(14, RewardKind.Spins, 3, 6)]
    public void EachDayPaysItsClaimAndAVideoPaysItsExtraOnce(int day, RewardKind kind, int claim, int extra)
    {
        var run = AfterClaim(Claimed.AddDays(1), bonusDay: day);
        // Read with a default of 1, the count that a store without the key stands for. On day
        // index 2 the claim takes it from 1 to 2, a gain of 1.
        int spinsBefore = run.Store.GetInt(StoreKeys.SPIN_COUNT, 1);
        run.Menu.DailyBonus(day);
        Assert.Equal(claim, Gained(run, kind, spinsBefore));

        // The flag tells the reward that it is for doubling, so it has to be set before the video
        // is rewarded.
        MainMenuUIHandler.isdoubleReward = true;
        AdsManager.Instance!.RewardAd();
        // The largest extra, 10000 at 21 a frame, needs 477 frames, so 480 lets every label reach
        // its total before it is compared.
        run.Frames(CountedIn);
        Assert.Equal(claim + extra, Gained(run, kind, spinsBefore));
        Assert.Equal(run.Store.GetInt(StoreKeys.TotalScore).ToString(), run.Menu.menu_totalScoreText!.Text);
        Assert.Equal(run.Store.GetInt(StoreKeys.TotalDinero).ToString(), run.Menu.menu_totalDinero!.Text);

        // The same claim cannot be doubled twice.
        MainMenuUIHandler.isdoubleReward = true;
        AdsManager.Instance!.RewardAd();
        run.Frames(CountedIn);
        Assert.Equal(claim + extra, Gained(run, kind, spinsBefore));
    }

    /// <summary>
    /// Coins and dinero start at zero in these runs, so their totals are the gain. Spins start
    /// above zero and need the earlier count taken off.
    /// </summary>
    static int Gained(MenuRun run, RewardKind kind, int spinsBefore) => kind switch
    {
        RewardKind.Coins => run.Store.GetInt(StoreKeys.TotalScore),
        RewardKind.Dinero => run.Store.GetInt(StoreKeys.TotalDinero),
        _ => run.Store.GetInt(StoreKeys.SPIN_COUNT) - spinsBefore,
    };

    [Fact]
    public void ADoublingWithoutAClaimInThisRunPaysNothing()
    {
        // Two hours after the claim no new day is open, and the claim belongs to an earlier run,
        // so there is nothing for the video to double.
        var run = AfterClaim(Claimed.AddHours(2), bonusDay: 4);
        MainMenuUIHandler.isdoubleReward = true;
        AdsManager.Instance!.RewardAd();
        run.Frames(CountedIn);
        Assert.Equal(0, run.Store.GetInt(StoreKeys.TotalScore));
        Assert.Equal(0, run.Store.GetInt(StoreKeys.TotalDinero));
    }
}
