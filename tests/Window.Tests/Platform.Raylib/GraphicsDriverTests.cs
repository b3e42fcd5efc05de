/*
 * Checks the two ways GraphicsDriver recognises software rendering: from the renderer string,
 * where null counts as hardware, and from environment variables, which can be read before a window
 * exists.
 */
using Platform.Raylib.Native;

namespace Window.Tests.Platform.Raylib;

public class GraphicsDriverTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Software Rasterizer", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData(null, false)]
    public void Software_rasterisers_are_told_from_their_renderer_string(string? renderer, bool software)
    {
        Assert.Equal(software, GraphicsDriver.IsSoftwareRenderer(renderer));
    }

    [Theory]
    [InlineData("LIBGL_ALWAYS_SOFTWARE", "1", true)]
    [InlineData("LIBGL_ALWAYS_SOFTWARE", "true", true)]
    [InlineData("LIBGL_ALWAYS_SOFTWARE", "0", false)]
    [InlineData("GALLIUM_DRIVER", "llvmpipe", true)]
    [InlineData("GALLIUM_DRIVER", "radeonsi", false)]
    [InlineData("DISPLAY", ":90", false)]
    public void The_environment_can_ask_for_software_gl_before_the_window_opens(string name, string value, bool requested)
    {
        // The lookup answers for the one named variable and gives null for others, so each case is
        // judged alone and the machine's real environment has no influence on the result.
        Assert.Equal(requested, GraphicsDriver.SoftwareRequested(key => key == name ? value : null));
    }
}
