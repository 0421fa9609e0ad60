using System.Runtime.InteropServices;
using Skyfarer.Engine;
using Skyfarer.Engine.Platform;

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

    /// <summary>
    /// Asks the open window's context what draws it and tells the runtime's machine, so the
    /// graphics preset picked for a first launch fits the renderer; returns the renderer's name.
    /// </summary>
    public static string? TellMachine(Runtime runtime)
    {
        var renderer = Renderer();
        if (runtime.Platform.Device is SystemDeviceInfo machine) machine.SoftwareGraphics = IsSoftware(renderer);
        return renderer;
    }

    static readonly string[] SoftwareNames = { "llvmpipe", "softpipe", "swrast", "Software Rasterizer", "SwiftShader", "lavapipe" };
}
