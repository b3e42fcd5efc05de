using Platform.Scenes;
using Platform.Tweens;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>
/// Hands out the production dials the places' views ask for when a service starts, feeds them and takes them back
/// when it ends. A dial fading out returns to its pool when the fade ends, or when the fade is killed (the change
/// of visuals at an evolution kills every "Gameplay" tween), so no dial is lost to the pool.
/// </summary>
public sealed class ProductionProgressSystem
{
    public const float SHOW_DURATION = 0.2f;

    private readonly ProductionProgressWidgetPool _pool;
    private readonly TweenEngine _tweens;
    private readonly WorldOverlayCanvas? _canvas;
    private List<ProductionProgressWidget> _activeWidgets = new();

    public ProductionProgressSystem(ProductionProgressWidgetPool pool, TweenEngine tweens, WorldOverlayCanvas? canvas = null)
    {
        _pool = pool;
        _tweens = tweens;
        _canvas = canvas;
    }

    /// <summary>The widgets handed out, in hand-out order.</summary>
    public IReadOnlyList<ProductionProgressWidget> ActiveWidgets => _activeWidgets;

    public ProductionProgressWidgetPool Pool => _pool;

    /// <summary>At each initialisation of the game UI: every dial back, and a new empty list.</summary>
    public void Init()
    {
        if (_activeWidgets.Count > 0) HideAll();
        _activeWidgets = new List<ProductionProgressWidget>();
    }

    /// <summary>A dial at the anchor, at frame 0, fading in.</summary>
    public ProductionProgressWidget Show(Transform? associatedWidgetPoint)
    {
        var widget = _pool.Spawn();
        _canvas?.Track(widget);
        widget.Init(associatedWidgetPoint);
        _activeWidgets.Add(widget);
        _tweens.KillTarget(widget);
        widget.Show(SHOW_DURATION).SetTarget(widget);
        return widget;
    }

    public void Hide(Transform? associatedWidgetPoint)
    {
        if (Find(associatedWidgetPoint) is { } widget) Hide(widget);
    }

    /// <summary>Off the list at once; back in the pool when its fade ends or is killed.</summary>
    public void Hide(ProductionProgressWidget? widget)
    {
        if (widget is null || !_activeWidgets.Remove(widget)) return;
        _tweens.KillTarget(widget);
        var returned = false;
        widget.Hide(SHOW_DURATION).SetTarget(widget).OnKill(() =>
        {
            if (returned) return;
            returned = true;
            _pool.Despawn(widget);
        });
    }

    /// <summary>The first listed dial of that anchor, or null.</summary>
    public ProductionProgressWidget? Find(Transform? associatedWidgetPoint)
    {
        foreach (var widget in _activeWidgets)
        {
            if (widget.Point == associatedWidgetPoint) return widget;
        }
        return null;
    }

    public void UpdateProgress(Transform? associatedWidgetPoint, float progress) => Find(associatedWidgetPoint)?.SetProgress(progress);

    /// <summary>Alpha 0 and back to the pool at once; the list is not touched.</summary>
    public void HideImmediate(ProductionProgressWidget widget)
    {
        _tweens.KillTarget(widget);
        widget.Group.Alpha = 0f;
        _pool.Despawn(widget);
    }

    public void HideAll()
    {
        foreach (var widget in _activeWidgets) HideImmediate(widget);
        _activeWidgets.Clear();
    }

    /// <summary>For cinematics: every dial transparent at once, still handed out.</summary>
    public void HideAllAndRemainActive()
    {
        foreach (var widget in _activeWidgets)
        {
            _tweens.KillTarget(widget);
            widget.Group.Alpha = 0f;
        }
    }

    /// <summary>Every dial at its anchor, fading in.</summary>
    public void ShowAll()
    {
        foreach (var widget in _activeWidgets)
        {
            _tweens.KillTarget(widget);
            widget.Show(SHOW_DURATION).SetTarget(widget);
        }
    }
}
