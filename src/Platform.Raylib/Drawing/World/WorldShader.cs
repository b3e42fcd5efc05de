using System.Globalization;
using System.Numerics;
using Platform.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Drawing.World;

/// <summary>
/// Lights the world on the graphics card: each vertex takes its object's colour, scaled by how much its normal
/// faces a fixed sun over an ambient floor, so boxes, machines and people read as solids. Two programs share the
/// code: one interpolates the light smoothly (round shapes), the other lights each triangle by its last vertex
/// (flat faces). The fragment stage only writes the colour, the cheapest a software rasteriser can do.
/// </summary>
internal sealed unsafe class WorldShader : IDisposable
{
    private const float AMBIENT = 0.55f;
    private static readonly Vector3 SUN = Vector3.Normalize(new Vector3(0.45f, 1f, 0.3f));

    private readonly Program _smooth;
    private readonly Program _flat;
    private Program? _current;

    public WorldShader()
    {
        _smooth = new Program(VertexSource(""), FragmentSource(""));
        _flat = new Program(VertexSource("flat "), FragmentSource("flat "));
        IsReady = _smooth.IsReady && _flat.IsReady;
        if (!IsReady) EngineLog.LogError("The world shader could not be compiled: the world is not drawn");
    }

    /// <summary>False when a program failed to compile (the world is then not drawn).</summary>
    public bool IsReady { get; }

    /// <summary>Makes the program for flat or smooth shading current (nothing when it already is).</summary>
    public void Use(bool flatShaded)
    {
        var program = flatShaded ? _flat : _smooth;
        if (ReferenceEquals(program, _current)) return;
        _current = program;
        Rlgl.EnableShader(program.Id);
    }

    /// <summary>Sets one object's matrices (row vectors) and colour on the current program.</summary>
    public void SetObject(in Matrix4x4 model, in Matrix4x4 viewProjection, Graphics.Color color)
    {
        if (_current is null) return;
        // GL reads the uniforms in the transposed order of System.Numerics' row-vector matrices.
        Rlgl.SetUniformMatrix(_current.Mvp, Matrix4x4.Transpose(model * viewProjection));
        Rlgl.SetUniformMatrix(_current.Model, Matrix4x4.Transpose(model));
        var rgba = new Vector4(color.R, color.G, color.B, color.A) / 255f;
        Rlgl.SetUniform(_current.Color, &rgba, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>Back to Raylib's own shader for its batched drawing.</summary>
    public void End()
    {
        _current = null;
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        _smooth.Dispose();
        _flat.Dispose();
    }

    private static string VertexSource(string interpolation) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 colDiffuse;
        {{interpolation}}out vec4 fragColor;
        void main()
        {
            vec3 normal = normalize(mat3(matModel) * vertexNormal);
            float light = {{F(AMBIENT)}} + {{F(1f - AMBIENT)}} * max(dot(normal, vec3({{F(SUN.X)}}, {{F(SUN.Y)}}, {{F(SUN.Z)}})), 0.0);
            fragColor = vec4(colDiffuse.rgb * light, colDiffuse.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private static string FragmentSource(string interpolation) => $$"""
        #version 330
        {{interpolation}}in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private static string F(float value) => value.ToString("0.0####", CultureInfo.InvariantCulture);

    private sealed class Program : IDisposable
    {
        private readonly Shader _shader;

        public Program(string vertex, string fragment)
        {
            _shader = RL.LoadShaderFromMemory(vertex, fragment);
            // A failed compile hands back Raylib's default shader.
            IsReady = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
            Mvp = RL.GetShaderLocation(_shader, "mvp");
            Model = RL.GetShaderLocation(_shader, "matModel");
            Color = RL.GetShaderLocation(_shader, "colDiffuse");
        }

        public bool IsReady { get; }
        public uint Id => _shader.Id;
        public int Mvp { get; }
        public int Model { get; }
        public int Color { get; }

        public void Dispose()
        {
            if (IsReady) RL.UnloadShader(_shader);
        }
    }
}
