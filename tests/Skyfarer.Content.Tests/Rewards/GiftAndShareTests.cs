/*
 * Checks the random daily gift, the free gift of coins and the wait between shares, comparing what
 * the store gained with what the menu says. The share tests pass a ManualClock because the wait is
 * measured in clock time, while the button and its label change only when the menu next updates.
 * They therefore advance the clock first and then run frames or call CheckTotalTimeForShare.
 */
using Skyfarer.Content.Menu;
using Skyfarer.Content.Tests.Menu;
using Skyfarer.Engine.Platform;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Rewards;

public class GiftAndShareTests
{
    [Fact]
    public void EachDailyGiftPaysWhatItsTextSaysAndAllFourComeUp()
    {
        var run = MenuRun.Enter(clock: new ManualClock(new DateTime(2026, 12, 25, 10, 0, 0)));
        var seen = new HashSet<string>();
        // One call pays a single gift, so it takes many draws for all four to turn up.
        for (int i = 0; i < 40; i++)
        {
            // Taken before each draw, so that the gain is a difference. Spins use the same default
            // of 1 on both sides, so a missing key does not count as a gain.
            int coins = run.Store.GetInt(StoreKeys.TotalScore), dinero = run.Store.GetInt(StoreKeys.TotalDinero), spins = run.Store.GetInt(StoreKeys.SPIN_COUNT, 1);
            run.Menu.random_();
            string text = run.Menu.claimText!.Text;
            seen.Add(text);
            // Builds the expected text from what was paid. Just one balance may change: a gain of
            // 500 coins and 10 dinero would fall to the last case and fail with the amounts in the
            // message.
            string paid = (run.Store.GetInt(StoreKeys.TotalScore) - coins, run.Store.GetInt(StoreKeys.TotalDinero) - dinero, run.Store.GetInt(StoreKeys.SPIN_COUNT, 1) - spins) switch
            {
                (var c, 0, 0) when c > 0 => $"YOU GET {c} COINS",
                (0, var d, 0) when d > 0 => $"YOU GET {d} DINERO",
                (0, 0, 1) => "YOU GET 1 SPIN",
                var other => $"paid {other}",
            };
            Assert.Equal(text, paid);
        }
        // Compared as sets, so neither the order of the draws nor repeats matter.
        Assert.Equal(new[] { "YOU GET 1 SPIN", "YOU GET 10 DINERO", "YOU GET 1000 COINS", "YOU GET 500 COINS" }.ToHashSet(), seen);
    }

    [Fact]
    public void TheFreeGiftPays2000CoinsAndOpensTheMainMenu()
    {
        var run = MenuRun.Enter();
        run.Menu.FreeGift_Show();
        run.Menu.RewardCash2000();
        Assert.Equal(MainMenuUIHandler.FreeCoins, run.Store.GetInt(StoreKeys.TotalScore));
        Assert.False(run.Menu.freeGift!.ActiveInHierarchy);
        Assert.True(run.Shown("Main menu"));
        Assert.Equal(1, run.Store.GetInt(StoreKeys.FreeGiftRewardAvailed));
    }

    /// <summary>
    /// Fractions are cut and the day part appears only when there is one: 93784.5 s is 86400 + 7384
    /// and a half, which reads 1 day, 2 h, 3 min and 4 s.
    /// </summary>
    [Theory]
    [InlineData(300, "00:05:00")]
    [InlineData(59.9, "00:00:59")]
    [InlineData(93784.5, "1.02:03:04")]
    public void TheShareCountdownReadsDaysHoursMinutesAndWholeSeconds(double seconds, string text) =>
        Assert.Equal(text, MainMenuUIHandler.WaitText(TimeSpan.FromSeconds(seconds)));

    static string ShareLabel(MenuRun run) => run.Find("Main menu/Share/Text").Get<Engine.UI.Label>()!.Text;

    [Fact]
    public void SharingStartsTheWaitAndTheButtonComesBackWhenItIsOver()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 7, 12, 0, 0));
        var run = MenuRun.Enter(s => s.SetInt(StoreKeys.menu, 1), clock);
        Assert.Equal("SHARE", ShareLabel(run));
        run.Click("Main menu/Share");
        Assert.False(run.Menu.isSharable);
        Assert.Equal(MainMenuUIHandler.WaitText(TimeSpan.FromSeconds(MenuBuilder.ShareWait)), ShareLabel(run));

        // Stops one second short of the end; the 70 frames, a little over a second at 60 a second,
        // have to carry the wait past it and refresh the label.
        clock.Advance(TimeSpan.FromSeconds(MenuBuilder.ShareWait - 1));
        run.Frames(70);
        Assert.True(run.Menu.isSharable);
        Assert.Equal("SHARE", ShareLabel(run));
    }

    [Fact]
    public void ALongWaitIsNotOverWhileItsSecondsPartIsSmall()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 7, 12, 0, 0));
        var run = MenuRun.Enter(s => s.SetInt(StoreKeys.menu, 1), clock);
        run.Menu.RewardAfter_inSeconds = 3600;
        // Passing 1 starts the wait, and passing 0 below only checks it, so the length has to be
        // set before this call.
        run.Menu.CheckTotalTimeForShare(1);
        clock.Advance(TimeSpan.FromSeconds(59));  // 59:01 left: a seconds part of 1
        run.Menu.CheckTotalTimeForShare(0);
        // 3600 - 59 leaves 3541 s. The whole span has to be compared, because its seconds part
        // alone is 1 and would look like a wait that is nearly over.
        Assert.False(run.Menu.isSharable);
        Assert.Equal("00:59:01", ShareLabel(run));
    }
}
