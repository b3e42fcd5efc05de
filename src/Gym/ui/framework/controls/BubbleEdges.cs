using Platform.Tweens;
using Platform.UI;

namespace Tarvolin.UI.Framework.Controls;

/// <summary>Tweens of a selection bubble's left and right offsets (x of its minimum and maximum offsets).</summary>
public static class BubbleEdges
{
    public static void SetLeft(UiElement bubble, float left) => bubble.OffsetMin = bubble.OffsetMin with { X = left };

    public static void SetRight(UiElement bubble, float right) => bubble.OffsetMax = bubble.OffsetMax with { X = right };

    public static Tween LeftTo(TweenEngine tweens, UiElement bubble, float left, float duration) =>
        tweens.To(() => bubble.OffsetMin.X, v => SetLeft(bubble, v), left, duration).SetTarget(bubble);

    public static Tween RightTo(TweenEngine tweens, UiElement bubble, float right, float duration) =>
        tweens.To(() => bubble.OffsetMax.X, v => SetRight(bubble, v), right, duration).SetTarget(bubble);
}
