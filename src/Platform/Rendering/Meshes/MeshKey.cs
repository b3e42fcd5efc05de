namespace Platform.Rendering;

/// <summary>
/// Which unit mesh a primitive is drawn with: its shape, and for a capsule its height over its diameter in
/// sixteenths (capsules of other proportions need other meshes: their round ends are not scaled). Objects with
/// the same key share one mesh on the graphics card.
/// </summary>
public readonly record struct MeshKey(PrimitiveShape Shape, int AspectSixteenths = MeshKey.ROUND)
{
    /// <summary>A height equal to the diameter.</summary>
    public const int ROUND = 16;

    /// <summary>The tallest capsule kept in proportion (16 times its diameter); taller ones are stretched.</summary>
    public const int MAX_ASPECT = 16 * 16;

    /// <summary>A capsule's height over diameter (at least 1).</summary>
    public float Aspect => AspectSixteenths / 16f;

    /// <summary>The key of a renderer's shape and size.</summary>
    public static MeshKey For(PrimitiveShape shape, System.Numerics.Vector3 size)
    {
        if (shape != PrimitiveShape.Capsule) return new MeshKey(shape);
        var diameter = MathF.Abs(size.X);
        var aspect = diameter > 1e-6f ? MathF.Abs(size.Y) / diameter : 1f;
        var sixteenths = float.IsFinite(aspect) ? (int)MathF.Round(aspect * 16f) : ROUND;
        return new MeshKey(shape, Math.Clamp(sixteenths, ROUND, MAX_ASPECT));
    }
}
