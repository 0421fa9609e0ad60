namespace Skyfarer.Engine.UI;

/// <summary>
/// An invisible area that catches the pointer and tells when it is pressed and let go (a drag
/// surface behind a menu, for a camera that turns while the pointer is held). Drags stay with it,
/// so a press that moves never turns into a scroll or reaches what lies beneath.
/// </summary>
public sealed class PressArea : UiWidget
{
    /// <summary>The pointer went down on the area.</summary>
    public UiEvent Pressed { get; } = new();
    /// <summary>The pointer that pressed the area went up (wherever it is by then), or the area stopped taking it.</summary>
    public UiEvent Released { get; } = new();

    public override bool HandlesPointer => true;
    public override bool WantsDrag => true;

    protected internal override void HandlePointerDown(in UiPointerEvent e) => Pressed.Invoke();
    protected internal override void HandlePointerUp(in UiPointerEvent e) => Released.Invoke();

    protected override void OnDisable()
    {
        bool held = IsPressed;
        base.OnDisable();
        if (held) Released.Invoke();
    }
}
