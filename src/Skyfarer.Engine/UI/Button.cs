namespace Skyfarer.Engine.UI;

/// <summary>A clickable widget. Its images take the hover, press and disabled looks.</summary>
public sealed class Button : Selectable
{
    /// <summary>Called on a click while interactable. <c>Clicked.Invoke()</c> presses the button from code.</summary>
    public UiEvent Clicked { get; } = new();

    protected internal override void HandleClick(in UiPointerEvent e) => Clicked.Invoke();
}
