using System.Globalization;
using Raylib_cs;
using Skyfarer.Engine;
using Skyfarer.Engine.UI;

namespace Skyfarer.Desktop.Script;

/// <summary>
/// Plays a <see cref="UiScript"/> against a running game, one frame at a time: call
/// <see cref="BeforeFrame"/> before each frame's input is read. Clicks and checks happen between
/// frames, waits and held keys last their seconds of frames (not slowed by the game's time scale,
/// so a paused game does not stall a script), and a screenshot step waits for the window to save
/// the frame (<see cref="ScreenshotTaken"/>). The first failed step ends the script with a report
/// of the step and what was found.
/// </summary>
public sealed class UiScriptRunner
{
    readonly UiScript script;
    readonly HashSet<KeyboardKey> held = new();
    int next;
    double? stepStarted;

    public UiScriptRunner(UiScript script) => this.script = script;

    /// <summary>Keys a step holds now; the desktop's input reads them with the real ones.</summary>
    public IReadOnlySet<KeyboardKey> HeldKeys => held;

    /// <summary>The file a screenshot step waits for, or null.</summary>
    public string? PendingScreenshot => next < script.Steps.Count && script.Steps[next] is ScreenshotStep s ? s.File : null;

    public bool IsFinished => next >= script.Steps.Count || Failure is not null;

    /// <summary>What went wrong, naming the step; null while the script runs or once it has passed.</summary>
    public string? Failure { get; private set; }

    /// <summary>The script stopped before its end (the run's time ran out): a failure of its own.</summary>
    public void Stop()
    {
        if (IsFinished) return;
        var step = script.Steps[next];
        Failure = $"{script.Name} line {step.Line}: the run ended before this step was done: {step.Text}";
    }

    /// <summary>Runs the steps due before this frame, up to the first that takes frames.</summary>
    public void BeforeFrame(Runtime runtime)
    {
        double now = runtime.Time.RealNow;
        while (!IsFinished)
        {
            var step = script.Steps[next];
            switch (step)
            {
                case ClickStep click:
                    if (Click(runtime, click) is { } missed) { Fail(step, missed); return; }
                    break;
                case KeyStep key:
                    if (stepStarted is null)
                    {
                        stepStarted = now;
                        held.Add(key.Key);
                        return;
                    }
                    // Held through at least one frame, then for its seconds; then one frame up, so
                    // the game sees the release before anything presses the key again.
                    if (now <= stepStarted || now < stepStarted + key.Seconds - Epsilon) return;
                    if (held.Remove(key.Key)) return;
                    break;
                case WaitStep wait:
                    stepStarted ??= now;
                    if (now < stepStarted + wait.Seconds - Epsilon) return;
                    break;
                case ExpectStep expect:
                    if (Check(runtime, expect) is { } wrong) { Fail(step, wrong); return; }
                    break;
                case ExpectTextStep expect:
                    if (CheckText(runtime, expect) is { } wrongText) { Fail(step, wrongText); return; }
                    break;
                case ScreenshotStep:
                    return;
            }
            Advance();
        }
    }

    /// <summary>The window has saved the frame the screenshot step waited for.</summary>
    public void ScreenshotTaken()
    {
        if (PendingScreenshot is not null) Advance();
    }

    // Half a 1/60 s frame: a wait of whole frames ends on the frame it should, whatever the rounding.
    const double Epsilon = 1.0 / 120.0;

    void Advance()
    {
        next++;
        stepStarted = null;
    }

    void Fail(UiStep step, string found)
    {
        held.Clear();
        Failure = $"{script.Name} line {step.Line}: {step.Text}: {found}";
    }

    /// <summary>Clicks the first shown object of that name (its middle, or the step's point), as the mouse would; null when the click landed on it.</summary>
    static string? Click(Runtime runtime, ClickStep click)
    {
        var targets = UiTargets.All(runtime, click.Target);
        if (targets.Count == 0) return "there is no object of that name";
        if (targets.FirstOrDefault(o => o.ActiveInHierarchy) is not { } target) return "it is hidden";
        if (target.FindInParents<Canvas>() is not { } canvas || BoxOf(target) is not { } box) return "it is not on a canvas";
        var screen = canvas.CanvasToScreen(click.At is { } at ? box.Min + box.Size * at : box.Centre);
        var ui = runtime.Ui;
        var hit = ui.HitTest(screen);
        if (hit is null || !(IsUnder(hit.Owner, target) || IsUnder(target, hit.Owner)))
            return string.Create(CultureInfo.InvariantCulture, $"the pointer at ({screen.X:0}, {screen.Y:0}) lands on {(hit is null ? "nothing" : $"'{hit.Owner.Name}'")}");
        ui.PointerMove(0, screen);
        ui.PointerDown(0, screen);
        ui.PointerUp(0, screen);
        return null;
    }

    static string? Check(Runtime runtime, ExpectStep expect)
    {
        var targets = UiTargets.All(runtime, expect.Target);
        if (targets.Count == 0) return "there is no object of that name";
        bool shown = targets.Any(o => o.ActiveInHierarchy);
        return shown == expect.Visible ? null : shown ? "found it visible" : "found it hidden";
    }

    static string? CheckText(Runtime runtime, ExpectTextStep expect)
    {
        var targets = UiTargets.All(runtime, expect.Target);
        if (targets.Count == 0) return "there is no object of that name";
        var shown = targets.FirstOrDefault(o => o.ActiveInHierarchy) ?? targets[0];
        if (shown.FindInChildren<Label>(includeInactive: true) is not { } label) return "it has no text";
        return label.Text == expect.Expected ? null : $"found \"{label.Text}\"";
    }

    /// <summary>The object's box in its canvas: its own rect's, else that of the nearest parent with one.</summary>
    static UiBox? BoxOf(SceneObject o)
    {
        for (var at = o; at is not null; at = at.Parent)
            if (at.Get<UiRect>() is { } rect) return rect.CanvasBox;
        return null;
    }

    static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var at = o; at is not null; at = at.Parent)
            if (at == root) return true;
        return false;
    }
}
