using Platform.Tweens;
using Platform.UI;
using Platform.Scenes;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>
/// The production dial over a desk, a machine, a trail or an instructor: a ring of <see cref="FrameCount"/> steps
/// that fills as the current service comes to its end (frame 0 at its start).
/// </summary>
public sealed class ProductionProgressWidget : WorldOverlayWidget, IListedWorldWidget
{
    public const float FADE_DURATION = 0.2f;
    public const string TWEEN_ID = "Gameplay";

    private TweenEngine? _tweens;

    /// <summary>The group whose alpha shows the widget.</summary>
    public CanvasGroup Group { get; internal set; } = null!;

    /// <summary>The ring's fill.</summary>
    public Image Fill { get; internal set; } = null!;

    /// <summary>How many steps the ring has (the frames of the animation).</summary>
    public int FrameCount { get; internal set; } = 12;

    /// <summary>The step shown, 0..FrameCount-1.</summary>
    public int CurrentFrame { get; private set; }

    internal void SetTweens(TweenEngine tweens) => _tweens = tweens;

    /// <summary>Frame 0, the anchor, and the widget at the anchor.</summary>
    public void Init(Transform? point)
    {
        ShowFrame(0);
        Point = point;
        SetPosition();
    }

    /// <summary>Moves to the anchor again and fades in over 0.2 s.</summary>
    public Sequence Show(float duration)
    {
        SetPosition();
        var sequence = _tweens!.Sequence().SetId(TWEEN_ID);
        sequence.Append(FadeGroupTo(_tweens, Group, 1f, FADE_DURATION));
        return sequence;
    }

    /// <summary>Alpha 0 at once for a duration of 0, else a fade-out over 0.2 s.</summary>
    public Sequence Hide(float duration)
    {
        var sequence = _tweens!.Sequence().SetId(TWEEN_ID);
        if (duration <= 0f) Group.Alpha = 0f;
        else sequence.Append(FadeGroupTo(_tweens, Group, 0f, FADE_DURATION));
        return sequence;
    }

    void IListedWorldWidget.Prepare(Transform? point) => Init(point);

    void IListedWorldWidget.HideAtOnce() => Group.Alpha = 0f;

    /// <summary>The share of the service still to run: 1 shows frame 0, near 0 the last frame.</summary>
    public void SetProgress(float value)
    {
        var n = FrameCount;
        var k = Math.Clamp((int)MathF.Floor(n * value), 0, n - 1);
        ShowFrame(n - 1 - k);
    }

    private void ShowFrame(int frame)
    {
        CurrentFrame = frame;
        Fill.FillAmount = (frame + 1f) / FrameCount;
    }
}
