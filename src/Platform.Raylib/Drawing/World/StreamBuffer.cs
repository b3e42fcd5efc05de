using Platform.Rendering;
using Raylib_cs;

namespace Platform.Raylib.Drawing.World;

/// <summary>
/// A vertex array whose vertices and 32-bit indices are written again every frame: one buffer pair on the card that
/// grows (doubling) when a frame needs more, and is drawn with one call.
/// </summary>
internal sealed unsafe class StreamBuffer : IDisposable
{
    private const int GL_FLOAT = 0x1406;
    private const int GL_UNSIGNED_BYTE = 0x1401;
    private const uint POSITION_ATTRIBUTE = 0;
    private const uint COLOR_ATTRIBUTE = 3;
    private const int FIRST_VERTICES = 16 * 1024;

    private uint _vertexArray;
    private uint _vertexBuffer;
    private uint _indexBuffer;
    private int _vertexCapacity;
    private int _indexCapacity;

    /// <summary>Puts this frame's vertices and indices on the card (growing its buffers first when they do not fit).</summary>
    public void Upload(ReadOnlySpan<LitVertex> vertices, ReadOnlySpan<uint> indices)
    {
        if (vertices.Length > _vertexCapacity || indices.Length > _indexCapacity || _vertexArray == 0)
            Grow(vertices.Length, indices.Length);
        Rlgl.EnableVertexArray(_vertexArray);
        fixed (LitVertex* data = vertices) Rlgl.UpdateVertexBuffer(_vertexBuffer, data, vertices.Length * LitVertex.SIZE, 0);
        fixed (uint* data = indices) Rlgl.UpdateVertexBufferElements(_indexBuffer, data, indices.Length * sizeof(uint), 0);
    }

    private void Grow(int vertices, int indices)
    {
        Release();
        _vertexCapacity = Math.Max(FIRST_VERTICES, _vertexCapacity);
        while (_vertexCapacity < vertices) _vertexCapacity *= 2;
        _indexCapacity = Math.Max(FIRST_VERTICES * 3, _indexCapacity);
        while (_indexCapacity < indices) _indexCapacity *= 2;

        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, _vertexCapacity * LitVertex.SIZE, true);
        Rlgl.SetVertexAttribute(POSITION_ATTRIBUTE, 3, GL_FLOAT, false, LitVertex.SIZE, 0);
        Rlgl.EnableVertexAttribute(POSITION_ATTRIBUTE);
        Rlgl.SetVertexAttribute(COLOR_ATTRIBUTE, 4, GL_UNSIGNED_BYTE, true, LitVertex.SIZE, 3 * sizeof(float));
        Rlgl.EnableVertexAttribute(COLOR_ATTRIBUTE);
        _indexBuffer = Rlgl.LoadVertexBufferElement(null, _indexCapacity * sizeof(uint), true);
    }

    private void Release()
    {
        if (_vertexArray == 0) return;
        Rlgl.UnloadVertexArray(_vertexArray);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        _vertexArray = 0;
    }

    public void Dispose() => Release();
}
