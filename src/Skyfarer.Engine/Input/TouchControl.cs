using Skyfarer.Engine.UI;

namespace Skyfarer.Engine.Input;

/// <summary>
/// An on-screen control of the touch-control kit: a widget that is held by the pointer (or by its
/// keyboard shortcut, which the desktop sets) and feeds the kit while it is live.
/// </summary>
public abstract class TouchControl : Selectable
{
    TouchControlKit? kit;

    /// <summary>Held by the pointer or its shortcut, while interactable and live.</summary>
    public bool IsHeld => (IsPressed || ShortcutHeld) && Interactable && IsActiveAndEnabled;

    protected internal virtual float AxisContribution(string axis) => 0f;
    protected internal virtual bool HoldsButton(string button) => false;
    protected internal virtual bool HoldsKey(KeyCode key) => false;

    protected override void OnEnable()
    {
        kit = Runtime.TouchControls;
        kit.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        kit?.Remove(this);
    }
}
