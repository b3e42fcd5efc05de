using System.Numerics;
using Platform.Raylib.Native;
using Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Drawing.World;

/// <summary>
/// Draws the host's world through every enabled camera in the render list's draw order: cameras with a target
/// texture into it, then the screen's cameras by depth, each clearing as it says. For each camera the visible
/// objects are batched by mesh (<see cref="WorldDrawQueue"/>); the solid ones, and the posed models' parts, are placed
/// and lit on the CPU into vertex streams drawn with one call each (<see cref="LitStreamSet"/>, <see cref="StreamShader"/>).
/// That CPU share is made first for every camera (<see cref="Prepare"/>, one <see cref="CameraPass"/> each), the GL calls after,
/// while wireframe batches bind their uploaded mesh once and draw each object with its own matrix and colour, lit by
/// <see cref="WorldShader"/>. Back faces are culled;
/// lines are drawn over the meshes, then the sprites and particles (<see cref="WorldQuadRenderer"/>) and the texts (<see cref="WorldTextRenderer"/>). Without a screen camera the frame is only cleared: the UI may still be drawn.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    /// <summary>Colour of frames without a camera (the boot screen's backdrop colour, a deep blue-grey).</summary>
    public static readonly Graphics.Color NO_CAMERA_BACKGROUND = new(24, 26, 34);

    // The layer's cameras put their local +X on the right of the screen (a left-handed view, the one the picking
    // math and the game's authored positions use); GL's view is right-handed, so the projection mirrors X.
    private static readonly Matrix4x4 MIRROR_X = Matrix4x4.CreateScale(-1f, 1f, 1f);

    // Triangles of one stream past which it is drawn in two pieces (about 800 people with limbs; fewer are one call),
    // and the first piece's share of them in tenths.
    private const int SPLIT_TRIANGLES = 30_000;
    private const int FIRST_PIECE_TENTHS = 7;

    private const int CULL_FACE_FRONT = 0;
    private const int CULL_FACE_BACK = 1;

    private readonly List<CameraPass> _passes = new();
    private int _preparedPasses;
    private bool _prepared;
    private readonly WorldQuadTextures _quadTextures;
    private readonly WorldQuadRenderer _quadRenderer;
    private readonly WorldTextRenderer _textRenderer;
    private readonly MeshCache _meshes = new();
    private readonly RenderTargets _targets = new();
    private readonly WorldShader _shader;
    private readonly StreamShader _streamShader;
    private readonly GraphicsDriver _driver;

    public WorldRenderer(GraphicsDriver driver, SpriteLibrary sprites, FontLibrary fonts)
    {
        _driver = driver;
        _shader = new WorldShader();
        _streamShader = new StreamShader();
        _quadTextures = new WorldQuadTextures(sprites, fonts);
        _quadRenderer = new WorldQuadRenderer(_quadTextures);
        _textRenderer = new WorldTextRenderer(fonts);
    }

    public WorldStatistics Statistics { get; } = new();

    /// <summary>The pixels cameras drew into render textures (the UI shows them).</summary>
    public RenderTargets Targets => _targets;

    /// <summary>
    /// Makes this frame's CPU share of the world for every camera (what each sees, batched, placed and lit), with
    /// no drawing: the backend calls it before it shows the last frame, so the work overlaps the rasteriser still
    /// finishing that frame. <see cref="Draw"/> prepares by itself when this was not called.
    /// </summary>
    public void Prepare(RenderList list)
    {
        Statistics.Reset();
        var streamed = _streamShader.IsReady && _driver.CanDrawTriangles32;
        // Indexed loops over the lists: an interface's enumerator would be garbage every frame.
        var cameras = list.CamerasInDrawOrder;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (i == _passes.Count) _passes.Add(new CameraPass());
            _passes[i].Prepare(list, cameras[i], _meshes, streamed);
        }
        for (var i = cameras.Count; i < _preparedPasses; i++) _passes[i].Forget();
        _preparedPasses = cameras.Count;
        _prepared = true;
    }

    /// <summary>Draws every prepared camera; call inside the frame's drawing, before the UI.</summary>
    public void Draw(RenderList list)
    {
        if (!_prepared) Prepare(list);
        _prepared = false;
        _targets.DropReleased();
        var screenCleared = false;
        for (var i = 0; i < _preparedPasses; i++)
        {
            var pass = _passes[i];
            var camera = pass.Camera!;
            if (camera.TargetTexture is { } texture)
            {
                RL.BeginTextureMode(_targets.Get(texture));
                DrawCamera(pass);
                ApplyImageEffect(camera.ImageEffect, texture.Width, texture.Height);
                RL.EndTextureMode();
                continue;
            }
            // The first camera on the screen clears it even when it only asks for depth: last frame is gone.
            if (!screenCleared && camera.Clear == CameraClear.DepthOnly) ClearAll(camera.Background);
            screenCleared = true;
            DrawCamera(pass);
            ApplyImageEffect(camera.ImageEffect, RL.GetRenderWidth(), RL.GetRenderHeight());
        }
        if (!screenCleared) ClearAll(NO_CAMERA_BACKGROUND);
    }

    private void ClearAll(Graphics.Color background)
    {
        if (!_driver.Clear(background)) RL.ClearBackground(background.ToRaylib());
    }

    // The picture so far times the material's multiply colour, then plus its add colour, over the whole output.
    private static void ApplyImageEffect(EffectMaterial? material, int width, int height)
    {
        if (material is null || material.IsIdentity) return;
        Rlgl.DrawRenderBatchActive();
        RL.BeginBlendMode(BlendMode.Multiplied);
        RL.DrawRectangle(0, 0, width, height, material.Multiply.ToRaylib() with { A = 255 });
        RL.EndBlendMode();
        if (material.Add == Platform.Graphics.Color.Black) return;
        RL.BeginBlendMode(BlendMode.Additive);
        RL.DrawRectangle(0, 0, width, height, material.Add.ToRaylib() with { A = 255 });
        RL.EndBlendMode();
    }

    private void DrawCamera(CameraPass pass)
    {
        var camera = pass.Camera!;
        Statistics.Cameras++;
        if (camera.Clear == CameraClear.Background) ClearAll(camera.Background);
        else
        {
            Rlgl.DrawRenderBatchActive();
            _driver.ClearDepth();
        }
        Statistics.Culled += pass.Queue.Culled;

        var view = camera.ViewMatrix;
        var projection = ProjectionOf(camera);
        var viewProjection = view * projection;
        BeginWorld(view, projection);
        if (_shader.IsReady) DrawBatches(pass, viewProjection);
        var lines = pass.Queue.Lines;
        for (var i = 0; i < lines.Count; i++) RL.DrawLine3D(lines[i].From, lines[i].To, lines[i].Color.ToRaylib());
        Statistics.Culled += pass.Quads.Culled;
        Statistics.Quads += _quadRenderer.Draw(pass.Quads, out var quadBatches);
        Statistics.QuadBatches += quadBatches;
        Statistics.Culled += pass.Texts.Culled;
        Statistics.Texts += _textRenderer.Draw(pass.Texts);
        EndWorld();
    }

    private static Matrix4x4 ProjectionOf(Camera camera) => camera.ProjectionMatrix(camera.Aspect) * MIRROR_X;

    /// <summary>
    /// Where this renderer draws a world point in a picture of <paramref name="pictureSize"/> pixels (y down), by the very
    /// matrices it draws with: what anything laid over the world (a pointer, a marker) must agree with.
    /// </summary>
    internal static Vector2 ProjectToPicture(Camera camera, Vector3 world, Vector2 pictureSize)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewMatrix * ProjectionOf(camera));
        var w = clip.W == 0f ? 1f : clip.W;
        return new Vector2((clip.X / w + 1f) * 0.5f * pictureSize.X, (1f - clip.Y / w) * 0.5f * pictureSize.Y);
    }

    private void DrawBatches(CameraPass pass, in Matrix4x4 viewProjection)
    {
        var batches = pass.Queue.Batches;
        if (pass.Streamed) DrawStreams(pass, viewProjection);
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (batch.Count == 0 || (pass.Streamed && CameraPass.IsStreamed(batch.Key)) || _meshes.Get(batch.Key.Mesh) is not { } mesh) continue;
            _shader.Use(mesh.FlatShaded);
            mesh.Bind();
            if (batch.Key.Wireframe)
            {
                Rlgl.DisableBackfaceCulling();
                Rlgl.EnableWireMode();
            }
            foreach (ref readonly var item in batch.Items)
            {
                _shader.SetObject(item.Model, viewProjection, item.Color);
                mesh.Draw();
            }
            if (batch.Key.Wireframe)
            {
                Rlgl.DisableWireMode();
                Rlgl.EnableBackfaceCulling();
            }
            Statistics.Objects += batch.Count;
            Statistics.DrawCalls += batch.Count;
            Statistics.Vertices += batch.Count * mesh.VertexCount;
        }
        Rlgl.DisableVertexArray();
        _shader.End();
    }

    // The solid objects go to the card as streams of placed and lit vertices (flat and smooth shading, opaque first,
    // then see-through ones such as the shadows under people), one draw call each; wireframe batches stay one call an
    // object, after them. See-through objects are not sorted by distance (they were not when drawn one by one either).
    // Opaque streams are drawn with blending off: their alpha is whole, and a software rasteriser then writes each
    // pixel without reading the one under it.
    private void DrawStreams(CameraPass pass, in Matrix4x4 viewProjection)
    {
        var streams = pass.Streams;
        Statistics.Objects += streams.Objects;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawStream(streams.OpaqueFlat, pass.OpaqueFlat, flatShaded: true, viewProjection);
        DrawStream(streams.OpaqueSmooth, pass.OpaqueSmooth, flatShaded: false, viewProjection);
        Rlgl.EnableColorBlend();
        DrawStream(streams.SeeThroughFlat, pass.SeeThroughFlat, flatShaded: true, viewProjection);
        DrawStream(streams.SeeThroughSmooth, pass.SeeThroughSmooth, flatShaded: false, viewProjection);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private void DrawStream(LitStream stream, StreamBuffer buffer, bool flatShaded, in Matrix4x4 viewProjection)
    {
        if (stream.IndexCount == 0) return;
        _streamShader.Use(flatShaded, viewProjection);
        buffer.Upload(stream.Vertices, stream.Indices);
        var count = stream.IndexCount;
        if (count > SPLIT_TRIANGLES * 3)
        {
            // A crowd's stream goes in two pieces with a flush between: a software rasteriser's threads fill the
            // first piece's pixels while the calling thread sets up the second's triangles. The first piece is the
            // larger, so that what is left to fill after the last flush (the second piece and the see-through
            // streams after it) is short. More pieces cost more than they overlap (each flush is a new scene for the
            // rasteriser).
            var first = count / 3 * FIRST_PIECE_TENTHS / 10 * 3;
            _driver.DrawTriangles32(first);
            _driver.Flush();
            _driver.DrawTriangles32(count - first, first);
            Statistics.DrawCalls++;
        }
        else _driver.DrawTriangles32(count);
        Statistics.Objects += stream.Objects;
        Statistics.DrawCalls++;
        Statistics.Vertices += stream.VertexCount;
    }

    // Like Raylib's 3D mode, but with the camera's own near and far planes and the mirrored projection, so that
    // Raylib's batched lines and the meshes share one depth range.
    private static void BeginWorld(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        // The mirror turns every outward (counter-clockwise) face clockwise on screen: cull the "front" faces.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CULL_FACE_FRONT);
    }

    private static void EndWorld()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CULL_FACE_BACK);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        foreach (var pass in _passes) pass.Dispose();
        _streamShader.Dispose();
        _quadTextures.Dispose();
        _targets.Dispose();
        _shader.Dispose();
    }
}
