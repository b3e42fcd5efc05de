using Platform.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Drawing.World;

/// <summary>
/// Projects the streamed world's vertices, which arrive placed and lit (<see cref="Platform.Rendering.LitStream"/>):
/// the vertex stage is one matrix product and the fragment stage writes the colour. Two programs: one interpolates
/// the colour (round shapes), the other takes each triangle's last vertex (flat faces).
/// </summary>
internal sealed unsafe class StreamShader : IDisposable
{
    private readonly Program _smooth;
    private readonly Program _flat;

    public StreamShader()
    {
        _smooth = new Program(VertexSource(""), FragmentSource(""));
        _flat = new Program(VertexSource("flat "), FragmentSource("flat "));
        IsReady = _smooth.IsReady && _flat.IsReady;
        if (!IsReady) EngineLog.LogError("The streamed world's shader could not be compiled: objects are drawn one by one");
    }

    public bool IsReady { get; }

    /// <summary>Makes a program current with the camera's view and projection (row vectors).</summary>
    public void Use(bool flatShaded, in Matrix4x4 viewProjection)
    {
        var program = flatShaded ? _flat : _smooth;
        Rlgl.EnableShader(program.Id);
        // GL reads a mat4 column by column: the rows of a row-vector matrix, so it goes in as it is.
        var matrix = viewProjection;
        Rlgl.SetUniform(program.ViewProjection, &matrix, (int)ShaderUniformDataType.Vec4, 4);
    }

    public void Dispose()
    {
        _smooth.Dispose();
        _flat.Dispose();
    }

    private static string VertexSource(string interpolation) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform vec4 viewProjection[4];
        {{interpolation}}out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mat4(viewProjection[0], viewProjection[1], viewProjection[2], viewProjection[3]) * vec4(vertexPosition, 1.0);
        }
        """;

    private static string FragmentSource(string interpolation) => $$"""
        #version 330
        {{interpolation}}in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private sealed class Program : IDisposable
    {
        private readonly Shader _shader;

        public Program(string vertex, string fragment)
        {
            _shader = RL.LoadShaderFromMemory(vertex, fragment);
            IsReady = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
            ViewProjection = RL.GetShaderLocation(_shader, "viewProjection");
        }

        public bool IsReady { get; }
        public uint Id => _shader.Id;
        public int ViewProjection { get; }

        public void Dispose()
        {
            if (IsReady) RL.UnloadShader(_shader);
        }
    }
}
