using Raylib_cs;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Desktop.Launch;
using Skyfarer.Desktop.Platform;
using Skyfarer.Desktop.Rendering;
using Skyfarer.Desktop.Script;
using Skyfarer.Engine;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Settings;

namespace Skyfarer.Desktop.Window;

/// <summary>
/// The game in a window: 1280×720, resizable, vsync, F11 or Alt+Enter for full screen. Each frame
/// plays the UI script's due steps (when one is given), reads input, runs the engine once, plays
/// sound, draws the scene and then the UI. Esc belongs to the game (pause, back), so it never
/// closes the window; closing the window, the game's own quit and a stop signal end the run
/// cleanly (saved, exit code 0).
/// </summary>
public static class GameWindow
{
    public const int Width = 1280, Height = 720;
    public const string Title = "Skyfarer";

    public static int Run(LaunchOptions options, UiScript? script = null)
    {
        if (Session.Create(options, out var problem) is not { } runtime)
        {
            Console.Error.WriteLine($"skyfarer: {problem}");
            return 2;
        }
        var registry = new RenderRegistry();
        runtime.AddSystem(registry);

        var start = OpenFor(runtime);
        DisplayLoss.Watch(runtime);
        Raylib.SetTargetFPS(start.VSync ? WindowScreen.RefreshRate : 0);
        if (start.FullScreen) Raylib.ToggleBorderlessWindowed();
        var renderer = new SceneRenderer();
        var runner = script is null ? null : new UiScriptRunner(script);
        var parts = new WindowParts(options.Autopilot, runtime.Store, runner?.HeldKeys);
        DesktopPlatform.Install(runtime, parts.Notices);
        var menuReady = new MenuReadyClock();
        GameLaunch.Start(runtime, options);

        bool shot = false, shotFailed = false;
        while (!Raylib.WindowShouldClose() && !runtime.Platform.App.QuitRequested)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11) || (IsAltDown() && Raylib.IsKeyPressed(KeyboardKey.Enter)))
                Raylib.ToggleBorderlessWindowed();

            runner?.BeforeFrame(runtime);
            if (runner is { IsFinished: true }) break;
            parts.ReadInput(runtime);
            runtime.RunFrame(Raylib.GetFrameTime());
            parts.PlaySound(runtime);

            Raylib.BeginDrawing();
            int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
            renderer.Draw(runtime, registry, w, h);
            parts.PaintUi(runtime, w, h);
            if (!shot && options.ScreenshotFile is { } file && runtime.Time.RealNow >= options.ScreenshotAt)
            {
                shot = true;
                shotFailed = !Screenshot.Save(file);
            }
            if (runner?.PendingScreenshot is { } scripted)
            {
                shotFailed |= !Screenshot.Save(scripted);
                runner.ScreenshotTaken();
            }
            parts.FinishFrame(w, h);
            Raylib.EndDrawing();
            menuReady.AfterFrame(runtime);

            bool timeUp = options.Seconds is { } seconds && runtime.Time.RealNow >= seconds;
            if (timeUp || (runner is null && options.Seconds is null && shot)) break;
        }

        Session.End(runtime);
        parts.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
        runner?.Stop();
        if (runner?.Failure is { } failure)
        {
            Console.Error.WriteLine($"skyfarer: {failure}");
            return 1;
        }
        return shotFailed ? 1 : 0;
    }

    /// <summary>
    /// Opens the window as the settings ask. It is opened plainly first, so the renderer is known
    /// before the graphics quality is put in force; smoothed edges need the window opened again
    /// for them, which is done only when a graphics card draws it.
    /// </summary>
    static GameLaunch.WindowStart OpenFor(Runtime runtime)
    {
        runtime.MakeCurrent();
        var flags = ConfigFlags.ResizableWindow | (DisplaySettings.VSync(runtime) ? ConfigFlags.VSyncHint : 0);
        Open(flags);
        var renderer = GraphicsCard.TellMachine(runtime);
        var start = GameLaunch.PrepareWindow(runtime);
        if (!start.AntiAliasing) return start;
        if (GraphicsCard.IsSoftware(renderer))
        {
            Log.Info($"window: edges are not smoothed on the software renderer ({renderer}); it would halve the frame rate");
            return start;
        }
        Raylib.CloseWindow();
        Open(flags | ConfigFlags.Msaa4xHint);
        return start;
    }

    /// <summary>Opens the window with raylib's chatter limited to warnings; Esc is the game's.</summary>
    public static void Open(ConfigFlags flags)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Width, Height, Title);
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    static bool IsAltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
