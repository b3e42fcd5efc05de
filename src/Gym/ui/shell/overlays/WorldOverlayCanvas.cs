using System.Numerics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>
/// The canvas of the world overlays, under every menu: each frame it places every active widget on the screen where
/// the world camera sees its world point (widgets behind the camera are moved out of sight). The widget pools
/// create their widgets on its <see cref="Layer"/>.
/// </summary>
public sealed class WorldOverlayCanvas : Component
{
    public const string OBJECT_NAME = "WorldOverlays";
    public const int SORT_ORDER = Tarvolin.UI.Shell.Layers.ScreenLayers.WORLD_OVERLAYS;
    private static readonly Vector2 OUT_OF_SIGHT = new(-10000f, -10000f);

    private readonly List<WorldOverlayWidget> _widgets = new();
    private Canvas? _canvas;
    private RenderList _renderers = null!;
    private ScreenInfo _screen = null!;

    /// <summary>The element widgets are created under (the whole screen, origin at its lower-left corner).</summary>
    public UiElement Layer { get; private set; } = null!;

    /// <summary>The renderers that hold the world camera, and the screen whose height turns its points into the canvas's.</summary>
    [Inject]
    public void Load(RenderList renderers, ScreenInfo screen)
    {
        _renderers = renderers;
        _screen = screen;
    }

    /// <summary>Widgets are placed by it from their creation on.</summary>
    public void Track(WorldOverlayWidget widget)
    {
        if (!_widgets.Contains(widget)) _widgets.Add(widget);
    }

    /// <summary>Places every active widget now (also done each frame).</summary>
    public void PlaceWidgets()
    {
        var camera = _renderers.MainCamera;
        if (camera is null || _canvas is null) return;
        // The camera's math is brought in step with its transform and the screen once for all the widgets.
        var math = camera.Math;
        var factor = _canvas.ScaleFactor > 0f ? _canvas.ScaleFactor : 1f;
        var height = _screen.Height;
        for (var i = 0; i < _widgets.Count; i++)
        {
            var widget = _widgets[i];
            if (!widget.Element.ActiveSelf) continue;
            var screen = math.WorldToScreenPoint(widget.WorldPosition);
            var position = screen.Z > 0f ? new Vector2(screen.X / factor, (height - screen.Y) / factor) : OUT_OF_SIGHT;
            widget.Element.AnchoredPosition = position;
            widget.ScreenPosition = position;
        }
    }

    protected override void Awake()
    {
        _canvas = new Canvas(OBJECT_NAME) { SortingLayerName = Tarvolin.UI.Shell.Layers.ScreenLayers.SORTING_LAYER, SortOrder = SORT_ORDER };
        _canvas.Scaler.Mode = CanvasScaleMode.Expand;
        SceneObject.AddComponent<SceneCanvas>().Canvas = _canvas;
        Layer = UiBuilder.Panel(_canvas, "Layer");
    }

    protected override void Update() => PlaceWidgets();
}
