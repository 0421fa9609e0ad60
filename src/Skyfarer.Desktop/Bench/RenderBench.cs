using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Content.Sandbox;
using Skyfarer.Desktop.Rendering;
using Skyfarer.Desktop.Ui;
using Skyfarer.Desktop.Window;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using EngineColor = Skyfarer.Engine.Rendering.Color;
using Mesh = Skyfarer.Engine.Rendering.Mesh;

namespace Skyfarer.Desktop.Bench;

/// <summary>
/// Measures whole frames (engine frame, drawing and the buffer swap) at 1280×720 without vsync or a
/// frame cap: "sandbox" draws the sandbox scene, "mission" the mission --mode names with its HUD, "menu" the menu
/// with the hangar's aircraft turning (reached through the boot scene during the warm-up), "wheel"
/// the menu's reward wheel turning without a pause, its interface drawn too, "meshes500" a field of 500 separate meshes through
/// the engine, and "bare" the same 500 meshes with the same shader straight through raylib, as the
/// yardstick. A mission is also replayed draw for draw through bare raylib after it is measured
/// (<see cref="DrawReplay"/>), its HUD painted over every replayed frame as over the measured ones,
/// and the ratio of the two is reported. Prints one JSON line with
/// frames per second and frame-time percentiles.
/// </summary>
public static class RenderBench
{
    const int WarmUpFrames = 120;
    static double allocatedPerFrame, engineMsPerFrame, hudMsPerFrame;
    static double[]? bareTimes;

    public static int Run(string scene, LaunchOptions options)
    {
        int frames = (int)Math.Round((options.Seconds ?? 10) * 60);
        GameWindow.Open(ConfigFlags.ResizableWindow);
        Raylib.SetTargetFPS(0);
        RenderStats last = default;
        var times = scene == "bare" ? MeasureBare(frames) : MeasureEngine(scene, options, frames, s => last = s);
        Raylib.CloseWindow();

        Array.Sort(times);
        double mean = times.Average();
        double? bareMean = bareTimes is { Length: > 0 } bt ? bt.Average() : null;
        if (bareTimes is not null) Array.Sort(bareTimes);
        Console.WriteLine(JsonLine.Of(json =>
        {
            json.WriteString("scene", scene);
            json.WriteNumber("frames", times.Length);
            json.WriteNumber("fps", Math.Round(1000.0 / mean, 1));
            json.WriteNumber("meanMs", Math.Round(mean, 3));
            json.WriteNumber("p50Ms", Math.Round(Percentile(times, 0.50), 3));
            json.WriteNumber("p95Ms", Math.Round(Percentile(times, 0.95), 3));
            json.WriteNumber("engineMs", Math.Round(engineMsPerFrame, 3));
            json.WriteNumber("hudMs", Math.Round(hudMsPerFrame, 3));
            json.WriteNumber("drawn", scene == "bare" ? 500 : last.Drawn);
            json.WriteNumber("culled", last.Culled);
            json.WriteNumber("triangles", last.Triangles);
            json.WriteNumber("allocatedBytesPerFrame", Math.Round(allocatedPerFrame, 1));
            json.WriteNumberOrNull("bareMeanMs", bareMean is { } b ? Math.Round(b, 3) : null);
            json.WriteNumberOrNull("bareP95Ms", bareTimes is { Length: > 0 } ? Math.Round(Percentile(bareTimes, 0.95), 3) : null);
            json.WriteNumberOrNull("ratioToBare", bareMean is { } b2 ? Math.Round(mean / b2, 3) : null);
        }));
        return 0;
    }

    static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];

    static double[] MeasureEngine(string scene, LaunchOptions options, int frames, Action<RenderStats> report)
    {
        var runtime = GameLaunch.CreateRuntime(options);
        // The scenes are measured with the graphics the game picks for this machine and renderer.
        GraphicsCard.TellMachine(runtime);
        GameLaunch.PrepareWindow(runtime);
        var registry = new RenderRegistry();
        runtime.AddSystem(registry);
        if (scene == "meshes500") BuildMeshField(runtime);
        else if (scene == "sandbox") runtime.Loader.Load(SandboxScene.Name);
        else GameLaunch.Start(runtime, options);
        using var renderer = new SceneRenderer();
        // A mission's frame is drawn as the window draws it: the world, then its HUD; the wheel likewise.
        using var painter = scene is "mission" or "wheel" ? new UiPainter() : null;
        using var replay = scene == "mission" ? new DrawReplay(frames) : null;
        renderer.Observer = replay;
        var engineClock = new Stopwatch();
        var hudClock = new Stopwatch();
        int frame = 0;
        var times = Measure(frames, () =>
        {
            if (replay is not null) replay.Recording = ++frame > WarmUpFrames + 1;
            replay?.BeginFrame();
            engineClock.Start();
            if (painter is not null) WheelTurns.Step();
            runtime.RunFrame(1f / 60f);
            engineClock.Stop();
            Raylib.BeginDrawing();
            report(renderer.Draw(runtime, registry, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
            hudClock.Start();
            painter?.Draw(runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            hudClock.Stop();
            Raylib.EndDrawing();
        });
        // The clock ran through the warm-up frames too.
        engineMsPerFrame = engineClock.Elapsed.TotalMilliseconds / (frames + WarmUpFrames);
        hudMsPerFrame = hudClock.Elapsed.TotalMilliseconds / (frames + WarmUpFrames);
        if (replay is { Frames: > 0 })
        {
            replay.Recording = false;
            replay.Prepare();
            double engineAllocated = allocatedPerFrame;
            int played = 0;
            // Both sides paint the same HUD: its text and panels cost the software rasteriser as many
            // pixels in either, and left out of the replay they would be charged to the renderer alone.
            bareTimes = Measure(replay.Frames, () =>
            {
                Raylib.BeginDrawing();
                replay.DrawFrame(played++ % replay.Frames);
                painter?.Draw(runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                Raylib.EndDrawing();
            });
            allocatedPerFrame = engineAllocated;
        }
        return times;
    }

    static double[] MeasureBare(int frames)
    {
        var field = MeshField();
        using var shader = new LitShader();
        using var cache = new MeshCache();
        var material = Raylib.LoadMaterialDefault();
        if (shader.IsLit) material.Shader = shader.Shader;
        var view = new Camera3D
        {
            Position = Handedness.ToRaylib(FieldEye), Target = Handedness.ToRaylib(FieldTarget), Up = Vector3.UnitY,
            FovY = 60, Projection = CameraProjection.Perspective,
        };
        var matrices = field.Select(f => Handedness.ModelMatrix(f.World)).ToArray();
        var gpu = field.Select(f => { cache.TryGet(f.Mesh, out var m); return m; }).ToArray();
        return Measure(frames, () =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(200, 214, 226, 255));
            Rlgl.SetClipPlanes(0.3, 2000);
            Raylib.BeginMode3D(view);
            shader.SetScene(view.Position, Vector3.Normalize(new Vector3(0.3f, -1, 0.4f)), Vector3.One, new Vector3(0.4f), new Vector3(0.78f, 0.84f, 0.88f), 0.002f);
            shader.SetSurface(Vector3.Zero, false, Vector2.Zero, Vector2.One);
            for (int i = 0; i < gpu.Length; i++) Raylib.DrawMesh(gpu[i], material, matrices[i]);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        });
    }

    static double[] Measure(int frames, Action frame)
    {
        for (int i = 0; i < WarmUpFrames; i++) frame();
        // One read-back of the screen brings Mesa's software renderer under Xvfb into a steady state:
        // without it the bare loop alone runs about 2.5 times slower, which would flatter the engine.
        Raylib.BeginDrawing();
        Raylib.UnloadImage(Raylib.LoadImageFromScreen());
        Raylib.EndDrawing();
        var times = new double[frames];
        var clock = new Stopwatch();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            clock.Restart();
            frame();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)Math.Max(1, frames);
        return times;
    }

    static readonly Vector3 FieldEye = new(0, 40, -90), FieldTarget = new(0, 0, 60);

    /// <summary>500 separate low-poly meshes (boxes, cylinders, cones) on a 25 × 20 grid, all in view.</summary>
    static List<(Mesh Mesh, Matrix4x4 World)> MeshField()
    {
        var field = new List<(Mesh, Matrix4x4)>();
        for (int i = 0; i < 500; i++)
        {
            int x = i % 25, z = i / 25;
            var colour = new EngineColor(0.3f + 0.7f * x / 25f, 0.5f, 0.3f + 0.7f * z / 20f);
            var b = new MeshBuilder();
            switch (i % 3)
            {
                case 0: b.Box(new Vector3(3, 3 + i % 5, 3), colour); break;
                case 1: b.Cylinder(1.5f, 4, colour, 12); break;
                default: b.Cone(1.8f, 5, colour, 12); break;
            }
            field.Add((b.Build("field" + i), Matrix4x4.CreateTranslation((x - 12) * 7f, 2, z * 7f)));
        }
        return field;
    }

    static void BuildMeshField(Runtime runtime)
    {
        var look = runtime.RenderSettings;
        look.FogEnabled = true;
        look.FogColor = new EngineColor(0.78f, 0.84f, 0.88f);
        look.FogDensity = 0.002f;
        look.Sky = new SkyMaterial("BenchSky", EngineColor.FromHex("#3E7CC8"), EngineColor.FromHex("#CFE3F2"), EngineColor.FromHex("#8FA3A8"));
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Skyfarer.Engine.Transform.LookRotation(new Vector3(0.3f, -1, -0.4f), Vector3.UnitY);
        sun.Add<Light>();
        runtime.Add(sun);
        var cam = new SceneObject("Camera");
        cam.Transform.Position = FieldEye;
        cam.Transform.LookAt(FieldTarget);
        cam.Add<Skyfarer.Engine.Rendering.Camera>(c => c.FarClip = 2000);
        runtime.Add(cam);
        var shared = new Skyfarer.Engine.Rendering.Material("Field", EngineColor.White);
        foreach (var (mesh, world) in MeshField())
        {
            var o = new SceneObject(mesh.Name);
            o.Transform.Position = world.Translation;
            o.Add<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = shared; });
            runtime.Add(o);
        }
    }
}
