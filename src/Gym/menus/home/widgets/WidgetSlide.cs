using System.Numerics;
using Platform.Tweens;
using Platform.UI;

namespace Tarvolin.Menus.Home.Widgets;

/// <summary>
/// The home screen's sliding look: a widget's background slides in sideways from <see cref="DISTANCE"/> away with an
/// out-back ease and back out with an in-back ease, after which the widget goes to the end of its siblings and off.
/// A slide started while another runs takes over from where the background is, so a widget shown again during its
/// slide-out stays shown (the slide-out's end no longer switches it off). Every sliding widget of the home screen
/// (offer buttons, boost timers, VIP buttons) slides through one of these.
/// </summary>
public sealed class WidgetSlide
{
    public const float DISTANCE = 250f;
    public const float DURATION = 0.25f;

    private readonly TweenEngine _tweens;
    private readonly UiElement _widget;
    private readonly UiElement _background;
    private readonly float _outX;
    private readonly Action? _onOut;
    // A slide plays each time a booster or offer comes and goes: a recyclable sequence held by its handle, its steps
    // made once for the widget (the start point and the running slide-out's number in fields).
    private TweenHandle _slide;
    private int _slides;
    private int _slideOut;
    private Vector2 _start;
    private Action? _placeAtStart;
    private Action? _outEnded;
    private Func<float>? _getX;
    private Action<float>? _setX;

    /// <param name="widget">The widget's own element, switched on and off.</param>
    /// <param name="background">The element that slides.</param>
    /// <param name="outX">Where the background rests while out: -<see cref="DISTANCE"/> for the left column, +<see cref="DISTANCE"/> for the right.</param>
    /// <param name="onOut">What else ends with a finished slide-out, just before the widget goes off (a glow stopped).</param>
    public WidgetSlide(TweenEngine tweens, UiElement widget, UiElement background, float outX, Action? onOut = null)
    {
        _tweens = tweens;
        _widget = widget;
        _background = background;
        _outX = outX;
        _onOut = onOut;
    }

    /// <summary>A slide runs.</summary>
    public bool IsSliding => _slide.IsActive;

    /// <summary>Switches the widget on and slides the background in.</summary>
    public void In()
    {
        var running = Take();
        _widget.SetActive(true);
        _slides++;
        _slide = new TweenHandle(Slide(_outX, 0f, running, Ease.OutBack));
    }

    /// <summary>Slides the background out; at the end the widget goes last among its siblings and off.</summary>
    public void Out()
    {
        var running = Take();
        _slideOut = ++_slides;
        _slide = new TweenHandle(Slide(0f, _outX, running, Ease.InBack).AppendCallback(_outEnded ??= OutEnded));
    }

    // From where a running slide left the background (else from the start point) to the end point, on anchored x.
    private Sequence Slide(float startX, float finalX, bool wasTransitioning, Ease ease)
    {
        _start = new Vector2(wasTransitioning ? _background.AnchoredPosition.X : startX, _background.AnchoredPosition.Y);
        _placeAtStart ??= () => _background.AnchoredPosition = _start;
        _getX ??= () => _background.AnchoredPosition.X;
        _setX ??= x => _background.AnchoredPosition = _background.AnchoredPosition with { X = x };
        return _tweens.Sequence().SetRecyclable()
            .AppendCallback(_placeAtStart)
            .Append(_tweens.To(_getX, _setX, finalX, DURATION).SetTarget(_background).SetEase(ease));
    }

    // Only the slide-out still running ends the widget: one started again meanwhile keeps it shown.
    private void OutEnded()
    {
        if (_slideOut != _slides) return;
        _slide = default;
        _widget.SetAsLastSibling();
        _onOut?.Invoke();
        _widget.SetActive(false);
    }

    /// <summary>Stops a running slide where it is (for a widget switched off at once).</summary>
    public void Stop() => Take();

    // Kills the running slide (a killed sequence runs no more callbacks); true when one was running.
    private bool Take()
    {
        var running = IsSliding;
        _slide.Kill();
        _slide = default;
        return running;
    }
}
