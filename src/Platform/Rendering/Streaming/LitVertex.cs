using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform.Rendering;

/// <summary>
/// One vertex of the streamed world: placed in the world and lit on the CPU, so the graphics card only projects it
/// (16 bytes: the position, then the colour as red, green, blue and alpha bytes in that order).
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct LitVertex
{
    public const int SIZE = 16;

    public Vector3 Position;

    /// <summary>Red in the lowest byte, alpha in the highest.</summary>
    public uint Color;
}
