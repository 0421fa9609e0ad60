using System.Numerics;
using Raylib_cs;
using Mesh = Skyfarer.Engine.Rendering.Mesh;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using EngineCamera = Skyfarer.Engine.Rendering.Camera;
using EngineColor = Skyfarer.Engine.Rendering.Color;
using EngineMaterial = Skyfarer.Engine.Rendering.Material;
using RlColor = Raylib_cs.Color;

namespace Skyfarer.Desktop.Rendering;

/// <summary>What one frame drew, for the benchmark and the log.</summary>
public record struct RenderStats(int Cameras, int Drawn, int Culled, long Triangles, int Particles, int TrailSegments);

/// <summary>
/// Draws a runtime's scene with raylib: every active camera in ascending depth, each in its part
/// of the window with its field of view and clip planes, clearing to the sky (a gradient dome) or drawing over the
/// previous camera; opaque meshes, then transparent ones far to near, then particles and trails.
/// The runtime's <see cref="RenderQuality"/> decides how far the world is drawn, where renderers
/// switch to their low-detail meshes, the clouds, the particle budget and the resolution of the
/// 3D view. Meshes outside the view or beyond their draw distance are skipped. Whenever renderers
/// join or leave, every mesh they hold is uploaded before the frame is drawn, so nothing here
/// allocates or uploads per frame in flight.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly LitShader shader = new();
    readonly MeshCache meshes = new(), skyMeshes = new();
    readonly TextureLibrary textures = new();
    readonly SkyDome sky = new();
    readonly EffectPainter effects;
    readonly List<EngineCamera> cameras = new();
    readonly List<Visible> opaque = new(), transparent = new();
    readonly List<MeshRenderer> sceneRenderers = new();
    readonly ScaledView scaledView = new();
    int sweptChanges = -1;
    Raylib_cs.Material material;
    // The sky's colours are in its vertices: raylib's plain shader draws them, unlit and without fog.
    readonly Raylib_cs.Material skyMaterial = Raylib.LoadMaterialDefault();

    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        if (shader.IsLit) material.Shader = shader.Shader;
        effects = new EffectPainter(textures);
    }

    public bool IsLit => shader.IsLit;

    /// <summary>Told of every camera and mesh drawn (the render benchmark's recorder); null in play.</summary>
    public IDrawObserver? Observer { get; set; }

    /// <summary>Meshes uploaded so far (a flight through a scene whose meshes all came with it adds none).</summary>
    public int Uploads => meshes.Uploads;

    /// <summary>Whether the GPU holds <paramref name="mesh"/> now.</summary>
    public bool IsUploaded(Mesh mesh) => meshes.Contains(mesh);

    public RenderStats Draw(Runtime runtime, RenderRegistry registry, int width, int height)
    {
        var stats = new RenderStats();
        var settings = runtime.RenderSettings;
        var quality = runtime.RenderQuality;
        if (registry.MeshRendererChanges != sweptChanges) UploadScene(registry);
        registry.ActiveCameras(cameras);
        var (targetWidth, targetHeight) = scaledView.Begin(width, height, quality.RenderScale);
        if (cameras.Count == 0) Raylib.ClearBackground(ToRaylib(settings.Sky?.Horizon ?? settings.FogColor));
        foreach (var cam in cameras)
        {
            var (x, y, w, h) = ViewSetup.PixelRect(cam.Viewport, targetWidth, targetHeight);
            if (w == 0 || h == 0) continue;
            stats.Cameras++;
            Rlgl.Viewport(x, y, w, h);
            // The scissor keeps the sky's clear inside the camera's part of the view (top-left origin).
            Raylib.BeginScissorMode(x, targetHeight - y - h, w, h);
            DrawCamera(cam, settings, quality, registry, w / (float)h, ref stats);
            Raylib.EndScissorMode();
            Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        }
        scaledView.End(width, height);
        return stats;
    }

    /// <summary>Uploads every mesh the scene's renderers hold, and frees the ones none holds any more.</summary>
    void UploadScene(RenderRegistry registry)
    {
        sweptChanges = registry.MeshRendererChanges;
        meshes.BeginSweep();
        registry.AllMeshRenderers(sceneRenderers);
        foreach (var r in sceneRenderers)
        {
            meshes.Keep(r.Mesh);
            meshes.Keep(r.LowDetailMesh);
        }
        sceneRenderers.Clear();
        meshes.EndSweep();
    }

    void DrawCamera(EngineCamera cam, RenderSettings settings, RenderQuality quality, RenderRegistry registry, float aspect, ref RenderStats stats)
    {
        var t = cam.Transform;
        Vector3 eye = t.Position;
        var rotation = t.Rotation;
        float near = MathF.Max(0.01f, cam.NearClip), far = MathF.Max(near + 0.01f, MathF.Min(cam.FarClip, quality.DrawDistance));
        var view = new Camera3D
        {
            Position = Handedness.ToRaylib(eye),
            Target = Handedness.ToRaylib(eye + t.Forward),
            Up = Handedness.ToRaylib(t.Up),
            FovY = cam.Orthographic ? cam.OrthographicSize * 2f : cam.FieldOfView,
            Projection = cam.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        var frustum = new ViewFrustum(eye, rotation, cam.FieldOfView, aspect, near, far, cam.Orthographic, cam.OrthographicSize);

        if (cam.ClearToSky) Raylib.ClearBackground(ToRaylib(settings.Sky?.Horizon ?? settings.FogColor));
        ViewSetup.Begin(view, aspect, near, far);

        var sun = registry.Sun();
        var sunTravel = sun is null ? Vector3.Zero : Handedness.ToRaylib(sun.Transform.Forward);
        var sunRgb = sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity;
        float fog = settings.FogEnabled ? FogAt(settings.FogDensity, far) : 0f;
        shader.SetScene(view.Position, sunTravel, sunRgb, Rgb(settings.AmbientLight), Rgb(settings.FogColor), fog);
        Observer?.Camera(view, aspect, near, far, new ViewLight(sunTravel, sunRgb, Rgb(settings.AmbientLight), Rgb(settings.FogColor), fog,
            ToRaylib(settings.Sky?.Horizon ?? settings.FogColor)));

        opaque.Clear();
        transparent.Clear();
        foreach (var r in registry.MeshRenderers)
        {
            if (!r.IsActiveAndEnabled || r.Mesh is not { } mesh || r.DrawnMaterial is not { } mat) continue;
            if (r.IsCloud && quality.Clouds == CloudDetail.Off) continue;
            var world = r.Transform.WorldMatrix;
            var centre = Vector3.Transform(mesh.BoundsCentre, world);
            float radius = mesh.BoundsRadius * MaxScale(world);
            float maxDistance = r.CullDistance > 0f ? MathF.Min(r.CullDistance, far) : far;
            if (!frustum.Sees(centre, radius, maxDistance)) { stats.Culled++; continue; }
            float distance = Vector3.Distance(centre, eye);
            var drawn = DetailFor(r, quality, MathF.Max(0f, distance - radius));
            if (mat.Transparent) transparent.Add(new Visible(r, drawn, distance, world));
            else opaque.Add(new Visible(r, drawn, MathF.Max(0f, distance - radius), world));
        }

        // Near to far: what is hidden behind nearer surfaces fails the depth test before it is shaded.
        opaque.Sort(NearToFar);
        foreach (var v in opaque) Draw(v, ref stats);

        // The sky goes after the opaque meshes, behind them in depth, so only the pixels they leave
        // open are filled: on a software renderer the sky would otherwise cost a whole screen of shading.
        if (cam.ClearToSky && settings.Sky is { } skyLook) DrawSky(skyLook, FogColour(settings), eye, far);

        if (transparent.Count > 0)
        {
            transparent.Sort(FarToNear);
            Rlgl.DisableDepthMask();
            foreach (var v in transparent) Draw(v, ref stats);
            Rlgl.EnableDepthMask();
        }

        effects.Draw(registry, view, eye, settings.FogEnabled ? new Fog(settings.FogColor, fog) : Fog.None, quality.ParticleBudget, ref stats);
        Raylib.EndMode3D();
    }

    /// <summary>
    /// The fog's density, thickened where needed so that at <paramref name="far"/> the world has
    /// all but faded (to 2 %): nothing is seen to end at the draw distance.
    /// </summary>
    public static float FogAt(float density, float far) => MathF.Max(density, FadedBy / far);

    // exp(−x²) = 0.02 at x = √ln 50.
    static readonly float FadedBy = MathF.Sqrt(MathF.Log(50f));

    static EngineColor? FogColour(RenderSettings settings) => settings.FogEnabled ? settings.FogColor : null;

    /// <summary>The mesh a renderer draws at <paramref name="distance"/> metres from the eye.</summary>
    public static Mesh DetailFor(MeshRenderer r, RenderQuality quality, float distance)
    {
        var low = r.LowDetailMesh;
        if (low is null) return r.Mesh!;
        if (r.IsCloud && quality.Clouds == CloudDetail.Low) return low;
        return distance > quality.DetailDistance ? low : r.Mesh!;
    }

    void DrawSky(SkyMaterial look, EngineColor? fogColour, Vector3 eye, float far)
    {
        var domeMesh = sky.MeshFor(look, fogColour);
        // The dome is the renderer's own, rebuilt when a level changes the sky: it has a cache of its own.
        if (!skyMeshes.TryGet(domeMesh, out var dome)) return;
        var placement = SkyDome.Placement(eye, far * 0.9f);
        Observer?.Mesh(domeMesh, placement, null);
        DrawDome(dome, skyMaterial, placement);
    }

    /// <summary>The sky dome: seen from inside, behind everything drawn before it.</summary>
    static void DrawDome(Raylib_cs.Mesh dome, Raylib_cs.Material unlit, in Matrix4x4 placement)
    {
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(dome, unlit, Handedness.ModelMatrix(placement));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    void Draw(in Visible v, ref RenderStats stats)
    {
        var mesh = v.Mesh;
        if (!meshes.TryGet(mesh, out var gpu)) return;
        var mat = v.Renderer.DrawnMaterial!;
        Observer?.Mesh(mesh, v.World, mat);
        DrawLit(gpu, mat, v.World);
        stats.Drawn++;
        stats.Triangles += mesh.Indices.Length / 3;
    }

    /// <summary>One mesh with the lighting shader and the game material's colour, texture and glow.</summary>
    unsafe void DrawLit(Raylib_cs.Mesh gpu, EngineMaterial mat, in Matrix4x4 world)
    {
        var glow = mat.Emits ? Rgb(mat.Emission) : Vector3.Zero;
        shader.SetSurface(glow, mat.Unlit, mat.TextureOffset, mat.TextureScale);
        material.Maps[0].Color = ToRaylib(mat.Color);
        material.Maps[0].Texture = textures.Get(mat.Texture);
        Raylib.DrawMesh(gpu, material, Handedness.ModelMatrix(world));
    }

    static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public static RlColor ToRaylib(EngineColor c) =>
        new(MeshConversion.ToByte(c.R), MeshConversion.ToByte(c.G), MeshConversion.ToByte(c.B), MeshConversion.ToByte(c.A));

    /// <summary>A renderer that passed culling this frame, the mesh it draws, its distance from the eye and its world matrix.</summary>
    readonly record struct Visible(MeshRenderer Renderer, Mesh Mesh, float Distance, Matrix4x4 World);

    // Sorting through a stored delegate allocates nothing; an IComparer would be wrapped in a new one each sort.
    static readonly Comparison<Visible> NearToFar = (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>Transparent surfaces: by sorting order, then far to near so nearer ones blend over farther ones.</summary>
    static readonly Comparison<Visible> FarToNear = (a, b) =>
    {
        int order = a.Renderer.DrawnMaterial!.SortingOrder.CompareTo(b.Renderer.DrawnMaterial!.SortingOrder);
        return order != 0 ? order : b.Distance.CompareTo(a.Distance);
    };

    public void Dispose()
    {
        meshes.Dispose();
        skyMeshes.Dispose();
        scaledView.Dispose();
        textures.Dispose();
        shader.Dispose();
    }
}
