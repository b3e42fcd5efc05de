/*
 * Builds the boot screen and keeps it in step with a timed progress value. Begin makes the camera,
 * floor and dumbbell on the host, then the canvas, then a BootProgress on an object of its own.
 * From there the frames drive it: each change of the progress raises an event, whose handler here
 * sets the bar's fill and the status text. IsComplete reads the same progress, so whoever runs the
 * stage can poll it.
 */
using System.Numerics;
using GymApp.Startup;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace GymApp.Boot;

/// <summary>
/// The first thing the player sees: the game's title over a slowly turning dumbbell, a progress bar
/// that fills, and the version at the bottom. It is a placeholder for the kernel's loading screen,
/// built in code on the host's active scene and a canvas of its own.
/// </summary>
public sealed class BootScreen : IStartupStage
{
    /// <summary>Canvas units: the portrait phone layout the game's UI is designed in.</summary>
    private static readonly Vector2 REFERENCE_RESOLUTION = new(1080f, 1920f);

    private static readonly Color BACKDROP = new(24, 27, 38);
    private static readonly Color ACCENT = new(255, 138, 36);
    private static readonly Color BAR_TRACK = new(52, 58, 78);
    private static readonly Color SOFT_TEXT = new(150, 160, 186);

    private readonly string _version;
    private BootProgress? _progress;

    public BootScreen(string version) => _version = version;

    /// <summary>
    /// False until Begin has created the progress, so it can be asked earlier.
    /// </summary>
    public bool IsComplete => _progress?.IsComplete ?? false;

    /// <summary>The root of the boot screen's UI (for tests and for the stage that replaces it).</summary>
    public Canvas? Canvas { get; private set; }

    public void Begin(Host host)
    {
        BuildBackdrop(host);
        var canvas = BuildCanvas();
        host.Ui.AddCanvas(canvas);
        Canvas = canvas;

        var root = host.CreateObject("Boot");
        _progress = root.AddComponent<BootProgress>();
        // Both lookups go by the element names given in BuildCanvas. Renaming "Bar", "Fill" or
        // "Status" there alone would make Begin throw here.
        var fill = canvas.Find("Bar/Fill")!.GetComponent<Image>()!;
        var status = canvas.Find("Status")!.GetComponent<Label>()!;
        // The event comes only with the first update, so the empty bar is set by hand; the status
        // label already starts at 0%.
        fill.FillAmount = 0f;
        _progress.Changed += value =>
        {
            fill.FillAmount = value;
            // The cast cuts the fraction off, so 0.999 still shows 99% and only a full 1 shows
            // "Ready".
            status.Text = value >= 1f ? "Ready" : $"Warming up... {(int)(value * 100f)}%";
        };
    }

    private static void BuildBackdrop(Host host)
    {
        var cameraObject = host.CreateObject("Boot Camera");
        cameraObject.Transform.Position = new Vector3(0f, 2.5f, -6.3f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.35f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Background = BACKDROP;

        var floor = host.CreateObject("Floor");
        // The disc is 0.08 thick and lowered by half of that, which puts its top at y = 0.
        AddShape(floor, PrimitiveShape.Cylinder, new Color(40, 45, 62), new Vector3(3.6f, 0.08f, 3.6f), new Vector3(0f, -0.04f, 0f));

        var dumbbell = host.CreateObject("Dumbbell");
        // The largest plates have a radius of 0.5, so at this height they clear the floor by 0.05.
        dumbbell.Transform.Position = new Vector3(0f, 0.55f, 0f);
        // The spinner sits on the parent, so the bar and its plates turn with it while the bar
        // keeps its own quarter turn.
        dumbbell.AddComponent<Spinner>();
        // The bar lies along X: an upright cylinder turned a quarter about Z.
        var bar = dumbbell.CreateChild("Bar");
        bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        AddShape(bar, PrimitiveShape.Cylinder, new Color(200, 204, 214), new Vector3(0.12f, 2.6f, 0.12f), Vector3.Zero);
        foreach (var side in new[] { -1f, 1f })
        {
            // Plates are 0.14 thick, so these centres leave gaps of 0.04 and 0.02 between them.
            // The outermost ends at 1.23, inside the bar's half length of 1.3.
            AddPlate(bar, side * 0.82f, 1.0f, ACCENT);
            AddPlate(bar, side * 1.0f, 0.78f, new Color(225, 70, 60));
            AddPlate(bar, side * 1.16f, 0.3f, new Color(200, 204, 214));
        }
    }

    private static void AddPlate(SceneObject bar, float along, float diameter, Color color)
    {
        var plate = bar.CreateChild("Plate");
        // The offset is along the bar's local Y, which the bar's quarter turn lays along the
        // world's X before any spin.
        plate.Transform.LocalPosition = new Vector3(0f, along, 0f);
        AddShape(plate, PrimitiveShape.Cylinder, color, new Vector3(diameter, 0.14f, diameter), Vector3.Zero);
    }

    private static void AddShape(SceneObject target, PrimitiveShape shape, Color color, Vector3 size, Vector3 offset)
    {
        var renderer = target.AddComponent<PrimitiveRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Size = size;
        renderer.Offset = offset;
    }

    private Canvas BuildCanvas()
    {
        var canvas = new Canvas("Boot Canvas") { SortOrder = 100 };
        canvas.Scaler.ReferenceResolution = REFERENCE_RESOLUTION;
        canvas.Scaler.MatchWidthOrHeight = 0.5f;

        AddLabel(canvas, "Title", "GYM GAME", 132f, Color.White, bold: true)
            .Place(new Vector2(0.5f, 0.78f), new Vector2(1000f, 170f), new Vector2(0.5f, 0.5f));
        // It shares the title's anchor and is moved down by 130: the title reaches 85 below the
        // anchor and the tagline starts at 95, a gap of 10.
        AddLabel(canvas, "Tagline", "Build it. Grow it. Lift it.", 46f, SOFT_TEXT, bold: false)
            .Place(new Vector2(0.5f, 0.78f), new Vector2(1000f, 70f), new Vector2(0.5f, 0.5f), new Vector2(0f, -130f));

        var bar = canvas.AddChild(new UiElement("Bar"));
        bar.Place(new Vector2(0.5f, 0.22f), new Vector2(760f, 48f), new Vector2(0.5f, 0.5f));
        var track = bar.AddComponent<Image>();
        track.Color = BAR_TRACK;
        // Half the bar's height of 48, which makes the ends round. The fill is inset by 6 on each
        // side, so it is 36 high and takes a radius of 18.
        track.CornerRadius = 24f;
        var fillElement = bar.AddChild(new UiElement("Fill"));
        fillElement.Stretch(6f, 6f, 6f, 6f);
        var fill = fillElement.AddComponent<Image>();
        fill.Color = ACCENT;
        fill.CornerRadius = 18f;
        // Filled is what lets FillAmount uncover the image from empty to full without resizing the
        // element.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;

        AddLabel(canvas, "Status", "Warming up... 0%", 40f, SOFT_TEXT, bold: false)
            .Place(new Vector2(0.5f, 0.22f), new Vector2(760f, 60f), new Vector2(0.5f, 0.5f), new Vector2(0f, -70f));
        // Anchor and pivot are both at the bottom edge, so the label stays 36 units above it
        // whatever the canvas height.
        AddLabel(canvas, "Version", "v" + _version, 30f, new Color(110, 118, 140), bold: false)
            .Place(new Vector2(0.5f, 0f), new Vector2(600f, 50f), new Vector2(0.5f, 0f), new Vector2(0f, 36f));
        return canvas;
    }

    private static UiElement AddLabel(UiElement parent, string name, string text, float size, Color color, bool bold)
    {
        var element = parent.AddChild(new UiElement(name));
        var label = element.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = TextAlignment.Center;
        // Labels only show text, so they are kept out of pointer hits.
        label.RaycastTarget = false;
        return element;
    }
}
