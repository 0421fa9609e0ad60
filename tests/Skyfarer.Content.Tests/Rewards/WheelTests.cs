/*
 * Turns the lucky wheel in the menu and compares the tile it stops on with what the store was
 * paid. OnTheWheel enters the menu with a number of tickets and a set clock and opens the wheel;
 * FirstTurn builds on it, spins once and returns the tile and the totals as a tuple, so that whole
 * runs can be compared. The clock matters because the launch moment decides where the wheel stops.
 * SpinScroller.Instance and UIManager.Instance are static, so they are read after the run has been
 * entered.
 */
using Skyfarer.Content.Menu;
using Skyfarer.Content.Tests.Menu;
using Skyfarer.Engine.Platform;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Wheel;

namespace Skyfarer.Content.Tests.Rewards;

public class WheelTests
{
    /// <summary>A turn and its win animation, with time to spare.</summary>
    const int TurnFrames = (int)((ListAnimator.TurnSeconds + 2f) * 60);

    /// <summary>
    /// Runs that give no launch time share this one, which is what makes their turns repeat.
    /// </summary>
    static readonly DateTime Launch = new(2026, 12, 25, 10, 0, 0);

    static MenuRun OnTheWheel(int spins, DateTime? launch = null)
    {
        var run = MenuRun.Enter(s =>
        {
            s.SetInt(StoreKeys.menu, 1);
            s.SetInt(StoreKeys.SPIN_COUNT, spins);
        }, new ManualClock(launch ?? Launch));
        run.Click("Main menu/Lucky wheel");
        run.Frames(2);
        return run;
    }

    [Fact]
    public void TheStripIsBuiltFromTheTableWithItsCopyOneLengthToTheRight()
    {
        var run = OnTheWheel(1);
        var scroller = SpinScroller.Instance!;
        // One whole strip. The copy, obj2, has to stand at exactly this X, or a gap or an overlap
        // would show where the two meet.
        float length = MenuBuilder.TileWidth * MenuBuilder.WheelTiles.Length;
        Assert.Equal(length, scroller.listAnim!.tileSizeX);
        Assert.Equal(length, scroller.obj2!.Transform.LocalPosition.X);
        Assert.Equal(MenuBuilder.WheelTiles.Select(t => t.amountOrID), scroller.chunkSlices.Select(c => c.rewardC));
        Assert.Equal("Cunk Value 0", scroller.chunkSlices[0].Owner.Name);
    }

    [Fact]
    public void APaidTurnWithoutTicketsStartsNothingAndOffersAWayToOne()
    {
        var run = OnTheWheel(0);
        run.Click("Wheel/Spin");
        run.Frames(TurnFrames);
        Assert.True(run.Shown("Out of spins"));
        Assert.Equal(0, run.Store.GetInt(StoreKeys.SPIN_COUNT));
        // A payment into either total would lift the sum above 0.
        Assert.Equal(0, run.Store.GetInt(StoreKeys.TotalScore) + run.Store.GetInt(StoreKeys.TotalDinero));
        Assert.False(SpinScroller.Instance!.spinning);
    }

    /// <summary>What the first turn of a fresh run pays: the tile it stops on, by type and amount.</summary>
    static (RewardType Type, int Amount, int Coins, int Dinero, int Spins) FirstTurn(DateTime? launch = null)
    {
        var run = OnTheWheel(1, launch);
        run.Click("Wheel/Spin");
        // The ticket is spent and saved the moment the turn starts.
        Assert.Equal(0, run.Store.GetInt(StoreKeys.SPIN_COUNT));
        // A clean store tells a saved ticket from one changed only in memory: closing the game in
        // mid-turn would not bring it back.
        Assert.False(run.Store.IsDirty);
        Assert.True(SpinScroller.Instance!.spinning);
        run.Frames(TurnFrames);
        var scroller = SpinScroller.Instance!;
        var tile = scroller.currentReward!;
        // Works out the tile under the pointer again from the strip's final position, so the tile
        // that pays is proven to be the one the player sees.
        int under = StripGeometry.TileAt(scroller.unitXSize, scroller.chunkSlices.Length, scroller.listAnim!.newPosition, scroller.pointerX);
        Assert.Same(scroller.chunkSlices[under], tile);
        Assert.True(run.Shown("Wheel/Spin"));
        Assert.True(run.Menu.TopBar!.ActiveInHierarchy);
        // The ticket count stood at 0 when the turn began, so the last figure holds only spins won
        // by it.
        return (tile.rewardType, tile.rewardC, run.Store.GetInt(StoreKeys.TotalScore), run.Store.GetInt(StoreKeys.TotalDinero), run.Store.GetInt(StoreKeys.SPIN_COUNT));
    }

    [Fact]
    public void ATurnStopsOnTheSameTileEveryRunOnTheSameClockAndPaysExactlyThatTileAtOnce()
    {
        var first = FirstTurn();
        Assert.Equal(first, FirstTurn());
        // The expected pay as coins, dinero and spins: a coin tile of 500 would give (500, 0, 0),
        // and a tile of a type not listed gives three zeros.
        var paid = first.Type switch
        {
            RewardType.Coin => (first.Amount, 0, 0),
            RewardType.dinero => (0, first.Amount, 0),
            RewardType.spin => (0, 0, first.Amount),
            _ => (0, 0, 0),
        };
        Assert.Equal(paid, (first.Coins, first.Dinero, first.Spins));
    }

    /// <summary>Launches at other moments turn the wheel otherwise: the first turn of a launch is not always the same tile.</summary>
    [Fact]
    public void LaunchesAtOtherMomentsStopOnOtherTiles()
    {
        // Launches at 10:22:12, 17:22:12, 00:22:12 and 07:22:12. The set holds amounts, so
        // different tiles of equal amount count as one.
        var tiles = Enumerable.Range(0, 4).Select(h => FirstTurn(Launch.AddHours(h * 7 + 0.37)).Amount).ToHashSet();
        Assert.True(tiles.Count > 1, $"four launches all stopped on {string.Join(", ", tiles)}");
    }

    [Fact]
    public void SpinsWonOnTheWheelAreSavedAtOnce()
    {
        var run = OnTheWheel(1);
        // The argument is a change, not a new total: 1 ticket and 2 won make 3.
        UIManager.Instance!.UpdateSpin(2);
        Assert.Equal(3, run.Store.GetInt(StoreKeys.SPIN_COUNT));
        Assert.False(run.Store.IsDirty);
        Assert.Equal("Spins 3", UIManager.Instance!.spinsText!.Text);
        Assert.Equal("+ 2", UIManager.Instance!.animTextCost!.Text);
    }

    [Theory]
    [InlineData(4, 6)]
    [InlineData(-5, 2)]   // a damaged count counts as none: the grant is not swallowed
    public void ATicketGrantedBeforeTheWheelIsOpenedAddsToTheStoredTickets(int stored, int after)
    {
        var run = MenuRun.Enter(s => s.SetInt(StoreKeys.SPIN_COUNT, stored));
        // Entering the menu leaves even -5 as it was. The grant itself starts from 0, giving 0 + 2
        // = 2 and not -5 + 2 = -3.
        Assert.Equal(stored, run.Store.GetInt(StoreKeys.SPIN_COUNT));
        UIManager.Instance!.TwoSpin();
        Assert.Equal(after, run.Store.GetInt(StoreKeys.SPIN_COUNT));
    }

    [Fact]
    public void ATryAgainTileShowsTheRetryIconAndZeroAndPaysNothing()
    {
        var run = OnTheWheel(1);
        var wheel = UIManager.Instance!;
        // Called directly, so the test does not hang on where a turn would stop.
        wheel.Pay(RewardType.tryAgain, 0);
        Assert.True(wheel.RetryIcon!.Active);
        Assert.False(wheel.coinIcon!.Active);
        Assert.Equal("0", wheel.rewardText!.Text);
        Assert.Equal(0, run.Store.GetInt(StoreKeys.TotalScore));
    }
}
