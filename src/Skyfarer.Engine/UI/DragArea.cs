namespace Skyfarer.Engine.UI;

/// <summary>
/// An invisible widget that takes the presses and drags nothing else on screen takes: laid behind
/// the other widgets it turns the pointer's moves into <see cref="OnDrag"/> events (the player
/// drags the view round). A wheel turned over it is a wheel over the scene, not over the UI.
/// </summary>
public sealed class DragArea : UiWidget
{
    /// <summary>Raised for every move of a pointer pressed on the area; the event's delta is in canvas units, y downwards.</summary>
    public readonly UiEvent<UiPointerEvent> OnDrag = new();

    public override bool HandlesPointer => true;
    public override bool WantsDrag => true;
    public override bool IsBackdrop => true;

    protected internal override void HandlePointerDrag(in UiPointerEvent e) => OnDrag.Invoke(e);
}
