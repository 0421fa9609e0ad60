/*
 * Covers UI scripts from text to played steps, without starting the executable. UiScript.Parse
 * turns text into steps or throws with the line at fault; UiScriptRunner then works through the
 * steps, one BeforeFrame call ahead of each frame of a HeadlessHost. Menu builds a small screen
 * for the runner and Play drives it until the script finishes or a frame limit is reached. Failure
 * holds the report of the step that went wrong and stays null after a good run.
 */
using Raylib_cs;
using Skyfarer.Desktop.Script;
using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using UiKit = Skyfarer.Engine.UI.Ui;

namespace Skyfarer.Desktop.Tests.Script;

public class UiScriptTests
{
    public static TheoryData<string, string> BadScripts() => new()
    {
        { "tap \"Menu\"", "line 1: unknown step 'tap'" },
        { "\n\nclick", "line 3: 'click' needs an argument" },
        { "key Shoe", "'Shoe' is not a key name" },
        { "key 65", "'65' is not a key name" },
        { "wait soon", "'soon' is not a number of seconds" },
        { "wait -1", "'-1' is not a number of seconds" },
        { "expect Menu shown", "'expect' ends with visible or hidden, not 'shown'" },
        { "expect-text \"Level title/Level", "a quote is not closed" },
        { "click Menu now", "'click' takes 1 argument" },
        { "click Throttle 0.5 1.5", "'1.5' is not a fraction from 0 to 1" },
    };

    /// <summary>
    /// Mistakes are found while parsing, before any step is played, and the message starts with the
    /// file name given to Parse.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadScripts))]
    public void ABadLineIsRefusedWithItsLineAndWhatIsWrong(string text, string expected)
    {
        var error = Assert.Throws<UiScriptException>(() => UiScript.Parse(text, "probe.ui"));
        Assert.Contains(expected, error.Message);
        Assert.StartsWith("probe.ui line", error.Message);
    }

    [Fact]
    public void StepsParseWithQuotedNamesCommentsAndDefaults()
    {
        var script = UiScript.Parse("""
            # open the pause panel
            click "Pause button"
            click Throttle 0.5 0.1
            key F2
            key w 1.5
            wait 0.25
            expect "Pause panel/Menu" visible
            expect-text Speed "0 kts"
            screenshot shots/pause.png
            """, "pause.ui");
        Assert.Equal(new UiStep[]
        {
            new ClickStep(2, "click \"Pause button\"", "Pause button"),
            new ClickStep(3, "click Throttle 0.5 0.1", "Throttle", new System.Numerics.Vector2(0.5f, 0.1f)),
            new KeyStep(4, "key F2", KeyboardKey.F2, 0),
            new KeyStep(5, "key w 1.5", KeyboardKey.W, 1.5),
            new WaitStep(6, "wait 0.25", 0.25),
            new ExpectStep(7, "expect \"Pause panel/Menu\" visible", "Pause panel/Menu", true),
            new ExpectTextStep(8, "expect-text Speed \"0 kts\"", "Speed", "0 kts"),
            new ScreenshotStep(9, "screenshot shots/pause.png", "shots/pause.png"),
        }, script.Steps);
        // It is the screenshot step that makes the script need a window.
        Assert.True(script.NeedsWindow);
    }

    /// <summary>A canvas with a button that shows a panel, and a second button of the same name inside that panel.</summary>
    static HeadlessHost Menu(out SceneObject panel)
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas("Menu");
        var open = UiKit.Button(canvas, "Open", "OPEN", UiLayout.At(UiAnchor.TopLeft, new(20, 20), new(200, 60)));
        var shown = UiKit.Panel(canvas, "Panel", UiLayout.At(UiAnchor.Centre, new(0, 0), new(400, 300)), Engine.Rendering.Color.Black);
        UiKit.Label(shown, "Title", "PAUSED", UiLayout.At(UiAnchor.Top, new(0, 10), new(300, 40)));
        UiKit.Button(shown, "Open", "CLOSE", UiLayout.At(UiAnchor.Bottom, new(0, -10), new(200, 60))).Clicked.Listen(() => shown.Hide());
        // Hidden before the first frame, so a script starts with the button "Menu/Open" in reach
        // and "Panel/Open" hidden.
        shown.Hide();
        open.Clicked.Listen(() => shown.Show());
        host.Runtime.Add(canvas);
        panel = shown;
        return host;
    }

    /// <summary>
    /// BeforeFrame has to run ahead of RunFrame so that the frame sees the step's input. The limit
    /// of 600 frames, ten seconds at 60 a second, ends a script that hangs; the runner then comes
    /// back unfinished, so callers check IsFinished.
    /// </summary>
    static UiScriptRunner Play(HeadlessHost host, string text)
    {
        var runner = new UiScriptRunner(UiScript.Parse(text, "menu.ui"));
        for (int frame = 0; frame < 600 && !runner.IsFinished; frame++)
        {
            runner.BeforeFrame(host.Runtime);
            host.RunFrame();
        }
        return runner;
    }

    [Fact]
    public void ClicksReachTheNamedWidgetThroughTheUiAndChecksReadItsState()
    {
        var host = Menu(out var panel);
        var runner = Play(host, """
            expect Panel hidden
            click Menu/Open
            expect Panel visible
            expect-text Panel/Title PAUSED
            click Panel/Open
            wait 0.5
            expect Panel hidden
            """);
        Assert.Null(runner.Failure);
        Assert.True(runner.IsFinished);
        Assert.False(panel.Active);
        // Rounded to one decimal, the clock must still show the 0.5 of the wait, so the other six
        // steps together may cost no more than a few frames.
        Assert.Equal(0.5, host.Runtime.Time.RealNow, 1);
    }

    /// <summary>
    /// A missing object does not count as hidden, so a misspelt name cannot pass an expect. Text
    /// must match in full: "PAUSE" is not enough for "PAUSED".
    /// </summary>
    public static TheoryData<string, string> FailingSteps() => new()
    {
        { "expect Panel visible", "menu.ui line 1: expect Panel visible: found it hidden" },
        { "expect Nothing hidden", "menu.ui line 1: expect Nothing hidden: there is no object of that name" },
        { "click Panel/Open", "menu.ui line 1: click Panel/Open: it is hidden" },
        { "click Menu/Open\nexpect-text Title PAUSE", "menu.ui line 2: expect-text Title PAUSE: found \"PAUSED\"" },
    };

    [Theory]
    [MemberData(nameof(FailingSteps))]
    public void AFailedStepEndsTheScriptWithTheStepAndWhatWasFound(string text, string report)
    {
        var runner = Play(Menu(out _), text);
        // A failure also counts as finished, so IsFinished alone does not mean success; Failure
        // has to be read as well.
        Assert.True(runner.IsFinished);
        Assert.Equal(report, runner.Failure);
    }

    [Fact]
    public void AClickOnAWidgetCoveredByAnotherLandsOnTheCoverAndFails()
    {
        var host = Menu(out var panel);
        panel.Show();
        // The panel lies over the middle of the screen; a button under it cannot be clicked.
        var canvas = panel.Parent!;
        UiKit.Button(canvas, "Hidden behind", "X", UiLayout.At(UiAnchor.Centre, new(0, 0), new(50, 50)));
        // The new button was added after the panel and would be drawn over it. Taking the panel
        // out and putting it back makes it the canvas's last child.
        panel.Transform.SetParent(null);
        panel.Transform.SetParent(canvas.Transform); // drawn last: on top
        var runner = Play(host, "click \"Hidden behind\"");
        // The click aims at the middle of the button, here the centre of a 1280 × 720 screen, and
        // fails with the name of what lies there.
        Assert.Equal("menu.ui line 1: click \"Hidden behind\": the pointer at (640, 360) lands on 'Panel'", runner.Failure);
    }

    [Fact]
    public void AKeyIsHeldForItsSecondsAndAtLeastOneFrameAndAStopBeforeTheEndIsAFailure()
    {
        var host = new HeadlessHost();
        var runner = new UiScriptRunner(UiScript.Parse("key W\nkey Space 0.5\nwait 10", "keys.ui"));
        var heldW = new List<bool>();
        var heldSpace = new List<bool>();
        // Forty frames are enough for one frame of W and thirty of Space, and end well inside the
        // ten-second wait.
        for (int frame = 0; frame < 40; frame++)
        {
            runner.BeforeFrame(host.Runtime);
            // Read between BeforeFrame and RunFrame, so this is what the coming frame would see as
            // held.
            heldW.Add(runner.HeldKeys.Contains(KeyboardKey.W));
            heldSpace.Add(runner.HeldKeys.Contains(KeyboardKey.Space));
            host.RunFrame();
        }
        Assert.Equal(1, heldW.Count(h => h));
        // Half a second at 60 frames a second is 30 frames.
        Assert.Equal(30, heldSpace.Count(h => h));
        // Stopping during the wait must be reported as a failure; otherwise a run cut short would
        // look like a passed script.
        runner.Stop();
        Assert.Equal("keys.ui line 3: the run ended before this step was done: wait 10", runner.Failure);
    }
}
