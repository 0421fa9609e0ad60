using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Engine.Input;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Hud;

/// <summary>The first-time tutorials: their hand-shake with the arrows, their freezes and the way out of each.</summary>
public sealed class TutorialTests
{
    [Fact]
    public void TheFirstClimbPromptWaitsForTheUpArrowAndAClickOfTheArrowLetsTheGameRun()
    {
        var run = new MissionRun(GameMode.Easy, 0, aircraft: 0);
        run.Host.RunFrames(3);
        var h = UIHandler.ins!;
        // The first take-off starts with the throttle alone: the up arrow comes once it is pushed, before the climb.
        Assert.False(h.Up!.ActiveInHierarchy);
        h.speedSlider!.Get<Engine.UI.Slider>()!.Value = 1f;
        Assert.True(h.Up.ActiveInHierarchy && !h.Tut_sliderBg!.ActiveInHierarchy);
        h.Check();
        Assert.Equal(0f, run.Runtime.Time.Scale);
        Assert.True(h.Arrow_TutorialBtn!.ActiveInHierarchy && h.BgTutorial!.ActiveInHierarchy);
        Assert.Equal(1, run.Runtime.Store.GetInt(StoreKeys.Up));

        // The mouse on the up arrow: the arrow writes its hand-shake and the watcher closes the tutorial.
        var up = h.Up.Get<TouchButton>()!;
        var at = up.Owner.Get<Engine.UI.UiRect>()!.CanvasBox.Centre;
        run.Runtime.Ui.PointerDown(0, at);
        run.Host.RunFrames(2);
        run.Runtime.Ui.PointerUp(0, at);
        Assert.Equal(1, run.Runtime.Store.GetInt(StoreKeys.upPress));
        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.False(h.Arrow_TutorialBtn.ActiveInHierarchy || h.BgTutorial.ActiveInHierarchy);
        Assert.True(h.isStart);
    }

    [Theory]
    [InlineData(nameof(UIHandler.DownTutorial))]
    [InlineData(nameof(UIHandler.TiltupDevice))]
    public void EveryFreezeHasItsWayOutTheBackKey(string tutorial)
    {
        var run = new MissionRun(GameMode.Easy, 1, aircraft: 0);
        run.Host.RunFrames(3);
        var h = UIHandler.ins!;
        if (tutorial == nameof(UIHandler.DownTutorial)) h.DownTutorial(); else h.TiltupDevice();
        run.Host.RunFrames(2);
        Assert.Equal(0f, run.Runtime.Time.Scale);

        Assert.True(run.Runtime.Ui.PressShortcut(HudShortcuts.Back)); // the frozen hint is on top: it takes the key
        run.Host.RunFrames(3);
        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.False(h.Arrow_TutorialBtndown!.ActiveInHierarchy || h.tut_tiltUp!.ActiveInHierarchy);
        Assert.False(h.BgTutorial!.ActiveInHierarchy);
    }

    [Fact]
    public void ASecondHoldDeviceHintWithinTwoSecondsNoLongerLeavesTheHintForEver()
    {
        var run = new MissionRun(GameMode.Easy, 1, aircraft: 0);
        run.Host.RunFrames(3);
        var h = UIHandler.ins!;
        h.delay_holdon();
        run.Host.RunSeconds(1);
        h.delay_holdon();
        run.Host.RunSeconds(1.1);
        Assert.False(h.hold_device_panal!.ActiveInHierarchy); // gone two seconds after the first
        run.Host.RunSeconds(2);
        Assert.True(h.tut_tiltUp!.ActiveInHierarchy);        // and the tilt-up tutorial follows
        Assert.Equal(0f, run.Runtime.Time.Scale);
    }

    [Fact]
    public void ThrottlePushedBeforeTheStartFreezeKeepsTheAircraftFree()
    {
        var run = new MissionRun(GameMode.Easy, 6, aircraft: 0);
        run.Host.RunFrames(2);
        UIHandler.ins!.speedSlider!.Get<Engine.UI.Slider>()!.Value = 1f; // a quick hand, before the freeze at 0.25 s
        run.Host.RunSeconds(2);
        Assert.False(GameManager.ins!.SelectedPlane.Get<RigidBody>()!.IsKinematic);
        Assert.True(Game.Flight.AeroplaneController.ins!.Throttle > 0.3f);
    }
}
