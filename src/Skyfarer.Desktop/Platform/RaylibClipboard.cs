/*
 * Passes clipboard text to and from raylib, which needs its window open first.
 */
using Raylib_cs;
using Skyfarer.Engine.Platform;

namespace Skyfarer.Desktop.Platform;

/// <summary>The system clipboard, through the window.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text)
    {
        // Null throws before raylib is reached, leaving the clipboard as it was.
        ArgumentNullException.ThrowIfNull(text);
        Raylib.SetClipboardText(text);
    }
}
