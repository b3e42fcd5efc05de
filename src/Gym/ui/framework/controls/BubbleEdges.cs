using Platform.UI;

namespace Tarvolin.UI.Framework.Controls;

/// <summary>A selection bubble's left and right edges, set at once (x of its minimum and maximum offsets); their tweens are <c>DOOffsetMin</c>/<c>DOOffsetMax</c>.</summary>
public static class BubbleEdges
{
    public static void SetLeft(UiElement bubble, float left) => bubble.OffsetMin = bubble.OffsetMin with { X = left };

    public static void SetRight(UiElement bubble, float right) => bubble.OffsetMax = bubble.OffsetMax with { X = right };
}
