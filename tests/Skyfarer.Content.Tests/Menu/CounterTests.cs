/*
 * Checks how the menu's coin and Dinero labels count up to a new balance after a reward while the
 * store already holds the full sum. The tests enter the menu through MenuRun, call rewardad or
 * dineroad directly, then step frames and compare label text or stored totals. The label moves its
 * first step inside the reward call, so frame counts here start at one.
 */
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Menu;

public class CounterTests
{
    /// <summary>Frames until the label shows the new balance, counting the frame the reward came in.</summary>
    static int FramesToCount(MenuRun run, Engine.UI.Label label, int final)
    {
        // A reward of 21 is on the label when rewardad returns, so it counts as one frame with
        // none run here.
        int frames = 1;
        // The cap ends the loop when the label never reaches the balance; the count returned then
        // fails the caller's comparison.
        while (label.Text != final.ToString(System.Globalization.CultureInfo.InvariantCulture) && frames < 10_000)
        {
            run.Frames(1);
            frames++;
        }
        return frames;
    }

    [Theory]
    [InlineData(2000, 96)]  // 21 a frame: 2000 / 21, rounded up
    [InlineData(21, 1)]
    [InlineData(22, 2)]
    public void CoinsCountUp21AFrame(int reward, int frames)
    {
        // Counting starts from 500, so the 96 frames cover just the 2000 added: 95 steps of 21
        // make 1995 and the last adds 5.
        var run = MenuRun.Enter(store => store.SetInt(StoreKeys.TotalScore, 500));
        run.Menu.rewardad(reward);
        Assert.Equal(frames, FramesToCount(run, run.Menu.menu_totalScoreText!, 500 + reward));
    }

    [Fact]
    public void DineroCountsUpOneAFrame()
    {
        var run = MenuRun.Enter();
        run.Menu.dineroad(40);
        Assert.Equal(40, FramesToCount(run, run.Menu.menu_totalDinero!, 40));
    }

    /// <summary>The label only counts: the reward is in the save from the start, so leaving the menu mid-count loses none of it.</summary>
    [Fact]
    public void ARewardIsPaidAtOnceAndLeavingTheMenuWhileItCountsLosesNothing()
    {
        var run = MenuRun.Enter(store => store.SetInt(StoreKeys.TotalScore, 100));
        run.Menu.rewardad(2000);
        run.Menu.dineroad(40);
        Assert.Equal((2100, 40), (run.Store.GetInt(StoreKeys.TotalScore), run.Store.GetInt(StoreKeys.TotalDinero)));
        // One step of 21 on the old 100, while the store already holds 2100.
        Assert.Equal("121", run.Menu.menu_totalScoreText!.Text);

        run.Frames(10);
        run.Runtime.Loader.Load(GameModes.SceneName(GameMode.Easy));
        Assert.Equal((2100, 40), (run.Store.GetInt(StoreKeys.TotalScore), run.Store.GetInt(StoreKeys.TotalDinero)));
    }

    [Fact]
    public void TwoCountersAtOnceEndOnTheWholeBalance()
    {
        var run = MenuRun.Enter();
        run.Menu.rewardad(2000);
        run.Menu.rewardad(500);
        // The rewards need 96 and 24 frames, so 200 is enough even if they ran one after the
        // other.
        run.Frames(200);
        Assert.Equal("2500", run.Menu.menu_totalScoreText!.Text);
        Assert.Equal(2500, run.Store.GetInt(StoreKeys.TotalScore));
    }

    [Fact]
    public void TheCoinSoundPlaysWhileTheLabelCounts()
    {
        var run = MenuRun.Enter();
        run.Menu.rewardad(300);
        Assert.True(run.Menu.Audio_Source!.IsPlaying);
        Assert.Same(run.Menu.CoinSound, run.Menu.Audio_Source.Clip);
    }
}
