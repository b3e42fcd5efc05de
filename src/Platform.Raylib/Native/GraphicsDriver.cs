using System.Runtime.InteropServices;

namespace Platform.Raylib.Native;

/// <summary>
/// The few GL calls Raylib does not expose, and which driver draws the window: whether it is a software
/// rasteriser (Mesa's llvmpipe or softpipe, as under a virtual display without a GPU), where vertex count and
/// multisampling decide the frame time. Made once the window's context is current, on the main thread.
/// </summary>
internal sealed unsafe class GraphicsDriver : IDisposable
{
    private const uint GL_RENDERER = 0x1F01;
    private const uint GL_MULTISAMPLE = 0x809D;
    private const uint GL_DEPTH_BUFFER_BIT = 0x100;
    private const uint GL_STENCIL_BUFFER_BIT = 0x400;
    private const uint GL_COLOR_BUFFER_BIT = 0x4000;
    private const uint GL_TRIANGLES = 0x0004;
    private const uint GL_UNSIGNED_INT = 0x1405;

    private static readonly string[] SOFTWARE_RENDERERS = ["llvmpipe", "softpipe", "swrast", "software rasterizer"];

    private readonly IntPtr _library;
    private readonly delegate* unmanaged<uint, IntPtr> _getString;
    private readonly delegate* unmanaged<uint, void> _disable;
    private readonly delegate* unmanaged<uint, void> _clear;
    private readonly delegate* unmanaged<float, float, float, float, void> _clearColor;
    private readonly delegate* unmanaged<void> _flush;
    private readonly delegate* unmanaged<uint, int, uint, void*, void> _drawElements;

    public GraphicsDriver()
    {
        // GL 1.1 entry points are exported by the system GL library itself; the current context answers them.
        var name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out _library)) return;
        _getString = (delegate* unmanaged<uint, IntPtr>)Export("glGetString");
        _disable = (delegate* unmanaged<uint, void>)Export("glDisable");
        _clear = (delegate* unmanaged<uint, void>)Export("glClear");
        _clearColor = (delegate* unmanaged<float, float, float, float, void>)Export("glClearColor");
        _flush = (delegate* unmanaged<void>)Export("glFlush");
        _drawElements = (delegate* unmanaged<uint, int, uint, void*, void>)Export("glDrawElements");
        Renderer = _getString is null ? null : Marshal.PtrToStringAnsi(_getString(GL_RENDERER));
    }

    /// <summary>The GL renderer string ("llvmpipe (LLVM 15.0.6, 256 bits)"), or null where it cannot be read.</summary>
    public string? Renderer { get; }

    /// <summary>Whether the renderer is a software rasteriser.</summary>
    public bool IsSoftware => IsSoftwareRenderer(Renderer);

    /// <summary>Whether the environment asks Mesa for a software rasteriser (known before the window opens).</summary>
    public static bool SoftwareRequested(Func<string, string?> environment)
    {
        var always = environment("LIBGL_ALWAYS_SOFTWARE")?.Trim().ToLowerInvariant();
        if (always is "1" or "true" or "yes") return true;
        var gallium = environment("GALLIUM_DRIVER")?.Trim().ToLowerInvariant();
        return gallium is "llvmpipe" or "softpipe";
    }

    /// <summary>Whether a GL renderer string names a software rasteriser.</summary>
    public static bool IsSoftwareRenderer(string? renderer) =>
        renderer is not null && SOFTWARE_RENDERERS.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Rasterises single-sampled in a window that was opened multisampled; false where GL cannot be reached.</summary>
    public bool DisableMultisampling()
    {
        if (_disable is null) return false;
        _disable(GL_MULTISAMPLE);
        return true;
    }

    // The stencil, which nothing draws with, is cleared with the depth: a depth buffer that shares its words with
    // the stencil is then written whole, where clearing the depth alone makes a software rasteriser read and mask
    // every word of it (about 3 % of the CPU time a frame of a busy crowd).
    private const uint DEPTH_AND_STENCIL = GL_DEPTH_BUFFER_BIT | GL_STENCIL_BUFFER_BIT;

    /// <summary>Clears the depth buffer of the current target and leaves its colours.</summary>
    public void ClearDepth()
    {
        if (_clear is not null) _clear(DEPTH_AND_STENCIL);
    }

    /// <summary>
    /// Clears the current target to <paramref name="color"/> and its depth, as Raylib's background clear does; false
    /// where GL cannot be reached (the caller clears through Raylib).
    /// </summary>
    public bool Clear(Graphics.Color color)
    {
        if (_clear is null || _clearColor is null) return false;
        _clearColor(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
        _clear(GL_COLOR_BUFFER_BIT | DEPTH_AND_STENCIL);
        return true;
    }

    /// <summary>
    /// Hands what was drawn so far to the rasteriser without waiting for it (a software rasteriser starts its threads
    /// on it now instead of at the buffer swap).
    /// </summary>
    public void Flush()
    {
        if (_flush is not null) _flush();
    }

    /// <summary>
    /// Draws <paramref name="indexCount"/> 32-bit indices of the bound vertex array as triangles (Raylib's own call
    /// takes 16-bit indices, too few for a frame's whole crowd); false where GL cannot be reached.
    /// </summary>
    public void DrawTriangles32(int indexCount, int firstIndex = 0)
    {
        if (_drawElements is not null) _drawElements(GL_TRIANGLES, indexCount, GL_UNSIGNED_INT, (void*)(firstIndex * sizeof(uint)));
    }

    /// <summary>Whether <see cref="DrawTriangles32"/> reaches GL.</summary>
    public bool CanDrawTriangles32 => _drawElements is not null;

    public void Dispose()
    {
        if (_library != IntPtr.Zero) NativeLibrary.Free(_library);
    }

    private IntPtr Export(string name) => NativeLibrary.TryGetExport(_library, name, out var address) ? address : IntPtr.Zero;
}
