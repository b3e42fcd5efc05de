using System.Numerics;
using Platform.Graphics;

namespace Platform.Rendering;

/// <summary>
/// A frame's opaque objects of one shading kind as one list of world-space, lit vertices and 32-bit indices, so the
/// backend draws them all with one call instead of one call an object (under software GL a draw call costs far
/// more than moving its few dozen vertices on the CPU). The storage is kept between frames.
/// </summary>
public sealed class LitStream
{
    private LitVertex[] _vertices = new LitVertex[1024];
    private uint[] _indices = new uint[3072];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>Objects appended since the last clear.</summary>
    public int Objects { get; private set; }

    public ReadOnlySpan<LitVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<uint> Indices => _indices.AsSpan(0, IndexCount);

    private Vector3 _eye;
    private Vector3 _towardsEye;
    private bool _parallel;

    /// <summary>
    /// Sees from a point (perspective): triangles turned away from it are left out. Until told otherwise the stream
    /// keeps every triangle.
    /// </summary>
    public void LookFrom(Vector3 eye)
    {
        _eye = eye;
        _parallel = false;
        _cull = true;
    }

    /// <summary>Sees along <paramref name="forward"/> (an orthographic camera): triangles facing along it are left out.</summary>
    public void LookAlong(Vector3 forward)
    {
        _towardsEye = -forward;
        _parallel = true;
        _cull = true;
    }

    /// <summary>Sees as <paramref name="camera"/> does.</summary>
    public void LookFrom(Camera camera)
    {
        if (camera.Orthographic) LookAlong(camera.Transform.Forward);
        else LookFrom(camera.Transform.Position);
    }

    private bool _cull;

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        Objects = 0;
    }

    /// <summary>Every object of <paramref name="items"/> drawn with <paramref name="mesh"/>.</summary>
    public void Append(PrimitiveMesh mesh, ReadOnlySpan<DrawItem> items)
    {
        if (items.Length == 0) return;
        Reserve(mesh.VertexCount * items.Length, mesh.IndexSpan.Length * items.Length);
        for (var i = 0; i < items.Length; i++) AppendOne(mesh, items[i].Model, items[i].Color);
        Objects += items.Length;
    }

    /// <summary>One object: its unit mesh under <paramref name="model"/> (row vectors), coloured and lit.</summary>
    public void Append(PrimitiveMesh mesh, in Matrix4x4 model, Color color)
    {
        Reserve(mesh.VertexCount, mesh.IndexSpan.Length);
        AppendOne(mesh, model, color);
        Objects++;
    }

    /// <summary>
    /// One part of an object drawn as one (a posed model's limb): the mesh under <paramref name="model"/> with only
    /// <paramref name="indices"/> of its triangles. Parts are not counted in <see cref="Objects"/> (their model is, by its streams).
    /// </summary>
    public void AppendPart(PrimitiveMesh mesh, ReadOnlySpan<ushort> indices, in Matrix4x4 model, Color color)
    {
        Reserve(mesh.VertexCount, indices.Length);
        AppendOne(mesh, indices, model, color);
    }

    private void AppendOne(PrimitiveMesh mesh, in Matrix4x4 m, Color color) => AppendOne(mesh, mesh.IndexSpan, m, color);

    private void AppendOne(PrimitiveMesh mesh, ReadOnlySpan<ushort> source, in Matrix4x4 m, Color color)
    {
        var positions = mesh.PositionSpan;
        var normals = mesh.NormalSpan;
        var first = VertexCount;
        var vertices = _vertices.AsSpan(first, positions.Length);
        var sun = WorldLight.SUN;
        var alpha = (uint)color.A << 24;
        for (var v = 0; v < positions.Length; v++)
        {
            var p = positions[v];
            var n = normals[v];
            // The normal goes through the model's rotation and scale as the card used to turn it, then is made unit.
            var nx = n.X * m.M11 + n.Y * m.M21 + n.Z * m.M31;
            var ny = n.X * m.M12 + n.Y * m.M22 + n.Z * m.M32;
            var nz = n.X * m.M13 + n.Y * m.M23 + n.Z * m.M33;
            var length = MathF.Sqrt(nx * nx + ny * ny + nz * nz);
            var facing = length > 1e-12f ? (nx * sun.X + ny * sun.Y + nz * sun.Z) / length : 0f;
            var light = WorldLight.AMBIENT + (1f - WorldLight.AMBIENT) * MathF.Max(facing, 0f);
            ref var vertex = ref vertices[v];
            vertex.Position = new Vector3(
                p.X * m.M11 + p.Y * m.M21 + p.Z * m.M31 + m.M41,
                p.X * m.M12 + p.Y * m.M22 + p.Z * m.M32 + m.M42,
                p.X * m.M13 + p.Y * m.M23 + p.Z * m.M33 + m.M43);
            vertex.Color = Channel(color.R, light) | Channel(color.G, light) << 8 | Channel(color.B, light) << 16 | alpha;
        }
        var indices = _indices.AsSpan(IndexCount, source.Length);
        var offset = (uint)first;
        var kept = 0;
        for (var i = 0; i < source.Length; i += 3)
        {
            var a = source[i];
            var b = source[i + 1];
            var c = source[i + 2];
            // Triangles turned away from the eye are left out here, where it costs a cross product, rather than by
            // the card after it has set them up.
            if (_cull)
            {
                var pa = vertices[a].Position;
                var towardsEye = _parallel ? _towardsEye : _eye - pa;
                if (Vector3.Dot(Vector3.Cross(vertices[b].Position - pa, vertices[c].Position - pa), towardsEye) <= 0f) continue;
            }
            indices[kept] = a + offset;
            indices[kept + 1] = b + offset;
            indices[kept + 2] = c + offset;
            kept += 3;
        }
        VertexCount += positions.Length;
        IndexCount += kept;
    }

    private static uint Channel(byte value, float light) => (uint)(value * light + 0.5f);

    private void Reserve(int vertices, int indices)
    {
        if (VertexCount + vertices > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + vertices));
        if (IndexCount + indices > _indices.Length)
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, IndexCount + indices));
    }
}
