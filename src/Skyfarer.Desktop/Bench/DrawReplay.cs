/*
 * Records into three flat lists linked by start indices: a frame's entry points at its first view,
 * and a view holds the index of its first draw. A range ends where the next one starts, or at the
 * end of the list. The calls therefore have to arrive in order: BeginFrame, then Camera, then the
 * Mesh calls of that view. After recording, Prepare fills the mesh cache and DrawFrame walks one
 * frame's ranges, between the caller's BeginDrawing and EndDrawing.
 */
using System.Numerics;
using Raylib_cs;
using Skyfarer.Desktop.Rendering;
using Mesh = Skyfarer.Engine.Rendering.Mesh;
using EngineMaterial = Skyfarer.Engine.Rendering.Material;

namespace Skyfarer.Desktop.Bench;

/// <summary>
/// Records the draws of a measured flight and plays them back frame by frame straight through
/// raylib — the same meshes, matrices, materials and shader, without the engine, the scene, culling
/// or sorting: the yardstick the renderer is held to. Storage is reserved up front, so recording
/// allocates nothing inside the measured frames.
/// </summary>
public sealed class DrawReplay : IDrawObserver, IDisposable
{
    readonly record struct View(Camera3D Camera, float Aspect, float Near, float Far, ViewLight Light, int FirstDraw);
    readonly record struct Draw(Mesh Mesh, Matrix4x4 World, EngineMaterial? Material);

    readonly List<View> views;
    readonly List<Draw> draws;
    readonly List<int> frameStarts;
    readonly LitShader shader = new();
    readonly MeshCache meshes = new();
    readonly TextureLibrary textures = new();
    Raylib_cs.Material lit = Raylib.LoadMaterialDefault();
    readonly Raylib_cs.Material unlit = Raylib.LoadMaterialDefault();

    public DrawReplay(int frames)
    {
        // Capacities, not limits: 600 frames reserve 1,200 views and 240,000 draws. Beyond that a
        // list grows, which allocates inside a measured frame.
        views = new List<View>(frames * 2);
        draws = new List<Draw>(frames * 400);
        frameStarts = new List<int>(frames + 1);
        if (shader.IsLit) lit.Shader = shader.Shader;
    }

    /// <summary>
    /// Switch this only between frames: views recorded without a preceding BeginFrame would belong
    /// to no frame or to the previous one.
    /// </summary>
    public bool Recording { get; set; }
    public int Frames => frameStarts.Count;

    /// <summary>Marks the start of a recorded frame.</summary>
    public void BeginFrame()
    {
        // With two views a frame the starts run 0, 2, 4; a frame without views repeats the start
        // and replays nothing.
        if (Recording) frameStarts.Add(views.Count);
    }

    public void Camera(in Camera3D view, float aspect, float near, float far, in ViewLight light)
    {
        if (Recording) views.Add(new View(view, aspect, near, far, light, draws.Count));
    }

    public void Mesh(Mesh mesh, in Matrix4x4 world, EngineMaterial? material)
    {
        if (Recording) draws.Add(new Draw(mesh, world, material));
    }

    /// <summary>Uploads every recorded mesh, so the replay measures drawing only.</summary>
    public void Prepare()
    {
        meshes.BeginSweep();
        foreach (var d in draws) meshes.Keep(d.Mesh);
        meshes.EndSweep();
    }

    /// <summary>Draws recorded frame <paramref name="frame"/>.</summary>
    public unsafe void DrawFrame(int frame)
    {
        int firstView = frameStarts[frame], endView = frame + 1 < frameStarts.Count ? frameStarts[frame + 1] : views.Count;
        for (int v = firstView; v < endView; v++)
        {
            var view = views[v];
            // Draws lie end to end across frames too, so the last view of a frame ends at the next
            // frame's first view.
            int endDraw = v + 1 < views.Count ? views[v + 1].FirstDraw : draws.Count;
            Raylib.ClearBackground(view.Light.Clear);
            ViewSetup.Begin(view.Camera, view.Aspect, view.Near, view.Far);
            var l = view.Light;
            shader.SetScene(view.Camera.Position, l.SunTravel, l.SunRgb, l.AmbientRgb, l.FogRgb, l.FogDensity);
            bool depthWrites = true;
            for (int i = view.FirstDraw; i < endDraw; i++)
            {
                var d = draws[i];
                if (!meshes.TryGet(d.Mesh, out var gpu)) continue;
                if (d.Material is not { } mat)
                {
                    Rlgl.DisableDepthMask();
                    Rlgl.DisableBackfaceCulling();
                    Raylib.DrawMesh(gpu, unlit, Handedness.ModelMatrix(d.World));
                    Rlgl.EnableBackfaceCulling();
                    Rlgl.EnableDepthMask();
                    continue;
                }
                // Equal means the mask is wrong for this draw: transparent with writes on, or
                // opaque with writes off. Runs of the same kind switch nothing.
                if (mat.Transparent == depthWrites)
                {
                    depthWrites = !mat.Transparent;
                    if (depthWrites) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
                }
                // Set for every draw, with zero for no emission, so that one surface's glow does
                // not carry over to the next.
                shader.SetSurface(mat.Emits ? SceneRenderer.Rgb(mat.Emission) : Vector3.Zero, mat.Unlit, mat.TextureOffset, mat.TextureScale);
                lit.Maps[0].Color = SceneRenderer.ToRaylib(mat.Color);
                lit.Maps[0].Texture = textures.Get(mat.Texture);
                Raylib.DrawMesh(gpu, lit, Handedness.ModelMatrix(d.World));
            }
            // Clearing depth obeys the depth mask, so a view ending on transparent draws must turn
            // it back on before the next clear.
            if (!depthWrites) Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
        }
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
    }
}
