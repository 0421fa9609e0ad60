/*
 * Checks the timing of animated scene pieces: the race countdown, the refuelling boom, the victory
 * stars and the rivals' rolls. Each test builds a mission and looks at the piece shortly before
 * and after the moment it should act, or only after it for the roll. Where the animation drives
 * the game, the effect is checked as well, such as rivals starting to move or fuel starting to
 * flow.
 */
using Skyfarer.Content.Hud;
using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Engine.Navigation;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Hud;

/// <summary>The animated pieces of the mission scenes call what they must when they must.</summary>
public sealed class SceneBehaviourTests
{
    [Fact]
    public void TheCountdownEndsInTheRaceStartAndGoes()
    {
        var run = new MissionRun(GameMode.Easy, 2, aircraft: 4);
        run.Host.RunFrames(3);
        var countdown = UIHandler.ins!.x_countDownPanel!;
        var opponents = ModeManager.For(GameMode.Easy)!.CurrentLevel.raceOpponents;
        Assert.True(countdown.ActiveInHierarchy);
        Assert.True(countdown.Find("3")!.Active && !countdown.Find("GO")!.Active);
        // Stops just short of the end, where the rivals must still be held. The 0.3 s that follow
        // cross it, so "GO" and the release of the rivals are caught together.
        run.Host.RunSeconds(HudAnimations.CountdownSeconds - 0.2);
        Assert.All(opponents, o => Assert.False(o.Get<PathFollower>()!.Enabled));
        run.Host.RunSeconds(0.3);
        Assert.True(countdown.Find("GO")!.Active);
        Assert.All(opponents, o => Assert.True(o.Get<PathFollower>()!.Enabled));
        run.Host.RunSeconds(1);
        Assert.False(countdown.ActiveInHierarchy);
    }

    [Fact]
    public void TheRefuellingPanelsBoomStartsTheRefuelWhenItConnects()
    {
        var run = new MissionRun(GameMode.Easy, 5, aircraft: 0);
        run.Host.RunFrames(3);
        var h = UIHandler.ins!;
        Assert.True(h.x_fuelBar!.ActiveInHierarchy); // low on fuel from the start
        // Read before the panel opens, because the last check needs the gauge to have gained at
        // least one refuelling step since then.
        var gauge = h.x_fuelBar.Transform.Children[0].Owner.Get<Image>()!;
        float before = gauge.FillAmount;
        h.x_fuelSystem!.Show(); // the "Refill" stop
        // The two waits put the checks 0.1 s before and 0.1 s after the boom connects, so a refuel
        // that began with the panel would fail.
        run.Host.RunSeconds(HudAnimations.BoomSeconds - 0.1);
        Assert.False(PlayerController.ins!.refuel);
        run.Host.RunSeconds(0.2);
        Assert.True(PlayerController.ins.refuel);
        Assert.True(gauge.FillAmount >= before + PlayerController.RefuelPerStep, "the fuel flows once the boom connects");
    }

    [Fact]
    public void TheVictoryStarsComeAMomentAfterTheVictoryPanel()
    {
        var run = new MissionRun(GameMode.Easy, 6, aircraft: 0);
        run.Host.RunFrames(3);
        var victory = UIHandler.ins!.victoryPanal!;
        var stars = victory.Find("Stars")!;
        // The panel is shown directly, without winning the level, so the times count from here: no
        // stars at 0.3 s, stars by 0.8 s.
        victory.Show();
        run.Host.RunSeconds(0.3);
        Assert.False(stars.Active);
        run.Host.RunSeconds(0.5);
        Assert.True(stars.Active);
    }

    [Fact]
    public void RivalsRollNowAndThen()
    {
        var run = new MissionRun(GameMode.Easy, 2, aircraft: 4);
        var model = ModeManager.For(GameMode.Easy)!.CurrentLevel.raceOpponents[0].Find("Model")!;
        var roll = model.Get<Game.Behaviours.Rotate360>()!;
        run.Host.RunSeconds(roll.time + 0.5);
        // The absolute value accepts a roll to either side.
        Assert.True(MathF.Abs(model.Transform.LocalEulerAngles.Z) > 90f); // half way round
    }
}
