using System.Numerics;
using Platform.Tweens;
using Platform.UI;

namespace Tarvolin.Menus.Home.Contents;

/// <summary>
/// The gentle pulse that draws the eye to a button: it grows to 1.02 over 1 s, shrinks to 0.98 over 0.6 s
/// (in-out sine) and starts again until it is stopped. It carries no tween id, so pausing "UI" leaves it alone.
/// </summary>
public sealed class FocusPulse
{
    public const float GROW_SCALE = 1.02f;
    public const float SHRINK_SCALE = 0.98f;
    public const float GROW_DURATION = 1f;
    public const float SHRINK_DURATION = 0.6f;

    private readonly TweenEngine _tweens;
    private readonly UiElement _target;
    private Sequence? _focusSequence;

    public FocusPulse(TweenEngine tweens, UiElement target)
    {
        _tweens = tweens;
        _target = target;
    }

    public bool IsRunning => _focusSequence is { IsActive: true };

    /// <summary>Starts a new cycle (a running one is replaced).</summary>
    public void SetFocusSequence()
    {
        _focusSequence?.Kill();
        _focusSequence = Cycle().OnComplete(LoopFromLowPoint);
    }

    // After the first cycle the button stands at the low point, where every later cycle starts and ends, so one
    // endless sequence from there moves it as a new cycle each time did, without making a sequence per cycle.
    private void LoopFromLowPoint() => _focusSequence = Cycle().SetLoops(-1);

    private Sequence Cycle() => _tweens.Sequence()
        .Append(_tweens.ScaleTo(_target, new Vector2(GROW_SCALE), GROW_DURATION).SetEase(Ease.InOutSine))
        .Append(_tweens.ScaleTo(_target, new Vector2(SHRINK_SCALE), SHRINK_DURATION).SetEase(Ease.InOutSine));

    public void StopFocusSequence()
    {
        _focusSequence?.Kill();
        _focusSequence = null;
    }

    /// <summary>
    /// A badge that goes with the pulse: while <paramref name="on"/> the badge shows and the pulse runs, otherwise the
    /// badge hides and the pulse stops. Only a change of state switches them, so no cycle restarts on every tick.
    /// </summary>
    public void FollowIndicator(UiElement indicator, bool on)
    {
        if (indicator.ActiveSelf == on) return;
        indicator.SetActive(on);
        if (on) SetFocusSequence();
        else StopFocusSequence();
    }
}
