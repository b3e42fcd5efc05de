using System.Numerics;

namespace Platform.Rendering;

/// <summary>Collects a mesh's vertices and triangles while a shape is built, winding each triangle to face outward.</summary>
internal sealed class MeshWriter
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<ushort> _indices = new();

    public int VertexCount => _positions.Count;

    public int Vertex(Vector3 position, Vector3 normal)
    {
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        return _positions.Count - 1;
    }

    /// <summary>
    /// A triangle whose last vertex is <paramref name="c"/> (the one a flat-shaded mesh is lit by), turned to face
    /// along <paramref name="outward"/>.
    /// </summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var cross = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (Vector3.Dot(cross, outward) < 0f) (a, b) = (b, a);
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>A triangle facing away from the origin's side of it (the shapes are convex and centred).</summary>
    public void Triangle(int a, int b, int c) => Triangle(a, b, c, _positions[a] + _positions[b] + _positions[c]);

    public PrimitiveMesh ToMesh(bool flatShaded) => new(_positions.ToArray(), _normals.ToArray(), _indices.ToArray(), flatShaded);
}
