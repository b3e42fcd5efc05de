/*
 * Plays the single-group menu recipes over a list of canvas groups, one after another with a fixed
 * delay. Each public method wraps its single-group namesake in a lambda and hands it to Staggered,
 * which inserts the resulting sequences into one parent sequence. The recipes all run while that
 * parent is being built, so start positions are read then, not when a group's turn comes.
 */
using Platform.Tweens;
using Platform.UI;

namespace Tarvolin.UI.Framework.Tweens;

public static partial class UIAnimations
{
    /// <summary>
    /// With wasTransitioning false, every group turns transparent as soon as this is called,
    /// because the single-group FadeIn sets the opacity while building; groups still waiting for
    /// their turn are thus already hidden.
    /// </summary>
    public static Sequence FadeIn(this TweenEngine tweens, IReadOnlyList<CanvasGroup> groups, bool wasTransitioning, float duration, float timeBetweenCanvas) =>
        Staggered(tweens, groups, timeBetweenCanvas, g => tweens.FadeIn(g, wasTransitioning, duration));

    public static Sequence FadeOut(this TweenEngine tweens, IReadOnlyList<CanvasGroup> groups, bool wasTransitioning, float duration, float timeBetweenCanvas) =>
        Staggered(tweens, groups, timeBetweenCanvas, g => tweens.FadeOut(g, wasTransitioning, duration));

    /// <summary>
    /// Unlike FadeIn, this leaves a waiting group at its present opacity and place until its own
    /// turn, since the single-group recipe resets both in a callback at the start of its sequence.
    /// </summary>
    public static Sequence AppearVertical(this TweenEngine tweens, IReadOnlyList<CanvasGroup> groups, float startY, float finalY, bool wasTransitioning, float duration, float alphaDuration, Ease movementEase, float timeBetweenCanvas) =>
        Staggered(tweens, groups, timeBetweenCanvas, g => tweens.AppearVertical(g, startY, finalY, wasTransitioning, duration, alphaDuration, movementEase));

    public static Sequence DisappearVertical(this TweenEngine tweens, IReadOnlyList<CanvasGroup> groups, float startY, float finalY, bool wasTransitioning, float duration, float alphaDuration, Ease movementEase, float timeBetweenCanvas) =>
        Staggered(tweens, groups, timeBetweenCanvas, g => tweens.DisappearVertical(g, startY, finalY, wasTransitioning, duration, alphaDuration, movementEase));

    public static Sequence AppearHorizontal(this TweenEngine tweens, IReadOnlyList<CanvasGroup> groups, float startX, float finalX, bool wasTransitioning, float duration, float alphaDuration, Ease movementEase, float timeBetweenCanvas) =>
        Staggered(tweens, groups, timeBetweenCanvas, g => tweens.AppearHorizontal(g, startX, finalX, wasTransitioning, duration, alphaDuration, movementEase));

    public static Sequence DisappearHorizontal(this TweenEngine tweens, IReadOnlyList<CanvasGroup> groups, float startX, float finalX, bool wasTransitioning, float duration, float alphaDuration, Ease movementEase, float timeBetweenCanvas) =>
        Staggered(tweens, groups, timeBetweenCanvas, g => tweens.DisappearHorizontal(g, startX, finalX, wasTransitioning, duration, alphaDuration, movementEase));

    public static Sequence SlideHorizontal(this TweenEngine tweens, IReadOnlyList<CanvasGroup> groups, float startX, float finalX, bool wasTransitioning, float duration, Ease movementEase, float timeBetweenCanvas) =>
        Staggered(tweens, groups, timeBetweenCanvas, g => tweens.SlideHorizontal(g, startX, finalX, wasTransitioning, duration, movementEase));

    public static Sequence SlideVertical(this TweenEngine tweens, IReadOnlyList<CanvasGroup> groups, float startY, float finalY, bool wasTransitioning, float duration, Ease movementEase, float timeBetweenCanvas) =>
        Staggered(tweens, groups, timeBetweenCanvas, g => tweens.SlideVertical(g, startY, finalY, wasTransitioning, duration, movementEase));

    // Element i starts at i x timeBetweenCanvas; the sequence ends with the last one.
    private static Sequence Staggered(TweenEngine tweens, IReadOnlyList<CanvasGroup> groups, float timeBetweenCanvas, Func<CanvasGroup, Sequence> recipe)
    {
        var sequence = tweens.Sequence();
        // Insert takes an absolute start time, so long recipes overlap: three groups 0.1 s apart
        // with 0.3 s fades start at 0, 0.1 and 0.2 and end at 0.5. A delay of 0 plays them
        // together; an empty list leaves the sequence empty.
        for (var i = 0; i < groups.Count; i++) sequence.Insert(i * timeBetweenCanvas, recipe(groups[i]));
        return sequence;
    }
}
