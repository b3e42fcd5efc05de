namespace Platform.Rendering.Models;

/// <summary>A shape authored as data (content/models/&lt;name&gt;.json): primitives with joints and colour slots.</summary>
public sealed class ModelDef
{
    public string about = "";
    public List<ModelPartDef> parts = new();

    /// <summary>Named points that follow a part (attach points: the hands).</summary>
    public List<ModelPointDef> points = new();

    private ModelShape? _shape;

    /// <summary>The model ready to pose and draw as one object, made once.</summary>
    public ModelShape Shape => _shape ??= new ModelShape(this);

    /// <summary>The vertices its parts' meshes send to the card, the crowd's measure.</summary>
    public int VertexCount()
    {
        var count = 0;
        foreach (var part in parts)
            if (ModelLibrary.ShapeOf(part) is { } shape && PrimitiveMeshBuilder.Build(MeshKey.For(shape, ModelLibrary.Vector(part.size, 1f))) is { } mesh)
                count += mesh.VertexCount;
        return count;
    }
}
