using Platform.Scenes;
using Platform.Tweens;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>
/// Hands out the rest markers a class view asks for while its class rests. As with the dials, a marker fading out
/// returns to its pool when the fade ends or is killed.
/// </summary>
public sealed class ClassCooldownSystem
{
    public const float SHOW_DURATION = 0.2f;

    private readonly ClassCooldownWidgetPool _pool;
    private readonly TweenEngine _tweens;
    private readonly WorldOverlayCanvas? _canvas;
    private readonly List<ClassCooldownWidget> _activeWidgets = new();

    public ClassCooldownSystem(ClassCooldownWidgetPool pool, TweenEngine tweens, WorldOverlayCanvas? canvas = null)
    {
        _pool = pool;
        _tweens = tweens;
        _canvas = canvas;
    }

    public IReadOnlyList<ClassCooldownWidget> ActiveWidgets => _activeWidgets;

    public ClassCooldownWidgetPool Pool => _pool;

    /// <summary>A marker at the anchor, empty, fading in.</summary>
    public ClassCooldownWidget Show(Transform? associatedWidgetPoint)
    {
        var widget = _pool.Spawn();
        _canvas?.Track(widget);
        widget.Point = associatedWidgetPoint;
        widget.UpdatePosition();
        widget.SetProgress(0f, 0);
        _activeWidgets.Add(widget);
        _tweens.KillTarget(widget);
        widget.Show(SHOW_DURATION).SetTarget(widget);
        return widget;
    }

    public void Hide(Transform? associatedWidgetPoint)
    {
        if (Find(associatedWidgetPoint) is { } widget) Hide(widget);
    }

    public void Hide(ClassCooldownWidget? widget)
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

    public ClassCooldownWidget? Find(Transform? associatedWidgetPoint)
    {
        foreach (var widget in _activeWidgets)
        {
            if (widget.Point == associatedWidgetPoint) return widget;
        }
        return null;
    }

    public void HideImmediate(ClassCooldownWidget widget)
    {
        _tweens.KillTarget(widget);
        widget.Hide(0f);
        _pool.Despawn(widget);
    }

    public void HideAll()
    {
        foreach (var widget in _activeWidgets) HideImmediate(widget);
        _activeWidgets.Clear();
    }

    public void HideAllAndRemainActive()
    {
        foreach (var widget in _activeWidgets)
        {
            _tweens.KillTarget(widget);
            widget.Hide(0f);
        }
    }

    public void ShowAll()
    {
        foreach (var widget in _activeWidgets)
        {
            _tweens.KillTarget(widget);
            widget.Show(0f);
        }
    }
}
