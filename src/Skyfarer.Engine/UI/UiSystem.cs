using System.Numerics;
using Skyfarer.Engine.Collections;

namespace Skyfarer.Engine.UI;

/// <summary>
/// The runtime's screen UI: its canvases, the draw list, and pointer routing. Pointer positions
/// are window pixels; each canvas converts them with its fit (headless, canvas units and pixels are
/// the same). A press goes to the top-most widget that catches the pointer: if that widget (or the
/// nearest parent that takes pointer events) is an enabled handler it receives the press, else the
/// press is swallowed, so an open panel shields the buttons beneath it.
/// </summary>
public sealed class UiSystem
{
    /// <summary>Canvas units a press may move before it counts as a drag (and can become a scroll).</summary>
    public const float DragThreshold = 8f;
    const int MaxPointers = 10;

    readonly List<Canvas> canvases = new();
    readonly FlatList<UiDrawItem> drawList = new();
    readonly PointerState[] pointers = new PointerState[MaxPointers];
    bool canvasOrderDirty;
    UiWidget? hovered;

    internal UiSystem() { }

    struct PointerState
    {
        public bool Down;
        public UiWidget? Pressed;
        public Vector2 StartScreen, LastScreen;
        public bool Dragging;
        public bool BecameScroll;
    }

    /// <summary>Active canvases in draw order.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (canvasOrderDirty)
            {
                // Stable: equal sort orders keep the order in which the canvases came alive.
                var ordered = canvases.OrderBy(c => c.SortOrder).ToList();
                canvases.Clear();
                canvases.AddRange(ordered);
                canvasOrderDirty = false;
            }
            return canvases;
        }
    }

    /// <summary>Rebuilds and returns the draw list (canvases by sort order, hierarchy order within).</summary>
    public IReadOnlyList<UiDrawItem> BuildDrawList()
    {
        var list = Canvases;
        for (int i = 1; i < list.Count && !canvasOrderDirty; i++)
            if (list[i - 1].SortOrder > list[i].SortOrder) canvasOrderDirty = true;
        UiDrawList.Build(Canvases, drawList);
        return drawList;
    }

    /// <summary>Fits every canvas to the window.</summary>
    public void FitCanvases(float windowWidth, float windowHeight)
    {
        foreach (var c in canvases) c.FitTo(windowWidth, windowHeight);
    }

    internal void AddCanvas(Canvas c)
    {
        canvases.Add(c);
        canvasOrderDirty = true;
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    // ---- hit testing ----

    /// <summary>The top-most widget under the window position that catches the pointer, or null.</summary>
    public UiWidget? HitTest(Vector2 screen)
    {
        BuildDrawList();
        return HitIndex(screen) is int i and >= 0 ? drawList[i].Widget : null;
    }

    int HitIndex(Vector2 screen)
    {
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var item = drawList[i];
            if (item.Widget.RaycastTarget && item.IsVisibleAt(item.Canvas.ScreenToCanvas(screen))) return i;
        }
        return -1;
    }

    /// <summary>The widget that takes the pointer for a hit: the hit widget or the nearest parent that handles pointers.</summary>
    static UiWidget? HandlerFor(UiWidget hit)
    {
        for (var o = hit.Owner; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is UiWidget { HandlesPointer: true } w && w.IsActiveAndEnabled) return w;
            if (o.Get<Canvas>() is not null) break;
        }
        return null;
    }

    UiWidget? HandlerAt(Vector2 screen)
    {
        int i = HitIndex(screen);
        return i < 0 ? null : HandlerFor(drawList[i].Widget);
    }

    /// <summary>The handler's draw item (for its canvas and box), or null if it is not on show.</summary>
    UiDrawItem? ItemOf(UiWidget w)
    {
        for (int i = drawList.Count - 1; i >= 0; i--)
            if (drawList[i].Widget == w) return drawList[i];
        return null;
    }

    bool TryEvent(UiWidget w, int id, Vector2 screen, Vector2 screenDelta, float pressure, out UiPointerEvent e)
    {
        if (ItemOf(w) is not { } item) { e = default; return false; }
        var c = item.Canvas;
        e = new UiPointerEvent(id, c.ScreenToCanvas(screen), screenDelta / c.Scale, pressure, item.Box);
        return true;
    }

    // ---- pointer routing ----

    /// <summary>A pointer (0: the mouse; others: touches) went down at a window position.</summary>
    public void PointerDown(int id, Vector2 screen, float pressure = 0f)
    {
        if ((uint)id >= MaxPointers) return;
        ref var p = ref pointers[id];
        if (p.Down) PointerUp(id, p.LastScreen);
        BuildDrawList();
        var handler = HandlerAt(screen);
        p = new PointerState { Down = true, StartScreen = screen, LastScreen = screen };
        if (handler is null || !handler.AcceptsPointer) return;
        p.Pressed = handler;
        handler.IsPressed = true;
        if (TryEvent(handler, id, screen, Vector2.Zero, pressure, out var e)) handler.HandlePointerDown(e);
    }

    /// <summary>A pointer moved (pressed or not: pointer 0 also drives hovering).</summary>
    public void PointerMove(int id, Vector2 screen, float pressure = 0f)
    {
        if ((uint)id >= MaxPointers) return;
        BuildDrawList();
        if (id == 0) UpdateHover(screen);
        ref var p = ref pointers[id];
        if (!p.Down) return;
        var delta = screen - p.LastScreen;
        p.LastScreen = screen;
        if (p.Pressed is not { } w) return;
        if (!w.AcceptsPointer) { Release(ref p); return; }
        if (!TryEvent(w, id, screen, delta, pressure, out var e)) return;
        if (!p.Dragging && Vector2.Distance(screen, p.StartScreen) / CanvasScale(w) > DragThreshold) p.Dragging = true;
        if (w.WantsDrag) { w.HandlePointerDrag(e); return; }
        if (p.Dragging && ScrollParentOf(w) is { } scroll)
        {
            // The press turns into a scroll of the list the widget sits in: the widget lets go, no click.
            w.HandlePointerUp(e);
            w.IsPressed = false;
            p.Pressed = scroll;
            p.BecameScroll = true;
            scroll.IsPressed = true;
            if (TryEvent(scroll, id, screen, screen - p.StartScreen, pressure, out var se)) scroll.HandlePointerDrag(se);
        }
    }

    /// <summary>A pointer went up: the pressed widget is released, and clicked if the pointer is still over it.</summary>
    public void PointerUp(int id, Vector2 screen)
    {
        if ((uint)id >= MaxPointers) return;
        ref var p = ref pointers[id];
        if (!p.Down) return;
        BuildDrawList();
        var w = p.Pressed;
        bool clicked = w is not null && !p.BecameScroll && w.AcceptsPointer && HandlerAt(screen) == w;
        if (w is not null && TryEvent(w, id, screen, screen - p.LastScreen, 0f, out var e))
        {
            w.HandlePointerUp(e);
            w.IsPressed = false;
            if (clicked) w.HandleClick(e);
        }
        else if (w is not null) w.IsPressed = false;
        p = default;
    }

    /// <summary>
    /// Turns the mouse wheel over a window position (positive: away from the player): the list under
    /// it shows earlier items. False when no list lies under the pointer, so the wheel is free for
    /// something else (a camera's zoom).
    /// </summary>
    public bool Wheel(Vector2 screen, float notches)
    {
        BuildDrawList();
        int i = HitIndex(screen);
        if (i < 0 || notches == 0f) return false;
        for (var o = drawList[i].Widget.Owner; o != null; o = o.Parent)
            if (o.Get<ScrollView>() is { IsActiveAndEnabled: true } sv && ItemOf(sv) is { } item)
            {
                var step = notches * sv.WheelStep;
                sv.ScrollBy(sv.Vertical ? new Vector2(0, step) : new Vector2(step, 0), item.Box);
                return true;
            }
        return false;
    }

    /// <summary>Whether a widget that catches the pointer, and is not a backdrop, lies on top under the window position.</summary>
    public bool IsPointerOverUi(Vector2 screen)
    {
        BuildDrawList();
        int i = HitIndex(screen);
        return i >= 0 && !drawList[i].Widget.IsBackdrop;
    }

    // ---- shortcuts ----

    /// <summary>
    /// A shortcut's key went down: the top-most widget of that id the pointer could click now (on
    /// show, interactable, not covered at its centre) takes the press, so one key serves several
    /// buttons that are never on top together (pause, then the pause panel's resume). False when
    /// no such widget is on show.
    /// </summary>
    public bool PressShortcut(string id)
    {
        if (TopReachable(id) is not { } w) return false;
        w.HandleShortcutPress();
        return true;
    }

    /// <summary>A shortcut's key went up: as <see cref="PressShortcut"/>, for the widgets that answer the release.</summary>
    public bool ReleaseShortcut(string id)
    {
        if (TopReachable(id) is not { } w) return false;
        w.HandleShortcutRelease();
        return true;
    }

    /// <summary>
    /// Holds the widgets on show whose shortcut id is in <paramref name="held"/> and that the pointer
    /// could press now (a panel over them shields them from keys too); lets go of every other one.
    /// </summary>
    public void HoldShortcuts(IReadOnlySet<string> held)
    {
        BuildDrawList();
        for (int i = 0; i < drawList.Count; i++)
            if (drawList[i].Widget is Selectable { ShortcutId: { } id } s)
                s.ShortcutHeld = held.Contains(id) && Reachable(drawList[i], s);
    }

    Selectable? TopReachable(string id)
    {
        BuildDrawList();
        for (int i = drawList.Count - 1; i >= 0; i--)
            if (drawList[i].Widget is Selectable s && s.ShortcutId == id && Reachable(drawList[i], s)) return s;
        return null;
    }

    /// <summary>The pointer could press the widget now: it takes the pointer and is what lies on top at its centre.</summary>
    bool Reachable(in UiDrawItem item, Selectable s) =>
        s.AcceptsPointer && HandlerAt(item.Canvas.CanvasToScreen(item.Box.Centre)) == s;

    internal void ReleaseCapture(UiWidget w)
    {
        for (int i = 0; i < pointers.Length; i++)
            if (pointers[i].Pressed == w) Release(ref pointers[i]);
        w.IsPressed = false;
    }

    static void Release(ref PointerState p)
    {
        if (p.Pressed is { } w) w.IsPressed = false;
        p.Pressed = null;
    }

    void UpdateHover(Vector2 screen)
    {
        var h = HandlerAt(screen);
        if (h is { AcceptsPointer: false }) h = null;
        if (h == hovered) return;
        if (hovered is not null) hovered.IsHovered = false;
        hovered = h;
        if (h is not null) h.IsHovered = true;
    }

    float CanvasScale(UiWidget w) => ItemOf(w)?.Canvas.Scale ?? 1f;

    static ScrollView? ScrollParentOf(UiWidget w)
    {
        for (var o = w.Owner.Parent; o != null; o = o.Parent)
            if (o.Get<ScrollView>() is { IsActiveAndEnabled: true } sv) return sv;
        return null;
    }
}
