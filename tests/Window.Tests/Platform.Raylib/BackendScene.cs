using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Raylib;
using Platform.Rendering;
using Platform.UI;
using Window.Tests.Support;

namespace Window.Tests.Platform.Raylib;

/// <summary>
/// Draws one scene in a real window and keeps its screenshot. The window is opened once per test
/// run: starting the native window twice in one process is not reliable under a software renderer.
/// </summary>
public sealed class BackendScene : IDisposable
{
    public static readonly Color BACKGROUND = new(10, 10, 10);
    public static readonly Color PREVIEW_BACKGROUND = new(0, 0, 200);

    private readonly TempFolder _folder = new();

    public BackendScene()
    {
        if (!DisplayFactAttribute.HasDisplay()) return;
        var shot = Path.Combine(_folder.Path, "backend.png");
        var backend = new RaylibBackend(new RaylibWindowOptions { ScreenshotPath = shot, ScreenshotFrames = 2 });
        using (var host = new Host(backend, new HostOptions { DataDirectory = _folder.Path }))
        {
            var cameraObject = host.CreateObject("Camera");
            cameraObject.Transform.Position = new Vector3(0f, 3f, -8f);
            cameraObject.Transform.LookAt(Vector3.Zero);
            var camera = cameraObject.AddComponent<Camera>();
            camera.Background = BACKGROUND;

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
            previewCamera.Background = PREVIEW_BACKGROUND;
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
            BlinkShot = blinker.Last;
            WindowOpened = backend.WindowOpened;
            ScreenshotWritten = backend.ScreenshotWritten;
            BoxOnScreen = camera.WorldToScreenPoint(box.Transform.Position);
            Drawn = backend.Statistics;
        }
        if (ScreenshotWritten) Image = PngImage.Load(shot);
    }

    public bool WindowOpened { get; }
    public bool ScreenshotWritten { get; }
    public Vector3 BoxOnScreen { get; }

    /// <summary>The blinking square's colour in the frame the screenshot was taken in.</summary>
    public Color BlinkShot { get; }
    public WorldStatistics? Drawn { get; }
    public PngImage? Image { get; }

    public void Dispose() => _folder.Dispose();

    // A 100 x 100 element whose top-left corner is at (x, y) on a 540 x 960 screen.
    private static UiElement Add(UiElement parent, string name, float x, float y) =>
        parent.AddChild(new UiElement(name)).Place(new Vector2(0f, 1f), new Vector2(100f, 100f), new Vector2(0f, 1f), new Vector2(x, -y));
}
