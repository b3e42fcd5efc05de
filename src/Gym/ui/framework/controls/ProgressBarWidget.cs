using System.Numerics;
using Platform.Tweens;
using Platform.UI;

namespace Tarvolin.UI.Framework.Controls;

/// <summary>
/// A fill bar: the fill's size goes from <see cref="minSize"/> at 0 to the container's size at 1,
/// at once or animated; the progress indicator shows while the bar is partly filled.
/// </summary>
public sealed class ProgressBarWidget
{
    /// <summary>Which way the bar fills.</summary>
    public enum eDirection
    {
        HORIZONTAL = 0,
        VERTICAL = 1,
    }

    private readonly TweenEngine _tweens;
    private Tween? _sequence;

    public ProgressBarWidget(TweenEngine tweens, UiElement? barContainer, UiElement? barFill, eDirection direction = eDirection.HORIZONTAL)
    {
        _tweens = tweens;
        this.barContainer = barContainer;
        this.barFill = barFill;
        this.direction = direction;
    }

    public UiElement? barContainer { get; }
    public UiElement? barFill { get; }
    public eDirection direction { get; }

    /// <summary>The fill's size at value 0.</summary>
    public float minSize { get; set; } = 50f;

    public UiElement? progressIndicator { get; set; }

    /// <summary>The particles' stand-in, played with <c>playFX</c>.</summary>
    public Action? progressParticles { get; set; }

    public void UpdateProgress(float value, bool playFX = false, float duration = 0f)
    {
        if (barContainer is null || barFill is null) return;
        var container = barContainer.SizeDelta;
        // In whole units: a bar fed every frame (a class's rest) then changes size, and lays the screen out, only
        // when its fill has visibly moved, not at every frame's fraction of a unit.
        var target = direction == eDirection.HORIZONTAL
            ? new Vector2(MathF.Round(minSize + (container.X - minSize) * value), 0f)
            : new Vector2(0f, MathF.Round(minSize + (container.Y - minSize) * value));
        var showIndicator = value > 0f && value < 1f;
        if (duration <= 0f)
        {
            barFill.SizeDelta = target;
            ShowProgressIndicator(showIndicator);
        }
        else
        {
            _sequence?.Kill();
            _sequence = _tweens.SizeTo(barFill, target, duration).OnComplete(IndicatorAfterTween(showIndicator));
        }
        if (playFX) PlayFX();
    }

    // The closure lives in its own method: captured in the caller, it would be allocated on every call, tween or not
    // (the rest markers set their bar every frame).
    private Action IndicatorAfterTween(bool show) => () => ShowProgressIndicator(show);

    public void ShowProgressIndicator(bool show) => progressIndicator?.SetActive(show);

    public void PlayFX() => progressParticles?.Invoke();
}
