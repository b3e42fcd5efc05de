using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework.Tweens;
using Tarvolin.UI.Shell.Backdrop;

namespace Tarvolin.UI.Shell.Bases;

/// <summary>
/// Whole-menu transitions of the game's full-screen menus: the panel rises from below with the shared backdrop
/// fading in behind it, sinks when it closes, and slides sideways in the stack slide. Each recipe returns a new
/// sequence and plays nothing by itself.
/// </summary>
public static class GymUIAnimations
{
    public const float SHOW_DURATION = 0.2f;
    public const float ALPHA_DURATION = 0.1f;
    public const float STACK_DURATION = 0.3f;
    public const float TAB_DURATION = 0.2f;

    public static Sequence ShowMenu(TweenEngine tweens, CanvasGroup content, BackgroundController? background, bool wasTransitioning,
        eBackgroundType backgroundType, eParallaxType parallaxType)
    {
        var rect = content.Element;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = 0f };
        var sequence = tweens.Sequence();
        if (background is not null) sequence.Append(background.Show(wasTransitioning, backgroundType, parallaxType));
        var panel = tweens.AppearVertical(content, UIAnimations.OFF_SCREEN_Y, 0f, wasTransitioning, SHOW_DURATION, ALPHA_DURATION, Ease.OutBack);
        return background is not null ? sequence.Join(panel) : sequence.Append(panel);
    }

    public static Sequence HideMenu(TweenEngine tweens, CanvasGroup content, BackgroundController? background, bool wasTransitioning)
    {
        var sequence = tweens.Sequence();
        if (background is not null) sequence.Append(background.Hide(wasTransitioning));
        var panel = tweens.DisappearVertical(content, 0f, UIAnimations.OFF_SCREEN_Y, wasTransitioning, SHOW_DURATION, ALPHA_DURATION, Ease.InBack);
        return background is not null ? sequence.Join(panel) : sequence.Append(panel);
    }

    public static Sequence ShowMenuFromStack(TweenEngine tweens, CanvasGroup content, BackgroundController? background, bool wasTransitioning,
        bool fromRight, eBackgroundType backgroundType, eParallaxType parallaxType)
    {
        content.Alpha = 1f;
        var rect = content.Element;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = 0f };
        var sequence = tweens.Sequence();
        if (background is not null) sequence.Append(background.Show(wasTransitioning, backgroundType, parallaxType));
        var slide = tweens.SlideHorizontal(rect, fromRight ? UIAnimations.OFF_SCREEN_X : -UIAnimations.OFF_SCREEN_X, 0f, wasTransitioning, STACK_DURATION, Ease.Linear);
        return background is not null ? sequence.Join(slide) : sequence.Append(slide);
    }

    public static Sequence HideMenuFromStack(TweenEngine tweens, CanvasGroup content, bool wasTransitioning, bool toRight) =>
        tweens.SlideHorizontal(content.Element, 0f, toRight ? UIAnimations.OFF_SCREEN_X : -UIAnimations.OFF_SCREEN_X, wasTransitioning, STACK_DURATION, Ease.Linear);

    /// <summary>The tab switch inside a menu: the new panel comes in from one side while the old one leaves to the other, then goes inactive.</summary>
    public static Sequence AnimateTabContent(TweenEngine tweens, UiElement currentContent, UiElement newContent, bool goToRight)
    {
        currentContent.SetActive(true);
        newContent.SetActive(true);
        var away = goToRight ? UIAnimations.OFF_SCREEN_X : -UIAnimations.OFF_SCREEN_X;
        return tweens.Sequence()
            .Append(tweens.SlideHorizontal(newContent, -away, 0f, false, TAB_DURATION, Ease.InOutSine))
            .Join(tweens.SlideHorizontal(currentContent, 0f, away, false, TAB_DURATION, Ease.InOutSine))
            .AppendCallback(() => currentContent.SetActive(false));
    }
}
