namespace Skyfarer.Engine.Rendering;

/// <summary>How much detail a cloud layer is drawn with.</summary>
public enum CloudDetail { Off, Low, Full }

/// <summary>
/// What the renderer may spend on a frame: the knobs a graphics quality preset sets. Each runtime
/// has one; the desktop reads it every frame, so a change shows at once (anti-aliasing when the
/// window next opens). The defaults hold 60 frames per second at 1280×720 on a software renderer.
/// </summary>
public sealed class RenderQuality
{
    public const float MinDrawDistance = 500f, MaxDrawDistance = 20000f;
    public const float MinRenderScale = 0.25f;

    float drawDistance = 5200f, detailDistance = 700f, renderScale = 1f;
    int particleBudget = 1500;

    /// <summary>
    /// Metres beyond which nothing of the world is drawn, whatever a camera's far clip. The fog
    /// thickens where needed so that the world has faded into it before this distance.
    /// </summary>
    public float DrawDistance
    {
        get => drawDistance;
        set => drawDistance = Math.Clamp(Finite(value, nameof(DrawDistance)), MinDrawDistance, MaxDrawDistance);
    }

    /// <summary>Metres beyond which a renderer with a <see cref="MeshRenderer.LowDetailMesh"/> draws that instead.</summary>
    public float DetailDistance
    {
        get => detailDistance;
        set => detailDistance = MathF.Max(0f, Finite(value, nameof(DetailDistance)));
    }

    /// <summary>Multisample anti-aliasing of the window (read when the window opens).</summary>
    public bool AntiAliasing { get; set; }

    /// <summary>Most particles drawn in one frame over all effects; the rest are skipped.</summary>
    public int ParticleBudget
    {
        get => particleBudget;
        set => particleBudget = Math.Max(0, value);
    }

    /// <summary>Clouds in full, in their low-detail form, or none.</summary>
    public CloudDetail Clouds { get; set; } = CloudDetail.Full;

    /// <summary>
    /// Share of the window's resolution the 3D view is drawn at (then scaled up to fill it); the
    /// interface is always drawn sharp at the full resolution. 1 draws the view directly.
    /// </summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = Math.Clamp(Finite(value, nameof(RenderScale)), MinRenderScale, 1f);
    }

    static float Finite(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "must be a finite number");
}
