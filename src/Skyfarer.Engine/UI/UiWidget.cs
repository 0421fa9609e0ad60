using System.Numerics;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Engine.UI;

/// <summary>What a pointer did, in the canvas of the widget that receives it.</summary>
public readonly record struct UiPointerEvent(int PointerId, Vector2 Position, Vector2 Delta, float Pressure, UiBox WidgetBox);

/// <summary>
/// Base of everything drawn or touched on a canvas. A widget's box is its object's
/// <see cref="UiRect"/>; an object without one covers its parent's box.
/// </summary>
public abstract class UiWidget : Component
{
    UiRect? rect;

    /// <summary>Whether the widget catches the pointer (and so hides what lies beneath it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The object's rect, added (stretched over the parent) if it has none yet.</summary>
    public UiRect Rect => rect is { IsDestroyed: false } ? rect : rect = Owner.Get<UiRect>() ?? Owner.Add<UiRect>(r => UiLayout.Fill().ApplyTo(r));

    /// <summary>True for widgets that take pointer events themselves (buttons, sliders, scroll views, touch controls).</summary>
    public virtual bool HandlesPointer => false;

    /// <summary>Whether the widget reacts now; a handler that does not still swallows the pointer.</summary>
    public virtual bool AcceptsPointer => HandlesPointer && IsActiveAndEnabled;

    /// <summary>True if pointer movement while pressed goes to this widget (sliders, sticks, scrolling).</summary>
    public virtual bool WantsDrag => false;

    /// <summary>A widget behind the UI that stands for the scene under it: the pointer over it is not over the UI.</summary>
    public virtual bool IsBackdrop => false;

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    /// <summary>Colour multiplied onto the images of this object (the hover/press/disabled look).</summary>
    public virtual Color StateTint => Color.White;

    protected internal virtual void HandlePointerDown(in UiPointerEvent e) { }
    protected internal virtual void HandlePointerDrag(in UiPointerEvent e) { }
    protected internal virtual void HandlePointerUp(in UiPointerEvent e) { }
    /// <summary>Down and up on the same widget, without the press having turned into a scroll.</summary>
    protected internal virtual void HandleClick(in UiPointerEvent e) { }

    protected override void OnDisable()
    {
        IsHovered = false;
        if (IsPressed) Runtime.Ui.ReleaseCapture(this);
    }
}

/// <summary>
/// A widget the player operates, with the usual looks for hover, press and disabled. A keyboard or
/// gamepad shortcut reaches it by its <see cref="ShortcutId"/>: a button is clicked as the key goes
/// down (or up), a touch control is held while the key is (<see cref="UiSystem.PressShortcut"/>).
/// </summary>
public abstract class Selectable : UiWidget
{
    public bool Interactable { get; set; } = true;

    /// <summary>The id a keyboard or gamepad shortcut reaches this widget by (none: no shortcut).</summary>
    public string? ShortcutId { get; set; }

    /// <summary>Held by a keyboard or gamepad shortcut; the desktop sets it every frame.</summary>
    public bool ShortcutHeld { get; set; }

    /// <summary>The shortcut's key went down while the widget could be clicked.</summary>
    protected internal virtual void HandleShortcutPress() { }

    /// <summary>The shortcut's key went up while the widget could be clicked.</summary>
    protected internal virtual void HandleShortcutRelease() { }

    protected override void OnDisable()
    {
        base.OnDisable();
        ShortcutHeld = false;
    }

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(0.92f, 0.92f, 0.92f);
    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.55f);

    public override bool HandlesPointer => true;
    public override bool AcceptsPointer => Interactable && IsActiveAndEnabled;

    public override Color StateTint =>
        !Interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : NormalTint;
}
