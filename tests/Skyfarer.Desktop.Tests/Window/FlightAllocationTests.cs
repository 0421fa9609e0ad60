using Raylib_cs;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Desktop.Rendering;
using Skyfarer.Desktop.Ui;
using Skyfarer.Desktop.Window;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class FlightAllocationTests
{
    /// <summary>
    /// Eleven seconds: past the take-off, where the broad phase settles, the start countdown, the
    /// first flight's control hints, and the periodic saves of what the start and the hints wrote.
    /// </summary>
    const int WarmUpFrames = 660;

    const int MeasuredFrames = 300;

    /// <summary>
    /// A flight under way, drawn as the window draws it (engine frame, 3D view, HUD), allocates
    /// nothing on the main thread: the HUD's counters and texts change, the autopilot flies the
    /// course, and no frame leaves garbage behind.
    /// </summary>
    [DisplayTheory]
    [InlineData(GameMode.Hard, 3, null)]
    [InlineData(GameMode.Racing, 3, null)]
    [InlineData(GameMode.Easy, 7, Fleet.Helicopter)]
    public void AFlightUnderWayAllocatesNothingPerFrame(GameMode mode, int level, int? aircraft)
    {
        var options = new LaunchOptions
        {
            Mission = new MissionStart(mode, level, aircraft ?? ContentDefinitions.All.Levels(mode)[level].RequiredOrSuggestedAircraft),
            Autopilot = true,
        };
        GameWindow.Open(0);
        var runtime = GameLaunch.CreateRuntime(options);
        GameLaunch.PrepareWindow(runtime);
        var registry = new RenderRegistry();
        runtime.AddSystem(registry);
        GameLaunch.Start(runtime, options);
        var renderer = new SceneRenderer();
        var painter = new UiPainter();
        try
        {
            for (int i = 0; i < WarmUpFrames; i++) Frame(runtime, registry, renderer, painter);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < MeasuredFrames; i++) Frame(runtime, registry, renderer, painter);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.False(GameLaunch.IsFinished(runtime), $"{mode} {level} ended before the measured frames were flown");
            Assert.Equal(0, allocated);
        }
        finally
        {
            painter.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    static void Frame(Skyfarer.Engine.Runtime runtime, RenderRegistry registry, SceneRenderer renderer, UiPainter painter)
    {
        runtime.RunFrame(1f / 60f);
        Raylib.BeginDrawing();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        renderer.Draw(runtime, registry, width, height);
        painter.Draw(runtime, width, height);
        Raylib.EndDrawing();
    }
}
