/*
 * Checks which widget a pointer or wheel event reaches, by sending events straight to the UI
 * system of a headless runtime. AddButton makes 100×50 buttons that write their name to a log when
 * clicked, and Click sends a down and an up at one point, so the log's order shows where each
 * click went. A test builds its widgets first and adds the canvas to the runtime before sending
 * events. xUnit makes a new instance of the class for each test case, so the host and canvas
 * fields start fresh.
 */
using System.Numerics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;

namespace Skyfarer.Engine.Tests.UI;

public class UiRoutingTests
{
    readonly HeadlessHost host = new();
    readonly SceneObject canvas = Ui.Canvas("HUD");
    UiSystem Ui_ => host.Runtime.Ui;

    Button AddButton(SceneObject parent, string name, float x, float y, List<string> log)
    {
        var b = Ui.Button(parent, name, name, UiLayout.At(UiAnchor.TopLeft, new(x, y), new(100, 50)));
        b.Clicked.Listen(() => log.Add(name));
        return b;
    }

    void Click(float x, float y)
    {
        Ui_.PointerDown(0, new(x, y));
        Ui_.PointerUp(0, new(x, y));
    }

    [Fact]
    public void ClickGoesToTheTopMostWidgetAndPanelsShieldWhatIsBeneath()
    {
        var log = new List<string>();
        AddButton(canvas, "under", 100, 100, log);
        var over = AddButton(canvas, "over", 150, 100, log); // later sibling: drawn on top
        var panel = Ui.Panel(canvas, "panel", UiLayout.Fill(), new Color(0, 0, 0, 0.5f));
        AddButton(panel, "onPanel", 500, 500, log);
        host.Runtime.Add(canvas);

        // The point also lies inside "under", which spans x 100 to 200, but the panel fills the
        // canvas above it and takes the click.
        Click(120, 120); // only the panel is there: swallowed
        Click(510, 510);
        panel.Hide();
        Click(120, 120);
        // x 170 lies in "under" (100 to 200) and in "over" (150 to 250); the later sibling wins.
        Click(170, 120); // overlap of both buttons
        Click(510, 510); // the hidden panel's button is gone
        over.Interactable = false;
        Click(170, 120); // a disabled button on top still covers the other one
        over.Owner.Hide();
        Click(170, 120);

        // Seven clicks leave four entries: the panel, the hidden button and the disabled button
        // each swallow or lose one.
        Assert.Equal(new[] { "onPanel", "under", "over", "under" }, log);
    }

    [Fact]
    public void ClickNeedsDownAndUpOnTheSameWidget()
    {
        var log = new List<string>();
        var a = AddButton(canvas, "a", 0, 0, log);
        AddButton(canvas, "b", 300, 0, log);
        host.Runtime.Add(canvas);

        Ui_.PointerDown(0, new(10, 10));
        Assert.True(a.IsPressed);
        Ui_.PointerMove(0, new(310, 10));
        // Released over "b" after a press on "a": neither may click, and "a" must still drop its
        // pressed state.
        Ui_.PointerUp(0, new(310, 10));
        Assert.False(a.IsPressed);

        Ui_.PointerDown(0, new(10, 10));
        a.Interactable = false; // switched off while held
        // Down and up are on the same button this time, so only its being switched off can stop
        // the click.
        Ui_.PointerUp(0, new(10, 10));

        Assert.Empty(log);
    }

    [Fact]
    public void HoverAndPressSetTheLookOfTheButtonsImage()
    {
        var b = AddButton(canvas, "a", 0, 0, new List<string>());
        host.Runtime.Add(canvas);
        // The tints are read with no frame run in between, so the state has to follow the events
        // at once.
        Assert.Equal(b.NormalTint, b.StateTint);
        Ui_.PointerMove(0, new(10, 10));
        Assert.Equal(b.HoverTint, b.StateTint);
        Ui_.PointerDown(0, new(10, 10));
        Assert.Equal(b.PressedTint, b.StateTint);
        Ui_.PointerUp(0, new(10, 10));
        // Letting go leaves the pointer over the button, so it must also move away before the
        // normal tint returns.
        Ui_.PointerMove(0, new(500, 500));
        Assert.Equal(b.NormalTint, b.StateTint);
        b.Interactable = false;
        Assert.Equal(b.DisabledTint, b.StateTint);
    }

    [Fact]
    public void DraggingAButtonInsideAScrollViewScrollsInsteadOfClicking()
    {
        var log = new List<string>();
        // The content is 1000 wide in a 400 wide viewport, so its x position can range from 0 down
        // to 400 - 1000 = -600.
        var view = Ui.ScrollView(canvas, "levels", UiLayout.At(UiAnchor.TopLeft, new(0, 0), new(400, 100)), new(1000, 100));
        AddButton(view.Content!.Owner, "level1", 0, 0, log);
        AddButton(view.Content.Owner, "level9", 900, 0, log); // outside the viewport: clipped
        host.Runtime.Add(canvas);

        Click(910, 10); // seen nowhere, so not hit
        Ui_.PointerDown(0, new(50, 20));
        // The moves add up to 20 - 50 - 50 = -100 and the content ends at exactly -100, so the
        // first move counts in full and no distance is lost to telling a drag from a click.
        Ui_.PointerMove(0, new(20, 20));
        Ui_.PointerMove(0, new(-50, 20));
        Ui_.PointerUp(0, new(-50, 20));
        Assert.Equal(new Vector2(-100, 0), view.ContentPosition);
        Assert.Empty(log);

        // The content never uncovers the viewport: a long drag stops at the content's end.
        Ui_.PointerDown(0, new(300, 20));
        Ui_.PointerMove(0, new(-2000, 20));
        Ui_.PointerUp(0, new(-2000, 20));
        // Unclamped, the drag of -2300 would carry the content from -100 to -2400.
        Assert.Equal(new Vector2(-600, 0), view.ContentPosition);
        Click(350, 10); // level9 now shows at x 300–400
        Assert.Equal(new[] { "level9" }, log);

        // The result tells whether a scroll view used the wheel, which lets the caller keep an
        // unused turn for something else.
        Assert.True(Ui_.Wheel(new(200, 50), 1f)); // towards earlier items
        Assert.Equal(new Vector2(-600 + view.WheelStep, 0), view.ContentPosition);
        Assert.False(Ui_.Wheel(new(200, 300), 1f)); // not over the list: the wheel is free for the camera
        Assert.Equal(new Vector2(-600 + view.WheelStep, 0), view.ContentPosition);

        // Scrolling to a place moves the content only as far as it goes.
        view.ScrollTo(new Vector2(-5000, 0));
        Assert.Equal(new Vector2(-600, 0), view.ContentPosition);
        view.ScrollTo(new Vector2(300, 0));
        Assert.Equal(Vector2.Zero, view.ContentPosition);
        view.ScrollTo(new Vector2(-250, 0));
        Assert.Equal(new Vector2(-250, 0), view.ContentPosition);
    }

    [Fact]
    public void APressAreaTellsItsPressAndReleaseAndKeepsTheDragToItself()
    {
        var log = new List<string>();
        var area = Ui.Group(canvas, "Drag area", UiLayout.Fill()).Add<PressArea>();
        area.Pressed.BindScene(() => log.Add("pressed"));
        area.Released.BindScene(() => log.Add("released"));
        host.Runtime.Add(canvas);

        // The move in between adds no entry, and the release is told although it comes far from
        // the press.
        Ui_.PointerDown(0, new(400, 300));
        Ui_.PointerMove(0, new(700, 320));
        Ui_.PointerUp(0, new(900, 500));
        Assert.Equal(new[] { "pressed", "released" }, log);

        // Hidden while held, it lets go then.
        Ui_.PointerDown(0, new(400, 300));
        area.Owner.Hide();
        // The second "released" comes from Hide alone, as no PointerUp is sent for that press.
        Assert.Equal(new[] { "pressed", "released", "pressed", "released" }, log);
    }

    [Fact]
    public void HigherSortOrderCanvasIsHitFirstAndADisabledCanvasIsIgnored()
    {
        var log = new List<string>();
        var top = Ui.Canvas("Top", sortOrder: 5);
        AddButton(top, "top", 0, 0, log);
        AddButton(canvas, "bottom", 0, 0, log);
        // Both buttons cover the same spot, so only the canvas order can decide. Adding "Top"
        // first rules out that the canvas added last simply wins.
        host.Runtime.Add(top);     // comes alive first but sorts later
        host.Runtime.Add(canvas);
        Click(10, 10);
        // Takes effect on the very next click, without a frame in between.
        top.Get<Canvas>()!.Enabled = false;
        Click(10, 10);
        Assert.Equal(new[] { "top", "bottom" }, log);
    }

    [Fact]
    public void ADragAreaBehindTheUiTakesOnlyTheDragsTheUiLeavesAndIsNotUiForTheWheel()
    {
        var log = new List<string>();
        // Created before the button, so the button is the later sibling and lies above the drag
        // area.
        var area = new SceneObject("drag", canvas);
        UiLayout.Fill().ApplyTo(area.Add<UiRect>());
        var drags = new List<Vector2>();
        area.Add<DragArea>().OnDrag.Listen(e => drags.Add(e.Delta));
        AddButton(canvas, "button", 100, 100, log);
        host.Runtime.Add(canvas);

        Ui_.PointerDown(0, new(600, 400));
        Ui_.PointerMove(0, new(610, 395));
        Ui_.PointerMove(0, new(630, 405));
        Ui_.PointerUp(0, new(630, 405));
        Ui_.PointerDown(0, new(120, 120)); // on the button: the button's press, no drag
        Ui_.PointerMove(0, new(140, 120));
        Ui_.PointerUp(0, new(140, 120));

        // Each delta runs from the event before it, not from the press: 600 to 610, then 610 to
        // 630. The release at the same point adds none.
        Assert.Equal(new[] { new Vector2(10, -5), new Vector2(20, 10) }, drags);
        // The drag area covers this point and took a drag there, yet it does not count as UI; the
        // button does.
        Assert.False(Ui_.IsPointerOverUi(new(600, 400)));
        Assert.True(Ui_.IsPointerOverUi(new(120, 120)));
    }
}
