using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// Draws its object as one primitive shape. While active and enabled it is listed in the host's
/// <see cref="RenderList"/>, which the window backend walks every frame.
/// </summary>
public class PrimitiveRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    public Color Color { get; set; } = Color.White;

    /// <summary>Extent in local units before the transform's scale (see <see cref="PrimitiveShape"/> for each shape).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Offset of the shape's centre from the object's origin, in local units.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>End point of a <see cref="PrimitiveShape.Line"/> in local units.</summary>
    public Vector3 LineEnd { get; set; } = Vector3.UnitZ;

    /// <summary>Draw with wires only.</summary>
    public bool Wireframe { get; set; }

    /// <summary>
    /// The shape's unit-to-world matrix: a unit shape (box of side 1, unit-diameter cylinder...) centred at the
    /// origin, scaled by <see cref="Size"/>, moved by <see cref="Offset"/>, then placed by the transform.
    /// </summary>
    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorldMatrix;

    /// <summary>The line's two ends in world space.</summary>
    public (Vector3 From, Vector3 To) WorldLine => (Transform.TransformPoint(Offset), Transform.TransformPoint(LineEnd));

    /// <summary>Its slot in the host's render list (-1 when not listed).</summary>
    internal int RenderSlot { get; set; } = -1;

    protected internal override void OnCloned(Component original) => RenderSlot = -1;

    protected override void OnEnable() => RunningHost.Renderers.Add(this);

    protected override void OnDisable() => RunningHost.Renderers.Remove(this);
}
