using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Hud;

/// <summary>The held boost: its engine power, its drain and gauge, the "perfect" window, and its button after the reserve runs dry.</summary>
public sealed class BoostTests
{
    readonly MissionRun run = new(GameMode.Easy, 6, aircraft: 0);
    UIHandler H => UIHandler.ins!;
    Image Gauge => H.boostFillUp!.Get<Image>()!;

    /// <summary>A frame of <paramref name="frameTime"/>, after which a boost step drains by that frame time.</summary>
    void Frame(float frameTime)
    {
        run.Host.FrameTime = frameTime;
        run.Host.RunFrame();
    }

    public BoostTests()
    {
        run.Host.RunFrames(3);
        H.nosBtnActive!.Show();
    }

    [Theory]
    [InlineData(25f, 75f)]
    [InlineData(50f, 150f)]
    [InlineData(75f, 75f)] // a boost already running is not multiplied again
    public void PressingTheBoostTriplesAnEngineOfFiftyOrLessAndLettingGoRestoresTwentyFive(float before, float during)
    {
        var plane = AeroplaneController.ins!;
        plane.m_MaxEnginePower = before;
        H.ApplyNOS(true);
        Assert.Equal(during, plane.m_MaxEnginePower);
        Assert.True(H.raceBoost);
        Assert.False(H.boosterButton!.Get<Button>()!.Interactable);
        H.ApplyNOS(false);
        Assert.Equal(UIHandler.NormalPower, plane.m_MaxEnginePower);
        Assert.False(H.raceBoost);
        Assert.True(H.boosterButton.Get<Button>()!.Interactable);
    }

    [Theory]
    [InlineData(0.72f, 0.012f, "71%", true)]   // 0.708: inside the window
    [InlineData(0.715f, 0.004f, "71%", false)] // 0.711: just past it
    [InlineData(0.71f, 0.011f, "70%", false)]  // 0.699: not yet in it
    public void ADrainStepShowsTheDrainedReserveAndThePerfectBannerInsideItsWindow(float reserve, float frameTime, string text, bool banner)
    {
        Gauge.FillAmount = reserve;
        Frame(frameTime);
        H.NosPress();
        Assert.Equal(reserve - frameTime, H.boostAmount, 5);
        Assert.Equal(text, H.boostPercentage!.Text);
        Assert.Equal(banner, H.perfectFlyActive!.Active);
        if (banner) Assert.Contains(H.perfectFlyText!.Text, UIHandler.PerfectTexts);
        // The gauge follows the drain by 20 × frame time of the way.
        Assert.Equal(reserve + (H.boostAmount - reserve) * 20f * frameTime, Gauge.FillAmount, 5);
    }

    [Fact]
    public void AnEmptyReserveEndsTheBoostKeepsTheLastPercentageAndAPickUpBringsTheButtonBack()
    {
        Gauge.FillAmount = 0.3f;
        Frame(1f / 60f);
        H.NosPress();
        string shown = H.boostPercentage!.Text;
        Gauge.FillAmount = 0.005f;
        Frame(0.02f);
        H.NosPress();
        Assert.True(H.boostAmount < 0f);
        Assert.Equal(shown, H.boostPercentage.Text); // never a negative percentage
        Assert.Equal(0f, Gauge.FillAmount);
        Assert.False(H.nosButton!.Interactable);
        Assert.False(H.nosBtnActive!.Active);
        Assert.Equal(UIHandler.NormalPower, AeroplaneController.ins!.m_MaxEnginePower);

        // A boost pick-up refills the gauge and shows the boost again: the button works again.
        Gauge.FillAmount = 1f;
        H.nosBtnActive.Show();
        Frame(1f / 60f);
        Assert.True(H.nosButton.Interactable);
    }

    [Fact]
    public void HoldingTheBoostButtonByItsKeyBoostsWhileHeldAndTheCameraShakes()
    {
        var camera = H.MainCamera!;
        H.nosButton!.ShortcutHeld = true;
        Frame(1f / 60f);
        Frame(1f / 60f);
        Assert.Equal(75f, AeroplaneController.ins!.m_MaxEnginePower);
        Assert.True(Gauge.FillAmount < 1f);
        Assert.True(camera.Get<Game.Behaviours.CameraShake>()!.Enabled && camera.Get<Game.Behaviours.MotionBlur>()!.Enabled);
        H.nosButton.ShortcutHeld = false;
        Frame(1f / 60f);
        Assert.Equal(UIHandler.NormalPower, AeroplaneController.ins.m_MaxEnginePower);
        Assert.False(camera.Get<Game.Behaviours.CameraShake>()!.Enabled);
    }
}
