using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// The triangles of one unit shape, centred on the origin, built once and uploaded by the backend: positions,
/// a normal per vertex and three indices per triangle, each wound counter-clockwise seen from outside.
/// A <see cref="FlatShaded"/> mesh is lit per triangle by its last vertex's normal (the shapes of flat faces share
/// their corners that way); the others are lit smoothly across their vertices.
/// </summary>
public sealed class PrimitiveMesh
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly ushort[] _indices;

    internal PrimitiveMesh(Vector3[] positions, Vector3[] normals, ushort[] indices, bool flatShaded)
    {
        _positions = positions;
        _normals = normals;
        _indices = indices;
        Positions = positions;
        Normals = normals;
        Indices = indices;
        FlatShaded = flatShaded;
        var radius = 0f;
        foreach (var p in positions) radius = MathF.Max(radius, p.Length());
        BoundingRadius = radius;
    }

    public IReadOnlyList<Vector3> Positions { get; }

    /// <summary>Unit normals, one per position.</summary>
    public IReadOnlyList<Vector3> Normals { get; }

    public IReadOnlyList<ushort> Indices { get; }

    /// <summary>Lit per triangle by the normal of its last vertex, rather than smoothly.</summary>
    public bool FlatShaded { get; }

    /// <summary>The radius of the sphere round the origin that holds every vertex.</summary>
    public float BoundingRadius { get; }

    public int VertexCount => _positions.Length;

    /// <summary>The positions without an interface in between (the frame's vertex streaming walks them).</summary>
    public ReadOnlySpan<Vector3> PositionSpan => _positions;

    public ReadOnlySpan<Vector3> NormalSpan => _normals;

    public ReadOnlySpan<ushort> IndexSpan => _indices;

    public int TriangleCount => Indices.Count / 3;
}
