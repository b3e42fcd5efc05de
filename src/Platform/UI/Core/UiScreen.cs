using System.Numerics;

namespace Platform.UI;

/// <summary>
/// The screen the canvases are drawn on: its pixel size, its safe area (the part free of notches and
/// rounded corners), the root canvases and the text measurer the layout uses. The input module and the
/// draw list work over one screen.
/// </summary>
public sealed class UiScreen
{
    private readonly List<Canvas> _canvases = new();
    private UiRect? _safeArea;

    /// <summary>Makes a screen of the given size in pixels.</summary>
    public UiScreen(float width = 1080f, float height = 1920f)
    {
        Size = new Vector2(width, height);
    }

    /// <summary>Screen size in pixels.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The safe area in screen pixels (y down); the whole screen unless set.</summary>
    public UiRect SafeArea
    {
        get => _safeArea ?? new UiRect(0f, 0f, Size.X, Size.Y);
        set => _safeArea = value;
    }

    /// <summary>Measures text for layout; backends replace it with one that knows their font.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>
    /// Sorting layers from back to front; a canvas sorts by its layer first, then by its order. A layer
    /// name not listed sorts with the first layer.
    /// </summary>
    public List<string> SortingLayers { get; } = new() { "Default", "UI" };

    /// <summary>Root canvases in the order they were added.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Changes the screen size (a resized window).</summary>
    public void Resize(float width, float height) => Size = new Vector2(Math.Max(1f, width), Math.Max(1f, height));

    /// <summary>Adds a root canvas; a canvas with a parent, or one already added, is refused.</summary>
    public bool AddCanvas(Canvas canvas)
    {
        if (canvas.Parent is not null || _canvases.Contains(canvas)) return false;
        _canvases.Add(canvas);
        canvas.Screen = this;
        return true;
    }

    /// <summary>Removes a root canvas.</summary>
    public bool RemoveCanvas(Canvas canvas)
    {
        if (!_canvases.Remove(canvas)) return false;
        canvas.Screen = null;
        return true;
    }

    /// <summary>Runs layout groups and content size fitters on every active canvas.</summary>
    public void UpdateLayout()
    {
        foreach (var canvas in _canvases)
        {
            if (canvas.ActiveSelf) LayoutRebuilder.Rebuild(canvas, TextMeasurer);
        }
    }

    /// <summary>
    /// The sorting roots (root canvases and nested canvases that override sorting) of active canvases,
    /// back to front: by sorting layer, then ascending sort order, ties in the order they were added and found.
    /// </summary>
    public List<Canvas> SortingRootsBackToFront()
    {
        var roots = new List<Canvas>();
        foreach (var canvas in _canvases)
        {
            if (!canvas.ActiveSelf) continue;
            roots.Add(canvas);
            CollectNestedRoots(canvas, roots);
        }
        // A stable sort: equal layers and orders keep their discovery order.
        var indexed = roots.Select((canvas, index) => (canvas, index))
            .OrderBy(p => LayerIndex(p.canvas.SortingLayerName)).ThenBy(p => p.canvas.SortOrder).ThenBy(p => p.index);
        return indexed.Select(p => p.canvas).ToList();
    }

    private int LayerIndex(string layer) => Math.Max(0, SortingLayers.IndexOf(layer));

    private static void CollectNestedRoots(UiElement element, List<Canvas> roots)
    {
        foreach (var child in element.Children)
        {
            if (!child.ActiveSelf) continue;
            if (child is Canvas { OverrideSorting: true } nested) roots.Add(nested);
            CollectNestedRoots(child, roots);
        }
    }
}
