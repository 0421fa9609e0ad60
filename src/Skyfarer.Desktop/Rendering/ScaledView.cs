using Raylib_cs;

namespace Skyfarer.Desktop.Rendering;

/// <summary>
/// Draws the 3D view at a share of the window's resolution into a texture of its own and scales
/// it up to fill the window: on a software renderer the cost of a frame is mostly pixels. At full
/// scale the view is drawn straight into the window and no texture exists.
/// </summary>
public sealed class ScaledView : IDisposable
{
    RenderTexture2D target;
    bool active;

    /// <summary>Starts the view; returns the size in pixels it is drawn at.</summary>
    public (int Width, int Height) Begin(int width, int height, float scale)
    {
        int w = Math.Max(1, (int)MathF.Round(width * scale)), h = Math.Max(1, (int)MathF.Round(height * scale));
        active = w < width || h < height;
        if (!active)
        {
            Release();
            return (width, height);
        }
        if (target.Id == 0 || target.Texture.Width != w || target.Texture.Height != h)
        {
            Release();
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(target);
        return (w, h);
    }

    /// <summary>Ends the view: a scaled one is laid over the whole window.</summary>
    public void End(int width, int height)
    {
        if (!active) return;
        Raylib.EndTextureMode();
        var t = target.Texture;
        // Render textures are stored bottom-up: the source rectangle's negative height flips them.
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, Color.White);
    }

    void Release()
    {
        if (target.Id == 0) return;
        Raylib.UnloadRenderTexture(target);
        target = default;
    }

    public void Dispose() => Release();
}
