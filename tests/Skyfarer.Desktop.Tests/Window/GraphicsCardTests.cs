/*
 * Pins down which renderer names count as software drawing, with a missing name counting as
 * hardware.
 */
using Skyfarer.Desktop.Window;

namespace Skyfarer.Desktop.Tests.Window;

public class GraphicsCardTests
{
    /// <summary>
    /// The Radeon row contains "LLVM" and still expects false, so that word alone cannot decide;
    /// llvmpipe, by contrast, has to be recognised.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("ANGLE (Google, Vulkan 1.3.0 (SwiftShader Device (Subzero)), SwiftShader driver)", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon Graphics (radeonsi, renoir, LLVM 15.0.7, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData(null, false)]
    public void OnlyRenderersThatDrawOnTheProcessorCountAsSoftware(string? renderer, bool software) =>
        Assert.Equal(software, GraphicsCard.IsSoftware(renderer));
}
