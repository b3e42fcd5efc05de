using System.Numerics;
using Platform.UI;

namespace Tarvolin.UI.Framework.Buttons;

/// <summary>A layout element's preferred width and height as one size, for tweening.</summary>
public static class LayoutElementSize
{
    public static Vector2 PreferredSize(this LayoutElement element) => new(element.PreferredWidth, element.PreferredHeight);

    public static void SetPreferredSize(this LayoutElement element, Vector2 size)
    {
        element.PreferredWidth = size.X;
        element.PreferredHeight = size.Y;
    }
}
