/*
 * Checks that RendererName.IsSoftware tells drivers that draw on the processor from those of
 * graphics hardware, by the renderer's name alone.
 */
using Quarn.Desktop.Sdl;

namespace Quarn.Desktop.Tests;

public sealed class RendererNameTests
{
    /// <summary>
    /// The name LLVM proves nothing by itself, as the radeonsi row has it and is hardware. A
    /// software driver may also stand inside another's name, as lavapipe does within zink's.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("zink Vulkan 1.3(lavapipe (LLVM 17.0.6, 256 bits) (MESA_LLVMPIPE))", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 17.0.6, DRM 3.54)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("Apple M2", false)]
    public void Only_a_driver_that_the_processor_runs_is_passed_over_for_drawing_by_the_processor(string renderer, bool isSoftware) =>
        Assert.Equal(isSoftware, RendererName.IsSoftware(renderer));
}
