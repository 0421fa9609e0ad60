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
/// Meshes outside the view or beyond their draw distance are skipped. Nothing here allocates
/// per frame once the meshes are uploaded.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly LitShader shader = new();
    readonly MeshCache meshes = new();
    readonly TextureLibrary textures = new();
    readonly SkyDome sky = new();
    readonly EffectPainter effects;
    readonly List<EngineCamera> cameras = new();
    readonly List<Visible> opaque = new(), transparent = new();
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

    public RenderStats Draw(Runtime runtime, RenderRegistry registry, int width, int height)
    {
        var stats = new RenderStats();
        var settings = runtime.RenderSettings;
        registry.ActiveCameras(cameras);
        if (cameras.Count == 0) Raylib.ClearBackground(ToRaylib(settings.Sky?.Horizon ?? settings.FogColor));
        foreach (var cam in cameras)
        {
            var (x, y, w, h) = ViewSetup.PixelRect(cam.Viewport, width, height);
            if (w == 0 || h == 0) continue;
            stats.Cameras++;
            Rlgl.Viewport(x, y, w, h);
            // The scissor keeps the sky's clear inside the camera's part of the window (top-left origin).
            Raylib.BeginScissorMode(x, height - y - h, w, h);
            DrawCamera(cam, settings, registry, w / (float)h, ref stats);
            Raylib.EndScissorMode();
            Rlgl.Viewport(0, 0, width, height);
        }
        meshes.EndFrame();
        return stats;
    }

    void DrawCamera(EngineCamera cam, RenderSettings settings, RenderRegistry registry, float aspect, ref RenderStats stats)
    {
        var t = cam.Transform;
        Vector3 eye = t.Position;
        var rotation = t.Rotation;
        float near = MathF.Max(0.01f, cam.NearClip), far = MathF.Max(near + 0.01f, cam.FarClip);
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
        float fog = settings.FogEnabled ? settings.FogDensity : 0f;
        shader.SetScene(view.Position, sunTravel, sunRgb, Rgb(settings.AmbientLight), Rgb(settings.FogColor), fog);

        opaque.Clear();
        transparent.Clear();
        foreach (var r in registry.MeshRenderers)
        {
            if (!r.IsActiveAndEnabled || r.Mesh is not { } mesh || r.DrawnMaterial is not { } mat) continue;
            var world = r.Transform.WorldMatrix;
            var centre = Vector3.Transform(mesh.BoundsCentre, world);
            float radius = mesh.BoundsRadius * MaxScale(world);
            float maxDistance = r.CullDistance > 0f ? MathF.Min(r.CullDistance, far) : far;
            if (!frustum.Sees(centre, radius, maxDistance)) { stats.Culled++; continue; }
            float distance = Vector3.Distance(centre, eye);
            if (mat.Transparent) transparent.Add(new Visible(r, distance, world));
            else opaque.Add(new Visible(r, MathF.Max(0f, distance - radius), world));
        }

        // Near to far: what is hidden behind nearer surfaces fails the depth test before it is shaded.
        opaque.Sort(NearToFar);
        foreach (var v in opaque) Draw(v, ref stats);

        // The sky goes after the opaque meshes, behind them in depth, so only the pixels they leave
        // open are filled: on a software renderer the sky would otherwise cost a whole screen of shading.
        if (cam.ClearToSky && settings.Sky is { } skyLook) DrawSky(skyLook, eye, far);

        if (transparent.Count > 0)
        {
            transparent.Sort(FarToNear);
            Rlgl.DisableDepthMask();
            foreach (var v in transparent) Draw(v, ref stats);
            Rlgl.EnableDepthMask();
        }

        effects.Draw(registry, view, eye, settings.FogEnabled ? new Fog(settings.FogColor, settings.FogDensity) : Fog.None, ref stats);
        Raylib.EndMode3D();
    }

    void DrawSky(SkyMaterial look, Vector3 eye, float far)
    {
        if (!meshes.TryGet(sky.MeshFor(look), out var dome)) return;
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(dome, skyMaterial, Handedness.ModelMatrix(SkyDome.Placement(eye, far * 0.9f)));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    void Draw(in Visible v, ref RenderStats stats)
    {
        var mesh = v.Renderer.Mesh!;
        if (!meshes.TryGet(mesh, out var gpu)) return;
        var mat = v.Renderer.DrawnMaterial!;
        var glow = mat.Emits ? Rgb(mat.Emission) : Vector3.Zero;
        shader.SetSurface(glow, mat.Unlit, mat.TextureOffset, mat.TextureScale);
        SetMaterial(mat.Color, mat.Texture);
        Raylib.DrawMesh(gpu, material, Handedness.ModelMatrix(v.World));
        stats.Drawn++;
        stats.Triangles += mesh.Indices.Length / 3;
    }

    unsafe void SetMaterial(EngineColor color, string? texture)
    {
        material.Maps[0].Color = ToRaylib(color);
        material.Maps[0].Texture = textures.Get(texture);
    }

    static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public static RlColor ToRaylib(EngineColor c) =>
        new(MeshConversion.ToByte(c.R), MeshConversion.ToByte(c.G), MeshConversion.ToByte(c.B), MeshConversion.ToByte(c.A));

    /// <summary>A renderer that passed culling this frame, with its distance from the eye and its world matrix.</summary>
    readonly record struct Visible(MeshRenderer Renderer, float Distance, Matrix4x4 World);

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
        textures.Dispose();
        shader.Dispose();
    }
}
