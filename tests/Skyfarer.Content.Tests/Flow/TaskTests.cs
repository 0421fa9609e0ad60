/*
 * Plays whole levels through FlowRun and checks that each task button does its work and ends its
 * level only when it should. Each test starts a level with a chosen aircraft, presses the button
 * or calls its handler on FlowRun.Hud, runs simulated seconds and then reads FlowRun.Outcome or
 * the scene. The waits are built from the handler's own delay constants, so they follow when those
 * change.
 */
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Flow;

/// <summary>The drop, water and spray buttons and how they end their levels.</summary>
public sealed class TaskTests
{
    [Fact]
    public void ASecondWaterDropWhileTheWinIsPendingSendsMoreWaterAndTheLevelIsStillWon()
    {
        var run = FlowRun.Start(GameMode.Easy, 28, aircraft: Fleet.Helicopter);
        var h = FlowRun.Hud;

        h.DropWaterOnFire();
        run.Host.RunSeconds(3);
        h.DropWaterOnFire();
        Assert.True(h.IsPending(Game.TimedCalls.Win));
        // Three seconds have passed since the first drop, so this ends half a second past its
        // delay. The second drop is then only WaterWinDelay - 2.5 s old, so a second press that
        // restarted the wait would fail the checks below.
        run.Host.RunSeconds(UIHandler.WaterWinDelay - 3 + 0.5);

        Assert.True(h.victoryPanal!.ActiveInHierarchy);
        Assert.Equal(MissionResult.Won, FlowRun.Outcome.Result);
        Assert.False(h.gp_Control!.Active);
    }

    [Fact]
    public void WaterFromAnAircraftThatIsNoWaterBomberIsOnlyAShower()
    {
        var run = FlowRun.Start(GameMode.Easy, 6, aircraft: 0);
        var h = FlowRun.Hud;

        h.DropWaterOnFire();
        run.Host.RunSeconds(UIHandler.WaterWinDelay + 1);

        Assert.True(h.isWaterDropped);
        Assert.False(h.IsPending(Game.TimedCalls.Win));
        Assert.False(FlowRun.Outcome.IsDecided);
    }

    [Theory]
    [InlineData(GameMode.Easy, 14, DropTasks.Troopers, UIHandler.TrooperCompletionDelay)]
    [InlineData(GameMode.Easy, 23, DropTasks.RescueKit, UIHandler.LoadCompletionDelay)]
    [InlineData(GameMode.Hard, 18, DropTasks.Supplies, UIHandler.LoadCompletionDelay)]
    public void TheDropHoldsTheAircraftLetsTheLoadFallAndWinsOnceHoweverOftenItIsPressed(GameMode mode, int level, int load, float delay)
    {
        var run = FlowRun.Start(mode, level, aircraft: 12);
        var h = FlowRun.Hud;
        var holder = h.dropResources[load];
        // Taken before the drop, because the release detaches the load from its holder and it
        // could not be found there afterwards.
        var falling = holder.Transform.GetChild(0);

        // Over the zone, high above the ground.
        var body = PlayerController.ins!.rigidBody;
        body.Owner.Transform.Position += new System.Numerics.Vector3(0, 200, 0);
        run.Host.RunFrames(2);
        h.Drop_ParatrooperBtn!.Show();
        h.Drop_ParatrooperBtn.Get<Engine.UI.Button>()!.Clicked.Invoke();
        Assert.True(PlayerController.ins!.rigidBody.IsKinematic);
        Assert.True(holder.ActiveInHierarchy);
        Assert.Null(falling.Parent);
        float released = falling.Position.Y;
        run.Host.RunSeconds(1);
        // The second press comes while the load is in the air. It must neither put the load back
        // nor hold up the win, so the height is compared with the one at release.
        h.Drop_Trooper();
        Assert.True(falling.Position.Y < released - 1f, $"the load falls: {released} -> {falling.Position.Y}, alive {falling.Owner.IsAlive}, active {falling.Owner.ActiveInHierarchy}");

        run.Host.RunSeconds(delay + PlayerController.VictoryDelaySeconds);
        Assert.Equal(MissionResult.Won, FlowRun.Outcome.Result);
    }

    [Fact]
    public void SprayFallsFromTheAircraftForTenSeconds()
    {
        var run = FlowRun.Start(GameMode.Easy, 12, aircraft: 4);
        var h = FlowRun.Hud;
        var point = PlayerController.ins!.checkPointPartical_pos!;
        // The point may already have children, so the spray is measured as one more than this
        // count, and as gone again once the shower time is over.
        int before = point.ChildCount;

        h.DropSpray_OnField();
        run.Host.RunFrames(2);
        Assert.Equal(before + 1, point.ChildCount);
        run.Host.RunSeconds(UIHandler.BomberShowerSeconds + 0.5);
        Assert.Equal(before, point.ChildCount);
    }
}
