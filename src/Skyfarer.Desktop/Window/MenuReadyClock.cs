using System.Diagnostics;
using Skyfarer.Engine;
using Skyfarer.Engine.Logging;
using Skyfarer.Game;

namespace Skyfarer.Desktop.Window;

/// <summary>
/// How long the player waits for the menu: from the start of the process to the end of the first
/// frame that shows the menu (the next frame's clicks reach it). Said once in the log.
/// </summary>
internal sealed class MenuReadyClock
{
    /// <summary>Seconds from process start to the menu's first frame, once it has been shown.</summary>
    public double? Seconds { get; private set; }

    public void AfterFrame(Runtime runtime)
    {
        if (Seconds is not null || runtime.ActiveScene.Name != SceneNames.MainMenu) return;
        Seconds = SinceProcessStart();
        Log.Info($"startup: the menu was ready {Seconds:0.00} s after the process started");
    }

    static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }
}
