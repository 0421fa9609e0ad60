namespace Skyfarer.Engine.UI;

/// <summary>A clickable widget. Its images take the hover, press and disabled looks.</summary>
public sealed class Button : Selectable
{
    /// <summary>Called on a click while interactable. <c>Clicked.Invoke()</c> presses the button from code.</summary>
    public UiEvent Clicked { get; } = new();

    /// <summary>
    /// A shortcut clicks the button as its key goes up rather than down: the button that ends what
    /// another one of the same id started (a boost held on a key) answers the release.
    /// </summary>
    public bool ClickOnShortcutRelease { get; set; }

    protected internal override void HandleClick(in UiPointerEvent e) => Clicked.Invoke();

    protected internal override void HandleShortcutPress()
    {
        if (!ClickOnShortcutRelease) Clicked.Invoke();
    }

    protected internal override void HandleShortcutRelease()
    {
        if (ClickOnShortcutRelease) Clicked.Invoke();
    }
}
