using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Util;

namespace Tarvolin.Gym.Utilities;

/// <summary>Tween helpers of the widgets: a rectangle's offsets along X, and a label counting up to a number.</summary>
public static class TweenExtensionUtil
{
    /// <summary>Moves the upper-right offset's X towards the end value (Y stays), snapping to whole numbers when asked.</summary>
    public static ValueTween<float> DOOffsetMax(this TweenEngine tweens, UiElement target, Vector2 endValue, float duration, bool snapping = false) =>
        tweens.To(() => target.OffsetMax.X, x => target.OffsetMax = new Vector2(Snap(x, snapping), target.OffsetMax.Y), endValue.X, duration)
            .SetTarget(target);

    /// <summary>Moves the lower-left offset's X towards the end value (Y stays), snapping to whole numbers when asked.</summary>
    public static ValueTween<float> DOOffsetMin(this TweenEngine tweens, UiElement target, Vector2 endValue, float duration, bool snapping = false) =>
        tweens.To(() => target.OffsetMin.X, x => target.OffsetMin = new Vector2(Snap(x, snapping), target.OffsetMin.Y), endValue.X, duration)
            .SetTarget(target);

    /// <summary>
    /// Counts from 0 to the number over the duration, writing each whole value "N0" into the label; a label that
    /// words its number ("Level {0}") gives its format, whose "{0}" the count replaces.
    /// </summary>
    public static ValueTween<float> DOAnimateTextNumber(this TweenEngine tweens, Label target, int number, float duration, string textFormat = "{0}")
    {
        var shown = 0f;
        return tweens.To(() => shown, value =>
        {
            shown = value;
            target.Text = textFormat.Replace("{0}", ((int)value).ToDotSeparated("N0"), StringComparison.Ordinal);
        }, number, duration).SetTarget(target);
    }

    private static float Snap(float value, bool snapping) => snapping ? MathF.Round(value) : value;
}
