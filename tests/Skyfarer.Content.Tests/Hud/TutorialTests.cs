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

    /// <summary>
    /// Each freeze's hint takes the back key, and at every point of its pointer's nudge: a pointer
    /// that slid under the control it points at would leave the key to nothing, and the game frozen
    /// until the hint is clicked.
    /// </summary>
    [Theory]
    [InlineData(0, nameof(UIHandler.Check))]
    [InlineData(1, nameof(UIHandler.DownTutorial))]
    [InlineData(1, nameof(UIHandler.TiltupDevice))]
    public void EveryFreezeHasItsWayOutTheBackKey(int level, string tutorial)
    {
        var run = new MissionRun(GameMode.Easy, level, aircraft: 0);
        run.Host.RunFrames(3);
        var h = UIHandler.ins!;
        Engine.SceneObject hint;
        switch (tutorial)
        {
            case nameof(UIHandler.Check):
                h.speedSlider!.Get<Engine.UI.Slider>()!.Value = 1f;
                h.Check();
                hint = h.Arrow_TutorialBtn!;
                break;
            case nameof(UIHandler.DownTutorial): h.DownTutorial(); hint = h.Arrow_TutorialBtndown!; break;
            default: h.TiltupDevice(); hint = h.tut_tiltUp!; break;
        }
        run.Host.RunFrames(2);
        Assert.Equal(0f, run.Runtime.Time.Scale);

        // A nudge lasts half a second of real time; the frozen game's frames still run its clock.
        var canvas = hint.FindInParents<Engine.UI.Canvas>()!;
        for (int frame = 0; frame < 36; frame++)
        {
            var centre = canvas.CanvasToScreen(hint.Get<Engine.UI.UiRect>()!.CanvasBox.Centre);
            var top = run.Runtime.Ui.HitTest(centre)?.Owner;
            Assert.True(top == hint, $"frame {frame}: the middle of '{hint.Name}' lies under '{top?.Name ?? "nothing"}'");
            run.Host.RunFrames(1);
        }

        Assert.True(run.Runtime.Ui.PressShortcut(HudShortcuts.Back)); // the frozen hint is on top: it takes the key
        run.Host.RunFrames(3);
        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.False(hint.ActiveInHierarchy);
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
