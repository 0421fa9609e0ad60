/*
 * Covers choosing a control scheme on the panel and how that panel and the pause share the time
 * scale. The panel stops time altogether with a scale of 0, while a pause sets PausedTimeScale,
 * and closing either must bring back the scale that belongs to what lies behind it. The tests
 * press shortcuts through the UI, so they also check that the topmost panel gets the key.
 */
using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Game.Hud;

using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Hud;

/// <summary>The control-scheme panel a first-time player meets, and pausing with the schemes at hand.</summary>
public sealed class SchemePanelAndPauseTests
{
    [Fact]
    public void APlayerWhoHasNotChosenIsAskedOnceWithTheGameWaitingAndFliesTheirChoice()
    {
        var run = new MissionRun(GameMode.Easy, 6, aircraft: 0, scheme: ControlSchemes.None);
        run.Host.RunFrames(2);
        var h = UIHandler.ins!;
        Assert.True(h.controlSelectionPanal!.ActiveInHierarchy);
        Assert.Equal(0f, run.Runtime.Time.Scale);
        // At scale 0 the frames still run but add nothing to the game clock, so the two readings
        // can be compared exactly.
        double frozenAt = run.Runtime.Time.Now;
        run.Host.RunSeconds(1);
        Assert.Equal(frozenAt, run.Runtime.Time.Now);

        h.tilt_option();
        run.Runtime.Ui.PressShortcut(HudShortcuts.Back); // OK
        Assert.False(h.controlSelectionPanal.ActiveInHierarchy);
        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.Equal(ControlSchemes.Tilt, UIHandler.setContol);
        Assert.False(h.arrows_option!.ActiveInHierarchy);

        // A new mission stands for the player's next flight, with the scheme given as already
        // chosen. UIHandler.ins has to be read again, since h still belongs to the first mission.
        var next = new MissionRun(GameMode.Easy, 6, aircraft: 0, scheme: ControlSchemes.Tilt);
        next.Host.RunFrames(2);
        Assert.False(UIHandler.ins!.controlSelectionPanal!.ActiveInHierarchy); // chosen: not asked again
    }

    [Theory]
    [InlineData(ControlSchemes.Arrows, true)]
    [InlineData(ControlSchemes.Tilt, false)]
    public void PauseStillsTheGameAndResumeBringsBackTheArrowsOnlyInTheArrowsScheme(int scheme, bool arrowsBack)
    {
        var run = new MissionRun(GameMode.Easy, 6, aircraft: 0, scheme);
        run.Host.RunFrames(3);
        var h = UIHandler.ins!;
        h.gp_PauseBtn!.Clicked.Invoke();
        Assert.Equal(UIHandler.PausedTimeScale, run.Runtime.Time.Scale);
        Assert.True(h.pause_resume!.Owner.ActiveInHierarchy);
        Assert.False(h.arrows_option!.Active);
        Assert.True(h.stopTimer);

        run.Runtime.Ui.PressShortcut(HudShortcuts.Back); // Esc: the pause panel's resume is on top
        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.False(h.pause_resume.Owner.ActiveInHierarchy);
        // Compared with the row's flag because the arrows are hidden by every pause, but only the
        // arrows scheme has them to bring back.
        Assert.Equal(arrowsBack, h.arrows_option.Active);
        Assert.False(h.stopTimer);
    }

    [Fact]
    public void ConfirmingTheSchemePanelOpenedFromThePauseLeavesTheGamePaused()
    {
        var run = new MissionRun(GameMode.Easy, 6, aircraft: 0);
        run.Host.RunFrames(3);
        var h = UIHandler.ins!;
        h.PauseUnPause(true);
        run.Runtime.Ui.PressShortcut(HudShortcuts.Controls); // the pause panel's button
        Assert.True(h.controlSelectionPanal!.ActiveInHierarchy);
        // Opening the panel over the pause takes the scale from PausedTimeScale down to 0.
        // Confirming must return it to PausedTimeScale, because 1 would let the game run on behind
        // the pause panel.
        Assert.Equal(0f, run.Runtime.Time.Scale);
        run.Runtime.Ui.PressShortcut(HudShortcuts.TiltScheme);
        // Back must reach the scheme panel on top. If the pause panel's resume took it, the scale
        // below would be 1.
        run.Runtime.Ui.PressShortcut(HudShortcuts.Back);
        Assert.Equal(UIHandler.PausedTimeScale, run.Runtime.Time.Scale); // still paused behind the pause panel
        Assert.True(h.pause_resume!.Owner.ActiveInHierarchy);
        Assert.Equal(ControlSchemes.Tilt, UIHandler.setContol);
    }
}
