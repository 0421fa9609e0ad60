using System.Runtime.InteropServices;

namespace Skyfarer.Desktop.Window;

/// <summary>
/// What draws the window, as OpenGL names it. Multisampling is cheap on a graphics card but
/// costs a software renderer (Mesa's llvmpipe under a virtual screen) more than half its frame
/// rate, so the window smooths edges only on a card.
/// </summary>
internal static partial class GraphicsCard
{
    const uint GlRenderer = 0x1F01;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GlGetString(uint name);

    /// <summary>The renderer of the window's current context, or null where it cannot be asked (no such library on this system).</summary>
    public static string? Renderer()
    {
        try
        {
            var text = GlGetString(GlRenderer);
            return text == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(text);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>True for the renderers that draw on the processor.</summary>
    public static bool IsSoftware(string? renderer) =>
        renderer is not null && SoftwareNames.Any(n => renderer.Contains(n, StringComparison.OrdinalIgnoreCase));

    static readonly string[] SoftwareNames = { "llvmpipe", "softpipe", "swrast", "Software Rasterizer", "SwiftShader", "lavapipe" };
}
