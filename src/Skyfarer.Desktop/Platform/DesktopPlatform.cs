using Skyfarer.Desktop.Ui;
using Skyfarer.Engine;
using Skyfarer.Engine.Platform;

namespace Skyfarer.Desktop.Platform;

/// <summary>The platform services the window does for real: its screen, the clipboard, sharing through it, and the browser (http and https links only, no shell).</summary>
internal static class DesktopPlatform
{
    /// <summary>Gives <paramref name="runtime"/> the window's services; call once the window is open. The machine, quitting and the clock stay as they are.</summary>
    public static void Install(Runtime runtime, Notices notices)
    {
        var clipboard = new RaylibClipboard();
        var kept = runtime.Platform;
        runtime.Platform = new PlatformServices
        {
            Device = kept.Device,
            App = kept.App,
            Clock = kept.Clock,
            Screen = new WindowScreen(),
            Clipboard = clipboard,
            Share = new ClipboardShare(clipboard, notices),
            Links = new XdgLinkOpener(),
        };
    }
}
