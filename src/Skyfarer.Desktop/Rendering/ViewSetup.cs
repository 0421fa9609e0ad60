using System.Numerics;
using Raylib_cs;

namespace Skyfarer.Desktop.Rendering;

/// <summary>
/// Sets up drawing for one camera: its part of the window and a projection with the camera's own
/// clip planes and the aspect of that part (raylib's own 3D mode assumes the whole window and
/// global clip planes).
/// </summary>
public static class ViewSetup
{
    /// <summary>The camera's rectangle in pixels, GL style (origin bottom-left); empty when nothing of it is on screen.</summary>
    public static (int X, int Y, int Width, int Height) PixelRect(Vector4 viewport, int windowWidth, int windowHeight)
    {
        float x0 = Math.Clamp(viewport.X, 0f, 1f), y0 = Math.Clamp(viewport.Y, 0f, 1f);
        float x1 = Math.Clamp(viewport.X + viewport.Z, 0f, 1f), y1 = Math.Clamp(viewport.Y + viewport.W, 0f, 1f);
        int x = (int)MathF.Round(x0 * windowWidth), y = (int)MathF.Round(y0 * windowHeight);
        return (x, y, Math.Max(0, (int)MathF.Round(x1 * windowWidth) - x), Math.Max(0, (int)MathF.Round(y1 * windowHeight) - y));
    }

    /// <summary>Starts 3D drawing through <paramref name="view"/>; end it with raylib's EndMode3D.</summary>
    public static void Begin(in Camera3D view, float aspect, double near, double far)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        double top = view.Projection == CameraProjection.Perspective ? near * Math.Tan(view.FovY * Math.PI / 360.0) : view.FovY * 0.5;
        double right = top * aspect;
        Rlgl.MultMatrixf(view.Projection == CameraProjection.Perspective
            ? Raymath.MatrixFrustum(-right, right, -top, top, near, far)
            : Raymath.MatrixOrtho(-right, right, -top, top, near, far));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(view.Position, view.Target, view.Up));
        Rlgl.EnableDepthTest();
    }
}
