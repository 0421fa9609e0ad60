using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Flow;

/// <summary>The first Easy levels show only the arrow each teaches, and the very first take-off starts with the throttle hint.</summary>
public sealed class TeachingArrowsTests
{
    [Theory]
    [InlineData(0, false, true, "", 1)]      // the first take-off ever: the throttle first, no arrow yet
    [InlineData(0, true, false, "Up", 1)]    // the same level flown again: the climb arrow at once
    [InlineData(1, false, false, "Down", 0)] // the roll-and-dive level: the dive arrow alone
    public void TheFirstLevelsShowOnlyTheArrowTheyTeach(int level, bool flownBefore, bool throttleHint, string arrows, int startHintSeen)
    {
        var run = FlowRun.Start(GameMode.Easy, level, aircraft: 0);
        if (flownBefore)
        {
            UIHandlerCM.ins!.StartAsync();
            Assert.Equal(GameModes.SceneName(GameMode.Easy), run.SceneAfterExit());
        }
        var h = FlowRun.Hud;

        var shown = new[] { h.Up, h.Down, h.left, h.Right }.Where(a => a!.ActiveInHierarchy).Select(a => a!.Name);
        Assert.Equal(arrows, string.Join(" ", shown));
        Assert.Equal(throttleHint, h.Tut_sliderBg!.ActiveInHierarchy);
        Assert.Equal(startHintSeen, run.Stored(StoreKeys.LvlStartTut));
    }
}
