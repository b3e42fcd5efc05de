/*
 * Turns a canvas group or element plus start, end and timing values into a tween sequence that the
 * caller can nest in a larger one. The fades write their starting opacity at once, while the
 * recipe is built; the moves postpone theirs to a callback at the head of the sequence. Slides
 * touch position alone, and their canvas group versions pass the group's element on to the element
 * versions. Each move drives one axis and writes the other back as it was at build time.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;

namespace Tarvolin.UI.Framework.Tweens;

/// <summary>
/// Tween recipes for menus: fades of a canvas group, appear and disappear moves (a fade with a slide)
/// and plain slides. Each builds and returns a new sequence; nothing plays before the next tween
/// update. With <c>wasTransitioning</c> an element in mid-flight starts from where it is. Positions
/// for the start callbacks are taken when the recipe is built. No tween id is set.
/// </summary>
public static partial class UIAnimations
{
    public const float OFF_SCREEN_X = 1500f;
    /// <summary>
    /// The backdrop's waves slide in from this height and out to it. Their lowest crest hangs 358
    /// units below the top edge, so 500 lifts them clear of the screen.
    /// </summary>
    public const float OFF_SCREEN_Y = 500f;

    public static Sequence FadeIn(this TweenEngine tweens, CanvasGroup group, bool wasTransitioning, float duration)
    {
        // Set now rather than in a callback, so the group is already invisible before the sequence
        // plays. In mid-flight the current opacity stays, and the fade spends the full duration on
        // what remains.
        if (!wasTransitioning) group.Alpha = 0f;
        return tweens.Sequence().Append(tweens.FadeTo(group, 1f, duration));
    }

    public static Sequence FadeOut(this TweenEngine tweens, CanvasGroup group, bool wasTransitioning, float duration)
    {
        // A partly transparent group jumps to full opacity here unless the caller says it is in
        // mid-flight.
        if (!wasTransitioning) group.Alpha = 1f;
        return tweens.Sequence().Append(tweens.FadeTo(group, 0f, duration));
    }

    public static Sequence AppearVertical(this TweenEngine tweens, CanvasGroup group, float startY, float finalY, bool wasTransitioning, float duration, float alphaDuration, Ease movementEase)
    {
        var rect = group.Element;
        // The flag decides only the start height: for an element at Y 120 with startY 500, the
        // move runs from 120 in mid-flight and from 500 otherwise. The opacity restarts from 0
        // either way.
        var start = new Vector2(rect.AnchoredPosition.X, wasTransitioning ? rect.AnchoredPosition.Y : startY);
        // Join starts the move together with the fade, so the longer of duration and alphaDuration
        // sets the sequence's length.
        return tweens.Sequence()
            .AppendCallback(() => { group.Alpha = 0f; rect.AnchoredPosition = start; })
            .Append(tweens.FadeTo(group, 1f, alphaDuration))
            .Join(tweens.MoveAnchoredYTo(rect, finalY, duration).SetEase(movementEase));
    }

    public static Sequence AppearHorizontal(this TweenEngine tweens, CanvasGroup group, float startX, float finalX, bool wasTransitioning, float duration, float alphaDuration, Ease movementEase)
    {
        var rect = group.Element;
        var start = new Vector2(wasTransitioning ? rect.AnchoredPosition.X : startX, rect.AnchoredPosition.Y);
        return tweens.Sequence()
            .AppendCallback(() => { group.Alpha = 0f; rect.AnchoredPosition = start; })
            .Append(tweens.FadeTo(group, 1f, alphaDuration))
            .Join(tweens.MoveAnchoredXTo(rect, finalX, duration).SetEase(movementEase));
    }

    public static Sequence DisappearVertical(this TweenEngine tweens, CanvasGroup group, float startY, float finalY, bool wasTransitioning, float duration, float alphaDuration, Ease movementEase)
    {
        var rect = group.Element;
        var start = new Vector2(rect.AnchoredPosition.X, wasTransitioning ? rect.AnchoredPosition.Y : startY);
        // With duration 0.5 and alphaDuration 0.25 the fade runs from 0.25 to 0.5 and ends with
        // the move; an alphaDuration above half the duration makes the sequence outlast the move.
        return tweens.Sequence()
            .AppendCallback(() => { group.Alpha = 1f; rect.AnchoredPosition = start; })
            .Append(tweens.MoveAnchoredYTo(rect, finalY, duration).SetEase(movementEase))
            // The fade waits alphaDuration seconds, then lasts as long.
            .Insert(alphaDuration, tweens.FadeTo(group, 0f, alphaDuration));
    }

    public static Sequence DisappearHorizontal(this TweenEngine tweens, CanvasGroup group, float startX, float finalX, bool wasTransitioning, float duration, float alphaDuration, Ease movementEase)
    {
        var rect = group.Element;
        // Captured before the sequence plays, so the callback puts the element back here even if
        // something moves it in between.
        var start = new Vector2(wasTransitioning ? rect.AnchoredPosition.X : startX, rect.AnchoredPosition.Y);
        return tweens.Sequence()
            .AppendCallback(() => { group.Alpha = 1f; rect.AnchoredPosition = start; })
            .Append(tweens.FadeTo(group, 0f, duration).SetEase(movementEase))
            .Join(tweens.MoveAnchoredXTo(rect, finalX, alphaDuration));
    }

    public static Sequence SlideHorizontal(this TweenEngine tweens, UiElement rect, float startX, float finalX, bool wasTransitioning, float duration, Ease movementEase)
    {
        // When the slide is nested with a later start, the element stays where it is until then
        // and jumps to this point as the callback runs.
        var start = new Vector2(wasTransitioning ? rect.AnchoredPosition.X : startX, rect.AnchoredPosition.Y);
        return tweens.Sequence()
            .AppendCallback(() => rect.AnchoredPosition = start)
            .Append(tweens.MoveAnchoredXTo(rect, finalX, duration).SetEase(movementEase));
    }

    public static Sequence SlideVertical(this TweenEngine tweens, UiElement rect, float startY, float finalY, bool wasTransitioning, float duration, Ease movementEase)
    {
        var start = new Vector2(rect.AnchoredPosition.X, wasTransitioning ? rect.AnchoredPosition.Y : startY);
        return tweens.Sequence()
            .AppendCallback(() => rect.AnchoredPosition = start)
            .Append(tweens.MoveAnchoredYTo(rect, finalY, duration).SetEase(movementEase));
    }

    public static Sequence SlideHorizontal(this TweenEngine tweens, CanvasGroup group, float startX, float finalX, bool wasTransitioning, float duration, Ease movementEase) =>
        tweens.SlideHorizontal(group.Element, startX, finalX, wasTransitioning, duration, movementEase);

    public static Sequence SlideVertical(this TweenEngine tweens, CanvasGroup group, float startY, float finalY, bool wasTransitioning, float duration, Ease movementEase) =>
        tweens.SlideVertical(group.Element, startY, finalY, wasTransitioning, duration, movementEase);
}
