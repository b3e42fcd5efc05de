namespace Platform.Rendering;

/// <summary>The shapes the world is drawn with.</summary>
public enum PrimitiveShape
{
    /// <summary>A box of <c>Size</c> centred on the object.</summary>
    Box,

    /// <summary>An upright cylinder: diameter Size.X (and Z), height Size.Y, centred.</summary>
    Cylinder,

    /// <summary>An upright capsule: diameter Size.X, total height Size.Y, centred.</summary>
    Capsule,

    /// <summary>A sphere of diameter Size.X.</summary>
    Sphere,

    /// <summary>A flat rectangle in the local XZ plane: Size.X by Size.Z.</summary>
    Plane,

    /// <summary>A line from the object's origin to <c>LineEnd</c> in local space.</summary>
    Line,

    /// <summary>A flat eight-sided disc in the local XZ plane facing up: Size.X by Size.Z across (a shadow on the floor).</summary>
    Disc,
}
