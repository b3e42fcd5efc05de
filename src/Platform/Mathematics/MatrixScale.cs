using System.Numerics;

namespace Platform.Mathematics;

/// <summary>How far a transform stretches things, for bounding spheres carried through it.</summary>
public static class MatrixScale
{
    /// <summary>The longest of the matrix's three axes: a sphere's radius grows by at most this much.</summary>
    public static float Largest(in Matrix4x4 m)
    {
        var x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        var y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        var z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
