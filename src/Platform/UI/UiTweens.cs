using System.Numerics;
using Platform.Tweens;
using GraphicsColor = Platform.Graphics.Color;

namespace Platform.UI;

/// <summary>
/// Ready-made tweens of UI properties: fades of canvas groups and graphics, colours, anchored moves,
/// sizes, scales and fill amounts. Each tween's target is the animated object, so
/// <see cref="TweenEngine.KillTarget"/> stops it.
/// </summary>
public static class UiTweens
{
    /// <summary>Fades a canvas group's alpha.</summary>
    public static ValueTween<float> FadeTo(this TweenEngine engine, CanvasGroup group, float alpha, float duration) =>
        engine.To(() => group.Alpha, v => group.Alpha = v, alpha, duration).SetTarget(group);

    /// <summary>Fades a graphic's colour alpha.</summary>
    public static ValueTween<float> FadeTo(this TweenEngine engine, Graphic graphic, float alpha, float duration) =>
        engine.To(() => graphic.Alpha, v => graphic.Alpha = v, alpha, duration).SetTarget(graphic);

    /// <summary>Changes a graphic's colour.</summary>
    public static ValueTween<GraphicsColor> ColorTo(this TweenEngine engine, Graphic graphic, GraphicsColor color, float duration) =>
        engine.To(() => graphic.Color, v => graphic.Color = v, color, duration).SetTarget(graphic);

    /// <summary>Moves an element's anchored position.</summary>
    public static ValueTween<Vector2> MoveAnchoredTo(this TweenEngine engine, UiElement element, Vector2 position, float duration) =>
        engine.To(() => element.AnchoredPosition, v => element.AnchoredPosition = v, position, duration).SetTarget(element);

    /// <summary>Moves an element's anchored x, leaving y free for other tweens.</summary>
    public static ValueTween<float> MoveAnchoredXTo(this TweenEngine engine, UiElement element, float x, float duration) =>
        engine.To(() => element.AnchoredPosition.X, v => element.AnchoredPosition = element.AnchoredPosition with { X = v }, x, duration).SetTarget(element);

    /// <summary>Moves an element's anchored y, leaving x free for other tweens.</summary>
    public static ValueTween<float> MoveAnchoredYTo(this TweenEngine engine, UiElement element, float y, float duration) =>
        engine.To(() => element.AnchoredPosition.Y, v => element.AnchoredPosition = element.AnchoredPosition with { Y = v }, y, duration).SetTarget(element);

    /// <summary>Changes an element's size delta.</summary>
    public static ValueTween<Vector2> SizeTo(this TweenEngine engine, UiElement element, Vector2 sizeDelta, float duration) =>
        engine.To(() => element.SizeDelta, v => element.SizeDelta = v, sizeDelta, duration).SetTarget(element);

    /// <summary>Scales an element about its pivot.</summary>
    public static ValueTween<Vector2> ScaleTo(this TweenEngine engine, UiElement element, Vector2 scale, float duration) =>
        engine.To(() => element.LocalScale, v => element.LocalScale = v, scale, duration).SetTarget(element);

    /// <summary>Changes a filled image's fill amount.</summary>
    public static ValueTween<float> FillTo(this TweenEngine engine, Image image, float fillAmount, float duration) =>
        engine.To(() => image.FillAmount, v => image.FillAmount = v, fillAmount, duration).SetTarget(image);
}
