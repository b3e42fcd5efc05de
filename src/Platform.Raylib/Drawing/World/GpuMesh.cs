using Platform.Rendering;
using Raylib_cs;

namespace Platform.Raylib.Drawing.World;

/// <summary>
/// A <see cref="PrimitiveMesh"/> uploaded once to the graphics card: a vertex array with interleaved positions and
/// normals and a 16-bit index buffer. Drawing it is one call; its matrix and colour are the shader's uniforms.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int FLOATS_PER_VERTEX = 6;
    private const int GL_FLOAT = 0x1406;
    private const uint POSITION_ATTRIBUTE = 0;
    private const uint NORMAL_ATTRIBUTE = 2;

    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;

    public GpuMesh(PrimitiveMesh mesh)
    {
        Source = mesh;
        VertexCount = mesh.VertexCount;
        IndexCount = mesh.Indices.Count;
        FlatShaded = mesh.FlatShaded;
        var vertices = new float[VertexCount * FLOATS_PER_VERTEX];
        for (var i = 0; i < VertexCount; i++)
        {
            var p = mesh.Positions[i];
            var n = mesh.Normals[i];
            var at = i * FLOATS_PER_VERTEX;
            (vertices[at], vertices[at + 1], vertices[at + 2]) = (p.X, p.Y, p.Z);
            (vertices[at + 3], vertices[at + 4], vertices[at + 5]) = (n.X, n.Y, n.Z);
        }
        var indices = mesh.Indices.ToArray();

        VertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(VertexArray);
        fixed (float* data = vertices) _vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(float), false);
        var stride = FLOATS_PER_VERTEX * sizeof(float);
        Rlgl.SetVertexAttribute(POSITION_ATTRIBUTE, 3, GL_FLOAT, false, stride, 0);
        Rlgl.EnableVertexAttribute(POSITION_ATTRIBUTE);
        Rlgl.SetVertexAttribute(NORMAL_ATTRIBUTE, 3, GL_FLOAT, false, stride, 3 * sizeof(float));
        Rlgl.EnableVertexAttribute(NORMAL_ATTRIBUTE);
        fixed (ushort* data = indices) _indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>The mesh as built, for streaming it on the CPU.</summary>
    public PrimitiveMesh Source { get; }

    public uint VertexArray { get; }

    public int VertexCount { get; }

    public int IndexCount { get; }

    public bool FlatShaded { get; }

    /// <summary>Binds the vertex array (once per batch).</summary>
    public void Bind() => Rlgl.EnableVertexArray(VertexArray);

    /// <summary>Draws the bound mesh with the shader's current uniforms.</summary>
    public void Draw() => Rlgl.DrawVertexArrayElements(0, IndexCount, null);

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(VertexArray);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
    }
}
