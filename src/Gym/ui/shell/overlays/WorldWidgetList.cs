using Platform.Scenes;
using Platform.Tweens;
using Tarvolin.UI.Shell.Pools;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>
/// The world widgets of one kind handed out over their anchors, in hand-out order, and the pool they come from and go
/// back to. A widget fading out leaves the list at once and returns to its pool when the fade ends, or when the fade
/// is killed (the change of visuals at an evolution kills every "Gameplay" tween), so no widget is lost to the pool.
/// </summary>
public sealed class WorldWidgetList<TWidget> where TWidget : WorldOverlayWidget, IListedWorldWidget
{
    public const float FADE_DURATION = 0.2f;

    private readonly WidgetPool<TWidget> _pool;
    private readonly TweenEngine _tweens;
    private readonly WorldOverlayCanvas? _canvas;
    private readonly float _showAllDuration;
    private List<TWidget> _activeWidgets = new();
    // Each widget's hand-back at the end of its fade-out, made once per widget (a widget fades out once at a time:
    // it is handed out again only after it came back).
    private readonly Dictionary<TWidget, Despawn> _despawns = new(ReferenceEqualityComparer.Instance);

    /// <param name="showAllDuration">The fade of <see cref="ShowAll"/> (0 shows at once).</param>
    public WorldWidgetList(WidgetPool<TWidget> pool, TweenEngine tweens, WorldOverlayCanvas? canvas, float showAllDuration)
    {
        _pool = pool;
        _tweens = tweens;
        _canvas = canvas;
        _showAllDuration = showAllDuration;
    }

    /// <summary>The widgets handed out, in hand-out order.</summary>
    public IReadOnlyList<TWidget> ActiveWidgets => _activeWidgets;

    /// <summary>Every widget back, and a new empty list.</summary>
    public void Reset()
    {
        if (_activeWidgets.Count > 0) HideAll();
        _activeWidgets = new List<TWidget>();
    }

    // The fades are reached only through their widget (KillTarget), never kept: the engine recycles them, since a
    // busy gym shows and hides these markers many times a minute.

    /// <summary>A widget from the pool at the anchor, fading in.</summary>
    public TWidget Show(Transform? associatedWidgetPoint)
    {
        var widget = _pool.Spawn();
        _canvas?.Track(widget);
        widget.Prepare(associatedWidgetPoint);
        _activeWidgets.Add(widget);
        _tweens.KillTarget(widget);
        widget.Show(FADE_DURATION).SetTarget(widget).SetRecyclable();
        return widget;
    }

    public void Hide(Transform? associatedWidgetPoint)
    {
        if (Find(associatedWidgetPoint) is { } widget) Hide(widget);
    }

    /// <summary>Off the list at once; back in the pool when its fade ends or is killed. Nothing for a widget not handed out.</summary>
    public void Hide(TWidget? widget)
    {
        if (widget is null || !_activeWidgets.Remove(widget)) return;
        _tweens.KillTarget(widget);
        if (!_despawns.TryGetValue(widget, out var despawn)) _despawns[widget] = despawn = new Despawn(_pool, widget);
        widget.Hide(FADE_DURATION).SetTarget(widget).SetRecyclable().OnKill(despawn.Arm());
    }

    /// <summary>Hands one widget back to the pool once per fade-out, however often the fade reports its end.</summary>
    private sealed class Despawn
    {
        private readonly WidgetPool<TWidget> _pool;
        private readonly TWidget _widget;
        private readonly Action _run;
        private bool _returned;

        public Despawn(WidgetPool<TWidget> pool, TWidget widget)
        {
            _pool = pool;
            _widget = widget;
            _run = Run;
        }

        /// <summary>Ready for this fade-out; the callback to run at its end.</summary>
        public Action Arm()
        {
            _returned = false;
            return _run;
        }

        private void Run()
        {
            if (_returned) return;
            _returned = true;
            _pool.Despawn(_widget);
        }
    }

    /// <summary>The first listed widget of that anchor, or null.</summary>
    public TWidget? Find(Transform? associatedWidgetPoint)
    {
        foreach (var widget in _activeWidgets)
        {
            if (widget.Point == associatedWidgetPoint) return widget;
        }
        return null;
    }

    /// <summary>Transparent and back to the pool at once; the list is not touched.</summary>
    public void HideImmediate(TWidget widget)
    {
        _tweens.KillTarget(widget);
        widget.HideAtOnce();
        _pool.Despawn(widget);
    }

    public void HideAll()
    {
        foreach (var widget in _activeWidgets) HideImmediate(widget);
        _activeWidgets.Clear();
    }

    /// <summary>For cinematics: every widget transparent at once, still handed out.</summary>
    public void HideAllAndRemainActive()
    {
        foreach (var widget in _activeWidgets)
        {
            _tweens.KillTarget(widget);
            widget.HideAtOnce();
        }
    }

    /// <summary>Every widget at its anchor again, shown with the list's own fade.</summary>
    public void ShowAll()
    {
        foreach (var widget in _activeWidgets)
        {
            _tweens.KillTarget(widget);
            widget.Show(_showAllDuration).SetTarget(widget).SetRecyclable();
        }
    }
}
