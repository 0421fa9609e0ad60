using System.Numerics;
using Raylib_cs;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Desktop.Rendering;

/// <summary>
/// Particles as soft camera-facing spots and trails as camera-facing ribbons, drawn after the
/// meshes without writing depth. Particles past the frame's budget are not drawn.
/// </summary>
public sealed class EffectPainter
{
    const int Triangles = 4; // rlgl's triangle mode
    readonly TextureLibrary textures;

    public EffectPainter(TextureLibrary textures) => this.textures = textures;

    public void Draw(RenderRegistry registry, Camera3D view, Vector3 eye, Fog fog, int particleBudget, ref RenderStats stats)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var e in registry.Emitters)
        {
            if (!e.IsActiveAndEnabled) continue;
            var tint = e.Material?.Color ?? Skyfarer.Engine.Rendering.Color.White;
            foreach (ref readonly var p in e.Particles)
            {
                if (stats.Particles >= particleBudget) break;
                var c = e.ColorAt(p);
                var at = e.WorldPositionOf(p);
                var seen = fog.Apply(new(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A), Vector3.Distance(at, eye));
                Raylib.DrawBillboard(view, textures.Dot, Handedness.ToRaylib(at), e.SizeAt(p), SceneRenderer.ToRaylib(seen));
                stats.Particles++;
            }
        }
        foreach (var t in registry.Trails)
            if (t.IsActiveAndEnabled) stats.TrailSegments += DrawTrail(t, eye, fog);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>A ribbon through the trail's points and on to the object itself, its width and colour by age.</summary>
    static int DrawTrail(TrailRenderer trail, Vector3 eye, Fog fog)
    {
        int n = trail.PointCount;
        if (n == 0) return 0;
        int segments = 0;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Triangles);
        var head = trail.Transform.Position;
        for (int i = 0; i < n; i++)
        {
            var a = trail[i];
            Vector3 to = i + 1 < n ? trail[i + 1].Position : head;
            float lifeA = trail.LifeOf(a), lifeB = i + 1 < n ? trail.LifeOf(trail[i + 1]) : 0f;
            var along = to - a.Position;
            if (along.LengthSquared() < 1e-8f) continue;
            // Across the ribbon: square to its direction and to the line of sight, so it faces the eye.
            var across = Vector3.Cross(along, eye - a.Position);
            if (across.LengthSquared() < 1e-10f) continue;
            across = Vector3.Normalize(across);
            var sideA = across * (trail.WidthAt(lifeA) * 0.5f);
            var sideB = across * (trail.WidthAt(lifeB) * 0.5f);
            var ca = SceneRenderer.ToRaylib(fog.Apply(trail.ColorAt(lifeA), Vector3.Distance(a.Position, eye)));
            var cb = SceneRenderer.ToRaylib(fog.Apply(trail.ColorAt(lifeB), Vector3.Distance(to, eye)));
            Rlgl.CheckRenderBatchLimit(6);
            Corner(a.Position - sideA, ca); Corner(a.Position + sideA, ca); Corner(to + sideB, cb);
            Corner(a.Position - sideA, ca); Corner(to + sideB, cb); Corner(to - sideB, cb);
            segments++;
        }
        Rlgl.End();
        return segments;
    }

    static void Corner(Vector3 p, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var r = Handedness.ToRaylib(p);
        Rlgl.Vertex3f(r.X, r.Y, r.Z);
    }
}
