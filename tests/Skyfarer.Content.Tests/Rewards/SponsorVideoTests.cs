/*
 * Clicks the main menu's video rewards and checks what each way out of the sponsor card leaves in
 * the store. A test enters the menu through MenuRun, clicks a reward, runs enough frames for the
 * card or the loading panel to end, and then reads the totals and what is on show. The service
 * sits in the static AdsManager, so a test reaches it there once the run has been entered.
 */
using Skyfarer.Engine.Input;
using Skyfarer.Content.Launch;
using Skyfarer.Content.Tests.Menu;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;

namespace Skyfarer.Content.Tests.Rewards;

/// <summary>The menu's video rewards through the game's own sponsor screen.</summary>
public class SponsorVideoTests
{
    /// <summary>Frames of the sponsor card running to its end, and a little more.</summary>
    static readonly int Watched = (int)((SponsorScreen.Duration + 0.2f) * 60);

    /// <summary>
    /// Fails when AdsManager holds a service of another type, and otherwise returns that same
    /// object, so a change made to it reaches the game.
    /// </summary>
    static SponsorScreen Sponsor() => Assert.IsType<SponsorScreen>(AdsManager.Service);

    [Fact]
    public void TheRunStartsTheVideoServiceOnceWithItsUnitAndAFetchAsksForThatUnit()
    {
        var run = MenuRun.Enter(s => s.SetInt(StoreKeys.menu, 1));
        Assert.Equal(SponsorScreenBuilder.UnitId, adInitialize.RewardedIdSample);
        Assert.False(adInitialize.initializeOnce);
        AdsManager.Instance!.RequestRewardBasedVideo();
        Assert.Equal(SponsorScreenBuilder.UnitId, AdsManager.Instance.rewardedVideoID);
        Assert.True(run.Shown("Loading video"));
    }

    public enum End { Watched, Skipped, NoVideo }

    /// <summary>
    /// Only Watched pays, and only NoVideo ends on the notice; a skip is the player's own choice
    /// and shows none.
    /// </summary>
    [Theory]
    [InlineData(End.Watched, 2000, false)]
    [InlineData(End.Skipped, 0, false)]
    [InlineData(End.NoVideo, 0, true)]
    public void FreeCoinsArePaidByAWatchedVideoOnlyAndEveryOtherEndCancelsTheRequest(End end, int coins, bool notice)
    {
        var run = MenuRun.Enter(s => s.SetInt(StoreKeys.menu, 1));
        var sponsor = Sponsor();
        // Set before the click, because the click itself asks for the video.
        sponsor.Available = end != End.NoVideo;
        run.Click("Top bar/Free coins");
        // The card is up at once, before another frame is drawn.
        Assert.Equal(end != End.NoVideo, run.Shown("Sponsor screen/Card"));
        if (end == End.Skipped) run.Click("Sponsor screen/Card/Skip");
        run.Frames(end == End.NoVideo ? (int)((LoadingAD.Wait + 0.2f) * 60) : Watched);
        // Another 100 frames, about 1.7 s, give a late or second payment time to show in the
        // total.
        run.Frames(100);

        Assert.Equal(coins, run.Store.GetInt(StoreKeys.TotalScore));
        Assert.False(MainMenuUIHandler.isfreecash);
        Assert.False(run.Shown("Sponsor screen/Card"));
        Assert.Equal(notice, run.Shown("No video"));
    }

    [Fact]
    public void MenuKeysDoNothingUnderTheCardAndAPressMadeOnItStaysSpent()
    {
        var run = MenuRun.Enter(s => s.SetInt(StoreKeys.menu, 1));
        var kit = run.Runtime.TouchControls;
        run.Click("Top bar/Free coins");
        Assert.True(run.Shown("Sponsor screen/Card"));

        kit.FeedKey(KeyCode.Escape, true);   // the main menu's Esc asks whether to quit
        run.Frames(1);
        Assert.False(run.Shown("Quit dialog"));
        run.Frames(Watched);                 // held on past the card's end
        Assert.False(run.Shown("Sponsor screen/Card"));
        Assert.False(run.Shown("Quit dialog"));

        // Esc has been down since before the card closed. It counts as a new press only after a
        // release that a frame has seen, and the dialog that then opens proves that the card, not
        // a dead key, kept the menu quiet.
        kit.FeedKey(KeyCode.Escape, false);
        run.Frames(1);
        kit.FeedKey(KeyCode.Escape, true);
        run.Frames(1);
        Assert.True(run.Shown("Quit dialog"));
    }

    [Fact]
    public void AVideoPaysItsOwnRequestNotOneASkippedVideoLeftBehind()
    {
        var run = MenuRun.Enter(s => s.SetInt(StoreKeys.menu, 1));
        run.Click("Top bar/Free coins");
        run.Click("Sponsor screen/Card/Skip");
        run.Frames(60);  // the next card is fetched
        run.Click("Top bar/Free Dinero");
        run.Frames(Watched + 60);
        // The skipped request must be gone by now, or the second video could have paid coins along
        // with the dinero.
        Assert.Equal(0, run.Store.GetInt(StoreKeys.TotalScore));
        Assert.Equal(MainMenuUIHandler.FreeDineroAmount, run.Store.GetInt(StoreKeys.TotalDinero));
    }

    [Fact]
    public void AskingAgainBeforeTheNextCardIsFetchedWaitsOnThePanelAndThenShowsIt()
    {
        var run = MenuRun.Enter(s => s.SetInt(StoreKeys.menu, 1));
        run.Click("Top bar/Free coins");
        // Ends just 0.2 s, or 12 frames, after the card does, too soon for the next one to be
        // fetched, so the second click meets the loading panel.
        run.Frames(Watched);
        run.Click("Top bar/Free coins");
        Assert.True(run.Shown("Loading video"));
        run.Frames((int)((LoadingAD.Wait + 0.2f) * 60));
        Assert.True(run.Shown("Sponsor screen/Card"));
        run.Frames(Watched + 100);
        Assert.Equal(2 * MainMenuUIHandler.FreeCoins, run.Store.GetInt(StoreKeys.TotalScore));
    }
}
