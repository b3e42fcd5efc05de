using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Raylib;
using Platform.Rendering;
using Platform.UI;
using System.Text.Json;

namespace Window.Tests.Platform.Raylib;

/// <summary>
/// The backend scene's drawing, run in a process of its own (the test assembly started with
/// <see cref="BackendSceneProgram.OPTION"/>): a native window that fails half-way in the native library takes its
/// whole process down, which must not be the test run's.
/// </summary>
public static class BackendSceneDrawing
{
    /// <summary>Draws the scene in <paramref name="folder"/>: its screenshot and what the test reads beside it.</summary>
    public static int Draw(string folder)
    {
        var shot = Path.Combine(folder, BackendScene.SHOT);
        var backend = new RaylibBackend(new RaylibWindowOptions { ScreenshotPath = shot, ScreenshotFrames = 2 });
        using (var host = new Host(backend, new HostOptions { DataDirectory = folder }))
        {
            var cameraObject = host.CreateObject("Camera");
            cameraObject.Transform.Position = new Vector3(0f, 3f, -8f);
            cameraObject.Transform.LookAt(Vector3.Zero);
            var camera = cameraObject.AddComponent<Camera>();
            camera.Background = BackendScene.BACKGROUND;

            // Off to one side, so that a mirrored view would put it on the other.
            var box = host.CreateObject("Box");
            box.Transform.Position = new Vector3(2.5f, 0.5f, 0f);
            var renderer = box.AddComponent<PrimitiveRenderer>();
            renderer.Color = new Color(230, 20, 20);
            renderer.Size = new Vector3(0.8f);

            var canvas = new Canvas("Test Canvas");
            canvas.Scaler.ReferenceResolution = new Vector2(540f, 960f);
            host.Ui.AddCanvas(canvas);

            // A green panel in the top-left corner, over everything.
            Add(canvas, "Panel", 20f, 20f).AddComponent<Image>().Color = new Color(20, 220, 40);

            // Half a pie clockwise from the top: the right half of its square.
            var pie = Add(canvas, "Pie", 20f, 200f).AddComponent<Image>();
            pie.Color = new Color(250, 200, 0);
            pie.Type = ImageType.Filled;
            pie.FillMethod = FillMethod.Radial360;
            pie.FillAmount = 0.5f;

            // One triangle wound each way; together they cover the square.
            var mesh = Add(canvas, "Mesh", 300f, 20f).AddComponent<MeshGraphic>();
            mesh.Color = new Color(0, 120, 255);
            mesh.SetMesh([new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f)], [0, 1, 2, 1, 2, 3]);

            Add(canvas, "Coin", 300f, 600f).AddComponent<Image>().Sprite = "coin";

            // A preview camera far off to the side draws a yellow box in the top half of its texture, over blue;
            // a raw image shows the texture in the 100 x 100 square at (20, 700).
            var preview = new RenderTexture(64, 64, "Preview");
            var previewObject = host.CreateObject("Preview Camera");
            previewObject.Transform.Position = new Vector3(100f, 0f, -5f);
            var previewCamera = previewObject.AddComponent<Camera>();
            previewCamera.TargetTexture = preview;
            previewCamera.Background = BackendScene.PREVIEW_BACKGROUND;
            var previewBox = host.CreateObject("Preview Box");
            previewBox.Transform.Position = new Vector3(100f, 1.2f, 0f);
            var previewRenderer = previewBox.AddComponent<PrimitiveRenderer>();
            previewRenderer.Color = new Color(240, 220, 0);
            previewRenderer.Size = new Vector3(3f, 2f, 1f);
            Add(canvas, "Preview", 20f, 700f).AddComponent<RawImage>().Texture = preview;

            // A square that changes colour every frame: the picture must show the colour of the frame it was taken in
            // (the window shows each frame only at the next one's drawing).
            var blinker = host.CreateObject("Blinker").AddComponent<ColourBlinker>();
            blinker.Target = Add(canvas, "Blink", 420f, 820f).AddComponent<Image>();

            host.Run();
            var box3 = camera.WorldToScreenPoint(box.Transform.Position);
            var drawn = backend.Statistics;
            var figures = new BackendSceneFigures(backend.WindowOpened, backend.ScreenshotWritten, box3.X, box3.Y,
                blinker.Last.R, blinker.Last.G, blinker.Last.B, drawn?.Cameras ?? 0, drawn?.Objects ?? 0, drawn?.Culled ?? 0,
                drawn?.Vertices ?? 0, drawn?.SoftwareGl ?? false, drawn?.Multisampled ?? false);
            File.WriteAllText(Path.Combine(folder, BackendScene.FIGURES), JsonSerializer.Serialize(figures));
        }
        return 0;
    }

    // A 100 x 100 element whose top-left corner is at (x, y) on a 540 x 960 screen.
    private static UiElement Add(UiElement parent, string name, float x, float y) =>
        parent.AddChild(new UiElement(name)).Place(new Vector2(0f, 1f), new Vector2(100f, 100f), new Vector2(0f, 1f), new Vector2(x, -y));
}
