/*
 * Checks what a win writes to the store and shows on the results panel. Tests set or read the
 * current level's record through ModeFlow.Current, note the stored balances first and compare
 * afterwards, so they do not depend on what the player starts with. SetResults pays and unlocks at
 * once, while the panel's totals count up over CountUpSeconds.
 */
using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Flow;

/// <summary>The results of a won level: what the panel reads and what reaches the store.</summary>
public sealed class ResultsTests
{
    [Fact]
    public void ThreePickUpsOnA500And200And50And30LevelPay700CoinsAnd86DineroOnceHoweverOftenTheResultsRun()
    {
        var run = FlowRun.Start(GameMode.Easy, 6, aircraft: 0);
        var record = ModeFlow.Current!;
        (record.levelScore, record.bonusScore, record.noRetryScore, record.AirTimeDinero, record.DineroAmount, record.dineroCount) = (500, 200, 50, 30, 0, 0);
        var h = FlowRun.Hud;
        for (int i = 0; i < 3; i++) h.AddDinero();
        int coins = run.Stored(StoreKeys.TotalScore), dinero = run.Stored(StoreKeys.TotalDinero);

        h.SetResults();
        // The second call must add nothing, or the stored gains would be double those on the
        // panel.
        h.SetResults();
        run.Host.RunSeconds(UIHandler.CountUpSeconds + 0.5);

        // Each pick-up is worth 2, so three give an amount of 6 and a count of 3.
        Assert.Equal((6, 3), (record.DineroAmount, record.dineroCount));
        // Coins are 500 + 200 = 700; dinero is 50 + 30 plus the 6 picked up, 86.
        Assert.Equal(("700", "86"), (h.TotalCoins!.Text, h.totalDinero!.Text));
        Assert.Equal(("3", "6"), (h.totalCollectDinero!.Text, h.totalCollectAmountDinero!.Text));
        Assert.Equal(coins + 700, run.Stored(StoreKeys.TotalScore));
        Assert.Equal(dinero + 86, run.Stored(StoreKeys.TotalDinero));
    }

    [Theory]
    [InlineData(3, 7, 7)] // a replay of an older level unlocks nothing
    [InlineData(3, 3, 4)] // the furthest level unlocks the next
    public void AWinPaysAndUnlocksTheNextLevelOnlyFromTheFurthestOne(int level, int highest, int highestAfter)
    {
        var run = FlowRun.Start(GameMode.Easy, level, aircraft: 1);
        // Sets the furthest level reached, which decides the unlock: level 3 with 3 stored gives
        // 4, with 7 stored it stays 7.
        run.Runtime.Store.SetInt(StoreKeys.LastLevelPlayed, highest);
        int coins = run.Stored(StoreKeys.TotalScore);
        var record = ModeFlow.Current!;

        FlowRun.Hud.SetResults();

        Assert.Equal(highestAfter, run.Stored(StoreKeys.LastLevelPlayed));
        Assert.Equal(coins + record.levelScore + record.bonusScore, run.Stored(StoreKeys.TotalScore));
    }

    [Fact]
    public void TheResultsPanelComesInPlaceOfTheFlightControls()
    {
        var run = FlowRun.Start(GameMode.Easy, 0, aircraft: 0);
        var h = FlowRun.Hud;
        run.Host.RunSeconds(1);
        Assert.True(h.gp_Control!.ActiveInHierarchy);

        h.OnLevelUp.Invoke();
        run.Host.RunFrame();

        Assert.False(h.gp_Control.ActiveInHierarchy);
        // The results panel is looked up under the parent of the flight controls, so the two must
        // stay siblings or nearby in the HUD tree.
        Assert.True(h.gp_Control.Parent!.Find("Results panel")!.ActiveInHierarchy);
    }

    [Fact]
    public void ADineroPickUpInARaceCountsNothing()
    {
        // The returned run is not needed, as the HUD and the record are reached through statics.
        FlowRun.Start(GameMode.Racing, 0, aircraft: 0);
        var h = FlowRun.Hud;
        string before = h.totalCollectDinero!.Text;
        h.AddDinero();
        Assert.Equal(0, ModeFlow.Current!.dineroCount);
        Assert.Equal(before, h.totalCollectDinero.Text);
    }
}
