using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Drawing;

/// <summary>
/// Draws the host's render list (every active primitive renderer) through the main camera. Without
/// a camera the frame is only cleared: the UI may still be drawn over it.
/// </summary>
internal sealed class WorldRenderer
{
    /// <summary>Colour of frames without a camera (the boot screen's backdrop colour, a deep blue-grey).</summary>
    public static readonly Graphics.Color NO_CAMERA_BACKGROUND = new(24, 26, 34);

    private readonly PrimitiveDrawer _shapes = new();

    /// <summary>Clears the frame with the camera's background and draws the world, if any camera is enabled.</summary>
    public void Draw(RenderList list)
    {
        var camera = list.MainCamera;
        if (camera is null)
        {
            RL.ClearBackground(NO_CAMERA_BACKGROUND.ToRaylib());
            return;
        }

        RL.ClearBackground(camera.Background.ToRaylib());
        RL.BeginMode3D(ToRaylib(camera));
        // The layer's cameras put the camera's local +X on the right of the screen (a left-handed
        // view, the one the picking math and the game's authored positions use); Raylib's view is
        // right-handed, so the projection is mirrored in X to match.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.Scalef(-1f, 1f, 1f);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        // Mirroring turns every face's winding around, and the shape builders wind both ways
        // anyway: draw both sides and let depth testing sort them out.
        Rlgl.DisableBackfaceCulling();
        foreach (var renderer in list.Renderers)
        {
            if (!renderer.IsActiveAndEnabled) continue;
            if ((camera.CullingMask & (1 << (renderer.SceneObject.Layer & 31))) == 0) continue;
            DrawOne(renderer);
        }
        // Debug lines are drawn by every camera, over the world's own layers.
        foreach (var line in list.DebugLines) _shapes.Line(line.From, line.To, line.Color);
        // Culling is GL state read when the batch is drawn: draw it before switching culling back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        RL.EndMode3D();
    }

    private void DrawOne(PrimitiveRenderer renderer)
    {
        var color = renderer.Color;
        if (color.A == 0) return;
        if (renderer.Shape == PrimitiveShape.Line)
        {
            var (from, to) = renderer.WorldLine;
            _shapes.Line(from, to, color);
            return;
        }

        // A sphere is round by its diameter Size.X whatever the other two components say.
        var size = renderer.Shape == PrimitiveShape.Sphere ? new Vector3(renderer.Size.X) : renderer.Size;
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(renderer.Offset) * renderer.Transform.LocalToWorldMatrix;
        if (!Matrix4x4.Decompose(world, out var scale, out var rotation, out var position)) return;

        if (renderer.Wireframe)
        {
            // Wire mode is GL state read when the batch is flushed: flush around the wire shape.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableWireMode();
        }
        switch (renderer.Shape)
        {
            case PrimitiveShape.Box: _shapes.Box(position, rotation, scale, color); break;
            case PrimitiveShape.Cylinder: _shapes.Cylinder(position, rotation, scale, color); break;
            case PrimitiveShape.Capsule: _shapes.Capsule(position, rotation, scale, color); break;
            case PrimitiveShape.Sphere: _shapes.Sphere(position, rotation, scale, color); break;
            case PrimitiveShape.Plane: _shapes.Plane(position, rotation, scale, color); break;
        }
        if (renderer.Wireframe)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableWireMode();
        }
    }

    private static Camera3D ToRaylib(Camera camera)
    {
        var position = camera.Position;
        return new Camera3D
        {
            Position = position,
            Target = position + camera.Forward,
            Up = camera.Up,
            // Raylib reads an orthographic camera's "field of view" as the full height it sees.
            FovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }
}
