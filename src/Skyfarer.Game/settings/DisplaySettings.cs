using Skyfarer.Engine;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Settings;

/// <summary>Full screen and vsync: kept in the store, applied to the window (at once, and when it opens).</summary>
public static class DisplaySettings
{
    public static bool FullScreen(Runtime runtime) => runtime.Store.GetInt(StoreKeys.FullScreen) == 1;
    public static bool VSync(Runtime runtime) => runtime.Store.GetInt(StoreKeys.VSync, 1) != 0;

    public static void SetFullScreen(Runtime runtime, bool on)
    {
        runtime.Store.SetInt(StoreKeys.FullScreen, on ? 1 : 0);
        runtime.Platform.Screen.SetFullScreen(on);
    }

    public static void SetVSync(Runtime runtime, bool on)
    {
        runtime.Store.SetInt(StoreKeys.VSync, on ? 1 : 0);
        runtime.Platform.Screen.SetVSync(on);
    }
}
