using Raylib_cs;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Desktop.Rendering;
using Skyfarer.Desktop.Window;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Progress;

namespace Skyfarer.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class SceneUploadTests
{
    /// <summary>
    /// The first frame of a mission puts every mesh of the scene on the GPU — hidden aircraft and
    /// levels, low-detail forms — and the flight after it uploads nothing more.
    /// </summary>
    [DisplayTheory]
    [InlineData(GameMode.Easy, 0, 0)]
    [InlineData(GameMode.Racing, 0, 11)]
    public void EveryMeshOfAMissionIsUploadedWhenItsSceneComesAndNoneWhileFlying(GameMode mode, int level, int aircraft)
    {
        var options = new LaunchOptions { Mission = new MissionStart(mode, level, aircraft), Autopilot = true };
        var runtime = GameLaunch.CreateRuntime(options);
        var registry = new RenderRegistry();
        runtime.AddSystem(registry);
        GameLaunch.Start(runtime, options);
        for (int i = 0; i < 10 && registry.MeshRenderers.Count == 0; i++) runtime.RunFrame(1f / 60f);
        Assert.NotEmpty(registry.MeshRenderers);

        GameWindow.Open(0);
        var renderer = new SceneRenderer();
        try
        {
            Frame(runtime, registry, renderer);
            var missing = registry.MeshRenderers
                .SelectMany(r => new[] { r.Mesh, r.LowDetailMesh })
                .Where(m => m is { Indices.Length: >= 3 } && !renderer.IsUploaded(m))
                .Select(m => m!.Name).Distinct().ToList();
            Assert.Empty(missing);

            int uploaded = renderer.Uploads;
            // Half a minute of flight, drawn now and then: take-off, climb and the first checkpoints.
            for (int i = 0; i < 1800; i++)
            {
                runtime.RunFrame(1f / 60f);
                if (i % 30 == 0) Frame(runtime, registry, renderer);
            }
            Assert.Equal(uploaded, renderer.Uploads);
        }
        finally
        {
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    static void Frame(Skyfarer.Engine.Runtime runtime, RenderRegistry registry, SceneRenderer renderer)
    {
        Raylib.BeginDrawing();
        renderer.Draw(runtime, registry, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.EndDrawing();
    }
}
