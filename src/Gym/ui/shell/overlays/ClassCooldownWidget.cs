using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.UI.Framework.Controls;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>The rest marker over a class room: a bar that fills as the rest runs out and the time left.</summary>
public sealed class ClassCooldownWidget : WorldOverlayWidget, IListedWorldWidget
{
    public const float FADE_DURATION = 0.2f;
    public const string TWEEN_ID = "Gameplay";

    private TweenEngine? _tweens;
    private int _shownTimeLeft = int.MinValue;
    private readonly ShortTimeTexts _timeTexts = new(3, TIME_UNIT.SECOND, TIME_UNIT.DAY);

    public ProgressBarWidget ProgressBar { get; internal set; } = null!;

    public CanvasGroup? Content { get; internal set; }

    public Label TimeLabel { get; internal set; } = null!;

    /// <summary>The bar's value last set (0 empty, 1 full).</summary>
    public float BarValue { get; private set; }

    internal void SetTweens(TweenEngine tweens) => _tweens = tweens;

    /// <summary>Alpha 1 at once for a duration of 0, else a fade-in over 0.2 s; the widget moves to its anchor first.</summary>
    public Sequence Show(float duration)
    {
        UpdatePosition();
        var sequence = _tweens!.Sequence().SetId(TWEEN_ID);
        if (Content is null) return sequence;
        if (duration <= 0f) Content.Alpha = 1f;
        else sequence.Append(FadeGroupTo(_tweens, Content, 1f, FADE_DURATION));
        return sequence;
    }

    /// <summary>Alpha 0 at once for a duration of 0 (an empty sequence), else a fade-out over 0.2 s.</summary>
    public Sequence Hide(float duration)
    {
        var sequence = _tweens!.Sequence().SetId(TWEEN_ID);
        if (Content is null) return sequence;
        if (duration <= 0f) Content.Alpha = 0f;
        else sequence.Append(FadeGroupTo(_tweens, Content, 0f, FADE_DURATION));
        return sequence;
    }

    /// <summary><paramref name="value"/> is the share of the rest still to run; the bar fills as it runs out.</summary>
    public void SetProgress(float value, int timeLeft)
    {
        UpdatePosition();
        BarValue = 1f - value;
        ProgressBar.UpdateProgress(BarValue);
        // The text is written only when the whole seconds change (the class feeds it every tick), and each second's
        // text is made once: the same rest runs down over the same seconds every cycle.
        if (timeLeft == _shownTimeLeft) return;
        _shownTimeLeft = timeLeft;
        TimeLabel.Text = _timeTexts.Of(timeLeft);
    }

    // Handed out empty, at its anchor.
    void IListedWorldWidget.Prepare(Transform? point)
    {
        Point = point;
        UpdatePosition();
        SetProgress(0f, 0);
    }

    void IListedWorldWidget.HideAtOnce() => Hide(0f);

    /// <summary>The widget at its anchor; nothing without one.</summary>
    public void UpdatePosition() => SetPosition();
}
