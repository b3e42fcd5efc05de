using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A graphic drawn from its own triangles (a procedural wave, a custom shape). Vertices are in the
/// element's rect, as fractions of its size from the lower-left corner ((0,0) lower-left, (1,1)
/// upper-right), so the shape follows the rect; a component that animates it rewrites the lists.
/// </summary>
public sealed class MeshGraphic : Graphic
{
    public MeshGraphic()
    {
        RaycastTarget = false;
    }

    /// <summary>The draw list's vertices in pixels, reused while the count stays the same.</summary>
    internal System.Numerics.Vector2[] DrawVertices = [];

    /// <summary>Vertex positions as fractions of the rect.</summary>
    public List<Vector2> Vertices { get; } = new();

    /// <summary>Three vertex indices per triangle.</summary>
    public List<int> Indices { get; } = new();

    /// <summary>An optional texture name.</summary>
    public string? Sprite { get; set; }

    /// <summary>Replaces the mesh.</summary>
    public void SetMesh(IEnumerable<Vector2> vertices, IEnumerable<int> indices)
    {
        Vertices.Clear();
        Vertices.AddRange(vertices);
        Indices.Clear();
        Indices.AddRange(indices);
    }
}
