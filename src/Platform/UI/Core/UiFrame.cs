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
/// A new size of one element whose parent does not lay it out, and which does not size itself, moves nothing
/// outside its own subtree (a parent without a layout group measures no child, see <see cref="LayoutSizer"/>): such
/// a resize lays out and lists again that subtree alone, its nodes rewritten in place (a bar's fill fed every
/// frame would otherwise lay out and list the whole screen each time it grows by a unit).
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
    // Resized elements waiting for their subtree's layout, then for their nodes' rewrite (see the class's remarks).
    private readonly List<UiElement> _resized = new();
    private readonly List<UiElement> _relisted = new();
    private readonly List<UiElement> _settling = new();
    private readonly List<UiNode> _scratchNodes = new();
    private readonly List<ScrollView> _scratchScrolls = new();
    private LayoutSizer? _sizer;
    // While a resized subtree is laid out, what its pass moves lies inside it: its nodes are listed again anyway.
    private bool _inSubtreePass;
    private bool _subtreeMoved;
    private bool _layoutDirty = true;
    private bool _nodesDirty = true;
    private bool _looksDirty;

    public UiFrame(UiScreen screen) => _screen = screen;

    /// <summary>How many layout passes ran (for tests and benchmarks).</summary>
    public int LayoutPasses { get; private set; }

    /// <summary>How many times the node list was rebuilt (for tests and benchmarks).</summary>
    public int NodeBuilds { get; private set; }

    /// <summary>How many times one resized element's subtree alone was laid out and listed again (for tests and benchmarks).</summary>
    public int SubtreePasses { get; private set; }

    /// <summary>How many subtrees were listed again in place instead of the whole list (for tests and benchmarks).</summary>
    public int SubtreeListings { get; private set; }

    /// <summary>
    /// Changes whenever a hit under a still pointer may have moved: a new node list, or a subtree's nodes rewritten
    /// where one of them takes the pointer (the input module raycasts again only then).
    /// </summary>
    public int HitVersion { get; private set; }

    /// <summary>The enabled scroll views among the listed elements, back to front.</summary>
    public IReadOnlyList<ScrollView> ScrollViews => _scrollViews;

    public void Invalidate(bool layout)
    {
        if (_inSubtreePass)
        {
            _subtreeMoved = true;
            return;
        }
        _nodesDirty = true;
        if (layout) _layoutDirty = true;
    }

    /// <summary>
    /// Notes a new size of <paramref name="element"/>: its subtree alone is laid out and listed again when the
    /// rest of the screen cannot depend on it and nothing else is pending; otherwise it is a layout change.
    /// </summary>
    public void InvalidateSize(UiElement element)
    {
        if (_inSubtreePass)
        {
            _subtreeMoved = true;
            return;
        }
        if (_layoutDirty || _nodesDirty || Pending >= MAX_PENDING || !SizedAlone(element))
        {
            Invalidate(layout: true);
            return;
        }
        if (!_resized.Contains(element)) _resized.Add(element);
    }

    /// <summary>
    /// Notes an element switched on or off: its subtree alone is laid out (when on) and listed again, unless its
    /// parent's group places it (its siblings then move) or something else is pending.
    /// </summary>
    public void InvalidateActive(UiElement element)
    {
        if (_inSubtreePass)
        {
            _subtreeMoved = true;
            return;
        }
        if (_layoutDirty || _nodesDirty || Pending >= MAX_PENDING || element is Canvas
            || element.Parent is not { } parent || parent.GetComponent<LayoutGroup>() is { Enabled: true })
        {
            Invalidate(layout: true);
            return;
        }
        if (!_resized.Contains(element)) _resized.Add(element);
    }

    /// <summary>Notes an element moved: a move lays nothing out, and only its subtree is listed again.</summary>
    public void InvalidatePlace(UiElement element)
    {
        if (_inSubtreePass)
        {
            _subtreeMoved = true;
            return;
        }
        if (_layoutDirty || _nodesDirty || Pending >= MAX_PENDING || element is Canvas || element.ListedBuild != NodeBuilds)
        {
            Invalidate(layout: false);
            return;
        }
        if (!_relisted.Contains(element)) _relisted.Add(element);
    }

    // A handful of bars and widgets a frame at most; past that the whole pass is as cheap.
    private const int MAX_PENDING = 16;

    private int Pending => _resized.Count + _relisted.Count;

    // Listed in the current list (so on this screen and shown), not a root, and neither laid out by its parent's
    // group nor sized by its own fitter: then nothing outside its subtree reads its size.
    private bool SizedAlone(UiElement element) =>
        element is not Canvas
        && element.ListedBuild == NodeBuilds
        && element.Parent is { } parent
        && parent.GetComponent<LayoutGroup>() is not { Enabled: true }
        && element.GetComponent<ContentSizeFitter>() is not { Enabled: true };

    /// <summary>Notes a change that moves or tints what is drawn but neither lays out nor lists elements anew.</summary>
    public void InvalidateLooks() => _looksDirty = true;

    /// <summary>True while the list is stale only in its looks (see the class's remarks).</summary>
    public bool OnlyLooksChanged => _looksDirty && !_nodesDirty && !_layoutDirty && _resized.Count == 0 && _relisted.Count == 0;

    /// <summary>Runs the layout of every active canvas when something that sizes elements changed.</summary>
    public void UpdateLayout()
    {
        CheckScaleFactors();
        if (!_layoutDirty)
        {
            LayOutResized();
            return;
        }
        _resized.Clear();
        _layoutDirty = false;
        _nodesDirty = true;
        LayoutPasses++;
        var sizer = Sizer();
        var canvases = _screen.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].ActiveSelf) LayoutRebuilder.Rebuild(canvases[i], sizer);
        }
    }

    // One sizer for as long as the screen keeps its text measurer: a layout pass then allocates nothing.
    private LayoutSizer Sizer()
    {
        var measurer = _screen.TextMeasurer;
        if (_sizer is null || !ReferenceEquals(_sizer.Measurer, measurer)) _sizer = new LayoutSizer(measurer);
        return _sizer;
    }

    // The subtrees of the elements resized alone, each laid out as the whole pass would lay it out. Whatever such a
    // pass moves (its groups placing children, its fitters) lies inside the subtree, since nothing outside reads the
    // element's size: it is listed again with it, and like the whole pass, a subtree whose pass moved something is
    // laid out again at the next use until it settles.
    private void LayOutResized()
    {
        if (_resized.Count == 0) return;
        SubtreePasses++;
        var sizer = Sizer();
        _inSubtreePass = true;
        try
        {
            for (var i = 0; i < _resized.Count; i++)
            {
                var element = _resized[i];
                if (!_relisted.Contains(element)) _relisted.Add(element);
                _subtreeMoved = false;
                if (element.ActiveInHierarchy) LayoutRebuilder.Rebuild(element, sizer);
                // Kept for the next use when its pass moved something; the list is walked on, so it is not run twice now.
                if (_subtreeMoved) _settling.Add(element);
            }
        }
        finally
        {
            _inSubtreePass = false;
        }
        _resized.Clear();
        _resized.AddRange(_settling);
        _settling.Clear();
    }

    /// <summary>
    /// The active elements back to front, laid out and listed again first when anything changed. With
    /// <paramref name="looksMayWait"/> (input under a still pointer, see the class's remarks) a change of looks alone
    /// is left for the next use that wants it, so a subtree changed meanwhile is still listed again alone.
    /// </summary>
    public List<UiNode> Prepare(bool looksMayWait = false)
    {
        UpdateLayout();
        if (SortingLayersChanged()) _nodesDirty = true;
        var whole = _nodesDirty || (_looksDirty && !looksMayWait);
        if (!whole && !RelistResized()) _nodesDirty = whole = true;
        _relisted.Clear();
        if (!whole) return _nodes;
        _nodesDirty = false;
        _looksDirty = false;
        NodeBuilds++;
        HitVersion++;
        _screen.CollectSortingRoots(_roots);
        UiTraversal.Collect(_roots, _nodes, _scrollViews, NodeBuilds);
        return _nodes;
    }

    // Rewrites the nodes of each subtree laid out alone; false when one of them cannot be (the whole list is then
    // made again). Nothing to do is success.
    private bool RelistResized()
    {
        for (var i = 0; i < _relisted.Count; i++)
        {
            if (!UiTraversal.Relist(_relisted[i], _nodes, _scratchNodes, _scratchScrolls, NodeBuilds, out var hitsMoved)) return false;
            if (hitsMoved) HitVersion++;
            SubtreeListings++;
        }
        return true;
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
