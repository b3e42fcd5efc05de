using System.Globalization;
using System.Numerics;
using Platform.Diagnostics;
using Platform.Rendering;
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
    private const float AMBIENT = WorldLight.AMBIENT;
    private const int OBJECT_VECTORS = 8;
    private static readonly Vector3 SUN = WorldLight.SUN;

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
        // One uniform upload an object: GL reads a mat4 column by column, which are the rows of System.Numerics'
        // row-vector matrices, so the matrices go in as they are; the model's rotation and scale follow, then the colour.
        var block = new ObjectBlock
        {
            Mvp = model * viewProjection,
            ModelX = new Vector4(model.M11, model.M12, model.M13, 0f),
            ModelY = new Vector4(model.M21, model.M22, model.M23, 0f),
            ModelZ = new Vector4(model.M31, model.M32, model.M33, 0f),
            Color = new Vector4(color.R, color.G, color.B, color.A) / 255f,
        };
        Rlgl.SetUniform(_current.Object, &block, (int)ShaderUniformDataType.Vec4, OBJECT_VECTORS);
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
        // mvp (4 rows of a row-vector matrix = GL columns), the model's 3 axes, the colour.
        uniform vec4 object[{{OBJECT_VECTORS}}];
        {{interpolation}}out vec4 fragColor;
        void main()
        {
            mat4 mvp = mat4(object[0], object[1], object[2], object[3]);
            vec3 normal = normalize(mat3(object[4].xyz, object[5].xyz, object[6].xyz) * vertexNormal);
            vec4 colDiffuse = object[7];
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

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct ObjectBlock
    {
        public Matrix4x4 Mvp;
        public Vector4 ModelX, ModelY, ModelZ, Color;
    }

    private sealed class Program : IDisposable
    {
        private readonly Shader _shader;

        public Program(string vertex, string fragment)
        {
            _shader = RL.LoadShaderFromMemory(vertex, fragment);
            // A failed compile hands back Raylib's default shader.
            IsReady = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
            Object = RL.GetShaderLocation(_shader, "object");
        }

        public bool IsReady { get; }
        public uint Id => _shader.Id;
        public int Object { get; }

        public void Dispose()
        {
            if (IsReady) RL.UnloadShader(_shader);
        }
    }
}
