using System.Numerics;
using Platform.Injection;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>
/// A small widget that stands at a point of the world (over a desk, a machine, a class). It lives on the world
/// overlay canvas, which places it on the screen each frame where its world point is seen. Pooled: spawning
/// activates it, despawning deactivates it and keeps it.
/// </summary>
public abstract class WorldOverlayWidget : UiComponent, IPoolable
{
    /// <summary>The anchor it follows when asked (a transform of a place's view).</summary>
    public Transform? Point { get; set; }

    /// <summary>Where in the world it stands.</summary>
    public Vector3 WorldPosition { get; set; }

    /// <summary>Where the canvas placed it last (canvas units from the lower-left corner); null before the first placement.</summary>
    public Vector2? ScreenPosition { get; internal set; }

    // The fade's accessors of the group last faded, made once: the markers fade in and out many times a minute.
    private CanvasGroup? _fadedGroup;
    private Func<float>? _getAlpha;
    private Action<float>? _setAlpha;

    /// <summary>A fade of the group's alpha (as <see cref="UiTweens.FadeTo(TweenEngine, CanvasGroup, float, float)"/>), without new accessors each time.</summary>
    protected ValueTween<float> FadeGroupTo(TweenEngine tweens, CanvasGroup group, float alpha, float duration)
    {
        if (!ReferenceEquals(group, _fadedGroup) || _getAlpha is null || _setAlpha is null) MakeFadeAccessors(group);
        return tweens.To(_getAlpha!, _setAlpha!, alpha, duration).SetTarget(group);
    }

    // Apart from the fade itself: a lambda over a parameter makes its closure at the method's entry, every call.
    private void MakeFadeAccessors(CanvasGroup group)
    {
        _fadedGroup = group;
        _getAlpha = () => group.Alpha;
        _setAlpha = value => group.Alpha = value;
    }

    /// <summary>Puts the widget at its anchor's world position; nothing without an anchor.</summary>
    public void SetPosition()
    {
        if (Point is not null) WorldPosition = Point.Position;
    }

    /// <summary>Puts the widget at a given world position.</summary>
    public void ChangePosition(Vector3 position) => WorldPosition = position;

    void IPoolable.OnSpawned() => Element.SetActive(true);

    void IPoolable.OnDespawned()
    {
        Element.SetActive(false);
        Point = null;
        ScreenPosition = null;
    }
}
