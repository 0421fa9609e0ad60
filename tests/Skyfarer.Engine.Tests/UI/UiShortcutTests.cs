using Skyfarer.Engine.Input;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;

namespace Skyfarer.Engine.Tests.UI;

/// <summary>Keys reach on-screen controls by their shortcut id as the mouse would: only what is on show and on top.</summary>
public class UiShortcutTests
{
    readonly HeadlessHost host = new();
    readonly SceneObject canvas = Ui.Canvas("HUD");
    readonly List<string> log = new();
    UiSystem Ui_ => host.Runtime.Ui;

    Button AddButton(SceneObject parent, string name, string id, float x)
    {
        var b = Ui.Button(parent, name, name, UiLayout.At(UiAnchor.TopLeft, new(x, 100), new(100, 50)));
        b.ShortcutId = id;
        b.Clicked.Listen(() => log.Add(name));
        return b;
    }

    [Fact]
    public void APressClicksTheTopMostButtonOfItsIdThatThePointerCouldClick()
    {
        var pause = AddButton(canvas, "pause", "back", 100);
        AddButton(canvas, "other", "fire", 400);
        var panel = Ui.Panel(canvas, "panel", UiLayout.Fill(), new Color(0, 0, 0, 0.6f));
        AddButton(panel, "resume", "back", 600);
        panel.Hide();
        host.Runtime.Add(canvas);

        Assert.True(Ui_.PressShortcut("back"));  // the panel is not up: the pause button
        panel.Show();
        Ui_.PressShortcut("back");               // the panel's button, not the one it covers
        Ui_.PressShortcut("fire");               // covered by the panel: nothing
        panel.Hide();
        pause.Interactable = false;
        Assert.False(Ui_.PressShortcut("back")); // switched off: nothing
        Assert.False(Ui_.PressShortcut("none"));
        Assert.Equal(new[] { "pause", "resume" }, log);
    }

    [Fact]
    public void AButtonThatEndsWhatAnotherStartedAnswersTheRelease()
    {
        var start = AddButton(canvas, "start", "boost", 100);
        var end = AddButton(canvas, "end", "boost", 300);
        end.ClickOnShortcutRelease = true;
        end.Owner.Hide();
        start.Clicked.Listen(() => { start.Owner.Hide(); end.Owner.Show(); });
        host.Runtime.Add(canvas);

        Ui_.PressShortcut("boost");
        Ui_.ReleaseShortcut("boost");
        Ui_.PressShortcut("boost"); // the end button does not answer a press
        Assert.Equal(new[] { "start", "end" }, log);
    }

    [Fact]
    public void HeldIdsHoldTheReachableTouchControlsAndLetGoOfTheRest()
    {
        var group = Ui.Group(canvas, "Arrows", UiLayout.At(UiAnchor.TopLeft, new(0, 0), new(300, 300)));
        var up = Ui.Group(group, "Up", UiLayout.At(UiAnchor.TopLeft, new(0, 0), new(100, 100))).Add<TouchButton>(b => b.ShortcutId = "up");
        var left = Ui.Group(group, "Left", UiLayout.At(UiAnchor.TopLeft, new(150, 0), new(100, 100))).Add<TouchButton>(b => b.ShortcutId = "left");
        var cover = Ui.Panel(canvas, "Cover", UiLayout.At(UiAnchor.TopLeft, new(140, 0), new(200, 200)), Color.Black);
        host.Runtime.Add(canvas);

        Ui_.HoldShortcuts(new HashSet<string> { "up", "left" });
        Assert.True(up.IsHeld);
        Assert.False(left.IsHeld); // under the cover
        cover.Hide();
        Ui_.HoldShortcuts(new HashSet<string> { "left" });
        Assert.False(up.IsHeld);
        Assert.True(left.IsHeld);
        group.Hide();
        Assert.False(left.ShortcutHeld); // hidden: let go at once
    }
}
