/*
 * Checks which OpenGL renderer strings OpenGlSurface.RasterisesOnCpu accepts: the names that begin
 * with llvmpipe or softpipe pass, while a hardware driver that mentions LLVM further in, a layer
 * that wraps llvmpipe, an empty string and null do not, so a plain search for "llvm" would fail
 * here.
 */
namespace Mopples.Desktop.Tests;

public sealed class OpenGlSurfaceTests
{
    /// <summary>The renderer strings that drivers give, and whether the upload queue serves them.</summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("llvmpipe (LLVM 19.1.7, 128 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce GTX 1060 6GB/PCIe/SSE2", false)]
    [InlineData("Mali-G52 (Panfrost)", false)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 15.0.6, 256 bits) (MESA_LLVMPIPE))", false)]
    [InlineData("D3D12 (Microsoft Basic Render Driver)", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyMesasCpuRasteriserTakesTheUploadQueue(string? renderer, bool queues) =>
        Assert.Equal(queues, OpenGlSurface.RasterisesOnCpu(renderer));
}
