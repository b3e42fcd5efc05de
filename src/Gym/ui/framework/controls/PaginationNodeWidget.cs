/*
 * Holds one dot's active flag and hands back the tween sequence that scales its indicator to
 * match.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;

namespace Tarvolin.UI.Framework.Controls;

/// <summary>One page dot: its indicator shrinks away when the dot becomes active and grows back when inactive.</summary>
public sealed class PaginationNodeWidget : UiComponent
{
    public const string TWEEN_ID = "UI";

    public UiElement? activeIndicator { get; set; }

    public bool IsActive { get; private set; }

    public Sequence AsActive(TweenEngine tweens, float duration)
    {
        // Flips before the tween has run, so the flag tells the state being moved to, not what is
        // on screen.
        IsActive = true;
        return Scale(tweens, 0f, duration, Ease.InBack);
    }

    public Sequence AsInactive(TweenEngine tweens, float duration)
    {
        IsActive = false;
        return Scale(tweens, 1f, duration, Ease.OutBack);
    }

    private Sequence Scale(TweenEngine tweens, float scale, float duration, Ease ease)
    {
        // Without an indicator the sequence comes back empty rather than null, so callers need no
        // check.
        var sequence = tweens.Sequence().SetId(TWEEN_ID);
        if (activeIndicator is not null) sequence.Append(tweens.ScaleTo(activeIndicator, new Vector2(scale), duration).SetEase(ease));
        return sequence;
    }
}
