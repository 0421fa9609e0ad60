using Skyfarer.Desktop.Ui;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Platform;

namespace Skyfarer.Desktop.Platform;

/// <summary>Sharing on the desktop: the text goes to the clipboard, and a note says so, ready to be pasted wherever the player wants it.</summary>
internal sealed class ClipboardShare(IClipboard clipboard, Notices notices) : ITextShare
{
    public void ShareText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        clipboard.SetText(text);
        notices.Note("Copied to the clipboard, ready to paste: " + text);
        Log.Info($"shared to the clipboard: {text}");
    }
}
