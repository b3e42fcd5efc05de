using System.Numerics;

namespace Platform.UI;

/// <summary>
/// The screen the canvases are drawn on: its pixel size, its safe area (the part free of notches and
/// rounded corners), the root canvases and the text measurer the layout uses. The input module and the
/// draw list work over one screen and share its frame: the screen lays its canvases out and lists their
/// active elements once, and again only after something in the trees changed (see <see cref="UiFrame"/>).
/// </summary>
public sealed class UiScreen
{
    private readonly List<Canvas> _canvases = new();
    private readonly UiFrame _frame;
    private UiRect? _safeArea;
    private ITextMeasurer _textMeasurer = new ApproximateTextMeasurer();

    /// <summary>Makes a screen of the given size in pixels.</summary>
    public UiScreen(float width = 1080f, float height = 1920f)
    {
        Size = new Vector2(width, height);
        _frame = new UiFrame(this);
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
    public ITextMeasurer TextMeasurer
    {
        get => _textMeasurer;
        set
        {
            if (ReferenceEquals(_textMeasurer, value)) return;
            _textMeasurer = value;
            Invalidate(layout: true);
        }
    }

    /// <summary>
    /// Sorting layers from back to front; a canvas sorts by its layer first, then by its order. A layer
    /// name not listed sorts with the first layer.
    /// </summary>
    public List<string> SortingLayers { get; } = new() { "Default", "UI" };

    /// <summary>Root canvases in the order they were added.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>This screen's laid-out elements, shared by input, raycasts and drawing.</summary>
    internal UiFrame Frame => _frame;

    /// <summary>Changes the screen size (a resized window).</summary>
    public void Resize(float width, float height)
    {
        var size = new Vector2(Math.Max(1f, width), Math.Max(1f, height));
        if (size == Size) return;
        Size = size;
        Invalidate(layout: true);
    }

    /// <summary>Adds a root canvas; a canvas with a parent, or one already added, is refused.</summary>
    public bool AddCanvas(Canvas canvas)
    {
        if (canvas.Parent is not null || _canvases.Contains(canvas)) return false;
        _canvases.Add(canvas);
        canvas.Screen = this;
        Invalidate(layout: true);
        return true;
    }

    /// <summary>Removes a root canvas.</summary>
    public bool RemoveCanvas(Canvas canvas)
    {
        if (!_canvases.Remove(canvas)) return false;
        canvas.Screen = null;
        Invalidate(layout: true);
        return true;
    }

    /// <summary>Runs layout groups and content size fitters on every active canvas, when anything changed since the last run.</summary>
    public void UpdateLayout() => _frame.UpdateLayout();

    /// <summary>
    /// The sorting roots (root canvases and nested canvases that override sorting) of active canvases,
    /// back to front: by sorting layer, then ascending sort order, ties in the order they were added and found.
    /// </summary>
    public List<Canvas> SortingRootsBackToFront()
    {
        var roots = new List<Canvas>();
        CollectSortingRoots(roots);
        return roots;
    }

    /// <summary>Notes a change in a tree: the node list is rebuilt at its next use, and the layout run first with <paramref name="layout"/>.</summary>
    internal void Invalidate(bool layout) => _frame.Invalidate(layout);

    /// <summary>Notes a new size of <paramref name="element"/> (see <see cref="UiFrame.InvalidateSize"/>).</summary>
    internal void InvalidateSize(UiElement element) => _frame.InvalidateSize(element);

    /// <summary>Notes an element switched on or off (see <see cref="UiFrame.InvalidateActive"/>).</summary>
    internal void InvalidateActive(UiElement element) => _frame.InvalidateActive(element);

    /// <summary>Notes an element moved (see <see cref="UiFrame.InvalidatePlace"/>).</summary>
    internal void InvalidatePlace(UiElement element) => _frame.InvalidatePlace(element);

    /// <summary>Notes a change of looks alone (a scale, a group's alpha): the draw lists the nodes anew, a still pointer does not.</summary>
    internal void InvalidateLooks() => _frame.InvalidateLooks();

    /// <summary>Fills <paramref name="roots"/> with the sorting roots back to front (see <see cref="SortingRootsBackToFront"/>).</summary>
    internal void CollectSortingRoots(List<Canvas> roots)
    {
        roots.Clear();
        foreach (var canvas in _canvases)
        {
            if (!canvas.ActiveSelf) continue;
            roots.Add(canvas);
            CollectNestedRoots(canvas, roots);
        }
        // An insertion sort is stable: equal layers and orders keep their discovery order.
        for (var i = 1; i < roots.Count; i++)
        {
            var canvas = roots[i];
            var j = i - 1;
            while (j >= 0 && Compare(roots[j], canvas) > 0)
            {
                roots[j + 1] = roots[j];
                j--;
            }
            roots[j + 1] = canvas;
        }
    }

    private int Compare(Canvas a, Canvas b)
    {
        var byLayer = LayerIndex(a.SortingLayerName).CompareTo(LayerIndex(b.SortingLayerName));
        return byLayer != 0 ? byLayer : a.SortOrder.CompareTo(b.SortOrder);
    }

    private int LayerIndex(string layer) => Math.Max(0, SortingLayers.IndexOf(layer));

    private static void CollectNestedRoots(UiElement element, List<Canvas> roots)
    {
        var children = element.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            if (child is Canvas { OverrideSorting: true } nested) roots.Add(nested);
            CollectNestedRoots(child, roots);
        }
    }
}
