namespace Platform.UI;

/// <summary>
/// A screen's laid-out UI, shared by the input module, raycasts and the draw list. Changes in the trees
/// (a rect, the children, an active flag, a text, a component, a group's alpha) only mark it; the next
/// use runs the layout when a size could have moved, then lists the active elements again. A still UI
/// is neither laid out nor walked: every use reads the same node list.
/// <para>
/// A change of looks alone (a scale or a group's alpha, often tweened every frame) marks the list too, for
/// the draw; but a still pointer need not see it at once, so the input module skips the list while
/// <see cref="OnlyLooksChanged"/> (a moving or acting pointer, or the next structural change, lists it anew).
/// </para>
/// <para>
/// A layout pass that itself moves something (a fitter growing its content) leaves the layout marked,
/// so the next use runs it again until it settles.
/// </para>
/// </summary>
internal sealed class UiFrame
{
    private readonly UiScreen _screen;
    private readonly List<UiNode> _nodes = new();
    private readonly List<ScrollView> _scrollViews = new();
    private readonly List<Canvas> _roots = new();
    private readonly List<string> _sortingLayers = new();
    private LayoutSizer? _sizer;
    private bool _layoutDirty = true;
    private bool _nodesDirty = true;
    private bool _looksDirty;

    public UiFrame(UiScreen screen) => _screen = screen;

    /// <summary>How many layout passes ran (for tests and benchmarks).</summary>
    public int LayoutPasses { get; private set; }

    /// <summary>How many times the node list was rebuilt (for tests and benchmarks).</summary>
    public int NodeBuilds { get; private set; }

    /// <summary>The enabled scroll views among the listed elements, back to front.</summary>
    public IReadOnlyList<ScrollView> ScrollViews => _scrollViews;

    public void Invalidate(bool layout)
    {
        _nodesDirty = true;
        if (layout) _layoutDirty = true;
    }

    /// <summary>Notes a change that moves or tints what is drawn but neither lays out nor lists elements anew.</summary>
    public void InvalidateLooks() => _looksDirty = true;

    /// <summary>True while the list is stale only in its looks (see the class's remarks).</summary>
    public bool OnlyLooksChanged => _looksDirty && !_nodesDirty && !_layoutDirty;

    /// <summary>Runs the layout of every active canvas when something that sizes elements changed.</summary>
    public void UpdateLayout()
    {
        CheckScaleFactors();
        if (!_layoutDirty) return;
        _layoutDirty = false;
        _nodesDirty = true;
        LayoutPasses++;
        // One sizer for as long as the screen keeps its text measurer: a layout pass then allocates nothing.
        var measurer = _screen.TextMeasurer;
        if (_sizer is null || !ReferenceEquals(_sizer.Measurer, measurer)) _sizer = new LayoutSizer(measurer);
        var canvases = _screen.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].ActiveSelf) LayoutRebuilder.Rebuild(canvases[i], _sizer);
        }
    }

    /// <summary>The active elements back to front, laid out and listed again first when anything changed.</summary>
    public List<UiNode> Prepare()
    {
        UpdateLayout();
        if (SortingLayersChanged()) _nodesDirty = true;
        if (!_nodesDirty && !_looksDirty) return _nodes;
        _nodesDirty = false;
        _looksDirty = false;
        NodeBuilds++;
        _screen.CollectSortingRoots(_roots);
        UiTraversal.Collect(_roots, _nodes, _scrollViews);
        return _nodes;
    }

    // The scale factor follows the screen size and the scaler's settings, which tell no one when they change.
    private void CheckScaleFactors()
    {
        // An index loop: the canvases are read through an interface, whose enumerator would be boxed.
        var canvases = _screen.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var factor = canvas.ScaleFactor;
            if (factor == canvas.LaidOutScaleFactor) continue;
            canvas.LaidOutScaleFactor = factor;
            Invalidate(layout: true);
        }
    }

    // The layer list is a plain list that anyone may edit: compare it with the copy the nodes were sorted by.
    private bool SortingLayersChanged()
    {
        var layers = _screen.SortingLayers;
        var same = layers.Count == _sortingLayers.Count;
        for (var i = 0; same && i < layers.Count; i++) same = layers[i] == _sortingLayers[i];
        if (same) return false;
        _sortingLayers.Clear();
        _sortingLayers.AddRange(layers);
        return true;
    }
}
